using System.Collections;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Sound;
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
        host.StartCoroutine(ChangeScene(stageData));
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
        host.StartCoroutine(ChangeScene(TimeRaceStage(race, EngineRandom.Range(0, 2))));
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
        host.StartCoroutine(ChangeScene(MiniGameStage(mini)));
    }

    /// <summary>The record of a time race: the row's map, wind, clock, distances and bullets, template suffixed "_0" or "_1".</summary>
    public static StageData TimeRaceStage(SingleModeData row, int variant)
    {
        var stage = RushStage(row);
        stage.stagePrefName = row.stagePrefName + "_" + variant.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return stage;
    }

    /// <summary>The record of the mini game: as a time race, on the row's template without a suffix.</summary>
    public static StageData MiniGameStage(SingleModeData row)
    {
        var stage = RushStage(row);
        stage.stagePrefName = row.stagePrefName;
        return stage;
    }

    private static StageData RushStage(SingleModeData row) => new()
    {
        mapSceneName = row.mapSceneName,
        windMin = row.windMin,
        windMax = row.windMax,
        limitBullet = row.limitBullet,
        limitTime = row.limitTime,
        distStart = row.distStart,
        distEnd = row.distEnd,
        isRushMode = true,
    };

    /// <summary>Loads the map with its activation held, and hands the record over when the load is ready.</summary>
    private static IEnumerator ChangeScene(StageData stageData)
    {
        var load = SceneManager.LoadSceneAsync(stageData.mapSceneName);
        if (load is null)
        {
            Debug.LogError($"The map scene \"{stageData.mapSceneName}\" cannot be loaded.");
            yield break;
        }
        load.allowSceneActivation = false;
        while (true)
        {
            if (load.isDone)
                yield break;
            if (load.progress >= 0.9f)
            {
                Common.nowStageData = stageData;
                load.allowSceneActivation = true;
                SoundManager.Instance.StopBGM();
                yield break;
            }
            yield return null;
        }
    }
}
