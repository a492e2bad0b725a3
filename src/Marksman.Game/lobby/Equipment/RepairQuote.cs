using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby.Equipment;

/// <summary>The currency and the price of repairing a rifle to full.</summary>
public static class RepairQuote
{
    /// <summary>The price shown for a rifle that never wears.</summary>
    public const int NeverWears = -1;

    /// <summary>Cash when the rifle has a cash repair price, else gold when it has a gold one, else none (<see cref="BuyType.Size"/>).</summary>
    public static BuyType Currency(RifleData rifle) =>
        rifle.repairDurabilityDia >= 1 ? BuyType.Dia
        : rifle.repairDurabilityGold >= 1 ? BuyType.Gold
        : BuyType.Size;

    /// <summary>
    /// The price of the repair at the player's <paramref name="durability"/>: <see cref="NeverWears"/>
    /// for a rifle that never wears, 0 when it is full or cannot be repaired.
    /// </summary>
    public static int Price(RifleData rifle, int durability, BuyType currency)
    {
        if (rifle.durability == -1)
            return NeverWears;
        if (durability > 99 || currency == BuyType.Size)
            return 0;
        return currency == BuyType.Dia ? rifle.GetRepairPriceDia(durability) : rifle.GetRepairPriceGold(durability);
    }
}
