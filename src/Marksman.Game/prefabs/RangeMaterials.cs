/*
 * Builds the surface materials for ranges and boards, in solid, see-through, plain-colour and
 * glowing kinds. Cutout goes through Textured and then changes the blending, so it shares the same
 * loading and missing-picture handling.
 */
using System;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Game.Prefabs;

/// <summary>Materials of the ranges and boards, made from the pictures under Textures/.</summary>
public static class RangeMaterials
{
    public static Material Textured(string texturePath, Vector2? tiling = null, bool lit = true)
    {
        var material = new Material(lit ? "Standard" : "Unlit/Texture") { name = texturePath };
        var texture = Resources.Load<Texture2D>(texturePath);
        // A missing picture is logged and the material is still returned, so callers get an
        // untextured surface instead of null.
        if (texture is null)
            Log.Error($"Range picture \"{texturePath}\" is missing; the surface is drawn plain.");
        else
        {
            if (tiling is { } repeat)
            {
                // The wrap mode lives on the texture, not the material, so every material sharing
                // this texture object repeats too. Without it, a scale above 1 could not tile the
                // picture.
                texture.wrapMode = TextureWrapMode.Repeat;
                material.mainTextureScale = repeat;
            }
            material.mainTexture = texture;
        }
        return material;
    }

    /// <summary>A picture with transparent parts (trees, signs, holes), drawn after the solid world.</summary>
    public static Material Cutout(string texturePath, bool lit = false)
    {
        var material = Textured(texturePath, lit: lit);
        material.blendMode = BlendMode.Alpha;
        return material;
    }

    public static Material Plain(Color colour, bool lit = true) =>
        new(lit ? "Standard" : "Unlit/Color") { color = colour, name = "Plain" };

    public static Material Glow(Color colour) =>
        new("Particles/Additive") { color = colour, name = "Glow" };
}
