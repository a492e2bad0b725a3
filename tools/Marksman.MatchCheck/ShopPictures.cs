using System;
using System.Linq;
using Marksman.Engine.Raylib;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Shop;
using Marksman.Game.Platform;

namespace Marksman.MatchCheck;

/// <summary>
/// The shops of an open lobby: the currency shop on each tab, the store's payment dialog over a cash
/// pack and the box after it, then the bundle offer, its payment dialog and the box after it.
/// </summary>
internal static class ShopPictures
{
    /// <summary>Frames that cover the shop's first wait for the store (1.5 s at 35 frames a second) and its entrance.</summary>
    private const int FillFrames = 70;

    public static void Run(CheckWindow window, Func<string, string> picture)
    {
        var lobby = MainLobbyController._instance ?? throw new InvalidOperationException("The lobby did not open.");
        var shop = lobby.ChargeShop ?? throw new InvalidOperationException("The lobby has no currency shop.");
        lobby.OpenChargeShop(ShopData.ChargeType._Dia);
        window.Frames(FillFrames, picture("11-shop-cash"));
        shop.OnSelectedMainTab(shop.mainButtons[(int)ShopData.ChargeType._Gold]!);
        window.Frames(10, picture("12-shop-gold"));
        shop.OnSelectedMainTab(shop.mainButtons[(int)ShopData.ChargeType._Dia]!);

        var pack = GameDataBase.GetInstance().shopDatase.Values.Where(r => r.type == ShopData.ChargeType._Dia).ElementAt(2);
        shop.OnPurchase(pack);
        window.Frames(20, picture("13-store-dialog-pack"));
        StoreDialog.Current?.OnConfirm();
        window.Frames(20, picture("14-pack-bought"));
        PopupDialogController.Current?.OnConfirm();
        shop.OnClose();
        window.Frames(5);

        // A draw always wins for the pictures; the lobby's own roll keeps its probability.
        var probability = Common.randomShowPackageProbability;
        Common.randomShowPackageProbability = 99;
        var bundles = lobby.packageShopContainer ?? throw new InvalidOperationException("The lobby has no bundle shop.");
        bundles.PackageShopInitialize();
        Common.randomShowPackageProbability = probability;
        window.Frames(FillFrames, picture("15-bundle-offer"));
        bundles.scrollView!.SetDragAmount(0f, 1f);
        window.Frames(10, picture("16-bundle-offer-scrolled"));
        bundles.scrollView.ResetPosition();
        bundles.OnPurchase(GameDataBase.GetInstance().packageDatase[0]);
        window.Frames(20, picture("17-store-dialog-bundle"));
        StoreDialog.Current?.OnConfirm();
        window.Frames(20, picture("18-bundle-bought"));
        PopupDialogController.Current?.OnConfirm();
        bundles.OnClose();
        window.Frames(5);
    }
}
