/*
 * Covers the bundle shop from the decision to offer it through to a finished, failed or refused
 * purchase. The decision is tested alone through PackageOffer.Opens, and the rest runs in a lobby
 * with the local store. Tests fix the random draw through the static drawOffer before the lobby or
 * panel rolls it, open the panel, click a card, then let the store answer by confirming its dialog
 * or stepping frames. Results are read from the player record, the remaining cards, the overlay
 * and the message box. OpenOffer does the shared preparation and Cards reads the current list.
 */
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Shop;
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Lobby.Shop;

/// <summary>The bundle shop: the random offer's gate, the list of bundles not yet bought, and a bundle bought through the store.</summary>
[Collection("Game static state")]
public sealed class PackageShopContainerTests : ShopSceneState
{
    /// <summary>
    /// Which purchase flags the offer test sets; AllButOne leaves out bundle 1, the one that test
    /// also hides.
    /// </summary>
    public enum Bought
    {
        None,
        All,
        AllButOne,
    }

    /// <summary>
    /// The draw is compared inclusively: with probability 10 a draw of 10 opens and 11 does not,
    /// and with probability 0 even a draw of 1 stays closed.
    /// </summary>
    [Theory]
    [InlineData(true, Bought.None, 10, 1, false)]
    [InlineData(false, Bought.All, 10, 1, false)]
    [InlineData(false, Bought.None, 10, 10, true)]
    [InlineData(false, Bought.None, 10, 11, false)]
    [InlineData(false, Bought.AllButOne, 10, 1, true)]
    [InlineData(false, Bought.None, 99, 99, true)]
    [InlineData(false, Bought.None, 0, 1, false)]
    public void The_offer_opens_after_the_first_lobby_while_a_bundle_is_left_for_a_draw_at_most_the_probability(bool isFirstPlay, Bought bought, int probability, int draw, bool opens)
    {
        // Bundle 1 is hidden, so the AllButOne case shows that a hidden bundle not yet bought
        // still counts as left.
        var bundles = Enumerable.Range(0, 4).ToDictionary(i => i, i => new PackageData { index = i, isShow = i != 1 });
        // There are more flags than bundles. Flags 4 to 7 stay false even in the All case, so they
        // must not be taken for bundles still to buy.
        var flags = new bool[8];
        for (var i = 0; i < 4; i++)
            flags[i] = bought == Bought.All || (bought == Bought.AllButOne && i != 1);
        var draws = 0;

        var result = PackageOffer.Opens(isFirstPlay, bundles, flags, probability, () =>
        {
            draws++;
            return draw;
        });

        Assert.Equal(opens, result);
        // The draw is made once, and only after the other conditions hold: a first play or a fully
        // bought set never reaches it.
        Assert.Equal(isFirstPlay || bought == Bought.All ? 0 : 1, draws);
    }

    [Fact]
    public void Each_lobby_after_the_first_rolls_the_offer_and_a_winning_draw_opens_the_bundles_not_yet_bought()
    {
        // A draw of 1 wins for any probability of at least 1, so the closed panel after the first
        // lobby is due to the first play alone.
        PackageShopContainer.drawOffer = () => 1;
        OpenLobby();
        Assert.False(PackageShop.gameObject.activeSelf);
        Assert.False(Prefs.GetBoolean(PrefsKeys.isFirstPlay, true));
        // The flag is saved as well as set, so it holds for the next lobby even if the record is
        // read from storage again.
        Player.package[0] = true;
        Player.SaveData();

        OpenLobby();
        Assert.True(PackageShop.gameObject.activeSelf);
        Assert.True(Lobby.loadingTopPanel!.activeSelf);
        StepSeconds(BillingWait.BeforeSetupSeconds + BillingWait.AfterSetupSeconds + 0.1f);

        Assert.False(Lobby.loadingTopPanel.activeSelf);
        Assert.True(PackageShop.mainObject!.activeSelf);
        var cards = Cards();
        Assert.Equal([1, 2, 3], cards.Select(c => c.packageData!.index));
        Assert.Equal(Text("PACKAGE_TITLE_1"), cards[0].packageTitleLabel!.text);
        Assert.Equal(Text(Data.packageDatase[1].localPrice), cards[0].priceInAppLabel!.text);
        Assert.NotNull(cards[0].mainTexture!.mainTexture);
    }

    [Fact]
    public void A_lobby_with_a_losing_draw_leaves_the_panel_closed()
    {
        // One above the probability is the smallest draw that loses.
        PackageShopContainer.drawOffer = () => Common.randomShowPackageProbability + 1;
        OpenLobby();

        OpenLobby();

        Assert.False(PackageShop.gameObject.activeSelf);
    }

    [Fact]
    public void With_only_hidden_bundles_left_the_offer_opens_and_closes_itself()
    {
        PackageShopContainer.drawOffer = () => 1;
        OpenLobby();
        // None of these bundles is bought, so the offer still finds some left and opens, but the
        // list has nothing to show.
        foreach (var row in Data.packageDatase.Values)
            row.isShow = false;

        PackageShop.PackageShopInitialize();
        StepSeconds(2f);

        Assert.False(PackageShop.gameObject.activeSelf);
    }

