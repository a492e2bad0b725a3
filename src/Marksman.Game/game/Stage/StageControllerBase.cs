using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.InGame.Stage;

/// <summary>
/// The controller on the root of a stage template: the stage's score and clock, boards that come
/// in at random or pre-placed boards opened one at a time, and pausing all target movement.
/// </summary>
public class StageControllerBase : MonoBehaviour
{
    public StageData? stageData;
    public StageEndState stageEndState;
    public int currentScore;
    public int currentStep;
    public float nextTargetWaitSec;
    public TargetBoardBase?[] stageTarget_Group = [];
    public float waringRemainTime = 10f;
    public float remainTime;
    public bool isTimeOut;
    public bool isCheckNoTarget;
    public bool isRemainTimeStop;
    public bool isRandomStage;
    public float apearDelayTime = 1f;
    public int randomMaxCount = 5;
    public float minDist;
    public float maxDist;
    public float randomWidth = 1f;
    public GameObject? randomTargetResource;
    public GameObject?[] randomFixTargetResources = [];
    public float lastApearTime;
    public int nowRandomIndex;

    public void Initialize()
    {
        currentStep = 0;
        stageEndState = StageEndState.NotYet;
        currentScore = 0;
        remainTime = Common.nowStageData?.limitTime ?? stageData?.limitTime ?? 0;
    }

    public IEnumerator ReadyGame()
    {
        currentStep = 0;
        yield return null;
    }

    /// <summary>The per-frame stage logic: the clock, then the boards that come in or open.</summary>
    public IEnumerator LogicUpdate()
    {
        while (true)
        {
            if (IsTutorialStage())
                yield break;
            if (stageEndState == StageEndState.NotYet)
                Tick();
            yield return null;
        }
    }

    private List<GameObject> holderScratch = new();

    public void AllStopMoveTarget(bool isStop)
    {
        var holders = holderScratch;
        holders.Clear();
        ZelkUtil.GetAllChilds(ref holders, transform, typeof(TargetBoardContatiner));
        for (var i = 0; i < holders.Count; i++)
        {
            var holder = holders[i];
            // A holder with two holder components is listed twice; it is told once.
            if (holder != null && holders.IndexOf(holder) == i)
                holder.GetComponent<TargetBoardContatiner>()?.StopMoveTarget(isStop);
        }
        holders.Clear();
    }

    public void ResetTargetBoardMovePosition() => ResetMoves(transform);

    public virtual bool CheckNextTarget() => false;

    /// <summary>
    /// Whether the stage is over; when it is, <see cref="stageEndState"/> holds the outcome.
    /// With bullets and time left it ends early on the third-star score, or when no target is left
    /// on a stage of placed boards; otherwise (no bullet, time out, no target) the mission's score decides.
    /// The time race never ends here: its clock ends it. After the clock has run out only a forced check decides.
    /// </summary>
    public virtual bool CheckEndGame(bool isForceCheck)
    {
        if (isTimeOut && !isForceCheck)
            return false;
        if (GameManager.Instance.gamePlayMode == GamePlayMode.Single_Mode)
            return false;
        var thresholds = Common.nowStageData ?? stageData;
        if (MainBulletsLeft() >= 1 && !isTimeOut)
        {
            // A stage without a third-star score (the mini game's record carries none) is played out
            // to its last bullet or its clock instead of ending on its first landing.
            if (thresholds is { score2: > 0 } && currentScore >= thresholds.score2)
            {
                stageEndState = StageEndState.Success;
                return true;
            }
            if (isRandomStage || AnyTargetLeft())
                return false;
        }
        stageEndState = currentScore >= (thresholds?.score0 ?? 0) ? StageEndState.Success : StageEndState.Fail;
        return true;
    }

    public virtual IEnumerator GoNextTarget()
    {
        yield return null;
    }

    private void Tick()
    {
        var limitTime = Common.nowStageData?.limitTime ?? 0;
        if (limitTime != 0 && !isRemainTimeStop)
        {
            remainTime -= Time.deltaTime;
            isTimeOut = remainTime <= 0f;
        }

        var flow = InGameManager.Current?.gameFlowState ?? InGameFlowState.Wait;
        if (flow != InGameFlowState.Start && flow != InGameFlowState.Wait)
            lastApearTime += Time.deltaTime;
        else if (isRandomStage && randomFixTargetResources.Length == 0)
            SpawnRandomBoard();

        if (isRandomStage && randomFixTargetResources.Length > 0 && lastApearTime < Time.time)
            OpenPlacedBoard();
    }

    private void SpawnRandomBoard()
    {
        var active = GetComponentsInChildren<TargetBoardBase>().Count(b => b.gameObject.activeInHierarchy);
        if (active >= randomMaxCount || lastApearTime >= Time.time || randomTargetResource == null)
            return;
        var half = randomWidth / 2f;
        var position = new Vector3(EngineRandom.Range(-half, half), 0f, EngineRandom.Range(minDist, maxDist));
        Instantiate(randomTargetResource, position, Quaternion.identity, transform);
        lastApearTime = Time.time + apearDelayTime;
    }

    private void OpenPlacedBoard()
    {
        var ready = new List<TargetBoardContatiner>();
        foreach (var board in randomFixTargetResources)
        {
            var holder = board != null ? board.GetComponent<TargetBoardContatiner>() : null;
            if (holder != null && holder.IsReadyTarget())
                ready.Add(holder);
        }
        if (ready.Count == 0 || randomFixTargetResources.Length - ready.Count >= randomMaxCount)
            return;
        ready[EngineRandom.Range(0, ready.Count)].OpenTarget();
        lastApearTime = Time.time + apearDelayTime;
    }

    /// <summary>Bullets in the main shooter's gun; a match without a shooter has none to fire.</summary>
    private static int MainBulletsLeft() => InGameManager.Current?.mainPlayer?.equipGunController?.remainBulletCount ?? 0;

    /// <summary>The holders found by the last end check, kept so that the check after each shot allocates nothing.</summary>
    private static readonly List<TargetBoardContatiner> FoundHolders = new();

    private bool AnyTargetLeft()
    {
        GetComponentsInChildren(false, FoundHolders);
        var any = false;
        foreach (var holder in FoundHolders)
        {
            if (holder != null && holder.gameObject.activeInHierarchy)
            {
                any = true;
                break;
            }
        }
        FoundHolders.Clear();
        return any;
    }

    private static void ResetMoves(Transform parent)
    {
        foreach (var child in parent)
        {
            child.GetComponent<TargetBoardContatiner>()?.ResetMovePotision();
            ResetMoves(child);
        }
    }

    private static bool IsTutorialStage() =>
        Common.mainUserInfo is { currentStageIndex: 0 } && GameManager.Instance.gamePlayMode == GamePlayMode.Single_Stage;
}
