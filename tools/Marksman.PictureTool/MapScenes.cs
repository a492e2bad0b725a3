/*
 * Paints three shooting ranges in one-point perspective. Draw picks the scene by map name and then
 * lays dark fades over its top and bottom. Each scene is painted from back to front: sky or
 * ceiling, then the floor, the objects beside the lanes, and two rows of boards with the farther
 * row first. Depth and LaneX are the projection they share: f is 0 at the horizon and 1 at the
 * bottom edge, and a point on the ground needs the same f in both.
 */
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Portrait 720x1280 views of the three ranges, used as map-lobby backgrounds and cut down for the mode cards.</summary>
internal static class MapScenes
{
    public const int Width = 720;
    public const int Height = 1280;
    private const float VanishX = Width / 2f;
    private const float LaneWidth = 300;

    public static readonly string[] Maps = ["InDoorStadiumMap", "OutDoorStadiumMap", "NightCityMap"];

    public static void Draw(SKCanvas c, string map)
    {
        // The outdoor range has no case of its own: its name and any unknown one, such as a new
        // mapname in the data, get the outdoor scene without an error.
        switch (map)
        {
            case "InDoorStadiumMap": Indoor(c); break;
            case "NightCityMap": Night(c); break;
            default: Outdoor(c); break;
        }

        using var top = Shapes.Vertical(0, 260, Palette.Deep.WithAlpha(170), Palette.Deep.WithAlpha(0));
        c.DrawRect(new SKRect(0, 0, Width, 260), top);
        using var bottom = Shapes.Vertical(Height - 380, Height, Palette.Deep.WithAlpha(0), Palette.Deep.WithAlpha(210));
        c.DrawRect(new SKRect(0, Height - 380, Width, Height), bottom);
    }

    /// <summary>
    /// With a horizon of 560, f = 0.3 gives 560 + 720 * 0.3 = 776.
    /// </summary>
    private static float Depth(float horizon, float f) => horizon + ((Height - horizon) * f);

    /// <summary>
    /// Lanes spread from the centre in proportion to f: lane -1.5 at f = 0.3 is 360 - 135 = 225,
    /// and at f = 0 all lanes meet at 360.
    /// </summary>
    private static float LaneX(float lane, float f) => VanishX + (lane * LaneWidth * f);

    private static void Floor(SKCanvas c, float horizon, float near, SKColor a, SKColor b, SKColor lineColour, SKColor fog)
    {
        // The strips span the full width only from f = 0.3 down (4 * 300 * 0.3 = 360). Above that,
        // this base rectangle is what shows on both sides of them.
        c.DrawRect(new SKRect(0, horizon, Width, Height), Shapes.Vertical(horizon, Height, Palette.Mix(b, fog, 0.2f), Palette.Darken(b, 0.1f)));
        for (var lane = -4; lane < 4; lane++)
        {
            // near is the small f just below the horizon where a strip starts. The other end, 1.4,
            // lies past the bottom edge, so the canvas cuts it off and no strip ends in view.
            using var strip = Shapes.Polygon(new(LaneX(lane, near), Depth(horizon, near)), new(LaneX(lane + 1, near), Depth(horizon, near)), new(LaneX(lane + 1, 1.4f), Depth(horizon, 1.4f)), new(LaneX(lane, 1.4f), Depth(horizon, 1.4f)));
            var colour = (lane & 1) == 0 ? a : b;
            c.DrawPath(strip, Shapes.Vertical(horizon, Height, Palette.Mix(colour, fog, 0.25f), colour));
        }

        using var line = Shapes.Stroke(lineColour, 3);
        for (var lane = -4; lane <= 4; lane++)
            c.DrawLine(LaneX(lane, near), Depth(horizon, near), LaneX(lane, 1.4f), Depth(horizon, 1.4f), line);
    }

