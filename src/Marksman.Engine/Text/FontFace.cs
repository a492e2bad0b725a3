using SkiaSharp;
using HbBlob = HarfBuzzSharp.Blob;
using HbFace = HarfBuzzSharp.Face;
using HbFont = HarfBuzzSharp.Font;

namespace Marksman.Engine.Text;

/// <summary>
/// One font file, opened twice over the same bytes: by the shaper (glyph choice and positions)
/// and by the rasteriser (outlines). Both see the same glyph ids.
/// </summary>
internal sealed class FontFace
{
    private static int lastId;

    private FontFace(string name, HbFont shaper, SKTypeface typeface, int unitsPerEm, float ascent, float descent)
    {
        Id = Interlocked.Increment(ref lastId);
        Name = name;
        Shaper = shaper;
        Typeface = typeface;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
    }

    /// <summary>Unique among the faces opened while running; keys the rasterised glyphs.</summary>
    public int Id { get; }

    /// <summary>The file name without extension, e.g. "NotoSans-Regular".</summary>
    public string Name { get; }

    public HbFont Shaper { get; }

    public SKTypeface Typeface { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    public bool HasGlyph(int codepoint) => Shaper.TryGetGlyph(codepoint, out var glyph) && glyph != 0;

    /// <summary>Left and right edges of the glyph's ink from its pen position, in ems.</summary>
    public (float Left, float Right) InkOf(ushort glyph)
    {
        if (!Shaper.TryGetGlyphExtents(glyph, out var extents) || extents.Width == 0)
            return (0f, 0f);
        var left = extents.XBearing / (float)UnitsPerEm;
        return (left, left + (extents.Width / (float)UnitsPerEm));
    }

    /// <summary>Opens a font file; null when it is missing or not a font.</summary>
    public static FontFace? Open(string path)
    {
        if (!File.Exists(path))
            return null;
        var typeface = SKTypeface.FromFile(path);
        if (typeface is null)
            return null;
        var blob = HbBlob.FromFile(path);
        var face = new HbFace(blob, 0);
        var upem = face.UnitsPerEm;
        if (upem <= 0 || face.GlyphCount == 0)
        {
            typeface.Dispose();
            return null;
        }
        var font = new HbFont(face);
        font.SetScale(upem, upem);
        var ascent = 0.8f;
        var descent = 0.2f;
        if (font.TryGetHorizontalFontExtents(out var extents))
        {
            ascent = extents.Ascender / (float)upem;
            descent = -extents.Descender / (float)upem;
        }
        return new FontFace(Path.GetFileNameWithoutExtension(path), font, typeface, upem, ascent, descent);
    }
}
