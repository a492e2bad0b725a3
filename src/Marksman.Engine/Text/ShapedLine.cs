namespace Marksman.Engine.Text;

/// <summary>One laid-out line: its glyphs from the line's left edge, its width and its alignment offset.</summary>
internal sealed class ShapedLine
{
    public ShapedLine(string text, ShapedGlyph[] glyphs, float width, float inkLeft, float inkRight)
    {
        Text = text;
        Glyphs = glyphs;
        Width = width;
        InkLeft = inkLeft;
        InkRight = inkRight;
    }

    public string Text { get; }

    public ShapedGlyph[] Glyphs { get; }

    public float Width { get; }

    /// <summary>Leftmost ink from the line's start (negative when a glyph reaches back, like "J").</summary>
    public float InkLeft { get; }

    /// <summary>Rightmost ink from the line's start; can pass the width by a glyph's overhang.</summary>
    public float InkRight { get; }

    public float OffsetX { get; set; }
}
