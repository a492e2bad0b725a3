/*
 * Lists the pictures that are stored as single files, each as a path and a Sprite that paints on
 * demand. Textures walks the maps, the two mode tables, the packages and a fixed set of portraits,
 * and binds the values each painter needs. The painters mostly arrange drawings made elsewhere:
 * ModeCard shows a window of a MapScenes view, Bundle lines up coin piles and help icons, and
 * Portrait puts a figure on a disc. They nest Save and Restore so that a clip or scale ends before
 * the outline or the next icon is drawn.
 */
using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>
/// Textures the menus load by path: the map-lobby backgrounds, the time-race and mini-game cards, the bundle
/// pictures and the player and rival portraits.
/// </summary>
internal static class ModePictures
{
    public static IEnumerable<(string Path, Sprite Sprite)> Textures(string dataJsonPath)
    {
        // As an iterator, this method opens the file only when the caller starts to enumerate, and
        // again on each new enumeration. The document closes at the end of the loop, so the
        // callbacks capture extracted values and not rows.
        using var data = JsonDocument.Parse(File.ReadAllText(dataJsonPath));
        var root = data.RootElement;
        foreach (var map in MapScenes.Maps)
            yield return ("Graphics/MapLobbyBackground/" + map, new Sprite(map, MapScenes.Width, MapScenes.Height, c => MapScenes.Draw(c, map)));

        foreach (var table in new[] { "SingleModeData", "SingleMiniData" })
        {
            foreach (var row in root.GetProperty(table).EnumerateArray())
            {
                var name = row.GetProperty("prefab").GetString()!;
                var map = row.GetProperty("mapname").GetString()!;
                var mini = table == "SingleMiniData";
                var index = row.GetProperty("index").GetInt32();
                yield return ("Graphics/Texture/" + name, new Sprite(name, 360, 200, c => ModeCard(c, map, mini, index)));
            }
        }

        foreach (var row in root.GetProperty("PackageData").EnumerateArray())
        {
            var index = row.GetProperty("index").GetInt32();
            var (wind, zoom, gold, cash) = (row.GetProperty("winditemvalue").GetInt32(), row.GetProperty("zoomitemvalue").GetInt32(), row.GetProperty("goldvalue").GetInt32(), row.GetProperty("cashvalue").GetInt32());
            // Only whether an amount is above zero reaches the picture; the amounts themselves are
            // not shown. The index is part of the file name and also sets the card's colour and
            // star count.
            yield return ("Graphics/Texture/package" + index.ToString(CultureInfo.InvariantCulture), new Sprite("package" + index.ToString(CultureInfo.InvariantCulture), 512, 256, c => Bundle(c, index, wind > 0, zoom > 0, gold > 0, cash > 0)));
        }

        yield return ("Graphics/Texture/man_icon_blue", new Sprite("man_icon_blue", 128, 128, c => Portrait(c, SKColor.Parse("#3F7FBF"), Palette.Cash)));
        yield return ("Graphics/Texture/man_icon_red", new Sprite("man_icon_red", 128, 128, c => Portrait(c, SKColor.Parse("#B5392F"), Palette.Warning)));
        var tones = new[] { "#3F7FBF", "#5E8C3A", "#8E5BB5", "#D9443A", "#F2A93B", "#48C6EF", "#7A8388", "#C9844A", "#2E8B7A", "#B5527A" };
        // The array length sets the number of portraits, icon_0 to icon_9, and the order of
        // colours decides which name gets which.
        for (var i = 0; i < tones.Length; i++)
        {
            var tone = SKColor.Parse(tones[i]);
            var name = "icon_" + i.ToString(CultureInfo.InvariantCulture);
            yield return ("Graphics/Texture/GooglePlayerIcon/" + name, new Sprite(name, 128, 128, c => Portrait(c, Palette.Darken(tone, 0.2f), Palette.Lighten(tone, 0.2f))));
        }
    }

    private static void ModeCard(SKCanvas c, string map, bool mini, int index)
    {
        var rect = new SKRect(0, 0, 360, 200);
        using var clip = Shapes.RoundRect(rect, 18);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        c.Save();
        // Brings the part of the scene from (180, 470) to (540, 670) onto the card at full size.
        // The horizons, at 560, 600 and 620, all fall inside it, so moving one in MapScenes also
        // changes these cards.
        c.Translate(-180, -470);
        MapScenes.Draw(c, map);
        c.Restore();
        c.DrawRect(rect, Shapes.Vertical(0, 200, Palette.Deep.WithAlpha(0), Palette.Deep.WithAlpha(150)));
        c.Restore();
        c.Save();
        c.Translate(236, 60);
        c.Scale(1.7f);
        if (mini)
            UiIcons.Target(c);
        else
            UiIcons.Clock(c);
        c.Restore();
        if (!mini)
        {
            for (var i = 0; i <= index; i++)
            {
                using var pip = Shapes.Star(26 + (i * 26), 172, 11, 5);
                Shapes.Outlined(c, pip, Shapes.Fill(Palette.Gold), 2);
            }
        }

        // Drawn after the clip is restored; under it, the outer half of the line would be lost at
        // the rounded corners.
        using var outline = Shapes.Stroke(Palette.Outline, 4);
        c.DrawPath(clip, outline);
    }

