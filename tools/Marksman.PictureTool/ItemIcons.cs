/*
 * Turns the item tables of the game's JSON data into drawing jobs for the item atlas. Sprites
 * pairs each of four tables with a painter and binds a row's index and the table's size to it,
 * then adds one help icon for each distinct help name. Nothing is painted while the list is built:
 * a Sprite holds a callback that later draws on a 128 by 128 canvas. The four row painters take
 * their whole look from index and count, restore any transform they set, and only then call Tier,
 * so the pips keep their place and size.
 */
using System.Text.Json;
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>
/// The "Atlas/Items" atlas: one 128 px icon per item row, named by the row's "prefab" (rifles, sights,
/// bullets, gear) and the help items' "DiableWind" and "Zoom". Later rows look finer: longer barrels,
/// bigger lenses, brighter tips, heavier plates and, at the top, gold trim.
/// </summary>
internal static class ItemIcons
{
    public const string Folder = "Atlas/Items";

    public static IReadOnlyList<Sprite> Sprites(string dataJsonPath)
    {
        // The document is closed when this method returns, so the callbacks capture plain strings
        // and numbers and never a JsonElement. A missing table or property makes GetProperty throw
        // instead of skipping a picture.
        using var data = JsonDocument.Parse(File.ReadAllText(dataJsonPath));
        var root = data.RootElement;
        var sprites = new List<Sprite>();
        foreach (var (table, draw) in new (string, Action<SKCanvas, int, int>)[]
                 {
                     ("RifleData", Rifle), ("ScopeData", Scope), ("BulletData", Bullets), ("ArmData", Vest),
                 })
        {
            var rows = root.GetProperty(table).EnumerateArray().ToList();
            foreach (var row in rows)
            {
                // The rank is the row's own index field, not its place in the table. The painters
                // take it as zero-based: the finest trim needs index == count - 1, and a negative
                // index would fall outside their colour arrays.
                var index = row.GetProperty("index").GetInt32();
                var name = row.GetProperty("prefab").GetString()!;
                var count = rows.Count;
                sprites.Add(new Sprite(name, 128, 128, c => draw(c, index, count)));
            }
        }

        // Help rows may share a prefab, so repeated names are dropped to give one icon per name.
        var helpNames = root.GetProperty("HelpItemData").EnumerateArray().Select(r => r.GetProperty("prefab").GetString()!).Distinct(StringComparer.Ordinal);
        foreach (var name in helpNames)
            sprites.Add(HelpIcon(name));
        return sprites;
    }

