using System.Globalization;
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Bonus crates (gold pays gold, cyan pays cash) with their parachute, the scope view and the distance signs.</summary>
internal static class RangeProps
{
    public static IEnumerable<(string Path, Sprite Sprite)> Textures()
    {
        yield return ("Textures/Bonus/crate_gold", new Sprite("crate_gold", 512, 512, c => Crate(c, Palette.Gold, Palette.GoldEdge, UiIcons.Coin)));
        yield return ("Textures/Bonus/crate_cyan", new Sprite("crate_cyan", 512, 512, c => Crate(c, Palette.Cash, Palette.CashEdge, UiIcons.Diamond)));
        yield return ("Textures/Bonus/parachute", new Sprite("parachute", 512, 512, Parachute));
        yield return ("Textures/Scope/scope_view", new Sprite("scope_view", 1024, 1024, ScopeView));
        for (var metres = 50; metres <= 300; metres += 10)
        {
            var m = metres;
            yield return ("Textures/Signs/sign_" + m.ToString(CultureInfo.InvariantCulture), new Sprite("sign_" + m.ToString(CultureInfo.InvariantCulture), 256, 128, c => Sign(c, m)));
        }
    }

    private static void Crate(SKCanvas c, SKColor paint, SKColor edge, Action<SKCanvas> emblem)
    {
        c.DrawRect(new SKRect(0, 0, 512, 512), Shapes.Vertical(0, 512, Palette.Lighten(paint, 0.15f), paint));
        using var plank = Shapes.Stroke(Palette.Darken(paint, 0.2f), 4);
        for (var y = 128; y < 512; y += 128)
            c.DrawLine(0, y, 512, y, plank);
        using var frame = Shapes.Stroke(edge, 44);
        c.DrawRect(new SKRect(22, 22, 490, 490), frame);
        using var brace = Shapes.Stroke(edge, 36);
        c.DrawLine(44, 468, 468, 44, brace);
        using var outline = Shapes.Stroke(Palette.Outline, 6);
        c.DrawRect(new SKRect(3, 3, 509, 509), outline);
        c.DrawRect(new SKRect(44, 44, 468, 468), outline);
        foreach (var (x, y) in new[] { (22f, 22f), (490f, 22f), (22f, 490f), (490f, 490f) })
            c.DrawCircle(x, y, 9, Shapes.Fill(SKColor.Parse("#4A4F52")));
        c.Save();
        c.Translate(256 - 128, 256 - 128);
        c.Scale(4);
        emblem(c);
        c.Restore();
    }

    private static void Parachute(SKCanvas c)
    {
        var canopy = new SKPath();
        canopy.MoveTo(40, 220);
        canopy.CubicTo(60, 30, 452, 30, 472, 220);
        canopy.Close();
        c.Save();
        c.ClipPath(canopy, SKClipOperation.Intersect, true);
        for (var i = 0; i < 6; i++)
        {
            var colour = i % 2 == 0 ? Palette.Warning : Palette.Text;
            c.DrawRect(new SKRect(40 + (i * 72), 0, 40 + ((i + 1) * 72), 230), Shapes.Vertical(40, 230, Palette.Lighten(colour, 0.2f), Palette.Darken(colour, 0.05f)));
        }

        c.Restore();
        using var outline = Shapes.Stroke(Palette.Outline, 6);
        c.DrawPath(canopy, outline);
        using var cord = Shapes.Stroke(Palette.Outline.WithAlpha(210), 3);
        foreach (var x in new[] { 44f, 150f, 256f, 362f, 468f })
            c.DrawLine(x, 222, 256, 500, cord);
    }

    private static void ScopeView(SKCanvas c)
    {
        const float r = 470;
        var hole = new SKPath();
        hole.AddRect(new SKRect(0, 0, 1024, 1024));
        hole.AddCircle(512, 512, r);
        hole.FillType = SKPathFillType.EvenOdd;
        c.DrawPath(hole, Shapes.Fill(SKColors.Black));
        using var vignette = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(512, 512), r, [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(200)], [0, 0.78f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(512, 512, r + 1, vignette);
        using var thin = Shapes.Stroke(SKColors.Black.WithAlpha(230), 2.5f);
        thin.StrokeCap = SKStrokeCap.Butt;
        using var thick = Shapes.Stroke(SKColors.Black.WithAlpha(230), 8);
        thick.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(512 - r, 512, 512 - 140, 512, thick);
        c.DrawLine(512 + 140, 512, 512 + r, 512, thick);
        c.DrawLine(512, 512 + 140, 512, 512 + r, thick);
        c.DrawLine(512, 512 - r, 512, 512 - 140, thick);
        c.DrawLine(512 - 140, 512, 512 + 140, 512, thin);
        c.DrawLine(512, 512 - 140, 512, 512 + 140, thin);
        for (var i = 1; i <= 4; i++)
        {
            var d = i * 30f;
            foreach (var s in new[] { -1, 1 })
            {
                c.DrawCircle(512 + (s * d), 512, 3.5f, Shapes.Fill(SKColors.Black));
                c.DrawCircle(512, 512 + (s * d), 3.5f, Shapes.Fill(SKColors.Black));
            }
        }

        c.DrawCircle(512, 512, 3, Shapes.Fill(Palette.Warning));
    }

    private static void Sign(SKCanvas c, int metres)
    {
        var rect = new SKRect(4, 4, 252, 124);
        using var board = Shapes.RoundRect(rect, 10);
        Shapes.Outlined(c, board, Shapes.Vertical(rect.Top, rect.Bottom, Palette.White, SKColor.Parse("#E4E8EA")), 6);
        using var band = Shapes.Stroke(Palette.Primary, 8);
        c.DrawLine(16, 108, 240, 108, band);
        Fonts.Centered(c, metres.ToString(CultureInfo.InvariantCulture) + " m", 128, 58, 60, Palette.Deep);
    }
}
