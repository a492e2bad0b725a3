/*
 * Paints the range's surfaces and backdrops in code, with Textures pairing each asset path with a
 * sprite and its painter. Painters fill the background first where there is one, then add detail
 * from back to front. Variation comes from SeededRandom with fixed seeds, and each draw advances
 * the sequence, so adding, removing or reordering a draw alters everything that follows in that
 * generator. Tiling surfaces also need their opposite edges to match, which is why several shapes
 * are placed relative to the border.
 */
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Range textures: tiling grass, soil, sand, concrete, wood and walls, the sky gradients, a tree billboard and distant backdrops.</summary>
internal static class EnvironmentTextures
{
    /// <summary>
    /// Sprite size and most surface painters share this value, but the block wall and the indoor
    /// strips count in fixed steps that add up to 512, so changing it means changing them too.
    /// </summary>
    private const int Tile = 512;

    /// <summary>
    /// The last part of each path repeats the sprite's name. Width and height must match what the
    /// painter assumes, since most use fixed coordinates.
    /// </summary>
    public static IReadOnlyList<(string Path, Sprite Sprite)> Textures() =>
    [
        ("Textures/Environment/grass", new Sprite("grass", Tile, Tile, Grass)),
        ("Textures/Environment/soil", new Sprite("soil", Tile, Tile, Soil)),
        ("Textures/Environment/sand_berm", new Sprite("sand_berm", Tile, Tile, Sand)),
        ("Textures/Environment/concrete", new Sprite("concrete", Tile, Tile, Concrete)),
        ("Textures/Environment/wood", new Sprite("wood", Tile, Tile, Wood)),
        ("Textures/Environment/backstop_wall", new Sprite("backstop_wall", Tile, Tile, BackstopWall)),
        ("Textures/Environment/backstop_indoor", new Sprite("backstop_indoor", Tile, Tile, IndoorBackstop)),
        ("Textures/Environment/sky", new Sprite("sky", 64, 512, c => c.DrawRect(new SKRect(0, 0, 64, 512), Shapes.Vertical(0, 512, Palette.SkyTop, Palette.SkyHorizon)))),
        ("Textures/Environment/sky_night", new Sprite("sky_night", Tile, Tile, NightSky)),
        ("Textures/Environment/tree", new Sprite("tree", 512, 1024, Tree)),
        ("Textures/Environment/backdrop_hills", new Sprite("backdrop_hills", 1024, 256, Hills)),
        ("Textures/Environment/backdrop_city", new Sprite("backdrop_city", 1024, 512, City)),
    ];

    public static void Grass(SKCanvas c)
    {
        c.DrawRect(new SKRect(0, 0, Tile, Tile), Shapes.Fill(SKColor.Parse("#6E9E43")));
        Tiling.Speckles(c, Tile, 11, 160, [Palette.GrassDark.WithAlpha(90), Palette.GrassLight.WithAlpha(90)], 10, 28);
        Tiling.Blades(c, Tile, 12, 2600, [Palette.GrassDark, Palette.GrassLight, SKColor.Parse("#8DBD58")]);
    }

    public static void Soil(SKCanvas c)
    {
        c.DrawRect(new SKRect(0, 0, Tile, Tile), Shapes.Fill(Palette.Soil));
        // The translucent patches go down before the opaque grains, which would otherwise be
        // tinted by them.
        Tiling.Speckles(c, Tile, 21, 220, [Palette.Darken(Palette.Soil, 0.15f).WithAlpha(120), Palette.Lighten(Palette.Soil, 0.12f).WithAlpha(120)], 6, 22);
        Tiling.Speckles(c, Tile, 22, 500, [SKColor.Parse("#6E5234"), SKColor.Parse("#A8875E"), SKColor.Parse("#7C7468")], 1.5f, 4);
    }

