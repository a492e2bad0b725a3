using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>
/// Draws a laid-out text into RGBA bytes (rows from the top, straight alpha) from the glyph
/// atlas's bitmaps, each glyph laid over the ones before: the same pixels the interface draws as
/// quads, in one picture for tools and tests. Callers hold the text engine's lock.
/// </summary>
internal static class TextRasterizer
{
    public static (int Width, int Height, byte[] Pixels) Draw(TextLayout layout, GlyphAtlas atlas, Color? colorOverride)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(layout.PrintedSize.x));
        var height = Math.Max(1, (int)MathF.Ceiling(layout.PrintedSize.y));
        var pixels = new byte[width * height * 4];
        if (layout.Faces.Length == 0)
            return (width, height, pixels);
        Color32? forced = colorOverride is { } o ? o : null;
        var size = (int)layout.FontSize;
        for (var l = 0; l < layout.ShapedLines.Length; l++)
        {
            var line = layout.ShapedLines[l];
            var baseline = layout.Baseline(l);
            foreach (var glyph in line.Glyphs)
            {
                var face = layout.Faces[glyph.Face];
                var (penX, penY, quarter) = GlyphAtlas.PenOf(line.OffsetX + glyph.X, baseline - glyph.Y);
                var slot = atlas.Slot(new GlyphKey(face.Id, size, glyph.GlyphId, quarter), face);
                if (slot.Page is null)
                    continue;
                var color = forced ?? ColorAt(layout, glyph.CharIndex);
                Blend(pixels, width, height, slot, penX + slot.Left, penY + slot.Top, color);
            }
        }
        return (width, height, pixels);
    }

    /// <summary>Lays the slot's coverage in <paramref name="color"/> over the picture at (left, top), clipped to it.</summary>
    private static void Blend(byte[] pixels, int width, int height, GlyphSlot slot, int left, int top, Color32 color)
    {
        var source = slot.Page!.TopDownPixels;
        var pageWidth = slot.Page.width;
        for (var row = 0; row < slot.Height; row++)
        {
            var y = top + row;
            if (y < 0 || y >= height)
                continue;
            for (var column = 0; column < slot.Width; column++)
            {
                var x = left + column;
                if (x < 0 || x >= width)
                    continue;
                var coverage = source[((((slot.Y + row) * pageWidth) + slot.X + column) * 4) + 3];
                if (coverage == 0)
                    continue;
                var i = ((y * width) + x) * 4;
                var sa = coverage * color.a / 255f / 255f;
                var da = pixels[i + 3] / 255f;
                var outA = sa + (da * (1f - sa));
                if (outA <= 0f)
                    continue;
                var keep = da * (1f - sa);
                pixels[i] = Channel(((color.r * sa) + (pixels[i] * keep)) / outA);
                pixels[i + 1] = Channel(((color.g * sa) + (pixels[i + 1] * keep)) / outA);
                pixels[i + 2] = Channel(((color.b * sa) + (pixels[i + 2] * keep)) / outA);
                pixels[i + 3] = Channel(outA * 255f);
            }
        }
    }

    private static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);

    private static Color32 ColorAt(TextLayout layout, int charIndex) =>
        charIndex >= 0 && charIndex < layout.CharColors.Length ? layout.CharColors[charIndex] : new Color32(255, 255, 255, 255);
}
