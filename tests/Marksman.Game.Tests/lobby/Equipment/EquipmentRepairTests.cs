/*
 * Covers wear and repair of rifles on the Owned sub tab. Each test sets durability, repair price
 * and money first, then SelectOwnedRifle opens the view and picks the rifle, and OnRifleRepair or
 * OnAutoRepair does the work. A repair passes through a confirmation box, so money and durability
 * change only after OnConfirm. Saved results are checked by reading the record back from the
 * preferences.
 */
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.Tests.Lobby.Equipment;

/// <summary>A rifle's durability and repair price, repairing with gold or cash, and the automatic-repair switch.</summary>
[Collection("Game static state")]
public sealed class EquipmentRepairTests : EquipmentViewState
{
    /// <summary>
    /// The rifle's durability must be 0 or more before this call: a rifle at -1 is not listed under
    /// Owned, and Entry would throw when it finds no match.
    /// </summary>
    private EquipmentViewContainer SelectOwnedRifle(int rifle)
    {
        var view = OpenView();
        view.SelectSubTab(SubMenuTab.Owned);
        view.OnSelectedItem(Entry(view, rifle));
        return view;
    }

    /// <summary>
    /// The prices fit one step for every two whole points missing. At 37% there are 63 points
    /// missing, so 31 steps: 620 at 20 gold each, or 124 at 4 cash each. At 0% it is 50 steps, or
    /// 1,000 gold. Rifle 0 shows the free text instead of a price, and both its buttons are
    /// disabled.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, false, "UI_Free", "100%", false)]
    [InlineData(1, 100, 0, true, "0", "100%", true)]
    [InlineData(1, 37, 0, true, "620", "37%", true)]
    [InlineData(1, 37, 4, true, "124", "37%", true)]
    [InlineData(1, 0, 0, true, "1,000", "0%", true)]
    public void The_repair_button_shows_durability_and_the_price_in_its_currency(int rifle, int durability, int cashPerStep, bool priced, string price, string shownDurability, bool enabled)
    {
        // A value above zero switches the repair to cash at that rate per step; zero leaves it in
        // gold.
        Data.GetRifleData(1).repairDurabilityDia = cashPerStep;
        Record.riffleDurability[rifle] = durability;

        var view = SelectOwnedRifle(rifle);

        var repair = view.repairButton!;
        var shown = repair.transform.Find(priced ? EquipmentViewContainer.RepairValueName : EquipmentViewContainer.RepairFreeValueName)!;
        Assert.True(shown.gameObject.activeSelf);
        Assert.False(repair.transform.Find(priced ? EquipmentViewContainer.RepairFreeValueName : EquipmentViewContainer.RepairValueName)!.gameObject.activeSelf);
        Assert.Equal(priced ? price : StringDatabase.GetString(price), shown.GetComponent<Engine.UI.UILabel>()!.text);
        Assert.Equal(shownDurability, Label(repair, EquipmentViewContainer.DurabilityLabelName).text);
        Assert.Equal(cashPerStep > 0 ? EquipmentViewContainer.CashIcon : EquipmentViewContainer.GoldIcon, Sprite(repair, EquipmentViewContainer.RepairIconPath).spriteName);
        Assert.Equal((enabled, enabled), (Enabled(repair), Enabled(view.autoRepairButton!)));
        Assert.True(view.rifleUseButton!.activeSelf);
    }

    /// <summary>
    /// Rifle 1 at 100% keeps an enabled button with price 0, so the handler itself must stay silent
    /// when there is nothing to repair.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    public void A_full_rifle_or_one_that_never_wears_asks_nothing(int rifle, int durability)
    {
        Record.riffleDurability[rifle] = durability;
        var view = SelectOwnedRifle(rifle);

        view.OnRifleRepair();

        Assert.Null(OpenBoxText());
    }

