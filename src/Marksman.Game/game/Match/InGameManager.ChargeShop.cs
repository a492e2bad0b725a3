using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby.Shop;

namespace Marksman.Game.InGame.Match;

public partial class InGameManager
{
    /// <summary>Popups opened during the match show a little smaller than in the lobby.</summary>
    private static readonly Vector3 PopupScale = new(0.935f, 0.935f, 1f);

    /// <summary>
    /// Opens the currency shop over the match on its cash tab, as a popup that destroys itself when
    /// it closes and tells nobody; the main player has no control meanwhile. The way into the shop
    /// for the match's screens (a short balance included).
    /// </summary>
    public ChargeShopContainer? OnMoveCharge()
    {
        var template = Common.ResourceLoad<GameObject>(ChargeShopContainer.PrefabPath);
        if (template is null)
        {
            Debug.LogError("The currency shop cannot open over the match: its template \"" + ChargeShopContainer.PrefabPath + "\" is missing.");
            return null;
        }
        var popup = Instantiate(template, uiPopupCenterPanel != null ? uiPopupCenterPanel.transform : null);
        popup.transform.localScale = PopupScale;
        popup.transform.localPosition = Vector3.zero;
        var shop = popup.GetComponent<ChargeShopContainer>()!;
        shop.SetShopData(ShopData.ChargeType._Dia, null, string.Empty, objDestroy: true);
        if (mainPlayer != null)
            mainPlayer.isPlayerControl = false;
        return shop;
    }
}
