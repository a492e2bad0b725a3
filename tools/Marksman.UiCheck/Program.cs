using Marksman.Engine.Logging;
using Marksman.Engine.Raylib;
using Marksman.Game.Core.Strings;

namespace Marksman.UiCheck;

/// <summary>
/// Opens a window, shows the demo interface (or, with --languages after the path, one label per
/// interface language) for a few frames and saves the last one as a PNG. With --ads after a folder,
/// it saves the game's advertisements and toast into that folder instead; with --lobby-lists (and
/// optionally a language name) the lobby's stage map and time-race list.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var path = args.Length > 0 ? args[0] : "ui-check.png";
        if (args.Length > 1 && args[1] == "--ads")
            return AdsCheck.Run(path);
        var languages = args.Length > 1 && args[1] == "--languages";
        var lobbyLists = args.Length > 1 && args[1] == "--lobby-lists";
        var sink = new StandardErrorSink();
        Log.AddSink(sink);
        try
        {
            if (lobbyLists)
            {
                if (!Enum.TryParse<LanguageType>(args.Length > 2 ? args[2] : nameof(LanguageType.English), out var language))
                {
                    Log.Error("Unknown interface language \"" + args[2] + "\".");
                    return 2;
                }
                return LobbyListsUi.Run(path, language);
            }
            if (languages)
                LanguagesUi.Build();
            else
                DemoUi.Build();
            RaylibHost.Run(frameLimit: 30, screenshotPath: path);
            return 0;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "UI check failed");
            return 1;
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
