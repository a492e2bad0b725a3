using System;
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

namespace Marksman.MatchCheck;

/// <summary>
/// The turn match from the rival lobby, in a throw-away data folder: the rooms with their locks,
/// the search, the rival found, a turn banner, the rival's turn, the shoot-off notice, and the
/// result of a won and of a lost match.
/// </summary>
internal static class TurnPictures
{
    private const float FrameTime = 1f / 35f;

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
                PlatformServices.NetworkReachability = new Offline();
                Prefs.Initialize();
                GameScenes.RegisterAll();
                SceneManager.LoadScene(GameScenes.Lobby);
                window.Frames(2);
                var player = Common.mainUserInfo!;
                player.level = 12;
                player.expValue = 820;
                player.gold = 125400;
                player.countryCode = "TH";
                Lobby().UpdateUserInfo();
                MultiAIManager.Instance.multiAIWaitingTime = 3;

                Press(window, Lobby().mainLobbyButtons[(int)SelectedLobbyType.Multi]!, 20, Picture(folder, "1-rival-lobby-rooms"));
                var rivals = Lobby().multiViewContainer!.GetComponent<LobbyMultiViewContainer>()!;
                Press(window, rivals.multiTypeButtons[1]!, 60, Picture(folder, "2-rival-search"));
                Until(window, () => rivals.isMatched, 200);
                window.Frames(40, Picture(folder, "3-rival-found"));

                Until(window, () => InGameManager.Current is { isGamePlaying: true }, 400);
                var match = InGameManager.Current!;
                Until(window, () => match.playerTurnGroup!.activeSelf, 200);
                window.Frames(20, Picture(folder, "4-turn-banner"));
                Until(window, () => match.mainPlayer!.isPlayerControl, 200);
                match.OnEmoticonOpen();
                window.Frames(10, Picture(folder, "5-device-turn-with-emoticons"));
                match.OnEmoticonOpen();

                // The device's shot is taken as landed; the rival's turn follows with its own view.
                var bullet = new GameObject("Bullet");
                bullet.AddComponent<Marksman.Game.InGame.Bullet.BulletController>().isReachedToTarget = true;
                match.ReachedBullet(10, bullet, 0);
                Until(window, () => match.rivalPlayer!.isPlayerControl, 400);
                window.Frames(140, Picture(folder, "6-rival-turn"));

                // Two drawn sets and a third drawn at the next turn start: its result, then the shoot-off is announced.
                var network = NetworkManager.Instance;
                Until(window, () => match.gameFlowState == InGameFlowState.Network_Wait && match.mainPlayer!.isPlayerControl, 900);
                network.setTurn = 2;
                network.turnCount = 6f;
                network.turnWinInfo[0] = 2;
                network.turnWinInfo[1] = 2;
                network.myScore = 20;
                network.rivalScore = 20;
                match.StartCoroutine(match.SetGameState(InGameFlowState.Network_Wait));
                window.Frames(25, Picture(folder, "7-set-result"));
                Until(window, () => EngineObject.FindObjectsOfType<Transform>().Any(t => t.name.StartsWith("ShootOffNoticePopup", StringComparison.Ordinal)), 300);
                window.Frames(20, Picture(folder, "7-shoot-off-notice"));
                Until(window, () => match.playerTurnGroup!.activeSelf, 300);
                window.Frames(15, Picture(folder, "8-shoot-off-banner"));

                network.mainPlayerDMDist = 1.5f;
                network.rivalPlayerDMDist = float.MaxValue;
                network.isMyWin = true;
                network.turnWinInfo[0] = 0;
                network.turnWinInfo[1] = 1;
                network.turnWinInfo[2] = 2;
                ShowResult(window, match, Picture(folder, "9-result-won"));

                // A second match, lost on sets to the rival.
                Common.rivalUserInfo = new UserInfo();
                network.ResetBattleInfo();
                network.isFirstPlayer = true;
                network.isRivalLoadingComplete = true;
                MultiAIManager.Instance.isMultiAIStart = true;
                GameManager.Instance.gamePlayMode = GamePlayMode.Multi_3;
                Common.nowStageData = new Marksman.Game.Core.Data.StageData { mapSceneName = MapScenes.NightCity, stagePrefName = "Stage_Multi_3", windMin = 2f, windMax = 2.5f, limitBullet = 9999 };
                SceneManager.LoadScene(Common.nowStageData.mapSceneName);
                window.Frames(2);
                var second = InGameManager.Current!;
                Until(window, () => second.mainPlayer!.isPlayerControl, 400);
                network.isMyWin = false;
                network.turnWinInfo[0] = 1;
                network.turnWinInfo[1] = 0;
                network.turnWinInfo[2] = 1;
                ShowResult(window, second, Picture(folder, "10-result-lost"));
                return 0;
            });
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void ShowResult(CheckWindow window, InGameManager match, string picture)
    {
        match.StartCoroutine(match.SetGameState(InGameFlowState.Network_End));
        var result = match.multiResultContainer!.GetComponent<MultiResultController>()!;
        Until(window, () => result.CloseButton!.activeSelf, 600);
        window.Frames(10, picture);
    }

    private static MainLobbyController Lobby() => MainLobbyController._instance ?? throw new InvalidOperationException("The lobby did not open.");

    private static void Press(CheckWindow window, GameObject button, int frames, string picture)
    {
        EventDelegate.Execute(button.GetComponent<UIButton>()!.onClick);
        window.Frames(frames, picture);
    }

    private static void Until(CheckWindow window, Func<bool> condition, int limit)
    {
        for (var frame = 0; frame < limit && !condition(); frame++)
            window.Frames(1);
        if (!condition())
            Marksman.Engine.Logging.Log.Error("The turn match check did not reach its next moment in " + limit.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames.");
    }

    private static string Picture(string folder, string name) => Path.Combine(folder, "turn-" + name + ".png");

    /// <summary>The check draws offline: the stake rooms open without knocking on the network.</summary>
    private sealed class Offline : INetworkReachability
    {
        public bool IsReachable => true;

        public void Check(Action<bool>? onAnswer = null) => onAnswer?.Invoke(true);
    }
}
