/*
 * Measures label work through three readings: bytes allocated on the current thread,
 * TextEngine.ShapeCalls and TextEngine.RasterizedGlyphs. The cost tests first run the code once,
 * so that glyphs are in the atlas, then take the counters and repeat the work. Layout happens when
 * UIDrawList.Build runs or when a laid-out value such as printedSize is read, so a reading must
 * come after one of these. Other tests here compare what the string, character and number setters
 * show.
 */
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;
using Marksman.Engine.Text;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

/// <summary>What labels cost per frame: texts that change every frame, and many that do not.</summary>
[Collection("Engine static state")]
public sealed class LabelCostTests : EngineFixture
{
    /// <summary>
    /// Returns 300 texts for one kind, built into an array up front so that formatting them is not
    /// counted as label cost. The clock runs from 60.00 down to 57.01 and the counter from 0 up to
    /// 2093, as 299 * 7 = 2093. An unknown kind throws.
    /// </summary>
    private static string[] Texts(string kind) => kind switch
    {
        "clock" => Enumerable.Range(0, 300).Select(i => ((6000 - i) / 100f).ToString("00.00", CultureInfo.InvariantCulture)).ToArray(),
        "counter" => Enumerable.Range(0, 300).Select(i => $"[FFD700]{i * 7}[-] / 2100").ToArray(),
        "thai" => Enumerable.Range(0, 300).Select(i => $"คะแนน {i}").ToArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [InlineData("clock", UILabelOverflow.ShrinkContent, UILabelEffect.Outline)]
    [InlineData("counter", UILabelOverflow.ClampContent, UILabelEffect.Shadow)]
    [InlineData("thai", UILabelOverflow.ResizeFreely, UILabelEffect.None)]
    [InlineData("clock", UILabelOverflow.ResizeHeight, UILabelEffect.None)]
    public void A_label_whose_text_changes_every_frame_allocates_nothing_once_its_glyphs_are_in(string kind, UILabelOverflow overflow, UILabelEffect effect)
    {
        var texts = Texts(kind);
        var label = UiBuild.Widget<UILabel>("clock", null, 0f, 300f, 160, 60);
        label.fontSize = 56;
        label.overflowMethod = overflow;
        label.effectStyle = effect;
        label.color = new Color(0.96f, 0.95f, 0.91f, 1f);
        // Reading the printed size and final font size in each frame makes those getters part of
        // the measured work. The sum is checked at the end.
        var width = 0f;
        void Frame(string text)
        {
            label.text = text;
            EngineLoop.Frame(Frame60);
            UIDrawList.Build();
            width += label.printedSize.x + label.finalFontSize;
        }

        // The first pass puts every glyph (at every quarter-pixel pen offset it meets) in the atlas.
        foreach (var text in texts)
            Frame(text);
        // The counters are taken after the first pass: shaping must go on rising from here, while
        // rasterising must stop.
        var shaped = TextEngine.ShapeCalls;
        var rasterized = TextEngine.RasterizedGlyphs;

        // The least of three passes: a real cost repeats in every pass, while the runtime's own one-off
        // work on this thread (a late type load, say) shows in one pass at most.
        var allocated = long.MaxValue;
        // The loop ends early once a pass allocates nothing. Only the first pass is certain to
        // run, so the later check asks for at least one shape call per text and not three.
        for (var pass = 0; pass < 3 && allocated > 0; pass++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var text in texts)
                Frame(text);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        Assert.True(TextEngine.ShapeCalls - shaped >= texts.Length, "each new text is shaped");
        Assert.Equal(rasterized, TextEngine.RasterizedGlyphs);
        // A glyph without an atlas page, such as a space may be, gives no quad, so only glyphs
        // with a page are counted.
        var inked = label.Placed.Glyphs.Take(label.Placed.GlyphCount).Count(g => g.Slot.Page is not null);
        // The count includes the text itself: an outline is four copies plus the text, a shadow
        // one plus the text. Five inked glyphs such as "57.01" with an outline therefore make 25
        // quads.
        var copies = effect switch { UILabelEffect.Outline => 5, UILabelEffect.Shadow => 2, _ => 1 };
        Assert.True(inked >= 3);
        Assert.Equal(inked * copies, UIDrawList.Current.Count);
        Assert.True(width > 0f);
    }

    [Fact]
    public void A_label_given_its_text_as_characters_shows_what_the_same_string_shows_and_makes_no_string()
    {
        var byString = UiBuild.Widget<UILabel>("by string", null, 0f, 200f, 300, 60);
        var byCharacters = UiBuild.Widget<UILabel>("by characters", null, 0f, -200f, 300, 60);
        void Frame(int i)
        {
            // The buffer lives on the stack, so formatting allocates nothing. The longest text,
            // "[FFD700]2093[-] / 2100", has 22 characters and fits into the 32.
            Span<char> room = stackalloc char[32];
            room.TryWrite(CultureInfo.InvariantCulture, $"[FFD700]{i * 7}[-] / 2100", out var written);
            byCharacters.SetText(room[..written]);
            UIDrawList.Build();
        }
        // This unmeasured run brings in the glyphs and runs the code once. The same 300 texts are
        // then repeated under measurement.
        for (var i = 0; i < 300; i++)
            Frame(i);
        var shaped = TextEngine.ShapeCalls;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var shapedInPass = TextEngine.ShapeCalls - shaped;
        // The measured loop ended on this same text, so setting it again must not shape anything.
        // The later check against shaped + shapedInPass relies on that.
        Frame(299);

        Assert.Equal(0, allocated);
        Assert.True(shapedInPass >= 300, "each new text is shaped");
        Assert.Equal(shaped + shapedInPass, TextEngine.ShapeCalls);
        // This is the text of the last frame, 299 * 7 = 2093. It is set only after the
        // measurement, so the string label adds nothing to the readings.
        byString.text = "[FFD700]2093[-] / 2100";
        UIDrawList.Build();
        Assert.Equal("[FFD700]2093[-] / 2100", byCharacters.text);
        // Glyph ids, positions and colours are compared, so the colour tag must have the same
        // effect by either route.
        Assert.Equal(Glyphs(byString), Glyphs(byCharacters));
        Assert.Equal(byString.printedSize, byCharacters.printedSize);
    }

    [Theory]
    [InlineData(UILabelOverflow.ResizeFreely, 40)]
    [InlineData(UILabelOverflow.ShrinkContent, 13)]
    public void A_label_whose_digits_were_prepared_shows_every_new_count_without_rasterising_or_allocating(UILabelOverflow overflow, int fontSize)
    {
        var label = UiBuild.Widget<UILabel>("count", null, 0f, 0f, 240, 60);
        label.overflowMethod = overflow;
        label.fontSize = fontSize;
        label.text = "0";
        // The font size and overflow mode are set before the digits are prepared, so the glyphs
        // are made for the settings the counts will use. The 13-unit case covers small text in a
        // shrinking label.
        label.PrepareGlyphs("0123456789");
        // The code runs once before anything is measured.
        label.SetText("1".AsSpan());
        UIDrawList.Build();
        var rasterized = TextEngine.RasterizedGlyphs;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Span<char> room = stackalloc char[12];
        // Counts go 2, 9, 16 and so on up to 394, passing through one, two and three digits. The
        // last one explains the three glyphs expected at the end.
        for (var count = 2; count < 400; count += 7)
        {
            count.TryFormat(room, out var written, default, CultureInfo.InvariantCulture);
            label.SetText(room[..written]);
            UIDrawList.Build();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(rasterized, TextEngine.RasterizedGlyphs);
        Assert.Equal(0, allocated);
        Assert.Equal(3, label.Placed.GlyphCount);
    }

    [Fact]
    public void A_string_after_characters_and_characters_after_a_string_each_replace_the_text()
    {
        var label = UiBuild.Widget<UILabel>("score", null, 0f, 0f, 300, 60);
        label.text = "12";
        label.SetText("1234".AsSpan());
        Assert.Equal("1234", label.text);
        Assert.Equal(4, label.Placed.GlyphCount);

        // The copy is taken while the text came from characters. Changing the original to "9" must
        // leave "1234" in the copy, which fails if both share one character buffer.
        var copy = EngineObject.Instantiate(label.gameObject).GetComponent<UILabel>()!;
        label.SetText("9".AsSpan());
        Assert.Equal("1234", copy.text);
        Assert.Equal(4, copy.Placed.GlyphCount);

        label.text = "56";
        Assert.Equal("56", label.text);
        Assert.Equal(2, label.Placed.GlyphCount);
        // An empty span is a valid text: it clears the label and leaves no placed glyphs from
        // "56".
        label.SetText(ReadOnlySpan<char>.Empty);
        Assert.Equal(string.Empty, label.text);
        Assert.Equal(0, label.Placed.GlyphCount);
    }

    /// <summary>
    /// Takes a snapshot of the placed glyphs as plain values that compare by content. Only the
    /// first GlyphCount entries are read, since the buffer may be longer than the current text.
    /// </summary>
    private static (ushort Id, float X, float Y, Color Color)[] Glyphs(UILabel label) =>
        label.Placed.Glyphs.Take(label.Placed.GlyphCount).Select(g => (g.Id, g.X, g.Y, g.Color)).ToArray();

    [Fact]
    public void A_thousand_unchanged_labels_shape_and_rasterise_nothing_after_their_first_frame()
    {
        // Eight samples in different scripts and languages are used in turn, and the index added
        // to each makes the thousand texts differ.
        var samples = new[] { "Reach level [FFD700]10[-]", "ปืนไรเฟิลฝึกซ้อม", "प्रशिक्षण राइफल", "训练步枪", "훈련용 소총", "Súng trường", "Учебная", "訓練用" };
        var labels = new List<UILabel>();
        for (var i = 0; i < 1000; i++)
        {
            // Lays the labels out in 20 columns and 50 rows: x runs from -342 to 342 and y from
            // 620 down to -605. The row comes from integer division, so labels 0 to 19 share the
            // first one.
            var label = UiBuild.Widget<UILabel>("l" + i, null, (i % 20 * 36f) - 342f, 620f - (i / 20 * 25f), 34, 22);
            label.fontSize = 12;
            label.effectStyle = i % 5 == 0 ? UILabelEffect.Shadow : UILabelEffect.None;
            label.text = samples[i % samples.Length] + " " + i.ToString(CultureInfo.InvariantCulture);
            labels.Add(label);
        }
        EngineLoop.Frame(Frame60);
        UIDrawList.Build();
        var shaped = TextEngine.ShapeCalls;
        var rasterized = TextEngine.RasterizedGlyphs;
        // The quad count is kept too, so that labels which stopped drawing cannot pass as labels
        // that cost nothing.
        var quads = UIDrawList.Current.Count;

        for (var i = 0; i < 3; i++)
        {
            EngineLoop.Frame(Frame60);
            UIDrawList.Build();
        }
        Assert.Equal(shaped, TextEngine.ShapeCalls);
        Assert.Equal(rasterized, TextEngine.RasterizedGlyphs);
        Assert.Equal(quads, UIDrawList.Current.Count);

        // A new text in one label shapes that label alone (one run of Latin).
        labels[1].text = "Changed";
        UIDrawList.Build();
        Assert.Equal(shaped + 1, TextEngine.ShapeCalls);
    }

    [Fact]
    public void Resizing_realigning_or_restyling_a_label_lays_it_out_again_without_reshaping()
    {
        var label = UiBuild.Widget<UILabel>("label", null, 0f, 0f, 400, 200);
        label.overflowMethod = UILabelOverflow.ClampContent;
        label.text = "One line that wraps once the label is narrow";
        // Reading printedSize forces the first layout, and with it the shaping, before the counter
        // is saved on the next line.
        var wide = label.printedSize;
        var shaped = TextEngine.ShapeCalls;

        label.width = 150;
        // This size is read before the font size and the other settings change, so the comparison
        // with the wide label shows the effect of the width alone.
        var narrow = label.printedSize;
        label.alignment = TextAlignment.Right;
        label.spacingY = 4f;
        label.fontSize = 20;
        label.effectStyle = UILabelEffect.Outline;
        UIDrawList.Build();

        Assert.Equal(shaped, TextEngine.ShapeCalls);
        Assert.True(narrow.y > wide.y && narrow.x < wide.x);
        Assert.Equal(20, label.finalFontSize);

        label.color = Color.red;
        // A new text must raise the counter. This shows that the equal counts above came from
        // reused shaping and not from a counter that stands still.
        label.text = "[00FF00]Tagged[-] now";
        UIDrawList.Build();
        Assert.True(TextEngine.ShapeCalls > shaped);
    }

    /// <summary>
    /// The values cover rounding into a new digit (0.96 reads "1" and 99.99 reads "100" under
    /// "0.#"), letters after the number, no format at all, and a number far longer than a usual
    /// score.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.#")]
    [InlineData(0.04f, "0.#")]
    [InlineData(0.05f, "0.#")]
    [InlineData(0.96f, "0.#")]
    [InlineData(2.46f, "0.#")]
    [InlineData(9.95f, "0.#")]
    [InlineData(99.99f, "0.#")]
    [InlineData(12345.6f, "0.#")]
    [InlineData(1.005f, "0.##CM")]
    [InlineData(20f, null)]
    [InlineData(float.MaxValue, "0.##")]
    public void A_number_reads_as_its_format_gives_it_whatever_the_culture(float value, string? format)
    {
        var label = UiBuild.Widget<UILabel>("number", null, 0f, 0f, 300, 60);
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a setter that followed the current culture would give
        // "2,5" where "2.5" is expected. The finally block puts the old culture back even if
        // SetNumber throws, so later tests on this thread are not affected.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            label.SetNumber(value, format);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(value.ToString(format, CultureInfo.InvariantCulture), label.text);
    }

    [Fact]
    public void A_number_set_on_every_shot_allocates_nothing_once_its_glyphs_are_in()
    {
        var label = UiBuild.Widget<UILabel>("wind", null, 0f, 0f, 300, 60);
        label.text = "0";
        // The decimal point is prepared along with the digits; otherwise the first fraction would
        // have to bring in a new glyph.
        label.PrepareGlyphs("0123456789.");
        label.SetNumber(1.5f, "0.#");
        UIDrawList.Build();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps through 0, 0.3, 0.6 and so on to 198 / 10 = 19.8. Whole numbers such as 30 / 10
        // are met as well and print without a point.
        for (var tenths = 0; tenths < 200; tenths += 3)
        {
            label.SetNumber(tenths / 10f, "0.#");
            UIDrawList.Build();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("19.8", label.text);
    }
}
