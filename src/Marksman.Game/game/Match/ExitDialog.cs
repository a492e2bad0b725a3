using Marksman.Engine.Runtime;
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby;
using Marksman.Game.Services;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The question whether to leave the match for the lobby. While it is open the game stands still:
/// the time scale is 0, which freezes the stage clock, the bullet and every timed wait of the flow;
/// the message box and its tweens run on real time.
/// </summary>
internal sealed class ExitDialog
{
    private readonly InGameManager match;

    /// <summary>The time scale the dialog found, given back when it closes (a bullet in flight runs faster than 1).</summary>
    private float pausedTimeScale = 1f;

    private bool paused;

    public ExitDialog(InGameManager match) => this.match = match;

    public bool IsOpen => match.exitDialogObject != null;

    /// <summary>Opens the question and pauses the game; ignored while one is open, outside play or once the way to the lobby has begun.</summary>
    public void Open()
    {
        if (IsOpen || !match.isGamePlaying || match.isGoMainLobby)
            return;
        if (match.mainPlayer != null)
            match.mainPlayer.isPlayerControl = false;
        match.exitDialogObject = PopupDialogController.Create(
            StringDatabase.GetString("UI_DialogTitleExit"),
            StringDatabase.GetString("UI_EndGameGoToLobby"),
            PopupType.MB_OKCancle,
            match.gameObject,
            nameof(InGameManager.OnExitButtonConfirm),
            nameof(InGameManager.OnExitButtonCancel));
        if (match.exitDialogObject == null)
        {
            // Without its box the question could never be answered: play goes on.
            if (match.mainPlayer != null)
                match.mainPlayer.isPlayerControl = true;
            return;
        }
        match.multiTunbaseInfoTop?.PauseTimmer();
        pausedTimeScale = Time.timeScale > 0f ? Time.timeScale : 1f;
        paused = true;
        Time.timeScale = 0f;
        match.stageController?.AllStopMoveTarget(true);
        VarnuSdk.Instance?.ShowInterstitial();
    }

    /// <summary>Play goes on: control, the turn timer of a stake match, the time and the targets come back.</summary>
    public void Cancel() => Resume(restartTurnTimer: MatchMode.IsStakeMatch);

    /// <summary>
    /// Leaves for the lobby. The game is resumed first but a stake match's turn timer stays stopped:
    /// running again while the lobby loads, it could time the turn out on the way.
    /// </summary>
    public void Confirm()
    {
        Resume(restartTurnTimer: false);
        match.OnResultConfirm();
    }

    private void Resume(bool restartTurnTimer)
    {
        if (match.mainPlayer != null)
            match.mainPlayer.isPlayerControl = true;
        if (restartTurnTimer)
            match.multiTunbaseInfoTop?.StartTimmer();
        Time.timeScale = paused ? pausedTimeScale : 1f;
        paused = false;
        match.stageController?.AllStopMoveTarget(false);
        match.exitDialogObject = null;
    }
}
