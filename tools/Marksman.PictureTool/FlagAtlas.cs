using System.Text.Json;
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>
/// The "Atlas/Flags" atlas: one 52x36 flag per row of the country table, named by the row's "spriteName".
/// The pictures come from Debian's famfamfam-flag-png (public domain, 16x11), scaled up with crisp pixels
/// into a rounded, outlined card. Territories the set lacks use their sovereign's flag where that is the
/// flag in use; the rest, and the "UN" code of an unknown country, get a drawn neutral flag.
/// </summary>
internal static class FlagAtlas
{
    public const string Folder = "Atlas/Flags";
    public const string SourceFolder = "/usr/share/flags/countries/16x11";

    private static readonly Dictionary<string, string> FlagInUse = new(StringComparer.Ordinal)
    {
        ["bl"] = "fr",
        ["mf"] = "fr",
        ["bq"] = "nl",
    };

    public static IReadOnlyList<Sprite> Sprites(string countryJsonPath)
    {
        if (!Directory.Exists(SourceFolder))
            throw new InvalidOperationException("The flag set is missing: install Debian's famfamfam-flag-png (" + SourceFolder + ").");

        using var table = JsonDocument.Parse(File.ReadAllText(countryJsonPath));
        var sprites = new List<Sprite>();
        foreach (var row in table.RootElement.GetProperty("countryCode").EnumerateArray())
        {
            var code = row.GetProperty("a2Code").GetString()!.ToLowerInvariant();
            var name = row.GetProperty("spriteName").GetString()!;
            var source = Path.Combine(SourceFolder, FlagInUse.GetValueOrDefault(code, code) + ".png");
            sprites.Add(File.Exists(source) ? Converted(name, source) : Drawn(name, code));
        }

        return sprites;
    }

    private static readonly SKRect Card = new(2, 2, 50, 34);

    private static Sprite Converted(string name, string source) =>
        new(name, 52, 38, c =>
        {
            using var flag = SKBitmap.Decode(source) ?? throw new InvalidOperationException("Unreadable flag picture " + source);
            using var image = SKImage.FromBitmap(flag);
            Frame(c, inner => inner.DrawImage(image, new SKRect(0, 0, flag.Width, flag.Height), Card, new SKSamplingOptions(SKFilterMode.Nearest), null));
        });

    private static Sprite Drawn(string name, string code) =>
        new(name, 52, 38, c => Frame(c, inner =>
        {
            if (code == "un")
            {
                inner.DrawRect(Card, Shapes.Fill(SKColor.Parse("#5B92E5")));
                using var ring = Shapes.Stroke(Palette.White, 2);
                inner.DrawCircle(Card.MidX, Card.MidY, 9, ring);
                inner.DrawLine(Card.MidX - 9, Card.MidY, Card.MidX + 9, Card.MidY, ring);
                inner.DrawOval(Card.MidX, Card.MidY, 4, 9, ring);
                return;
            }

            inner.DrawRect(Card, Shapes.Vertical(Card.Top, Card.Bottom, Palette.Lighten(Palette.Secondary, 0.5f), Palette.Lighten(Palette.Secondary, 0.3f)));
            Fonts.Centered(inner, code.ToUpperInvariant(), Card.MidX, Card.MidY, 15, Palette.Deep);
        }));

    private static void Frame(SKCanvas c, Action<SKCanvas> content)
    {
        using var card = Shapes.RoundRect(Card, 3);
        Shapes.Shadow(c, card, 2, 1, 90);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        content(c);
        Shapes.Gloss(c, card, Card, 45);
        c.Restore();
        using var outline = Shapes.Stroke(Palette.Outline, 1.5f);
        c.DrawPath(card, outline);
    }
}
