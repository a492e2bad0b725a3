/*
 * Plays purchases from the currency shop through the local store and checks what is granted, shown
 * and left pending. A test sets Store.Outcome, calls OnPurchase, and answers the store dialog with
 * ConfirmInStore; the report then comes from the store or is sent by the test as a StoreCallbacks
 * message. A report matching the pending product completes that purchase, while a report for
 * another product, or one arriving after the time-out, is granted through the restore. Messages
 * are compared by their string keys, and saved values through StoredRecord.
 */
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby;
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Tests.Lobby.Shop;

namespace Marksman.Game.Tests.Services;

/// <summary>Every answer the store can give to a cash pack bought in the lobby's currency shop.</summary>
[Collection("Game static state")]
public sealed class GameIABManagerPurchaseTests : ShopSceneState
{
    /// <summary>
    /// The first four values are outcomes of the store itself. DialogCancel is the player backing
    /// out of the store dialog before the store gets to answer.
    /// </summary>
    public enum Answer
    {
        Succeed,
        AnswerTwice,
        Fail,
        StoreCancel,
        DialogCancel,
    }

    [Theory]
    [InlineData(Answer.Succeed, true, "UI_BuyDialogSuccess")]
    [InlineData(Answer.AnswerTwice, true, "UI_BuyDialogSuccess")]
    [InlineData(Answer.Fail, false, "UI_PurchaseFail")]
    [InlineData(Answer.StoreCancel, false, "UI_PurchaseCancel")]
    [InlineData(Answer.DialogCancel, false, "UI_PurchaseCancel")]
    public void A_cash_pack_is_granted_once_on_success_and_every_answer_ends_the_purchase_with_its_message(Answer answer, bool granted, string messageKey)
    {
        var shop = OpenShop(ShopData.ChargeType._Dia);
        var pack = Pack(ShopData.ChargeType._Dia);
        // DialogCancel falls into the last arm with Succeed: the store would have granted the
        // pack, so the cancelled dialog alone must prevent it.
        Store.Outcome = answer switch
        {
            Answer.AnswerTwice => LocalStoreOutcome.AnswerTwice,
            Answer.Fail => LocalStoreOutcome.Fail,
            Answer.StoreCancel => LocalStoreOutcome.Cancel,
            _ => LocalStoreOutcome.Succeed,
        };
        var cash = Player.cash;

        shop.OnPurchase(pack);
        // The purchasing flag and the overlay have to be up as soon as OnPurchase returns, before
        // the dialog is answered.
        Assert.True(GameManager.Instance.isPurchasing);
        Assert.True(shop.loadingTopPanel!.activeSelf);
        Assert.Equal(pack.itemId, StoreDialog.Current!.Product!.Id);
        Assert.Equal(Text(pack.localPrice), StoreDialog.Current.priceLabel!.text);
        ConfirmInStore(buy: answer != Answer.DialogCancel);

        // AnswerTwice expects the same sum as Succeed: one totalValue on top of the starting cash,
        // even though success is reported twice.
        Assert.Equal(cash + (granted ? pack.totalValue : 0), Player.cash);
        // The saved record must match the balance in memory, so a granted pack isn't lost when the
        // game ends here.
        Assert.Equal(Player.cash, StoredRecord().cash);
        Assert.Equal(Text(messageKey), BoxText);
        DismissBoxes();
        Assert.Null(PopupDialogController.Current);
        Assert.False(Billing.IsPending);
        Assert.Null(shop.purchaseShopData);
        Assert.False(GameManager.Instance.isPurchasing);
        Assert.False(shop.loadingTopPanel.activeSelf);
        Assert.False(Lobby.loadingTopPanel!.activeSelf);
        // A granted purchase is settled with the store, so no later restore pays it again.
        Assert.Empty(Store.Owed);
    }

    [Fact]
    public void A_report_for_another_product_goes_through_the_restore_and_leaves_the_pending_purchase_waiting()
    {
        var shop = OpenShop(ShopData.ChargeType._Dia);
        var packs = Data.shopDatase.Values.Where(r => r.type == ShopData.ChargeType._Dia).ToArray();
        var (pending, other) = (packs[0], packs[1]);
        // NeverAnswer keeps the first purchase pending and leaves it to the test to send the
        // reports, in an order of its choosing.
        Store.Outcome = LocalStoreOutcome.NeverAnswer;
        Store.AddOwed(other.itemId);
        var cash = Player.cash;

        shop.OnPurchase(pending);
        ConfirmInStore();
        // The report names the other pack. It pays that pack with the restore message, yet the
        // pending purchase keeps its data and its overlay.
        Billing.gameObject.SendMessage(StoreCallbacks.OnPurchaseFinished, other.itemId);

        Assert.Equal(cash + other.totalValue, Player.cash);
        Assert.Equal(Text("UI_RestorePurchasesCompleteTitle"), PopupDialogController.Current!.titleLabel!.text);
        Assert.True(Billing.IsPending);
        Assert.Same(pending, shop.purchaseShopData);
        Assert.True(shop.loadingTopPanel!.activeSelf);
        DismissBoxes();

        // The matching report now arrives and ends the purchase as an ordinary success, so both
        // packs have been paid once.
        Billing.gameObject.SendMessage(StoreCallbacks.OnPurchaseFinished, pending.itemId);

        Assert.Equal(cash + other.totalValue + pending.totalValue, Player.cash);
        Assert.Equal(Text("UI_BuyDialogSuccess"), BoxText);
        Assert.False(Billing.IsPending);
        Assert.Empty(Store.Owed);
    }

