/*
 * Draws the muzzle flash pictures pixel by pixel in code. Stars and Flames each loop over a few
 * shape settings and return a new list of sprites, generated afresh on every call. Star and Flame
 * turn each pixel's position into a heat value, 1 at the hottest and 0 or less outside the shape,
 * and Glow turns that heat into colour and opacity.
 */
using System;
using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Game.Prefabs;

/// <summary>Generated flash pictures: star bursts seen from behind the muzzle and spindle flames seen from the side.</summary>
internal static class MuzzleFlashSprites
{
    private const int StarSize = 64;
    private const float PixelsPerUnit = 220f;

    public static List<Sprite> Stars()
    {
        var sprites = new List<Sprite>(3);
        // Phase turns the star by 2 * phase / spikes radians, so the three differ in angle as well
        // as in spike count.
        foreach (var (spikes, phase) in new[] { (5, 0f), (6, 0.4f), (7, 1.1f) })
            sprites.Add(Star(spikes, phase));
        return sprites;
    }

    public static List<Sprite> Flames()
    {
        var sprites = new List<Sprite>(2);
        foreach (var ripple in new[] { 3f, 5f })
            sprites.Add(Flame(ripple));
        return sprites;
    }

    private static Sprite Star(int spikes, float phase)
    {
        var texture = new Texture2D(StarSize, StarSize) { name = "MuzzleStar", mipmaps = false };
        var pixels = new Color32[StarSize * StarSize];
        var half = StarSize / 2f;
        for (var y = 0; y < StarSize; y++)
        {
            for (var x = 0; x < StarSize; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                var angle = MathF.Atan2(dy, dx);
                // The absolute cosine peaks once per spike over a full turn, and whole spike
                // counts make it meet itself without a seam. The sixth power narrows the peaks.
                var spike = MathF.Pow(MathF.Abs(MathF.Cos((angle * spikes / 2f) + phase)), 6f);
                // Reach runs from 0.28 between spikes to 1 at a tip, so the star fades out before
                // the corners.
                var reach = 0.28f + (0.72f * spike);
                pixels[(y * StarSize) + x] = Glow(1f - (r / reach));
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, StarSize, StarSize), new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }

    private static Sprite Flame(float ripple)
    {
        const int width = 96;
        const int height = 32;
        var texture = new Texture2D(width, height) { name = "MuzzleFlame", mipmaps = false };
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var v = MathF.Abs(((y + 0.5f) / height * 2f) - 1f);
                // Widest a third of the way out, with a ragged edge.
                var envelope = MathF.Sin(MathF.PI * MathF.Pow(u, 0.6f)) * (0.75f + (0.25f * MathF.Sin(u * ripple * MathF.PI * 2f)));
                // The envelope shrinks towards 0 at the far tip; the 0.05 floor keeps the division
                // bounded and leaves a thin thread of flame there.
                pixels[(y * width) + x] = Glow(1f - (v / MathF.Max(0.05f, envelope)));
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        // The pivot is the middle of the left edge, so the flame extends from its origin along x.
        return Sprite.Create(texture, new Rect(0f, 0f, width, height), new Vector2(0f, 0.5f), PixelsPerUnit);
    }

    /// <summary>White-hot in the core, through yellow to a transparent orange edge.</summary>
    private static Color32 Glow(float heat)
    {
        // Transparent pixels keep the orange edge colour, so texture filtering blends in no dark
        // fringe.
        if (heat <= 0f)
            return new Color32(255, 140, 40, 0);
        heat = MathF.Min(1f, heat);
        // Heat 0.5 gives green 202, blue 90 and alpha 229; alpha is full from about 0.56.
        var g = (byte)(150 + (105 * heat));
        var b = (byte)(40 + (200 * heat * heat));
        var a = (byte)(255 * MathF.Min(1f, heat * 1.8f));
        return new Color32(255, g, b, a);
    }
}
