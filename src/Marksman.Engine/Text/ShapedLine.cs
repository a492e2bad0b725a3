namespace Marksman.Engine.Text;

/// <summary>One laid-out line: its glyphs from the line's left edge, its width and its alignment offset.</summary>
internal sealed class ShapedLine
{
    public ShapedLine(string text, ShapedGlyph[] glyphs, float width)
    {
        Text = text;
        Glyphs = glyphs;
        Width = width;
    }

    public string Text { get; }

    public ShapedGlyph[] Glyphs { get; }

    public float Width { get; }

    public float OffsetX { get; set; }
}
