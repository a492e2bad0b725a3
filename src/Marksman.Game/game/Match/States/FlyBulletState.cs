/*
 * Runs the moment of firing in one pass, without waits, and only while a game is in play. It stops
 * the clock and warnings, tells Match.Turns that the shot has left, then takes control from the
 * shooters and halts the stage.
 */
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match.States;

/// <summary>The shot has left the gun: the controls freeze and the targets stop while the bullet flies.</summary>
internal sealed class FlyBulletState : InstantMatchState
{
    public FlyBulletState(InGameManager match) : base(match) { }

    public override void Run()
    {
        if (!Match.isGamePlaying)
            return;
        Match.SetShown(Match.exitButton, false);
        Match.StopWarningSounds();
        Match.TopBars.PauseTurnTimer();
        Match.Turns.ShotLeft();
        if (MatchMode.IsTurnMode && Match.rivalPlayer != null)
            Match.rivalPlayer.isPlayerControl = false;
        Match.SetShown(Match.remainScopeTimeGameZoomUI, false);
        Match.SetShown(Match.warringAlertUI, false);
        UIHelper.ResetForwardTweener(Match.magzineInfoUI);
        Match.TopBars.ShowBulletsLeft();
        var player = Match.mainPlayer;
        if (player != null)
        {
            player.isPlayerControl = false;
            player.ShowScope(false);
        }
        // In a turn match NetworkWaitState makes the same call with false once the next turn's
        // banner has passed, which sets the targets moving again.
        Match.stageController?.AllStopMoveTarget(true);
    }
}