    public static void Sand(SKCanvas c)
    {
        var sand = SKColor.Parse("#C8A872");
        c.DrawRect(new SKRect(0, 0, Tile, Tile), Shapes.Fill(sand));
        Tiling.Speckles(c, Tile, 31, 200, [Palette.Darken(sand, 0.08f).WithAlpha(120), Palette.Lighten(sand, 0.1f).WithAlpha(120)], 8, 26);
        using var ripple = Shapes.Stroke(Palette.Darken(sand, 0.12f).WithAlpha(110), 3);
        for (var y = 16; y < Tile; y += 32)
        {
            var path = new SKPath();
            path.MoveTo(0, y);
            // The loop includes x = 512 and so draws one segment past the edge. Eight segments fit
            // the tile and the bends alternate, so the ninth bends like the first and the ripple
            // runs on smoothly into the next tile. A control offset of 6 moves the curve itself by
            // 3 pixels.
            for (var x = 0; x <= Tile; x += 64)
                path.QuadTo(x + 32, y + ((x / 64 % 2 == 0) ? 6 : -6), x + 64, y);
            c.DrawPath(path, ripple);
        }

        Tiling.Speckles(c, Tile, 32, 700, [SKColor.Parse("#A88B5A"), SKColor.Parse("#E0C894")], 1, 2.5f);
    }

    public static void Concrete(SKCanvas c)
    {
        var grey = SKColor.Parse("#9A9C98");
        c.DrawRect(new SKRect(0, 0, Tile, Tile), Shapes.Fill(grey));
        Tiling.Speckles(c, Tile, 41, 260, [Palette.Darken(grey, 0.06f).WithAlpha(140), Palette.Lighten(grey, 0.08f).WithAlpha(140)], 10, 40);
        Tiling.Speckles(c, Tile, 42, 900, [Palette.Darken(grey, 0.25f), Palette.Lighten(grey, 0.2f)], 0.8f, 1.8f);
        using var seam = Shapes.Stroke(Palette.Darken(grey, 0.3f), 3);
        // A 3-pixel line centred on 1.5 covers pixels 0 to 3. Only the top and left edges get one,
        // so neighbouring tiles share a single seam instead of doubling it.
        c.DrawLine(0, 1.5f, Tile, 1.5f, seam);
        c.DrawLine(1.5f, 0, 1.5f, Tile, seam);
    }

    /// <summary>
    /// Also paints the back of the target boards, so it takes its size from the canvas. It expects
    /// a square canvas with no clip set: at 512 each of the 4 planks is 128 wide.
    /// </summary>
    public static void Wood(SKCanvas c)
    {
        var size = c.DeviceClipBounds.Width;
        var planks = 4;
        var w = size / (float)planks;
        // One tone per plank; raising planks without adding tones would run past the end of this
        // array.
        var tones = new[] { "#A9793F", "#B8884C", "#9C6E38", "#B07F45" };
        var random = new SeededRandom(51);
        for (var i = 0; i < planks; i++)
        {
            var x = i * w;
            var tone = SKColor.Parse(tones[i]);
            c.DrawRect(new SKRect(x, 0, x + w, size), Shapes.Vertical(0, size, Palette.Lighten(tone, 0.05f), tone));
            using var grain = Shapes.Stroke(Palette.Darken(tone, 0.18f).WithAlpha(150), 2);
            for (var g = 0; g < 6; g++)
            {
                // Grain starts at least 10 pixels from either side of its plank.
                var gx = x + 10 + random.Range(0, w - 20);
                var path = new SKPath();
                path.MoveTo(gx, 0);
                // The line bends on the way but returns to gx at the bottom, so grain meets itself
                // when the texture repeats vertically.
                path.CubicTo(gx + random.Range(-10, 10), size / 3f, gx + random.Range(-10, 10), size * 2 / 3f, gx, size);
                c.DrawPath(path, grain);
            }

            using var gap = Shapes.Stroke(Palette.Darken(tone, 0.5f), 4);
            // Centred 2 pixels in, the 4-pixel gap stays within its own plank and is not cut by
            // the tile's edge.
            c.DrawLine(x + 2, 0, x + 2, size, gap);
            foreach (var y in new[] { size * 0.12f, size * 0.88f })
                c.DrawCircle(x + (w / 2), y, 5, Shapes.Fill(SKColor.Parse("#4A4F52")));
        }
    }

