/*
 * Draws the UI's small images in code, each from fixed pixel coordinates with a callback that
 * paints onto a Skia canvas. Each public method hands a Sprite the name, the pixel size, that
 * callback and, for the stretchable shapes, four border widths. Shapes supplies the paths and
 * paints and Palette the shared colours, while Panel and Button also share Box for their layered
 * body. Within a callback the order of calls is the stacking order, so a later draw covers an
 * earlier one. The borders are measured against the same coordinates, so a changed size, radius or
 * margin needs its border checked too.
 */
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Panels, frames, buttons, tabs and bars: rounded, outlined, softly shadowed and drawn to be nine-sliced.</summary>
internal static class UiWidgets
{
    /// <summary>
    /// The body stops 9 pixels above the image's lower edge but only 3 below its top, which leaves
    /// room for the shadow Box drops by 4.
    /// </summary>
    public static Sprite Panel(string name, SKColor top, SKColor bottom, int size = 96, float radius = 16) =>
        new(name, size, size, c => Box(c, new SKRect(5, 3, size - 5, size - 9), radius, top, bottom, gloss: false), [26, 30, 26, 24]);

    public static Sprite Button(string name, SKColor top, SKColor bottom, bool pressed) =>
        new(name, 160, 104, c =>
        {
            // Pressed moves the top edge down 3 pixels but the bottom only 0.9, so the body
            // shrinks from 90 to 87.9 high while its shadow shortens from 5 to 2.
            var lift = pressed ? 3f : 0f;
            var rect = new SKRect(6, 4 + lift, 154, 94 + (lift * 0.3f));
            Box(c, rect, 12, top, bottom, gloss: true, shadowDrop: pressed ? 2 : 5);
        }, [26, 32, 26, 26]);

    public static Sprite Frame(string name, SKColor color, float width) =>
        new(name, 64, 64, c =>
        {
            var rect = new SKRect(4, 4, 60, 60);
            // Both strokes are centred on the same path, so the wider dark one, drawn first, shows
            // 1.5 pixels on either side of the coloured one. With the path 4 pixels in from the
            // edge, a width above 5 would push the dark stroke out of the image.
            using var dark = Shapes.Stroke(Palette.Outline, width + 3);
            using var light = Shapes.Stroke(color, width);
            c.DrawRoundRect(rect, 14, 14, dark);
            c.DrawRoundRect(rect, 14, 14, light);
        }, [22, 22, 22, 22]);

    public static Sprite Slot(string name) =>
        new(name, 64, 64, c =>
        {
            var rect = new SKRect(3, 3, 61, 61);
            using var path = Shapes.RoundRect(rect, 12);
            using var fill = Shapes.Vertical(rect.Top, rect.Bottom, Palette.Darken(Palette.Deep, 0.25f), Palette.Deep);
            Shapes.Outlined(c, path, fill);
            // The faint line runs from 16 to 48, inside the straight part of the lower edge, which
            // the 12 pixel corners limit to 15 to 49.
            using var rim = Shapes.Stroke(new SKColor(255, 255, 255, 28), 2);
            c.DrawLine(16, rect.Bottom - 3, 48, rect.Bottom - 3, rim);
        }, [20, 20, 20, 20]);

    public static Sprite Tab(string name, bool selected) =>
        new(name, 96, 72, c =>
        {
            // A selected tab starts 6 pixels higher. Both kinds run to 72, the image's lower edge,
            // so no gap is left beneath them.
            var rect = new SKRect(3, selected ? 3 : 9, 93, 72);
            using var path = Shapes.TopRoundRect(rect, 16);
            var top = selected ? Palette.Lighten(Palette.PanelTop, 0.12f) : Palette.Darken(Palette.PanelBottom, 0.2f);
            using var fill = Shapes.Vertical(rect.Top, rect.Bottom, top, selected ? Palette.PanelTop : Palette.Deep);
            Shapes.Outlined(c, path, fill);
            if (selected)
            {
                using var stripe = Shapes.TopRoundRect(new SKRect(rect.Left + 2, rect.Top + 2, rect.Right - 2, rect.Top + 10), 14);
                c.DrawPath(stripe, Shapes.Fill(Palette.Primary));
            }
        }, [24, 8, 24, 26]);

