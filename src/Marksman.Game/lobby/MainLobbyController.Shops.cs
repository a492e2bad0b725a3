using Marksman.Engine.Objects;
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby.Shop;

namespace Marksman.Game.Lobby;

public sealed partial class MainLobbyController
{
    /// <summary>The bundle shop's panel; its random offer rolls each time the lobby opens.</summary>
    public PackageShopContainer? packageShopContainer;

    /// <summary>The currency shop on <see cref="chargeShopContainer"/>, or null.</summary>
    public ChargeShopContainer? ChargeShop => chargeShopContainer != null ? chargeShopContainer.GetComponent<ChargeShopContainer>() : null;

    /// <summary>Opens the lobby's currency shop on a tab; its closing refreshes the player bar.</summary>
    public void OpenChargeShop(ShopData.ChargeType type)
    {
        if (ChargeShop is not { } shop)
        {
            LogMissing("currency shop");
            return;
        }
        shop.SetShopData(type, gameObject, nameof(UpdateUserInfo), objDestroy: false);
    }

    /// <summary>Closes the currency shop as its own close button does: not while a store purchase is pending.</summary>
    private void CloseChargeShop()
    {
        if (ChargeShop is { } shop)
            shop.OnClose();
        else
            SetShown(chargeShopContainer, false);
    }

    private void RollPackageOffer()
    {
        if (packageShopContainer != null)
            packageShopContainer.PackageShopInitialize();
    }
}
