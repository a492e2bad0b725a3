using System.Globalization;
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>
/// Target board faces, 1024 px square so they stay crisp through the mipmaps. The ring board has rings 1 to 10
/// from the edge inward, rings 7 to 10 on the black aiming disc, numbers on both axes and the small "12" disc at
/// the centre; the silhouette board is a dark figure on a light card with the head and heart zones marked.
/// </summary>
internal static class BoardFaces
{
    public const int Size = 1024;
    private const float Centre = Size / 2f;
    private const float OuterRadius = 480;

    public static IReadOnlyList<(string Path, Sprite Sprite)> Textures() =>
    [
        ("Textures/Boards/board_rings", new Sprite("board_rings", Size, Size, RingBoard)),
        ("Textures/Boards/board_rings_match", new Sprite("board_rings_match", Size, Size, c => Rings(c, bestAtCentre: false))),
        ("Textures/Boards/board_best_zone", new Sprite("board_best_zone", 256, 256, BestZonePlate)),
        ("Textures/Boards/board_silhouette", new Sprite("board_silhouette", Size, Size, SilhouetteBoard)),
        ("Textures/Boards/board_back", new Sprite("board_back", 512, 512, EnvironmentTextures.Wood)),
    ];

    /// <summary>Outer radius of ring n (1 the outermost) as a fraction of the face: ten equal bands.</summary>
    public static float RingRadius(int ring) => OuterRadius * (11 - ring) / 10f;

    private static void RingBoard(SKCanvas c) => Rings(c, bestAtCentre: true);

    /// <summary>The ring face; the match boards carry their "12" on a plate of its own above the rings, so their centre is a plain 10.</summary>
    private static void Rings(SKCanvas c, bool bestAtCentre)
    {
        c.DrawRect(new SKRect(0, 0, Size, Size), Shapes.Fill(Palette.BoardFace));
        using var edge = Shapes.Stroke(SKColor.Parse("#C9C3B0"), 10);
        c.DrawRect(new SKRect(5, 5, Size - 5, Size - 5), edge);
        c.DrawCircle(Centre, Centre, RingRadius(7), Shapes.Fill(Palette.BoardBlack));
        for (var ring = 1; ring <= 10; ring++)
        {
            var onBlack = ring >= 7;
            using var line = Shapes.Stroke(onBlack ? Palette.BoardFace : Palette.BoardBlack, ring == 1 ? 5 : 3);
            c.DrawCircle(Centre, Centre, RingRadius(ring), line);
        }

        for (var ring = 1; ring <= 8; ring++)
        {
            var onBlack = ring >= 7;
            var mid = (RingRadius(ring) + RingRadius(ring + 1)) / 2;
            var text = ring.ToString(CultureInfo.InvariantCulture);
            foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
                Fonts.Centered(c, text, Centre + (dx * mid), Centre + (dy * mid), 30, onBlack ? Palette.BoardFace : Palette.BoardBlack);
        }

        if (!bestAtCentre)
        {
            using var cross = Shapes.Stroke(Palette.BoardFace, 3);
            c.DrawLine(Centre - 14, Centre, Centre + 14, Centre, cross);
            c.DrawLine(Centre, Centre - 14, Centre, Centre + 14, cross);
            return;
        }
        using var best = Shapes.Circle(Centre, Centre, 17);
        Shapes.Outlined(c, best, Shapes.Fill(Palette.Warning), 3, Palette.BoardFace);
    }

    /// <summary>The match boards' best zone: a red disc marked "12" filling a small white plate.</summary>
    private static void BestZonePlate(SKCanvas c)
    {
        c.DrawRect(new SKRect(0, 0, 256, 256), Shapes.Fill(Palette.BoardFace));
        using var edge = Shapes.Stroke(SKColor.Parse("#C9C3B0"), 6);
        c.DrawRect(new SKRect(3, 3, 253, 253), edge);
        using var disc = Shapes.Circle(128, 128, 104);
        Shapes.Outlined(c, disc, Shapes.Fill(Palette.Warning), 5, Palette.BoardBlack);
        Fonts.Centered(c, "12", 128, 128, 96, Palette.BoardFace);
    }

    private static void SilhouetteBoard(SKCanvas c)
    {
        c.DrawRect(new SKRect(0, 0, Size, Size), Shapes.Vertical(0, Size, SKColor.Parse("#EFE8D6"), SKColor.Parse("#E2D8BF")));
        using var edge = Shapes.Stroke(SKColor.Parse("#B7AA8A"), 10);
        c.DrawRect(new SKRect(5, 5, Size - 5, Size - 5), edge);
        var figure = Palette.Deep;
        var body = new SKPath();
        body.MoveTo(150, 1024);
        body.CubicTo(150, 700, 250, 560, 420, 540);
        body.LineTo(604, 540);
        body.CubicTo(774, 560, 874, 700, 874, 1024);
        body.Close();
        c.DrawPath(body, Shapes.Fill(figure));
        c.DrawRect(new SKRect(452, 440, 572, 560), Shapes.Fill(figure));
        c.DrawOval(512, 300, 150, 180, Shapes.Fill(figure));
        using var zone = Shapes.Stroke(Palette.BoardFace, 6);
        using var inner = Shapes.Stroke(Palette.BoardFace.WithAlpha(150), 4);
        c.DrawCircle(512, 290, 92, zone);
        c.DrawCircle(512, 290, 46, inner);
        var heart = new SKPoint(590, 720);
        c.DrawCircle(heart.X, heart.Y, 80, zone);
        c.DrawCircle(heart.X, heart.Y, 40, inner);
        using var cross = Shapes.Stroke(Palette.BoardFace.WithAlpha(170), 3);
        foreach (var p in new[] { new SKPoint(512, 290), heart })
        {
            c.DrawLine(p.X - 20, p.Y, p.X + 20, p.Y, cross);
            c.DrawLine(p.X, p.Y - 20, p.X, p.Y + 20, cross);
        }
    }
}
