using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Tests.Core.Player;

/// <summary>
/// Stored records that pass the cipher check but whose bytes are damaged: each one must be kept
/// aside with an error line and replaced by a new player, and reading it must stay cheap.
/// </summary>
[Collection("Game static state")]
public sealed class UserInfoMalformedRecordTests : UserInfoFixture
{
    /// <summary>No damaged record of about two kilobytes may make the reader allocate more than this.</summary>
    private const long AllocationLimit = 16L << 20;

    // The writer numbers the records in member order: the record 1, its library 2, the arrays
    // 3 to 7 (7 the medals), the texts 8 and 9, the arrays 10 and 11, then the medal elements from 12.
    private const int MedalArrayId = 7;
    private const int CountryCodeId = 8;
    private const int FirstMedalId = 12;

    private static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["no bytes"] = _ => [],
        ["cut inside the header"] = b => b[..9],
        ["cut inside the member names"] = b => b[..150],
        ["cut inside the arrays"] = b => b[..(b.Length / 2)],
        ["cut before the end record"] = b => b[..^1],
        ["a flipped record kind of the root"] = b => Replace(b, "05" + Int(1) + Lps("UserInfo"), "04" + Int(1) + Lps("UserInfo")),
        ["a flipped bit in a member type"] = b => Replace(b, "0000" + "07070707", "0000" + "07050707"),
        ["a dangling reference inside the medal array"] = b => Replace(b, LastMedal(), "09" + Int(999)),
        ["a dangling member reference"] = b => Replace(b, "09" + Int(3), "09" + Int(999)),
        ["the medal array holding itself"] = b => Replace(b, LastMedal(), "09" + Int(MedalArrayId)),
        ["the medal array holding the record"] = b => Replace(b, LastMedal(), "09" + Int(1)),
        ["a member referencing the record itself"] = b => Replace(b, "09" + Int(3), "09" + Int(1)),
        ["an array member referencing a text"] = b => Replace(b, "09" + Int(3), "09" + Int(CountryCodeId)),
        ["two records with one id"] = b => Replace(b, LastMedal(), "01" + Int(FirstMedalId + 1) + Int(FirstMedalId) + Int(3)),
        ["a medal element naming missing metadata"] = b => Replace(b, LastMedal(), "01" + Int(FirstMedalId + 2) + Int(77) + Int(3)),
        ["a huge member count"] = b => Replace(b, Lps("UserInfo") + Int(27), Lps("UserInfo") + Int(int.MaxValue)),
        ["a huge text length"] = b => Replace(b, "06" + Int(CountryCodeId) + Lps("UN"), "06" + Int(CountryCodeId) + "FFFFFFFF07554E"),
        ["a huge primitive array"] = b => Replace(b, "0F" + Int(3) + Int(32), "0F" + Int(3) + Int(int.MaxValue)),
        ["a long primitive array without its values"] = b => Replace(b, "0F" + Int(3) + Int(32), "0F" + Int(3) + Int(100_000_000)),
        ["a negative primitive array length"] = b => Replace(b, "0F" + Int(3) + Int(32), "0F" + Int(3) + Int(-1)),
        ["a huge medal array"] = b => Replace(b, MedalArrayHead(3), MedalArrayHead(int.MaxValue)),
        ["a long medal array of nulls"] = b => Replace(b, MedalArrayHead(3) + ClassTypeInfo, MedalArrayHead(100_000_000) + ClassTypeInfo + "0E" + Int(100_000_000)),
        ["a medal array of another rank"] = b => Replace(b, MedalArrayHead(3), "07" + Int(MedalArrayId) + "02" + Int(2) + Int(3) + Int(1)),
    };

    public static TheoryData<string> DamageNames => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_record_is_kept_aside_and_a_new_player_starts(string damage)
    {
        var bytes = Damages[damage](SavedBytes());
        SecurityPlayerPrefs.SetString(UserInfo.SaveKey, Convert.ToBase64String(bytes));
        var raw = PlayerPrefs.GetString(SecurityPlayerPrefs.StoreKeyOf(UserInfo.SaveKey));
        Lines.Clear();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var player = LoadStored();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(raw, PlayerPrefs.GetString(UserInfo.KeptAsidePrefix + "1"));
        Assert.True(Lines.Contains(LogLevel.Error, "\"" + UserInfo.KeptAsidePrefix + "1\""), damage);
        Assert.Equal((0, 100, MedalType.Size), (player.gold, player.bulletCount[0], player.currentMedalTypes[0]));
        Assert.Equal("Load complete. (userinfo)", Lines.Entries[^1].Message);
        Assert.InRange(allocated, 0, AllocationLimit);
    }

    [Fact]
    public void Random_damage_to_a_record_never_escapes_the_reader_nor_costs_much()
    {
        var saved = SavedBytes();
        var random = new Random(20_260_501);
        for (var round = 0; round < 20_000; round++)
        {
            var bytes = Damage(saved, random);
            var allocated = GC.GetAllocatedBytesForCurrentThread();

            var error = Record.Exception(() => Serializer.Deserialize<UserInfo>(bytes));

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Assert.True(error is null or InvalidDataException, "round " + round + ": " + Convert.ToHexString(bytes) + "\n" + error);
            Assert.True(allocated < AllocationLimit, "round " + round + " allocated " + allocated + " bytes: " + Convert.ToHexString(bytes));
        }
    }

    /// <summary>A player some way into the game, so that a new player is told apart from it.</summary>
    private byte[] SavedBytes()
    {
        Player.gold = 4321;
        Player.currentMedalTypes = [MedalType.GoldMedal, MedalType.SilverMedal, MedalType.BronzeMedal];
        return Serializer.ObjectToByteArraySerialize(Player);
    }

    /// <summary>One to three random changes of the kinds a torn write or a hand edit leaves.</summary>
    private static byte[] Damage(byte[] saved, Random random)
    {
        var bytes = new List<byte>(saved);
        var changes = random.Next(1, 4);
        for (var c = 0; c < changes && bytes.Count > 0; c++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1: // a record kind, a member type or a small count
                    bytes[at] = (byte)random.Next(18);
                    break;
                case 2:
                    int[] telling = [0, 1, -1, random.Next(1, 20), random.Next(), int.MaxValue, int.MinValue, 100_000_000];
                    var value = BitConverter.GetBytes(telling[random.Next(telling.Length)]);
                    for (var i = 0; i < 4 && at + i < bytes.Count; i++)
                        bytes[at + i] = value[i];
                    break;
                case 3:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 32), bytes.Count - at));
                    break;
                case 5: // a reference slipped in before something that may start a record
                    at = bytes.FindIndex(at, b => RecordKinds.Contains(b));
                    if (at >= 0)
                        bytes.InsertRange(at, [0x09, .. BitConverter.GetBytes(random.Next(-1, 40))]);
                    break;
                default:
                    var from = random.Next(bytes.Count);
                    bytes.InsertRange(at, bytes.GetRange(from, Math.Min(random.Next(1, 32), bytes.Count - from)));
                    break;
            }
        }
        return [.. bytes];
    }

    /// <summary>Class, string, array, reference, null, end and primitive-array records.</summary>
    private static readonly byte[] RecordKinds = [0x01, 0x05, 0x06, 0x07, 0x09, 0x0A, 0x0B, 0x0F];

    private const string ClassTypeInfo = "04" + "094D6564616C54797065" + "02000000";

    private static string MedalArrayHead(int length) => "07" + Int(MedalArrayId) + "00" + Int(1) + Int(length);

    /// <summary>The last medal element, written as a record that reuses the first element's metadata.</summary>
    private static string LastMedal() =>
        "01" + Int(FirstMedalId + 2) + Int(FirstMedalId) + Int((int)MedalType.BronzeMedal);

    private static string Int(int value) => Convert.ToHexString(BitConverter.GetBytes(value));

    private static string Lps(string text) => ((byte)text.Length).ToString("X2", System.Globalization.CultureInfo.InvariantCulture) + Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>The bytes with one run replaced; the run must occur exactly once, so the damage is the one meant.</summary>
    private static byte[] Replace(byte[] bytes, string findHex, string withHex)
    {
        var hex = Convert.ToHexString(bytes);
        var at = IndexOfByte(hex, findHex, 0);
        Assert.True(at >= 0 && IndexOfByte(hex, findHex, at + 2) < 0, "the saved record holds " + findHex + " not exactly once");
        return Convert.FromHexString(hex[..at] + withHex + hex[(at + findHex.Length)..]);
    }

    private static int IndexOfByte(string hex, string find, int from)
    {
        for (var at = hex.IndexOf(find, from, StringComparison.Ordinal); at >= 0; at = hex.IndexOf(find, at + 1, StringComparison.Ordinal))
        {
            if (at % 2 == 0)
                return at;
        }
        return -1;
    }
}
