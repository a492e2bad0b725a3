/*
 * Checks the pixels of rendered text and the texture class that carries them. Rendering tests draw
 * a request and examine the result through Inked, which lists the pixels above a chosen alpha. The
 * texture tests need no text: they cover the flip from top-down input to bottom-up reading, and
 * the version numbers by which a backend learns which rows to upload. Row 0 is the bottom row when
 * reading through GetPixel32.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
using Marksman.Engine.Text;

namespace Marksman.Engine.Tests.Text;

[Collection("Engine static state")]
public sealed class TextRenderTests : EngineFixture
{
    /// <summary>
    /// The column range includes fromX and leaves out toX. The default alpha of 200 picks nearly
    /// solid pixels, while 1 also takes in the soft edges.
    /// </summary>
    private static IEnumerable<(int X, int Y, Color32 C)> Inked(Texture2D texture, int fromX, int toX, byte minAlpha = 200)
    {
        for (var y = 0; y < texture.height; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                var c = texture.GetPixel32(x, y);
                if (c.a >= minAlpha)
                    yield return (x, y, c);
            }
        }
    }

    [Fact]
    public void The_texture_has_the_printed_size_and_ink_only_where_the_glyphs_are()
    {
        var request = new TextLayoutRequest { Text = "Ten\n10", FontSize = 40 };
        var layout = TextEngine.Layout(request);
        var texture = TextEngine.Render(request);

        // Rounded up, so that a fractional width does not cut off the last column.
        Assert.Equal((int)MathF.Ceiling(layout.PrintedSize.x), texture.width);
        Assert.Equal((int)MathF.Ceiling(layout.PrintedSize.y), texture.height);
        Assert.NotEmpty(Inked(texture, 0, texture.width));
        Assert.False(texture.mipmaps);
        // "10" is narrower than "Ten": the far right of the bottom line is empty.
        var bottomLineRight = Enumerable.Range(0, (int)layout.LineHeight)
            .SelectMany(y => Enumerable.Range((int)layout.LineWidths[1] + 2, texture.width - (int)layout.LineWidths[1] - 2).Select(x => texture.GetPixel32(x, y)));
        // The last line occupies the lowest rows, so y from 0 up to the line height covers "10".
        // The 2 extra columns leave room for its soft edge.
        Assert.All(bottomLineRight, c => Assert.Equal(0, c.a));
    }

    [Fact]
    public void Colour_spans_colour_their_glyphs_with_straight_alpha()
    {
        var request = new TextLayoutRequest { Text = "[FF0000]WWW[-][0000FF]WWW[-]", FontSize = 40 };
        var texture = TextEngine.Render(request);
        // Both words are the same three letters, so the colours meet in the middle. Two columns on
        // either side are left out, since neighbouring letters may touch there.
        var half = texture.width / 2;

        var left = Inked(texture, 0, half - 2).ToList();
        var right = Inked(texture, half + 2, texture.width).ToList();
        Assert.NotEmpty(left);
        Assert.NotEmpty(right);
        Assert.All(left, p => Assert.Equal((255, 0, 0), (p.C.r, p.C.g, p.C.b)));
        Assert.All(right, p => Assert.Equal((0, 0, 255), (p.C.r, p.C.g, p.C.b)));

        // Edge pixels keep the full colour with partial alpha (not darkened by premultiplication).
        var edges = Inked(texture, 0, half - 2, minAlpha: 1).Where(p => p.C.a is > 20 and < 200).ToList();
        Assert.NotEmpty(edges);
        // Premultiplied, a red pixel of alpha 100 would read about 100 instead of nearly 255.
        Assert.All(edges, p => Assert.InRange(p.C.r, 240, 255));
    }

    [Fact]
    public void A_colour_override_paints_every_span_in_one_colour()
    {
        var request = new TextLayoutRequest { Text = "[FF0000]Red[-] white", ColorOverride = new Color(0f, 0f, 0f, 0.5f) };
        var texture = TextEngine.Render(request);
        var inked = Inked(texture, 0, texture.width, minAlpha: 1).ToList();
        Assert.NotEmpty(inked);
        Assert.All(inked, p => Assert.Equal((0, 0, 0), (p.C.r, p.C.g, p.C.b)));
        // The override's alpha scales the coverage, so a fully covered pixel ends up near 0.5 *
        // 255, about 128.
        Assert.InRange(inked.Max(p => p.C.a), 120, 130);
    }

    [Fact]
    public void Pixels_set_from_the_top_down_read_back_from_the_bottom_up()
    {
        var texture = new Texture2D(1, 1);
        var version = texture.Version;
        var rgba = new byte[2 * 3 * 4];
        rgba[3] = 255; // top-left pixel opaque
        texture.SetTopDownPixels(2, 3, rgba);
        Assert.Equal((2, 3), (texture.width, texture.height));
        // The first row given is the top one, which is y = 2 in a picture three rows high.
        Assert.Equal(255, texture.GetPixel32(0, 2).a);
        Assert.Equal(0, texture.GetPixel32(0, 0).a);
        Assert.NotEqual(version, texture.Version);
        // A 2 x 2 picture needs 16 bytes and the array has 24; a length that does not match is
        // refused.
        Assert.Throws<ArgumentException>(() => texture.SetTopDownPixels(2, 2, rgba));
    }

    [Theory]
    [InlineData("rows", true, 2, 3)]
    [InlineData("rows twice", true, 1, 6)]
    [InlineData("whole picture after rows", false, 0, 8)]
    [InlineData("copy older than the rows", false, 0, 8)]
    public void A_backend_uploads_only_the_rows_changed_since_its_copy(string change, bool partial, int top, int rows)
    {
        var texture = new Texture2D(4, 8);
        var copy = texture.Version;
        switch (change)
        {
            case "rows":
                texture.MarkRowsChanged(2, 3);
                break;
            case "rows twice":
                // Rows 5 to 6 and 1 to 2 are merged into one range from 1 to 6, six rows in all,
                // including the untouched rows 3 and 4.
                texture.MarkRowsChanged(5, 2);
                texture.MarkRowsChanged(1, 2);
                break;
            case "whole picture after rows":
                texture.MarkRowsChanged(2, 3);
                // Apply marks the whole picture, so the rows noted before it may no longer narrow
                // the upload.
                texture.Apply();
                break;
            case "copy older than the rows":
                texture.Apply();
                // These rows are known, but the copy also misses the Apply before them, so they
                // alone would not bring it up to date.
                texture.MarkRowsChanged(2, 3);
                break;
        }
        Assert.NotEqual(copy, texture.Version);
        Assert.Equal(partial, texture.TryTakeChangedRows(copy, out var fromRow, out var rowCount));
        // When a partial upload is refused, the range still comes back as the full 8 rows.
        Assert.Equal((top, rows), (fromRow, rowCount));

        // Taken once: a copy brought up to date sees only later rows.
        var now = texture.Version;
        texture.MarkRowsChanged(7, 1);
        Assert.True(texture.TryTakeChangedRows(now, out fromRow, out rowCount));
        Assert.Equal((7, 1), (fromRow, rowCount));
    }
}
