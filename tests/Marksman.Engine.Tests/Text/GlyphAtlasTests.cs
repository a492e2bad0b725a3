/*
 * Checks the way labels reach the screen as glyph quads that point into shared atlas pages.
 * Coverage builds the draw list and lays the quads over each other in software, and the result is
 * compared with the picture TextEngine.Render makes of the same request. Other tests follow the
 * atlas itself: glyphs reused between labels, the rows reported for upload, and what happens when
 * a page is full or too small. Two tests swap in a tiny atlas, which has to be done before the
 * first Build that should use it.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
using Marksman.Engine.Text;
using Marksman.Engine.UI;
using Marksman.Engine.Tests.UI;

namespace Marksman.Engine.Tests.Text;

[Collection("Engine static state")]
public sealed class GlyphAtlasTests : EngineFixture
{
    /// <summary>Alpha of every pixel of a label's rectangle as its glyph quads cover it, each laid over the ones before.</summary>
    private static float[,] Coverage(UILabel label, int width, int height)
    {
        var alpha = new float[width, height];
        // Quad positions are in world space, so the label's lower left corner is subtracted to get
        // pixel positions inside its rectangle.
        var corner = label.transform.TransformPoint(new Vector3(label.localRect.xMin, label.localRect.yMin, 0f));
        foreach (var quad in UIDrawList.Build().Quads)
        {
            var page = quad.Texture!;
            var left = (int)MathF.Round(quad.P0.x - corner.x);
            var bottom = (int)MathF.Round(quad.P0.y - corner.y);
            var w = (int)MathF.Round(quad.P2.x - quad.P0.x);
            var h = (int)MathF.Round(quad.P2.y - quad.P0.y);
            // Texture coordinates run from 0 to 1, so multiplying by the page size gives the texel
            // of the quad's lower left corner.
            var u = (int)MathF.Round(quad.Uv0.x * page.width);
            var v = (int)MathF.Round(quad.Uv0.y * page.height);
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var (bx, by) = (left + x, bottom + y);
                    // Pixels outside the rectangle are dropped to stay within the array. This also
                    // leaves out quads of other labels that lie elsewhere, since the draw list
                    // holds those too.
                    if (bx < 0 || by < 0 || bx >= width || by >= height)
                        continue;
                    // One texel is read per pixel without filtering, which is only right while
                    // glyphs are drawn at their rasterised size.
                    var a = page.GetPixel32(u + x, v + y).a / 255f * quad.Color.a;
                    // Ordinary "over" blending: two overlapping pixels of alpha 0.5 give 0.5 + 0.5
                    // * 0.5 = 0.75.
                    alpha[bx, by] = a + (alpha[bx, by] * (1f - a));
                }
            }
        }
        return alpha;
    }

    [Theory]
    [InlineData("Score 120")]
    [InlineData("[FF0000]Red[-] and white\nsecond line")]
    [InlineData("ต้องการออกจากเกมจริงหรือไม่?")]
    [InlineData("क्या आप सच में गेम बंद करना चाहते हैं?")]
    [InlineData("Tiếng Việt ẤẦẨẪẬ")]
    [InlineData("確定要退出遊戲嗎？ 훈련용")]
    public void A_labels_glyph_quads_cover_the_pixels_of_its_text_drawn_as_one_picture(string text)
    {
        var label = UiBuild.Widget<UILabel>("label", null, 0f, 0f, 10, 10);
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.fontSize = 28;
        label.text = text;
        // The picture is drawn from the label's own request, so both ways start from the same
        // text, size and overflow settings.
        var picture = TextEngine.Render(label.Request);
        Assert.Equal((picture.width, picture.height), (label.width, label.height));

        var drawn = Coverage(label, picture.width, picture.height);
        var inked = 0;
        for (var y = 0; y < picture.height; y++)
        {
            for (var x = 0; x < picture.width; x++)
            {
                var expected = picture.GetPixel32(x, y).a / 255f;
                // A difference of 0.02 is about 5 steps of 255, enough for rounding but not for a
                // glyph shifted by a pixel.
                Assert.True(MathF.Abs(expected - drawn[x, y]) < 0.02f, $"pixel ({x}, {y}): picture {expected:0.00}, quads {drawn[x, y]:0.00}");
                if (expected > 0.5f)
                    inked++;
            }
        }
        // Two blank images would also match, so some solid ink has to be present.
        Assert.True(inked > 20);
    }

    [Fact]
    public void Tagged_spans_colour_their_glyph_quads_and_the_label_colour_tints_the_rest()
    {
        var label = UiBuild.Widget<UILabel>("label", null, 0f, 0f, 10, 10);
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.color = new Color(1f, 1f, 0f, 0.5f);
        label.text = "[FF0000]ab[-]cd";
        var quads = UIDrawList.Build().Quads.ToArray();
        // Four letters give four quads in text order; the tag characters give none.
        Assert.Equal(4, quads.Length);
        // The tag replaces the label's red, green and blue but keeps its alpha of 0.5.
        Assert.All(quads[..2], q => Assert.Equal(new Color(1f, 0f, 0f, 0.5f), q.Color));
        Assert.All(quads[2..], q => Assert.Equal(new Color(1f, 1f, 0f, 0.5f), q.Color));

        label.text = "abcd";
        Assert.All(UIDrawList.Build().Quads.ToArray(), q => Assert.Equal(new Color(1f, 1f, 0f, 0.5f), q.Color));
    }

    [Fact]
    public void A_glyph_is_rasterised_once_per_size_and_only_its_rows_are_published()
    {
        var first = UiBuild.Widget<UILabel>("first", null, 0f, 0f, 400, 60);
        first.text = "Marksman";
        UIDrawList.Build();
        var page = UIDrawList.Current.Quads[0].Texture!;
        var rasterized = TextEngine.RasterizedGlyphs;
        // As a backend would: its copy is brought up to date.
        page.TryTakeChangedRows(0, out _, out _);
        // Read after the rows were taken, so it stands for a copy that is fully up to date.
        var version = page.Version;

        var second = UiBuild.Widget<UILabel>("second", null, 0f, 100f, 400, 60);
        second.text = "Marksman";
        UIDrawList.Build();
        // Same text at the same size: the glyphs are found in the atlas, so nothing is rasterised
        // and the page does not change.
        Assert.Equal(rasterized, TextEngine.RasterizedGlyphs);
        Assert.Equal(version, page.Version);

        // The size is part of what identifies a glyph, so the same letters need new bitmaps.
        second.fontSize = 40;
        UIDrawList.Build();
        Assert.True(TextEngine.RasterizedGlyphs > rasterized);
        Assert.True(page.TryTakeChangedRows(version, out var top, out var rows));
        // Reporting the whole page would also be correct for a backend but costly, hence the limit
        // on the number of rows.
        Assert.InRange(rows, 1, 80);
        Assert.InRange(top, 1, page.height - rows);
    }

    [Fact]
    public void A_full_atlas_starts_over_and_labels_drawn_before_find_their_glyphs_again()
    {
        // With a single page of 128 pixels the atlas cannot grow, so running out of room forces it
        // to start over.
        TextEngine.UseAtlasForTests(new GlyphAtlas(pageSize: 128, maxPages: 1));
        var early = UiBuild.Widget<UILabel>("early", null, 0f, 0f, 10, 10);
        early.overflowMethod = UILabelOverflow.ResizeFreely;
        early.fontSize = 30;
        early.text = "Early";
        UIDrawList.Build();
        var generation = TextEngine.AtlasGeneration;

        // Many big glyphs overflow the one small page.
        var late = UiBuild.Widget<UILabel>("late", null, 0f, 200f, 10, 10);
        late.overflowMethod = UILabelOverflow.ResizeFreely;
        late.fontSize = 40;
        late.text = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        UIDrawList.Build();
        Assert.True(TextEngine.AtlasGeneration > generation);

        // The next frame resolves both again, so their quads show their own ink.
        early.depth = 1;
        // Coverage calls Build itself, and that is the next frame. Had the early label kept its
        // old texture coordinates, it would show pieces of the late label's letters and the
        // comparison would fail.
        var drawn = Coverage(early, early.width, early.height);
        var picture = TextEngine.Render(early.Request);
        var inked = 0;
        for (var y = 0; y < picture.height; y++)
        {
            for (var x = 0; x < picture.width; x++)
            {
                Assert.True(MathF.Abs((picture.GetPixel32(x, y).a / 255f) - drawn[x, y]) < 0.02f);
                inked += drawn[x, y] > 0.5f ? 1 : 0;
            }
        }
        Assert.True(inked > 20);
    }

    [Fact]
    public void A_glyph_larger_than_a_page_logs_one_error_and_is_left_out()
    {
        // A W at size 120 does not fit a 64 pixel page, but the full stop does.
        TextEngine.UseAtlasForTests(new GlyphAtlas(pageSize: 64, maxPages: 1));
        using var log = Log.Capture();
        var label = UiBuild.Widget<UILabel>("big", null, 0f, 0f, 10, 10);
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.fontSize = 120;
        label.text = "WW.";
        UIDrawList.Build();
        // The second build, like the second W, shows that the error is not repeated per frame or
        // per glyph.
        UIDrawList.Build();

        var error = Assert.Single(log.Errors);
        Assert.Contains("larger than a glyph page", error.Message, StringComparison.Ordinal);
        // The layout still counts the advances of the glyphs that could not be drawn, so the label
        // keeps its size.
        Assert.True(label.printedSize.x > 100f);
        // The one quad left is the full stop.
        Assert.Single(UIDrawList.Current.Quads.ToArray());
    }
}