    [Fact]
    public void A_bundle_bought_through_the_store_grants_exactly_its_contents_saves_and_leaves_the_list()
    {
        // The contents are overwritten with known amounts that differ from each other, so a mix-up
        // between items would show. The zero cash value checks that the balance stays put.
        var bundle = OpenOffer(0);
        (bundle.winditemvalue, bundle.zoomitemvalue, bundle.goldvalue, bundle.cashvalue) = (5, 3, 1000, 0);
        var (cash, gold, wind, zoom) = (Player.cash, Player.gold, Player.noWindItemCount, Player.zoomItemCount);

        Cards().First(c => c.packageData == bundle).OnClickBuyItem();
        Assert.True(Lobby.loadingTopPanel!.activeSelf);
        Assert.Equal(Text("PACKAGE_TITLE_0"), StoreDialog.Current!.productLabel!.text);
        ConfirmInStore();

        Assert.Equal((cash, gold + 1000, wind + 5, zoom + 3), (Player.cash, Player.gold, Player.noWindItemCount, Player.zoomItemCount));
        Assert.True(Player.package[0]);
        // The record is read back from the preference file, which proves the grant was saved and
        // not only made in memory.
        var stored = StoredRecord();
        Assert.True(stored.package[0]);
        Assert.Equal((gold + 1000, wind + 5, zoom + 3), (stored.gold, stored.noWindItemCount, stored.zoomItemCount));
        Assert.Equal(Text("UI_BuyDialogSuccess"), BoxText);
        Assert.False(Lobby.loadingTopPanel.activeSelf);
        Assert.DoesNotContain(Cards(), c => c.packageData == bundle);
        Assert.False(GameManager.Instance.isPurchasing);
        Assert.Empty(Store.Owed);
    }

    [Fact]
    public void Buying_the_last_listed_bundle_hides_the_panel_after_the_success_box()
    {
        OpenOffer(3);
        // Without a dialog there is nothing to confirm, so the test steps the frames for the
        // answer itself.
        Store.ShowDialog = false;

        Cards().Single().OnClickBuyItem();
        Step(4);

        Assert.Equal(Text("UI_BuyDialogSuccess"), BoxText);
        Assert.False(PackageShop.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(LocalStoreOutcome.Fail, "UI_PurchaseFail")]
    [InlineData(LocalStoreOutcome.Cancel, "UI_PurchaseCancel")]
    public void A_failed_or_cancelled_bundle_grants_nothing_and_clears_the_overlay(LocalStoreOutcome outcome, string messageKey)
    {
        var bundle = OpenOffer(0);
        Store.Outcome = outcome;
        var (cash, gold) = (Player.cash, Player.gold);

        Cards().First(c => c.packageData == bundle).OnClickBuyItem();
        // The buy is confirmed even in the cancel case, since the result comes from the outcome
        // set on the store and not from the button pressed.
        ConfirmInStore();

        Assert.Equal(Text(messageKey), BoxText);
        Assert.Equal((cash, gold), (Player.cash, Player.gold));
        Assert.False(Player.package[0]);
        Assert.False(Lobby.loadingTopPanel!.activeSelf);
        Assert.Null(PackageShop.purchasePackageData);
        Assert.True(PackageShop.gameObject.activeSelf);
    }

    [Fact]
    public void A_bundle_already_bought_is_refused_and_the_list_refreshed_without_going_to_the_store()
    {
        var bundle = OpenOffer(0);
        // The card is taken before the flag is set, so it is out of date when clicked and the
        // refusal must come from the record.
        var card = Cards().First(c => c.packageData == bundle);
        Player.package[bundle.index] = true;

        card.OnClickBuyItem();

        Assert.Equal(Text("UI_ReBuyPackageDesc"), BoxText);
        Assert.Null(StoreDialog.Current);
        Assert.DoesNotContain(Cards(), c => c.packageData == bundle);
    }

    [Fact]
    public void The_panel_stays_open_while_its_purchase_is_pending_and_a_repeated_report_grants_once()
    {
        var bundle = OpenOffer(0);
        // The store reports the same purchase twice, and the gold may rise by the bundle's value
        // only once.
        Store.Outcome = LocalStoreOutcome.AnswerTwice;
        var gold = Player.gold;

        Cards().First(c => c.packageData == bundle).OnClickBuyItem();
        // This close is ignored because the store has not answered yet; the same call after the
        // answer does hide the panel.
        PackageShop.OnClose();
        Assert.True(PackageShop.gameObject.activeSelf);
        ConfirmInStore();

        Assert.Equal(gold + bundle.goldvalue, Player.gold);
        PackageShop.OnClose();
        Assert.False(PackageShop.gameObject.activeSelf);
    }

    /// <summary>A lobby whose bundle offer came up: with <paramref name="left"/> 0 nothing is bought yet, otherwise every bundle but that one is.</summary>
    private PackageData OpenOffer(int left)
    {
        PackageShopContainer.drawOffer = () => 1;
        // The first lobby never offers; it marks the first start over.
        OpenLobby();
        if (left > 0)
        {
            // Every flag is written, including a false for the bundle to keep, so earlier values
            // cannot leak in.
            foreach (var row in Data.packageDatase.Values)
                Player.package[row.index] = row.index != left;
        }
        // The offer is rolled again on the same lobby, and the two seconds stepped next let the
        // store's set-up and the filling of the list finish.
        PackageShop.PackageShopInitialize();
        StepSeconds(2f);
        Assert.True(PackageShop.gameObject.activeSelf);
        return Data.packageDatase[left];
    }

    /// <summary>
    /// Returns the cards now in the grid, in child order; a purchase or refusal changes the list,
    /// so earlier results go stale.
    /// </summary>
    private static PackageItemContainer[] Cards()
    {
        var grid = PackageShop.itemGrid!.transform;
        return Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).GetComponent<PackageItemContainer>()!).ToArray();
    }
}
