namespace Marksman.Engine.Text;

/// <summary>A positioned glyph: x from its line's start and y above the baseline, in pixels.</summary>
internal readonly record struct ShapedGlyph(ushort GlyphId, byte Face, float X, float Y, int CharIndex);