    public static void BackstopWall(SKCanvas c)
    {
        var block = SKColor.Parse("#6B6E6A");
        c.DrawRect(new SKRect(0, 0, Tile, Tile), Shapes.Fill(Palette.Darken(block, 0.35f)));
        var random = new SeededRandom(61);
        for (var row = 0; row < 8; row++)
        {
            // Odd rows shift by half a block, giving the brick bond.
            var offset = row % 2 == 0 ? 0 : 64;
            // Column -1 fills the left half block of the odd rows, from -61 to 61. In even rows it
            // lies wholly off the canvas but still draws a random tone, so skipping it would
            // change the tones of later blocks.
            for (var col = -1; col < 4; col++)
            {
                var x = (col * 128) + offset;
                var tone = Palette.Mix(block, Palette.Soil, random.Range(0, 0.25f));
                // An inset of 3 on each side leaves 6-pixel joints where the dark base shows
                // through.
                var rect = new SKRect(x + 3, (row * 64) + 3, x + 125, (row * 64) + 61);
                c.DrawRoundRect(rect, 4, 4, Shapes.Vertical(rect.Top, rect.Bottom, Palette.Lighten(tone, 0.08f), tone));
            }
        }

        Tiling.Speckles(c, Tile, 62, 600, [Palette.Darken(block, 0.2f).WithAlpha(150), Palette.Lighten(block, 0.15f).WithAlpha(150)], 1, 3);
    }

    public static void IndoorBackstop(SKCanvas c)
    {
        var rubber = SKColor.Parse("#2A2E31");
        c.DrawRect(new SKRect(0, 0, Tile, Tile), Shapes.Fill(rubber));
        for (var i = 0; i < 8; i++)
        {
            var x = i * 64;
            // Each strip is 56 wide with 4 pixels free on both sides. The half grooves at the
            // tile's edges join into the same 8-pixel groove as those inside.
            c.DrawRect(new SKRect(x + 4, 0, x + 60, Tile), Shapes.Vertical(0, Tile, Palette.Lighten(rubber, 0.06f), Palette.Darken(rubber, 0.1f)));
        }

        Tiling.Speckles(c, Tile, 71, 400, [Palette.Lighten(rubber, 0.15f), Palette.Darken(rubber, 0.3f)], 1, 2.5f);
    }

    public static void NightSky(SKCanvas c)
    {
        c.DrawRect(new SKRect(0, 0, Tile, Tile), Shapes.Vertical(0, Tile, SKColor.Parse("#0B1A2E"), SKColor.Parse("#2A3F5F")));
        var random = new SeededRandom(81);
        for (var i = 0; i < 140; i++)
        {
            // Stars stay in the upper 70 percent, above y 358, leaving the lighter sky near the
            // horizon empty.
            var y = random.Range(0, Tile * 0.7f);
            c.DrawCircle(random.Range(0, Tile), y, random.Range(0.6f, 1.8f), Shapes.Fill(Palette.White.WithAlpha((byte)random.Range(90, 230))));
        }
    }

