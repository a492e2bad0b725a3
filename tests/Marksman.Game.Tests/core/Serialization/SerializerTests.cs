/*
 * Checks the binary format that Serializer writes for player records, and how it reads such data
 * back. The bytes are examined with .NET's own NrbfDecoder and against fixed header bytes, then
 * round trips run through Base64 text and through the encrypted preferences. A golden text ties
 * the format to data already stored. The remaining tests feed in damaged or altered streams,
 * mostly built by Variant, and expect InvalidDataException for all of them.
 */
using System.Formats.Nrbf;
using System.IO;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;

namespace Marksman.Game.Tests.Core.Serialization;

[Collection("Game static state")]
public sealed class SerializerTests : CoreTestState
{
    [Fact]
    public void The_safe_decoder_reads_the_class_its_members_and_their_types()
    {
        var sample = PlayerLayoutRecord.Sample();
        var bytes = Serializer.ObjectToByteArraySerialize(sample);

        // Decoding with the library instead of Serializer matters: a mistake made alike in the
        // game's writer and reader would cancel out in a round trip, but not here.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));

        Assert.Equal("UserInfo", root.TypeName.FullName);
        Assert.Equal(ProtectedPrefsSettings.RecordLibraryName, root.TypeName.AssemblyName!.FullName);
        Assert.Equal(PlayerLayoutRecord.MemberOrder, root.MemberNames);
        Assert.Equal(7, root.GetInt32("level"));
        Assert.True(root.GetBoolean("isAutoRepair"));
        Assert.Equal(0x48DC_0000_1234_5678, root.GetInt64("showRewardVideoTime"));
        Assert.Equal("KR", root.GetString("countryCode"));
        Assert.Equal("ü-id", root.GetString("userUUID"));
        // SZArrayRecord is abstract and the decoder returns a derived type, so an exact type match
        // would fail.
        Assert.Equal(sample.bulletCount, Assert.IsType<SZArrayRecord<int>>(root.GetArrayRecord("bulletCount"), exactMatch: false).GetArray());
        Assert.Equal(sample.scope, Assert.IsType<SZArrayRecord<bool>>(root.GetArrayRecord("scope"), exactMatch: false).GetArray());

        // Enum elements aren't plain integers in this format. Each is a class record of its own
        // with one int member, "value__", so the array is read as records and unpacked one by one.
        var medals = Assert.IsType<SZArrayRecord<SerializationRecord>>(root.GetArrayRecord("currentMedalTypes"), exactMatch: false).GetArray();
        Assert.Equal(sample.currentMedalTypes.Length, medals.Length);
        for (var i = 0; i < medals.Length; i++)
        {
            var medal = Assert.IsType<ClassRecord>(medals[i], exactMatch: false);
            Assert.Equal("MedalType", medal.TypeName.FullName);
            Assert.Equal(["value__"], medal.MemberNames);
            Assert.Equal((int)sample.currentMedalTypes[i], medal.GetInt32("value__"));
        }
    }

    [Fact]
    public void The_stream_opens_with_the_header_and_library_and_closes_with_the_end_record()
    {
        var bytes = Serializer.ObjectToByteArraySerialize(new PlayerLayoutRecord());

        // The 17-byte header is record type 0, root id 1, header id -1 and version 1.0, with
        // little-endian integers. Then come 0C for a library record and its id 2, which makes 22
        // bytes.
        Assert.Equal(Convert.FromHexString("0001000000FFFFFFFF01000000000000000C02000000"), bytes[..22]);
        Assert.Equal(0x0B, bytes[^1]);
    }

    [Fact]
    public void A_record_round_trips_member_for_member()
    {
        var sample = PlayerLayoutRecord.Sample();

        var back = Serializer.Deserialize<PlayerLayoutRecord>(Serializer.ObjectToStringSerialize(sample));

        // Compares public members by value; Assert.Equal would compare references, as the record
        // doesn't override Equals.
        Assert.Equivalent(sample, back, strict: true);
    }

    [Fact]
    public void A_record_round_trips_through_the_cipher_layer()
    {
        var sample = PlayerLayoutRecord.Sample();

        // The serialised text is far longer than the values in the preference tests, so this also
        // covers a long multi-block value.
        SecurityPlayerPrefs.SetString("Userinfo", Serializer.ObjectToStringSerialize(sample));
        var back = Serializer.Deserialize<PlayerLayoutRecord>(SecurityPlayerPrefs.GetString("Userinfo", string.Empty));

        Assert.Equivalent(sample, back, strict: true);
    }

