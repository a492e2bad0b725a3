/*
 * Checks where text breaks into lines, how clusters and conjuncts are shaped, and how sizes,
 * offsets and truncation are reported. Expected widths are not written down as numbers: WidthOf
 * lays a piece of text out without a limit, and the tests use that as the box width or compare
 * against it. They therefore depend on the relation between lines rather than on the metrics of a
 * certain font. Lines holds the text without its colour tags, which is why expected lines can be
 * compared as plain strings.
 */
using System.Globalization;
using Marksman.Engine.Text;

namespace Marksman.Engine.Tests.Text;

[Collection("Engine static state")]
public sealed class TextLayoutTests : EngineFixture
{
    /// <summary>
    /// The default of 24 has to agree with the size a request uses when it names none, because
    /// several tests compare the two.
    /// </summary>
    private static float WidthOf(string text, int size = 24) =>
        TextEngine.Layout(new TextLayoutRequest { Text = text, FontSize = size }).PrintedSize.x;

    /// <summary>The box is as wide as <paramref name="fits"/> plus a pixel, so the expected lines follow from the font's own advances.</summary>
    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb", "aaa bbb|ccc")]
    [InlineData("aaa aaa aaa", "aaa", "aaa|aaa|aaa")]
    [InlineData("aaa bbb      ", "aaa bbb", "aaa bbb")]
    [InlineData("aaaaaaaa", "aaaa", "aaaa|aaaa")]
    [InlineData("训练步枪训练步枪", "训练步", "训练步|枪训练|步枪")]
    [InlineData("あいう。えお", "あいう", "あい|う。え|お")]
    [InlineData("あい」うえ", "あい", "あ|い」|うえ")]
    [InlineData("あ「いう", "あ「", "あ|「い|う")]
    [InlineData("Rifle 训练步枪", "Rifle 训练", "Rifle 训练|步枪")]
    [InlineData("one\ntwo", "", "one|two")]
    [InlineData("a\n\nb", "", "a||b")]
    [InlineData("aaa bbb\nccc ddd", "aaa bbb", "aaa bbb|ccc ddd")]
    [InlineData("aaa aaa\naaa aaa", "aaa", "aaa|aaa|aaa|aaa")]
    [InlineData("[FF0000]aaa[-] [00FF00]aaa[-]", "aaa", "aaa|aaa")]
    public void Lines_wrap_where_the_text_allows(string text, string fits, string expected)
    {
        // The extra pixel keeps rounding from pushing the last character out. An empty sample
        // gives a width of 0, which means no limit, so only newlines break.
        var maxWidth = fits.Length == 0 ? 0f : WidthOf(fits) + 1f;
        var layout = TextEngine.Layout(new TextLayoutRequest { Text = text, MaxWidth = maxWidth });
        // The space at a break is dropped. Some punctuation moves the break: three characters of
        // "あいう。えお" fit, but "。" may not start a line, so "う" goes down with it. In the same way
        // "「" may not end a line.
        Assert.Equal(expected, string.Join("|", layout.Lines));
        // Wrapping alone never counts as truncation, as no line is lost.
        Assert.False(layout.Truncated);
        if (maxWidth > 0f)
            Assert.All(layout.LineWidths, w => Assert.True(w <= maxWidth, $"line {w} wider than {maxWidth}"));
    }

