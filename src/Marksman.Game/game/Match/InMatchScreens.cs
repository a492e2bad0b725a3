using System.Collections;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Rival;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.InGame.Stage;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// What the match shows around the shot: the scope-time bar and the stage clock with their
/// warnings, the rifle's repair alert, the timed notices, the special bullet's stock and what a
/// pause does to the screen.
/// </summary>
internal sealed class InMatchScreens
{
    /// <summary>How long a notice stays on screen, in game seconds.</summary>
    public const float NoticeSeconds = 5f;

    public static readonly Color WarningOrange = UIHelper.ColorPercentFromBinary(255f, 175f, 0f);
    public static readonly Color ClockWarningEffect = UIHelper.ColorPercentFromBinary(255f, 0f, 0f, 20f);
    public static readonly Color ClockEffect = UIHelper.ColorPercentFromBinary(0f, 255f, 244f, 20f);

    private readonly InGameManager match;

    public InMatchScreens(InGameManager match) => this.match = match;

    /// <summary>
    /// The scope time left as a bar: cyan above half, orange with the heartbeat from half down,
    /// red below 0.3. Hidden before any progress outside the mini game and the offline battle.
    /// </summary>
    public void RefreshScopeTimeBar()
    {
        var mode = GameManager.Instance.gamePlayMode;
        if (Common.mainUserInfo is { currentStageIndex: 0 } && mode != GamePlayMode.Single_Mini && mode != GamePlayMode.OfflineBattle)
        {
            match.SetShown(match.remainScopeTimeGameZoomUI, false);
            return;
        }
        var bar = match.remainScopeTimeGameZoomUI != null ? match.remainScopeTimeGameZoomUI.GetComponent<UISprite>() : null;
        if (bar == null || PlayerInPlay() is not { } player)
            return;
        var fill = player.zoomTime > 0f ? player.remainZoomTime / player.zoomTime : 0f;
        bar.fillAmount = fill;
        var barTween = match.remainScopeTimeGameZoomUI!.GetComponent<TweenAlpha>();
        var warningTween = match.warringAlertUI != null ? match.warringAlertUI.GetComponent<TweenAlpha>() : null;
        if (fill > 0.5f)
        {
            bar.color = Color.cyan;
            SetEnabled(barTween, false);
            SetEnabled(warningTween, false);
        }
        else if (barTween == null || !barTween.enabled)
        {
            SetColour(WarningOrange);
            UIHelper.ResetForwardTweener(match.remainScopeTimeGameZoomUI, isChild: true);
            UIHelper.ResetForwardTweener(match.warringAlertUI, isChild: true);
            match.SetShown(match.warringAlertUI, true);
            if (match.stageController is not { } stage || stage.stageEndState == StageEndState.NotYet)
                match.SetHeartHeatSound(true);
        }
        else if (fill < 0.3f)
        {
            SetColour(Color.red);
        }
    }

    /// <summary>The stage clock: red with the tick below its warning time, white otherwise; it stops at "00.00".</summary>
    public void RefreshClock()
    {
        var stage = match.stageController;
        if (stage == null || match.remainTimeLabel == null)
            return;
        var label = match.remainTimeLabel.GetComponent<UILabel>();
        if (stage.remainTime < stage.waringRemainTime)
        {
            if (stage.remainTime > 0f && stage.stageEndState == StageEndState.NotYet)
                match.SetTimeTickSound(true);
            if (label != null)
            {
                label.color = Color.red;
                label.effectColor = ClockWarningEffect;
            }
        }
        else if (label != null)
        {
            label.color = Color.white;
            label.effectColor = ClockEffect;
        }
        // A clock run out reads "00.00" whatever the last step left (a negative zero would print a sign).
        var text = stage.remainTime <= 0f ? "00.00" : Mathf.Max(0f, stage.remainTime).ToString("00.00", CultureInfo.InvariantCulture);
        MatchInterface.SetLabel(match.remainTimeLabel, text);
    }

