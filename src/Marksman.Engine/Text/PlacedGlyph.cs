using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>
/// A glyph placed in the printed box: its pen position (x from the left, y of the baseline from
/// the top, in pixels), its colour from the colour tags and, once resolved, its atlas slot with the
/// whole pixel of the pen it was rasterised for.
/// </summary>
internal struct PlacedGlyph
{
    public FontFace Face;
    public ushort Id;
    public float X;
    public float Y;
    public Color Color;
    public int PenX;
    public int PenY;
    public GlyphSlot Slot;
}