    public static Sprite Bar(string name, SKColor top, SKColor bottom, bool track) =>
        new(name, 64, 28, c =>
        {
            // The radius is half the 24 pixel height, which makes the ends full half circles.
            var rect = new SKRect(2, 2, 62, 26);
            using var path = Shapes.RoundRect(rect, 12);
            // A track uses its own dark gradient, ignores top and bottom, and returns before the
            // shine is drawn.
            if (track)
            {
                using var fill = Shapes.Vertical(rect.Top, rect.Bottom, Palette.Darken(Palette.Deep, 0.35f), Palette.Deep);
                Shapes.Outlined(c, path, fill);
                return;
            }

            using var paint = Shapes.Vertical(rect.Top, rect.Bottom, top, bottom);
            Shapes.Outlined(c, path, paint);
            using var shine = Shapes.Stroke(new SKColor(255, 255, 255, 110), 3);
            c.DrawLine(12, 8, 52, 8, shine);
        }, [13, 13, 13, 13]);

    /// <summary>A ring for dials shown with a fill amount.</summary>
    public static Sprite Ring(string name, SKColor color, float width) =>
        new(name, 128, 128, c =>
        {
            using var dark = Shapes.Stroke(Palette.Outline, width + 4);
            dark.StrokeCap = SKStrokeCap.Butt;
            using var light = Shapes.Stroke(color, width);
            light.StrokeCap = SKStrokeCap.Butt;
            // Taking half the width off the radius keeps the coloured ring's outer edge at 60 for
            // any width. With a width of 12 the colour covers 48 to 60 and the dark ring 46 to 62,
            // still inside the image's half size of 64.
            c.DrawCircle(64, 64, 60 - (width / 2), dark);
            c.DrawCircle(64, 64, 60 - (width / 2), light);
        });

    public static Sprite Plain(string name, int size, float radius, SKColor color, int[]? border) =>
        new(name, size, size, c =>
        {
            using var paint = Shapes.Fill(color);
            // Either shape fills the image to its edges, with no margin or outline; a zero or
            // negative radius gives square corners.
            if (radius > 0)
                c.DrawRoundRect(new SKRect(0, 0, size, size), radius, radius, paint);
            else
                c.DrawRect(new SKRect(0, 0, size, size), paint);
        }, border);

    public static Sprite Line(string name, SKColor color, bool dashed) =>
        new(name, 64, 20, c =>
        {
            var rect = new SKRect(2, 3, 62, 17);
            using var path = Shapes.RoundRect(rect, 7);
            // The dashed form cuts no gaps: it is the same capsule in the disabled grey, and color
            // is ignored.
            if (!dashed)
            {
                using var fill = Shapes.Vertical(rect.Top, rect.Bottom, Palette.Lighten(color, 0.25f), color);
                Shapes.Outlined(c, path, fill);
                return;
            }

            using var grey = Shapes.Vertical(rect.Top, rect.Bottom, Palette.Disabled, Palette.Darken(Palette.Disabled, 0.25f));
            Shapes.Outlined(c, path, grey);
        }, [9, 9, 9, 9]);

