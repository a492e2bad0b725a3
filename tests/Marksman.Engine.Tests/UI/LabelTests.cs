/*
 * Checks how a label fits its text to its box, what it draws, and when it makes a new layout
 * request. The tests build labels through one helper, then read laid-out values such as
 * printedSize and finalFontSize, or build the draw list and look at its quads. Request identity
 * shows whether a label was laid out again: the same object means the old layout was kept.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Text;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// UIDrawList is static and shared.
/// </summary>
[Collection("Engine static state")]
public sealed class LabelTests : EngineFixture
{
    private const string Long = "A rather long line of text that will not fit";

    /// <summary>
    /// Makes a label at size 24 with no parent. The default box of 120 by 40 is too narrow for the
    /// long text on one line, so the overflow mode decides the outcome.
    /// </summary>
    private static UILabel Label(string text, UILabelOverflow overflow, int width = 120, int height = 40)
    {
        var label = UiBuild.Widget<UILabel>("label", null, 0f, 0f, width, height);
        label.fontSize = 24;
        label.overflowMethod = overflow;
        label.text = text;
        return label;
    }

    [Fact]
    public void ShrinkContentLowersTheFontSizeUntilTheTextFits()
    {
        var label = Label(Long, UILabelOverflow.ShrinkContent);
        Assert.True(label.finalFontSize < 24);
        Assert.True(label.printedSize.x <= label.width && label.printedSize.y <= label.height);
        // The box must keep its size; only the font gives way.
        Assert.Equal((120, 40), (label.width, label.height));

        // Fitting starts again from the font size that was set, not from the last shrunken size,
        // so a short text returns to 24.
        label.text = "Hi";
        Assert.Equal(24, label.finalFontSize);
    }

    /// <summary>
    /// The flag tells whether the size must drop. Russian and German words may not be cut, so the
    /// font shrinks until the longest fits. Thai and Japanese can break inside a run without
    /// spaces, so they wrap and stay at 24.
    /// </summary>
    [Theory]
    [InlineData("Следующий этап", true)]
    [InlineData("Ausrüstungen", true)]
    [InlineData("ต่อไปเลยนะครับผม", false)]
    [InlineData("次のステージ", false)]
    public void ShrinkContentTakesASmallerSizeRatherThanCutAWordOfASpacedScript(string text, bool shrinks)
    {
        // Two lines tall and narrower than the longest word at full size.
        var label = Label(text, UILabelOverflow.ShrinkContent, width: 110, height: 80);

        Assert.False(label.splitsAWord);
        Assert.Equal(shrinks, label.finalFontSize < 24);
        Assert.True(label.printedSize.x <= label.width && label.printedSize.y <= label.height);
    }

    [Fact]
    public void ClampContentDropsLinesThatDoNotFit()
    {
        // Four lines at size 24 need at least 96 units and only 70 are there, so some are dropped
        // while the font size stays.
        var label = Label("one\ntwo\nthree\nfour", UILabelOverflow.ClampContent, width: 400, height: 70);
        Assert.True(label.isTruncated);
        Assert.True(label.printedSize.y <= 70f);
        Assert.Equal(24, label.finalFontSize);

        var roomy = Label("one\ntwo", UILabelOverflow.ClampContent, width: 400, height: 400);
        Assert.False(roomy.isTruncated);
    }

    [Fact]
    public void ResizeModesTakeThePrintedSize()
    {
        var free = Label(Long, UILabelOverflow.ResizeFreely);
        // Widths and heights are whole numbers, so the printed size is rounded up; rounding down
        // would make the box smaller than its text.
        Assert.Equal((int)MathF.Ceiling(free.printedSize.x), free.width);
        Assert.Equal((int)MathF.Ceiling(free.printedSize.y), free.height);

        // The given height of 10 is too small for even one line and is replaced, while the width
        // of 300 stays.
        var tall = Label("one\ntwo\nthree", UILabelOverflow.ResizeHeight, width: 300, height: 10);
        Assert.Equal(300, tall.width);
        Assert.Equal((int)MathF.Ceiling(tall.printedSize.y), tall.height);
        var oneLine = Label("one", UILabelOverflow.ResizeHeight, width: 300, height: 10);
        Assert.True(tall.height > oneLine.height);
    }

    /// <summary>
    /// A limit of 0 means no limit, so the three lines remain; a limit of 2 leaves two.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 2)]
    public void MaxLineCountAndLineSpacingShapeTheBlock(int maxLines, int expectedLines)
    {
        var label = Label("one\ntwo\nthree", UILabelOverflow.ResizeFreely);
        label.maxLineCount = maxLines;
        var plain = label.printedSize.y;
        label.spacingY = 10f;
        // Spacing is added only between lines: three lines grow by 20 and two by 10.
        Assert.Equal(plain + ((expectedLines - 1) * 10f), label.printedSize.y, 3);
    }

    [Fact]
    public void ColourTagsAreNotPrinted()
    {
        var tagged = Label("[FF0000]red[-] text", UILabelOverflow.ResizeFreely);
        var plain = Label("red text", UILabelOverflow.ResizeFreely);
        Assert.Equal(plain.printedSize, tagged.printedSize);
        // With encoding off, the tags become ordinary characters and widen the text.
        tagged.supportEncoding = false;
        Assert.True(tagged.printedSize.x > plain.printedSize.x);
    }

    /// <summary>
    /// Offsets are x and y pairs, one pair per copy. The outline has eight numbers, so four copies,
    /// and five letters give (4 + 1) * 5 = 25 quads.
    /// </summary>
    [Theory]
    [InlineData(UILabelEffect.None, new float[0])]
    [InlineData(UILabelEffect.Shadow, new[] { 1f, -1f })]
    [InlineData(UILabelEffect.Outline, new[] { 1f, -1f, -1f, -1f, 1f, 1f, -1f, 1f })]
    public void EffectsDrawCopiesInTheEffectColourBehindTheText(UILabelEffect effect, float[] offsets)
    {
        var label = Label("Score", UILabelOverflow.ResizeFreely);
        label.effectStyle = effect;
        label.effectColor = new Color(0f, 0f, 0f, 0.5f);
        label.color = Color.yellow;
        var quads = UIDrawList.Build().Quads.ToArray();

        // One quad per letter for the text, then as many again per copy, all drawn before it.
        const int Glyphs = 5;
        var copies = offsets.Length / 2;
        Assert.Equal((copies + 1) * Glyphs, quads.Length);
        // Later quads are drawn on top, so the text itself must be the last five.
        var text = quads[^Glyphs..];
        Assert.All(text, q => Assert.Equal(Color.yellow, q.Color));
        for (var c = 0; c < copies; c++)
        {
            for (var g = 0; g < Glyphs; g++)
            {
                // Copies follow one another as whole words, not letter by letter: glyph 2 of copy
                // 1 is quad 1 * 5 + 2 = 7.
                var copy = quads[(c * Glyphs) + g];
                Assert.Equal(new Color(0f, 0f, 0f, 0.5f), copy.Color);
                Assert.Same(text[g].Texture, copy.Texture);
                Assert.Equal(text[g].Uv0, copy.Uv0);
                Assert.Equal(offsets[c * 2], copy.P0.x - text[g].P0.x, 3);
                Assert.Equal(offsets[(c * 2) + 1], copy.P0.y - text[g].P0.y, 3);
            }
        }
    }

    [Fact]
    public void AnUnchangedLabelKeepsItsRequestAndTexture()
    {
        var label = Label("Stable", UILabelOverflow.ShrinkContent);
        var first = UIDrawList.Build().Quads[0].Texture;
        var request = label.Request;
        // Assigning values the label already has must not discard its request, so the same object
        // is expected after the next build.
        label.text = "Stable";
        label.fontSize = 24;
        var second = UIDrawList.Build().Quads[0].Texture;
        Assert.Same(first, second);
        Assert.Same(request, label.Request);

        label.text = "Changed";
        UIDrawList.Build();
        Assert.NotSame(request, label.Request);
        Assert.Equal("Changed", label.Request!.Text);
    }

    [Fact]
    public void AnAnchoredLabelIsLaidOutAgainOnlyWhenItsSizeChanges()
    {
        var frame = UiBuild.Widget<UIWidget>("frame", null, 0f, 0f, 300, 100);
        var label = UiBuild.Widget<UILabel>("label", frame.transform, 0f, 0f, 10, 10);
        label.text = "Anchored";
        // The anchors inset the label by 10 on each side, so its width is 300 - 20 = 280, and 480
        // once the frame is 500 wide.
        label.SetAnchor(frame.transform, 10, 10, -10, -10);
        UIDrawList.Build();
        var request = label.Request;
        UIDrawList.Build();
        Assert.Same(request, label.Request);
        Assert.Equal(280f, request!.MaxWidth);

        frame.width = 500;
        UIDrawList.Build();
        Assert.Equal(480f, label.Request!.MaxWidth);
    }

    [Fact]
    public void PlainTextIgnoresTagsAndAlignsLeft()
    {
        var text = UiBuild.Widget<PlainText>("plain", null, 0f, 0f, 400, 40);
        text.text = "[FF0000]x";
        // This pattern also passes while there is no request yet. ProcessText then makes one, so
        // the later checks can read it directly.
        Assert.False(text.Request is { ParseColorTags: true });
        text.ProcessText();
        Assert.Equal(TextAlignment.Left, text.Request!.Alignment);
        Assert.False(text.Request.ParseColorTags);
    }
}
