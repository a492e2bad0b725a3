using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Marksman.Engine.Logging;
using Marksman.Engine.Raylib;
using Marksman.Game.Core.Strings;

namespace Marksman.ScreenSheet;

/// <summary>
/// Pictures of every screen the screen tour visits, in each interface language, then one sheet per
/// screen holding it in every language side by side. Usage: DIR [language ...] (all languages when
/// none is named). Each language runs the tour in its own child process and window (the hidden
/// option --one LANGUAGE DIR), several at a time; its pictures go to DIR/LANGUAGE/NNN-screen.png and
/// its output to DIR/LANGUAGE/run.log, the sheets to DIR/sheets/NNN-screen.png.
/// </summary>
internal static class Program
{
    private const string OneLanguage = "--one";
    private const int AtOnce = 4;

    private static int Main(string[] args)
    {
        Log.AddSink(new StandardErrorSink());
        if (args.Length == 3 && args[0] == OneLanguage)
            return LanguageTour.Run(args[1], args[2]);
        if (args.Length == 0 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: Marksman.ScreenSheet DIR [language ...]");
            return 2;
        }
        var folder = Path.GetFullPath(args[0]);
        var known = Enum.GetNames<LanguageType>().Where(n => n != nameof(LanguageType.Size)).ToList();
        var languages = args.Length > 1 ? args[1..].ToList() : known;
        if (languages.FirstOrDefault(l => !known.Contains(l)) is { } unknown)
        {
            Console.Error.WriteLine($"unknown language \"{unknown}\"; the languages are: {string.Join(", ", known)}");
            return 2;
        }

        var failed = new List<string>();
        Parallel.ForEach(languages, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, language =>
        {
            var code = RunChild(language, Path.Combine(folder, language));
            Console.WriteLine($"{language}: {PictureCount(Path.Combine(folder, language))} pictures, exit {code}");
            if (code != 0)
            {
                lock (failed)
                    failed.Add(language);
            }
        });

        var sheets = Sheets.Compose(folder, languages);
        Console.WriteLine($"{sheets} sheets in {Path.Combine(folder, Sheets.FolderName)}");
        if (failed.Count > 0)
            Console.Error.WriteLine("tours that logged errors or failed (see their run.log): " + string.Join(", ", failed));
        return failed.Count == 0 && sheets > 0 ? 0 : 1;
    }

    private static int RunChild(string language, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var old in Directory.EnumerateFiles(folder, "*.png"))
            File.Delete(old);
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new InvalidOperationException("The tool's own program is unknown."))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(OneLanguage);
        start.ArgumentList.Add(language);
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The tour for " + language + " did not start.");
        using var log = new StreamWriter(Path.Combine(folder, "run.log"));
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        child.WaitForExit();
        log.Write(output.Result);
        log.Write(errors.Result);
        return child.ExitCode;
    }

    private static int PictureCount(string folder) => Directory.EnumerateFiles(folder, "*.png").Count();
}
