using System.Globalization;
using Marksman.Game.Core;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Match;

/// <summary>The controller's hold on the three top bars: which one shows in each mode, and what it is fed during the game.</summary>
internal sealed class MatchTopBars
{
    /// <summary>The controller's handler the turn timer calls by name when a turn's time is up.</summary>
    public const string TurnTimeOutHandler = "OnMultiTurnTimeOut";

    /// <summary>Where the wind shows in the turn modes, clear of both sides' panels and of the shot buttons.</summary>
    public static readonly Marksman.Engine.Maths.Vector3 TurnModeWindPlace = new(-246f, 416f, 0f);

    /// <summary>Where the exit button shows in the turn modes: under the fire button, clear of the rival's panel in the corner.</summary>
    public static readonly Marksman.Engine.Maths.Vector3 TurnModeExitPlace = new(290f, 215f, 0f);

    private readonly InGameManager match;

    public MatchTopBars(InGameManager match) => this.match = match;

    /// <summary>At set-up: every bar hidden until a game chooses its own, and the turn timer reporting to the controller.</summary>
    public void HideAtSetUp()
    {
        match.SetShown(match.stageInfoTop?.gameObject, false);
        match.SetShown(match.singleModeInfoTop?.gameObject, false);
        match.SetShown(match.multiTunbaseInfoTop?.gameObject, false);
        if (match.multiTunbaseInfoTop != null)
        {
            match.multiTunbaseInfoTop.eventListener = match.gameObject;
            match.multiTunbaseInfoTop.eventListenerFunction = TurnTimeOutHandler;
        }
    }

    /// <summary>A full turn's time, with the turn mark on the side that opens the match.</summary>
    public void ResetTurnTimer() => match.multiTunbaseInfoTop?.ResetTimmer(NetworkManager.Instance.isFirstPlayer);

    /// <summary>Every game: the bar of the mode, filled for the game's start and shown; a stake match takes its stake here.</summary>
    public void ShowForMode()
    {
        var stage = Common.nowStageData;
        switch (GameManager.Instance.gamePlayMode)
        {
            case GamePlayMode.Single_Stage when match.stageInfoTop != null:
                var mission = StringDatabase.GetString("UI_GetPoint").Replace("{0}", (stage?.score0 ?? 0).ToString(CultureInfo.InvariantCulture), System.StringComparison.Ordinal);
                match.stageInfoTop.Initialize(mission, stage?.limitBullet ?? 0);
                match.SetShown(match.stageInfoTop.gameObject, true);
                break;
            case GamePlayMode.Single_Mode when match.singleModeInfoTop != null:
                match.singleModeInfoTop.Initialize(BestTimeRaceScore());
                match.SetShown(match.singleModeInfoTop.gameObject, true);
                break;
            case GamePlayMode.Single_Mini when match.singleModeInfoTop != null:
                match.singleModeInfoTop.InitializeMini(stage?.limitBullet ?? 0);
                match.SetShown(match.singleModeInfoTop.gameObject, true);
                break;
            case >= GamePlayMode.Multi_1 and <= GamePlayMode.OfflineBattle:
                match.multiTunbaseInfoTop?.Initialize();
                match.SetShown(match.multiTunbaseInfoTop?.gameObject, true);
                // The turn bar's panels fill the top corners: the wind shows under the device's panel.
                if (match.windContainer != null)
                    match.windContainer.transform.localPosition = TurnModeWindPlace;
                if (match.exitButton != null)
                    match.exitButton.transform.localPosition = TurnModeExitPlace;
                if (MatchMode.IsStakeMatch)
                    PayStake();
                break;
        }
    }

    /// <summary>The shot has left: a stake match's turn timer stops while the bullet flies.</summary>
    public void PauseTurnTimer()
    {
        if (MatchMode.IsStakeMatch)
            match.multiTunbaseInfoTop?.PauseTimmer();
    }

    /// <summary>The bullets left in the main shooter's gun, on the stage bar and in the mini game on its own bar.</summary>
    public void ShowBulletsLeft()
    {
        if (match.mainPlayer?.equipGunController is not { } gun)
            return;
        match.stageInfoTop?.SetRemainBullet(gun.remainBulletCount);
        if (GameManager.Instance.gamePlayMode == GamePlayMode.Single_Mini)
            match.singleModeInfoTop?.SetRemainBullet(gun.remainBulletCount);
    }

    /// <summary>Points a shot added to a single game: the stage bar adds them, the time race and mini game show the new total.</summary>
    public void ShowScore(int added, int total)
    {
        switch (GameManager.Instance.gamePlayMode)
        {
            case GamePlayMode.Single_Stage:
                match.stageInfoTop?.AddScore(added);
                break;
            case GamePlayMode.Single_Mode or GamePlayMode.Single_Mini:
                match.singleModeInfoTop?.AddScore(total);
                break;
        }
    }

    /// <summary>The player's best score in the time race being played; none when no race row was chosen.</summary>
    private static int BestTimeRaceScore()
    {
        var best = Common.mainUserInfo?.singleModeBestScore;
        return Common.singleModeData is { } race && best is not null && race.index >= 0 && race.index < best.Length ? best[race.index] : 0;
    }

    /// <summary>The stake of the match leaves the player's gold once: the fee is cleared as it is paid.</summary>
    private static void PayStake()
    {
        var manager = GameManager.Instance;
        if (manager.multiStartNeedPrice <= 0 || Common.mainUserInfo is not { } record)
            return;
        record.SetUserGold(-manager.multiStartNeedPrice, manager.gamePlayMode.ToString());
        manager.multiStartNeedPrice = 0;
    }
}
