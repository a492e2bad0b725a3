using System.Globalization;
using System.Text;
using Marksman.Engine.Logging;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Util;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Shop;
using Marksman.Game.Platform;

namespace Marksman.Game.Services;

public sealed partial class GameIABManager
{
    // The rows of the purchase being restored, kept apart from the pending purchase so a restore
    // that comes in while a shop waits for its own answer leaves that purchase alone.
    private ShopData? recoveryShopData;
    private PackageData? recoveryPackageData;

    /// <summary>
    /// A reported purchase that is not the pending one: granted when the store still owes it, by
    /// the shop row or bundle of its product (the last row of that product wins).
    /// </summary>
    private void RestorePurchase(string skuID)
    {
        if (!PlatformServices.Store.IsOwed(skuID))
        {
            // Granted and consumed already (a repeated report): granting again would pay twice.
            Log.Warning("The store reported \"" + skuID + "\" again after it was granted; nothing is granted.");
            isRecoveryStart = false;
            SetBusyOverlay(false);
            return;
        }
        recoveryShopData = null;
        recoveryPackageData = null;
        var data = GameDataBase.GetInstance();
        for (var key = 0; key < data.shopDatase.Count; key++)
        {
            if (data.shopDatase.TryGetValue(key, out var row) && row.itemId == skuID)
                recoveryShopData = row;
        }
        for (var key = 0; key < data.packageDatase.Count; key++)
        {
            if (data.packageDatase.TryGetValue(key, out var row) && row.itemId == skuID)
                recoveryPackageData = row;
        }
        if (recoveryShopData is null && recoveryPackageData is null)
        {
            PopupDialogController.Create(StringDatabase.GetString("UI_DialogTitleMessage"), StringDatabase.GetString("UI_UnknownError"), PopupType.MB_OK);
            isRecoveryStart = false;
            SetBusyOverlay(false);
            return;
        }
        SetBusyOverlay(true);
        OnRecoveryComplete(skuID);
    }

    private void OnRecoveryComplete(string skuID)
    {
        if (Common.mainUserInfo is not { } player)
        {
            Log.Error("A restored purchase of \"" + skuID + "\" cannot be granted: no player record is loaded. It stays owed.");
            ClearRecovery();
            SetBusyOverlay(false);
            return;
        }
        if (recoveryShopData is { } pack)
        {
            PurchaseGrants.GrantPack(player, pack, "ChargeShopCash");
        }
        else if (recoveryPackageData is { } bundle && !PurchaseGrants.GrantBundle(player, bundle, "PackageGold", "PcakageCash"))
        {
            // A bundle is bought once: the store's extra copy is settled without a second grant.
            PlatformServices.Store.Consume(skuID);
            ClearRecovery();
            SetBusyOverlay(false);
            return;
        }
        PlatformServices.Store.Consume(skuID);
        RecoveryCompleteEndCloudSave(string.Empty);
    }

    /// <summary>Ends a restore: the overlay off, the player told what was restored, every money display refreshed.</summary>
    public void RecoveryCompleteEndCloudSave(string endCloudSaveResultDesc)
    {
        SetBusyOverlay(false);
        var lines = GrantLines(recoveryShopData, recoveryPackageData);
        ClearRecovery();
        var text = Format(StringDatabase.GetString("UI_RestorePurchasesCompleteDesc"), lines) + " \n" + endCloudSaveResultDesc;
        PopupDialogController.Create(StringDatabase.GetString("UI_RestorePurchasesCompleteTitle"), text, PopupType.MB_OK);
        RefreshMoneyViews();
    }

    /// <summary>The lines of the restore message, one per thing granted.</summary>
    internal static string GrantLines(ShopData? pack, PackageData? bundle)
    {
        var lines = new StringBuilder();
        if (pack is not null)
        {
            lines.Append(Format(StringDatabase.GetString("UI_RestorePurchasesCash"), ZelkUtil.FormatComma(pack.totalValue)));
        }
        else if (bundle is not null)
        {
            if (bundle.cashvalue > 0)
                lines.Append(Format(StringDatabase.GetString("UI_RestorePurchasesCash"), ZelkUtil.FormatComma(bundle.cashvalue)));
            if (bundle.goldvalue > 0)
                lines.Append(Format(StringDatabase.GetString("UI_RestorePurchasesGold"), ZelkUtil.FormatComma(bundle.goldvalue)));
            if (bundle.winditemvalue > 0)
                lines.Append(Format(StringDatabase.GetString("UI_RestorePurchasesItem"), StringDatabase.GetString("HELP_0"), ZelkUtil.FormatComma(bundle.winditemvalue)));
            if (bundle.zoomitemvalue > 0)
                lines.Append(Format(StringDatabase.GetString("UI_RestorePurchasesItem"), StringDatabase.GetString("HELP_4"), ZelkUtil.FormatComma(bundle.zoomitemvalue)));
        }
        return lines.ToString();
    }

    private void ClearRecovery()
    {
        recoveryShopData = null;
        recoveryPackageData = null;
        isRecoveryStart = false;
    }

    /// <summary>The lobby's player bar, every currency shop, and the equipment view's coins, which it refreshes by name.</summary>
    private static void RefreshMoneyViews()
    {
        if (MainLobbyController._instance is { } lobby)
        {
            lobby.UpdateUserInfo();
            if (lobby.equipmentViewContainer != null)
                lobby.equipmentViewContainer.BroadcastMessage(ChargeShopContainer.UpdateUserCoinFunction);
        }
        foreach (var shop in FindObjectsOfType<ChargeShopContainer>())
            shop.UpdateUserCoin();
    }

    private static string Format(string format, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, values);
        }
        catch (System.FormatException)
        {
            Log.Warning("The text \"" + format + "\" is not a valid format; it is shown as it stands.");
            return format;
        }
    }
}
