using System.Globalization;
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>
/// The publisher's promotion pictures of the three promoted games: an icon each and a wide page
/// picture (one of the ranges under a tinted sky band, the game's icon large in the middle).
/// </summary>
internal static class PromotionPictures
{
    public const string Folder = "Graphics/Texture/Promotion/";
    public const int Pages = 3;
    public const int BigWidth = 560;
    public const int BigHeight = 315;

    public static IEnumerable<(string Path, Sprite Sprite)> Textures()
    {
        for (var i = 0; i < Pages; i++)
        {
            var index = i;
            var suffix = index.ToString(CultureInfo.InvariantCulture);
            yield return (Folder + "promo_icon_" + suffix, UiAtlas.PromotionIcon("promo_icon_" + suffix, index));
            yield return (Folder + "promo_big_" + suffix, new Sprite("promo_big_" + suffix, BigWidth, BigHeight, c => Big(c, index)));
        }
    }

    private static void Big(SKCanvas c, int index)
    {
        var rect = new SKRect(0, 0, BigWidth, BigHeight);
        using var clip = Shapes.RoundRect(rect, 16);
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        c.Save();
        c.Scale(BigWidth / (float)MapScenes.Width);
        c.Translate(0, -MapScenes.Height * 0.38f);
        MapScenes.Draw(c, MapScenes.Maps[index % MapScenes.Maps.Length]);
        c.Restore();
        var tones = new[] { SKColor.Parse("#5E8C3A"), SKColor.Parse("#3F7FBF"), SKColor.Parse("#8E5BB5") };
        c.DrawRect(rect, Shapes.Vertical(0, BigHeight, tones[index].WithAlpha(150), Palette.Deep.WithAlpha(90)));
        c.Restore();
        c.Save();
        c.Translate((BigWidth / 2f) - 96, (BigHeight / 2f) - 96);
        c.Scale(1.5f);
        UiAtlas.PromotionIcon("big", index).Draw(c);
        c.Restore();
        using var outline = Shapes.Stroke(Palette.Outline, 4);
        c.DrawPath(clip, outline);
    }
}
