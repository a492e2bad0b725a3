/*
 * Checks EquipmentCatalog without building a view. The first two tests call its rules, IsListed
 * and IsOwned, on small hand-made items and records. The ordering test goes through Listed, using
 * the Data and Record that the base class prepares, and the short-record test uses both IsOwned
 * and Listed. The tests share static game state, so they sit in one xUnit collection, which keeps
 * them from running in parallel.
 */
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Equipment;

namespace Marksman.Game.Tests.Lobby.Equipment;

/// <summary>Which sub tab lists an item, what the player owns, and the order of a sub tab's list.</summary>
[Collection("Game static state")]
public sealed class EquipmentCatalogTests : EquipmentViewState
{
    /// <summary>
    /// A gold price above zero lists an item under Standard, a dia price above zero under Premium,
    /// and ownership alone decides Owned. The tabs don't exclude each other: 500 gold with 20 dia
    /// appears under both price tabs.
    /// </summary>
    [Theory]
    [InlineData(3000, 0, false, true, false, false)]
    [InlineData(0, 150, false, false, true, false)]
    [InlineData(500, 20, false, true, true, false)]
    [InlineData(0, 0, false, false, false, false)]
    [InlineData(3000, 0, true, true, false, true)]
    [InlineData(0, 150, true, false, true, true)]
    [InlineData(0, 0, true, false, false, true)]
    public void An_item_is_listed_by_its_prices_and_on_owned_once_owned(int gold, int dia, bool owned, bool standard, bool premium, bool ownedTab)
    {
        var item = new ItemData { gold = gold, dia = dia };

        var listed = (EquipmentCatalog.IsListed(SubMenuTab.Standard, item, owned), EquipmentCatalog.IsListed(SubMenuTab.Premium, item, owned), EquipmentCatalog.IsListed(SubMenuTab.Owned, item, owned));

        Assert.Equal((standard, premium, ownedTab), listed);
    }

    /// <summary>
    /// Rifles count as owned from durability 0 upwards, because -1 marks one not owned and a
    /// worn-out rifle still belongs to the player. Bullets need at least one round, sights and gear
    /// a true flag, and help items are not owned even with 1 held.
    /// </summary>
    [Theory]
    [InlineData(MainMenuTab.Rifle, -1, false)]
    [InlineData(MainMenuTab.Rifle, 0, true)]
    [InlineData(MainMenuTab.Rifle, 37, true)]
    [InlineData(MainMenuTab.Bullet, 0, false)]
    [InlineData(MainMenuTab.Bullet, 1, true)]
    [InlineData(MainMenuTab.Sights, 0, false)]
    [InlineData(MainMenuTab.Sights, 1, true)]
    [InlineData(MainMenuTab.Gear, 1, true)]
    [InlineData(MainMenuTab.HelpItem, 1, false)]
    public void Ownership_follows_each_kind_of_record(MainMenuTab tab, int held, bool owned)
    {
        // The same held value goes into slot 3 of all four arrays, so only the tab decides which
        // rule applies.
        var record = new UserInfo();
        record.riffleDurability[3] = held;
        record.bulletCount[3] = held;
        record.scope[3] = held > 0;
        record.arm[3] = held > 0;

        Assert.Equal(owned, EquipmentCatalog.IsOwned(record, tab, 3));
    }

    [Fact]
    public void A_record_shorter_than_the_table_owns_none_of_the_newer_items()
    {
        // Index 5 lies past the end of these arrays, so the lookup must answer false instead of
        // throwing.
        var record = new UserInfo { riffleDurability = [100, 100], bulletCount = [100], scope = [true], arm = [true] };

        Assert.False(EquipmentCatalog.IsOwned(record, MainMenuTab.Rifle, 5));
        Assert.False(EquipmentCatalog.IsOwned(record, MainMenuTab.Bullet, 5));
        Assert.False(EquipmentCatalog.IsOwned(record, MainMenuTab.Sights, 5));
        Assert.DoesNotContain(EquipmentCatalog.Listed(Data, record, MainMenuTab.Rifle, SubMenuTab.Owned), i => i.index >= 2);
    }

    [Fact]
    public void The_equipped_item_stands_first_and_the_rest_keep_table_order()
    {
        Record.riffleDurability[4] = 60;
        Record.riffleDurability[2] = 100;
        Record.currentRiffleIndex = 4;

        var standard = EquipmentCatalog.Listed(Data, Record, MainMenuTab.Rifle, SubMenuTab.Standard).Select(i => i.index);
        var owned = EquipmentCatalog.Listed(Data, Record, MainMenuTab.Rifle, SubMenuTab.Owned).Select(i => i.index);
        var premium = EquipmentCatalog.Listed(Data, Record, MainMenuTab.Rifle, SubMenuTab.Premium).Select(i => i.index);

        Assert.Equal([4, 1, 2, 5, 7], standard);
        Assert.Equal([4, 0, 2], owned);
        // The equipped rifle 4 has no place under Premium, so it is not pushed to the front there.
        Assert.Equal([3, 6], premium);
    }
}
