using System.Buffers;
using System.Globalization;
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

    public static byte[] Serialize(IEnumerable<KeyValuePair<string, object>> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("entries");
            foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        writer.WriteString("type", IntType);
                        writer.WriteNumber("value", i);
                        break;
                    case float f:
                        writer.WriteString("type", FloatType);
                        WriteFloat(writer, f);
                        break;
                    case string s:
                        writer.WriteString("type", StringType);
                        writer.WriteString("value", s);
                        break;
                    default:
                        throw new InvalidOperationException("Unsupported preference value type " + value.GetType().Name + ".");
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Parses a whole file; any deviation from the format throws <see cref="PrefsFormatException"/>.</summary>
    public static Dictionary<string, object> Parse(byte[] content)
    {
        if (content.Length == 0)
            throw new PrefsFormatException("the file is empty");
        // Editors on some systems start UTF-8 files with a byte order mark, which the JSON reader refuses.
        var json = content.AsMemory();
        if (json.Span.StartsWith(Utf8ByteOrderMark))
            json = json[Utf8ByteOrderMark.Length..];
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

    private static Dictionary<string, object> ParseRoot(JsonElement root)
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
        foreach (var entry in entries.EnumerateObject())
            result[entry.Name] = ParseEntry(entry.Name, entry.Value);
        return result;
    }

    private static object ParseEntry(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new PrefsFormatException($"entry \"{key}\" is not an object");
        if (!entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
            throw new PrefsFormatException($"entry \"{key}\" has no \"type\" string");
        if (!entry.TryGetProperty("value", out var value))
            throw new PrefsFormatException($"entry \"{key}\" has no \"value\"");
        return type.GetString() switch
        {
            IntType => ReadInt(key, value),
            FloatType => ReadFloat(key, value),
            StringType => value.ValueKind == JsonValueKind.String
                ? value.GetString()!
                : throw WrongKind(key, StringType, value),
            var unknown => throw new PrefsFormatException($"entry \"{key}\" has unknown type \"{unknown}\""),
        };
    }

    private static int ReadInt(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i)
            ? i
            : throw WrongKind(key, IntType, value);

    private static float ReadFloat(string key, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f))
            return f;
        if (value.ValueKind == JsonValueKind.String)
        {
            switch (value.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        }
        throw WrongKind(key, FloatType, value);
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsNaN(value))
            writer.WriteString("value", "NaN");
        else if (float.IsPositiveInfinity(value))
            writer.WriteString("value", "Infinity");
        else if (float.IsNegativeInfinity(value))
            writer.WriteString("value", "-Infinity");
        else
            writer.WriteNumber("value", value);
    }

    private static PrefsFormatException WrongKind(string key, string type, JsonElement value) =>
        new($"entry \"{key}\" of type \"{type}\" holds {value.ValueKind} {Shorten(value.GetRawText())}");

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
