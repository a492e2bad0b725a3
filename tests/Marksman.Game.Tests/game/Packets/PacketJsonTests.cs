/*
 * Fixes the exact JSON text of the packets two players exchange. Each golden row pairs a packet
 * with its expected text, which is compared once under the current culture and once under a German
 * one, where the decimal sign is a comma. For the second pass the packet's float texts are parsed
 * and formatted anew inside the culture scope. Header names are checked apart from this, as exact,
 * case-sensitive matches.
 */
using Marksman.Game.InGame.Packets;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Packets;

public sealed class PacketJsonTests
{
    /// <summary>
    /// The header is written last, after the packet's own members. Integers go out as JSON numbers
    /// but floats as strings of at most seven significant digits, so -1.2345678 becomes -1.234568,
    /// and negative zero keeps its sign.
    /// </summary>
    public static TheoryData<string, JsonPacketBase, string> Goldens() => new()
    {
        { "player info", new Packet_PlayerInfo { rifleIndex = 1, scopeIndex = 2, bulletIndex = 3, armIndex = 4 }, """{"rifleIndex":1,"scopeIndex":2,"bulletIndex":3,"armIndex":4,"header":"SendPlayerInfo"}""" },
        { "change weapon", new Packet_ChangeWeapon { rifleIndex = 1, scopeIndex = 2, bulletIndex = 3, armIndex = 4 }, """{"rifleIndex":1,"scopeIndex":2,"bulletIndex":3,"armIndex":4,"header":"ChangeWeapon"}""" },
        { "loading", new Packet_LoadingCompelte(), """{"header":"LoadingComplete"}""" },
        { "equip", new Packet_EquipWeapon(), """{"header":"EquipWeapon"}""" },
        { "equip cancel", new Packet_EquipWeaponCancel(), """{"header":"EquipWeaponCancel"}""" },
        { "time out", new Packet_TurnTimeOut(), """{"header":"TurnTimeOut"}""" },
        { "wind", Wind(0.25f, 0f, -1.2345678f), """{"windX":"0.25","windY":"0","windZ":"-1.234568","header":"StartWait"}""" },
        { "aim", Aim(1e-5f, 10f, 0f), """{"rotX":"1E-05","rotY":"10","rotZ":"0","header":"MoveAim"}""" },
        { "aim extremes", Aim(-0f, 1e8f, 3.4028235E+38f), """{"rotX":"-0","rotY":"1E+08","rotZ":"3.402823E+38","header":"MoveAim"}""" },
        { "shot", Shot(10f, 0.5f, 0f, 0.03f, 1.425f, 20.28f), """{"rotX":"10","rotY":"0.5","rotZ":"0","hitX":"0.03","hitY":"1.425","hitZ":"20.28","header":"ShootBullet"}""" },
        { "emoticon", new Packet_EmoticonChat { emoticonIndex = 3 }, """{"emoticonIndex":3,"header":"EmoticonChat"}""" },
        { "first start", new FirstStartCheck_Packet { checkNo = 0, countryCode = "KR" }, """{"checkNo":0,"countryCode":"KR","header":"FirstStartCheckNo"}""" },
        { "escaped text", new FirstStartCheck_Packet { checkNo = -7, countryCode = "a\"b\\é" }, """{"checkNo":-7,"countryCode":"a\"b\\é","header":"FirstStartCheckNo"}""" },
    };

    [Theory]
    [MemberData(nameof(Goldens))]
    public void Each_record_is_written_as_its_golden_text_in_any_culture(string name, JsonPacketBase packet, string golden)
    {
        Assert.Equal(golden, PacketJson.Write(packet));
        // Rebuilding from the rounded texts loses nothing further: -1.234568 parses to a float
        // that formats as -1.234568 again, so the same golden holds. Packets without float texts
        // pass through Rebuild unchanged.
        using (new CultureScope("de-DE"))
            Assert.True(golden == PacketJson.Write(Rebuild(packet)), name + " under de-DE");
    }

    /// <summary>
    /// A plain enum parse would accept "3" as a number and "Size" as a member, yet neither may
    /// count as a header.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("Size")]
    [InlineData("moveaim")]
    [InlineData("")]
    public void Only_exact_member_names_are_headers(string name) =>
        Assert.False(PacketJson.TryGetHeader(name, out _));

    // Float texts are made at send time, so a culture scope must surround their creation too.
    private static JsonPacketBase Rebuild(JsonPacketBase packet) => packet switch
    {
        Packet_StartWait p => Wind(Parse(p.windX), Parse(p.windY), Parse(p.windZ)),
        Packet_MoveAim p => Aim(Parse(p.rotX), Parse(p.rotY), Parse(p.rotZ)),
        Packet_ShootBullet p => Shot(Parse(p.rotX), Parse(p.rotY), Parse(p.rotZ), Parse(p.hitX), Parse(p.hitY), Parse(p.hitZ)),
        _ => packet,
    };

    /// <summary>
    /// Throws on text that does not parse, so that a culture-dependent parse fails the test at once
    /// instead of turning into a zero.
    /// </summary>
    private static float Parse(string text) => PacketJson.TryParseFloat(text, out var v) ? v : throw new FormatException(text);

    private static Packet_StartWait Wind(float x, float y, float z) =>
        new() { windX = PacketJson.FloatText(x), windY = PacketJson.FloatText(y), windZ = PacketJson.FloatText(z) };

    private static Packet_MoveAim Aim(float x, float y, float z) =>
        new() { rotX = PacketJson.FloatText(x), rotY = PacketJson.FloatText(y), rotZ = PacketJson.FloatText(z) };

    private static Packet_ShootBullet Shot(float rx, float ry, float rz, float hx, float hy, float hz) => new()
    {
        rotX = PacketJson.FloatText(rx),
        rotY = PacketJson.FloatText(ry),
        rotZ = PacketJson.FloatText(rz),
        hitX = PacketJson.FloatText(hx),
        hitY = PacketJson.FloatText(hy),
        hitZ = PacketJson.FloatText(hz),
    };
}
