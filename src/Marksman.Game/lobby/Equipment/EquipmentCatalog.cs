using System.Collections.Generic;
using System.Linq;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby.Equipment;

/// <summary>
/// What the equipment view lists and how it reads the player's record: the items of a tab in table
/// order, which sub tab lists an item, and whether the player owns it or has it equipped.
/// </summary>
public static class EquipmentCatalog
{
    /// <summary>The table of <paramref name="tab"/> in the order its rows were loaded; none for the help-item tab.</summary>
    public static IEnumerable<ItemData> Items(GameDataBase data, MainMenuTab tab) => tab switch
    {
        MainMenuTab.Rifle => data.rifleDatase.Values,
        MainMenuTab.Bullet => data.bulletDatase.Values,
        MainMenuTab.Sights => data.scopeDatase.Values,
        MainMenuTab.Gear => data.armDatase.Values,
        _ => Enumerable.Empty<ItemData>(),
    };

    /// <summary>The record of <paramref name="tab"/>'s item <paramref name="index"/>.</summary>
    public static ItemData Item(GameDataBase data, MainMenuTab tab, int index) => tab switch
    {
        MainMenuTab.Rifle => data.GetRifleData(index),
        MainMenuTab.Bullet => data.GetBulletData(index),
        MainMenuTab.Sights => data.GetScopeData(index),
        MainMenuTab.Gear => data.GetArmData(index),
        _ => data.GetHelpItemData(index),
    };

    /// <summary>Gold-priced items on <c>Standard</c>, cash-priced on <c>Premium</c> (an item with both is on both), owned ones on <c>Owned</c>.</summary>
    public static bool IsListed(SubMenuTab subTab, ItemData item, bool owned) => subTab switch
    {
        SubMenuTab.Standard => item.gold != 0,
        SubMenuTab.Premium => item.dia != 0,
        SubMenuTab.Owned => owned,
        _ => false,
    };

    /// <summary>A rifle is owned at a durability of 0 or more, a bullet while rounds are left, a sight or gear item by its flag.</summary>
    public static bool IsOwned(UserInfo record, MainMenuTab tab, int index) => tab switch
    {
        MainMenuTab.Rifle => At(record.riffleDurability, index, -1) >= 0,
        MainMenuTab.Bullet => At(record.bulletCount, index, 0) > 0,
        MainMenuTab.Sights => At(record.scope, index, false),
        MainMenuTab.Gear => At(record.arm, index, false),
        _ => false,
    };

    public static bool IsEquipped(UserInfo record, MainMenuTab tab, int index) => tab switch
    {
        MainMenuTab.Rifle => record.currentRiffleIndex == index,
        MainMenuTab.Bullet => record.currentBulletIndex == index,
        MainMenuTab.Sights => record.currentScopeIndex == index,
        MainMenuTab.Gear => record.currentArmIndex == index,
        _ => false,
    };

    public static int EquippedIndex(UserInfo record, MainMenuTab tab) => tab switch
    {
        MainMenuTab.Rifle => record.currentRiffleIndex,
        MainMenuTab.Bullet => record.currentBulletIndex,
        MainMenuTab.Sights => record.currentScopeIndex,
        MainMenuTab.Gear => record.currentArmIndex,
        _ => 0,
    };

    /// <summary>The entries of a sub tab in table order, the equipped one moved to the front.</summary>
    public static List<ItemData> Listed(GameDataBase data, UserInfo record, MainMenuTab tab, SubMenuTab subTab)
    {
        var listed = new List<ItemData>();
        foreach (var item in Items(data, tab))
        {
            if (!IsListed(subTab, item, IsOwned(record, tab, item.index)))
                continue;
            if (IsEquipped(record, tab, item.index))
                listed.Insert(0, item);
            else
                listed.Add(item);
        }
        return listed;
    }

    // A record saved before a new row was added to a table is shorter than the table: the item is simply not owned.
    private static T At<T>(T[] values, int index, T missing) => (uint)index < (uint)values.Length ? values[index] : missing;
}
