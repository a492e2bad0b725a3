/*
 * Runs a match from scene set-up to the outcome banner. Start builds the stage through SetUp and
 * starts the Initilaize routine, which chains to Start. A landed bullet passes through
 * ReachedBullet and its two-second state to Wait, which either asks for End or hands control back.
 * State routines overlap rather than replace one another, so isGamePlaying is their shared gate:
 * states that wait test it again afterwards, and EndState clears it so that further End requests
 * build nothing. Update watches the clock and the targets and can ask for End itself.
 */
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Guns;
using Marksman.Game.Lobby;
using EngineRandom = Marksman.Engine.Maths.Random;

namespace Marksman.Game.InGame;

/// <summary>
/// The match controller on the scene object "InGameManager". The flow is a set of state
/// routines: each request for a state starts a new routine that sets the state at once, does the
/// state's work with its waits in scaled seconds and ends; flags keep a result from being built twice.
/// </summary>
public partial class InGameManager : MonoBehaviour, IGunMatchHost, IForceEndProcess
{
    public const string SceneObjectName = "InGameManager";
    public const string StageFolder = "Prefabs/StageLevelData/";
    public const string MissingStageMessage = "Not found stage level data.";

    /// <summary>
    /// Cache behind Current; OnDestroy clears it when it holds the instance being destroyed.
    /// </summary>
    private static InGameManager? current;

    /// <summary>
    /// The state entered last. An earlier state's routine may still be waiting, so this does not
    /// tell which work is running.
    /// </summary>
    public InGameFlowState gameFlowState;

    /// <summary>A game is running and its result has not been built.</summary>
    public bool isGamePlaying;

    public bool isGameStart;
    public bool isGoMainLobby;
    public bool isInitialize;
    /// <summary>
    /// Raised by the gun when wear makes it fall back to the default bullet, and cleared again two
    /// seconds after the landing by ReachedBulletState.
    /// </summary>
    public bool isChangeDefaltBulletFlag;
    public bool isMultiPauseLeaveRoom;
    public bool isUsedZoomItemInTurn;
    public bool isUsedNoWindItemInTurn;
    /// <summary>
    /// Read by the gun at the moment of firing, which doubles it and reduces it by the shooter's
    /// wind protection. A change made while a bullet is in flight does not alter the wind that
    /// bullet was launched with.
    /// </summary>
    public Vector3 windVectorValue;
    public float windMaxValue;
    public float windMinValue;
    public int apearBonusCount;
    public int soundComboCount;
    public int stageContinueCount;
    public int rifleRepairDiaPrice;
    public int rifleRepairGoldPrice;
    public float emoticonTimer;
    public int emoticonWaitingTime = 5;
    public string beforeStagePrefName = string.Empty;

    /// <summary>False keeps the set-up from running on the first frame (a bare controller in a test range).</summary>
    public bool runSetUpOnStart = true;

    /// <summary>
    /// Created by SetUp and destroyed by OnDestroy. It stays null when the stage template has no
    /// controller on its root, which is why its users test it first.
    /// </summary>
    public StageControllerBase? stageController;
    public PlayerManager? mainPlayer;
    public PlayerManager? rivalPlayer;
    public PlayerManager? offlineBattlePlayer2;

    /// <summary>The last landed bullet.</summary>
    public GameObject? bulletController;

    /// <summary>The main shooter's bullet camera, shaken by every scoring hit.</summary>
    public IBulletFollowCamera? mainBulletFollowCamera;

    /// <summary>
    /// Handle of the running LogicUpdate routine, kept so that BeginPlay can stop it before
    /// starting another; two at once would advance the stage twice per frame.
    /// </summary>
    public Coroutine? stageControlLogicUpdate;

    private readonly List<BulletLanding> landings = new();
    /// <summary>
    /// Keeps Update, the pause handler and the unloading in OnDestroy from working on a match that
    /// was not built.
    /// </summary>
    private bool setUpFailed;

    /// <summary>The controller of the loaded match scene, found once by its object's name.</summary>
    public static InGameManager? Current
    {
        get
        {
            // While no controller is found nothing is cached, so each read searches the scene
            // again.
            if (current == null)
                current = GameObject.Find(SceneObjectName)?.GetComponent<InGameManager>();
            return current;
        }
    }

    /// <summary>The landings taken while the game was playing, oldest first.</summary>
    public IReadOnlyList<BulletLanding> Landings => landings;

