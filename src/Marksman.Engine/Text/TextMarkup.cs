using System.Globalization;
using System.Text;
using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>
/// Colour tags in label text: "[RRGGBB]" (keeps the current alpha) and "[RRGGBBAA]" push a colour,
/// "[-]" returns to the colour before. A "[-]" with nothing open is dropped; a tag left open runs to
/// the end; brackets that are not such tags stay as text.
/// </summary>
public static class TextMarkup
{
    private static readonly Stack<Color> OpenColors = new();

    public static IReadOnlyList<TextSpan> Parse(string? text, Color baseColor)
    {
        var spans = new List<TextSpan>();
        if (string.IsNullOrEmpty(text))
            return spans;
        var stack = new Stack<Color>();
        var current = baseColor;
        var run = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[' && TryReadTag(text, i, current, out var length, out var pushed))
            {
                if (run.Length > 0)
                {
                    spans.Add(new TextSpan(run.ToString(), current));
                    run.Clear();
                }
                if (pushed is { } colour)
                {
                    stack.Push(current);
                    current = colour;
                }
                else if (stack.Count > 0)
                {
                    current = stack.Pop();
                }
                i += length;
                continue;
            }
            run.Append(text[i]);
            i++;
        }
        if (run.Length > 0)
            spans.Add(new TextSpan(run.ToString(), current));
        return spans;
    }

    /// <summary>
    /// Writes the text's plain characters and the colour of each into <paramref name="into"/>
    /// ("\r\n" read as "\n"); tags are left as text when <paramref name="parseTags"/> is off.
    /// Allocates nothing: callers hold the text engine's lock, which guards the colour stack.
    /// </summary>
    internal static void ParseInto(ReadOnlySpan<char> text, Color baseColor, bool parseTags, ShapedText into)
    {
        OpenColors.Clear();
        var current = baseColor;
        Color32 current32 = current;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
            {
                i++;
                continue;
            }
            if (parseTags && c == '[' && TryReadTag(text, i, current, out var length, out var pushed))
            {
                if (pushed is { } colour)
                {
                    OpenColors.Push(current);
                    current = colour;
                }
                else if (OpenColors.Count > 0)
                {
                    current = OpenColors.Pop();
                }
                current32 = current;
                i += length;
                continue;
            }
            into.AddChar(c, current32);
            i++;
        }
    }

    /// <summary>The text with every colour tag removed.</summary>
    public static string Strip(string? text)
    {
        var spans = Parse(text, Color.white);
        return spans.Count switch
        {
            0 => string.Empty,
            1 => spans[0].Text,
            _ => string.Concat(spans.Select(s => s.Text)),
        };
    }

    /// <summary>Reads "[-]", "[RRGGBB]" or "[RRGGBBAA]" at <paramref name="start"/>; pushed is null for "[-]".</summary>
    private static bool TryReadTag(ReadOnlySpan<char> text, int start, Color current, out int length, out Color? pushed)
    {
        pushed = null;
        length = 0;
        if (text[start..].StartsWith("[-]", StringComparison.Ordinal))
        {
            length = 3;
            return true;
        }
        for (var digits = 6; digits <= 8; digits += 2)
        {
            var close = start + 1 + digits;
            if (close >= text.Length || text[close] != ']')
                continue;
            var hex = text.Slice(start + 1, digits);
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
                continue;
            var c = digits == 6
                ? new Color(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, current.a)
                : new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
            pushed = c;
            length = digits + 2;
            return true;
        }
        return false;
    }
}
