/*
 * Drives the currency shop inside a lobby that the base class sets up, stepping frames by hand so
 * that the store's wait and delayed destruction can run out. Each test opens the shop through the
 * lobby or its helpers, acts on a tab, a row or the close button, and reads back labels, balances
 * and the message box. The player record, the game data and the lobby are reached through static
 * members, so tests change those shared objects directly and the class joins a named collection.
 * Changes to data rows must come before the action that lists them.
 */
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Shop;
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Lobby.Shop;

/// <summary>The currency shop's wait for the store, its tabs and rows, gold packs bought with cash and its closing.</summary>
[Collection("Game static state")]
public sealed class ChargeShopContainerTests : ShopSceneState
{
    [Fact]
    public void The_first_opening_waits_for_the_store_set_up_behind_the_overlay_and_a_later_one_fills_at_once()
    {
        OpenLobby();
        Lobby.OnChargeButton(new Engine.Objects.GameObject(nameof(ShopData.ChargeType._Gold)));
        var shop = ChargeShop;

        Assert.True(shop.gameObject.activeSelf);
        Assert.False(shop.mainObject!.activeSelf);
        Assert.True(shop.loadingTopPanel!.activeSelf);
        // The two steps straddle the end of the wait: the overlay is still up after 1.4 seconds
        // and gone after 1.6.
        StepSeconds(1.4f);
        Assert.False(shop.mainObject.activeSelf);
        StepSeconds(0.2f);
        Assert.True(shop.mainObject.activeSelf);
        Assert.False(shop.loadingTopPanel.activeSelf);
        Assert.True(Billing.isInitialized);

        // No frame is stepped between reopening and the asserts, so a shop that waited again
        // although billing is initialized would fail here.
        shop.OnClose();
        Lobby.OpenChargeShop(ShopData.ChargeType._Dia);
        Assert.True(shop.mainObject.activeSelf);
        Assert.Equal(ShopData.ChargeType._Dia, shop.chargeType);
    }

    [Theory]
    [InlineData(ShopData.ChargeType._Dia)]
    [InlineData(ShopData.ChargeType._Gold)]
    public void A_tab_lists_its_shown_rows_in_key_order_with_the_tab_marked(ShopData.ChargeType type)
    {
        OpenLobby();
        // Hiding one row guarantees that the list has something to leave out, whatever the loaded
        // data holds.
        var hidden = Data.shopDatase.Values.First(r => r.type == type);
        hidden.isShow = false;
        // The shop opens on the other tab, so the rows and marks checked below can only come from
        // the tab click.
        var shop = OpenShopAgain(type == ShopData.ChargeType._Dia ? ShopData.ChargeType._Gold : ShopData.ChargeType._Dia);

        // The buttons are indexed by the numeric value of ChargeType, so their order in the array
        // has to follow the enum.
        shop.OnSelectedMainTab(shop.mainButtons[(int)type]!);

        // The expected rows are sorted by key explicitly, because a dictionary's own enumeration
        // order is no guarantee.
        var expected = Data.shopDatase.OrderBy(p => p.Key).Select(p => p.Value).Where(r => r.type == type && r.isShow).ToArray();
        Assert.Equal(expected, Rows(shop).Select(r => r.shopData!).ToArray());
        for (var i = 0; i < shop.mainButtons.Length; i++)
        {
            var selected = i == (int)type;
            Assert.Equal(selected, shop.mainButtons[i]!.transform.Find(ChargeShopContainer.SelectedBackgroundName)!.gameObject.activeSelf);
            Assert.Equal(!selected, shop.mainButtons[i]!.transform.Find(ChargeShopContainer.UnselectedBackgroundName)!.gameObject.activeSelf);
        }
        var first = Rows(shop).First();
        var amounts = ChargePackAmounts.Of(first.shopData!);
        Assert.Equal(ZelkUtil.FormatComma(amounts.ValueShown), first.valueLabel!.text);
        Assert.Equal(type == ShopData.ChargeType._Gold ? ChargeItemContainer.GoldIcon : ChargeItemContainer.CashIcon, first.valueIcon!.spriteName);
        Assert.Equal(type == ShopData.ChargeType._Gold, first.priceCashLabel!.gameObject.activeSelf);
        Assert.Equal(type == ShopData.ChargeType._Dia, first.priceInAppLabel!.gameObject.activeSelf);
        Assert.Equal(first.shopData!.bonus > 0, first.bonusValue!.activeSelf);
    }

