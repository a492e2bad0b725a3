using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Draws marks that wrap around the edges, so a texture repeats without seams.</summary>
internal static class Tiling
{
    public static void Wrapped(SKCanvas c, int size, Action<SKCanvas> draw)
    {
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                c.Save();
                c.Translate(dx * size, dy * size);
                draw(c);
                c.Restore();
            }
        }
    }

    public static void Speckles(SKCanvas c, int size, uint seed, int count, SKColor[] colours, float minRadius, float maxRadius)
    {
        var random = new SeededRandom(seed);
        var dots = Enumerable.Range(0, count).Select(_ => (X: random.Range(0, size), Y: random.Range(0, size), R: random.Range(minRadius, maxRadius), C: colours[(int)(random.Next() * colours.Length) % colours.Length])).ToList();
        Wrapped(c, size, inner =>
        {
            foreach (var d in dots)
                inner.DrawCircle(d.X, d.Y, d.R, Shapes.Fill(d.C));
        });
    }

    public static void Blades(SKCanvas c, int size, uint seed, int count, SKColor[] colours)
    {
        var random = new SeededRandom(seed);
        var blades = Enumerable.Range(0, count).Select(_ => (X: random.Range(0, size), Y: random.Range(0, size), L: random.Range(6, 16), A: random.Range(-0.5f, 0.5f), C: colours[(int)(random.Next() * colours.Length) % colours.Length])).ToList();
        Wrapped(c, size, inner =>
        {
            foreach (var b in blades)
            {
                using var paint = Shapes.Stroke(b.C, 2.2f);
                inner.DrawLine(b.X, b.Y, b.X + (MathF.Sin(b.A) * b.L), b.Y - (MathF.Cos(b.A) * b.L), paint);
            }
        });
    }
}
