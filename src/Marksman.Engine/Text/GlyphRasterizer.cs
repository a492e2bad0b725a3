using SkiaSharp;

namespace Marksman.Engine.Text;

/// <summary>
/// Draws one glyph at a size and a quarter-pixel pen offset into a coverage bitmap, antialiased
/// and unhinted with subpixel positions, as a whole line drawn by Skia would place it. The bitmap
/// has a transparent pixel of margin all round. Fonts by face and size and the drawing surface
/// are kept between glyphs.
/// </summary>
internal sealed class GlyphRasterizer : IDisposable
{
    private const int Margin = 1;

    private readonly Dictionary<(int FaceId, int Size), SKFont> fonts = new();
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColors.White };
    private readonly SKTextBlobBuilder builder = new();
    private SKBitmap? surface;
    private SKCanvas? canvas;

    /// <summary>The pixel box the glyph's ink covers, from the whole pixel of the pen; empty for a glyph without ink.</summary>
    public (int Left, int Top, int Width, int Height) Measure(FontFace face, int size, ushort glyph, int quarterX)
    {
        var font = FontOf(face, size);
        ReadOnlySpan<ushort> one = [glyph];
        font.MeasureText(one, out var bounds, paint);
        if (bounds.Width <= 0f || bounds.Height <= 0f)
            return (0, 0, 0, 0);
        var sub = quarterX / 4f;
        var left = (int)MathF.Floor(bounds.Left + sub) - Margin;
        var top = (int)MathF.Floor(bounds.Top) - Margin;
        var right = (int)MathF.Ceiling(bounds.Right + sub) + Margin;
        var bottom = (int)MathF.Ceiling(bounds.Bottom) + Margin;
        return (left, top, right - left, bottom - top);
    }

    /// <summary>
    /// Draws the glyph into the box <see cref="Measure"/> gave; returns premultiplied RGBA rows
    /// (<paramref name="stride"/> bytes apart) of white ink, so each pixel's alpha is its coverage.
    /// Valid until the next call.
    /// </summary>
    public ReadOnlySpan<byte> Draw(FontFace face, int size, ushort glyph, int quarterX, int left, int top, int width, int height, out int stride)
    {
        EnsureSurface(width, height);
        canvas!.Save();
        canvas.ClipRect(new SKRect(0, 0, width, height));
        canvas.Clear(SKColors.Transparent);
        var run = builder.AllocatePositionedRun(FontOf(face, size), 1);
        run.Glyphs[0] = glyph;
        run.Positions[0] = new SKPoint((quarterX / 4f) - left, -top);
        using (var blob = builder.Build())
        {
            if (blob is not null)
                canvas.DrawText(blob, 0f, 0f, paint);
        }
        canvas.Restore();
        canvas.Flush();
        stride = surface!.RowBytes;
        return surface.GetPixelSpan();
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            font.Dispose();
        fonts.Clear();
        canvas?.Dispose();
        surface?.Dispose();
        builder.Dispose();
        paint.Dispose();
    }

    private SKFont FontOf(FontFace face, int size)
    {
        if (!fonts.TryGetValue((face.Id, size), out var font))
        {
            font = new SKFont(face.Typeface, size)
            {
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
            };
            fonts[(face.Id, size)] = font;
        }
        return font;
    }

    private void EnsureSurface(int width, int height)
    {
        if (surface is not null && surface.Width >= width && surface.Height >= height)
            return;
        var side = Math.Max(64, Math.Max(width, height));
        canvas?.Dispose();
        surface?.Dispose();
        surface = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        canvas = new SKCanvas(surface);
    }
}
