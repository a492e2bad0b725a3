using System.Collections;
using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Intro;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Match.States;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.InGame.Stage;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The match controller on the scene object "InGameManager". The flow is a set of state
/// routines: each request for a state starts a new routine that sets the state at once, does the
/// state's work with its waits in scaled seconds and ends; flags keep a result from being built twice.
/// The work of each state and of each concern around the flow lives in its own class; this one
/// holds the match's state, starts the states and answers the buttons and the other parts by name.
/// </summary>
public partial class InGameManager : MonoBehaviour, IGunMatchHost, IForceEndProcess
{
    public const string SceneObjectName = "InGameManager";
    public const string StageFolder = "Prefabs/StageLevelData/";
    public const string MissingStageMessage = "Not found stage level data.";

    private static InGameManager? current;

    public InGameFlowState gameFlowState;

    /// <summary>A game is running and its result has not been built.</summary>
    public bool isGamePlaying;

    public bool isGameStart;
    public bool isGoMainLobby;
    public bool isInitialize;
    public bool isChangeDefaltBulletFlag;
    public bool isMultiPauseLeaveRoom;
    public bool isUsedZoomItemInTurn;
    public bool isUsedNoWindItemInTurn;
    /// <summary>The wind on the coming shot; the gun takes it when the shot leaves.</summary>
    public Vector3 windVector;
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

    public StageControllerBase? stageController;
    public PlayerManager? mainPlayer;
    public PlayerManager? rivalPlayer;
    public PlayerManager? offlineBattlePlayer2;

    /// <summary>The last landed bullet.</summary>
    public GameObject? bulletController;

    /// <summary>The bonus box on the field, if any.</summary>
    public GameObject? bonusTargetObject;

    /// <summary>The main shooter's bullet camera, shaken by every scoring hit.</summary>
    public IBulletFollowCamera? mainBulletFollowCamera;

    public Coroutine? stageControlLogicUpdate;

    private bool setUpFailed;

    private readonly MatchState?[] flowStates = new MatchState?[(int)InGameFlowState.Size];

    /// <summary>The controller of the loaded match scene, found once by its object's name.</summary>
    public static InGameManager? Current
    {
        get
        {
            if (current == null)
                current = GameObject.Find(SceneObjectName)?.GetComponent<InGameManager>();
            return current;
        }
    }

    /// <summary>The landings taken while the game was playing, oldest first.</summary>
    public IReadOnlyList<BulletLanding> Landings => Scoring.Landings;

    /// <summary>Results built (the End state's work done); one per game.</summary>
    public int ResultsBuilt => Results.Built;

    public bool isChangeDefaltBullet
    {
        get => isChangeDefaltBulletFlag;
        set => isChangeDefaltBulletFlag = value;
    }

    GameObject? IGunMatchHost.magzineInfoUI => magzineInfoUI;

    Vector3 IGunMatchHost.windVector => windVector;

    internal MatchInterface Interface => field ??= new MatchInterface(this);

    internal InMatchScreens Screens => field ??= new InMatchScreens(this);

    internal ShotScoring Scoring => field ??= new ShotScoring(this);

    internal TurnFlow Turns => field ??= new TurnFlow(this);

    internal MatchResults Results => field ??= new MatchResults(this);

    internal MatchTopBars TopBars => field ??= new MatchTopBars(this);

    private bool IsRunning => !setUpFailed && runSetUpOnStart;

    protected override void Start()
    {
        if (!runSetUpOnStart)
            return;
        BindSceneObjects();
        Developer.HideOutsideDevelopment();
        Interface.BindButtons();
        HookUnlockNotices();
        setUpFailed = !new MatchSetUp(this).Run();
        if (setUpFailed)
            return;
        RunCoroutine(SetGameState(InGameFlowState.Initilaize));
    }

    /// <summary>
    /// A routine for <paramref name="state"/>: sets it at once, does its work, waits a frame and ends.
    /// Start it right away; a routine of the state's kind that has ended serves again.
    /// </summary>
    public IEnumerator SetGameState(InGameFlowState state)
    {
        var routine = TakeRoutine<StateRoutine>();
        routine.State = state;
        return routine;
    }

    /// <summary>The work of <paramref name="state"/>, one instance per state; the turn start's own state has none.</summary>
    internal MatchState? StateOf(InGameFlowState state)
    {
        var index = (int)state;
        if ((uint)index >= (uint)flowStates.Length)
            return null;
        return flowStates[index] ??= MakeState(state);
    }

    private MatchState? MakeState(InGameFlowState state) => state switch
    {
        InGameFlowState.Initilaize => new InitializeState(this),
        InGameFlowState.Start => new StartState(this),
        InGameFlowState.Wait => new WaitState(this),
        InGameFlowState.FlyBullet => new FlyBulletState(this),
        InGameFlowState.ReachedBullet => new ReachedBulletState(this),
        InGameFlowState.End => new EndState(this),
        InGameFlowState.Network_Wait => new NetworkWaitState(this),
        InGameFlowState.Network_TurnTimeOut => new NetworkTurnTimeOutState(this),
        InGameFlowState.Network_End => new NetworkEndState(this),
        _ => null,
    };

