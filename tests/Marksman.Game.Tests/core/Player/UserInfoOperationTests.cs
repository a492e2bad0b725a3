/*
 * Checks the operations a player's record offers: currency, buying, equipping, shooting, repair,
 * experience, bonuses and scores. UserInfoFixture loads the game data, makes a new player the
 * current record and captures the log. Each test sets the fields it needs on Player, calls one or
 * more operations and compares the fields afterwards. Saves counts the "Save complete" log lines,
 * so it shows whether an operation stored the record. LoadStored makes a fresh record current and
 * loads what was stored, so it is called after the work on Player is done.
 */
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Tests.Core.Player;

/// <summary>
/// Operations reach the current record through static state, so these tests must not run beside
/// others that replace it.
/// </summary>
[Collection("Game static state")]
public sealed class UserInfoOperationTests : UserInfoFixture
{
    /// <summary>
    /// 200 - 300 would be -100 and becomes 0. int.MaxValue - 10 + 100 would wrap to a negative
    /// number in 32 bits, so the sum has to stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(200, -300, 0)]
    [InlineData(100, 50, 150)]
    [InlineData(5, int.MinValue, 0)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Currencies_stay_between_nothing_and_the_largest_whole_number(int start, int amount, int expected)
    {
        Player.gold = start;
        Player.cash = start;

        Player.SetUserGold(amount, "FreeGoldByAd");
        Player.SetUserCash(amount, "ChargeShopCash");

        Assert.Equal((expected, expected), (Player.gold, Player.cash));
        // Each of the two calls saves once by itself.
        Assert.Equal(2, Saves);
        Assert.Equal(expected, LoadStored().gold);
    }

    /// <summary>
    /// Prices show as differences: rifle 1 takes 3000 of the 10000 gold, while rifle 2 leaves the
    /// gold alone and brings cash down to 0. Help item 2 changes neither currency but is still a
    /// grant, so it saves. The Size tab sells nothing and must not save.
    /// </summary>
    [Theory]
    [InlineData(MainMenuTab.Rifle, 1, 7000, 100, true)]
    [InlineData(MainMenuTab.Rifle, 2, 10000, 0, true)]
    [InlineData(MainMenuTab.Bullet, 1, 9200, 100, true)]
    [InlineData(MainMenuTab.Sights, 1, 7500, 100, true)]
    [InlineData(MainMenuTab.Gear, 1, 5000, 100, true)]
    [InlineData(MainMenuTab.HelpItem, 1, 8700, 100, true)]
    [InlineData(MainMenuTab.HelpItem, 2, 10000, 100, true)]
    [InlineData(MainMenuTab.Size, 1, 10000, 100, false)]
    public void Buying_pays_gold_first_then_cash_never_below_nothing_and_saves_every_grant(MainMenuTab tab, int item, int goldAfter, int cashAfter, bool saved)
    {
        Player.gold = 10000;
        Player.cash = 100;

        Player.BuyItem(tab, item);

        Assert.Equal((goldAfter, cashAfter), (Player.gold, Player.cash));
        Assert.Equal(saved ? 1 : 0, Saves);
    }

    [Fact]
    public void Buying_grants_the_item()
    {
        // A start of 20 shows that the purchase adds 30 rounds to the stock and doesn't set it to
        // a fixed number. No gold is set either: a new player has 0, so the grants don't depend on
        // being able to pay.
        Player.bulletCount[1] = 20;

        Player.BuyItem(MainMenuTab.Rifle, 2);
        Player.BuyItem(MainMenuTab.Bullet, 1);
        Player.BuyItem(MainMenuTab.Sights, 1);
        Player.BuyItem(MainMenuTab.Gear, 1);
        Player.BuyItem(MainMenuTab.HelpItem, 1);
        Player.BuyItem(MainMenuTab.HelpItem, 2);

        Assert.Equal(100, Player.riffleDurability[2]);
        Assert.Equal(50, Player.bulletCount[1]);
        Assert.True(Player.scope[1]);
        Assert.True(Player.arm[1]);
        // A new player starts with 3 and 2 of these items, and the purchases add 2 and 5.
        Assert.Equal((3 + 2, 2 + 5), (Player.noWindItemCount, Player.zoomItemCount));
    }

    [Fact]
    public void Equipping_acts_on_the_current_record_and_saves()
    {
        // The rival is never made current. Calling SetEquipItem on it must change Player and leave
        // the rival's own indexes at 0.
        var rival = new UserInfo();

        rival.SetEquipItem(MainMenuTab.Rifle, 2);
        rival.SetEquipItem(MainMenuTab.Bullet, 1);
        rival.SetEquipItem(MainMenuTab.Sights, 1);
        rival.SetEquipItem(MainMenuTab.Gear, 1);
        rival.SetEquipItem(MainMenuTab.HelpItem, 1);

        Assert.Equal((2, 1, 1, 1), (Player.currentRiffleIndex, Player.currentBulletIndex, Player.currentScopeIndex, Player.currentArmIndex));
        Assert.Equal((0, 0, 0, 0), (rival.currentRiffleIndex, rival.currentBulletIndex, rival.currentScopeIndex, rival.currentArmIndex));
        // The help item has no equipped index to change, yet its call saves too, which makes five.
        Assert.Equal(5, Saves);
    }

    /// <summary>
    /// A shot costs 5 durability and one round, each stopping at 0: durability 3 becomes 0, 50
    /// becomes 45, and an empty bullet slot stays at 0. Rifle 0 and bullet 0 don't wear or run out,
    /// so a shot with both changes nothing and saves nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 100, 100, 100, false)]
    [InlineData(1, 3, 0, 100, 0, 100, true)]
    [InlineData(1, 0, 1, 5, 0, 4, true)]
    [InlineData(1, 50, 1, 0, 45, 0, true)]
    [InlineData(2, 100, 1, 1, 95, 0, true)]
    public void A_shot_wears_the_rifle_and_uses_a_round(int rifle, int durability, int bullet, int rounds, int durabilityAfter, int roundsAfter, bool saved)
    {
        Player.currentRiffleIndex = rifle;
        Player.riffleDurability[rifle] = durability;
        Player.currentBulletIndex = bullet;
        Player.bulletCount[bullet] = rounds;

        Player.UpdateEquipItem();

        Assert.Equal((durabilityAfter, roundsAfter), (Player.riffleDurability[rifle], Player.bulletCount[bullet]));
        Assert.Equal(saved ? 1 : 0, Saves);
    }

    /// <summary>
    /// Gold is paid from gold and Dia from cash, which starts at 50. A price above the balance
    /// still repairs and leaves 0: 10 gold against 20, or 50 cash against 80. A caller that wants
    /// to refuse such a repair must compare the price first.
    /// </summary>
    [Theory]
    [InlineData(BuyType.Gold, 30, 20, 10, 50)]
    [InlineData(BuyType.Gold, 10, 20, 0, 50)]
    [InlineData(BuyType.Dia, 30, 20, 30, 30)]
    [InlineData(BuyType.Dia, 30, 80, 30, 0)]
    public void A_repair_restores_durability_and_takes_the_price_in_its_currency_never_below_nothing(BuyType currency, int gold, int price, int goldAfter, int cashAfter)
    {
        Player.riffleDurability[1] = 10;
        Player.gold = gold;
        Player.cash = 50;

        Player.rifleRepair(GameDataBase.GetInstance().GetRifleData(1), currency, price);

        Assert.Equal((100, goldAfter, cashAfter), (Player.riffleDurability[1], Player.gold, Player.cash));
        Assert.Equal(1, Saves);
        // Reads the stored record back, so the payment is proven to be saved and not only changed
        // in memory.
        Assert.Equal((goldAfter, cashAfter), (LoadStored().gold, LoadStored().cash));
    }

    /// <summary>
    /// The full price is 20 * 4 = 80 cash or 20 * 20 = 400 gold. With 79 cash the gold pays and the
    /// cash stays untouched, and with 399 gold as well nothing happens. The last three rows each
    /// break one condition: the setting is off, the rifle still has durability 5, or it is rifle 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0, 80, 0, true, 0, 0)]
    [InlineData(true, 2, 0, 79, 400, true, 79, 0)]
    [InlineData(true, 2, 0, 79, 399, false, 79, 399)]
    [InlineData(false, 2, 0, 80, 400, false, 80, 400)]
    [InlineData(true, 2, 5, 80, 400, false, 80, 400)]
    [InlineData(true, 0, 0, 80, 400, false, 80, 400)]
    public void Auto_repair_pays_cash_when_it_can_else_gold(bool auto, int rifle, int durability, int cash, int gold, bool repaired, int cashAfter, int goldAfter)
    {
        // Rifle 2 at durability 0: 20 worn steps at 4 cash or 20 gold each.
        Player.isAutoRepair = auto;
        Player.currentRiffleIndex = rifle;
        Player.riffleDurability[rifle] = durability;
        Player.cash = cash;
        Player.gold = gold;

        // The return value tells whether a repair was made. When it is false, balances and
        // durability must be unchanged and nothing may be saved.
        Assert.Equal(repaired, Player.autoRifleRepair());

        Assert.Equal((cashAfter, goldAfter), (Player.cash, Player.gold));
        Assert.Equal(repaired ? 100 : durability, Player.riffleDurability[rifle]);
        Assert.Equal(repaired ? 1 : 0, Saves);
    }

    [Fact]
    public void A_spent_bullet_falls_back_to_the_default_one()
    {
        Player.currentBulletIndex = 1;
        Player.bulletCount[1] = 1;
        // One round left is enough to keep the bullet, so the fallback starts only at 0.
        Assert.False(Player.ChangeDefaltBullet());

        Player.bulletCount[1] = 0;
        Assert.True(Player.ChangeDefaltBullet());
        Assert.Equal(0, Player.currentBulletIndex);
    }

    /// <summary>
    /// Level 2 ends at 300 experience: 250 + 49 = 299 stays and 250 + 50 = 300 rises. Experience is
    /// a running total that a new level doesn't reduce, and a gain far past several limits still
    /// raises one level. At level 5 the gain is dropped and the total stays at 1000.
    /// </summary>
    [Theory]
    [InlineData(2, 250, 1000, true, 3, 1250)]
    [InlineData(2, 250, 49, false, 2, 299)]
    [InlineData(2, 250, 50, true, 3, 300)]
    [InlineData(1, 0, 5000, true, 2, 5000)]
    [InlineData(5, 1000, 50, false, 5, 1000)]
    public void Experience_raises_at_most_one_level_and_none_at_the_top(int level, int exp, int gain, bool levelUp, int levelAfter, int expAfter)
    {
        Player.level = level;
        Player.expValue = exp;

        Assert.Equal(levelUp, Player.SetUserExpIsLevelUp(gain));

        Assert.Equal((levelAfter, expAfter), (Player.level, Player.expValue));
        // Experience isn't stored by this call, so a caller must save for it to last.
        Assert.Equal(0, Saves);
    }

    [Fact]
    public void Equipped_bonuses_count_the_rifle_only_while_it_is_not_worn_out()
    {
        Player.currentRiffleIndex = 2;
        Player.currentBulletIndex = 1;
        Player.currentScopeIndex = 1;
        // Durability 1 is the lowest value at which the rifle still counts.
        Player.riffleDurability[2] = 1;

        Assert.Equal(1.2f + 0.2f, Player.GetAddBulletSpeed(), 5);
        Assert.Equal(0.4f, Player.GetAddReloadSpeed(), 5);
        Assert.Equal(0.1f, Player.GetDecreaseWindPower());
        Assert.Equal(2.5f, Player.GetZoomValue());

        Player.riffleDurability[2] = 0;
        // Only the rifle's 0.2 is lost. The other 1.2 comes from the rest of the equipment, while
        // the whole reload bonus belonged to the rifle.
        Assert.Equal(1.2f, Player.GetAddBulletSpeed());
        Assert.Equal(0f, Player.GetAddReloadSpeed());
    }

    /// <summary>
    /// In the second row the sum is one more than long.MaxValue, the smallest overflow possible,
    /// and it must stop there instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(0L, 5000000, 5000000L)]
    [InlineData(long.MaxValue - 4999999, 5000000, long.MaxValue)]
    [InlineData(long.MaxValue, 1, long.MaxValue)]
    public void The_stake_total_stops_at_the_largest_64_bit_value(long total, int prize, long expected)
    {
        Player.battleStackPointTypeLong = total;

        Player.SetMultiScore(prize);

        Assert.Equal(expected, Player.GetMultiScore());
        Assert.Equal(1, Saves);
    }

    [Fact]
    public void The_reward_video_time_is_kept_as_the_same_instant_in_utc()
    {
        // A player who has not watched a video yet gets DateTime.MaxValue, not an error or a zero
        // date.
        Assert.Equal(DateTime.MaxValue, Player.GetShowRewardVideoTime());

        var watched = new DateTime(2026, 12, 30, 9, 15, 0, DateTimeKind.Utc);
        // Passing local time shows that the setter converts it. The comparison below holds in any
        // time zone only if it does.
        Player.SetShowRewardVideoTime(watched.ToLocalTime());

        // DateTime.ToBinary gives a negative number for a local time, so a positive one fits a
        // value stored as UTC.
        Assert.True(Player.showRewardVideoTime > 0);
        var back = Player.GetShowRewardVideoTime();
        Assert.Equal(watched, back);
        // DateTime equality compares ticks and ignores the kind, so the kind needs a check of its
        // own.
        Assert.Equal(DateTimeKind.Utc, back.Kind);
        Assert.Equal(0, Saves);
        // The setter changes only memory, so the time survives a new run only after this save.
        Player.SaveData();
        Assert.Equal(watched, LoadStored().GetShowRewardVideoTime());
    }

    [Fact]
    public void Best_scores_add_up_in_32_bits()
    {
        // The first and last of the 32 slots are used, so a sum that misses either end fails: 1200
        // + 34 = 1234.
        Player.singleModeBestScore[0] = 1200;
        Player.singleModeBestScore[31] = 34;

        Assert.Equal(1234, Player.GetTotalSingleModeScore());
    }
}
