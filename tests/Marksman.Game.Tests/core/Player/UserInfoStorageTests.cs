/*
 * Checks how the player record is created, saved, loaded and repaired through the encrypted
 * preferences. Most tests change the fixture's Player, write it with Store, clear the captured
 * Lines, call LoadStored, and then compare the returned record with the expected values and the
 * number of saves. Clearing Lines between Store and LoadStored matters, because the save and error
 * counts are meant to cover the load alone. The current player, the preferences and the game
 * tables are static state that carries over from one step to the next.
 */
using Marksman.Game.Core.Data;
using Marksman.Engine.Logging;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using System.Formats.Nrbf;
using System.IO;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Tests.Core.Serialization;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Tests.Core.Player;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so other tests in it cannot change the
/// static preferences or the current player halfway through a test here.
/// </summary>
[Collection("Game static state")]
public sealed class UserInfoStorageTests : UserInfoFixture
{
    /// <summary>
    /// Reads the raw cipher text under the derived store key, without decrypting it. It is
    /// evaluated on each use, so it shows what the store holds at that moment.
    /// </summary>
    private static string StoredEntry => PlayerPrefs.GetString(SecurityPlayerPrefs.StoreKeyOf(UserInfo.SaveKey));

    [Fact]
    public void A_first_start_sets_up_a_new_player_and_saves_before_the_load_line()
    {
        PlayerPrefs.DeleteAll();
        using var log = Log.Capture();

        var player = LoadStored();

        Assert.Equal((1, 0, 0, 0), (player.level, player.expValue, player.gold, player.cash));
        Assert.Equal(100, player.riffleDurability[0]);
        // Slots other than the first start at -1 and not at 0, the same filler a load uses when it
        // grows a short durability array.
        Assert.All(player.riffleDurability.Skip(1), d => Assert.Equal(-1, d));
        Assert.Equal((true, true, 100), (player.scope[0], player.arm[0], player.bulletCount[0]));
        Assert.False(player.scope[1] || player.arm[1]);
        Assert.Equal((0, 0, 0, 0), (player.currentRiffleIndex, player.currentScopeIndex, player.currentBulletIndex, player.currentArmIndex));
        Assert.Equal((3, 2), (player.noWindItemCount, player.zoomItemCount));
        Assert.Equal([MedalType.Size, MedalType.Size, MedalType.Size], player.currentMedalTypes);
        Assert.Equal("UN", player.countryCode);
        // The order is part of the check: the new player is already saved when the load reports
        // completion.
        Assert.Equal(["Save complete. (userinfo)", "Load complete. (userinfo)"], log.Entries.Select(e => e.Message));
        Assert.NotEmpty(StoredEntry);
    }

    [Fact]
    public void Every_field_survives_a_save_and_load()
    {
        var record = new UserInfo
        {
            level = 4,
            expValue = 777,
            currentRiffleIndex = 2,
            currentScopeIndex = 1,
            currentBulletIndex = 1,
            currentArmIndex = 1,
            currentMedalTypes = [MedalType.GoldMedal, MedalType.Size, MedalType.BronzeMedal],
            isAutoRepair = true,
            currentStageIndex = 2,
            gold = 123456,
            cash = -3,
            noWindItemCount = 7,
            zoomItemCount = 8,
            countryCode = "KR",
            firstStagePoint = 12,
            firstMissShot = true,
            battleStackPoint = 0,
            showRewardVideoTime = DateTime.UnixEpoch.ToBinary(),
            saveDate = 5,
            userUUID = "ü-7",
            battleStackPointTypeLong = long.MaxValue - 1,
        };
        // Each array gets its own pattern so that two arrays swapped in storage would show up. At
        // index 2 scope is true while arm and package are false; at index 3 only arm is true.
        for (var i = 0; i < 32; i++)
        {
            record.riffleDurability[i] = i - 1;
            record.scope[i] = i % 2 == 0;
            record.bulletCount[i] = i * 3;
            record.arm[i] = i % 3 == 0;
            record.package[i] = i % 4 == 0;
            record.singleModeBestScore[i] = i * 100;
        }
        Common.mainUserInfo = record;
        record.SaveData();

        var back = LoadStored();

        // Without this, a load that handed back the same object would pass the comparison below
        // without having read anything from the store.
        Assert.NotSame(record, back);
        Assert.Equivalent(record, back, strict: true);
    }