    /// <summary>
    /// The repair alert shows exactly when the equipped rifle wears and has no durability left; a
    /// rifle that never wears never shows it.
    /// </summary>
    public void CheckWeaponRepairAlert()
    {
        var alert = match.weaponRepairAlert;
        if (alert == null || Common.mainUserInfo is not { } record)
            return;
        var index = record.currentRiffleIndex;
        var rifle = GameDataBase.GetInstance().GetRifleData(index);
        var left = (uint)index < (uint)record.riffleDurability.Length ? record.riffleDurability[index] : 0;
        var shown = rifle.durability > 0 && left <= 0;
        if (alert.activeSelf != shown)
            alert.SetActive(shown);
    }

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

    /// <summary>The worn rifle was not repaired before the game.</summary>
    public IEnumerator RifleRepairNotice() => Notice(match.rifleRepairNoticeLabel, StringDatabase.GetString("UI_RepairRifleNoticeDesc"));

    /// <summary>The rifle was repaired before the game: what it cost, in cash or in gold. Both prices are cleared once it has shown.</summary>
    public IEnumerator RifleRepairCompleteNotice()
    {
        var notice = Notice(match.rifleRepairCompleteNoticeLabel, RepairCompleteText());
        while (notice.MoveNext())
            yield return notice.Current;
        match.rifleRepairDiaPrice = 0;
        match.rifleRepairGoldPrice = 0;
    }

    private string RepairCompleteText()
    {
        string text;
        if (match.rifleRepairDiaPrice > 0)
            text = StringDatabase.GetString("UI_RifleRepairCompleteDiaNoticeDesc").Replace("{0}", ZelkUtil.FormatComma(match.rifleRepairDiaPrice), System.StringComparison.Ordinal);
        else if (match.rifleRepairGoldPrice > 0)
            text = StringDatabase.GetString("UI_RifleRepairCompleteGoldNoticeDesc").Replace("{0}", ZelkUtil.FormatComma(match.rifleRepairGoldPrice), System.StringComparison.Ordinal);
        else
            text = string.Empty;
        return text;
    }

    /// <summary>The gun ran out of the special bullet and went back to the standard one.</summary>
    public IEnumerator ChangeDefaltBulletNotice() => Notice(match.changeDefaltBulletNoticeLabel, StringDatabase.GetString("UI_ChangeDefaltBulletNoticeDesc"));

    /// <summary>A single game sent to the background asks whether to leave, paused, with the rifle lowered and the scope view dropped.</summary>
    public void OnSingleGamePaused()
    {
        match.OnExitButton();
        match.SetShown(match.remainScopeTimeGameZoomUI, false);
        match.mainPlayer?.SetWaitPosition();
    }

    private static IEnumerator Notice(GameObject? label, string text)
    {
        if (label == null)
            yield break;
        if (label.GetComponent<UILabel>() is { } ui)
            ui.text = text;
        label.SetActive(true);
        UIHelper.ResetForwardTweener(label, isChild: true);
        yield return new WaitForSeconds(NoticeSeconds);
        if (label != null)
            label.SetActive(false);
    }

    private void SetColour(Color colour)
    {
        if (match.remainScopeTimeGameZoomUI != null && match.remainScopeTimeGameZoomUI.GetComponent<UIWidget>() is { } bar)
            bar.color = colour;
        if (match.warringAlertUI != null && match.warringAlertUI.GetComponent<UIWidget>() is { } warning)
            warning.color = colour;
    }

    private static void SetEnabled(Behaviour? tween, bool enabled)
    {
        if (tween != null)
            tween.enabled = enabled;
    }

    /// <summary>The second player on its turn of the offline battle, otherwise the device's player.</summary>
    private PlayerManager? PlayerInPlay() =>
        GameManager.Instance.gamePlayMode == GamePlayMode.OfflineBattle && !NetworkManager.Instance.isFirstPlayer && match.rivalPlayer != null
            ? match.rivalPlayer
            : match.mainPlayer;
}
