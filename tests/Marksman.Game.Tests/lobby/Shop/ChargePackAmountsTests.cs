/*
 * Checks how one currency shop row becomes three numbers, by comparing the whole result of
 * ChargePackAmounts.Of with an expected record.
 */
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby.Shop;

namespace Marksman.Game.Tests.Lobby.Shop;

/// <summary>What a pack's labels show and what buying it grants.</summary>
public sealed class ChargePackAmountsTests
{
    /// <summary>
    /// The 999 row pins the rounding down: 15 percent is 149.85, kept as 149, so the total is 1148
    /// and 114 is shown. A gold pack grants the shown tenth instead: 5000 plus 500 gives 550.
    /// </summary>
    [Theory]
    [InlineData(ShopData.ChargeType._Dia, 1000, 10, 110, 100, 1100)]
    [InlineData(ShopData.ChargeType._Dia, 999, 15, 114, 149, 1148)]
    [InlineData(ShopData.ChargeType._Dia, 100, 0, 10, 0, 100)]
    [InlineData(ShopData.ChargeType._Gold, 5000, 0, 500, 0, 500)]
    [InlineData(ShopData.ChargeType._Gold, 5000, 10, 550, 500, 550)]
    [InlineData(ShopData.ChargeType._Gold, 99, 0, 9, 0, 9)]
    public void Labels_show_a_tenth_of_the_total_and_the_bonus_undivided_while_cash_packs_grant_the_whole_total(
        ShopData.ChargeType type, int value, int bonus, int valueShown, int bonusShown, int granted)
    {
        var amounts = ChargePackAmounts.Of(new ShopData { type = type, value = value, bonus = bonus });

        Assert.Equal(new ChargePackAmounts(valueShown, bonusShown, granted), amounts);
    }
}
