using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Text;

/// <summary>
/// Lays out and renders text through the bundled font chain (shaped, so every interface language
/// displays correctly). Labels shape their text into their own buffers and draw it as quads over
/// the shared glyph atlas, so a label whose text changes costs neither allocation nor rasterising
/// once its glyphs are in. Whole layouts and pictures asked for by request are cached by request
/// within a budget of bytes.
/// </summary>
public static class TextEngine
{
    /// <summary>What the cache of layouts and pictures by request may hold; the least recently used beyond it are dropped.</summary>
    public const long CacheCapacityBytes = 16L * 1024 * 1024;

    private static readonly Lock Gate = new();
    private static readonly TextCache Cache = new(CacheCapacityBytes);
    private static GlyphAtlas atlas = new();

    /// <summary>Shapes the characters whose glyphs are prepared ahead; guarded by the lock.</summary>
    private static readonly ShapedText Scratch = new();

    public static TextLayout Layout(TextLayoutRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        lock (Gate)
            return Entry(request).Layout;
    }

    /// <summary>The text drawn into a texture of its printed size (at least 1x1), cached by request.</summary>
    public static Texture2D Render(TextLayoutRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        lock (Gate)
        {
            var entry = Entry(request);
            if (entry.Texture is { IsAlive: true } cached)
                return cached;
            var (width, height, pixels) = TextRasterizer.Draw(entry.Layout, atlas, request.ColorOverride);
            var texture = new Texture2D(1, 1) { name = "text", mipmaps = false };
            texture.SetTopDownPixels(width, height, pixels);
            Cache.SetTexture(entry, texture);
            return texture;
        }
    }

    /// <summary>Whether the font chain can draw the character.</summary>
    public static bool HasGlyph(int codepoint, string font = TextLayoutRequest.DefaultFont)
    {
        foreach (var face in FontChain.Resolve(font))
        {
            if (face.HasGlyph(codepoint))
                return true;
        }
        return false;
    }

    /// <summary>Runs shaped so far; an unchanged label adds none.</summary>
    internal static long ShapeCalls => TextShaper.ShapeCalls;

    /// <summary>Glyphs rasterised into the atlas so far; a glyph already there adds none.</summary>
    internal static long RasterizedGlyphs
    {
        get
        {
            lock (Gate)
                return atlas.RasterizedCount;
        }
    }

    /// <summary>Rises each time the glyph atlas starts over; slots resolved before are stale.</summary>
    internal static int AtlasGeneration => atlas.Generation;

    internal static int CachedCount
    {
        get
        {
            lock (Gate)
                return Cache.Count;
        }
    }

    internal static long CachedBytes
    {
        get
        {
            lock (Gate)
                return Cache.Bytes;
        }
    }

    /// <summary>Shapes a text into a label's buffers (its previous contents replaced).</summary>
    internal static void Shape(ReadOnlySpan<char> text, string font, bool parseColorTags, Color baseColor, ShapedText into)
    {
        lock (Gate)
            TextShaper.Shape(text, font, parseColorTags, baseColor, into);
    }

    /// <summary>
    /// Rasterises the glyphs of <paramref name="characters"/> in the font at the pixel size into the
    /// atlas, at every quarter-pixel pen offset, so that a later text made of them (a count, a score)
    /// rasterises nothing and allocates nothing however its glyphs fall.
    /// </summary>
    internal static void PrepareGlyphs(ReadOnlySpan<char> characters, string font, int fontSize)
    {
        lock (Gate)
        {
            TextShaper.Shape(characters, font, parseColorTags: false, Color.white, Scratch);
            var glyphs = Scratch.Glyphs;
            for (var i = 0; i < Scratch.GlyphCount; i++)
            {
                var face = Scratch.Chain[glyphs[i].Face];
                for (byte quarter = 0; quarter < 4; quarter++)
                    atlas.Slot(new GlyphKey(face.Id, fontSize, glyphs[i].Id, quarter), face);
            }
        }
    }

    /// <summary>Places the laid-out glyphs and finds their atlas slots, rasterising the new ones.</summary>
    internal static void PlaceGlyphs(ShapedText text, PlacedText placed)
    {
        TextPlacer.PlaceGlyphs(text, placed);
        Resolve(placed);
    }

    /// <summary>Finds the placed glyphs' atlas slots again (after the atlas started over).</summary>
    internal static void Resolve(PlacedText placed)
    {
        lock (Gate)
            atlas.Resolve(placed);
    }

    /// <summary>
    /// The cached entry; a colour override (shadow and outline passes) shares the layout of the
    /// same request without it, so those passes cost no shaping of their own.
    /// </summary>
    private static TextCache.Entry Entry(TextLayoutRequest request)
    {
        if (Cache.Find(request) is { } found)
            return found;
        var layout = request.ColorOverride is null
            ? TextLayoutBuilder.Build(request)
            : Entry(request with { ColorOverride = null }).Layout;
        return Cache.Add(request, layout);
    }

    /// <summary>Replaces the glyph atlas, for tests of its limits.</summary>
    internal static void UseAtlasForTests(GlyphAtlas replacement)
    {
        lock (Gate)
        {
            atlas.Dispose();
            atlas = replacement;
        }
    }

    internal static void ResetForTests()
    {
        lock (Gate)
        {
            Cache.Clear();
            atlas.Dispose();
            atlas = new GlyphAtlas();
        }
        FontChain.ResetForTests();
    }
}
