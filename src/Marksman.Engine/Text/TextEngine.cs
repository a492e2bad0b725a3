using Marksman.Engine.Rendering;

namespace Marksman.Engine.Text;

/// <summary>
/// Lays out and renders label text through the bundled font chain (shaped, so every interface
/// language displays correctly). Results are cached by request, so an unchanged label costs no
/// shaping and no allocation.
/// </summary>
public static class TextEngine
{
    /// <summary>Distinct requests kept; the least recently used beyond it are dropped.</summary>
    public const int CacheCapacity = 512;

    private static readonly Lock Gate = new();
    private static readonly TextCache Cache = new(CacheCapacity);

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
            var (width, height, pixels) = TextRasterizer.Draw(entry.Layout, request.ColorOverride);
            var texture = new Texture2D(1, 1) { name = "text", mipmaps = false };
            texture.SetTopDownPixels(width, height, pixels);
            entry.Texture = texture;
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

    internal static int CachedCount
    {
        get
        {
            lock (Gate)
                return Cache.Count;
        }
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

    internal static void ResetForTests()
    {
        lock (Gate)
            Cache.Clear();
        FontChain.ResetForTests();
    }
}
