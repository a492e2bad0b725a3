/*
 * Takes a turn match from the lobby to its results and saves a picture of each moment. Run works
 * in a temporary data folder, deleted at the end even after an exception; it gives the lobby a
 * sample player, opens a rival room by running the buttons' click handlers and waits for a rival.
 * ScreenTour then plays the match and calls back with screen names, which MatchPictures turns into
 * file names. A wait in Until that runs out is only logged, and the run goes on.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Marksman.Engine.Objects;
using Marksman.Engine.Raylib;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Rival;
using Marksman.Game.Platform;
using Marksman.Game.Scenes;

using Marksman.PlayScripts;

namespace Marksman.MatchCheck;

/// <summary>
/// The turn match from the rival lobby, in a throw-away data folder: the rooms with their locks,
/// the search, the rival found, a turn banner, the rival's turn, the shoot-off notice, and the
/// result of a won and of a lost match.
/// </summary>
internal static class TurnPictures
{
    private const float FrameTime = 1f / 35f;

    /// <summary>
    /// Keys must equal the names ScreenTour passes letter for letter: a name with no entry throws
    /// in the callback.
    /// </summary>
    private static readonly Dictionary<string, string> MatchPictures = new(StringComparer.Ordinal)
    {
        ["stake match turn banner"] = "4-turn-banner",
        ["stake match emoticons"] = "5-device-turn-with-emoticons",
        ["stake match rival turn"] = "6-rival-turn",
        ["stake match set result"] = "7-set-result",
        ["stake match shoot-off notice"] = "7-shoot-off-notice",
        ["stake match shoot-off banner"] = "8-shoot-off-banner",
        ["stake match result won"] = "9-result-won",
        ["stake match result lost"] = "10-result-lost",
    };

    public static int Run(string folder)
    {
        var data = Path.Combine(Path.GetTempPath(), "marksman-turn-check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            return CheckWindow.Run("Marksman turn match check", new CheckWindowOptions { FrameTime = FrameTime }, window =>
            {
                PlayerPrefs.Open(data);
                Application.persistentDataPath = data;
                // In place before the lobby loads, so the scene finds this answer from its start.
                PlatformServices.NetworkReachability = new Offline();
                Prefs.Initialize();
                GameScenes.RegisterAll();
                SceneManager.LoadScene(GameScenes.Lobby);
                window.Frames(2);
                var player = Common.mainUserInfo!;
                // These values change the player record after the lobby has loaded, so
                // UpdateUserInfo must follow to bring the display in line.
                player.level = 12;
                player.expValue = 820;
                player.gold = 125400;
                player.countryCode = "TH";
                Lobby().UpdateUserInfo();
                // Set before a room is pressed, so it is in force when the search starts.
                MultiAIManager.Instance.multiAIWaitingTime = 3;

                Press(window, Lobby().mainLobbyButtons[(int)SelectedLobbyType.Multi]!, 20, Picture(folder, "1-rival-lobby-rooms"));
                var rivals = Lobby().multiViewContainer!.GetComponent<LobbyMultiViewContainer>()!;
                Press(window, rivals.multiTypeButtons[1]!, 60, Picture(folder, "2-rival-search"));
                // The search has already had 60 frames; this allows up to 200 more, about 5.7
                // seconds.
                Until(window, () => rivals.isMatched, 200);
                window.Frames(40, Picture(folder, "3-rival-found"));

                // The match itself is the screen tour's, each of its screens under this check's picture name.
                new ScreenTour(screen => window.Redraw(Picture(folder, MatchPictures[screen])), window.Frame).StakeMatch();
                return 0;
            });
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static MainLobbyController Lobby() => MainLobbyController._instance ?? throw new InvalidOperationException("The lobby did not open.");

    private static void Press(CheckWindow window, GameObject button, int frames, string picture)
    {
        // Runs the click handlers directly, without pointer input, so the button's place on the
        // screen does not matter.
        EventDelegate.Execute(button.GetComponent<UIButton>()!.onClick);
        window.Frames(frames, picture);
    }

    private static void Until(CheckWindow window, Func<bool> condition, int limit)
    {
        // The condition is tested before each frame, so one that already holds costs none, and
        // again after the loop, so success on the last allowed frame is not logged as a miss.
        for (var frame = 0; frame < limit && !condition(); frame++)
            window.Frames(1);
        if (!condition())
            Marksman.Engine.Logging.Log.Error("The turn match check did not reach its next moment in " + limit.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames.");
    }

    private static string Picture(string folder, string name) => Path.Combine(folder, "turn-" + name + ".png");

    /// <summary>The check draws offline: the stake rooms open without knocking on the network.</summary>
    private sealed class Offline : INetworkReachability
    {
        /// <summary>
        /// Despite the class name the answer is yes, which lets the rooms open.
        /// </summary>
        public bool IsReachable => true;

        /// <summary>
        /// Answers inside the call, before Check returns; a null callback is skipped.
        /// </summary>
        public void Check(Action<bool>? onAnswer = null) => onAnswer?.Invoke(true);
    }
}
