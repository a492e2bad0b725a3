using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Flat two- or three-tone icons with a dark outline, designed on a 64 px grid and scaled to their size.</summary>
internal static class UiIcons
{
    public static Sprite Icon(string name, int size, Action<SKCanvas> draw64) =>
        new(name, size, size, c =>
        {
            c.Scale(size / 64f);
            draw64(c);
        });

    public static void Coin(SKCanvas c)
    {
        using var disc = Shapes.Circle(32, 33, 27);
        Shapes.Shadow(c, disc, 2, 1.5f, 90);
        using var face = Shapes.Vertical(6, 60, Palette.GoldLight, Palette.Gold);
        Shapes.Outlined(c, disc, face, 2.5f);
        using var edge = Shapes.Stroke(Palette.GoldEdge, 3);
        c.DrawCircle(32, 33, 21, edge);
        using var star = Shapes.Star(32, 34, 12, 5);
        c.DrawPath(star, Shapes.Fill(Palette.GoldEdge));
        using var shine = Shapes.Stroke(new SKColor(255, 255, 255, 150), 2.5f);
        c.DrawArc(new SKRect(11, 12, 53, 54), 200, 60, false, shine);
    }

    public static void Diamond(SKCanvas c)
    {
        var top = 15f;
        var girdle = 27f;
        using var gem = Shapes.Polygon(new(13, girdle), new(22, top), new(42, top), new(51, girdle), new(32, 55));
        Shapes.Shadow(c, gem, 2, 1.5f, 90);
        using var body = Shapes.Vertical(top, 55, Palette.CashLight, Palette.Cash);
        c.DrawPath(gem, body);
        using var crown = Shapes.Polygon(new(13, girdle), new(22, top), new(42, top), new(51, girdle));
        c.DrawPath(crown, Shapes.Fill(Palette.CashLight));
        using var facet = Shapes.Stroke(Palette.CashEdge, 2);
        c.DrawPath(Shapes.Line(new(13, girdle), new(51, girdle)), facet);
        c.DrawPath(Shapes.Line(new(22, top), new(27, girdle), new(32, 55), new(37, girdle), new(42, top)), facet);
        c.DrawPath(Shapes.Line(new(27, girdle), new(32, top), new(37, girdle)), facet);
        using var side = Shapes.Polygon(new(37, girdle), new(51, girdle), new(32, 55));
        c.DrawPath(side, Shapes.Fill(Palette.CashEdge.WithAlpha(110)));
        using var outline = Shapes.Stroke(Palette.Outline, 2.5f);
        c.DrawPath(gem, outline);
    }

    public static void Cross(SKCanvas c) =>
        Shapes.OutlinedLine(c, Shapes.Line(new(18, 18), new(46, 46)).Also(p => { p.MoveTo(46, 18); p.LineTo(18, 46); }), Palette.Text, 8);

    public static void Back(SKCanvas c) =>
        Shapes.OutlinedLine(c, Shapes.Line(new(38, 14), new(20, 32), new(38, 50)), Palette.Text, 9);

    public static void Arrow(SKCanvas c, float degrees)
    {
        c.Save();
        c.RotateDegrees(degrees, 32, 32);
        using var head = Shapes.Polygon(new(18, 12), new(48, 32), new(18, 52), new(24, 32));
        Shapes.Shadow(c, head, 2, 1.5f, 90);
        using var fill = Shapes.Vertical(12, 52, Palette.PrimaryLight, Palette.Primary);
        Shapes.Outlined(c, head, fill, 2.5f);
        c.Restore();
    }

    public static void Check(SKCanvas c) =>
        Shapes.OutlinedLine(c, Shapes.Line(new(14, 34), new(27, 46), new(50, 19)), Palette.Success, 8);

    public static void Plus(SKCanvas c)
    {
        using var disc = Shapes.Circle(32, 32, 26);
        using var fill = Shapes.Vertical(6, 58, Palette.Lighten(Palette.Success, 0.25f), Palette.Darken(Palette.Success, 0.1f));
        Shapes.Outlined(c, disc, fill, 2.5f);
        using var cross = Shapes.Stroke(Palette.White, 7);
        c.DrawLine(32, 18, 32, 46, cross);
        c.DrawLine(18, 32, 46, 32, cross);
    }

