using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby;

/// <summary>
/// Starts a game from the lobby's lists: builds the stage record of the chosen mode, sets the play
/// mode and loads the record's map scene, handing the record over once the scene is ready to
/// activate. In the lobby the lobby's own launch runs (its loading overlay, one launch at a time);
/// a list shown on its own runs the routine on the list that launched it, which lives until the new
/// scene replaces it.
/// </summary>
public static class LobbyLaunch
{
    /// <summary>A single stage of the stage map; the stage's own record is played.</summary>
    public static void OnEnterStage(MonoBehaviour host, StageData stageData)
    {
        if (MainLobbyController._instance is { } lobby)
        {
            lobby.OnEnterStage(stageData);
            return;
        }
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Stage;
        host.StartCoroutine(StageSceneLoad.Run(stageData));
    }

    /// <summary>The time race in <see cref="Common.singleModeData"/>, on one of its two templates chosen at random.</summary>
    public static void OnStartSingleMode(MonoBehaviour host)
    {
        if (MainLobbyController._instance is { } lobby)
        {
            lobby.OnStartSingleMode();
            return;
        }
        if (Common.singleModeData is not { } race)
        {
            Debug.LogError("A time race was started with no race chosen.");
            return;
        }
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Mode;
        host.StartCoroutine(StageSceneLoad.Run(StageLaunches.TimeRace(race, EngineRandom.Range(0, 2))));
    }

    /// <summary>The mini game; the lobby opens on the stage map when the player comes back.</summary>
    public static void OnStartMiniGame(MonoBehaviour host)
    {
        if (MainLobbyController._instance is { } lobby)
        {
            lobby.OnStartMiniGame();
            return;
        }
        if (GameDataBase.GetInstance().singleMiniDatase is not { } mini)
        {
            Debug.LogError("The mini game cannot start: the game data has no mini-game row.");
            return;
        }
        Common.singleModeData = mini;
        // The lobby's own view selection reads as none while a list view is open, which sends the
        // player back to the stage map.
        MoveOpenMenuManager.Instance.moveMainLobbyMenu = MainLobbyMenu.Stage;
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Mini;
        host.StartCoroutine(StageSceneLoad.Run(StageLaunches.MiniGame(mini)));
    }
}
