/*
 * Builds a scene that shows whether an effect can be drawn over the interface. Two equal glowing
 * quads stand in the 3D view, and one sliced window from an atlas made here lies across them; the
 * component on the right quad is the difference under test. The textures are computed pixel by
 * pixel, so no image files are needed. Build returns the camera, both rings and the interface
 * root, which holds the panel and window as descendants.
 */
using System;
using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Effects;

namespace Marksman.GunCheck;

/// <summary>
/// An interface panel in front of the 3D view and two glowing rings behind it: the right one
/// carries <see cref="RenderFrontThanUI"/> and shows over the panel, the left one stays under it.
/// </summary>
internal static class OverlayStage
{
    public static IReadOnlyList<GameObject> Build()
    {
        var cameraObject = new GameObject("Effect Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.62f, 0.8f, 0.9f, 1f);

        var ring = new Material("Particles/Additive") { name = "Glow", mainTexture = GlowRing(128) };
        ring.SetColor(Material.TintColorProperty, new Color(1f, 0.75f, 0.3f, 1f));
        // The quads are 2 wide and centred 1.1 to either side, which leaves a gap of 0.2 between
        // them.
        var under = Effect("Under", new Vector3(-1.1f, 0f, 4f), ring);
        // A copy of the material, so that a change made to this ring's material leaves the other
        // ring as it is.
        var over = Effect("Over", new Vector3(1.1f, 0f, 4f), new Material(ring));
        over.AddComponent<RenderFrontThanUI>();

        var atlas = UIAtlas.Create("GunCheck");
        // Borders of 16 cut the 48-pixel box into nine equal cells. Sliced drawing stretches the
        // middle ones, so the 2-pixel frame stays thin at 640 by 360.
        atlas.AddSprite("panel", Box(48, new Color(0.17f, 0.24f, 0.28f, 0.97f)), new Vector4(16f, 16f, 16f, 16f));
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();
        var panelObject = new GameObject("Panel");
        // The window hangs under the panel and the panel under the root, so destroying the root
        // removes the whole interface.
        panelObject.transform.SetParent(root.transform, false);
        panelObject.AddComponent<UIPanel>();
        var sprite = new GameObject("Window");
        sprite.transform.SetParent(panelObject.transform, false);
        var window = sprite.AddComponent<UISprite>();
        window.atlas = atlas;
        window.spriteName = "panel";
        window.type = UISpriteType.Sliced;
        window.SetDimensions(640, 360);
        return new[] { cameraObject, under, over, root };
    }

    private static GameObject Effect(string name, Vector3 position, Material material)
    {
        var effect = Primitives.Create(PrimitiveType.Quad);
        effect.name = name;
        effect.transform.position = position;
        effect.transform.localScale = new Vector3(2f, 2f, 1f);
        effect.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return effect;
    }

    private static Texture2D GlowRing(int size)
    {
        var texture = new Texture2D(size, size) { name = "GlowRing" };
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var r = MathF.Sqrt(((x + 0.5f - half) * (x + 0.5f - half)) + ((y + 0.5f - half) * (y + 0.5f - half))) / half;
                // Brightest at r 0.7 and zero from 0.45 inwards and 0.95 outwards, so the glow
                // ends before the quad's edge and shows no square outline.
                var glow = MathF.Max(0f, 1f - (MathF.Abs(r - 0.7f) / 0.25f));
                // Squaring softens the fall-off: at r 0.825 glow is 0.5 and the alpha 0.25.
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, glow * glow));
            }
        }
        texture.Apply();
        return texture;
    }

    private static Texture2D Box(int size, Color fill)
    {
        var texture = new Texture2D(size, size) { name = "PanelBox" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance in pixels to the nearest side. Values 0 and 1 form the dark frame: at
                // size 48, x 46 gives 48 - 1 - 46 = 1.
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                texture.SetPixel(x, y, edge < 2 ? new Color(0.06f, 0.09f, 0.11f, 1f) : fill);
            }
        }
        texture.Apply();
        return texture;
    }
}
