/*
 * Builds the short-lived hit effects, the ready glow and the bullet holes out of primitives and
 * generated textures. RegisterAll ties each path to a builder: Impact serves the three surface
 * kinds with different colours, chip counts and sizes, Ready makes the glow, and Hole makes one
 * numbered variant. The builders only assemble objects; ImpactBurst and HitEffect, attached to the
 * roots, carry the behaviour and the lifetime.
 */
using System;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Effects;

namespace Marksman.Game.Prefabs;

/// <summary>The impact effects, the ready glow and the bullet holes.</summary>
public static class EffectPrefabs
{
    public const string BrickHitPath = "Prefabs/Effect/BulletHit_Brick";
    public const string WoodHitPath = "Prefabs/Effect/BulletHit_Wood";
    public const string PaperHitPath = "Prefabs/Effect/BulletHit_Paper";
    public const string ReadyEffectPath = "Prefabs/Effect/ReadyEffect";
    /// <summary>
    /// Valid path suffixes run from 0 to HoleVariants - 1, so 0 to 4. A path built with a number
    /// outside that range has no builder registered here.
    /// </summary>
    public const int HoleVariants = 5;

    private const float HoleSize = 0.045f;

    public static void RegisterAll()
    {
        Engine.Assets.Prefabs.Register(BrickHitPath, () => Impact("BulletHit_Brick", new Color(0.62f, 0.5f, 0.4f, 1f), 10, 0.025f));
        Engine.Assets.Prefabs.Register(WoodHitPath, () => Impact("BulletHit_Wood", new Color(0.72f, 0.56f, 0.34f, 1f), 8, 0.02f));
        Engine.Assets.Prefabs.Register(PaperHitPath, () => Impact("BulletHit_Paper", new Color(0.95f, 0.93f, 0.86f, 1f), 12, 0.018f));
        Engine.Assets.Prefabs.Register(ReadyEffectPath, Ready);
        for (var i = 0; i < HoleVariants; i++)
        {
            // The copy is needed because a for loop has a single variable that all its lambdas
            // share. Without it, a builder run after the loop would see i at 5 and ask for
            // Hole(5).
            var variant = i;
            Engine.Assets.Prefabs.Register(BulletController.BulletHolePath + variant.ToString(CultureInfo.InvariantCulture), () => Hole(variant));
        }
    }

    /// <summary>A flash and a spray of chips in <paramref name="colour"/>.</summary>
    private static GameObject Impact(string name, Color colour, int chips, float chipSize)
    {
        var root = new GameObject(name);
        var flash = Primitives.Create(PrimitiveType.Quad);
        // The name comes from ImpactBurst's own constant, so the two classes stay in step if it
        // changes.
        flash.name = ImpactBurst.FlashName;
        RemoveCollider(flash);
        flash.transform.SetParent(root.transform, false);
        var glow = RangeMaterials.Glow(new Color(1f, 0.85f, 0.55f, 1f));
        glow.mainTexture = ProceduralTextures.SoftDot();
        flash.GetComponent<MeshRenderer>()!.sharedMaterial = glow;
        flash.transform.localScale = Vector3.one * 0.12f;

        // One material serves all chips of an effect, so a change to it recolours the whole spray.
        var chipMaterial = RangeMaterials.Plain(colour);
        for (var i = 0; i < chips; i++)
        {
            var chip = Primitives.Create(PrimitiveType.Cube);
            chip.name = "Chip";
            RemoveCollider(chip);
            chip.transform.SetParent(root.transform, false);
            // A flat sliver rather than a cube: a brick chip of 0.025 measures 0.025 by 0.015 by
            // 0.0075.
            chip.transform.localScale = new Vector3(chipSize, chipSize * 0.6f, chipSize * 0.3f);
            // Turns depend only on the index, so every build looks the same: chip 0 is unturned
            // and chip 2 gets 74, 106 and 22 degrees. The chips all start at the root's origin.
            chip.transform.localRotation = Quaternion.Euler(i * 37f, i * 53f, i * 11f);
            chip.GetComponent<MeshRenderer>()!.sharedMaterial = chipMaterial;
        }
        // Added after the flash and chips are parented, so they are already in the hierarchy when
        // the component comes to life.
        root.AddComponent<ImpactBurst>();
        root.AddComponent<HitEffect>().m_HitEffectLifeTime = 1.2f;
        return root;
    }

    /// <summary>
    /// A soft ring of light the shooter shows when the shot is ready. The shooter puts the effect
    /// 1.5 below and 1 ahead of its view; the ring sits up on the view axis, in front of the scope
    /// view and the rest of the interface.
    /// </summary>
    private static GameObject Ready()
    {
        var root = new GameObject("ReadyEffect");
        var ring = new GameObject("Ring");
        ring.transform.SetParent(root.transform, false);
        // The 1.5 cancels the drop below the view, and 0.6 on top of the 1 ahead puts the ring 1.6
        // in front of the eye.
        ring.transform.localPosition = new Vector3(0f, 1.5f, 0.6f);
        ring.AddComponent<RenderFrontThanUI>();
        ring.AddComponent<MeshFilter>().sharedMesh = ShapeMeshes.Ring(0.16f, 0.2f, 48);
        ring.AddComponent<MeshRenderer>().sharedMaterial = RangeMaterials.Glow(new Color(0.45f, 0.9f, 1f, 1f));
        root.AddComponent<HitEffect>().m_HitEffectLifeTime = 1f;
        return root;
    }

    /// <summary>A hole picture just in front of the surface it sits on, facing the shooter.</summary>
    private static GameObject Hole(int variant)
    {
        var root = new GameObject("default_bullethole_" + variant.ToString(CultureInfo.InvariantCulture));
        var quad = Primitives.Create(PrimitiveType.Quad);
        quad.name = "Hole";
        RemoveCollider(quad);
        quad.transform.SetParent(root.transform, false);
        // The small step along negative z keeps the picture from sharing the surface's depth,
        // which would make it flicker.
        quad.transform.localPosition = new Vector3(0f, 0f, -0.004f);
        quad.transform.localRotation = Quaternion.Euler(0f, 0f, variant * 71f);
        // Size grows with the variant: 0.045 x 0.9 = 0.0405 for variant 0, up to 0.045 x 1.1 =
        // 0.0495 for variant 4.
        quad.transform.localScale = Vector3.one * HoleSize * (0.9f + (0.05f * variant));
        var material = new Material("Unlit/Transparent") { name = "BulletHole", mainTexture = ProceduralTextures.BulletHole(variant) };
        quad.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return root;
    }

    /// <summary>
    /// Keeps decoration out of raycasts and collisions. An object without a collider is left as it
    /// is, and the immediate form removes the component before the builder goes on.
    /// </summary>
    private static void RemoveCollider(GameObject gameObject)
    {
        if (gameObject.GetComponent<Collider>() is { } collider)
            EngineObject.DestroyImmediate(collider);
    }
}