    /// <summary>
    /// The repair goes to the full 100 although 31 steps of two points would cover only 62 of the
    /// 63 missing, and only the currency of the price is charged.
    /// </summary>
    [Theory]
    [InlineData(0, 100000, 1000, 100000 - 620, 1000)]
    [InlineData(4, 100000, 1000, 100000, 1000 - 124)]
    public void A_confirmed_repair_restores_the_rifle_for_its_price_and_saves(int cashPerStep, int gold, int cash, int goldAfter, int cashAfter)
    {
        Data.GetRifleData(1).repairDurabilityDia = cashPerStep;
        Record.riffleDurability[1] = 37;
        Record.gold = gold;
        Record.cash = cash;
        var view = SelectOwnedRifle(1);

        view.OnRifleRepair();
        Assert.Equal(StringDatabase.GetString("UI_RifleRepairBuyDesc"), OpenBoxText());
        PopupDialogController.Current!.OnConfirm();

        Assert.Equal((100, goldAfter, cashAfter), (Record.riffleDurability[1], Record.gold, Record.cash));
        var stored = ReadBack();
        Assert.Equal((100, goldAfter, cashAfter), (stored.riffleDurability[1], stored.gold, stored.cash));
        // Confirming the question opens a second box that reports success, so a box is still open
        // at this point.
        Assert.Equal(StringDatabase.GetString("UI_RifleRepairBuyCompleteDesc"), OpenBoxText());
        Assert.Equal("0", Label(view.repairButton!, EquipmentViewContainer.RepairValueName).text);
    }

    /// <summary>
    /// Each amount is one short of the price: 619 against 620 gold, 123 against 124 cash.
    /// </summary>
    [Theory]
    [InlineData(0, 619, "UI_NotEnoughGoldDesc", ShopData.ChargeType._Gold)]
    [InlineData(4, 123, "UI_NotEnoughCashDesc", ShopData.ChargeType._Dia)]
    public void Too_little_money_for_a_repair_leads_to_the_shop_and_repairs_nothing(int cashPerStep, int held, string textKey, ShopData.ChargeType shop)
    {
        Data.GetRifleData(1).repairDurabilityDia = cashPerStep;
        Record.riffleDurability[1] = 37;
        // The other currency stays plentiful, which proves that a repair does not fall back on it.
        Record.gold = cashPerStep > 0 ? 100000 : held;
        Record.cash = cashPerStep > 0 ? held : 1000;
        var view = SelectOwnedRifle(1);

        view.OnRifleRepair();

        Assert.Equal(StringDatabase.GetString(textKey), OpenBoxText());
        Assert.Equal(shop, view.chargeTargetName);
        // Confirming this box accepts the way to the shop, not the repair, so durability and money
        // must stay as they were.
        PopupDialogController.Current!.OnConfirm();
        Assert.Equal(37, Record.riffleDurability[1]);
        Assert.Equal(held, cashPerStep > 0 ? Record.cash : Record.gold);
    }

    /// <summary>
    /// The switch disables manual repair while it is on. Turning it on and off again costs nothing
    /// and repairs nothing: the price is still the 620 of a rifle at 37%.
    /// </summary>
    [Fact]
    public void The_automatic_repair_switch_is_saved_and_takes_the_repair_button_while_on()
    {
        Record.riffleDurability[1] = 37;
        var view = SelectOwnedRifle(1);
        var check = view.autoRepairButton!.transform.Find(EquipmentViewContainer.CheckBoxName)!.gameObject;

        view.OnAutoRepair();

        Assert.True(Record.isAutoRepair);
        Assert.True(ReadBack().isAutoRepair);
        Assert.True(check.activeSelf);
        Assert.False(Enabled(view.repairButton!));

        view.OnAutoRepair();

        Assert.False(ReadBack().isAutoRepair);
        Assert.False(check.activeSelf);
        Assert.True(Enabled(view.repairButton!));
        Assert.Equal(ZelkUtil.FormatComma(620), Label(view.repairButton!, EquipmentViewContainer.RepairValueName).text);
    }
}
