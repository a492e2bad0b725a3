/*
 * Draws chat faces as sprites named by their position in Moods. Face paints the shadow and head,
 * then Draw adds the features for the mood's word, using Eyes and Mouth where moods share them.
 * The features are laid out on a 64-unit square, which Face scales to the 96-pixel sprite. Skia's
 * arc angles run clockwise from three o'clock, so arcs from 20 degrees curve along the bottom as
 * smiles and arcs from 200 along the top as frowns.
 */
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>The chat faces of the stake match: 1 and 3 cheer a good shot, 4 and 5 answer a poor one.</summary>
internal static class Emoticons
{
    /// <summary>
    /// The position is the face's number and part of its sprite name, so reordering or inserting
    /// moods changes which face a number shows.
    /// </summary>
    public static readonly string[] Moods = ["smile", "laugh", "cool", "wow", "oops", "sad", "angry", "wink"];

    /// <summary>
    /// The index counts from 0, so "Emoticon_1" is the laugh. The name is built at once, but Moods
    /// is read only when the painter runs, so an index out of range fails there.
    /// </summary>
    public static Sprite Face(int index) =>
        new("Emoticon_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), 96, 96, c =>
        {
            // 96 / 1.5 = 64, so the head at 32, 32 sits in the middle.
            c.Scale(1.5f);
            using var head = Shapes.Circle(32, 32, 27);
            Shapes.Shadow(c, head, 2, 1.5f, 90);
            var skin = Moods[index] == "angry" ? SKColor.Parse("#FF8A5C") : SKColor.Parse("#FFD45A");
            Shapes.Outlined(c, head, Shapes.Radial(26, 22, 36, Palette.Lighten(skin, 0.35f), skin), 2.5f);
            Draw(c, Moods[index]);
        });

    private static void Draw(SKCanvas c, string mood)
    {
        var ink = Palette.Outline;
        using var line = Shapes.Stroke(ink, 3);
        using var fill = Shapes.Fill(ink);
        switch (mood)
        {
            case "smile":
                Eyes(c, fill);
                c.DrawArc(new SKRect(20, 26, 44, 46), 20, 140, false, line);
                break;
            case "laugh":
                // Here the upper arcs serve as eyes squeezed shut, so Eyes is not called.
                c.DrawArc(new SKRect(17, 20, 29, 30), 200, 140, false, line);
                c.DrawArc(new SKRect(35, 20, 47, 30), 200, 140, false, line);
                Mouth(c, new SKRect(18, 34, 46, 52));
                break;
            case "cool":
                using (var glasses = Shapes.RoundRect(new SKRect(14, 20, 31, 31), 4))
                    c.DrawPath(glasses, fill);
                using (var glasses = Shapes.RoundRect(new SKRect(33, 20, 50, 31), 4))
                    c.DrawPath(glasses, fill);
                c.DrawLine(12, 23, 52, 23, line);
                // The sweep stops at 130 degrees instead of 160, which leaves the left corner
                // lower and makes a smirk.
                c.DrawArc(new SKRect(24, 32, 46, 46), 20, 110, false, line);
                break;
            case "wow":
                foreach (var x in new[] { 23f, 41f })
                {
                    using var star = Shapes.Star(x, 25, 7, 3);
                    c.DrawPath(star, Shapes.Fill(Palette.Warning));
                }

                c.DrawOval(32, 43, 6, 7, fill);
                break;
            case "oops":
                Eyes(c, fill);
                c.DrawLine(23, 44, 41, 42, line);
                using (var drop = new SKPath())
                {
                    drop.MoveTo(50, 10); drop.CubicTo(56, 20, 56, 24, 50, 24); drop.CubicTo(44, 24, 44, 20, 50, 10);
                    Shapes.Outlined(c, drop, Shapes.Fill(Palette.CashLight), 1.5f);
                }

                break;
            case "sad":
                Eyes(c, fill);
                c.DrawArc(new SKRect(22, 40, 42, 52), 200, 140, false, line);
                using (var tear = Shapes.Circle(22, 34, 3.5f))
                    Shapes.Outlined(c, tear, Shapes.Fill(Palette.Cash), 1.2f);
                break;
            case "angry":
                // The brows drop from y 18 outside to 23 near the nose. They and the redder skin
                // set this face apart from "sad", which has the same mouth.
                c.DrawLine(16, 18, 28, 23, line);
                c.DrawLine(48, 18, 36, 23, line);
                Eyes(c, fill);
                c.DrawArc(new SKRect(22, 40, 42, 52), 200, 140, false, line);
                break;
            // "wink" lands here, as would a mood added to Moods without a case of its own.
            default:
                c.DrawCircle(23, 25, 3.5f, fill);
                c.DrawLine(36, 25, 45, 25, line);
                Mouth(c, new SKRect(22, 34, 44, 48));
                break;
        }
    }

    private static void Eyes(SKCanvas c, SKPaint fill)
    {
        c.DrawOval(23, 25, 3.5f, 4.5f, fill);
        c.DrawOval(41, 25, 3.5f, 4.5f, fill);
    }

    private static void Mouth(SKCanvas c, SKRect rect)
    {
        var mouth = new SKPath();
        mouth.MoveTo(rect.Left, rect.Top);
        mouth.LineTo(rect.Right, rect.Top);
        // With both control points on the bottom edge, the curve reaches only three quarters of
        // the way down: for the laugh, 34 + 0.75 * 18 = 47.5.
        mouth.CubicTo(rect.Right, rect.Bottom, rect.Left, rect.Bottom, rect.Left, rect.Top);
        mouth.Close();
        Shapes.Outlined(c, mouth, Shapes.Fill(SKColor.Parse("#8C2A22")), 2.5f);
        c.Save();
        // The tongue's oval extends below the lip, so it is clipped to the mouth; Save and Restore
        // keep the clip from affecting later drawing.
        c.ClipPath(mouth);
        c.DrawOval(rect.MidX, rect.Bottom - 2, rect.Width / 3, 5, Shapes.Fill(SKColor.Parse("#FF7A6E")));
        c.Restore();
    }
}
