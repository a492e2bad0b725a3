using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;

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

    /// <summary>A special bullet in the gun shows its rounds left, picture and name; the standard bullet, or none left, hides the display.</summary>
    public void RefreshBulletRemainCount()
    {
        var group = match.bulletRemainCountGroup;
        if (group == null || Common.mainUserInfo is not { } record)
            return;
        var index = record.currentBulletIndex;
        var rounds = (uint)index < (uint)record.bulletCount.Length ? record.bulletCount[index] : 0;
        if (index == 0 || rounds < 1)
        {
            match.SetShown(group, false);
            return;
        }
        match.SetShown(group, true);
        var bullet = GameDataBase.GetInstance().GetBulletData(index);
        if (group.transform.Find("BulletRemainCountLabel")?.GetComponent<UILabel>() is { } count)
            count.text = "x" + rounds.ToString(CultureInfo.InvariantCulture);
        if (group.transform.Find("BulletSprite")?.GetComponent<UISprite>() is { } sprite)
            sprite.spriteName = bullet.prefName;
        if (group.transform.Find("BulletNameLabel")?.GetComponent<UILabel>() is { } name)
            name.text = StringDatabase.GetString("BULLET_" + index.ToString(CultureInfo.InvariantCulture));
    }

    public void RifleRepairNotice() { }

    public void RifleRepairCompleteNotice() { }

    /// <summary>A single game sent to the background lowers the rifle and drops the scope view.</summary>
    public void OnSingleGamePaused()
    {
        match.SetShown(match.remainScopeTimeGameZoomUI, false);
        match.mainPlayer?.SetWaitPosition();
    }
}
