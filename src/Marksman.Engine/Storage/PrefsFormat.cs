using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Marksman.Engine.Storage;

/// <summary>
/// Reads and writes the preference file:
/// <c>{ "version": 1, "entries": { "key": { "type": "int"|"float"|"string", "value": ... } } }</c>.
/// Finite floats are JSON numbers in their shortest round-trip form; NaN and the infinities,
/// which JSON numbers cannot hold, are the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PrefsFormat
{
    public const int Version = 1;

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII keys and values readable in the file; quotes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    private static readonly JsonEncodedText VersionName = JsonEncodedText.Encode("version");
    private static readonly JsonEncodedText EntriesName = JsonEncodedText.Encode("entries");
    private static readonly JsonEncodedText TypeName = JsonEncodedText.Encode("type");
    private static readonly JsonEncodedText ValueName = JsonEncodedText.Encode("value");
    private static readonly JsonEncodedText IntTypeText = JsonEncodedText.Encode(IntType);
    private static readonly JsonEncodedText FloatTypeText = JsonEncodedText.Encode(FloatType);
    private static readonly JsonEncodedText StringTypeText = JsonEncodedText.Encode(StringType);

    // One writer for every save, pointed at the caller's buffer each time; saves hold the store's lock.
    private static readonly object WriterGate = new();
    private static Utf8JsonWriter? reusedWriter;

    public static byte[] Serialize(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var all = new Dictionary<string, object>(entries, StringComparer.Ordinal);
        var keys = all.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        Serialize(all, keys, buffer);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes the file's bytes for <paramref name="entries"/> into <paramref name="buffer"/>, which
    /// the store keeps from one save to the next; <paramref name="sortedKeys"/> are the entries' keys
    /// in ordinal order, the order of the file.
    /// </summary>
    public static void Serialize(Dictionary<string, object> entries, List<string> sortedKeys, IBufferWriter<byte> buffer)
    {
        lock (WriterGate)
        {
            var writer = reusedWriter ??= new Utf8JsonWriter(buffer, WriterOptions);
            writer.Reset(buffer);
            writer.WriteStartObject();
            writer.WriteNumber(VersionName, Version);
            writer.WriteStartObject(EntriesName);
            foreach (var key in sortedKeys)
            {
                var value = entries[key];
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        writer.WriteString(TypeName, IntTypeText);
                        writer.WriteNumber(ValueName, i);
                        break;
                    case float f:
                        writer.WriteString(TypeName, FloatTypeText);
                        WriteFloat(writer, f);
                        break;
                    case string s:
                        writer.WriteString(TypeName, StringTypeText);
                        writer.WriteString(ValueName, s);
                        break;
                    case PrefsText t:
                        writer.WriteString(TypeName, StringTypeText);
                        writer.WriteString(ValueName, t.Span);
                        break;
                    default:
                        throw new InvalidOperationException("Unsupported preference value type " + value.GetType().Name + ".");
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
            writer.Flush();
        }
    }

    /// <summary>
    /// Parses a whole file. A file that is not UTF-8 JSON of this format throws
    /// <see cref="PrefsFormatException"/>; an entry that breaks the format is left out and listed
    /// in <see cref="PrefsContent.DroppedEntries"/>, so one bad entry does not cost the others.
    /// </summary>
    public static PrefsContent Parse(byte[] content)
    {
        if (content.Length == 0)
            throw new PrefsFormatException("the file is empty");
        // Editors on some systems start UTF-8 files with a byte order mark, which the JSON reader refuses.
        var json = content.AsMemory();
        if (json.Span.StartsWith(Utf8ByteOrderMark))
            json = json[Utf8ByteOrderMark.Length..];
        // The JSON reader checks the bytes of a text only when the text is decoded, so a stray
        // byte would surface later as an unexpected error; the whole file must be UTF-8.
        if (FirstInvalidUtf8Offset(json.Span) is int offset)
            throw new PrefsFormatException(string.Create(CultureInfo.InvariantCulture, $"not UTF-8 text (invalid byte 0x{json.Span[offset]:X2} at offset {offset + (content.Length - json.Length)})"));
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, ReaderOptions);
        }
        catch (JsonException e)
        {
            throw new PrefsFormatException("not valid JSON: " + e.Message, e);
        }
        using (document)
            return ParseRoot(document.RootElement);
    }

    private static int? FirstInvalidUtf8Offset(ReadOnlySpan<byte> text)
    {
        for (var offset = 0; offset < text.Length;)
        {
            if (Rune.DecodeFromUtf8(text[offset..], out _, out var length) != OperationStatus.Done)
                return offset;
            offset += length;
        }
        return null;
    }

    private static PrefsContent ParseRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new PrefsFormatException("the top level is not an object");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            throw new PrefsFormatException("no numeric \"version\"");
        if (!version.TryGetInt32(out var versionNumber) || versionNumber != Version)
            throw new PrefsFormatException(string.Create(CultureInfo.InvariantCulture, $"unsupported version {version.GetRawText()} (expected {Version})"));
        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new PrefsFormatException("no \"entries\" object");

        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        var dropped = new List<PrefsContent.Dropped>();
        foreach (var entry in entries.EnumerateObject())
        {
            if (!TryReadText(() => entry.Name, out var key))
            {
                dropped.Add(new PrefsContent.Dropped(RawName(entry), "its key is not valid Unicode text"));
                continue;
            }
            try
            {
                result[key] = ParseEntry(entry.Value);
            }
            catch (PrefsFormatException e)
            {
                dropped.Add(new PrefsContent.Dropped(key, e.Message));
            }
        }
        return new PrefsContent(result, dropped);
    }

    private static object ParseEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new PrefsFormatException("it is not an object");
        if (!entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
            throw new PrefsFormatException("it has no \"type\" string");
        if (!entry.TryGetProperty("value", out var value))
            throw new PrefsFormatException("it has no \"value\"");
        return ReadText(type) switch
        {
            IntType => ReadInt(value),
            FloatType => ReadFloat(value),
            StringType => value.ValueKind == JsonValueKind.String
                ? ReadText(value)
                : throw WrongKind(StringType, value),
            var unknown => throw new PrefsFormatException($"its type \"{unknown}\" is unknown"),
        };
    }

    /// <summary>
    /// Decodes a JSON string. A "\ud800" escape without its other half is valid JSON but no
    /// valid text; the reader refuses to decode it.
    /// </summary>
    private static string ReadText(JsonElement text) =>
        TryReadText(() => text.GetString()!, out var decoded)
            ? decoded
            : throw new PrefsFormatException($"its text {Shorten(text.GetRawText())} is not valid Unicode");

    private static bool TryReadText(Func<string> decode, out string text)
    {
        try
        {
            text = decode();
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    /// <summary>The key of an entry as written in the file, escapes included.</summary>
    private static string RawName(JsonProperty entry)
    {
        // The raw property starts with its quoted name; after a backslash the next character never ends it.
        var raw = entry.ToString();
        var end = 1;
        while (end < raw.Length && raw[end] != '"')
            end += raw[end] == '\\' ? 2 : 1;
        return raw[1..Math.Min(end, raw.Length)];
    }

    private static int ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i)
            ? i
            : throw WrongKind(IntType, value);

    private static float ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f))
            return f;
        if (value.ValueKind == JsonValueKind.String)
        {
            switch (ReadText(value))
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        }
        throw WrongKind(FloatType, value);
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsNaN(value))
            writer.WriteString(ValueName, "NaN");
        else if (float.IsPositiveInfinity(value))
            writer.WriteString(ValueName, "Infinity");
        else if (float.IsNegativeInfinity(value))
            writer.WriteString(ValueName, "-Infinity");
        else
            writer.WriteNumber(ValueName, value);
    }

    private static PrefsFormatException WrongKind(string type, JsonElement value) =>
        new($"its type is \"{type}\" but it holds {value.ValueKind} {Shorten(value.GetRawText())}");

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
