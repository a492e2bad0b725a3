/*
 * Paints the dot on first request and keeps it in a static field; Get hands out that same texture
 * until it is no longer alive, then paints a new one.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering.Particles;

/// <summary>The round, soft-edged white dot particles use when their system names no texture.</summary>
internal static class SoftParticleTexture
{
    private const int Size = 64;
    private static Texture2D? texture;

    public static Texture2D Get()
    {
        if (texture is not null && texture.IsAlive)
            return texture;
        texture = new Texture2D(Size, Size) { name = "soft-particle", wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color32[Size * Size];
        var centre = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Distance reaches 1 at 31.5 pixels, so corners go past it and clamp to alpha 0.
                // The four middle pixels sit 0.022 out and get 244, not 255.
                var distance = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre))) / centre;
                var alpha = Mathf.Clamp01(1f - distance);
                pixels[(y * Size) + x] = new Color32(255, 255, 255, (byte)MathF.Round(alpha * alpha * 255f));
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
