/*
 * Walks through the lobby in one language and saves a numbered picture at each stop. Run opens a
 * fresh data folder, loads the lobby scene, fills the player's record with fixed values and then
 * presses buttons through their click handlers, closing windows and dialogs between stops. The
 * steps depend on their order, since each starts from the state the one before left. The scene is
 * loaded a second time for the last picture, and the folder is deleted at the end even when a step
 * throws.
 */
using System;
using System.IO;
using System.Linq;
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Lobby;
using Marksman.Game.Scenes;

namespace Marksman.MatchCheck;

/// <summary>
/// The lobby in a given interface language, opened without the intro in a throw-away data folder:
/// the main menu, each view its main buttons open, the settings and shop windows, the quit question,
/// an online button's answer and the free-coin place while the next video is waited for.
/// </summary>
internal static class LobbyPictures
{
    public static int Run(string folder, string language)
    {
        // The new Guid gives each run its own folder, so settings saved by another run cannot
        // change the pictures.
        var data = Path.Combine(Path.GetTempPath(), "marksman-lobby-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            return CheckWindow.Run("Marksman lobby check", new CheckWindowOptions { FrameTime = 1f / 35f }, window =>
            {
                // Storage is pointed at the folder before preferences start, and the language is
                // stored before the lobby loads, so the lobby is built with that language set.
                PlayerPrefs.Open(data);
                Application.persistentDataPath = data;
                Prefs.Initialize();
                Prefs.SetString(PrefsKeys.Language, language);
                GameScenes.RegisterAll();
                SceneManager.LoadScene(GameScenes.Lobby);
                window.Frames(2);
                // Read after the scene has run two frames. The fixed values below keep the
                // pictures comparable between runs.
                var player = Common.mainUserInfo!;
                player.level = 7;
                player.expValue = 340;
                player.gold = 125400;
                player.cash = 48;
                player.countryCode = "TH";
                // The lobby is already open, so it is told to show the changed record.
                Lobby().UpdateUserInfo();

                window.Frames(20, Picture(folder, language, "1-menu"));
                // The buttons are indexed by the numeric value of SelectedLobbyType, so the enum's
                // values and the array's order must agree.
                Press(window, Lobby().mainLobbyButtons[(int)SelectedLobbyType.Stage]!, Picture(folder, language, "2-stage-map"));
                Press(window, Lobby().mainLobbyButtons[(int)SelectedLobbyType.TimeRace]!, Picture(folder, language, "3-time-race"));
                Press(window, Lobby().mainLobbyButtons[(int)SelectedLobbyType.Multi]!, Picture(folder, language, "4-rivals"));
                Press(window, Lobby().mainLobbyButtons[(int)SelectedLobbyType.Equipment]!, Picture(folder, language, "5-equipment"));
                Press(window, Named("SettingButton"), Picture(folder, language, "6-settings"));
                Lobby().OnCloseWindow();
                Press(window, Named("_Gold"), Picture(folder, language, "7-shop"));
                Lobby().OnCloseWindow();
                Lobby().BreakMainUI();
                // The key is held for one frame and then released, which makes a single press.
                InputFeed.SetKey(KeyCode.Escape, true);
                window.Frames(1);
                InputFeed.SetKey(KeyCode.Escape, false);
                window.Frames(20, Picture(folder, language, "8-quit-question"));
                // Cancelling answers the quit question so that the walk can go on; with no dialog
                // open the call is skipped.
                PopupDialogController.Current?.OnCancel();
                Press(window, Named("LeaderboardButton"), Picture(folder, language, "9-online-button"));
                PopupDialogController.Current?.OnConfirm();

                // A video watched 10 minutes ago: the mini game holds the place with the wait.
                player.SetShowRewardVideoTime(WallClock.UtcNow.UtcDateTime.AddMinutes(-10));
                // Loaded again after the watch time is set, so the lobby starts up with the wait
                // already running.
                SceneManager.LoadScene(GameScenes.Lobby);
                window.Frames(20, Picture(folder, language, "10-mini-game-and-wait"));
                return 0;
            });
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Looked up at each use instead of being kept, because the scene is loaded more than once; a
    /// missing lobby stops the run with a clear message.
    /// </summary>
    private static MainLobbyController Lobby() => MainLobbyController._instance ?? throw new InvalidOperationException("The lobby did not open.");

    /// <summary>
    /// Inactive objects count too. With several of one name the first found is taken, and with none
    /// First throws.
    /// </summary>
    private static GameObject Named(string name) =>
        EngineObject.FindObjectsOfType<Transform>(includeInactive: true).First(t => t.name == name).gameObject;

    private static void Press(CheckWindow window, GameObject button, string picture)
    {
        // Runs the button's handlers directly, without pointer position or hit testing; the frames
        // that follow give the opened view time to settle before the picture.
        EventDelegate.Execute(button.GetComponent<UIButton>()!.onClick);
        window.Frames(20, picture);
    }

    /// <summary>
    /// For language "en" and name "1-menu" the file is lobby-en-1-menu.png, so runs in several
    /// languages can share a folder.
    /// </summary>
    private static string Picture(string folder, string language, string name) => Path.Combine(folder, "lobby-" + language + "-" + name + ".png");

}
