using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;
using Marksman.Game.InGame.Effects;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The two help items of a single game, each good for one shot: the no-wind item calms the wind,
/// the zoom item brings the stage nearer. Their buttons show the counts left; with none left a
/// press offers to buy more. An item works only while the shooter may act between two shots.
/// </summary>
internal sealed class HelpItems
{
    public const string CountLabelName = "Value";
    public const string IconName = "Icon";
    public const string UseSound = "std_ingame_windbreak";

    private readonly InGameManager match;
    private readonly ZoomShift zoom = new();

    public HelpItems(InGameManager match) => this.match = match;

    /// <summary>
    /// The opening is over and the shooter has control in the start or wait state: not during the
    /// flight, the pause after a landing, the result or an open dialog.
    /// </summary>
    public bool MayUse =>
        match.isGameStart && match.isGamePlaying
        && match.gameFlowState is InGameFlowState.Start or InGameFlowState.Wait
        && match.mainPlayer is { isPlayerControl: true };

    public void UseNoWind()
    {
        if (!MayUse || match.isUsedNoWindItemInTurn || Common.mainUserInfo is not { } record)
            return;
        if (record.noWindItemCount < 1)
        {
            OfferPurchase("UI_WindCancelItemBuy", "UI_WindCancelItemBuyDesc");
            return;
        }
        ShowEffect(match.noWindItemEffect);
        match.Wind.Cancel();
        record.noWindItemCount -= 1;
        record.SaveData();
        ResetButtonsInfo();
        match.isUsedNoWindItemInTurn = true;
        SetEnabled(match.disableWindUseItemButton, false);
        SoundManager.Instance.PlaySFX(UseSound);
    }

    public void UseZoom()
    {
        if (!MayUse || match.isUsedZoomItemInTurn || Common.mainUserInfo is not { } record)
            return;
        if (record.zoomItemCount < 1)
        {
            OfferPurchase("UI_ZoomItemBuy", "UI_ZoomItemBuyDesc");
            return;
        }
        ShowEffect(match.zoomItemEffect);
        record.zoomItemCount -= 1;
        record.SaveData();
        ResetButtonsInfo();
        if (match.stageController is { } stage)
        {
            zoom.Apply(stage.transform);
            stage.ResetTargetBoardMovePosition();
        }
        match.isUsedZoomItemInTurn = true;
        SetEnabled(match.zoomUseItemButton, false);
        SoundManager.Instance.PlaySFX(UseSound);
    }

    /// <summary>Undoes the last shot's items and gives both buttons back.</summary>
    public void ResetStageObjects()
    {
        if (match.isUsedZoomItemInTurn || zoom.IsShifted)
        {
            zoom.Undo();
            match.stageController?.ResetTargetBoardMovePosition();
        }
        match.isUsedZoomItemInTurn = false;
        match.isUsedNoWindItemInTurn = false;
        SetEnabled(match.disableWindUseItemButton, true);
        SetEnabled(match.zoomUseItemButton, true);
    }

    /// <summary>The counts left, on the buttons.</summary>
    public void ResetButtonsInfo()
    {
        if (Common.mainUserInfo is not { } record)
            return;
        SetCount(match.disableWindUseItemButton, record.noWindItemCount);
        SetCount(match.zoomUseItemButton, record.zoomItemCount);
    }

    /// <summary>
    /// The offer's OK: the equipment view opens on its help-item tab; play stays held until it
    /// closes, which gives control back and writes the new counts on the buttons.
    /// </summary>
    public void OnBuyOfferConfirm()
    {
        if (match.Equipment.Open(nameof(InGameManager.OnCloseChangeItem), holdPlay: true, helpItemTab: true) is null)
        {
            ResumePlay();
            ResetButtonsInfo();
        }
    }

    public void OnBuyOfferCancel() => ResumePlay();

    /// <summary>None left: play holds (no control, clock stopped) while the player answers the offer.</summary>
    private void OfferPurchase(string titleKey, string textKey)
    {
        if (match.mainPlayer != null)
            match.mainPlayer.isPlayerControl = false;
        if (match.stageController != null)
            match.stageController.isRemainTimeStop = true;
        PopupDialogController.Create(StringDatabase.GetString(titleKey), StringDatabase.GetString(textKey), PopupType.MB_OKCancle,
            match.gameObject, nameof(InGameManager.OnViewBuyHelpItem), nameof(InGameManager.OnViewBuyHelpItemCancel));
    }

    private void ResumePlay()
    {
        if (match.mainPlayer != null)
            match.mainPlayer.isPlayerControl = true;
        if (match.stageController != null)
            match.stageController.isRemainTimeStop = false;
    }

    private void ShowEffect(GameObject? effect)
    {
        UIHelper.ResetForwardTweener(effect);
        match.SetShown(effect, true);
        // Shown again before it went: it stays its full time from now.
        effect?.GetComponent<AudoDelayDeactive>()?.Reset();
    }

    private static void SetEnabled(GameObject? button, bool enabled)
    {
        if (button == null)
            return;
        if (button.GetComponent<UIButton>() is { } ui)
            ui.isEnabled = enabled;
        // The button tints only its plate; its item's picture fades with it.
        if (button.transform.Find(IconName)?.GetComponent<UIWidget>() is { } icon)
            icon.alpha = enabled ? 1f : 0.4f;
    }

    private static void SetCount(GameObject? button, int count)
    {
        var label = button != null ? button.transform.Find(CountLabelName) : null;
        if (label != null)
            MatchInterface.SetLabel(label.gameObject, count.ToString(CultureInfo.InvariantCulture));
    }
}
