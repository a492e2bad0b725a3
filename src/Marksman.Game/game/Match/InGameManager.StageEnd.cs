using System.Collections;
using System.Globalization;
using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match.Results;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match;

/// <summary>The result screens' buttons, bound by name: continue, restart, next stage and the way back to the lobby.</summary>
public partial class InGameManager
{
    internal StageEndFlow StageEnd => field ??= new StageEndFlow(this);

    /// <summary>The medal of the last cleared stage (<see cref="MedalType.Size"/> for none) and the gold the last result paid.</summary>
    public MedalType LastResultMedal => Results.LastMedal;

    public int LastResultGold => Results.LastGold;

    /// <summary>The success screen's experience count is running.</summary>
    public bool IsResultAnimating => Results.IsAnimating;

    public int GetRewardGold(MedalType before, MedalType now) =>
        Common.nowStageData is { } stage ? StageRewards.RewardGold(stage, now) : 0;

    /// <summary>Asks before a paid continue, with this continue's price.</summary>
    public void OnStageContinueUseCash()
    {
        var units = StageRewards.ContinuePriceUnits(stageContinueCount);
        PopupDialogController.Create(StringDatabase.GetString("UI_StageContinueUseCashTitle"),
            StringDatabase.GetString("UI_StageContinueUseCashDesc").Replace("{0}", units.ToString(CultureInfo.InvariantCulture), System.StringComparison.Ordinal),
            PopupType.MB_OKCancle, gameObject, nameof(StageContinueUseCashStartSave), string.Empty);
    }

    /// <summary>The paid continue's OK.</summary>
    public void StageContinueUseCashStartSave() => StageEnd.ContinueWithGold();

    public void StageContinueUseCashEndSave(string result)
    {
        SetShown(loadingTopPanel, false);
        ContinueStage();
    }

    /// <summary>The free continue: the stage goes on at once, at no cost.</summary>
    public void OnStageContinueUseAD() => ContinueStage();

    public IEnumerator AdContinueStage()
    {
        yield return new WaitForSeconds(0.5f);
        SetShown(loadingTopPanel, false);
        ContinueStage();
    }

    public void OnAdCancleCallback() => SetShown(loadingTopPanel, false);

    public void ContinueStage() => StageEnd.Continue();

    public void OnRestart()
    {
        SetShown(loadingTopPanel, true);
        StageEnd.SetListener(false);
        Restart();
        Log.Info("OnRestart");
    }

    public void Restart() => StageEnd.Restart();

    public void OnNextStage()
    {
        NextStage();
        Log.Info("OnNextStage");
    }

    public void NextStage() => StageEnd.NextStage();

    /// <summary>Leaves the result for the lobby; the unlock notices and the exit dialog come here too.</summary>
    public void OnResultConfirm()
    {
        StageEndFlow.LeaveMatchState();
        OnMoveLobby();
    }

    public void OnResultConfirmSingleMode() => OnMoveLobby();

    public void OnMoveLobby() => StageEnd.MoveToLobby();

    public void GoMoveLobby() => StartCoroutine(StageEnd.MoveLobby());

    /// <summary>The review prompt's OK.</summary>
    public void OnReviewWrite() { }

    /// <summary>The unlock notices return through this scene's controller while it is loaded.</summary>
    private void HookUnlockNotices() => MoveOpenMenuManager.resultConfirm = OnResultConfirm;

    private void UnhookUnlockNotices()
    {
        if (MoveOpenMenuManager.resultConfirm == OnResultConfirm)
            MoveOpenMenuManager.resultConfirm = null;
    }
}