    [Fact]
    public void A_record_saved_by_an_earlier_build_stays_readable()
    {
        var back = Serializer.Deserialize<PlayerLayoutRecord>(GoldenRecord.NewPlayerBase64);

        Assert.Equivalent(new PlayerLayoutRecord(), back, strict: true);
        // Reading the old text isn't enough: writing a new record must reproduce it character for
        // character, which also fixes member order and defaults.
        Assert.Equal(GoldenRecord.NewPlayerBase64, Serializer.ObjectToStringSerialize(new PlayerLayoutRecord()));
    }

    /// <summary>
    /// Null or empty text means nothing was stored and yields null. An empty byte array is treated
    /// differently: it is the first malformed case below and must raise an error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_absent_text_deserialises_to_nothing(string? text) =>
        Assert.Null(Serializer.Deserialize<PlayerLayoutRecord>(text));

    /// <summary>
    /// The first two rows are cut-off input; the others are well-formed streams whose content
    /// doesn't fit the record. Medal 9 lies outside the enum's 0 to 3, "Process" is an element type
    /// other than "MedalType", and 5000 elements stand where the record has 32.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "no bytes", [] },
        { "truncated", Serializer.ObjectToByteArraySerialize(PlayerLayoutRecord.Sample())[..200] },
        { "another class", Variant(className: "Shop") },
        { "member of another type", Variant(replace: new NrbfMember("level", NrbfMemberKind.Int64, 7L)) },
        { "missing member", Variant(drop: "gold") },
        { "undefined medal", Variant(replace: new NrbfMember("currentMedalTypes", NrbfMemberKind.EnumArray, new[] { 0, 9 }, "MedalType")) },
        { "foreign element record", Variant(replace: new NrbfMember("currentMedalTypes", NrbfMemberKind.EnumArray, new[] { 0 }, "Process")) },
        { "overlong array", Variant(replace: new NrbfMember("bulletCount", NrbfMemberKind.Int32Array, new int[5000])) },
        { "array of another type", Variant(replace: new NrbfMember("scope", NrbfMemberKind.Int32Array, new int[32])) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_bytes_raise_one_kind_of_error(string what, byte[] bytes)
    {
        // Yields null when nothing is thrown, so quietly accepting a bad stream fails the next
        // check too.
        var error = Record.Exception(() => Serializer.Deserialize<PlayerLayoutRecord>(bytes));

        Assert.True(error is InvalidDataException, what + ": " + error);
    }

    /// <summary>
    /// The "!" is outside the Base64 alphabet; the conversion's own FormatException must not reach
    /// the caller.
    /// </summary>
    [Fact]
    public void Text_that_is_not_base64_raises_the_same_error() =>
        Assert.Throws<InvalidDataException>(() => Serializer.Deserialize<PlayerLayoutRecord>("not base64!"));

    /// <summary>
    /// The parameter accepts any object, so the refusal happens at run time and not in the
    /// compiler.
    /// </summary>
    [Fact]
    public void Only_records_the_game_stores_can_be_serialised() =>
        Assert.Throws<ArgumentException>(() => Serializer.ObjectToStringSerialize(new object()));

    /// <summary>The sample record's bytes with one change to its layout.</summary>
    private static byte[] Variant(string className = "UserInfo", NrbfMember? replace = null, string? drop = null)
    {
        var builder = new NrbfClassBuilder(className);
        foreach (var member in PlayerLayoutRecord.Sample().ToNrbf().Members)
        {
            // With no drop given this is null and matches no member.
            if (member.Name == drop)
                continue;
            // The replacement takes the place of the member with the same name, so the order is
            // kept; a name the sample lacks would change nothing.
            var m = replace is { } r && r.Name == member.Name ? r : member;
            // The builder calls add to the builder itself, so the switch result is discarded. The
            // last arm handles enum arrays, whose values are held as int[]; the cast to
            // LayoutMedal isn't range-checked, which is how the undefined 9 gets into the stream.
            _ = m.Kind switch
            {
                NrbfMemberKind.Int32 => builder.Int32(m.Name, (int)m.Value!),
                NrbfMemberKind.Boolean => builder.Boolean(m.Name, (bool)m.Value!),
                NrbfMemberKind.Int64 => builder.Int64(m.Name, (long)m.Value!),
                NrbfMemberKind.String => builder.String(m.Name, (string?)m.Value),
                NrbfMemberKind.Int32Array => builder.Int32Array(m.Name, (int[]?)m.Value),
                NrbfMemberKind.BooleanArray => builder.BooleanArray(m.Name, (bool[]?)m.Value),
                _ => builder.EnumArray(m.Name, m.ElementTypeName!, ((int[])m.Value!).Select(v => (LayoutMedal)v).ToArray()),
            };
        }
        // Writes directly, without going through Serializer, so that a class name such as "Shop"
        // can be produced at all.
        return NrbfWriter.Write(builder, ProtectedPrefsSettings.RecordLibraryName);
    }
}
