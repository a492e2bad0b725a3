/*
 * Compares the known stored form of one full player record with the values it should hold, in both
 * directions. The first test reads the bytes with NrbfDecoder, which knows nothing of the game's
 * own reader, so a mistake shared by our writer and reader cannot hide. The second then holds
 * Serializer to the same bytes and values, and the third sends the text through the encrypted
 * preferences and the normal load. KnownPlayer supplies the expected values throughout, so its
 * record and its stored text must change together.
 */
using System.Formats.Nrbf;
using System.IO;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Tests.Core.Player;

/// <summary>
/// The player record's stored bytes, pinned: an independent decoder sees every member with its
/// name, type and value, our reader reads the same values back and our writer writes the same bytes.
/// </summary>
[Collection("Game static state")]
public sealed class UserInfoStoredFormTests : UserInfoFixture
{
    /// <summary>
    /// Decodes the text anew on each use, so one reader cannot affect the bytes another one gets.
    /// </summary>
    private static byte[] Stored => Convert.FromBase64String(KnownPlayer.StoredBase64);

    [Fact]
    public void An_independent_decoder_reads_every_member_of_the_stored_record()
    {
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(Stored));

        Assert.Equal("UserInfo", root.TypeName.FullName);
        Assert.Equal(ProtectedPrefsSettings.DefaultRecordLibraryName, root.TypeName.AssemblyName!.FullName);
        // Sequence comparison makes the order count as well as the names: moving a field in the
        // record changes the stored layout and fails here.
        Assert.Equal(
        [
            "level", "expValue", "riffleDurability", "scope", "bulletCount", "arm", "currentRiffleIndex",
            "currentScopeIndex", "currentBulletIndex", "currentArmIndex", "currentMedalTypes", "isAutoRepair",
            "currentStageIndex", "gold", "cash", "noWindItemCount", "zoomItemCount", "countryCode", "firstStagePoint",
            "firstMissShot", "battleStackPoint", "showRewardVideoTime", "saveDate", "userUUID", "package",
            "singleModeBestScore", "battleStackPointTypeLong",
        ], root.MemberNames);

