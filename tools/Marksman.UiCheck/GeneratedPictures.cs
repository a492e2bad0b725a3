/*
 * Computes small textures pixel by pixel from plain geometry. Each method creates a texture, sets
 * every pixel in a double loop, calls Apply once after the last pixel and returns the result. The
 * shapes get soft edges through alpha, not through a blend with a background colour.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.UiCheck;

/// <summary>Pictures drawn in code, so the check needs no picture files.</summary>
internal static class GeneratedPictures
{
    /// <summary>A rounded box with a darker rim, for nine-slicing (border = radius + 2).</summary>
    public static Texture2D RoundedBox(int size, int radius, Color fill, Color rim)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to the inner square between the corner centres,
                // zero inside it. With size 48 and radius 14, x = 0 gives 13.5 and x = 24 gives 0.
                var dx = Math.Max(0f, Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)));
                var dy = Math.Max(0f, Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)));
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                // Alpha falls from 1 to 0 over one pixel around the radius; the corner pixel at 0,
                // 0 has distance 19.1 and is fully transparent.
                var inside = Mathf.Clamp01(radius - distance + 0.5f);
                // The edge test covers the straight sides and the distance test follows the curve;
                // both make the rim about two pixels wide.
                var colour = edge < 2 || distance > radius - 2.5f ? rim : fill;
                colour.a *= inside;
                texture.SetPixel(x, y, colour);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A disc with a light centre fading to its colour at the edge.</summary>
    public static Texture2D Disc(int size, Color colour)
    {
        var texture = new Texture2D(size, size);
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Runs from 0 at the centre to 1 at the middle of a side, and above 1 in the
                // corners. The size must exceed 1, or the divisor is zero.
                var d = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre))) / centre;
                // The full colour is reached at about 0.71 of the radius.
                var c = Color.Lerp(Color.white, colour, Mathf.Clamp01(d * 1.4f));
                // The product is the distance to the rim in pixels, so only the outermost pixel
                // fades.
                c.a = Mathf.Clamp01((1f - d) * centre);
                texture.SetPixel(x, y, c);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A horizontal gradient bar.</summary>
    public static Texture2D Bar(int width, int height, Color left, Color right)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            // Dividing by width - 1 gives the last column exactly the right colour. The cast
            // avoids integer division, and the width must be at least 2.
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, Color.Lerp(left, right, x / (float)(width - 1)));
        }
        texture.Apply();
        return texture;
    }
}
