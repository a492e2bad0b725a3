/*
 * Prepares a game in a single step with no waits: counters and flags first, then rifle repair,
 * interface, stage and wind range, after which it requests the Start state. The repair notices,
 * item buttons and distance signs follow that request.
 */
using System.Collections;
using Marksman.Game.Core;
using Marksman.Game.Lobby;
using Marksman.Game.Services;

namespace Marksman.Game.InGame.Match.States;

/// <summary>Every game, also after a restart: the game's counters reset, the interface set for the opening.</summary>
internal sealed class InitializeState : MatchState
{
    public InitializeState(InGameManager match) : base(match) { }

    public override IEnumerator Work()
    {
        Match.isGoMainLobby = false;
        Match.isGameStart = false;
        Match.soundComboCount = 0;
        Match.stageContinueCount = 0;
        // The later states return at once while this flag is false, so it has to be set before
        // Start is requested.
        Match.isGamePlaying = true;
        var record = Common.mainUserInfo;
        var repaired = record is not null && RifleAutoRepair.Run(Match, record);
        Match.CheckWeaponRepairAlert();
        // MoveToLobby compares this count with interstitialAdGameCount; a continue also adds one
        // to it.
        GameManager.Instance.showedInterstitialAdCount += 1;
        Match.SetShown(Match.comboGroups, false);
        Match.SetShown(Match.exitButton, false);
        Match.SetShown(Match.inGameTimmerObject, false);
        Match.Interface.SetShotButtonsEnabled(false);
        Match.stageController?.Initialize();
        Match.TopBars.ShowForMode();
        UIHelper.ResetForwardTweener(Match.magzineInfoUI);
        if (Match.mainPlayer != null)
            Match.mainPlayer.isPlayerControl = false;
        Match.Screens.RefreshClock();
        // Without a stage the wind bounds keep their earlier values.
        if (Common.nowStageData is { } stage)
        {
            Match.windMaxValue = stage.windMax;
            Match.windMinValue = stage.windMin;
        }
        Match.IntializeDebugInfo();
        Enter(InGameFlowState.Start);
        // At most one notice runs: a repair just made takes precedence, and the worn-out check is
        // reached only when nothing was repaired.
        if (repaired)
            Match.StartCoroutine(Match.RifleRepairCompleteNotice());
        else if (record is not null && RifleAutoRepair.IsWornOut(record))
            Match.StartCoroutine(Match.RifleRepairNotice());
        Match.ResetItemButtonsInfo();
        if (Match.stageController != null && Common.nowStageData is { } band)
            DistanceSigns.TintBand(Match.stageController.transform, band);
        ExtraSDKManager.Instance.Retention(GameManager.Instance.gamePlayMode.ToString(), "Start");
        yield break;
    }
}
