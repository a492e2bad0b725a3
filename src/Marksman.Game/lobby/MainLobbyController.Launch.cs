using System.Collections;
using Marksman.Engine.Logging;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby;

public sealed partial class MainLobbyController
{
    /// <summary>A launch under way; a second one is refused until the map scene replaces the lobby.</summary>
    private bool isChangingScene;

    /// <summary>The stage map's start button: plays the chosen stage.</summary>
    public void OnEnterStage(StageData stageData)
    {
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Stage;
        Launch(stageData);
    }

    /// <summary>The time-race list: races the row in <see cref="Common.singleModeData"/> on one of its two templates.</summary>
    public void OnStartSingleMode()
    {
        if (Common.singleModeData is not { } row)
        {
            Log.Error("A time race was started without its row.");
            return;
        }
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Mode;
        Launch(StageLaunches.TimeRace(row, EngineRandom.Range(0, 2)));
    }

    /// <summary>The mini-game buttons: plays the mini game and comes back to the view it was started from.</summary>
    public void OnStartMiniGame()
    {
        if (GameDataBase.GetInstance().singleMiniDatase is not { } row)
        {
            Log.Error("The mini game was started, but the game data has no mini-game row.");
            return;
        }
        Common.singleModeData = row;
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Mini;
        MoveOpenMenuManager.Instance.moveMainLobbyMenu = selectedLobbyType switch
        {
            SelectedLobbyType.Multi => MainLobbyMenu.Multi,
            SelectedLobbyType.TimeRace => MainLobbyMenu.TimeRace,
            SelectedLobbyType.Equipment => MainLobbyMenu.ItemShop,
            _ => MainLobbyMenu.Stage,
        };
        Launch(StageLaunches.MiniGame(row));
    }

    /// <summary>The rival lobby, once a rival is found: plays the stake match of <paramref name="playMode"/>.</summary>
    public void OnStartMultiGame(GamePlayMode playMode)
    {
        if (StageLaunches.StakeMatch(playMode) is not { } stage)
        {
            Log.Error("A stake match was started with " + playMode + ", which is not a stake level.");
            return;
        }
        Launch(stage);
    }

    /// <summary>The rival lobby's two-player battle on one device.</summary>
    public void StartOfflineBattle()
    {
        var stage = StageLaunches.OfflineBattle();
        Common.nowStageData = stage;
        Launch(stage);
    }

    private void Launch(StageData stage)
    {
        if (isChangingScene)
            return;
        isChangingScene = true;
        StartCoroutine(ChangeScene(stage));
    }

    /// <summary>
    /// Loads the stage's map scene behind the loading overlay; once the load holds at its activation
    /// point the stage is handed over, the scene may activate and the lobby music stops.
    /// </summary>
    private IEnumerator ChangeScene(StageData stageData)
    {
        SetShown(loadingTopPanel, true);
        var load = SceneManager.LoadSceneAsync(stageData.mapSceneName);
        if (load is null)
        {
            // The scene manager has said which name is unknown; the lobby stays usable.
            SetShown(loadingTopPanel, false);
            isChangingScene = false;
            yield break;
        }
        load.allowSceneActivation = false;
        while (!load.isDone)
        {
            if (load.progress >= SceneLoadOperation.ActivationHold)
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
