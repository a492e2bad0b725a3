/*
 * Turns one JSON text into a typed record. TryRead resolves the header through PacketJson, then
 * ReadRecord picks the members that kind needs and passes each to a checking helper. A helper
 * reports a bad value by throwing PacketFormatException, which TryRead catches and turns into a
 * false result with the exception's message as the error. Equipment checks look into the
 * GameDataBase singleton, so their outcome depends on the tables it holds at that moment.
 * NetworkManager.ReceivePacket relies on this check before it hands the text to a handler.
 */
using System;
using System.Text.Json;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Util;

namespace Marksman.Game.InGame.Packets;

/// <summary>
/// Reads a received match message and checks every value before the game may act on it: the
/// header must name a kind exactly, numbers must be whole, floats finite, equipment indices rows
/// of the loaded tables. Members are found by name, in any order.
/// </summary>
public static class PacketReader
{
    /// <summary>Emoticons the panel holds, numbered from 0.</summary>
    public const int EmoticonCount = 6;

    /// <summary>The message's kind and record (none for <see cref="PacketHeader.StartPacket"/>), or the reason it was refused.</summary>
    public static bool TryRead(string text, out PacketHeader header, out JsonPacketBase? packet, out string error)
    {
        // The header is meaningful only when the result is true: text that fails to parse leaves
        // Size, while an unknown name leaves StartPacket, because the failed dictionary lookup
        // writes the default 0.
        header = PacketHeader.Size;
        packet = null;
        if (!JsonInput.TryParse(text, out var document, out error))
            return false;
        // The record holds only ints and strings taken out of the document, so it stays usable
        // after the document is disposed.
        using (document)
        {
            try
            {
                var root = document.RootElement;
                // Looking up a property on an array or a bare number throws
                // InvalidOperationException, which the catch below does not handle, so the root's
                // kind is tested first.
                if (root.ValueKind != JsonValueKind.Object)
                    throw new PacketFormatException("the message is not a JSON object");
                // A header that is not a string, such as 3, counts as absent and is reported as
                // (none).
                var name = root.TryGetProperty("header", out var h) && h.ValueKind == JsonValueKind.String ? h.GetString() : null;
                if (!PacketJson.TryGetHeader(name, out header))
                    throw new PacketFormatException("unknown header \"" + (name ?? "(none)") + "\"");
                // May be null on success, so callers must test the result and not the packet.
                packet = ReadRecord(header, root);
                return true;
            }
            catch (PacketFormatException e)
            {
                error = e.Message;
                packet = null;
                return false;
            }
        }
    }

    private static JsonPacketBase? ReadRecord(PacketHeader header, JsonElement root)
    {
        switch (header)
        {
            case PacketHeader.SendPlayerInfo:
                {
                    var p = new Packet_PlayerInfo();
                    (p.rifleIndex, p.scopeIndex, p.bulletIndex, p.armIndex) = ReadEquipment(root);
                    return p;
                }
            case PacketHeader.ChangeWeapon:
                {
                    var p = new Packet_ChangeWeapon();
                    (p.rifleIndex, p.scopeIndex, p.bulletIndex, p.armIndex) = ReadEquipment(root);
                    return p;
                }
            case PacketHeader.StartWait:
                return new Packet_StartWait { windX = Float(root, "windX"), windY = Float(root, "windY"), windZ = Float(root, "windZ") };
            case PacketHeader.MoveAim:
                return new Packet_MoveAim { rotX = Float(root, "rotX"), rotY = Float(root, "rotY"), rotZ = Float(root, "rotZ") };
            case PacketHeader.ShootBullet:
                return new Packet_ShootBullet
                {
                    rotX = Float(root, "rotX"),
                    rotY = Float(root, "rotY"),
                    rotZ = Float(root, "rotZ"),
                    hitX = Float(root, "hitX"),
                    hitY = Float(root, "hitY"),
                    hitZ = Float(root, "hitZ"),
                };
            case PacketHeader.EmoticonChat:
                // With a count of 6, indices 0 to 5 pass and 6 is refused.
                return new Packet_EmoticonChat { emoticonIndex = InRange(root, "emoticonIndex", EmoticonCount) };
            case PacketHeader.FirstStartCheckNo:
                return new FirstStartCheck_Packet { checkNo = Int(root, "checkNo"), countryCode = CountryCode(root) };
            case PacketHeader.LoadingComplete:
                return new Packet_LoadingCompelte();
            case PacketHeader.EquipWeapon:
                return new Packet_EquipWeapon();
            case PacketHeader.EquipWeaponCancel:
                return new Packet_EquipWeaponCancel();
            case PacketHeader.TurnTimeOut:
                return new Packet_TurnTimeOut();
            // Of the names in the header table only StartPacket gets here. A new PacketHeader
            // member without its own case would also be accepted, with a null record and its
            // members unchecked.
            default:
                return null;
        }
    }

    private static (int Rifle, int Scope, int Bullet, int Arm) ReadEquipment(JsonElement root)
    {
        var data = GameDataBase.GetInstance();
        return (
            TableKey(root, "rifleIndex", data.rifleDatase.ContainsKey),
            TableKey(root, "scopeIndex", data.scopeDatase.ContainsKey),
            TableKey(root, "bulletIndex", data.bulletDatase.ContainsKey),
            TableKey(root, "armIndex", data.armDatase.ContainsKey));
    }

    /// <summary>
    /// The index is a key of the table, not a position in it, so a number falling in a gap between
    /// keys is refused.
    /// </summary>
    private static int TableKey(JsonElement root, string name, Func<int, bool> exists)
    {
        var value = Int(root, name);
        if (!exists(value))
            throw new PacketFormatException(name + " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not an item of the game data");
        return value;
    }

    private static int InRange(JsonElement root, string name, int count)
    {
        var value = Int(root, name);
        if (value < 0 || value >= count)
            throw new PacketFormatException(name + " " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is out of range");
        return value;
    }

    /// <summary>
    /// The kind is tested before TryGetInt32, which throws on a non-number. The text "3", the
    /// fraction 2.5 and the overflowing 3000000000 all end in the same exception.
    /// </summary>
    private static int Int(JsonElement root, string name)
    {
        if (root.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.Number && member.TryGetInt32(out var value))
            return value;
        throw new PacketFormatException(name + " is missing or not a whole number");
    }

    /// <summary>
    /// Expects a JSON string, so "1.5" passes but a bare 1.5 is refused. The parsed value serves
    /// only as the check; the sender's text is returned unchanged.
    /// </summary>
    private static string Float(JsonElement root, string name)
    {
        var text = root.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.String ? member.GetString() : null;
        if (!PacketJson.TryParseFloat(text, out _))
            throw new PacketFormatException(name + " \"" + (text ?? "(none)") + "\" is not a finite number");
        return text!;
    }

    /// <summary>
    /// Accepts exactly two ASCII capitals: "US" passes, "us" and "USA" do not.
    /// </summary>
    private static string CountryCode(JsonElement root)
    {
        var code = root.TryGetProperty("countryCode", out var member) && member.ValueKind == JsonValueKind.String ? member.GetString() : null;
        if (code is not { Length: 2 } || !char.IsAsciiLetterUpper(code[0]) || !char.IsAsciiLetterUpper(code[1]))
            throw new PacketFormatException("countryCode \"" + (code ?? "(none)") + "\" is not a two-letter code");
        return code;
    }
}
