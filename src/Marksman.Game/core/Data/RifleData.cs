using System;

namespace Marksman.Game.Core.Data;

public sealed class RifleData : ItemData
{
    /// <summary>Durability of a rifle at which a repair costs nothing.</summary>
    private const int FullDurability = 100;

    public string shotSoundName = string.Empty;

    /// <summary>Durability of a new or repaired rifle; -1 for one that never wears.</summary>
    public int durability;

    public float power;
    public float reloadSpeed;
    public int useDurability;
    public int repairDurabilityGold;
    public int repairDurabilityDia;

    public int GetRepairPriceGold(int rifleDurability) => RepairPrice(rifleDurability, repairDurabilityGold);

    public int GetRepairPriceDia(int rifleDurability) => RepairPrice(rifleDurability, repairDurabilityDia);

    /// <summary>
    /// One price per worn step of <see cref="useDurability"/> below full. Never negative: a
    /// durability above full, a negative wear or a negative step price costs nothing.
    /// </summary>
    private int RepairPrice(int rifleDurability, int pricePerStep)
    {
        if (pricePerStep <= 0 && useDurability <= 0)
            return 0;
        var steps = useDurability == 0 ? 0L : ((long)FullDurability - rifleDurability) / useDurability;
        return (int)Math.Clamp(steps * pricePerStep, 0L, int.MaxValue);
    }
}