    public static void Tree(SKCanvas c)
    {
        using var trunk = Shapes.Polygon(new(236, 1024), new(244, 640), new(268, 640), new(276, 1024));
        Shapes.Outlined(c, trunk, Shapes.Vertical(640, 1024, SKColor.Parse("#7A5434"), SKColor.Parse("#5C3D24")), 4);
        var random = new SeededRandom(91);
        var tones = new[] { SKColor.Parse("#3F6E2C"), Palette.GrassDark, Palette.GrassLight };
        // Crown layers go from dark to light over the trunk. Each is narrower, sits 20 lower and
        // has smaller blobs: the sideways spread is 150, 112.5, then 75, and the radii start at
        // 80-130 and lose 15 per layer.
        for (var layer = 0; layer < 3; layer++)
        {
            for (var i = 0; i < 9; i++)
            {
                var x = 256 + random.Range(-150, 150) * (1 - (layer * 0.25f));
                var y = 420 + random.Range(-300, 240) + (layer * 20);
                var r = random.Range(80, 130) - (layer * 15);
                using var blob = Shapes.Circle(x, y, r);
                // The gradient's centre lies up and to the left, so the blobs look lit from one
                // side. Only the back layer has the heavy outline.
                Shapes.Outlined(c, blob, Shapes.Radial(x - (r * 0.3f), y - (r * 0.4f), r * 1.4f, Palette.Lighten(tones[layer], 0.15f), tones[layer]), layer == 0 ? 5 : 2, Palette.Darken(tones[0], 0.4f));
            }
        }
    }

    public static void Hills(SKCanvas c)
    {
        // The far range comes first and the near one overlaps it. Each has its own seed, so
        // editing one leaves the other unchanged.
        foreach (var (colour, baseY, amp, seed) in new[] { (SKColor.Parse("#9CBFAE"), 120f, 60f, 101u), (SKColor.Parse("#7FA37A"), 170f, 45f, 102u) })
        {
            var random = new SeededRandom(seed);
            var path = new SKPath();
            path.MoveTo(0, 256);
            var y0 = baseY;
            path.LineTo(0, y0);
            for (var x = 0; x < 1024; x += 128)
            {
                // The last point returns to baseY, where the path began, so the left and right
                // edges meet when the strip wraps around. Smaller y is higher: the far range's
                // other points lie between 60 and 144.
                var y1 = x + 128 >= 1024 ? baseY : baseY + random.Range(-amp, amp * 0.4f);
                path.CubicTo(x + 48, y0 - amp * 0.5f, x + 80, y1 - amp * 0.5f, x + 128, y1);
                y0 = y1;
            }

            path.LineTo(1024, 256);
            path.Close();
            c.DrawPath(path, Shapes.Fill(colour));
        }
    }

    public static void City(SKCanvas c)
    {
        var random = new SeededRandom(111);
        // The taller row is painted first and the lower one in front. Both use one generator, so a
        // change to the back row also reshapes the front one.
        foreach (var (tone, minH, maxH, alpha) in new[] { (SKColor.Parse("#1F2D44"), 160f, 340f, 255), (SKColor.Parse("#141E2E"), 90f, 260f, 255) })
        {
            var x = 0f;
            while (x < 1024)
            {
                var w = random.Range(50, 120);
                var h = random.Range(minH, maxH);
                // The last building is cut at 1024 so that its windows are laid out within the
                // visible part.
                var rect = new SKRect(x, 512 - h, Math.Min(1024, x + w), 512);
                c.DrawRect(rect, Shapes.Fill(tone.WithAlpha((byte)alpha)));
                for (var wy = rect.Top + 12; wy < 500; wy += 18)
                {
                    // Windows stop short of the right wall: a building from 0 to 60 gets columns
                    // at 8, 22 and 36.
                    for (var wx = rect.Left + 8; wx < rect.Right - 10; wx += 14)
                    {
                        // Brightness is drawn only for lit windows, so changing this threshold
                        // also changes the buildings that follow.
                        if (random.Next() < 0.35f)
                            c.DrawRect(new SKRect(wx, wy, wx + 6, wy + 8), Shapes.Fill(SKColor.Parse("#FFD98A").WithAlpha((byte)random.Range(120, 240))));
                    }
                }

                x += w + random.Range(0, 8);
            }
        }
    }
}