    /// <summary>Results built (the End state's work done); one per game.</summary>
    public int ResultsBuilt { get; private set; }

    public Vector3 windVector => windVectorValue;

    public bool isChangeDefaltBullet
    {
        get => isChangeDefaltBulletFlag;
        set => isChangeDefaltBulletFlag = value;
    }

    GameObject? IGunMatchHost.magzineInfoUI => magzineInfoUI;

    private static bool IsSingleMode => GameManager.Instance.gamePlayMode is GamePlayMode.Single_Stage or GamePlayMode.Single_Mode or GamePlayMode.Single_Mini;

    /// <summary>
    /// Compares by enum order: a mode declared between Multi_1 and OfflineBattle counts as
    /// turn-based, so moving or inserting enum members changes the result.
    /// </summary>
    private static bool IsTurnMode => GameManager.Instance.gamePlayMode is >= GamePlayMode.Multi_1 and <= GamePlayMode.OfflineBattle;

    /// <summary>
    /// Stage index 0 in Single_Stage mode. The test ranges set index 300 in SetUp and so do not
    /// count as the tutorial.
    /// </summary>
    private static bool IsTutorial => Common.mainUserInfo is { currentStageIndex: 0 } && GameManager.Instance.gamePlayMode == GamePlayMode.Single_Stage;

    protected override void Start()
    {
        if (!runSetUpOnStart)
            return;
        BindSceneObjects();
        BindButtons();
        // On failure no state routine starts, so isGamePlaying stays false and landings are
        // ignored.
        if (!SetUp())
            return;
        StartCoroutine(SetGameState(InGameFlowState.Initilaize));
    }

    /// <summary>A routine for <paramref name="state"/>: sets it at once, does its work, waits a frame and ends.</summary>
    public IEnumerator SetGameState(InGameFlowState state)
    {
        // As an iterator body, this runs when the routine is first advanced; calling SetGameState
        // without starting the result changes nothing.
        gameFlowState = state;
        // A state without a case here has no work: it is recorded, and the routine ends after one
        // frame.
        var work = state switch
        {
            InGameFlowState.Initilaize => InitializeState(),
            InGameFlowState.Start => StartState(),
            InGameFlowState.Wait => WaitState(),
            InGameFlowState.FlyBullet => FlyBulletState(),
            InGameFlowState.ReachedBullet => ReachedBulletState(),
            InGameFlowState.End => EndState(),
            _ => null,
        };
        if (work is not null)
        {
            // Hands on each wait of the inner routine as its own, so the state change and its work
            // form one coroutine. A yield break inside the work leads to the closing one-frame
            // wait, not out of this routine.
            while (work.MoveNext())
                yield return work.Current;
        }
        yield return null;
    }

    /// <summary>
    /// A bullet's flight has ended with <paramref name="addScore"/> points (−1 a miss) and a bonus.
    /// Once the result is decided a landing changes nothing.
    /// </summary>
    public virtual void ReachedBullet(int addScore, GameObject bullet, int addScoreBonus)
    {
        if (!isGamePlaying)
            return;
        bulletController = bullet;
        // Misses are recorded too. The hit object is null when the bullet carries no
        // BulletController; the bullet itself must not be null.
        landings.Add(new BulletLanding(addScore, addScoreBonus, bullet.GetComponent<BulletController>()?.beforeHitObject));
        // The bonus counts only with a positive score: 8 points with a bonus of 2 add 10, while a
        // miss (−1) or a 0 adds nothing, whatever its bonus.
        if (stageController != null && addScore > 0)
            stageController.currentScore += addScore + addScoreBonus;
        RefreshScoreLabel();
        // Each landing starts a routine of its own, so two landings close together lead to two
        // passes through the waiting state.
        StartCoroutine(SetGameState(InGameFlowState.ReachedBullet));
    }

    public void OnContiShoot(GameObject sender, bool pressed) => mainPlayer?.OnContiShoot(pressed);

    public void OnShoot() => mainPlayer?.OnShoot();

    public void OnZoomScope() { }

    public void OnForceEndProcess()
    {
        // The forced check comes before the End request because EndState reads stageEndState to
        // choose the banner text.
        if (stageController != null)
            stageController.CheckEndGame(true);
        StartCoroutine(SetGameState(InGameFlowState.End));
    }

    public void SendChangeWeapon() { }

    public void CheckWeaponRepairAlert() { }