    private static void Bundle(SKCanvas c, int index, bool wind, bool zoom, bool gold, bool cash)
    {
        var tones = new[] { Palette.Secondary, SKColor.Parse("#3F7FBF"), SKColor.Parse("#8E5BB5"), Palette.PrimaryPressed };
        var rect = new SKRect(4, 4, 508, 244);
        using var card = Shapes.RoundRect(rect, 20);
        Shapes.Shadow(c, card, 4, 3);
        Shapes.Outlined(c, card, Shapes.Vertical(rect.Top, rect.Bottom, Palette.Lighten(tones[index % tones.Length], 0.25f), tones[index % tones.Length]), 3);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        using var rays = Shapes.Radial(256, 130, 260, Palette.GoldLight.WithAlpha(120), Palette.GoldLight.WithAlpha(0));
        c.DrawCircle(256, 130, 260, rays);
        c.Restore();
        var icons = new List<Action<SKCanvas>>();
        if (gold)
            icons.Add(c2 => CoinPile(c2, UiIcons.Coin));
        if (cash)
            icons.Add(c2 => CoinPile(c2, UiIcons.Diamond));
        if (wind)
            icons.Add(c2 => Badge(c2, "DiableWind"));
        if (zoom)
            icons.Add(c2 => Badge(c2, "Zoom"));
        // Shares 470 units among the icons. Four get 117.5 each and a scale of 0.89; one to three
        // stay at the cap of 1.1. With no contents the float division gives infinity, the loop
        // does not run and the card has no icons.
        var step = 470f / icons.Count;
        var scale = Math.Min(1.1f, step / 132f);
        for (var i = 0; i < icons.Count; i++)
        {
            c.Save();
            c.Translate(21 + (step * (i + 0.5f)), 128);
            c.Scale(scale);
            // Makes (70, 76) of an icon's drawing the point that lands in the middle of its slot,
            // so scaling does not shift it.
            c.Translate(-70, -76);
            icons[i](c);
            c.Restore();
        }

        // The band crosses the top right corner and is clipped to the card's rounded edge. Its
        // sides follow x - y = 376 and 436, and the stars below follow x - y = 404, close to its
        // middle.
        using var ribbon = Shapes.Polygon(new(380, 4), new(440, 4), new(508, 72), new(508, 132));
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        Shapes.Outlined(c, ribbon, Shapes.Fill(Palette.Warning), 2.5f);
        c.Restore();
        for (var i = 0; i <= index; i++)
        {
            using var star = Shapes.Star(452 + (i * 12), 48 + (i * 12), 8, 3.5f);
            Shapes.Outlined(c, star, Shapes.Fill(Palette.GoldLight), 1.5f);
        }
    }

    private static void CoinPile(SKCanvas c, Action<SKCanvas> icon)
    {
        // The last entry is the largest and is painted over the other two.
        foreach (var (x, y, s) in new[] { (10f, 40f, 1.1f), (56f, 44f, 1.1f), (30f, 6f, 1.35f) })
        {
            c.Save();
            c.Translate(x, y);
            c.Scale(s);
            icon(c);
            c.Restore();
        }
    }

    private static void Badge(SKCanvas c, string item)
    {
        var sprite = ItemIcons.HelpIcon(item);
        c.Save();
        c.Translate(4, 14);
        sprite.Draw(c);
        c.Restore();
    }

    private static void Portrait(SKCanvas c, SKColor background, SKColor person)
    {
        using var disc = Shapes.Circle(64, 64, 58);
        Shapes.Outlined(c, disc, Shapes.Vertical(6, 122, Palette.Lighten(background, 0.2f), background), 4);
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        c.Translate(16, 24);
        c.Scale(1.5f);
        UiIcons.Person(c, Palette.Lighten(person, 0.35f));
        c.Restore();
        // The figure may cover the inner half of the disc's first outline, so the line is drawn
        // again on top, outside the clip.
        using var outline = Shapes.Stroke(Palette.Outline, 4);
        c.DrawPath(disc, outline);
    }
}
