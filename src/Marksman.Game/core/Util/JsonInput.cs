using System;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Marksman.Game.Core.Util;

/// <summary>
/// Parses JSON that comes from outside the game (a server reply, a rival's message). Besides the
/// syntax, every text and member name is read once here, so an unpaired surrogate (raw or as a
/// "\ud800" escape) or bytes that are not UTF-8 are refused with a reason instead of throwing
/// from a later read of that value.
/// </summary>
internal static class JsonInput
{
    public static bool TryParse(string text, [NotNullWhen(true)] out JsonDocument? document, out string problem)
    {
        document = null;
        if (UnpairedSurrogateAt(text) is { } at)
        {
            problem = "the text holds an unpaired surrogate at character " + at.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return false;
        }
        return Checked(() => JsonDocument.Parse(text), out document, out problem);
    }

    public static bool TryParse(ReadOnlyMemory<byte> utf8, [NotNullWhen(true)] out JsonDocument? document, out string problem) =>
        Checked(() => JsonDocument.Parse(utf8), out document, out problem);

    private static bool Checked(Func<JsonDocument> parse, [NotNullWhen(true)] out JsonDocument? document, out string problem)
    {
        document = null;
        JsonDocument parsed;
        try
        {
            parsed = parse();
        }
        catch (JsonException e)
        {
            problem = "malformed JSON: " + e.Message;
            return false;
        }
        if (UnreadableText(parsed.RootElement) is { } reason)
        {
            parsed.Dispose();
            problem = "a text is not valid Unicode: " + reason;
            return false;
        }
        document = parsed;
        problem = string.Empty;
        return true;
    }

    private static int? UnpairedSurrogateAt(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return i;
        }
        return null;
    }

    /// <summary>The first text or member name that cannot be read, or null. The parser limits the nesting depth, so the recursion is bounded.</summary>
    private static string? UnreadableText(JsonElement element)
    {
        try
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var member in element.EnumerateObject())
                    {
                        _ = member.Name;
                        if (UnreadableText(member.Value) is { } inMember)
                            return inMember;
                    }
                    return null;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray())
                    {
                        if (UnreadableText(item) is { } inItem)
                            return inItem;
                    }
                    return null;
                case JsonValueKind.String:
                    _ = element.GetString();
                    return null;
                default:
                    return null;
            }
        }
        catch (InvalidOperationException e)
        {
            // Thrown by the reads above only when the stored text cannot become a UTF-16 string.
            return e.Message;
        }
    }
}
