namespace Marksman.Engine.Text;

/// <summary>A rasterised glyph: face, pixel size, glyph id and the quarter pixel its pen starts at.</summary>
internal readonly record struct GlyphKey(int FaceId, int Size, ushort Glyph, byte QuarterX);
