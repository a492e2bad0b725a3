using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.InGame.Match;

/// <summary>The controller's equipment view, by the names its buttons, the offer and the view's close call.</summary>
public partial class InGameManager
{
    internal EquipmentPopup Equipment => field ??= new EquipmentPopup(this);

    /// <summary>The equipment view open over the match, if any.</summary>
    public EquipmentViewContainer? EquipmentView => Equipment.View;

    /// <summary>The equipment button: the view opens and play holds until it closes.</summary>
    public void OnChangeItemButton() => Equipment.Open(nameof(OnCloseChangeItem), holdPlay: true, helpItemTab: false);

    public void OnCloseChangeItem() => Equipment.OnClosedHoldingPlay();

    /// <summary>The new-item notice: the view opens while play goes on.</summary>
    public void OnNewItemOpenButton() => Equipment.Open(nameof(OnCloseNewItemOpenButton), holdPlay: false, helpItemTab: false);

    public void OnUnLockNewItemMoveMenu() => OnNewItemOpenButton();

    public void OnCloseNewItemOpenButton() => Equipment.OnClosedDuringPlay();
}
