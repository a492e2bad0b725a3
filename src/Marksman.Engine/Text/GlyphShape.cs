namespace Marksman.Engine.Text;

/// <summary>
/// A shaped glyph in ems, independent of the font size: its face (index into the chain), its
/// offset from the pen at the start of its unit, the character it came from and its ink's left
/// and right edges (equal when it has no ink, like a space).
/// </summary>
internal struct GlyphShape
{
    public ushort Id;
    public byte Face;
    public float X;
    public float Y;
    public int Char;
    public int Unit;
    public float InkLeft;
    public float InkRight;
}
