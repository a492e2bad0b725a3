/*
 * Holds one currency pack row and works out its bonus and total anew on each read.
 */
namespace Marksman.Game.Core.Data;

/// <summary>One currency pack.</summary>
public sealed class ShopData
{
    public enum ChargeType
    {
        _Dia = 0,
        _Gold = 1,
        _Size = 2,
    }

    public int index;
    public ChargeType type;
    public int value;

    /// <summary>Bonus in percent of <see cref="value"/>.</summary>
    public int bonus;

    public int price;
    public string localPrice = string.Empty;
    public bool isShow;
    public string itemId = string.Empty;

    /// <summary>
    /// Whole-number division drops the fraction: value 250 with bonus 15 gives 3750 / 100 = 37.
    /// </summary>
    public int bonusValue => value * bonus / 100;

    public int totalValue => value + bonusValue;
}
