using System;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Util;

namespace Marksman.PrefsTool;

/// <summary>
/// Prepares a data folder before a run: writes the interface language through the game's own
/// protected preferences, so a run with --data-dir starts in that language.
/// Usage: Marksman.PrefsTool --data-dir DIR --language NAME
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string? folder = null;
        string? language = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--data-dir":
                    folder = args[i + 1];
                    break;
                case "--language":
                    language = args[i + 1];
                    break;
            }
        }
        if (folder is null || language is null)
        {
            Console.Error.WriteLine("Usage: Marksman.PrefsTool --data-dir DIR --language NAME");
            return 2;
        }
        LanguageType parsed;
        try
        {
            parsed = EnumUtil<LanguageType>.Parse(language);
        }
        catch (ArgumentException)
        {
            Console.Error.WriteLine("Unknown language \"" + language + "\"; one of: " + string.Join(", ", Enum.GetNames<LanguageType>()));
            return 2;
        }
        System.IO.Directory.CreateDirectory(folder);
        PlayerPrefs.Open(folder);
        Prefs.Initialize();
        Prefs.SetString(PrefsKeys.Language, parsed.ToString());
        PlayerPrefs.Save();
        Console.WriteLine("Language " + parsed + " stored in " + folder);
        return 0;
    }
}