    private static void Rifle(SKCanvas c, int index, int count)
    {
        var stocks = new[] { "#9A6235", "#7A4A26", "#2F3639", "#5E6B3A", "#B59A6A", "#3C4A52", "#2A2F33", "#2A2F33" };
        var stock = SKColor.Parse(stocks[index % stocks.Length]);
        var metal = SKColor.Parse("#4A5358");
        var trim = index == count - 1 ? Palette.Gold : metal;
        var barrel = 40f + (index * 4f);
        c.Save();
        var right = 82 + barrel;
        // Shrinks the gun as its barrel grows, so that x 6 to right spans 150 units. Index 0 has
        // right = 122 and a scale of 150 / 116, about 1.29; index 7 has right = 150 and about
        // 1.04.
        var fit = Math.Min(1.35f, 150f / (right - 6));
        // Points pass through these calls in reverse order: the gun's middle moves to the origin,
        // is scaled and tilted there, and then lands at (64, 60). In another order the tilt would
        // also swing the gun away from the middle.
        c.Translate(64, 60);
        c.RotateDegrees(-30);
        c.Scale(fit);
        c.Translate(-(6 + right) / 2, -66);
        using (var body = Shapes.Polygon(new(6, 62), new(30, 58), new(44, 58), new(52, 62), new(74, 62), new(74, 72), new(46, 72), new(40, 80), new(30, 80), new(34, 72), new(8, 76)))
        {
            Shapes.Shadow(c, body, 3, 2, 90);
            Shapes.Outlined(c, body, Shapes.Vertical(56, 80, Palette.Lighten(stock, 0.25f), stock), 2.5f);
        }

        using (var receiver = Shapes.RoundRect(new SKRect(44, 56, 80, 66), 3))
            Shapes.Outlined(c, receiver, Shapes.Vertical(56, 66, Palette.Lighten(metal, 0.3f), metal), 2.5f);
        using (var tube = Shapes.RoundRect(new SKRect(78, 58.5f, 78 + barrel, 63.5f), 2))
            Shapes.Outlined(c, tube, Shapes.Fill(Palette.Lighten(metal, 0.15f)), 2);
        // Rank adds parts: a magazine from index 2, three units deeper on odd ones, a muzzle brake
        // from 4 and two legs from 6.
        if (index >= 2)
        {
            using var magazine = Shapes.RoundRect(new SKRect(56, 64, 64, 76 + (index % 2 * 3)), 2);
            Shapes.Outlined(c, magazine, Shapes.Fill(metal), 2);
        }

        if (index >= 4)
        {
            using var brake = Shapes.RoundRect(new SKRect(72 + barrel, 56.5f, 82 + barrel, 65.5f), 2);
            Shapes.Outlined(c, brake, Shapes.Fill(trim), 2);
        }

        if (index >= 6)
        {
            Shapes.OutlinedLine(c, Shapes.Line(new(96, 64), new(90, 80)), metal, 3, 1.5f);
            Shapes.OutlinedLine(c, Shapes.Line(new(96, 64), new(104, 80)), metal, 3, 1.5f);
        }

        using (var scope = Shapes.RoundRect(new SKRect(46, 47, 76, 54), 3))
            Shapes.Outlined(c, scope, Shapes.Fill(Palette.Darken(metal, 0.3f)), 2);
        c.DrawRect(new SKRect(56, 53, 60, 57), Shapes.Fill(Palette.Outline));
        if (index == count - 1)
        {
            using var band = Shapes.Stroke(Palette.Gold, 2.5f);
            c.DrawLine(12, 70, 30, 67, band);
        }

        c.Restore();
        Tier(c, index);
    }

    private static void Scope(SKCanvas c, int index, int count)
    {
        var body = index == count - 1 ? SKColor.Parse("#3A3A2E") : SKColor.Parse("#2F3639");
        // Both sizes grow with rank, while left keeps the tube centred on x 64, the point it is
        // turned about. Index 0 gives a tube from 34 to 94 with a front half-height of 12; index 4
        // gives 24 to 104 and 20.8.
        var bell = 12f + (index * 2.2f);
        var length = 60f + (index * 5);
        var left = 64 - (length / 2);
        c.Save();
        c.RotateDegrees(-20, 64, 64);
        using (var tube = Shapes.RoundRect(new SKRect(left, 56, left + length, 72), 5))
        {
            Shapes.Shadow(c, tube, 3, 2, 90);
            Shapes.Outlined(c, tube, Shapes.Vertical(56, 72, Palette.Lighten(body, 0.35f), body), 2.5f);
        }

        using (var ocular = Shapes.RoundRect(new SKRect(left - 4, 54, left + 14, 74), 4))
            Shapes.Outlined(c, ocular, Shapes.Fill(Palette.Lighten(body, 0.15f)), 2.5f);
        using (var objective = Shapes.RoundRect(new SKRect(left + length - 20, 64 - bell, left + length + 2, 64 + bell), 5))
            Shapes.Outlined(c, objective, Shapes.Vertical(64 - bell, 64 + bell, Palette.Lighten(body, 0.35f), body), 2.5f);
        using (var lens = Shapes.RoundRect(new SKRect(left + length - 1, 66 - bell, left + length + 5, 62 + bell), 3))
            Shapes.Outlined(c, lens, Shapes.Vertical(64 - bell, 64 + bell, Palette.CashLight, Palette.CashEdge), 2);
        using (var turret = Shapes.RoundRect(new SKRect(58, 46, 70, 57), 2))
            Shapes.Outlined(c, turret, Shapes.Fill(index == count - 1 ? Palette.Gold : Palette.Lighten(body, 0.25f)), 2);
        if (index >= 3)
        {
            using var side = Shapes.RoundRect(new SKRect(72, 52, 80, 60), 2);
            Shapes.Outlined(c, side, Shapes.Fill(Palette.Lighten(body, 0.25f)), 2);
        }

        c.Restore();
        Tier(c, index);
    }

