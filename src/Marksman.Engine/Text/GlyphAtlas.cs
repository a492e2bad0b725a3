using Marksman.Engine.Logging;
using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>
/// Rasterised glyphs by face, size, glyph id and quarter-pixel pen offset, packed into a few
/// shared textures of white ink (alpha = coverage), so any text in any colour is drawn as quads
/// over them. A glyph is rasterised once and only the rows it was written to change, so a label
/// whose text changes every frame uploads nothing once its glyphs are in. When every page is full
/// the atlas starts over; <see cref="Generation"/> rises and holders of slots look them up again.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int DefaultPageSize = 1024;
    public const int DefaultMaxPages = 4;

    private readonly Dictionary<GlyphKey, GlyphSlot> slots = new();
    private readonly List<GlyphPage> pages = new();
    private readonly GlyphRasterizer rasterizer = new();
    private readonly HashSet<GlyphKey> reportedTooLarge = new();

    public GlyphAtlas(int pageSize = DefaultPageSize, int maxPages = DefaultMaxPages)
    {
        PageSize = pageSize;
        MaxPages = Math.Max(1, maxPages);
    }

    public int PageSize { get; }

    public int MaxPages { get; }

    public int Generation { get; private set; }

    /// <summary>Glyphs rasterised into this atlas; a glyph already in it adds none.</summary>
    public long RasterizedCount { get; private set; }

    /// <summary>Resolves every placed glyph to its slot, rasterising those not yet in the atlas.</summary>
    public void Resolve(PlacedText placed)
    {
        // A start-over while resolving leaves earlier slots stale: resolve all again, once.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var generation = Generation;
            var glyphs = placed.Glyphs;
            for (var i = 0; i < placed.GlyphCount; i++)
            {
                ref var glyph = ref glyphs[i];
                (glyph.PenX, glyph.PenY, var quarter) = PenOf(glyph.X, glyph.Y);
                glyph.Slot = Slot(new GlyphKey(glyph.Face.Id, placed.FontSize, glyph.Id, quarter), glyph.Face);
            }
            if (Generation == generation)
                break;
        }
        placed.AtlasGeneration = Generation;
    }

    /// <summary>
    /// The whole pixel a pen position falls in and the quarter pixel past it, x rounded to the
    /// nearest quarter and y to the nearest pixel, as Skia places glyphs on a horizontal line.
    /// </summary>
    public static (int PenX, int PenY, byte Quarter) PenOf(float x, float y)
    {
        var quarters = (int)MathF.Floor((x * 4f) + 0.5f);
        return (quarters >> 2, (int)MathF.Floor(y + 0.5f), (byte)(quarters & 3));
    }

    /// <summary>The slot of a glyph, rasterised into the atlas on first use.</summary>
    public GlyphSlot Slot(GlyphKey key, FontFace face)
    {
        if (slots.TryGetValue(key, out var slot) && (slot.Page is null || slot.Page.IsAlive))
            return slot;
        if (slot.Page is not null)
            StartOver();
        slot = Rasterize(key, face);
        slots[key] = slot;
        return slot;
    }

    /// <summary>Empties every page and forgets every slot.</summary>
    public void StartOver()
    {
        slots.Clear();
        foreach (var page in pages)
            page.Clear();
        Generation++;
    }

    public void Dispose()
    {
        foreach (var page in pages)
            Objects.Object.DestroyImmediate(page.Texture);
        pages.Clear();
        slots.Clear();
        rasterizer.Dispose();
        Generation++;
    }

    private GlyphSlot Rasterize(GlyphKey key, FontFace face)
    {
        var (left, top, width, height) = rasterizer.Measure(face, key.Size, key.Glyph, key.QuarterX);
        if (width == 0 || height == 0)
            return GlyphSlot.Empty;
        if (width >= PageSize || height >= PageSize)
        {
            if (reportedTooLarge.Add(key with { QuarterX = 0 }))
                Log.Error($"Text: glyph {key.Glyph} of '{face.Name}' at {key.Size} px is larger than a glyph page ({PageSize} px) and is not drawn.");
            return GlyphSlot.Empty;
        }
        if (!TryPlace(width, height, out var page, out var x, out var y))
            return GlyphSlot.Empty;
        var coverage = rasterizer.Draw(face, key.Size, key.Glyph, key.QuarterX, left, top, width, height, out var stride);
        var texture = page.Texture;
        var pixels = texture.WritableTopDownPixels;
        var pageStride = PageSize * 4;
        for (var row = 0; row < height; row++)
        {
            var from = coverage.Slice(row * stride, width * 4);
            var to = pixels.Slice(((y + row) * pageStride) + (x * 4), width * 4);
            for (var p = 0; p < width * 4; p += 4)
            {
                // White ink, and transparent black where there is none: filtering at the glyph's
                // edge then blends as it did when each label was one picture of straight colour.
                var alpha = from[p + 3];
                var ink = alpha == 0 ? (byte)0 : (byte)255;
                to[p] = ink;
                to[p + 1] = ink;
                to[p + 2] = ink;
                to[p + 3] = alpha;
            }
        }
        texture.MarkRowsChanged(y, height);
        RasterizedCount++;
        var size = (float)PageSize;
        // Texture coordinates start at the bottom; the rows above are counted from the top.
        var uv = new Rect(x / size, 1f - ((y + height) / size), width / size, height / size);
        return new GlyphSlot(texture, x, y, width, height, left, top, uv);
    }

    private bool TryPlace(int width, int height, out GlyphPage page, out int x, out int y)
    {
        foreach (var candidate in pages)
        {
            if (candidate.TryPack(width, height, out x, out y))
            {
                page = candidate;
                return true;
            }
        }
        if (pages.Count < MaxPages)
        {
            page = new GlyphPage(PageSize);
            pages.Add(page);
            return page.TryPack(width, height, out x, out y);
        }
        StartOver();
        page = pages[0];
        return page.TryPack(width, height, out x, out y);
    }
}
