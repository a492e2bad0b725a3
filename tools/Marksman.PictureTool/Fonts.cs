using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>The bundled bold font, so the pictures do not depend on the fonts of the machine.</summary>
internal static class Fonts
{
    private static readonly Lazy<SKTypeface> bold = new(() =>
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf"))
        ?? throw new InvalidOperationException("The bundled font fonts/DejaVuSans-Bold.ttf is missing."));

    public static SKFont Bold(float size) => new(bold.Value, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    /// <summary>Text centred on a point, with a dark outline when asked.</summary>
    public static void Centered(SKCanvas canvas, string text, float x, float y, float size, SKColor color, float outline = 0)
    {
        using var font = Bold(size);
        font.MeasureText(text, out var bounds);
        var baseline = y - bounds.MidY;
        if (outline > 0)
        {
            using var stroke = Shapes.Stroke(Palette.Outline, outline);
            canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, stroke);
        }

        using var fill = Shapes.Fill(color);
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, fill);
    }
}
