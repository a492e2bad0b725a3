using System;
using System.Globalization;

namespace Marksman.Game.Lobby.Equipment;

/// <summary>The number formats of the equipment view.</summary>
public static class EquipmentText
{
    /// <summary>Prices on buttons and grid entries: thousands grouped, and nothing at all for 0.</summary>
    public static string Price(int value) => value.ToString("#,#", CultureInfo.InvariantCulture);

    /// <summary>An ability, a fraction of 1, as a signed percentage: 0.15 gives "+15%".</summary>
    public static string Ability(float value) => "+" + Percent(value);

    /// <summary>The size of a difference between two abilities: 0.05 or −0.05 give "5%".</summary>
    public static string Difference(float value) => Percent(Math.Abs(value));

    /// <summary>Rounds left of a special bullet: "x25".</summary>
    public static string Rounds(int count) => "x" + count.ToString(CultureInfo.InvariantCulture);

    public static string Level(int level) => "LV." + level.ToString(CultureInfo.InvariantCulture);

    // Halves go to the even neighbour, as every rounding of the game does.
    private static string Percent(float value) =>
        Math.Round((double)value * 100d, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
}