    protected override void Update()
    {
        if (!IsRunning || !BackKey.Step())
            return;
        if (FirstTurnCheck())
            return;
        Screens.RefreshScopeTimeBar();
        Screens.RefreshClock();
        var stage = stageController;
        if (stage == null)
            return;
        EndOnTimeOut(stage);
        RepositionLeftButtons();
        EndWhenNoTargetLeft(stage);
    }

    /// <summary>
    /// The first turn once the rival's side is ready, then true while the rival plays a stake
    /// match's turn: the rest of the frame's work (clock, time-out, end checks) is the device's own.
    /// </summary>
    private bool FirstTurnCheck()
    {
        var network = Rival.NetworkManager.Instance;
        if (network.isRivalLoadingComplete && isInitialize)
        {
            if (network.isMyTurn)
                RunCoroutine(SetGameState(InGameFlowState.Network_Wait));
            network.isRivalLoadingComplete = false;
        }
        return MatchMode.IsStakeMatch && !network.isMyTurn;
    }

    /// <summary>The stage clock ran out: a rush stage ends as it stands, any other settles success or failure first.</summary>
    private void EndOnTimeOut(StageControllerBase stage)
    {
        if (gameFlowState == InGameFlowState.End || !isGamePlaying || stage.stageEndState != StageEndState.NotYet || !stage.isTimeOut)
            return;
        if (Common.nowStageData is not { isRushMode: true })
            stage.CheckEndGame(true);
        RunCoroutine(SetGameState(InGameFlowState.End));
    }

    /// <summary>A single game whose targets are all down ends with bullets still in the gun.</summary>
    private void EndWhenNoTargetLeft(StageControllerBase stage)
    {
        if (isGamePlaying && stage.isCheckNoTarget && MatchMode.IsSingleMode && stage.stageEndState == StageEndState.NotYet
            && mainPlayer?.equipGunController is { remainBulletCount: > 0 } && stage.CheckEndGame(false))
            RunCoroutine(SetGameState(InGameFlowState.End));
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (GameManager.Instance.isPurchasing || !pauseStatus || !IsRunning)
            return;
        if (MatchMode.IsStakeMatch)
            ForfeitPausedStakeMatch();
        else if (MatchMode.IsSingleMode)
            Screens.OnSingleGamePaused();
    }

    protected override void OnDestroy()
    {
        // Leaving the match mid-flight or paused must not leave the game running fast, slow or not at all.
        Time.timeScale = 1f;
        StopWarningSounds();
        if (IsRunning && Common.mainUserInfo is { } record)
            MatchSetUp.ReleaseEquipmentModels(record);
        if (stageController != null)
            Destroy(stageController.gameObject);
        UnhookUnlockNotices();
        if (current == this)
            current = null;
    }

    /// <summary>
    /// A bullet's flight has ended with <paramref name="addScore"/> points (−1 a miss) and a bonus.
    /// Once the result is decided a landing changes nothing.
    /// </summary>
    public virtual void ReachedBullet(int addScore, GameObject bullet, int addScoreBonus)
    {
        if (!isGamePlaying || isRivalDisConnected || gameFlowState is InGameFlowState.End or InGameFlowState.Network_End || !Turns.TakeLanding())
            return;
        RunCoroutine(SetGameState(InGameFlowState.ReachedBullet));
        Scoring.Score(addScore, bullet, addScoreBonus);
    }

    /// <summary>Adds to the score of the current game, or of the shooting side in a turn match.</summary>
    public void AddScore(int addScore) => Scoring.AddScore(addScore);

    /// <summary>Shows the shooter's hit combo; the flag is not read.</summary>
    public void RefrashComboCount(int comboCount, bool isReset) => Interface.ShowComboCount(comboCount);

    public void DisComboCount() => Interface.HideComboCount();

    public void OnContiShoot(GameObject sender, bool pressed) => mainPlayer?.OnContiShoot(pressed);

    public void OnShoot() => mainPlayer?.OnShoot();

    public void OnZoomScope() { }

    public void OnForceEndProcess()
    {
        if (stageController != null)
            stageController.CheckEndGame(true);
        RunCoroutine(SetGameState(InGameFlowState.End));
    }

    /// <summary>The message box about a missing stage was closed: back to the lobby.</summary>
    public void OnMissingStageConfirm()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(IntroLoading.LobbySceneName);
    }

    public void SendChangeWeapon() => Turns.SendChangeWeapon();

    public void SendEquipWeapon() => Turns.SendEquipWeapon();

    public void SendEquipWeaponCancel() => Turns.SendEquipWeaponCancel();

    public void SendMoveAim(Vector3 eulerAngles) => Turns.SendMoveAim(eulerAngles);

    public void CheckWeaponRepairAlert() => Screens.CheckWeaponRepairAlert();

    public void RefreshBulletRemainCount() => Screens.RefreshBulletRemainCount();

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

    internal static void ResetForTests() => current = null;
}
