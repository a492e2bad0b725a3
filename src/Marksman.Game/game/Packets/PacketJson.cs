using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Marksman.Game.InGame.Packets;

/// <summary>
/// Writes match messages as compact JSON (the record's own fields in declaration order, then
/// <c>header</c>) and reads them back. Floats travel as invariant seven-digit texts, so both sides
/// agree whatever the players' number formats.
/// </summary>
public static class PacketJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly Dictionary<string, PacketHeader> HeadersByName = BuildHeaderTable();

    /// <summary>The text form of a float in a message: at most seven significant digits, with a point.</summary>
    public static string FloatText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Reads a float text of a message; false for anything that is not a finite number.</summary>
    public static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>The header named exactly as a member (not its number, not <c>Size</c>).</summary>
    public static bool TryGetHeader(string? name, out PacketHeader header) =>
        HeadersByName.TryGetValue(name ?? string.Empty, out header);

    public static string Write(JsonPacketBase packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            WriteOwnFields(writer, packet);
            writer.WriteString("header", packet.header);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteOwnFields(Utf8JsonWriter w, JsonPacketBase packet)
    {
        switch (packet)
        {
            case Packet_PlayerInfo p:
                WriteEquipment(w, p.rifleIndex, p.scopeIndex, p.bulletIndex, p.armIndex);
                break;
            case Packet_ChangeWeapon p:
                WriteEquipment(w, p.rifleIndex, p.scopeIndex, p.bulletIndex, p.armIndex);
                break;
            case Packet_StartWait p:
                WriteTexts(w, ("windX", p.windX), ("windY", p.windY), ("windZ", p.windZ));
                break;
            case Packet_MoveAim p:
                WriteTexts(w, ("rotX", p.rotX), ("rotY", p.rotY), ("rotZ", p.rotZ));
                break;
            case Packet_ShootBullet p:
                WriteTexts(w, ("rotX", p.rotX), ("rotY", p.rotY), ("rotZ", p.rotZ), ("hitX", p.hitX), ("hitY", p.hitY), ("hitZ", p.hitZ));
                break;
            case Packet_EmoticonChat p:
                w.WriteNumber("emoticonIndex", p.emoticonIndex);
                break;
            case FirstStartCheck_Packet p:
                w.WriteNumber("checkNo", p.checkNo);
                w.WriteString("countryCode", p.countryCode);
                break;
            case Packet_LoadingCompelte or Packet_EquipWeapon or Packet_EquipWeaponCancel or Packet_TurnTimeOut:
                break;
            default:
                throw new ArgumentException("No message form for " + packet.GetType().Name + ".", nameof(packet));
        }
    }

    private static void WriteEquipment(Utf8JsonWriter w, int rifle, int scope, int bullet, int arm)
    {
        w.WriteNumber("rifleIndex", rifle);
        w.WriteNumber("scopeIndex", scope);
        w.WriteNumber("bulletIndex", bullet);
        w.WriteNumber("armIndex", arm);
    }

    private static void WriteTexts(Utf8JsonWriter w, params (string Name, string Value)[] members)
    {
        foreach (var (name, value) in members)
            w.WriteString(name, value ?? string.Empty);
    }

    private static Dictionary<string, PacketHeader> BuildHeaderTable()
    {
        var table = new Dictionary<string, PacketHeader>(StringComparer.Ordinal);
        for (var header = PacketHeader.StartPacket; header < PacketHeader.Size; header++)
            table.Add(header.ToString(), header);
        return table;
    }
}
