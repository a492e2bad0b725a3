using System.Collections;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Match.Results;
using Marksman.Game.InGame.Rival;
using Marksman.Game.InGame.Stage;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The ways on from a single game's result: a failed stage continued, the same stage restarted,
/// the next stage (on this map or another), and the way back to the lobby. A continue or a restart
/// plays on a fresh instance of the stage's template; a paid continue charges only once it has one.
/// </summary>
internal sealed class StageEndFlow
{
    private readonly InGameManager match;

    public StageEndFlow(InGameManager match) => this.match = match;

    /// <summary>The lobby load has begun; a second request is ignored.</summary>
    public bool LeavingForLobby { get; private set; }

    /// <summary>The paid continue's OK: the price of this continue in gold, taken once the fresh stage exists.</summary>
    public void ContinueWithGold()
    {
        var fresh = StageTemplate.Create(Common.nowStageData);
        if (fresh == null)
            return;
        var price = StageRewards.ContinuePriceGold(match.stageContinueCount);
        var index = Common.nowStageData?.index ?? 0;
        Common.mainUserInfo?.SetUserGold(-price, "StageContinue_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ContinueOn(fresh);
    }

    /// <summary>A continue that costs nothing more (the video was watched, or the caller paid).</summary>
    public void Continue()
    {
        var fresh = StageTemplate.Create(Common.nowStageData);
        if (fresh != null)
            ContinueOn(fresh);
    }

    /// <summary>The failed play goes on with its score and step on a fresh stage, two more bullets and the full clock.</summary>
    private void ContinueOn(StageControllerBase fresh)
    {
        match.stageContinueCount = StageRewards.NextContinueCount(match.stageContinueCount);
        match.isGamePlaying = true;
        GameManager.Instance.showedInterstitialAdCount += 1;
        var old = match.stageController;
        if (old != null)
        {
            fresh.currentScore = old.currentScore;
            fresh.currentStep = old.currentStep;
            EngineObject.Destroy(old.gameObject);
        }
        match.stageController = fresh;
        RestartStageLogic(fresh);
        match.isUsedContinue = true;
        fresh.isTimeOut = false;
        fresh.stageEndState = StageEndState.NotYet;
        fresh.stageData = Common.nowStageData;
        if (Common.nowStageData is { limitTime: > 0 } timed)
            fresh.remainTime = timed.limitTime;
        if (match.mainPlayer?.equipGunController is { } gun)
            gun.remainBulletCount = Common.stageContinueAddBullet;
        match.stageInfoTop?.SetRemainBullet(Common.stageContinueAddBullet);
        match.SetShown(match.stageFailResultGroup, false);
        match.RunCoroutine(match.SetGameState(InGameFlowState.Wait));
    }

    private void RestartStageLogic(StageControllerBase stage)
    {
        if (match.stageControlLogicUpdate != null)
            match.StopCoroutine(match.stageControlLogicUpdate);
        match.stageControlLogicUpdate = match.StartCoroutine(stage.LogicUpdate());
    }

    /// <summary>A new game of the current stage in this scene, from a fresh template.</summary>
    public void Restart()
    {
        Log.Info("Restart");
        SetListener(Prefs.GetBoolean(PrefsKeys.SettingSFX, true));
        match.SetShown(match.loadingTopPanel, false);
        var current = Common.nowStageData?.stagePrefName ?? string.Empty;
        if (match.beforeStagePrefName.Length > 0 && !match.beforeStagePrefName.Contains(current, System.StringComparison.Ordinal))
            Common.ResourceUnload(StageTemplate.PathOf(match.beforeStagePrefName));
        var fresh = StageTemplate.Create(Common.nowStageData);
        if (fresh == null)
            return;
        if (match.stageController != null)
            EngineObject.Destroy(match.stageController.gameObject);
        fresh.isTimeOut = false;
        fresh.stageEndState = StageEndState.NotYet;
        match.stageController = fresh;
        if (match.stageControlLogicUpdate != null)
        {
            match.StopCoroutine(match.stageControlLogicUpdate);
            match.stageControlLogicUpdate = null;
        }
        foreach (var screen in new[] { match.rushResultGroup, match.stageSuccessResultGroup, match.stageFailResultGroup, match.levelupGroup })
            match.SetShown(screen, false);
        if (match.mainPlayer is { } player)
        {
            player.transform.rotation = Quaternion.Euler(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
            player.SetWaitPosition();
        }
        match.RunCoroutine(match.SetGameState(InGameFlowState.Initilaize));
        match.beforeStagePrefName = current;
    }

    /// <summary>The stage after the current one: a restart on the same map, else its map loaded in the background.</summary>
    public void NextStage()
    {
        Log.Info("NextStage");
        if (match.mainPlayer?.audioListener is { activeSelf: false })
            SetListener(Prefs.GetBoolean(PrefsKeys.SettingSFX, true));
        match.SetShown(match.loadingTopPanel, false);
        var stage = Common.nowStageData;
        if (stage is null || !GameDataBase.GetInstance().stageDatase.TryGetValue(stage.index + 1, out var next))
        {
            Log.Error("There is no stage after the stage " + (stage?.index ?? -1) + ".");
            return;
        }
        if (next.mapSceneName == stage.mapSceneName)
        {
            Common.nowStageData = next;
            Restart();
            return;
        }
        match.StartCoroutine(ChangeScene(next));
    }

    /// <summary>
    /// The next stage's map loads with its activation held; once it is ready the stage is chosen
    /// and the scene arrives, and its own controller sets the stage up.
    /// </summary>
    private IEnumerator ChangeScene(StageData next)
    {
        match.SetShown(match.loadingTopPanel, true);
        var load = SceneManager.LoadSceneAsync(next.mapSceneName);
        if (load is null)
        {
            match.SetShown(match.loadingTopPanel, false);
            Log.Error("The map \"" + next.mapSceneName + "\" of the next stage could not be loaded.");
            yield break;
        }
        load.allowSceneActivation = false;
        while (!load.isDone && load.progress < SceneLoadOperation.ActivationHold)
            yield return null;
        Common.nowStageData = next;
        load.allowSceneActivation = true;
        SoundManager.Instance.StopBGM();
        match.SetShown(match.loadingTopPanel, false);
    }

    /// <summary>The way back to the lobby, quietly after a short pause when no interstitial is due.</summary>
    public void MoveToLobby()
    {
        if (LeavingForLobby)
            return;
        LeavingForLobby = true;
        match.isGoMainLobby = true;
        match.SetShown(match.loadingTopPanel, true);
        var mode = GameManager.Instance.gamePlayMode;
        var progress = Common.mainUserInfo?.currentStageIndex ?? 0;
        var quiet = mode is GamePlayMode.Single_Mode or GamePlayMode.Single_Mini or GamePlayMode.OfflineBattle
            || (GameManager.Instance.showedInterstitialAdCount >= GameDataBase.GetInstance().interstitialAdGameCount
                && (Prefs.GetInt(PrefsKeys.ReviewPopupShowCount, 0) > 0 || progress >= 5));
        if (quiet)
        {
            SetListener(false);
            match.StartCoroutine(AfterPause());
        }
        else
            match.StartCoroutine(MoveLobby());
        Log.Info("OnMoveLobby");
    }

    private IEnumerator AfterPause()
    {
        yield return new WaitForSeconds(0.1f);
        match.GoMoveLobby();
    }

    /// <summary>Loads the lobby in the background and lets it arrive once it is ready.</summary>
    public IEnumerator MoveLobby()
    {
        Time.timeScale = 1f;
        var load = SceneManager.LoadSceneAsync(IntroLoading.LobbySceneName);
        if (load is null)
        {
            Log.Error("The scene \"" + IntroLoading.LobbySceneName + "\" could not be loaded.");
            yield break;
        }
        load.allowSceneActivation = false;
        while (!load.isDone)
        {
            if (load.progress >= SceneLoadOperation.ActivationHold)
                load.allowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>Ends a stake match's or an offline battle's connection state before the lobby.</summary>
    public static void LeaveMatchState()
    {
        if (MatchMode.IsStakeMatch)
        {
            MultiAIManager.Instance.isMultiAIStart = false;
            NetworkManager.Instance.LeaveRoom();
        }
        else if (GameManager.Instance.gamePlayMode == GamePlayMode.OfflineBattle)
            NetworkManager.Instance.ResetBattleInfo();
    }

    public void SetListener(bool on)
    {
        if (match.mainPlayer?.audioListener is { } listener)
            listener.SetActive(on);
    }
}
