using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Drawing helpers for the shared look: outlined shapes, soft shadows, gradients, stars and thick outlined strokes.</summary>
internal static class Shapes
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Vertical(float top, float bottom, SKColor from, SKColor to) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [from, to], null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(float x, float y, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, [inner, outer], null, SKShaderTileMode.Clamp),
    };

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath TopRoundRect(SKRect rect, float radius)
    {
        var round = new SKRoundRect();
        var r = new SKPoint(radius, radius);
        round.SetRectRadii(rect, [r, r, SKPoint.Empty, SKPoint.Empty]);
        var path = new SKPath();
        path.AddRoundRect(round);
        return path;
    }

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    public static SKPath Star(float x, float y, float outer, float inner, int points = 5)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = (-Math.PI / 2) + (i * Math.PI / points);
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(x + (float)(Math.Cos(angle) * r), y + (float)(Math.Sin(angle) * r));
        }

        return Polygon(corners);
    }

    /// <summary>A soft shadow of the shape, offset below it.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float drop = 4, float blur = 2.5f, byte alpha = 120)
    {
        using var paint = Fill(new SKColor(0, 0, 0, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Fills the shape and draws the dark outline over its edge.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKPaint fill, float outline = 2, SKColor? outlineColor = null)
    {
        canvas.DrawPath(path, fill);
        using var stroke = Stroke(outlineColor ?? Palette.Outline, outline);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A line drawn in a colour over a wider dark line, the icons' stroke style.</summary>
    public static void OutlinedLine(SKCanvas canvas, SKPath path, SKColor color, float width, float outline = 3)
    {
        using var dark = Stroke(Palette.Outline, width + (outline * 2));
        using var light = Stroke(color, width);
        canvas.DrawPath(path, dark);
        canvas.DrawPath(path, light);
    }

    /// <summary>A light glossy band over the upper part of a shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath clip, SKRect bounds, byte alpha = 70)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var paint = Vertical(bounds.Top, bounds.MidY, new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0));
        canvas.DrawRect(new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.MidY), paint);
        canvas.Restore();
    }

    public static SKPath Line(params SKPoint[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
            path.LineTo(points[i]);
        return path;
    }
}
