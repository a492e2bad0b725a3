namespace Marksman.Engine.Text;

/// <summary>
/// Greedy line breaking over a shaped paragraph: lines break after spaces, and between
/// characters of Chinese and Japanese (not before closing or after opening punctuation). A line
/// with no such place that still overflows breaks between units, so Thai without spaces wraps
/// between its grapheme clusters and never inside one (nor after a leading vowel). Unit indices
/// here count from the paragraph's first unit; <c>prefix[k]</c> is the pen at unit k, in pixels.
/// Such a cut between two letters of a script that parts its words with spaces splits a word, which
/// the result reports so a shrinking label can take a smaller size instead.
/// </summary>
internal static class LineBreaker
{
    private const string NoLineStart = "、。，．,.!?！？:;：；)）]］}｝」』】〉》〕”’ー・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々%％";
    private const string NoLineEnd = "(（[［{｛「『【〈《〔“‘";

    /// <summary>
    /// Fills <paramref name="lines"/> with unit ranges [start, end), trailing spaces left out of each end;
    /// true when a line had to be cut inside a word of a spaced script.
    /// </summary>
    public static bool Break(ShapedText text, in TextParagraph paragraph, float[] prefix, float maxWidth, float characterSpacing, List<(int Start, int End)> lines)
    {
        lines.Clear();
        var count = paragraph.UnitCount;
        if (count == 0)
        {
            lines.Add((0, 0));
            return false;
        }
        if (maxWidth <= 0f)
        {
            lines.Add((0, TrimEnd(text, paragraph, 0, count)));
            return false;
        }
        var splitWord = false;
        var lineStart = 0;
        var lastBreak = -1;
        var u = 1;
        while (u <= count)
        {
            if (u - lineStart > 1 && Width(text, paragraph, prefix, lineStart, u, characterSpacing) > maxWidth)
            {
                var cut = lastBreak > lineStart ? lastBreak : EmergencyCut(text, paragraph, lineStart, u - 1);
                if (lastBreak <= lineStart && SplitsWord(text, paragraph, cut))
                    splitWord = true;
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
        return splitWord;
    }

    /// <summary>Whether a cut before unit <paramref name="unit"/> falls between two letters of a word of a script that parts words with spaces.</summary>
    private static bool SplitsWord(ShapedText text, in TextParagraph paragraph, int unit)
    {
        var at = text.Units[paragraph.FirstUnit + unit].Start;
        var previous = text.Plain[at - 1];
        var next = text.Plain[at];
        return IsWordPart(previous) && IsWordPart(next);
    }

    private static bool IsWordPart(char c)
    {
        if (IsCjk(c) || c is >= '\u0E00' and <= '\u0E7F')
            return false;
        return System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) is
            System.Globalization.UnicodeCategory.UppercaseLetter or System.Globalization.UnicodeCategory.LowercaseLetter
            or System.Globalization.UnicodeCategory.OtherLetter or System.Globalization.UnicodeCategory.ModifierLetter
            or System.Globalization.UnicodeCategory.TitlecaseLetter or System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.SpacingCombiningMark or System.Globalization.UnicodeCategory.DecimalDigitNumber;
    }

    /// <summary>Width of units [start, end) without trailing spaces or the spacing after the last unit.</summary>
    public static float Width(ShapedText text, in TextParagraph paragraph, float[] prefix, int start, int end, float characterSpacing)
    {
        end = TrimEnd(text, paragraph, start, end);
        if (end <= start)
            return 0f;
        return prefix[end] - prefix[start] - characterSpacing;
    }

    /// <summary>The first character of unit <paramref name="unit"/> of the paragraph.</summary>
    private static char FirstChar(ShapedText text, in TextParagraph paragraph, int unit) =>
        text.Plain[text.Units[paragraph.FirstUnit + unit].Start];

    private static int TrimEnd(ShapedText text, in TextParagraph paragraph, int start, int end)
    {
        while (end > start && IsSpace(FirstChar(text, paragraph, end - 1)))
            end--;
        return end;
    }

    private static bool CanBreakBefore(ShapedText text, in TextParagraph paragraph, int unit)
    {
        var at = text.Units[paragraph.FirstUnit + unit].Start;
        var next = text.Plain[at];
        var previous = text.Plain[at - 1];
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
    private static int EmergencyCut(ShapedText text, in TextParagraph paragraph, int lineStart, int latest)
    {
        for (var cut = latest; cut > lineStart; cut--)
        {
            var at = text.Units[paragraph.FirstUnit + cut].Start;
            if (!IsThaiLeadingVowel(text.Plain[at - 1]) && !IsThaiFollowingVowel(text.Plain[at]))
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