    [Fact]
    public void A_tab_whose_rows_are_all_hidden_shows_an_empty_list()
    {
        OpenLobby();
        // The rows are hidden before the shop opens, as the opening itself fills the list and no
        // tab is clicked afterwards.
        foreach (var row in Data.shopDatase.Values.Where(r => r.type == ShopData.ChargeType._Gold))
            row.isShow = false;

        var shop = OpenShopAgain(ShopData.ChargeType._Gold);

        Assert.Empty(Rows(shop));
    }

    /// <summary>
    /// The cases sit on both sides of the limit: cash equal to the price buys and leaves 0, while
    /// one less changes nothing and brings up no message box.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_gold_pack_takes_its_cash_price_and_adds_a_tenth_of_its_total_only_when_the_cash_covers_it(int cashOverPrice, bool bought)
    {
        var shop = OpenShop(ShopData.ChargeType._Gold);
        var pack = Pack(ShopData.ChargeType._Gold);
        Player.cash = pack.price + cashOverPrice;
        var gold = Player.gold;

        Rows(shop).First(r => r.shopData == pack).OnClickBuyItem();

        Assert.Equal(bought ? 0 : pack.price + cashOverPrice, Player.cash);
        Assert.Equal(gold + (bought ? pack.totalValue / 10 : 0), Player.gold);
        Assert.Equal(bought ? Text("UI_BuyDialogSuccess") : null, BoxText);
        // Both the shop's and the lobby's gold labels must agree with the record, whether or not
        // the purchase went through.
        Assert.Equal(ZelkUtil.FormatComma(Player.gold), shop.goldLabel!.text);
        Assert.Equal(ZelkUtil.FormatComma(Player.gold), Lobby.goldLabel!.text);
        Assert.Null(StoreDialog.Current);
    }

    [Theory]
    [InlineData(ShopData.ChargeType._Dia)]
    [InlineData(ShopData.ChargeType._Gold)]
    public void A_stake_match_refuses_every_purchase(ShopData.ChargeType type)
    {
        var shop = OpenShop(type);
        // With ample cash, a refused gold pack can only be due to the play mode set below.
        Player.cash = 100000;
        var (cash, gold) = (Player.cash, Player.gold);
        GameManager.Instance.gamePlayMode = GamePlayMode.Multi_3;

        shop.OnPurchase(Pack(type));

        Assert.Equal(Text("UI_MultiplayingItemCanNotBuyDesc"), BoxText);
        Assert.Null(StoreDialog.Current);
        Assert.Equal((cash, gold), (Player.cash, Player.gold));
    }

    [Fact]
    public void Closing_the_lobby_panel_hides_it_and_refreshes_the_player_bar_while_a_popup_destroys_itself()
    {
        var shop = OpenShop(ShopData.ChargeType._Dia);
        // The record is changed without touching any label, so the lobby can show 4321 only if
        // closing refreshes it.
        Player.gold = 4321;

        // The click goes through the button in the hierarchy, which also checks that it is wired
        // to the closing.
        Click(shop.transform.Find("Window/" + "CloseButton")!.gameObject);

        Assert.False(shop.gameObject.activeSelf);
        Assert.Equal(ZelkUtil.FormatComma(4321), Lobby.goldLabel!.text);

        var popup = Engine.Objects.Object.Instantiate(Common.ResourceLoad<Engine.Objects.GameObject>(ChargeShopContainer.PrefabPath)!).GetComponent<ChargeShopContainer>()!;
        // With objDestroy set, OnClose destroys the object instead of hiding it for reuse as the
        // lobby's panel does.
        popup.SetShopData(ShopData.ChargeType._Dia, null, string.Empty, objDestroy: true);
        popup.OnClose();
        Step(1);
        // The variable still holds a reference, so this passes only through the engine type's own
        // equality, which treats a destroyed object as null.
        Assert.True(popup == null);
    }

    /// <summary>
    /// Opens the shop in the lobby that is already there, unlike OpenShop, which opens the lobby
    /// first. Tests use it when they must edit data rows in between. It steps the full store wait,
    /// so it works for a first opening as well as a later one.
    /// </summary>
    private static ChargeShopContainer OpenShopAgain(ShopData.ChargeType type)
    {
        Lobby.OpenChargeShop(type);
        StepSeconds(BillingWait.BeforeSetupSeconds + BillingWait.AfterSetupSeconds + 0.1f);
        Step(1);
        return ChargeShop;
    }

    /// <summary>
    /// Reads the grid's children in display order at the moment of the call, so it must be called
    /// again after anything that rebuilds the list.
    /// </summary>
    private static ChargeItemContainer[] Rows(ChargeShopContainer shop)
    {
        var grid = shop.itemGrid!.transform;
        return Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).GetComponent<ChargeItemContainer>()!).ToArray();
    }

}