    public void SendEquipWeapon() { }

    public void SendEquipWeaponCancel() { }

    public void SendMoveAim(Vector3 eulerAngles) { }

    public void RefreshBulletRemainCount() { }

    public void RepositionLeftButtons()
    {
        if (leftButtonsGrid != null && leftButtonsGrid.GetComponent<UIGrid>() is { } grid)
            grid.repositionNow = true;
    }

    /// <summary>Shows or hides a scene object; a missing one is skipped.</summary>
    public void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }

    /// <summary>Set-up of the scene; false when the stage cannot be played (the way back to the lobby has begun).</summary>
    private bool SetUp()
    {
        // Searched before the template is instantiated, so a hit can only be a stage already
        // standing in the scene.
        var placed = FindObjectOfType<StageControllerBase>();
        if (Common.nowStageData is null && placed == null)
        {
            // A bare range with no stage chosen and none placed: nothing to play, nothing to report.
            setUpFailed = true;
            return false;
        }
        isGoMainLobby = false;
        isChangeDefaltBullet = false;
        isMultiPauseLeaveRoom = false;
        SetShown(emoticonButton, GameManager.Instance.gamePlayMode is >= GamePlayMode.Multi_1 and <= GamePlayMode.Multi_5);
        SetShown(emoticonGroups, false);

        var data = GameDataBase.GetInstance();
        // An empty stage table means no game data has been loaded yet. The block loads it and
        // replaces Common.mainUserInfo with a freshly loaded record.
        if (data.stageDatase.Count == 0)
        {
            Prefs.Initialize();
            data.LoadData();
            var user = new UserInfo();
            user.LoadData();
            user.currentStageIndex = 300;
            Common.mainUserInfo = user;
        }
        // With no stage chosen, the placed one is adopted by looking up its prefab name in the
        // stage table. If no record matches, nowStageData stays null and the template check
        // further down sends the player back to the lobby.
        if (Common.nowStageData is null && placed != null)
        {
            GameManager.Instance.gamePlayMode = GamePlayMode.Single_Stage;
            // In key order, so when several records share a prefab name the lowest key wins on
            // each run.
            foreach (var key in SortedKeys(data.stageDatase))
            {
                // An instance named "Range(Clone)" is compared as "Range"; the comparison is
                // case-sensitive.
                if (data.stageDatase[key].stagePrefName == placed.name.Replace("(Clone)", string.Empty, System.StringComparison.Ordinal))
                {
                    Common.nowStageData = data.stageDatase[key];
                    break;
                }
            }
            if (Common.mainUserInfo is { } user)
            {
                user.currentStageIndex = 300;
                user.zoomItemCount = 99;
                user.noWindItemCount = 99;
            }
        }

        // Objects that must start hidden belong in this list; the state routines show some of them
        // later. Entries that are null are skipped by SetShown.
        foreach (var hidden in new[] { inGameTimmerObject, changeWeaponButton, disableWindUseItemButton, zoomUseItemButton, bulletRemainCountGroup, rifleRepairNoticeLabel, rifleRepairCompleteNoticeLabel, weaponRepairAlert, comboGroups, exitButton, stageSuccessResultGroup, stageFailResultGroup, rushResultGroup, startGroup, windContainer, remainScopeTimeGameZoomUI, warringAlertUI, levelupGroup, loadingTopPanel, tutorial_1_EquipRifle_Desc, tutorial_2_Aim_Desc, tutorial_3_Shot_Desc })
            SetShown(hidden, false);

        var stageName = Common.nowStageData?.stagePrefName;
        var template = stageName is null ? null : Common.ResourceLoad<GameObject>(StageFolder + stageName);
        if (template is null)
        {
            setUpFailed = true;
            Log.Error(MissingStageMessage + (stageName is null ? string.Empty : " (\"" + stageName + "\")"));
            ReturnToLobbyWithMessage();
            return false;
        }
        // Removed at once rather than at the end of the frame, so the placed stage and the new
        // instance do not stand in the scene together. It happens after the template check, so a
        // failed set-up leaves the placed stage alone.
        if (placed != null)
            DestroyImmediate(placed.gameObject);
        var stage = Instantiate(template);
        // Drops the suffix that instantiating adds. The name cannot be null here, since a null
        // name yields no template and has already returned.
        stage.name = stageName!;
        stageController = stage.GetComponent<StageControllerBase>();
        if (stageController != null)
        {
            // Has to be set before InitializeState calls the stage's Initialize.
            stageController.stageData = Common.nowStageData;
            if (IsTutorial)
                SetShown(stageController.transform.Find("TutorialPointSphere")?.gameObject, false);
        }

        if (mainPlayer != null)
        {
            // The record is handed over before Initilaize, and the object is activated after it.
            // Without a user record the player keeps the one it already has.
            if (Common.mainUserInfo is { } main)
                mainPlayer.userInfo = main;
            mainPlayer.Initilaize();
            mainBulletFollowCamera = mainPlayer.bulletFollowCamera;
            mainPlayer.gameObject.SetActive(true);
        }
        if (rivalPlayer != null)
            rivalPlayer.gameObject.SetActive(false);
        MatchPreloader.Preload(Common.mainUserInfo);
        if (Common.mainUserInfo is { } record)
        {
            var sound = record.GetEquipRifleData().shotSoundName;
            /// <summary>
            /// The gun plays this same sound in its OnShoot; preparing it here keeps that work away
            /// from the first shot.
            /// </summary>
            SoundManager.Instance.PreloadSFX(sound);
            Log.Info("Common.mainUserInfo.GetEquipRifleData().shotSoundName:" + sound);
        }
        rifleRepairDiaPrice = 0;
        rifleRepairGoldPrice = 0;
        emoticonTimer = 0f;
        emoticonWaitingTime = 5;
        return true;
    }

    private void ReturnToLobbyWithMessage()
    {
        isGoMainLobby = true;
        isGamePlaying = false;
        // The box reports back by method name on this object; nameof keeps the name in step if the
        // handler is renamed.
        PopupDialogController.Create(LocalText("UI_Notice", "Notice"), LocalText("UI_NotFoundStage", MissingStageMessage), PopupType.MB_OK, gameObject, nameof(OnMissingStageConfirm));
    }

    /// <summary>The message box about a missing stage was closed: back to the lobby.</summary>
    public void OnMissingStageConfirm()
    {
        // The time scale is global and outlasts the scene, so it is put back before the lobby
        // loads.
        Time.timeScale = 1f;
        SceneManager.LoadScene(IntroLoading.LobbySceneName);
    }

    private static string LocalText(string key, string fallback)
    {
        var text = Marksman.Game.Core.Strings.LocalStringDatabase.GetString(key);
        // A result equal to the key counts as missing: "UI_Notice" coming back as "UI_Notice"
        // shows "Notice".
        return string.IsNullOrEmpty(text) || text == key ? fallback : text;
    }

    private static IEnumerable<int> SortedKeys(Dictionary<int, StageData> table)
    {
        // Sorts a copy, because a Dictionary promises no order and the search in SetUp depends on
        // one.
        var keys = new List<int>(table.Keys);
        keys.Sort();
        return keys;
    }

    private IEnumerator InitializeState()
    {
        isGoMainLobby = false;
        isGameStart = false;
        soundComboCount = 0;
        stageContinueCount = 0;
        // From here landings are accepted and End can build a result, although the player gets
        // control only in BeginPlay.
        isGamePlaying = true;
        CheckWeaponRepairAlert();
        GameManager.Instance.showedInterstitialAdCount += 1;
        SetShown(comboGroups, false);
        SetShown(exitButton, false);
        SetShown(inGameTimmerObject, false);
        SetButtonsEnabled(false);
        // Comes before the clock and score labels are refreshed, since both read their values from
        // the stage.
        stageController?.Initialize();
        UIHelper.ResetForwardTweener(magzineInfoUI);
        if (mainPlayer != null)
            mainPlayer.isPlayerControl = false;
        RefreshClockLabel();
        RefreshScoreLabel();
        // The range must be in place before StartState draws a wind from it. Without stage data
        // the previous limits stay.
        if (Common.nowStageData is { } stage)
        {
            windMaxValue = stage.windMax;
            windMinValue = stage.windMin;
        }
        StartCoroutine(SetGameState(InGameFlowState.Start));
        // Makes the method an iterator, as SetGameState expects; the body has no other yield.
        yield break;
    }

    private IEnumerator StartState()
    {
        mainPlayer?.SetWaitPosition();
        var stage = Common.nowStageData;
        // Without stage data the player is reset with 0 bullets.
        var bullets = stage?.limitBullet ?? 0;
        var mode = GameManager.Instance.gamePlayMode;
        SoundManager.Instance.PlaySFX("std_ingame_stagestart", 0f, false);
        mainPlayer?.ResetPlayer(bullets);
        if (mode == GamePlayMode.Single_Stage)
        {
            UIHelper.ResetForwardTweener(startGroup);
            SetShown(startGroup, true);
            startGroup?.GetComponent<AudoDelayDeactive>()?.Reset();
            // The index counts from 0 and the banner from 1: index 0 shows "1", as does missing
            // stage data.
            SetStartGroupText(((stage?.index ?? 0) + 1).ToString(CultureInfo.InvariantCulture));
            // The opening runs on the player's own behaviour while this routine waits for it to
            // finish. The Single_Mode branch starts the same opening without waiting.
            if (mainPlayer != null)
                yield return mainPlayer.StartCoroutine(mainPlayer.StartDirection());
            OnChangeWind();
            yield return new WaitForSeconds(1.4f);
            // The game may have ended during the wait; going on would give control back after the
            // result stands.
            if (!isGamePlaying)
                yield break;
            if (IsTutorial)
                SetShown(tutorial_1_EquipRifle_Desc, true);
            BeginPlay();
            // Has to follow BeginPlay, which may show the exit button that the tutorial hides
            // again.
            if (IsTutorial)
            {
                SetShown(exitButton, false);
                SetShown(changeWeaponButton, false);
                SetShown(disableWindUseItemButton, false);
                SetShown(zoomUseItemButton, false);
            }
        }
        else if (mode is GamePlayMode.Single_Mode or GamePlayMode.Single_Mini)
        {
            if (mainPlayer != null)
                mainPlayer.StartCoroutine(mainPlayer.StartDirection());
            SetShown(readyLabel, true);
            readyLabel?.GetComponent<AudoDelayDeactive>()?.Reset();
            // The ready sign gets 1.7 scaled seconds before the go sign appears and play begins.
            yield return new WaitForSeconds(1.7f);
            if (!isGamePlaying)
                yield break;
            SetShown(goLabel, true);
            goLabel?.GetComponent<AudoDelayDeactive>()?.Reset();
            OnChangeWind();
            BeginPlay();
        }
        else
        {
            // The turn flow arrives with the turn-based match.
            BeginPlay();
            isInitialize = true;
        }
        // Not reached when the game ended during a wait above, so isGameStart stays false in that
        // case.
        apearBonusCount = 0;
        isGameStart = true;
    }

    /// <summary>Control on, the stage's opening and its per-frame logic started, the clock and exit shown.</summary>
    private void BeginPlay()
    {
        if (mainPlayer != null)
            mainPlayer.isPlayerControl = true;
        SetButtonsEnabled(true);
        if (stageController != null)
        {
            // ReadyGame is not awaited: the stage's opening and its LogicUpdate run side by side.
            StartCoroutine(stageController.ReadyGame());
            if (stageControlLogicUpdate != null)
                StopCoroutine(stageControlLogicUpdate);
            stageControlLogicUpdate = StartCoroutine(stageController.LogicUpdate());
        }
        // Offered only when there is neither a network match nor an AI match posing as one.
        SetShown(exitButton, !NetworkManager.Instance.isConnected && !MultiAIManager.Instance.isMultiAIStart);
        // A time limit of 0, or no stage data, means an untimed stage and hides the clock.
        SetShown(inGameTimmerObject, (Common.nowStageData?.limitTime ?? 0) > 0);
    }

    private IEnumerator WaitState()
    {
        if (!isGamePlaying)
            yield break;
        // Asking for End does not leave this method: the rifle is still lowered, the targets
        // released and the bullet removed below.
        if (stageController != null && stageController.gameObject.activeSelf && stageController.CheckEndGame(false))
        {
            StartCoroutine(SetGameState(InGameFlowState.End));
        }
        else if (mainPlayer != null)
        {
            var aim = mainPlayer.transform;
            // Reset first so the random turns do not add up from shot to shot. Each shot then
            // starts at most 2 degrees off the mount in pitch and 2 in yaw, and the shooter has to
            // aim anew.
            aim.localRotation = Quaternion.identity;
            aim.Rotate(Vector3.right, EngineRandom.Range(-2f, 2f), Space.Self);
            aim.Rotate(Vector3.up, EngineRandom.Range(-2f, 2f), Space.Self);
            OnChangeWind();
            mainPlayer.isPlayerControl = true;
        }
        mainPlayer?.SetWaitPosition();
        // Counterpart of the call with true in FlyBulletState.
        stageController?.AllStopMoveTarget(false);
        // The landed bullet is kept through the two-second pause and removed here. Clearing the
        // field keeps the next pass from destroying it again.
        if (bulletController != null)
        {
            Destroy(bulletController);
            bulletController = null;
        }
    }

    private IEnumerator FlyBulletState()
    {
        if (!isGamePlaying)
            yield break;
        SetShown(exitButton, false);
        SetShown(remainScopeTimeGameZoomUI, false);
        SetShown(warringAlertUI, false);
        UIHelper.ResetForwardTweener(magzineInfoUI);
        // Control and scope are taken away for the flight; WaitState returns control if the game
        // goes on.
        if (mainPlayer != null)
        {
            mainPlayer.isPlayerControl = false;
            mainPlayer.ShowScope(false);
        }
        stageController?.AllStopMoveTarget(true);
    }

    private IEnumerator ReachedBulletState()
    {
        // Scaled seconds, so slow motion stretches this pause. The game can end during it, hence
        // the test that follows.
        yield return new WaitForSeconds(2f);
        if (!isGamePlaying)
            yield break;
        // Turn modes do not return to waiting from here; a mode that is neither single nor
        // turn-based does.
        if (IsSingleMode || !IsTurnMode)
        {
            var wait = StartCoroutine(SetGameState(InGameFlowState.Wait));
            // WaitState has no wait of its own, so it may already have asked for End by the time
            // StartCoroutine returns. Without this test the exit button would reappear over the
            // result.
            if (gameFlowState != InGameFlowState.End && isGamePlaying)
                SetShown(exitButton, true);
            _ = wait;
        }
        if (isChangeDefaltBullet)
            isChangeDefaltBullet = false;
    }

    private IEnumerator EndState()
    {
        // Together with the next assignment this lets one End request through per game. The
        // time-out, the target check, WaitState and a forced end may all ask for it.
        if (!isGamePlaying)
            yield break;
        isGamePlaying = false;
        ResultsBuilt++;
        SetShown(remainScopeTimeGameZoomUI, false);
        SetShown(exitButton, false);
        SetButtonsEnabled(false);
        if (mainPlayer != null)
        {
            mainPlayer.isPlayerControl = false;
            mainPlayer.SetWaitPosition();
        }
        // Nothing is left to equip or use once the result stands.
        foreach (var button in new[] { changeWeaponButton, disableWindUseItemButton, zoomUseItemButton, bulletRemainCountGroup })
            SetShown(button, false);
        RepositionLeftButtons();
        // The result screens come with the stage-end flow; until then the outcome stands on the banner.
        var outcome = stageController?.stageEndState == StageEndState.Success ? "CLEAR" : "FINISH";
        SetShown(startGroup, true);
        // Success shows "CLEAR"; any other end state, or having no stage, shows "FINISH".
        SetStartGroupText(outcome);
        // The outcome stays up until the result screens take over.
        if (startGroup != null && startGroup.GetComponent<AudoDelayDeactive>() is { } leave)
            leave.CancelInvoke();
    }

    protected override void Update()
    {
        if (setUpFailed || !runSetUpOnStart)
            return;
        RefreshClockLabel();
        var stage = stageController;
        if (stage == null)
            return;
        if (stage.remainTime <= 0f && remainTimeLabel != null)
            SetLabel(remainTimeLabel, "00.00");
        // The tests on state and flag keep a time-out from asking for End again on the following
        // frames.
        if (gameFlowState != InGameFlowState.End && isGamePlaying && stage.stageEndState == StageEndState.NotYet && stage.isTimeOut)
        {
            // A rush stage ends on time-out without the forced check, so its stageEndState is left
            // as it stands.
            if (Common.nowStageData is not { isRushMode: true })
                stage.CheckEndGame(true);
            StartCoroutine(SetGameState(InGameFlowState.End));
        }
        RepositionLeftButtons();
        // Applies while bullets remain. Once the last one is fired, the decision falls to
        // WaitState after the landing. CheckEndGame stands last so that it runs only when the
        // cheaper tests have passed.
        if (isGamePlaying && stage.isCheckNoTarget && IsSingleMode && stage.stageEndState == StageEndState.NotYet
            && mainPlayer?.equipGunController is { remainBulletCount: > 0 } && stage.CheckEndGame(false))
            StartCoroutine(SetGameState(InGameFlowState.End));
    }

    /// <summary>The app went to the background: a single game lowers the rifle and drops the scope view.</summary>
    protected override void OnApplicationPause(bool pauseStatus)
    {
        // Acts on the way into the background, not on the return, and stays out of the way while a
        // purchase is in progress.
        if (GameManager.Instance.isPurchasing || !pauseStatus || !IsSingleMode || setUpFailed || !runSetUpOnStart)
            return;
        SetShown(remainScopeTimeGameZoomUI, false);
        mainPlayer?.SetWaitPosition();
    }

    /// <summary>A new random wind within the stage's range, in a random direction across the range.</summary>
    private void OnChangeWind()
    {
        var power = EngineRandom.Range(windMinValue, windMaxValue);
        var angle = EngineRandom.Range(0f, 360f) * Mathf.Deg2Rad;
        // The vertical part is cut to a fifth: power 10 gives (10, 0, 0) at 0 degrees and about
        // (0, 2, 0) at 90. With z at 0 there is no head or tail wind.
        windVectorValue = new Vector3(Mathf.Cos(angle) * power, Mathf.Sin(angle) * power * 0.2f, 0f);
    }

    private void SetButtonsEnabled(bool enabled)
    {
        foreach (var button in new[] { zoomButton, fireButton, contButton })
        {
            if (button != null && button.GetComponent<UIButton>() is { } ui)
                ui.isEnabled = enabled;
        }
    }

    private void RefreshClockLabel()
    {
        // Negative time is held at zero: 9.5 shows "09.50" and −0.3 shows "00.00". The invariant
        // culture keeps the point as separator in all languages.
        if (stageController != null && remainTimeLabel != null)
            SetLabel(remainTimeLabel, Mathf.Max(0f, stageController.remainTime).ToString("00.00", CultureInfo.InvariantCulture));
    }

    private void RefreshScoreLabel()
    {
        if (stageInfoTop == null || stageController == null)
            return;
        var label = stageInfoTop.transform.Find("ScoreLabel")?.GetComponent<UILabel>();
        // Score against the stage's score0: 30 of 50 reads "30 / 50", and the second number is 0
        // without stage data.
        if (label != null)
            label.text = stageController.currentScore.ToString(CultureInfo.InvariantCulture) + " / " + (Common.nowStageData?.score0 ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void SetStartGroupText(string text)
    {
        if (startGroup == null)
            return;
        // The true argument includes inactive children, so the text can be set while the banner is
        // hidden.
        var label = startGroup.GetComponentInChildren<UILabel>(true);
        if (label != null)
            label.text = text;
    }

    private static void SetLabel(GameObject target, string text)
    {
        if (target.GetComponent<UILabel>() is { } label)
            label.text = text;
    }

    protected override void OnDestroy()
    {
        // Leaving the match mid-flight must not leave the game running fast or slow.
        Time.timeScale = 1f;
        // A bare controller or a failed set-up did not equip models through this match, so there
        // is nothing to unload for it.
        if (!setUpFailed && runSetUpOnStart && Common.mainUserInfo is { } record)
        {
            // The equipped models the gun cached, under the keys it cached them by.
            var data = GameDataBase.GetInstance();
            /// <summary>
            /// Folder and prefab name must be joined just as GunBaseController does when loading.
            /// The record's indexes name the current equipment; rifles, scopes and arms swapped
            /// earlier were unloaded at the swap.
            /// </summary>
            Common.ResourceUnload(GunBaseController.RifleFolder + data.GetRifleData(record.currentRiffleIndex).prefName);
            Common.ResourceUnload(GunBaseController.ScopeFolder + data.GetScopeData(record.currentScopeIndex).prefName);
            Common.ResourceUnload(GunBaseController.BulletFolder + data.GetBulletData(record.currentBulletIndex).prefName);
            Common.ResourceUnload(GunBaseController.ArmFolder + data.GetArmData(record.currentArmIndex).prefName);
        }
        // The stage is an object of its own, not a child of this one, so it has to be destroyed
        // explicitly.
        if (stageController != null)
            Destroy(stageController.gameObject);
        // Leaves the cache alone if it already points to another controller.
        if (current == this)
            current = null;
    }

    /// <summary>
    /// Static state outlives a scene, so a test can drop the cached controller before the next one
    /// runs.
    /// </summary>
    internal static void ResetForTests() => current = null;
}
