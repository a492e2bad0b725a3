/*
 * Checks that purchases still owed by the store are paid when the currency shop opens. Most tests
 * open the lobby, register owed products with Store.AddOwed, open the shop and step two seconds so
 * that the restore can finish; the others call the billing manager directly to reach its time-out,
 * an empty announcement or the message text. Results are read from the player, the saved record,
 * the store's owed list, and the isRecoveryStart flag with the lobby overlay.
 */
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby;
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Tests.Lobby.Shop;

namespace Marksman.Game.Tests.Services;

/// <summary>Purchases the store still owes, restored when a shop opens: granted once, saved, told, and the overlay cleared.</summary>
[Collection("Game static state")]
public sealed class GameIABManagerRestoreTests : ShopSceneState
{
    [Fact]
    public void Opening_the_shop_restores_every_owed_pack_and_bundle_and_saves_the_record()
    {
        OpenLobby();
        var pack = Pack(ShopData.ChargeType._Dia);
        var bundle = Data.packageDatase[1];
        Store.AddOwed(pack.itemId);
        Store.AddOwed(bundle.itemId);
        // The balances are taken before the shop opens, because opening it is what starts the
        // restore.
        var (cash, gold, wind, zoom) = (Player.cash, Player.gold, Player.noWindItemCount, Player.zoomItemCount);

        Lobby.OpenChargeShop(ShopData.ChargeType._Dia);
        StepSeconds(2f);

        // One restore pays both products: the cash grows by the pack's total and the bundle's cash
        // together, while gold and help items come from the bundle alone.
        Assert.Equal(cash + pack.totalValue + bundle.cashvalue, Player.cash);
        Assert.Equal(gold + bundle.goldvalue, Player.gold);
        Assert.Equal((wind + bundle.winditemvalue, zoom + bundle.zoomitemvalue), (Player.noWindItemCount, Player.zoomItemCount));
        Assert.True(Player.package[bundle.index]);
        var stored = StoredRecord();
        Assert.Equal((Player.cash, Player.gold, Player.noWindItemCount), (stored.cash, stored.gold, stored.noWindItemCount));
        Assert.True(stored.package[bundle.index]);
        Assert.Empty(Store.Owed);
        Assert.False(Billing.isRecoveryStart);
        Assert.False(Lobby.loadingTopPanel!.activeSelf);
        Assert.Equal(Text("UI_RestorePurchasesCompleteTitle"), PopupDialogController.Current!.titleLabel!.text);
        // The shop and the lobby show the balance in separate labels, and both must have been
        // refreshed after the grant.
        Assert.Equal(ChargeShop.cashLabel!.text, Lobby.cashLabel!.text);
    }

    [Fact]
    public void A_restored_bundle_of_help_items_alone_is_saved_with_its_flag()
    {
        OpenLobby();
        // With gold and cash at zero the balance doesn't move, so this shows that the save doesn't
        // depend on a change of currency.
        var bundle = Data.packageDatase[0];
        (bundle.goldvalue, bundle.cashvalue) = (0, 0);
        Store.AddOwed(bundle.itemId);

        Lobby.OpenChargeShop(ShopData.ChargeType._Dia);
        StepSeconds(2f);

        var stored = StoredRecord();
        Assert.True(stored.package[bundle.index]);
        Assert.Equal(Player.noWindItemCount, stored.noWindItemCount);
        Assert.Equal(Player.zoomItemCount, stored.zoomItemCount);
    }

    [Fact]
    public void A_restore_never_grants_a_bundle_already_bought()
    {
        OpenLobby();
        var bundle = Data.packageDatase[2];
        // The bought flag is what blocks a second grant. The store's debt is still settled, or the
        // same bundle would come back at the next restore.
        Player.package[bundle.index] = true;
        Store.AddOwed(bundle.itemId);
        var (cash, gold, wind) = (Player.cash, Player.gold, Player.noWindItemCount);

        Lobby.OpenChargeShop(ShopData.ChargeType._Dia);
        StepSeconds(2f);

        Assert.Equal((cash, gold, wind), (Player.cash, Player.gold, Player.noWindItemCount));
        Assert.Empty(Store.Owed);
        Assert.False(Billing.isRecoveryStart);
        Assert.False(Lobby.loadingTopPanel!.activeSelf);
    }

