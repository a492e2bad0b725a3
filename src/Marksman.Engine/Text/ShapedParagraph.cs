namespace Marksman.Engine.Text;

/// <summary>
/// A shaped stretch of text between explicit line breaks, cut into units: the smallest pieces a
/// line may be broken between (never inside a grapheme or a shaped cluster).
/// </summary>
internal sealed class ShapedParagraph
{
    public ShapedParagraph(int[] unitStarts, float[] unitPrefix, ShapedGlyph[] glyphs, int[] glyphUnits)
    {
        UnitStarts = unitStarts;
        UnitPrefix = unitPrefix;
        Glyphs = glyphs;
        GlyphUnits = glyphUnits;
    }

    /// <summary>Start index in the plain text of each unit, followed by the paragraph's end.</summary>
    public int[] UnitStarts { get; }

    /// <summary>Pen position at the start of each unit (character spacing included), then the total.</summary>
    public float[] UnitPrefix { get; }

    /// <summary>Glyphs in text order; <see cref="ShapedGlyph.X"/> is relative to the start of its unit.</summary>
    public ShapedGlyph[] Glyphs { get; }

    public int[] GlyphUnits { get; }

    public int UnitCount => UnitStarts.Length - 1;
}