    [Fact]
    public void Thai_without_spaces_wraps_between_clusters_and_never_inside_one()
    {
        const string text = "ปืนไรเฟิลฝึกซ้อมแต่ละชิ้นดึงเป้าให้เข้ามาใกล้";
        var layout = TextEngine.Layout(new TextLayoutRequest { Text = text, MaxWidth = WidthOf("ปืนไรเฟิล") + 1f });
        Assert.True(layout.LineCount > 2);
        // Nothing is dropped or added at these breaks, which also makes the running sum of line
        // lengths a valid index into the text.
        Assert.Equal(text, string.Concat(layout.Lines));
        // Holds the index at which each text element starts; a break at another index would cut a
        // mark from its base.
        var clusterStarts = StringInfo.ParseCombiningCharacters(text).ToHashSet();
        var at = 0;
        foreach (var line in layout.Lines)
        {
            Assert.Contains(at, clusterStarts);
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, CharUnicodeInfo.GetUnicodeCategory(line, 0));
            // A leading vowel is stored before its consonant but is a text element of its own, so
            // the cluster check alone would let a line end with it.
            Assert.False(line[^1] is >= '\u0E40' and <= '\u0E44', $"a leading vowel ends \"{line}\"");
            Assert.False(line[0] is '\u0E30' or '\u0E32' or '\u0E33', $"a following vowel starts \"{line}\"");
            at += line.Length;
        }
    }

    [Fact]
    public void Thai_marks_sit_on_their_consonant_and_Devanagari_conjuncts_join()
    {
        // An above vowel and a tone mark add no width: they are placed over the consonant.
        Assert.Equal(WidthOf("ซ"), WidthOf("ซ้"), 2);
        Assert.Equal(WidthOf("ป"), WidthOf("ปื"), 2);
        var thai = TextEngine.Layout(new TextLayoutRequest { Text = "ปื" }).ShapedLines[0].Glyphs;
        // Glyph 1 is the mark. Placed after the consonant, it would start at the consonant's full
        // advance or beyond.
        Assert.True(thai[1].X < WidthOf("ป"), "the mark is drawn over the consonant, not after it");

        // क + virama + ष becomes one conjunct glyph; with a zero-width non-joiner between them it would not.
        var conjunct = TextEngine.Layout(new TextLayoutRequest { Text = "क्ष" }).ShapedLines[0].Glyphs;
        Assert.Single(conjunct);
        var broken = TextEngine.Layout(new TextLayoutRequest { Text = "क्\u200Cष" }).ShapedLines[0].Glyphs;
        Assert.True(broken.Length > 1);
    }

    [Theory]
    [InlineData("a\nb\nc", 2, 0f, "a|b")]
    [InlineData("aaa aaa aaa", 2, 1f, "aaa|aaa")]
    [InlineData("a\nb", 2, 0f, "a|b")]
    [InlineData("a\nb", 0, 0f, "a|b")]
    public void Max_lines_drops_the_rest_and_says_so(string text, int maxLines, float wrapAtThree, string expected)
    {
        // wrapAtThree is only a switch: above 0 the box holds "aaa" plus a pixel, at 0 nothing
        // wraps.
        var maxWidth = wrapAtThree > 0f ? WidthOf("aaa") + 1f : 0f;
        var layout = TextEngine.Layout(new TextLayoutRequest { Text = text, MaxLines = maxLines, MaxWidth = maxWidth });
        Assert.Equal(expected, string.Join("|", layout.Lines));
        // The same text without a line limit gives the true count. "a\nb\nc" limited to 2 has 3 >
        // 2 and is truncated, while "a\nb" has 2 > 2 and is not. A limit of 0 means no limit.
        var all = TextEngine.Layout(new TextLayoutRequest { Text = text, MaxWidth = maxWidth }).LineCount;
        Assert.Equal(all > layout.LineCount, layout.Truncated);
        Assert.Equal((layout.LineCount * layout.LineHeight), layout.PrintedSize.y, 3);
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Center)]
    [InlineData(TextAlignment.Right)]
    public void Alignment_places_shorter_lines_inside_the_widest(TextAlignment alignment)
    {
        var layout = TextEngine.Layout(new TextLayoutRequest { Text = "ab\nabcdefgh", Alignment = alignment });
        var box = layout.PrintedSize.x;
        var shortLine = layout.LineWidths[0];
        // Centred offsets are rounded to whole pixels, while right alignment uses the exact
        // difference.
        var expected = alignment switch
        {
            TextAlignment.Center => MathF.Round((box - shortLine) / 2f),
            TextAlignment.Right => box - shortLine,
            _ => 0f,
        };
        Assert.Equal(box, layout.LineWidths[1]);
        // If both lines were about equally long, the three alignments would give nearly the same
        // offsets and the test would prove little.
        Assert.True(shortLine < box / 2f);
        Assert.Equal(expected, layout.LineOffsets[0], 3);
        Assert.Equal(0f, layout.LineOffsets[1], 3);
    }

    [Fact]
    public void Sizes_follow_the_font_size_spacings_and_tags()
    {
        var plain = TextEngine.Layout(new TextLayoutRequest { Text = "abc\nabc", FontSize = 28 });
        Assert.InRange(plain.LineHeight, 28f, 28f * 1.8f);
        Assert.Equal(2 * plain.LineHeight, plain.PrintedSize.y, 3);
        // Precision 0 compares after rounding to whole pixels, as advances need not double
        // exactly.
        Assert.Equal(2f * WidthOf("abc", 28), WidthOf("abc", 56), 0);

        var spaced = TextEngine.Layout(new TextLayoutRequest { Text = "abc\nabc", FontSize = 28, LineSpacing = 6f, CharacterSpacing = 3f });
        // Line spacing goes between lines only, so two lines add 6 once.
        Assert.Equal((2 * plain.LineHeight) + 6f, spaced.PrintedSize.y, 3);
        // Three characters have two gaps, so the line grows by 2 * 3 = 6 and not by 9.
        Assert.Equal(plain.PrintedSize.x + 6f, spaced.PrintedSize.x, 3);

        // Tags take no width, and splitting the text into coloured spans does not move the
        // letters.
        Assert.Equal(WidthOf("abc"), WidthOf("[FF0000]a[-]b[00FF0080]c"), 3);
        // With parsing switched off the tag is printed as ordinary characters and makes the line
        // wider.
        Assert.NotEqual(WidthOf("[FF0000]abc"), TextEngine.Layout(new TextLayoutRequest { Text = "[FF0000]abc", ParseColorTags = false }).PrintedSize.x);
    }

    [Fact]
    public void Every_language_gets_the_same_line_height()
    {
        var heights = new[] { "Training", "Учебная", "ปืนไรเฟิล", "प्रशिक्षण", "训练步枪", "ライフル", "훈련용", "Tiếng Việt" }
            .Select(t => TextEngine.Layout(new TextLayoutRequest { Text = t, FontSize = 40 }).LineHeight)
            .Distinct()
            .ToList();
        // Different faces draw these texts, so the line height must not come from whichever face
        // happens to be used.
        Assert.Single(heights);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[FF0000][-]")]
    public void Empty_text_prints_nothing(string text)
    {
        var layout = TextEngine.Layout(new TextLayoutRequest { Text = text });
        Assert.Equal(0, layout.LineCount);
        Assert.Equal(0f, layout.PrintedSize.x);
        Assert.Equal(0f, layout.PrintedSize.y);
        Assert.False(layout.Truncated);
        var texture = TextEngine.Render(new TextLayoutRequest { Text = text });
        // Even without lines a real texture of one pixel comes back, so a caller always gets
        // something it can draw.
        Assert.Equal((1, 1), (texture.width, texture.height));
    }
}
