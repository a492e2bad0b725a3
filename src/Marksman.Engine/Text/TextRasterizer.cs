using Marksman.Engine.Maths;
using SkiaSharp;

namespace Marksman.Engine.Text;

/// <summary>Draws a laid-out text into RGBA bytes (rows from the top, straight alpha), antialiased.</summary>
internal static class TextRasterizer
{
    public static (int Width, int Height, byte[] Pixels) Draw(TextLayout layout, Color? colorOverride)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(layout.PrintedSize.x));
        var height = Math.Max(1, (int)MathF.Ceiling(layout.PrintedSize.y));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawLines(canvas, layout, colorOverride);
        }
        var pixels = bitmap.Bytes;
        Unpremultiply(pixels);
        return (width, height, pixels);
    }

    private static void DrawLines(SKCanvas canvas, TextLayout layout, Color? colorOverride)
    {
        if (layout.Faces.Length == 0)
            return;
        var fonts = layout.Faces.Select(f => new SKFont(f.Typeface, layout.FontSize)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        }).ToArray();
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        Color32? forced = colorOverride is { } o ? o : null;
        try
        {
            for (var l = 0; l < layout.ShapedLines.Length; l++)
            {
                var line = layout.ShapedLines[l];
                var baseline = layout.Baseline(l);
                var glyphs = line.Glyphs;
                var g = 0;
                while (g < glyphs.Length)
                {
                    var face = glyphs[g].Face;
                    var color = forced ?? ColorAt(layout, glyphs[g].CharIndex);
                    var end = g + 1;
                    while (end < glyphs.Length && glyphs[end].Face == face && (forced is not null || ColorAt(layout, glyphs[end].CharIndex).Equals(color)))
                        end++;
                    DrawRun(canvas, paint, fonts[face], glyphs.AsSpan(g, end - g), line.OffsetX, baseline, color);
                    g = end;
                }
            }
        }
        finally
        {
            foreach (var font in fonts)
                font.Dispose();
        }
    }

    private static void DrawRun(SKCanvas canvas, SKPaint paint, SKFont font, ReadOnlySpan<ShapedGlyph> glyphs, float offsetX, float baseline, Color32 color)
    {
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, glyphs.Length);
        var ids = run.Glyphs;
        var points = run.Positions;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ids[i] = glyphs[i].GlyphId;
            points[i] = new SKPoint(offsetX + glyphs[i].X, baseline - glyphs[i].Y);
        }
        using var blob = builder.Build();
        if (blob is null)
            return;
        paint.Color = new SKColor(color.r, color.g, color.b, color.a);
        canvas.DrawText(blob, 0f, 0f, paint);
    }

    private static Color32 ColorAt(TextLayout layout, int charIndex) =>
        charIndex >= 0 && charIndex < layout.CharColors.Length ? layout.CharColors[charIndex] : new Color32(255, 255, 255, 255);

    private static void Unpremultiply(byte[] pixels)
    {
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a is 0 or 255)
                continue;
            pixels[i] = (byte)Math.Min(255, ((pixels[i] * 255) + (a / 2)) / a);
            pixels[i + 1] = (byte)Math.Min(255, ((pixels[i + 1] * 255) + (a / 2)) / a);
            pixels[i + 2] = (byte)Math.Min(255, ((pixels[i + 2] * 255) + (a / 2)) / a);
        }
    }
}
