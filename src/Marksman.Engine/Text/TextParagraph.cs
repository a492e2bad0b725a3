namespace Marksman.Engine.Text;

/// <summary>A stretch of text between explicit line breaks: its units and glyphs as ranges of the shaped text's.</summary>
internal struct TextParagraph
{
    public int FirstUnit;
    public int UnitEnd;
    public int FirstGlyph;
    public int GlyphEnd;

    public readonly int UnitCount => UnitEnd - FirstUnit;
}
