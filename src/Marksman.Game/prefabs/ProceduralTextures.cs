using System;
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Game.Prefabs;

/// <summary>Small pictures drawn in code: particle dots, bullet holes and the blinking point numbers.</summary>
public static class ProceduralTextures
{
    // Seven-segment masks of 0 to 9: top, top-right, bottom-right, bottom, bottom-left, top-left, middle.
    private static readonly int[] Segments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    /// <summary>A white dot fading to transparent at its edge.</summary>
    public static Texture2D SoftDot(int size = 32)
    {
        var pixels = new Color32[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var r = Radius(x, y, size);
                var a = Mathf.Clamp01(1f - r);
                pixels[(y * size) + x] = new Color32(255, 255, 255, (byte)(a * a * 255f));
            }
        }
        return Make("SoftDot", size, pixels);
    }

    /// <summary>A bullet hole: a black core, a torn pale rim (so it shows on the black disc too) and a faint scorch; <paramref name="variant"/> changes the tears.</summary>
    public static Texture2D BulletHole(int variant, int size = 64)
    {
        var pixels = new Color32[size * size];
        var tears = 5 + variant;
        var phase = variant * 0.9f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var r = Radius(x, y, size);
                var angle = MathF.Atan2(y + 0.5f - (size / 2f), x + 0.5f - (size / 2f));
                var rim = 0.42f + (0.08f * MathF.Sin((angle * tears) + phase)) + (0.04f * MathF.Sin((angle * (tears + 3)) - phase));
                Color32 colour;
                if (r < 0.26f)
                    colour = new Color32(8, 6, 5, 255);
                else if (r < rim)
                    colour = new Color32(196, 190, 178, 235);
                else if (r < 0.95f)
                    colour = new Color32(60, 45, 30, (byte)(90f * (1f - ((r - rim) / (0.95f - rim)))));
                else
                    colour = new Color32(0, 0, 0, 0);
                pixels[(y * size) + x] = colour;
            }
        }
        return Make("BulletHole" + variant.ToString(System.Globalization.CultureInfo.InvariantCulture), size, pixels);
    }

    /// <summary>The number <paramref name="points"/> in bold segments on black, for the additive blink over a board.</summary>
    public static Texture2D PointNumber(int points, int size = 128)
    {
        var pixels = new Color32[size * size];
        var text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var digitWidth = size * 0.16f;
        var gap = size * 0.04f;
        var total = (text.Length * digitWidth) + ((text.Length - 1) * gap);
        var left = (size - total) / 2f;
        for (var i = 0; i < text.Length; i++)
            DrawDigit(pixels, size, Segments[text[i] - '0'], left + (i * (digitWidth + gap)), size * 0.34f, digitWidth, size * 0.32f);
        return Make("Points" + text, size, pixels);
    }

    private static void DrawDigit(Color32[] pixels, int size, int mask, float x0, float y0, float w, float h)
    {
        var t = w * 0.22f;
        // Segment rectangles in picture space with y up: (x, y, width, height).
        (float X, float Y, float W, float H)[] bars =
        [
            (x0, y0 + h - t, w, t),
            (x0 + w - t, y0 + (h / 2f), t, h / 2f),
            (x0 + w - t, y0, t, h / 2f),
            (x0, y0, w, t),
            (x0, y0, t, h / 2f),
            (x0, y0 + (h / 2f), t, h / 2f),
            (x0, y0 + (h / 2f) - (t / 2f), w, t),
        ];
        for (var s = 0; s < bars.Length; s++)
        {
            if ((mask & (1 << s)) == 0)
                continue;
            var bar = bars[s];
            for (var y = (int)bar.Y; y < (int)(bar.Y + bar.H) && y < size; y++)
            {
                for (var x = (int)bar.X; x < (int)(bar.X + bar.W) && x < size; x++)
                    pixels[(y * size) + x] = new Color32(255, 255, 255, 255);
            }
        }
    }

    private static float Radius(int x, int y, int size)
    {
        var half = size / 2f;
        var dx = x + 0.5f - half;
        var dy = y + 0.5f - half;
        return MathF.Sqrt((dx * dx) + (dy * dy)) / half;
    }

    private static Texture2D Make(string name, int size, Color32[] pixels)
    {
        var texture = new Texture2D(size, size) { name = name };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
