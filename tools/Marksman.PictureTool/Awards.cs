/*
 * Draws award pictures in code, each method handing a Sprite its name, pixel size and a painter
 * for the canvas. Painters work from back to front, so a later shape hides the ends of earlier
 * ones, and reordering the calls changes the picture. Coordinates are fixed pixels within the
 * stated size, so a new size needs new coordinates. Shades are derived from the colours passed in
 * or from Palette, which lets one shape serve several metals.
 */
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Medals (a disc on a ribbon), stars and trophies in bronze, silver and gold.</summary>
internal static class Awards
{
    public static Sprite Medal(string name, SKColor metal, SKColor ribbon) =>
        new(name, 128, 128, c =>
        {
            // The straps lean towards each other: the left one runs from 34-58 at the top to 48-72
            // at y 62, the right one from 70-94 to 56-80. The disc starts at y 42 and is painted
            // afterwards, covering their crossed ends.
            foreach (var (x0, x1) in new[] { (34f, 58f), (70f, 94f) })
            {
                var lean = x0 < 64 ? 14f : -14f;
                using var strap = Shapes.Polygon(new(x0, 4), new(x1, 4), new(x1 + lean, 62), new(x0 + lean, 62));
                Shapes.Outlined(c, strap, Shapes.Fill(x0 < 64 ? ribbon : Palette.Darken(ribbon, 0.2f)), 2.5f);
                using var mid = Shapes.Stroke(Palette.White.WithAlpha(170), 4);
                c.DrawLine(((x0 + x1) / 2) - 0.5f, 6, ((x0 + x1) / 2) + lean, 60, mid);
            }

            using var disc = Shapes.Circle(64, 80, 38);
            Shapes.Shadow(c, disc, 3, 2);
            Shapes.Outlined(c, disc, Shapes.Vertical(42, 118, Palette.Lighten(metal, 0.45f), Palette.Darken(metal, 0.12f)), 3);
            using var rim = Shapes.Stroke(Palette.Darken(metal, 0.3f), 3);
            c.DrawCircle(64, 80, 29, rim);
            using var star = Shapes.Star(64, 82, 19, 8);
            c.DrawPath(star, Shapes.Fill(Palette.Darken(metal, 0.22f)));
            using var shine = Shapes.Stroke(Palette.White.WithAlpha(160), 3.5f);
            // Skia measures angles clockwise from three o'clock, so 205 to 260 degrees puts the
            // shine at the upper left.
            c.DrawArc(new SKRect(34, 50, 94, 110), 205, 55, false, shine);
        });

    public static Sprite Star(string name, SKColor fill, SKColor edge) =>
        new(name, 96, 96, c =>
        {
            using var star = Shapes.Star(48, 51, 43, 20);
            Shapes.Shadow(c, star, 3, 2);
            Shapes.Outlined(c, star, Shapes.Vertical(8, 90, Palette.Lighten(fill, 0.4f), fill), 3);
            // Both radii shrink to about 0.7 of the outer star's (43 to 30, 20 to 14), which keeps
            // the inner line parallel to the edge.
            using var inner = Shapes.Star(48, 51, 30, 14);
            using var line = Shapes.Stroke(edge.WithAlpha(150), 2.5f);
            c.DrawPath(inner, line);
            Shapes.Gloss(c, star, new SKRect(0, 8, 96, 90), 70);
        });

    public static Sprite Trophy(string name, SKColor metal) =>
        new(name, 128, 128, c =>
        {
            var cup = new SKPath();
            cup.MoveTo(32, 14); cup.LineTo(96, 14); cup.CubicTo(96, 56, 84, 74, 64, 76); cup.CubicTo(44, 74, 32, 56, 32, 14); cup.Close();
            foreach (var s in new[] { -1f, 1f })
            {
                var handle = new SKPath();
                // Each handle is a half circle around x 36 or 92. Starting at 90 degrees and
                // sweeping 180 gives the left half, starting at -90 the right half. They come
                // before the cup so that it overlaps them.
                handle.AddArc(new SKRect(64 + (s * 28) - 16, 20, 64 + (s * 28) + 16, 52), s < 0 ? 90 : -90, 180);
                Shapes.OutlinedLine(c, handle, metal, 6, 2.5f);
            }

            using var stem = Shapes.RoundRect(new SKRect(57, 72, 71, 96), 3);
            // Stem and cup share this gradient over the trophy's height, so the shading runs on
            // from one to the other.
            using var metalFill = Shapes.Vertical(14, 118, Palette.Lighten(metal, 0.4f), Palette.Darken(metal, 0.15f));
            Shapes.Outlined(c, stem, metalFill, 2.5f);
            Shapes.Shadow(c, cup, 3, 2, 90);
            Shapes.Outlined(c, cup, metalFill, 3);
            // The stem spans y 72 to 96, reaching under both the cup (bottom 76) and this plinth
            // (top 94), so no gap shows at either joint.
            using var plinth = Shapes.RoundRect(new SKRect(38, 94, 90, 116), 5);
            Shapes.Outlined(c, plinth, Shapes.Vertical(94, 116, Palette.Lighten(Palette.Secondary, 0.1f), Palette.SecondaryPressed), 2.5f);
            using var plate = Shapes.RoundRect(new SKRect(52, 100, 76, 110), 2);
            c.DrawPath(plate, Shapes.Fill(metal));
            using var star = Shapes.Star(64, 38, 12, 5);
            c.DrawPath(star, Shapes.Fill(Palette.Darken(metal, 0.25f)));
            Shapes.Gloss(c, cup, new SKRect(32, 14, 96, 76), 80);
        });

    /// <summary>The level-up badge: a gold disc with a rising green arrow.</summary>
    public static Sprite LevelUp(string name) =>
        new(name, 128, 128, c =>
        {
            using var disc = Shapes.Circle(64, 64, 54);
            Shapes.Shadow(c, disc, 3, 2);
            Shapes.Outlined(c, disc, Shapes.Vertical(10, 118, Palette.GoldLight, Palette.Gold), 3);
            using var rim = Shapes.Stroke(Palette.GoldEdge, 3);
            c.DrawCircle(64, 64, 44, rim);
            // The arrow is symmetric about x 64, and its corners lie at most 40 from the centre,
            // inside the rim of radius 44.
            using var arrow = Shapes.Polygon(new(64, 24), new(96, 60), new(76, 60), new(76, 100), new(52, 100), new(52, 60), new(32, 60));
            Shapes.Outlined(c, arrow, Shapes.Vertical(24, 100, Palette.Lighten(Palette.Success, 0.3f), Palette.Darken(Palette.Success, 0.15f)), 3);
            Shapes.Gloss(c, disc, new SKRect(10, 10, 118, 118), 70);
        });

    /// <summary>The glow behind a won trophy.</summary>
    public static Sprite Glow(string name, SKColor color) =>
        new(name, 160, 160, c =>
        {
            // Alpha falls to 0 exactly at radius 80, the edge of the canvas, so the glow ends
            // without a visible border.
            using var paint = Shapes.Radial(80, 80, 80, color.WithAlpha(200), color.WithAlpha(0));
            c.DrawCircle(80, 80, 80, paint);
        });
}
