/*
 * Opens the currency shop over a running match and follows a purchase from request to payout. A
 * local store that gives no answer keeps the purchase open, so the test can try to close the shop
 * in the meantime and then deliver the result itself.
 */
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby;
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>The currency shop opened over a match: a popup on the cash tab that buys through the store and destroys itself when it closes.</summary>
[Collection("Game static state")]
public sealed class MatchChargeShopTests : MatchSceneState
{
    [Fact]
    public void The_match_opens_the_shop_on_its_cash_tab_without_control_and_it_stays_while_a_purchase_waits()
    {
        // The store has to be in place before the match and its shop use the platform services.
        var store = new LocalBillingStore { ShowDialog = false, Outcome = LocalStoreOutcome.NeverAnswer, AnswerFrames = 1 };
        PlatformServices.Store = store;
        Open(PlainStage());

        var shop = Manager.OnMoveCharge()!;
        Frames(90);

        Assert.Same(Manager.uiPopupCenterPanel!.transform, shop.transform.parent);
        Assert.Equal(ShopData.ChargeType._Dia, shop.chargeType);
        Assert.True(shop.mainObject!.activeSelf);
        Assert.False(Player.isPlayerControl);
        var pack = Data.shopDatase.Values.First(r => r.type == ShopData.ChargeType._Dia && r.isShow);
        var cash = Record.cash;

        shop.OnPurchase(pack);
        Frames(3);
        // With the purchase unanswered, this close must be refused.
        shop.OnClose();
        Frames(1);
        Assert.True(shop != null && shop.gameObject.activeSelf);

        // Reports the purchase as finished in the store's place; the pack's total value must
        // arrive in the record at once.
        Game.Services.GameIABManager.Instance.OnPurchaseFinished(pack.itemId);
        Assert.Equal(cash + pack.totalValue, Record.cash);
        // A message box may be standing after the purchase and is confirmed first, so that the
        // second close reaches a free shop.
        PopupDialogController.Current?.OnConfirm();
        shop.OnClose();
        Frames(1);
        Assert.True(shop == null);
    }
}