    [Fact]
    public void A_restored_product_no_row_sells_grants_nothing_and_says_so()
    {
        OpenLobby();
        // This id matches neither a shop row nor a bundle. The restore must still end, with the
        // flag and the overlay cleared, and show the unknown-error text.
        Store.AddOwed("unknown_product");
        var cash = Player.cash;

        Lobby.OpenChargeShop(ShopData.ChargeType._Dia);
        StepSeconds(2f);

        Assert.Equal(cash, Player.cash);
        Assert.Equal(Text("UI_UnknownError"), BoxText);
        Assert.False(Billing.isRecoveryStart);
        Assert.False(Lobby.loadingTopPanel!.activeSelf);
    }

    [Fact]
    public void The_restore_overlay_clears_when_the_store_announces_a_restore_and_never_reports_it()
    {
        OpenShop(ShopData.ChargeType._Dia);

        // The announcement raises the overlay, but no product report follows, so the time-out is
        // what has to clear it. Stepping half a second past the limit leaves room for that.
        Billing.OnRecoveryPurchaseStart(Pack(ShopData.ChargeType._Dia).itemId);
        Assert.True(Lobby.loadingTopPanel!.activeSelf);
        StepSeconds(GameIABManager.RestoreTimeoutSeconds + 0.5f);

        Assert.False(Lobby.loadingTopPanel.activeSelf);
        Assert.False(Billing.isRecoveryStart);
    }

    [Fact]
    public void A_restore_announced_empty_clears_the_check_without_touching_the_overlay()
    {
        OpenShop(ShopData.ChargeType._Dia);
        // The flag and the overlay are set by hand to separate the two: an empty announcement ends
        // the check but leaves an overlay that is already showing.
        Billing.isRecoveryStart = true;
        Lobby.loadingTopPanel!.SetActive(true);

        Billing.OnRecoveryPurchaseStart(string.Empty);

        Assert.False(Billing.isRecoveryStart);
        Assert.True(Lobby.loadingTopPanel.activeSelf);
    }

    [Fact]
    public void The_restore_message_lists_only_what_the_bundle_holds()
    {
        OpenLobby();
        // Gold and zoom are zero and get no line. The 500 cash and the one wind item give two
        // lines, cash first, with HELP_0 supplying the item's name.
        var bundle = new PackageData { goldvalue = 0, cashvalue = 500, winditemvalue = 1, zoomitemvalue = 0 };

        var lines = GameIABManager.GrantLines(null, bundle);

        var cash = Text("UI_RestorePurchasesCash").Replace("{0}", "500", StringComparison.Ordinal);
        var wind = Text("UI_RestorePurchasesItem").Replace("{0}", Text("HELP_0"), StringComparison.Ordinal).Replace("{1}", "1", StringComparison.Ordinal);
        Assert.Equal(cash + wind, lines);
    }

    [Fact]
    public void A_pack_sold_by_two_rows_is_restored_as_the_row_of_the_higher_key()
    {
        OpenLobby();
        var rows = Data.shopDatase;
        var (low, high) = (rows[0], rows[1]);
        // Two rows now share one product id, so the id alone is ambiguous. The row under key 1
        // must win over key 0, and it is paid once.
        high.itemId = low.itemId;
        Store.AddOwed(low.itemId);
        var cash = Player.cash;

        Lobby.OpenChargeShop(ShopData.ChargeType._Dia);
        StepSeconds(2f);

        Assert.Equal(cash + high.totalValue, Player.cash);
    }
}