    [Fact]
    public void A_purchase_unanswered_past_the_time_out_fails_and_its_late_report_is_granted_through_the_restore()
    {
        var shop = OpenShop(ShopData.ChargeType._Dia);
        var pack = Pack(ShopData.ChargeType._Dia);
        Store.Outcome = LocalStoreOutcome.NeverAnswer;
        var cash = Player.cash;

        shop.OnPurchase(pack);
        ConfirmInStore();
        // One second before the limit the overlay must still be up; the two seconds that follow
        // end one second past it.
        StepSeconds(GameIABManager.PurchaseTimeoutSeconds - 1f);
        Assert.True(shop.loadingTopPanel!.activeSelf);
        StepSeconds(2f);

        Assert.Equal(Text("UI_PurchaseFail"), BoxText);
        Assert.False(Billing.IsPending);
        Assert.False(shop.loadingTopPanel.activeSelf);
        Assert.False(GameManager.Instance.isPurchasing);
        Assert.Equal(cash, Player.cash);
        DismissBoxes();

        // The store's report of the paid purchase arrives at last.
        Billing.gameObject.SendMessage(StoreCallbacks.OnPurchaseFinished, pack.itemId);

        Assert.Equal(cash + pack.totalValue, Player.cash);
        Assert.Equal(cash + pack.totalValue, StoredRecord().cash);
        Assert.Equal(Text("UI_RestorePurchasesCompleteTitle"), PopupDialogController.Current!.titleLabel!.text);
        Assert.False(Lobby.loadingTopPanel!.activeSelf);
        Assert.Empty(Store.Owed);
    }

    [Fact]
    public void The_shop_stays_open_against_the_back_key_and_its_close_button_while_a_purchase_is_pending()
    {
        var shop = OpenShop(ShopData.ChargeType._Dia);
        Store.Outcome = LocalStoreOutcome.NeverAnswer;
        shop.OnPurchase(Pack(ShopData.ChargeType._Dia));
        ConfirmInStore();

        // Three ways of closing are tried while the purchase waits: the back key, the shop's own
        // close and the lobby's close. None of them may hide the shop.
        PressBack();
        shop.OnClose();
        Lobby.OnCloseWindow();

        Assert.True(shop.gameObject.activeSelf);
        // The error ends the pending purchase. Its message box has to be dismissed first, since it
        // would otherwise stand between the back key and the shop.
        Billing.OnError(StoreCallbacks.PurchaseFailed);
        DismissBoxes();
        PressBack();
        Assert.False(shop.gameObject.activeSelf);
    }

    [Fact]
    public void A_purchase_started_over_a_waiting_one_ends_the_first_as_failed_and_its_later_report_is_restored()
    {
        var shop = OpenShop(ShopData.ChargeType._Dia);
        var pack = Pack(ShopData.ChargeType._Dia);
        var bundle = Data.packageDatase[0];
        Store.Outcome = LocalStoreOutcome.NeverAnswer;
        var cash = Player.cash;
        shop.OnPurchase(pack);
        ConfirmInStore();

        // A single purchase can be pending. Starting the bundle fails the waiting pack, clears the
        // shop's overlay and purchase data, and leaves the bundle as the pending one.
        Lobby.packageShopContainer!.OnPurchase(bundle);

        Assert.Equal(Text("UI_PurchaseFail"), BoxText);
        Assert.False(shop.loadingTopPanel!.activeSelf);
        Assert.Null(shop.purchaseShopData);
        Assert.Same(bundle, Billing.purchasePackageData);
        DismissBoxes();
        // The pack's late report doesn't match the pending bundle, so it is paid through the
        // restore and the bundle goes on waiting.
        Billing.gameObject.SendMessage(StoreCallbacks.OnPurchaseFinished, pack.itemId);
        Assert.Equal(cash + pack.totalValue, Player.cash);
        Assert.True(Billing.IsPending);
    }

    [Fact]
    public void A_stray_success_with_nothing_pending_grants_nothing()
    {
        var shop = OpenShop(ShopData.ChargeType._Dia);
        var cash = Player.cash;

        // Success and cancel callbacks are called with no purchase started; they must neither
        // change the cash nor open a box.
        shop.SuccessPurchase();
        Billing.SuccessPurchase();
        Billing.OnError(StoreCallbacks.UserCancelled);

        Assert.Equal(cash, Player.cash);
        Assert.Null(PopupDialogController.Current);
    }
}
