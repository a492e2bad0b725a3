/*
 * Drives the help-item tab through a real view: OpenHelpItems opens it on rifles and switches tab,
 * then the tests tap rows through OnSelectedHelpItem. The first tap on a row selects it and a
 * second one opens the purchase box, whose OnConfirm pays and saves. Results are read from the
 * labels, from the live Record and, for purchases, from a copy loaded back from the preferences.
 * Changes to Data or Record are made before opening, so that the view is built from them.
 */
using Marksman.Engine.Objects;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.Tests.Lobby.Equipment;

/// <summary>The help-item tab: its rows, their prices' currencies, buying one and an empty table.</summary>
[Collection("Game static state")]
public sealed class EquipmentHelpItemTests : EquipmentViewState
{
    private EquipmentViewContainer OpenHelpItems()
    {
        var view = OpenView();
        view.SelectMainTab(MainMenuTab.HelpItem);
        return view;
    }

    /// <summary>
    /// Rows are found by name, which is the item's key written as a plain number; the invariant
    /// culture keeps that text the same on every machine.
    /// </summary>
    private static GameObject Row(EquipmentViewContainer view, int key) => view.helpItemGrid!.transform.Find(key.ToString(System.Globalization.CultureInfo.InvariantCulture))!.gameObject;

    [Fact]
    public void The_tab_lists_one_row_per_help_item_and_selects_the_first()
    {
        var view = OpenHelpItems();

        Assert.False(view.mainItemGroup!.activeSelf);
        Assert.True(view.helpItemGroup!.activeSelf);
        Assert.Equal(Data.helpItemDatase.Count, view.helpItemGrid!.GetChildList().Count);
        Assert.Same(Row(view, 0), view.nowSelectedItem);
        Assert.Equal(StringDatabase.GetString("HELP_DESC_0"), view.helpItemDescLabel!.text);
    }

    /// <summary>
    /// Currency belongs to the single item and not to its kind: keys 0 and 2 both show the wind
    /// picture, yet one costs 300 gold and the other 30 cash. Key 5 also covers the thousands
    /// separator.
    /// </summary>
    [Theory]
    [InlineData(0, "300", HelpItemContainer.GoldIcon, true, false)]
    [InlineData(2, "30", HelpItemContainer.CashIcon, true, false)]
    [InlineData(5, "1,300", HelpItemContainer.GoldIcon, false, true)]
    public void Each_row_and_the_buy_button_show_the_price_with_its_own_currency(int key, string price, string icon, bool wind, bool zoom)
    {
        var view = OpenHelpItems();
        var row = Row(view, key).GetComponent<HelpItemContainer>()!;

        view.OnSelectedHelpItem(row.gameObject);

        Assert.Equal(price, row.priceLabel!.text);
        Assert.Equal(icon, row.priceIcon!.spriteName);
        Assert.Equal((wind, zoom), (row.diableWindItem!.activeSelf, row.zoomItem!.activeSelf));
        Assert.Equal(price, Label(view.helpItemBuyButton!, EquipmentViewContainer.ItemValueLabelName).text);
        Assert.Equal(icon, Sprite(view.helpItemBuyButton!, EquipmentViewContainer.ItemValueIconPath).spriteName);
    }

    /// <summary>
    /// Key 1 takes 1,300 gold and adds 5 wind items to the 2 already held, giving 7; key 6 takes 30
    /// cash and adds 12 zoom items to none.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, 100000 - 1300, 1000)]
    [InlineData(6, 0, 12, 100000, 1000 - 30)]
    public void A_second_tap_buys_the_pack_adds_its_count_and_saves(int key, int wind, int zoom, int gold, int cash)
    {
        Record.noWindItemCount = 2;
        var view = OpenHelpItems();
        // The tab opens with row 0 selected, so keys 1 and 6 need this tap for selection before
        // the next one can ask to buy.
        view.OnSelectedHelpItem(Row(view, key));

        view.OnSelectedHelpItem(Row(view, key));
        PopupDialogController.Current!.OnConfirm();

        Assert.Null(OpenBoxText());
        Assert.Equal((2 + wind, zoom, gold, cash), (Record.noWindItemCount, Record.zoomItemCount, Record.gold, Record.cash));
        var stored = ReadBack();
        Assert.Equal((2 + wind, zoom, gold, cash), (stored.noWindItemCount, stored.zoomItemCount, stored.gold, stored.cash));
        // The count label follows the kind just bought: 7 for the wind pack, 12 for the zoom pack.
        Assert.Equal((wind > 0 ? 2 + wind : zoom).ToString(System.Globalization.CultureInfo.InvariantCulture), view.HelpItemRemainCountLabel!.text);
    }

    [Fact]
    public void A_locked_help_item_shows_its_level_and_a_second_tap_buys_nothing()
    {
        // The base record is level 50, so a limit of 60 locks the item.
        Data.GetHelpItemData(3).limitLevel = 60;
        var view = OpenHelpItems();
        var row = Row(view, 3);

        view.OnSelectedHelpItem(row);
        view.OnSelectedHelpItem(row);

        Assert.Null(OpenBoxText());
        Assert.True(row.GetComponent<HelpItemContainer>()!.limitedBG!.activeSelf);
        Assert.Equal("LV.60", Label(view.helpItemBuyButton!, EquipmentViewContainer.LimitedLabelName).text);
        Assert.False(Enabled(view.helpItemBuyButton!));
    }

    [Fact]
    public void An_empty_help_item_table_hides_the_description_the_count_and_the_buy_button()
    {
        // With no rows there is nothing to select, and opening the tab must cope with that instead
        // of reaching for a first row.
        Data.helpItemDatase.Clear();

        var view = OpenHelpItems();

        Assert.Empty(view.helpItemGrid!.GetChildList());
        Assert.False(view.helpItemDescLabel!.gameObject.activeSelf);
        Assert.False(view.HelpItemRemainCountLabel!.gameObject.activeSelf);
        Assert.False(view.helpItemBuyButton!.activeSelf);
    }
}