    [Fact]
    public void The_record_is_stored_with_its_members_in_the_saved_order_and_reads_saves_of_that_layout()
    {
        // The decoder reads the bytes without creating a UserInfo, so the type name and member
        // order are seen as written and not as our own reader interprets them.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(Serializer.ObjectToByteArraySerialize(Player)));
        Assert.Equal("UserInfo", root.TypeName.FullName);
        Assert.Equal(PlayerLayoutRecord.MemberOrder, root.MemberNames);

        var earlier = PlayerLayoutRecord.Sample();
        // Stores the sample under the real save key in the normal encrypted form, so the load
        // takes its usual path and only the record's class differs.
        SecurityPlayerPrefs.SetString(UserInfo.SaveKey, Serializer.ObjectToStringSerialize(earlier));
        var back = LoadStored();

        Assert.Equal((earlier.level, earlier.gold, earlier.countryCode, earlier.userUUID), (back.level, back.gold, back.countryCode, back.userUUID));
        Assert.Equal(earlier.bulletCount, back.bulletCount);
        // Medals are compared as numbers, so the two records need not share one enumeration type.
        Assert.Equal(earlier.currentMedalTypes.Select(m => (int)m), back.currentMedalTypes.Select(m => (int)m));
        Assert.Equal(earlier.showRewardVideoTime, back.showRewardVideoTime);
    }

    [Fact]
    public void A_record_of_fewer_stages_gets_no_medal_for_the_new_ones_and_is_saved()
    {
        // One medal where three are expected: the load must keep the first and fill the other two
        // with MedalType.Size, the value for no medal.
        Player.currentMedalTypes = [MedalType.SilverMedal];
        Store(Player);
        Lines.Clear();

        var back = LoadStored();

        Assert.Equal([MedalType.SilverMedal, MedalType.Size, MedalType.Size], back.currentMedalTypes);
        Assert.Equal(1, Saves);
        // Growing the medal list counts as a normal upgrade: it is saved but not logged as an
        // error, unlike the short arrays tested further down.
        Assert.Empty(Lines.Errors);

        // A second load finds three medals already stored, so zero saves proves that the first
        // load wrote its change back.
        Lines.Clear();
        LoadStored();
        Assert.Equal(0, Saves);
    }

    /// <summary>
    /// The old total is read as an unsigned 32-bit number: -1 becomes 4294967295 and int.MinValue
    /// becomes 2147483648. It moves only when the 64-bit total is zero, so 500 beside 700 leaves
    /// both untouched, and 0 beside 0 causes no save.
    /// </summary>
    [Theory]
    [InlineData(-1, 0L, 0, 4294967295L, true)]
    [InlineData(int.MinValue, 0L, 0, 2147483648L, true)]
    [InlineData(500, 0L, 0, 500L, true)]
    [InlineData(500, 700L, 500, 700L, false)]
    [InlineData(0, 0L, 0, 0L, false)]
    public void The_old_stake_total_moves_into_the_64_bit_one(int old, long total, int oldAfter, long totalAfter, bool saved)
    {
        Player.battleStackPoint = old;
        Player.battleStackPointTypeLong = total;
        Store(Player);
        Lines.Clear();

        var back = LoadStored();

        Assert.Equal((oldAfter, totalAfter), (back.battleStackPoint, back.battleStackPointTypeLong));
        Assert.Equal(saved ? 1 : 0, Saves);
    }