    private static void Boards(SKCanvas c, float horizon, float f, bool lit)
    {
        // Half-numbered lanes put each board in the middle of a floor strip.
        foreach (var lane in new[] { -1.5f, -0.5f, 0.5f, 1.5f })
        {
            var x = LaneX(lane, f);
            var y = Depth(horizon, f);
            // s is the side of the square face, and the other measures are shares of it. At f =
            // 0.3 it is 45. The post reaches up 0.6 of s and the face starts at 0.55, so the face,
            // painted later, hides the joint.
            var s = 150 * f;
            c.DrawRect(new SKRect(x - (s * 0.06f), y - (s * 0.6f), x + (s * 0.06f), y), Shapes.Fill(SKColor.Parse("#5C3D24")));
            var face = new SKRect(x - (s / 2), y - (s * 1.55f), x + (s / 2), y - (s * 0.55f));
            if (lit)
            {
                using var glow = Shapes.Radial(face.MidX, face.MidY, s, Palette.GoldLight.WithAlpha(110), Palette.GoldLight.WithAlpha(0));
                c.DrawCircle(face.MidX, face.MidY, s, glow);
            }

            using var card = Shapes.RoundRect(face, s * 0.04f);
            // The floor of 1 keeps far outlines visible: at f = 0.12, s is 18 and 3 percent of it
            // only 0.54.
            Shapes.Outlined(c, card, Shapes.Fill(Palette.BoardFace), Math.Max(1, s * 0.03f));
            c.DrawCircle(face.MidX, face.MidY, s * 0.45f, Shapes.Stroke(Palette.BoardBlack, Math.Max(1, s * 0.02f)));
            c.DrawCircle(face.MidX, face.MidY, s * 0.2f, Shapes.Fill(Palette.BoardBlack));
            c.DrawCircle(face.MidX, face.MidY, s * 0.04f, Shapes.Fill(Palette.Warning));
        }
    }

    private static void Outdoor(SKCanvas c)
    {
        const float horizon = 560;
        c.DrawRect(new SKRect(0, 0, Width, horizon + 10), Shapes.Vertical(0, horizon, Palette.SkyTop, Palette.SkyHorizon));
        Clouds(c);
        c.Save();
        c.Translate(-150, horizon - 200);
        c.Scale(1f, 0.9f);
        EnvironmentTextures.Hills(c);
        c.Restore();
        // Floor paints over the whole area below the horizon, so the hills must come before it and
        // the berm, trees and boards after it.
        Floor(c, horizon, 0.05f, Palette.GrassDark, Palette.GrassLight, Palette.Lighten(Palette.GrassLight, 0.4f).WithAlpha(160), Palette.SkyHorizon);
        using var berm = Shapes.Polygon(new(0, horizon + 30), new(120, horizon - 6), new(600, horizon - 6), new(720, horizon + 30));
        c.DrawPath(berm, Shapes.Vertical(horizon - 6, horizon + 30, SKColor.Parse("#D9BE8A"), SKColor.Parse("#B8975F")));
        foreach (var (x, baseY, scale) in new[] { (40f, horizon + 20, 0.2f), (600f, horizon + 24, 0.18f), (-90f, horizon + 170, 0.42f), (560f, horizon + 150, 0.38f) })
        {
            c.Save();
            // Puts y 1024 of the tree's own drawing on baseY at any scale. The first tree starts
            // at 580 - 204.8 = 375.2.
            c.Translate(x, baseY - (1024 * scale));
            c.Scale(scale);
            EnvironmentTextures.Tree(c);
            c.Restore();
        }

        Boards(c, horizon, 0.12f, lit: false);
        Boards(c, horizon, 0.3f, lit: false);
    }