    public static void Lock(SKCanvas c)
    {
        var shackle = new SKPath();
        shackle.AddArc(new SKRect(20, 10, 44, 38), 180, 180);
        shackle.LineTo(44, 30);
        shackle.MoveTo(20, 24);
        shackle.LineTo(20, 30);
        Shapes.OutlinedLine(c, shackle, Palette.Silver, 6, 2.5f);
        using var body = Shapes.RoundRect(new SKRect(13, 28, 51, 56), 6);
        using var fill = Shapes.Vertical(28, 56, Palette.GoldLight, Palette.Gold);
        Shapes.Outlined(c, body, fill, 2.5f);
        c.DrawCircle(32, 40, 4, Shapes.Fill(Palette.Outline));
        c.DrawRect(new SKRect(30.5f, 41, 33.5f, 49), Shapes.Fill(Palette.Outline));
    }

    public static void Gear(SKCanvas c)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * Math.PI / 4;
            foreach (var (da, r) in new[] { (-0.28, 19.0), (-0.18, 27.0), (0.18, 27.0), (0.28, 19.0) })
                pts.Add(new SKPoint(32 + (float)(Math.Cos(a + da) * r), 32 + (float)(Math.Sin(a + da) * r)));
        }

        using var gear = Shapes.Polygon([.. pts]);
        gear.AddCircle(32, 32, 8, SKPathDirection.CounterClockwise);
        gear.FillType = SKPathFillType.EvenOdd;
        using var fill = Shapes.Vertical(5, 59, Palette.Lighten(Palette.Silver, 0.3f), Palette.Silver);
        Shapes.Outlined(c, gear, fill, 2.5f);
    }

    public static void Magnifier(SKCanvas c, bool plus)
    {
        Shapes.OutlinedLine(c, Shapes.Line(new(40, 40), new(54, 54)), Palette.Secondary, 8);
        using var lens = Shapes.Circle(27, 27, 17);
        using var glass = Shapes.Radial(22, 22, 20, Palette.CashLight, Palette.Cash);
        c.DrawPath(lens, glass);
        using var rim = Shapes.Stroke(Palette.Outline, 9);
        using var metal = Shapes.Stroke(Palette.Silver, 5);
        c.DrawPath(lens, rim);
        c.DrawPath(lens, metal);
        if (plus)
        {
            using var p = Shapes.Stroke(Palette.White, 4.5f);
            c.DrawLine(27, 19, 27, 35, p);
            c.DrawLine(19, 27, 35, 27, p);
        }
    }

    public static void Wind(SKCanvas c, SKColor color)
    {
        var a = new SKPath();
        a.MoveTo(8, 22); a.LineTo(38, 22); a.CubicTo(50, 22, 50, 8, 40, 9);
        var b = new SKPath();
        b.MoveTo(8, 34); b.LineTo(48, 34); b.CubicTo(60, 34, 60, 48, 50, 48);
        var d = new SKPath();
        d.MoveTo(14, 46); d.LineTo(32, 46);
        foreach (var p in new[] { a, b, d })
            Shapes.OutlinedLine(c, p, color, 5.5f, 2.5f);
    }

    public static void Clock(SKCanvas c)
    {
        using var face = Shapes.Circle(32, 34, 24);
        using var fill = Shapes.Vertical(10, 58, Palette.White, Palette.TextSecondary);
        Shapes.Outlined(c, face, fill, 3);
        c.DrawRect(new SKRect(28, 4, 36, 10), Shapes.Fill(Palette.Outline));
        using var hand = Shapes.Stroke(Palette.Outline, 4);
        c.DrawLine(32, 34, 32, 20, hand);
        c.DrawLine(32, 34, 42, 38, hand);
        c.DrawCircle(32, 34, 3.5f, Shapes.Fill(Palette.Warning));
    }

    public static void Target(SKCanvas c)
    {
        var colours = new[] { Palette.White, Palette.Warning, Palette.White, Palette.Warning };
        for (var i = 0; i < colours.Length; i++)
        {
            using var ring = Shapes.Circle(32, 32, 26 - (i * 6.5f));
            Shapes.Outlined(c, ring, Shapes.Fill(colours[i]), i == 0 ? 2.5f : 1.2f);
        }
    }

    public static void Cartridge(SKCanvas c, SKColor tip, float x = 32, float angle = 0)
    {
        c.Save();
        c.RotateDegrees(angle, x, 40);
        var tipPath = new SKPath();
        tipPath.MoveTo(x - 8, 26); tipPath.CubicTo(x - 8, 14, x - 3, 6, x, 4); tipPath.CubicTo(x + 3, 6, x + 8, 14, x + 8, 26); tipPath.Close();
        using var tipFill = Shapes.Vertical(4, 26, Palette.Lighten(tip, 0.35f), tip);
        Shapes.Outlined(c, tipPath, tipFill, 2.5f);
        using var casePath = Shapes.RoundRect(new SKRect(x - 9, 25, x + 9, 60), 3);
        using var brass = Shapes.Vertical(25, 60, Palette.GoldLight, Palette.GoldEdge);
        Shapes.Outlined(c, casePath, brass, 2.5f);
        using var groove = Shapes.Stroke(Palette.Outline, 2);
        c.DrawLine(x - 8, 54, x + 8, 54, groove);
        using var shine = Shapes.Stroke(new SKColor(255, 255, 255, 120), 2.5f);
        c.DrawLine(x - 4, 30, x - 4, 50, shine);
        c.Restore();
    }

    public static void Speaker(SKCanvas c, bool music)
    {
        if (music)
        {
            Shapes.OutlinedLine(c, Shapes.Line(new(26, 46), new(26, 14), new(48, 10), new(48, 42)), Palette.Text, 5, 2.5f);
            foreach (var (x, y) in new[] { (20f, 46f), (42f, 42f) })
            {
                using var head = Shapes.Circle(x, y, 7);
                Shapes.Outlined(c, head, Shapes.Fill(Palette.Text), 2.5f);
            }

            return;
        }

        using var body = Shapes.Polygon(new(10, 24), new(20, 24), new(32, 12), new(32, 52), new(20, 40), new(10, 40));
        Shapes.Outlined(c, body, Shapes.Fill(Palette.Text), 2.5f);
        var w1 = new SKPath(); w1.AddArc(new SKRect(28, 22, 44, 42), -50, 100);
        var w2 = new SKPath(); w2.AddArc(new SKRect(26, 12, 54, 52), -50, 100);
        Shapes.OutlinedLine(c, w1, Palette.Text, 4, 2);
        Shapes.OutlinedLine(c, w2, Palette.Text, 4, 2);
    }

    public static void Phone(SKCanvas c)
    {
        using var body = Shapes.RoundRect(new SKRect(22, 10, 42, 54), 5);
        Shapes.Outlined(c, body, Shapes.Fill(Palette.Secondary), 2.5f);
        c.DrawRect(new SKRect(25, 15, 39, 46), Shapes.Fill(Palette.CashLight));
        foreach (var x in new[] { 12f, 52f })
        {
            var s = x < 32 ? -1 : 1;
            Shapes.OutlinedLine(c, Shapes.Line(new(x, 20), new(x + (s * 4), 26), new(x, 32), new(x + (s * 4), 38), new(x, 44)), Palette.Primary, 3, 2);
        }
    }

    public static void Globe(SKCanvas c)
    {
        using var disc = Shapes.Circle(32, 32, 25);
        using var sea = Shapes.Vertical(7, 57, Palette.CashLight, Palette.Cash);
        Shapes.Outlined(c, disc, sea, 2.5f);
        using var line = Shapes.Stroke(Palette.CashEdge, 2.5f);
        c.DrawOval(32, 32, 11, 25, line);
        c.DrawLine(7, 32, 57, 32, line);
        c.DrawLine(32, 7, 32, 57, line);
        c.DrawLine(11, 20, 53, 20, line);
        c.DrawLine(11, 44, 53, 44, line);
        using var outline = Shapes.Stroke(Palette.Outline, 2.5f);
        c.DrawPath(disc, outline);
    }

    public static void House(SKCanvas c)
    {
        using var roof = Shapes.Polygon(new(8, 32), new(32, 10), new(56, 32));
        using var body = Shapes.RoundRect(new SKRect(15, 28, 49, 55), 3);
        Shapes.Outlined(c, body, Shapes.Fill(Palette.Text), 2.5f);
        Shapes.Outlined(c, roof, Shapes.Fill(Palette.Primary), 2.5f);
        using var door = Shapes.RoundRect(new SKRect(27, 38, 37, 55), 2);
        Shapes.Outlined(c, door, Shapes.Fill(Palette.Secondary), 2);
    }

    public static void Video(SKCanvas c)
    {
        using var screen = Shapes.RoundRect(new SKRect(6, 14, 58, 50), 8);
        using var fill = Shapes.Vertical(14, 50, Palette.Lighten(Palette.Warning, 0.2f), Palette.Darken(Palette.Warning, 0.1f));
        Shapes.Outlined(c, screen, fill, 2.5f);
        using var play = Shapes.Polygon(new(26, 22), new(42, 32), new(26, 42));
        Shapes.Outlined(c, play, Shapes.Fill(Palette.White), 2);
    }

    public static void Gift(SKCanvas c)
    {
        using var box = Shapes.RoundRect(new SKRect(11, 28, 53, 56), 3);
        Shapes.Outlined(c, box, Shapes.Vertical(28, 56, Palette.Lighten(Palette.Warning, 0.2f), Palette.Warning), 2.5f);
        using var lid = Shapes.RoundRect(new SKRect(8, 20, 56, 30), 3);
        Shapes.Outlined(c, lid, Shapes.Fill(Palette.Lighten(Palette.Warning, 0.3f)), 2.5f);
        c.DrawRect(new SKRect(28, 20, 36, 56), Shapes.Fill(Palette.Gold));
        var bow = new SKPath();
        bow.MoveTo(32, 20); bow.CubicTo(18, 4, 12, 20, 32, 20); bow.CubicTo(52, 20, 46, 4, 32, 20);
        Shapes.Outlined(c, bow, Shapes.Fill(Palette.Gold), 2.5f);
        using var outline = Shapes.Stroke(Palette.Outline, 2.5f);
        c.DrawPath(box, outline);
    }

    public static void Info(SKCanvas c)
    {
        using var disc = Shapes.Circle(32, 32, 25);
        Shapes.Outlined(c, disc, Shapes.Vertical(7, 57, Palette.SecondaryLight, Palette.Secondary), 2.5f);
        Fonts.Centered(c, "i", 32, 34, 34, Palette.Text);
    }

    public static void Cart(SKCanvas c)
    {
        using var bag = Shapes.RoundRect(new SKRect(12, 22, 52, 56), 6);
        Shapes.Outlined(c, bag, Shapes.Vertical(22, 56, Palette.PrimaryLight, Palette.Primary), 2.5f);
        var handle = new SKPath();
        handle.AddArc(new SKRect(22, 10, 42, 34), 180, 180);
        Shapes.OutlinedLine(c, handle, Palette.Text, 4, 2);
        using var star = Shapes.Star(32, 40, 9, 4);
        c.DrawPath(star, Shapes.Fill(Palette.White));
    }

    public static void Person(SKCanvas c, SKColor color)
    {
        using var head = Shapes.Circle(32, 22, 11);
        var body = new SKPath();
        body.MoveTo(12, 56); body.CubicTo(12, 36, 52, 36, 52, 56); body.Close();
        Shapes.Outlined(c, body, Shapes.Fill(color), 2.5f);
        Shapes.Outlined(c, head, Shapes.Fill(color), 2.5f);
    }

    public static void Crosshair(SKCanvas c)
    {
        using var ring = Shapes.Stroke(Palette.Outline, 5);
        using var light = Shapes.Stroke(Palette.Warning, 2.5f);
        c.DrawCircle(32, 32, 20, ring);
        c.DrawCircle(32, 32, 20, light);
        foreach (var (a, b) in new[] { ((32f, 4f), (32f, 22f)), ((32f, 42f), (32f, 60f)), ((4f, 32f), (22f, 32f)), ((42f, 32f), (60f, 32f)) })
        {
            c.DrawLine(a.Item1, a.Item2, b.Item1, b.Item2, ring);
            c.DrawLine(a.Item1, a.Item2, b.Item1, b.Item2, light);
        }

        c.DrawCircle(32, 32, 2.5f, Shapes.Fill(Palette.Warning));
    }

    public static void Ability(SKCanvas c, bool up)
    {
        c.Save();
        if (!up)
            c.RotateDegrees(180, 32, 32);
        using var arrow = Shapes.Polygon(new(32, 8), new(54, 34), new(41, 34), new(41, 56), new(23, 56), new(23, 34), new(10, 34));
        var colour = up ? Palette.Success : Palette.Warning;
        Shapes.Outlined(c, arrow, Shapes.Vertical(8, 56, Palette.Lighten(colour, 0.3f), colour), 2.5f);
        c.Restore();
    }

    public static void Dot(SKCanvas c)
    {
        using var disc = Shapes.Circle(32, 32, 24);
        Shapes.Outlined(c, disc, Shapes.Vertical(8, 56, Palette.Lighten(Palette.Warning, 0.25f), Palette.Warning), 3, Palette.White);
    }
}
