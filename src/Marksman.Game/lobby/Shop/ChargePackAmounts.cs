using Marksman.Game.Core.Data;

namespace Marksman.Game.Lobby.Shop;

/// <summary>
/// The amounts of a currency pack: what its value and bonus labels show and what buying it grants.
/// A cash pack grants its whole total in cash; a gold pack grants a tenth of its total in gold. Both
/// value labels show a tenth of the total and both bonus labels the bonus as it stands.
/// </summary>
public readonly record struct ChargePackAmounts(int ValueShown, int BonusShown, int Granted)
{
    public static ChargePackAmounts Of(ShopData row) =>
        new(row.totalValue / 10, row.bonusValue, row.type == ShopData.ChargeType._Gold ? row.totalValue / 10 : row.totalValue);
}