    private static void Indoor(SKCanvas c)
    {
        const float horizon = 600;
        c.DrawRect(new SKRect(0, 0, Width, horizon), Shapes.Vertical(0, horizon, SKColor.Parse("#151C21"), SKColor.Parse("#2B363D")));
        for (var row = 1; row <= 6; row++)
        {
            // The lamps mirror the floor's perspective upwards: row 1 sits near the horizon at y
            // 507 with w about 12, row 6 at y 40 with w 70.
            var f = row / 6f;
            var y = horizon - ((horizon - 40) * f);
            foreach (var lane in new[] { -1f, 1f })
            {
                var x = VanishX + (lane * 200 * f);
                var w = 70 * f;
                using var glow = Shapes.Radial(x, y, w * 2.2f, SKColor.Parse("#FFF4D0").WithAlpha(120), SKColor.Parse("#FFF4D0").WithAlpha(0));
                c.DrawCircle(x, y, w * 2.2f, glow);
                using var lamp = Shapes.RoundRect(new SKRect(x - w, y - (w * 0.18f), x + w, y + (w * 0.18f)), w * 0.1f);
                c.DrawPath(lamp, Shapes.Fill(SKColor.Parse("#FFF7DC")));
            }
        }

        var grey = SKColor.Parse("#8E918D");
        Floor(c, horizon, 0.05f, grey, Palette.Darken(grey, 0.1f), Palette.Primary.WithAlpha(200), SKColor.Parse("#2B363D"));
        // Equals the start depth given to Floor above, so the back wall's band ends at y 634, just
        // where the strips begin. Change both together.
        var far = 0.05f;
        c.DrawRect(new SKRect(0, horizon - 70, Width, Depth(horizon, far)), Shapes.Vertical(horizon - 70, horizon, SKColor.Parse("#1A1F22"), SKColor.Parse("#2A2E31")));
        var wallColour = Palette.SecondaryPressed;
        foreach (var lane in new[] { -4, -2, 2, 4 })
        {
            var near = 1.1f;
            // Wall height is 260 * f, like everything that stands on the ground: 13 at the far end
            // and 286 at the near one, which lies below the picture.
            using var wall = Shapes.Polygon(new(LaneX(lane, far), Depth(horizon, far)), new(LaneX(lane, near), Depth(horizon, near)), new(LaneX(lane, near), Depth(horizon, near) - (260 * near)), new(LaneX(lane, far), Depth(horizon, far) - (260 * far)));
            Shapes.Outlined(c, wall, Shapes.Vertical(horizon - 20, Height, Palette.Darken(wallColour, 0.4f), wallColour), 2);
        }

        Boards(c, horizon, 0.1f, lit: true);
        Boards(c, horizon, 0.22f, lit: true);
    }

    private static void Night(SKCanvas c)
    {
        const float horizon = 620;
        c.Save();
        // Stretches a 512 by 512 drawing to the picture's width and down to the horizon.
        c.Scale(Width / 512f, horizon / 512f);
        EnvironmentTextures.NightSky(c);
        c.Restore();
        c.DrawCircle(560, 170, 46, Shapes.Fill(SKColor.Parse("#F4F1E8")));
        // A dark disc shifted right and up leaves a crescent of the light one. It is a solid fill,
        // so its colour has to suit the sky behind it.
        c.DrawCircle(578, 158, 44, Shapes.Fill(SKColor.Parse("#1A2B45")));
        c.Save();
        c.Translate(-160, horizon - 330);
        c.Scale(1f, 0.66f);
        EnvironmentTextures.City(c);
        c.Restore();
        var roof = SKColor.Parse("#3A4148");
        Floor(c, horizon, 0.04f, roof, Palette.Darken(roof, 0.15f), Palette.Primary.WithAlpha(160), SKColor.Parse("#2A3F5F"));
        foreach (var x in new[] { 90f, 630f })
        {
            using var beam = Shapes.Polygon(new(x, 300), new(VanishX - 60, horizon + 40), new(VanishX + 60, horizon + 40));
            c.DrawPath(beam, Shapes.Vertical(300, horizon + 40, SKColor.Parse("#FFF4D0").WithAlpha(70), SKColor.Parse("#FFF4D0").WithAlpha(10)));
            c.DrawRect(new SKRect(x - 6, 300, x + 6, Height), Shapes.Fill(SKColor.Parse("#1B2026")));
            using var lamp = Shapes.RoundRect(new SKRect(x - 30, 286, x + 30, 310), 6);
            Shapes.Outlined(c, lamp, Shapes.Fill(SKColor.Parse("#FFF7DC")), 3);
        }

        Boards(c, horizon, 0.12f, lit: true);
        Boards(c, horizon, 0.28f, lit: true);
    }

    private static void Clouds(SKCanvas c)
    {
        var random = new SeededRandom(121);
        for (var i = 0; i < 5; i++)
        {
            var x = random.Range(40, 680);
            var y = random.Range(120, 420);
            // Five puffs, 28 apart, make one cloud: the odd ones sit 14 higher and the radii run
            // 30, 38, 46, 30, 38.
            for (var p = 0; p < 5; p++)
                c.DrawCircle(x + ((p - 2) * 28), y + (p % 2 * -14), 30 + (p % 3 * 8), Shapes.Fill(Palette.White.WithAlpha(200)));
        }
    }
}
