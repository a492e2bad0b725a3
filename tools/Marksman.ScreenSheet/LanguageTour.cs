using System.IO;
using Marksman.Engine.Raylib;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Platform;
using Marksman.Game.Scenes;
using Marksman.PlayScripts;

namespace Marksman.ScreenSheet;

/// <summary>
/// The screen tour in one interface language, drawn in a window in a throw-away data folder, with a
/// picture saved at every screen it visits, numbered in the order visited.
/// </summary>
internal static class LanguageTour
{
    public static int Run(string language, string folder)
    {
        var data = Path.Combine(Path.GetTempPath(), "marksman-screen-sheet-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(folder);
        try
        {
            return CheckWindow.Run("Marksman screen sheet " + language, new CheckWindowOptions { FrameTime = ScreenTour.FrameTime, Paced = false }, window =>
            {
                PlayerPrefs.Open(data);
                Application.persistentDataPath = data;
                PlatformServices.NetworkReachability = new LocalReachability();
                Prefs.Initialize();
                Prefs.SetString(PrefsKeys.Language, language);
                GameScenes.RegisterAll();
                var count = 0;
                var tour = new ScreenTour(
                    screen => window.Redraw(Path.Combine(folder, ScreenFile.Name(++count, screen))),
                    window.Frame);

                tour.Intro();
                // The intro settles the language from the device; the tour's language is set again after it.
                Prefs.SetString(PrefsKeys.Language, language);
                tour.Lobby();
                tour.RivalSearch();
                tour.Matches();
                return 0;
            });
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
