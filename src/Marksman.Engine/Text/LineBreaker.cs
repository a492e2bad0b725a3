namespace Marksman.Engine.Text;

/// <summary>
/// Greedy line breaking over a shaped paragraph: lines break after spaces, and between
/// characters of Chinese and Japanese (not before closing or after opening punctuation). A line
/// with no such place that still overflows breaks between units, so Thai without spaces wraps
/// between its grapheme clusters and never inside one (nor after a leading vowel).
/// </summary>
internal static class LineBreaker
{
    private const string NoLineStart = "、。，．,.!?！？:;：；)）]］}｝」』】〉》〕”’ー・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々%％";
    private const string NoLineEnd = "(（[［{｛「『【〈《〔“‘";

    /// <summary>Lines as unit ranges [start, end), trailing spaces left out of each end.</summary>
    public static List<(int Start, int End)> Break(string text, ShapedParagraph paragraph, float maxWidth, float characterSpacing)
    {
        var lines = new List<(int, int)>();
        var count = paragraph.UnitCount;
        if (count == 0)
        {
            lines.Add((0, 0));
            return lines;
        }
        if (maxWidth <= 0f)
        {
            lines.Add((0, TrimEnd(text, paragraph, 0, count)));
            return lines;
        }
        var lineStart = 0;
        var lastBreak = -1;
        var u = 1;
        while (u <= count)
        {
            if (u - lineStart > 1 && Width(text, paragraph, lineStart, u, characterSpacing) > maxWidth)
            {
                var cut = lastBreak > lineStart ? lastBreak : EmergencyCut(text, paragraph, lineStart, u - 1);
                lines.Add((lineStart, TrimEnd(text, paragraph, lineStart, cut)));
                lineStart = cut;
                lastBreak = -1;
                u = lineStart + 1;
                continue;
            }
            if (u < count && CanBreakBefore(text, paragraph, u))
                lastBreak = u;
            u++;
        }
        lines.Add((lineStart, TrimEnd(text, paragraph, lineStart, count)));
        return lines;
    }

    /// <summary>Width of units [start, end) without trailing spaces or the spacing after the last unit.</summary>
    public static float Width(string text, ShapedParagraph paragraph, int start, int end, float characterSpacing)
    {
        end = TrimEnd(text, paragraph, start, end);
        if (end <= start)
            return 0f;
        return paragraph.UnitPrefix[end] - paragraph.UnitPrefix[start] - characterSpacing;
    }

    private static int TrimEnd(string text, ShapedParagraph paragraph, int start, int end)
    {
        while (end > start && IsSpace(text[paragraph.UnitStarts[end - 1]]))
            end--;
        return end;
    }

    private static bool CanBreakBefore(string text, ShapedParagraph paragraph, int unit)
    {
        var at = paragraph.UnitStarts[unit];
        var next = text[at];
        var previous = text[at - 1];
        if (IsSpace(next))
            return false;
        if (IsSpace(previous))
            return true;
        if (NoLineStart.Contains(next, StringComparison.Ordinal) || NoLineEnd.Contains(previous, StringComparison.Ordinal))
            return false;
        return IsCjk(next) || IsCjk(previous);
    }

    /// <summary>
    /// The last place at or before <paramref name="latest"/> that does not strand a Thai leading
    /// vowel at a line's end or start a line with a following vowel; the latest unit when none.
    /// </summary>
    private static int EmergencyCut(string text, ShapedParagraph paragraph, int lineStart, int latest)
    {
        for (var cut = latest; cut > lineStart; cut--)
        {
            var at = paragraph.UnitStarts[cut];
            if (!IsThaiLeadingVowel(text[at - 1]) && !IsThaiFollowingVowel(text[at]))
                return cut;
        }
        return latest;
    }

    private static bool IsThaiLeadingVowel(char c) => c is >= '\u0E40' and <= '\u0E44';

    private static bool IsThaiFollowingVowel(char c) => c is '\u0E30' or '\u0E32' or '\u0E33' or '\u0E45';

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    /// <summary>Ideographs, kana and full-width forms, which break between any two characters.</summary>
    private static bool IsCjk(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF') or (>= '\u3000' and <= '\u303F');
}
