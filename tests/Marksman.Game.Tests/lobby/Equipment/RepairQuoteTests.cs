/*
 * Checks the price logic of a repair and the text shown for it, with no scene or engine running.
 * Each priced row builds a rifle, lets the quote choose the currency, then feeds that choice into
 * the price call, so a wrong currency also spoils the price.
 */
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.Tests.Lobby.Equipment;

/// <summary>The currency and price of a rifle's repair, and the number formats of the view.</summary>
public sealed class RepairQuoteTests
{
    private static RifleData Rifle(int durability, int gold, int dia) =>
        new() { durability = durability, useDurability = 2, repairDurabilityGold = gold, repairDurabilityDia = dia };

    /// <summary>
    /// The price counts whole uses worn, times the cost per use. From 100 down to 37 is 63 worn; 63
    /// / 2 drops to 31, so gold costs 31 * 20 = 620 and cash 31 * 4 = 124.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 50, BuyType.Size, RepairQuote.NeverWears)]
    [InlineData(100, 20, 0, 100, BuyType.Gold, 0)]
    [InlineData(100, 20, 0, 37, BuyType.Gold, 620)]
    [InlineData(100, 20, 4, 37, BuyType.Dia, 124)]
    [InlineData(100, 0, 4, 0, BuyType.Dia, 200)]
    [InlineData(100, 0, 0, 37, BuyType.Size, 0)]
    public void The_repair_is_in_cash_when_priced_so_else_gold_and_costs_what_is_worn(int dataDurability, int gold, int dia, int durability, BuyType currency, int price)
    {
        var rifle = Rifle(dataDurability, gold, dia);

        var type = RepairQuote.Currency(rifle);

        Assert.Equal(currency, type);
        Assert.Equal(price, RepairQuote.Price(rifle, durability, type));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(800, "800")]
    [InlineData(120000, "120,000")]
    public void Prices_group_thousands_and_print_nothing_for_zero(int price, string text) => Assert.Equal(text, EquipmentText.Price(price));

    /// <summary>
    /// 0.125 must print as 12%, so the half percent is not rounded up to 13%.
    /// </summary>
    [Theory]
    [InlineData(0.15f, "+15%", "15%")]
    [InlineData(0.125f, "+12%", "12%")]
    [InlineData(1.6f, "+160%", "160%")]
    public void Abilities_are_signed_percentages_and_differences_their_size(float value, string ability, string difference)
    {
        Assert.Equal(ability, EquipmentText.Ability(value));
        Assert.Equal(difference, EquipmentText.Difference(value));
        Assert.Equal(difference, EquipmentText.Difference(-value));
    }
}
