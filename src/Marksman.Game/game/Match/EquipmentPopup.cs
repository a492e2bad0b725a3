using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Rival;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The equipment view opened inside a match, over the centre popup panel: from the equipment
/// button (play holds while it is open), from the help items' purchase offer on its help-item tab,
/// or from the new-item notice (play goes on). Closing it reloads the shooter's equipment.
/// </summary>
internal sealed class EquipmentPopup
{
    private readonly InGameManager match;

    public EquipmentPopup(InGameManager match) => this.match = match;

    /// <summary>The view while it is open.</summary>
    public EquipmentViewContainer? View { get; private set; }

    /// <summary>
    /// Opens the view on <paramref name="helpItemTab"/> or on the equipment of the open tabs, with
    /// <paramref name="closeHandler"/> called on the controller when it closes; with
    /// <paramref name="holdPlay"/> the player in play loses control and the stage clock stops.
    /// </summary>
    public EquipmentViewContainer? Open(string closeHandler, bool holdPlay, bool helpItemTab)
    {
        if (View != null)
            return View;
        var template = Common.ResourceLoad<GameObject>(EquipmentViewContainer.PrefabPath);
        if (template is null || match.uiPopupCenterPanel == null)
        {
            Log.Error("The equipment view cannot open in the match: " + (template is null ? "its template \"" + EquipmentViewContainer.PrefabPath + "\" is missing." : "the match has no centre popup panel."));
            return null;
        }
        var popup = EngineObject.Instantiate(template, match.uiPopupCenterPanel.transform);
        popup.transform.localScale = EquipmentViewContainer.PopupScale;
        popup.transform.localPosition = Vector3.zero;
        var view = popup.GetComponent<EquipmentViewContainer>()!;
        match.SetShown(view.closeButton, true);
        if (helpItemTab)
            view.SelectMainTab(MainMenuTab.HelpItem);
        else
            view.ResetMenu();
        view.UpdateUserCoin();
        view.closeEventListener = match.gameObject;
        view.closeEventListenerFuntion = closeHandler;
        if (holdPlay)
        {
            if (PlayerInPlay() is { } player)
                player.isPlayerControl = false;
            if (match.stageController != null)
                match.stageController.isRemainTimeStop = true;
        }
        View = view;
        return view;
    }

    /// <summary>After the view opened from the equipment button or the offer: the shooters take up what was chosen and play goes on.</summary>
    public void OnClosedHoldingPlay()
    {
        View = null;
        if (GameManager.Instance.gamePlayMode == GamePlayMode.OfflineBattle)
        {
            if (PlayerInPlay() is { } player)
                player.isPlayerControl = true;
            match.rivalPlayer?.ResetPlayerItem();
            match.mainPlayer?.ResetPlayerItem();
        }
        else if (match.mainPlayer != null)
        {
            match.mainPlayer.ResetPlayerItem();
            match.mainPlayer.isPlayerControl = true;
        }
        if (match.stageController != null)
            match.stageController.isRemainTimeStop = false;
        match.ResetItemButtonsInfo();
        if (NetworkManager.Instance.isConnected)
            match.SendChangeWeapon();
        match.CheckWeaponRepairAlert();
    }

    /// <summary>After the view opened from the new-item notice: the equipment is reloaded, control and clock were never taken.</summary>
    public void OnClosedDuringPlay()
    {
        View = null;
        match.mainPlayer?.ResetPlayerItem();
        match.ResetItemButtonsInfo();
        match.CheckWeaponRepairAlert();
    }

    /// <summary>The second player on its turn of the offline battle, otherwise the device's player.</summary>
    private PlayerManager? PlayerInPlay() =>
        GameManager.Instance.gamePlayMode == GamePlayMode.OfflineBattle && !NetworkManager.Instance.isFirstPlayer && match.rivalPlayer != null
            ? match.rivalPlayer
            : match.mainPlayer;
}