    [Fact]
    public void Short_arrays_are_grown_and_an_equipped_item_without_a_row_falls_back_to_the_first()
    {
        Player.riffleDurability = [100, 100, 100];
        Player.scope = [true];
        Player.singleModeBestScore = [900];
        // Index 7 is expected to fall back to 0, while the arm index 1 is valid and must stay,
        // which shows that the equipped items are judged separately.
        Player.currentRiffleIndex = 7;
        Player.currentArmIndex = 1;
        Store(Player);
        Lines.Clear();

        var back = LoadStored();

        Assert.Equal(32, back.riffleDurability.Length);
        Assert.Equal([100, 100, 100, -1], back.riffleDurability[..4]);
        Assert.Equal(32, back.scope.Length);
        Assert.Equal(32, back.singleModeBestScore.Length);
        Assert.Equal(900, back.singleModeBestScore[0]);
        Assert.Equal((0, 1), (back.currentRiffleIndex, back.currentArmIndex));
        // The count equals the three short arrays plus the one reset index, yet the repairs are
        // written together in a single save.
        Assert.Equal(4, Lines.Errors.Count());
        Assert.Equal(1, Saves);
        Assert.Equal(0f, back.GetAddReloadSpeed());
    }

    [Fact]
    public void A_best_score_array_shorter_than_the_race_table_grows_to_cover_every_race_padded_with_zero()
    {
        // A data set with more races than the item limit numbers: the last race has index 40.
        GameDataBase.GetInstance().singleModeDatase[40] = new SingleModeData { index = 40 };
        // The highest race index is 40, so the array needs 41 slots. The two existing scores must
        // keep their places and the rest be filled with 0.
        Player.singleModeBestScore = [900, 350];
        Store(Player);
        Lines.Clear();

        var back = LoadStored();

        Assert.Equal(41, back.singleModeBestScore.Length);
        Assert.Equal([900, 350, 0], back.singleModeBestScore[..3]);
        Assert.Equal(0, back.singleModeBestScore[40]);
        // A newly constructed record takes its size from the same table, so it would not need
        // growing at its first load.
        Assert.Equal(41, new UserInfo().singleModeBestScore.Length);
        Assert.Equal(1, Saves);
    }

    /// <summary>
    /// Each entry fails one stage later than the one before: the first cannot be decrypted, the
    /// second decrypts but its digest does not match, and the third has a matching digest over text
    /// that is not a serialized record.
    /// </summary>
    public static TheoryData<string, string> UnreadableEntries => new()
    {
        { "not cipher text", "this is not Base64 at all!" },
        { "a wrong digest", SecurityPlayerPrefs.Encrypt("payload" + new string('0', 32)) },
        { "not a record", SecurityPlayerPrefs.Encrypt("aGVsbG8=" + SecurityPlayerPrefs.MakeHash("aGVsbG8=")) },
    };

    [Theory]
    [MemberData(nameof(UnreadableEntries))]
    public void An_unreadable_stored_record_is_kept_aside_before_a_new_player_replaces_it(string fault, string stored)
    {
        PlayerPrefs.SetString(SecurityPlayerPrefs.StoreKeyOf(UserInfo.SaveKey), stored);
        // Number 1 is already taken, so the unreadable text must go to number 2 and leave the
        // earlier copy as it was.
        PlayerPrefs.SetString(UserInfo.KeptAsidePrefix + "1", "an earlier one");
        Lines.Clear();

        var player = LoadStored();

        Assert.Equal(stored, PlayerPrefs.GetString(UserInfo.KeptAsidePrefix + "2"));
        Assert.Equal("an earlier one", PlayerPrefs.GetString(UserInfo.KeptAsidePrefix + "1"));
        Assert.True(Lines.Contains(LogLevel.Error, "\"" + UserInfo.KeptAsidePrefix + "2\""), fault);
        Assert.Equal(100, player.bulletCount[0]);
        Assert.NotEqual(stored, StoredEntry);
        // Loading again must succeed from the replacement record, which shows that the new player
        // was stored and not just returned.
        Assert.Equal(100, LoadStored().bulletCount[0]);
    }
}
