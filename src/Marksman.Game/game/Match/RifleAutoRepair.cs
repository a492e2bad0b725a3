using Marksman.Game.Core.Player;

namespace Marksman.Game.InGame.Match;

/// <summary>The repair a worn-out rifle gets by itself when a game begins, for players who turned it on.</summary>
internal static class RifleAutoRepair
{
    /// <summary>
    /// Repairs the equipped rifle if the player wants it and can pay, and keeps in the controller
    /// the price actually paid (the other currency's price is 0), for the notice. True when repaired.
    /// </summary>
    public static bool Run(InGameManager match, UserInfo record)
    {
        if (!record.isAutoRepair)
            return false;
        var rifle = record.GetEquipRifleData();
        var durability = record.riffleDurability[record.currentRiffleIndex];
        var cashBefore = record.cash;
        var repaired = record.autoRifleRepair();
        var paidCash = repaired && record.cash != cashBefore;
        match.rifleRepairDiaPrice = paidCash ? rifle.GetRepairPriceDia(durability) : 0;
        match.rifleRepairGoldPrice = repaired && !paidCash ? rifle.GetRepairPriceGold(durability) : 0;
        return repaired;
    }

    /// <summary>The equipped rifle wears out and has none of its durability left.</summary>
    public static bool IsWornOut(UserInfo record) =>
        record.riffleDurability[record.currentRiffleIndex] == 0 && record.GetEquipRifleData().durability != -1;
}