        // Each getter insists on the member's stored type, so these also pin 32-bit, 64-bit and boolean.
        Assert.Equal(12, root.GetInt32("level"));
        Assert.Equal(34567, root.GetInt32("expValue"));
        // KnownPlayer gives the expected value as a function of the slot number, so the 32 slots
        // are compared one by one and a shifted array fails.
        Assert.Equal(Enumerable.Range(0, 32).Select(KnownPlayer.Durability), Int32s(root, "riffleDurability"));
        Assert.Equal(Enumerable.Range(0, 32).Select(KnownPlayer.ScopeOwned), Booleans(root, "scope"));
        Assert.Equal(Enumerable.Range(0, 32).Select(KnownPlayer.Bullets), Int32s(root, "bulletCount"));
        Assert.Equal(Enumerable.Range(0, 32).Select(KnownPlayer.GearOwned), Booleans(root, "arm"));
        Assert.Equal(2, root.GetInt32("currentRiffleIndex"));
        Assert.Equal(1, root.GetInt32("currentScopeIndex"));
        Assert.Equal(1, root.GetInt32("currentBulletIndex"));
        Assert.Equal(1, root.GetInt32("currentArmIndex"));
        Assert.Equal([2, 1, 3], Medals(root));
        Assert.True(root.GetBoolean("isAutoRepair"));
        Assert.Equal(2, root.GetInt32("currentStageIndex"));
        Assert.Equal(1234567, root.GetInt32("gold"));
        Assert.Equal(890, root.GetInt32("cash"));
        Assert.Equal(6, root.GetInt32("noWindItemCount"));
        Assert.Equal(9, root.GetInt32("zoomItemCount"));
        Assert.Equal("JP", root.GetString("countryCode"));
        Assert.Equal(10, root.GetInt32("firstStagePoint"));
        Assert.True(root.GetBoolean("firstMissShot"));
        Assert.Equal(0, root.GetInt32("battleStackPoint"));
        Assert.Equal(KnownPlayer.LastRewardVideo, DateTime.FromBinary(root.GetInt64("showRewardVideoTime")));
        // DateTime equality compares ticks and ignores the kind, so the line above would also pass
        // for a local time. The kind is therefore checked separately.
        Assert.Equal(DateTimeKind.Utc, DateTime.FromBinary(root.GetInt64("showRewardVideoTime")).Kind);
        Assert.Equal(KnownPlayer.SaveDate, DateTime.FromBinary(root.GetInt64("saveDate")));
        Assert.Equal("7f3c-ü", root.GetString("userUUID"));
        Assert.Equal(Enumerable.Range(0, 32).Select(KnownPlayer.Bought), Booleans(root, "package"));
        Assert.Equal(Enumerable.Range(0, 32).Select(KnownPlayer.BestScore), Int32s(root, "singleModeBestScore"));
        // This value is above int.MaxValue (2147483647) and would not fit in 32 bits, so it shows
        // that the whole 64-bit number is stored.
        Assert.Equal(9_876_543_210L, root.GetInt64("battleStackPointTypeLong"));
    }

    [Fact]
    public void Our_writer_writes_the_stored_bytes_and_our_reader_reads_them_back()
    {
        // Equal text means equal bytes, so even a change that our reader would still accept, such
        // as another member order, fails here.
        Assert.Equal(KnownPlayer.StoredBase64, Serializer.ObjectToStringSerialize(KnownPlayer.Record()));

        var back = Serializer.Deserialize<UserInfo>(Stored);

        Assert.Equivalent(KnownPlayer.Record(), back, strict: true);
        Assert.Equal(KnownPlayer.Medals, back.currentMedalTypes);
    }

    [Fact]
    public void The_stored_record_loads_as_the_current_player_without_repair()
    {
        // Puts the known text straight into the encrypted store instead of calling SaveData, so
        // the load is tested on bytes this run did not produce.
        SecurityPlayerPrefs.SetString(UserInfo.SaveKey, KnownPlayer.StoredBase64);
        Lines.Clear();

        var player = LoadStored();

        Assert.Equivalent(KnownPlayer.Record(), player, strict: true);
        // Loading must also make the record the current player, and the returned object must be
        // that very instance, not a copy.
        Assert.Same(Common.mainUserInfo, player);
        // A load saves when it has repaired or upgraded something, so no saves and no errors mean
        // the known record was accepted as it stands.
        Assert.Equal(0, Saves);
        Assert.Empty(Lines.Errors);
    }

    /// <summary>
    /// The decoder returns its own subclass of the abstract array record, so exactMatch is off. The
    /// type argument still pins the elements as 32-bit integers.
    /// </summary>
    private static int[] Int32s(ClassRecord root, string name) =>
        Assert.IsType<SZArrayRecord<int>>(root.GetArrayRecord(name), exactMatch: false).GetArray();

    private static bool[] Booleans(ClassRecord root, string name) =>
        Assert.IsType<SZArrayRecord<bool>>(root.GetArrayRecord(name), exactMatch: false).GetArray();

    /// <summary>Each medal is a record of the enumeration type with its number as the single member "value__".</summary>
    private static int[] Medals(ClassRecord root)
    {
        // Enumeration values are not stored as plain integers, so the array holds general records
        // that have to be opened one at a time.
        var elements = Assert.IsType<SZArrayRecord<SerializationRecord>>(root.GetArrayRecord("currentMedalTypes"), exactMatch: false).GetArray();
        // Select is lazy; the closing ToArray makes the checks inside run for each medal before
        // the numbers are returned.
        return elements.Select(element =>
        {
            var medal = Assert.IsType<ClassRecord>(element, exactMatch: false);
            Assert.Equal("MedalType", medal.TypeName.FullName);
            Assert.Equal(ProtectedPrefsSettings.DefaultRecordLibraryName, medal.TypeName.AssemblyName!.FullName);
            Assert.Equal(["value__"], medal.MemberNames);
            return medal.GetInt32("value__");
        }).ToArray();
    }
}