    private static void Bullets(SKCanvas c, int index, int count)
    {
        var tips = new[] { "#C8733A", "#B9C3C7", "#5E8C3A", "#D9443A", "#3F7FBF", "#F5C542" };
        var tip = SKColor.Parse(tips[index % tips.Length]);
        c.Save();
        c.Scale(2f);
        // The cartridge with angle 0 comes last so that it is painted over the other two.
        foreach (var (x, angle) in new[] { (20f, -18f), (44f, 18f), (32f, 0f) })
            UiIcons.Cartridge(c, tip, x, angle);
        c.Restore();
        Tier(c, index);
    }

    private static void Vest(SKCanvas c, int index, int count)
    {
        var colours = new[] { "#B59A6A", "#5E6B3A", "#6F7A52", "#2F3639", "#2F3639" };
        var cloth = SKColor.Parse(colours[index % colours.Length]);
        using var vest = Shapes.Polygon(new(34, 18), new(50, 14), new(56, 28), new(72, 28), new(78, 14), new(94, 18), new(100, 50), new(98, 110), new(30, 110), new(28, 50));
        Shapes.Shadow(c, vest, 3, 2, 90);
        Shapes.Outlined(c, vest, Shapes.Vertical(14, 110, Palette.Lighten(cloth, 0.25f), cloth), 3);
        c.DrawLine(64, 32, 64, 110, Shapes.Stroke(Palette.Darken(cloth, 0.35f), 2.5f));
        // One pouch per rank up to four, filling two columns row by row. At i = 3, row and col are
        // both 1 and the pouch runs from (66, 82) to (90, 100).
        var plates = Math.Min(index + 1, 4);
        for (var i = 0; i < plates; i++)
        {
            var row = i / 2;
            var col = i % 2;
            using var pouch = Shapes.RoundRect(new SKRect(38 + (col * 28), 60 + (row * 22), 62 + (col * 28), 78 + (row * 22)), 3);
            Shapes.Outlined(c, pouch, Shapes.Fill(Palette.Darken(cloth, 0.18f)), 2);
        }

        if (index == count - 1)
        {
            using var badge = Shapes.Star(64, 46, 9, 4);
            Shapes.Outlined(c, badge, Shapes.Fill(Palette.Gold), 1.5f);
        }

        Tier(c, index);
    }

    /// <summary>
    /// Also called by ModePictures for its bundle cards. The exact name "Zoom" gets the magnifier;
    /// any other name gets the wind picture with a ban sign.
    /// </summary>
    public static Sprite HelpIcon(string name) => new(name, 128, 128, c => HelpItem(c, name));

    private static void HelpItem(SKCanvas c, string name)
    {
        using var disc = Shapes.Circle(64, 64, 54);
        Shapes.Shadow(c, disc, 3, 2);
        var colour = name == "Zoom" ? Palette.Secondary : SKColor.Parse("#3F7FBF");
        Shapes.Outlined(c, disc, Shapes.Vertical(10, 118, Palette.Lighten(colour, 0.25f), colour), 3);
        c.Save();
        c.Translate(20, 20);
        c.Scale(1.4f);
        if (name == "Zoom")
        {
            UiIcons.Magnifier(c, plus: true);
        }
        else
        {
            UiIcons.Wind(c, Palette.White);
            // Both dark strokes go down before both red ones. Finishing the circle first would let
            // the dark edge of the slash cut across the red ring.
            using var no = Shapes.Stroke(Palette.Outline, 9);
            using var red = Shapes.Stroke(Palette.Warning, 5);
            c.DrawCircle(32, 30, 26, no);
            c.DrawLine(14, 12, 50, 48, no);
            c.DrawCircle(32, 30, 26, red);
            c.DrawLine(14, 12, 50, 48, red);
        }

        c.Restore();
    }

    /// <summary>Small pips in the corner that show the item's rank in its table.</summary>
    private static void Tier(SKCanvas c, int index)
    {
        // Index 0 shows one pip, index 7 and above show eight. The eighth is centred at x 101 with
        // radius 6, so the row still ends inside the tile.
        for (var i = 0; i <= Math.Min(index, 7); i++)
        {
            using var pip = Shapes.Star(10 + (i * 13), 118, 6, 2.6f);
            Shapes.Outlined(c, pip, Shapes.Fill(Palette.Gold), 1.2f);
        }
    }
}
