using System.Globalization;
using Marksman.Engine.Maths;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// What the match shows around the shot: the stage clock, the gun's notices and what a pause does
/// to the screen. The back key, the exit dialog and the scope-time bar belong here too.
/// </summary>
internal sealed class InMatchScreens
{
    private readonly InGameManager match;

    public InMatchScreens(InGameManager match) => this.match = match;

    /// <summary>The stage clock's text; it stops at "00.00".</summary>
    public void RefreshClock()
    {
        var stage = match.stageController;
        if (stage == null || match.remainTimeLabel == null)
            return;
        // A clock run out reads "00.00" whatever the last step left (a negative zero would print a sign).
        var text = stage.remainTime <= 0f ? "00.00" : Mathf.Max(0f, stage.remainTime).ToString("00.00", CultureInfo.InvariantCulture);
        MatchInterface.SetLabel(match.remainTimeLabel, text);
    }

    public void CheckWeaponRepairAlert() { }

    public void RefreshBulletRemainCount() { }

    public void RifleRepairNotice() { }

    public void RifleRepairCompleteNotice() { }

    /// <summary>A single game sent to the background lowers the rifle and drops the scope view.</summary>
    public void OnSingleGamePaused()
    {
        match.SetShown(match.remainScopeTimeGameZoomUI, false);
        match.mainPlayer?.SetWaitPosition();
    }
}