    public static Sprite Rays(string name, SKColor color, int count) =>
        new(name, 256, 256, c =>
        {
            c.Save();
            // The ray triangles reach out to 140, past the image, so the clip gives them a common
            // round edge. It lasts until Restore.
            c.ClipPath(Shapes.Circle(128, 128, 127), SKClipOperation.Intersect, true);
            using var glow = Shapes.Radial(128, 128, 128, color.WithAlpha(150), color.WithAlpha(0));
            c.DrawCircle(128, 128, 128, glow);
            for (var i = 0; i < count; i++)
            {
                // Angles are in radians. With a count of 12 the rays stand 30 degrees apart and w
                // is 6.75 degrees, so each ray is 13.5 degrees wide, 45 percent of its step. A
                // count of zero skips the loop, and its division, and leaves just the glow.
                var a = i * 2 * Math.PI / count;
                var w = Math.PI / count * 0.45;
                using var ray = Shapes.Polygon(
                    new SKPoint(128, 128),
                    new SKPoint(128 + (float)(Math.Cos(a - w) * 140), 128 + (float)(Math.Sin(a - w) * 140)),
                    new SKPoint(128 + (float)(Math.Cos(a + w) * 140), 128 + (float)(Math.Sin(a + w) * 140)));
                using var paint = Shapes.Radial(128, 128, 128, color.WithAlpha(170), color.WithAlpha(0));
                c.DrawPath(ray, paint);
            }

            c.Restore();
        });

    /// <summary>The stage map's round plate (tinted and faded by the game when locked).</summary>
    public static Sprite Plate(string name) =>
        new(name, 112, 112, c =>
        {
            // The circle spans 8 to 100 vertically, the same range the gradient below uses, so the
            // two must change together. Its centre sits 2 pixels above the middle to leave more
            // room for the shadow.
            using var path = Shapes.Circle(56, 54, 46);
            Shapes.Shadow(c, path);
            using var fill = Shapes.Vertical(8, 100, Palette.Lighten(Palette.PanelTop, 0.2f), Palette.PanelBottom);
            Shapes.Outlined(c, path, fill, 3);
            using var inner = Shapes.Stroke(new SKColor(255, 255, 255, 40), 3);
            c.DrawCircle(56, 54, 38, inner);
        });

    public static Sprite PlateFrame(string name) =>
        new(name, 112, 112, c =>
        {
            // The centre matches Plate's, so the frame fits when laid over it. The dark ring
            // covers radii 42 to 54 and touches the image's top edge; the gold covers 44.5 to
            // 51.5, across the plate's rim at 46.
            using var dark = Shapes.Stroke(Palette.Outline, 12);
            using var gold = Shapes.Stroke(Palette.Gold, 7);
            c.DrawCircle(56, 54, 48, dark);
            c.DrawCircle(56, 54, 48, gold);
            using var hi = Shapes.Stroke(Palette.GoldLight, 2);
            // Skia measures angles clockwise from the right, so 200 to 300 degrees runs from the
            // left over the top. The radius of 46 keeps the highlight on the gold's inner half.
            c.DrawArc(new SKRect(10, 8, 102, 100), 200, 100, false, hi);
        });

    /// <summary>
    /// Paints from back to front: shadow, fill, edge light, then the outline last so that it covers
    /// the ends of the earlier strokes.
    /// </summary>
    private static void Box(SKCanvas c, SKRect rect, float radius, SKColor top, SKColor bottom, bool gloss, float shadowDrop = 4)
    {
        using var path = Shapes.RoundRect(rect, radius);
        Shapes.Shadow(c, path, shadowDrop, 2.5f);
        using var fill = Shapes.Vertical(rect.Top, rect.Bottom, top, bottom);
        c.DrawPath(path, fill);
        if (gloss)
        {
            using var lip = Shapes.Stroke(Palette.Darken(bottom, 0.25f), 4);
            c.Save();
            // The lip runs the full width of the box, so without the clip it would stick out past
            // the rounded lower corners.
            c.ClipPath(path, SKClipOperation.Intersect, true);
            c.DrawLine(rect.Left, rect.Bottom - 2, rect.Right, rect.Bottom - 2, lip);
            c.Restore();
            Shapes.Gloss(c, path, rect, 60);
        }
        else
        {
            using var rim = Shapes.Stroke(new SKColor(255, 255, 255, 26), 2);
            // Shortened by the radius at both ends, the line stays on the straight part of the top
            // edge and needs no clip.
            c.DrawLine(rect.Left + radius, rect.Top + 3, rect.Right - radius, rect.Top + 3, rim);
        }

        using var outline = Shapes.Stroke(Palette.Outline, 2);
        c.DrawPath(path, outline);
    }
}
