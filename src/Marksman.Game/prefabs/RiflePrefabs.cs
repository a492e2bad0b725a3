/*
 * Registers one factory per row of the style table and assembles a rifle from primitive parts when
 * a factory runs. Build places the shared receiver and fore-end first, then the parts that depend
 * on the style, and tracks where the barrel ends so that the flashes sit at the true front. It
 * then fills in a GunScript and adds the two clips. The clips find the bolt by its node name and
 * absolute position, and reach the components by method name, so the node, BoltRest and the curves
 * must change together.
 */
using Marksman.Engine.Animation;
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The rifle models "Prefabs/Rifle/rifle_0" to "rifle_7": bolt-action rifles along +z with the
/// receiver's centre at the origin, a rail on top for the scope, the bolt handle on the right.
/// Each carries a <see cref="GunScript"/>, a "Reload" clip that works the bolt and a "Fire" clip
/// whose events flash the muzzle, throw out the case and sound the bolt being worked.
/// </summary>
internal static class RiflePrefabs
{
    /// <summary>
    /// Height of the rail's upper face: the rail's centre at 0.041 plus half its 0.012 thickness.
    /// Change it together with the Rail part in Build.
    /// </summary>
    public const float ReceiverTop = 0.047f;
    /// <summary>
    /// Half of the receiver's 0.26 length, so barrels start flush with its front face.
    /// </summary>
    private const float ReceiverFront = 0.13f;
    /// <summary>
    /// Whole length of the fire clip: 0.15 s before the bolt moves, then 0.45 s of bolt work.
    /// </summary>
    private const float FireSeconds = 0.6f;
    private const string BoltSound = "gun_bolt_action";
    /// <summary>
    /// Used both to place the Bolt node and as the base of its z curve. The curve writes absolute
    /// positions, so two differing values would make the bolt jump when a clip starts.
    /// </summary>
    private static readonly Vector3 BoltRest = new(0.03f, 0.012f, -0.075f);

    /// <summary>Training, hunting, match, scout, precision, long-range, heavy sniper, champion.</summary>
    private static readonly RifleStyle[] Styles =
    [
        new("C9A36B", "8E979C", "5B7786", 0.40f, 0.011f, false, false, false, false, 0.9f),
        new("6B4226", "2F3A40", "B8860B", 0.50f, 0.011f, false, false, false, false, 0.9f),
        new("3F6E9E", "3A4248", "C9D1D6", 0.55f, 0.012f, false, false, false, true, 1.0f),
        new("556B2F", "2B2F2A", "8A6A45", 0.40f, 0.012f, true, false, true, false, 0.9f),
        new("C2A878", "3D3A35", "5E8C3A", 0.60f, 0.013f, true, false, true, true, 1.0f),
        new("24282B", "4A5258", "7A8388", 0.66f, 0.013f, true, true, true, false, 1.1f),
        new("4B5320", "1E2A32", "F2A93B", 0.70f, 0.018f, true, true, true, false, 1.25f),
        new("161A1D", "202427", "F5C542", 0.68f, 0.014f, true, true, true, true, 1.1f),
    ];

    public static int Count => Styles.Length;

    public static void Register()
    {
        for (var i = 0; i < Styles.Length; i++)
        {
            // The lambda runs later and would otherwise capture the loop variable itself, which
            // ends at Styles.Length and would index past the table.
            var index = i;
            Marksman.Engine.Assets.Prefabs.Register(GunBaseController.RifleFolder + "rifle_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Build(index));
        }
    }

    /// <summary>
    /// The index is not checked; it must be a valid row of Styles, which the loop in Register
    /// guarantees.
    /// </summary>
    private static GameObject Build(int index)
    {
        var style = Styles[index];
        var root = new GameObject("rifle_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var stock = ModelKit.Lit("Stock", ModelKit.Hex(style.Stock));
        var metal = ModelKit.Lit("Metal", ModelKit.Hex(style.Metal));
        var accent = ModelKit.Lit("Accent", ModelKit.Hex(style.Accent));
        var rubber = ModelKit.Lit("Rubber", ModelKit.Hex("15191C"));
        var t = root.transform;

        ModelKit.Part(t, "Receiver", PrimitiveType.Cube, Vector3.zero, new Vector3(0.05f, 0.07f, 0.26f), metal);
        ModelKit.Part(t, "Rail", PrimitiveType.Cube, new Vector3(0f, 0.041f, 0f), new Vector3(0.03f, 0.012f, 0.22f), accent);
        ModelKit.Part(t, "EjectionPort", PrimitiveType.Cube, new Vector3(0.024f, 0.016f, 0.0f), new Vector3(0.005f, 0.02f, 0.07f), rubber);

        // Distance of the bare barrel's tip from the origin: the first style gives 0.13 + 0.40 =
        // 0.53. The barrel tube is centred halfway, at 0.33.
        var barrelEnd = ReceiverFront + style.BarrelLength;
        ModelKit.Tube(t, "Barrel", new Vector3(0f, 0.012f, ReceiverFront + (style.BarrelLength / 2f)), style.BarrelRadius, style.BarrelLength, metal);
        ModelKit.Part(t, "ForeEnd", PrimitiveType.Cube, new Vector3(0f, -0.012f, 0.27f), new Vector3(0.058f, 0.062f, 0.28f), stock);
        ModelKit.Part(t, "ForeEndTip", PrimitiveType.Cube, new Vector3(0f, -0.012f, 0.415f), new Vector3(0.06f, 0.064f, 0.012f), accent);

        BuildStock(t, style, stock, rubber, accent);
        ModelKit.Part(t, "Grip", PrimitiveType.Cube, new Vector3(0f, -0.085f, -0.115f), new Vector3(0.036f, 0.1f, 0.045f), stock, new Vector3(-18f, 0f, 0f));
        ModelKit.Part(t, "TriggerGuard", PrimitiveType.Cube, new Vector3(0f, -0.062f, -0.035f), new Vector3(0.012f, 0.006f, 0.07f), metal);
        ModelKit.Part(t, "Trigger", PrimitiveType.Cube, new Vector3(0f, -0.048f, -0.045f), new Vector3(0.006f, 0.024f, 0.006f), accent, new Vector3(15f, 0f, 0f));
        if (style.BoxMagazine)
            ModelKit.Part(t, "Magazine", PrimitiveType.Cube, new Vector3(0f, -0.07f, 0.035f), new Vector3(0.034f, 0.08f, 0.07f), rubber, new Vector3(8f, 0f, 0f));
        else
            ModelKit.Part(t, "FloorPlate", PrimitiveType.Cube, new Vector3(0f, -0.046f, 0.035f), new Vector3(0.038f, 0.01f, 0.08f), metal);

        // The clips animate a child called "Bolt", so renaming this node breaks both of them.
        // Handle and knob are its children and move with it.
        var bolt = ModelKit.Node(t, "Bolt", BoltRest);
        ModelKit.Part(bolt.transform, "Handle", PrimitiveType.Cylinder, new Vector3(0.022f, 0f, 0f), new Vector3(0.009f, 0.045f, 0.009f), metal, new Vector3(0f, 0f, 90f));
        ModelKit.Part(bolt.transform, "Knob", PrimitiveType.Sphere, new Vector3(0.046f, 0f, 0f), new Vector3(0.022f, 0.022f, 0.022f), accent);

        // Placed at the bare barrel's tip before any brake is added to barrelEnd, because the
        // brake and crown are positioned relative to this node.
        var muzzle = ModelKit.Node(t, "Muzzle", new Vector3(0f, 0.012f, barrelEnd));
        if (style.MuzzleBrake)
        {
            // Thicker barrels get longer brakes: a radius of 0.012 gives 0.055 + 0.018 = 0.073.
            var brakeLength = 0.055f + (style.BarrelRadius * 1.5f);
            ModelKit.Tube(muzzle.transform, "Brake", new Vector3(0f, 0f, brakeLength / 2f), style.BarrelRadius * 1.7f, brakeLength, metal);
            ModelKit.Part(muzzle.transform, "PortLeft", PrimitiveType.Cube, new Vector3(-style.BarrelRadius * 1.6f, 0f, brakeLength * 0.55f), new Vector3(0.004f, style.BarrelRadius * 1.6f, brakeLength * 0.35f), rubber);
            ModelKit.Part(muzzle.transform, "PortRight", PrimitiveType.Cube, new Vector3(style.BarrelRadius * 1.6f, 0f, brakeLength * 0.55f), new Vector3(0.004f, style.BarrelRadius * 1.6f, brakeLength * 0.35f), rubber);
            // Moves the flash position to the brake's front. With a 0.40 barrel of radius 0.012 it
            // goes from 0.53 to 0.603, while the Muzzle node stays at 0.53.
            barrelEnd += brakeLength;
        }
        else
        {
            ModelKit.Tube(muzzle.transform, "Crown", new Vector3(0f, 0f, 0.008f), style.BarrelRadius * 1.15f, 0.016f, accent);
        }
        if (style.Bipod)
            BuildBipod(t, style, metal, rubber);

        var gun = root.AddComponent<GunScript>();
        var flashPoint = new Vector3(0f, 0.012f, barrelEnd);
        // Flash size follows the bore: a radius of 0.011 gives a scale of 1.22, and 0.018 gives
        // 1.36. The extra 0.01 keeps this sprite just ahead of the two side ones.
        gun.muzzleFlash = FlashSprite(t, "MuzzleFlash", flashPoint + new Vector3(0f, 0f, 0.01f), Quaternion.identity, 1f + (style.BarrelRadius * 20f));
        gun.sideMuzzle = FlashSprite(t, "SideMuzzle", flashPoint, Quaternion.Euler(0f, -90f, 0f), 1f);
        // The right-hand turn applies first, laying the sprite along the barrel as for SideMuzzle;
        // the roll about the barrel then sets it at right angles to that one.
        gun.topMuzzle = FlashSprite(t, "TopMuzzle", flashPoint, Quaternion.AngleAxis(90f, Vector3.forward) * Quaternion.Euler(0f, -90f, 0f), 1f);
        gun.randomMuzzleSprite = MuzzleFlashSprites.Stars();
        gun.randomMuzzleSideSprite = MuzzleFlashSprites.Flames();
        gun.casing = Resources.Load<GameObject>(CasingPrefab.Path);
        // Sits at x 0.035, just outside the ejection port, whose outer face is at 0.0265, so cases
        // appear beside the receiver and not inside it.
        gun.casingSpawnPoint = ModelKit.Node(t, "CasingSpawnPoint", new Vector3(0.035f, 0.02f, 0f)).transform;
        gun.boltOrPumpDelay = 0.3f;
        // The same style value sets the reload clip's length below, which keeps the gun's timing
        // and the visible bolt movement equal.
        gun.reloadDuration = style.ReloadSeconds;
        gun.clipSize = style.BoxMagazine ? 10f : 5f;

        // The fire clip's sound event names a method of this component and its other events name
        // methods of GunScript, so both sit on the root that gets the clips.
        root.AddComponent<AnimationController>();
        ModelKit.Player(root, ReloadClip(style.ReloadSeconds), FireClip());
        return root;
    }

    /// <summary>
    /// The stock has the same size and place for all styles; they differ in materials and in the
    /// optional thumbhole bar. The butt pad closes the rear end near z = -0.46.
    /// </summary>
    private static void BuildStock(Transform t, RifleStyle style, Material stock, Material rubber, Material accent)
    {
        ModelKit.Part(t, "Stock", PrimitiveType.Cube, new Vector3(0f, -0.03f, -0.3f), new Vector3(0.044f, 0.085f, 0.32f), stock, new Vector3(-4f, 0f, 0f));
        ModelKit.Part(t, "Comb", PrimitiveType.Cube, new Vector3(0f, 0.022f, -0.3f), new Vector3(0.04f, 0.03f, 0.18f), stock);
        ModelKit.Part(t, "ButtPad", PrimitiveType.Cube, new Vector3(0f, -0.035f, -0.465f), new Vector3(0.048f, 0.12f, 0.018f), rubber);
        if (style.Thumbhole)
        {
            // The thumbhole's web: a lighter bar across the stock's neck.
            ModelKit.Part(t, "Thumbhole", PrimitiveType.Cube, new Vector3(0f, -0.02f, -0.19f), new Vector3(0.046f, 0.018f, 0.05f), accent);
        }
    }

    private static void BuildBipod(Transform t, RifleStyle style, Material metal, Material rubber)
    {
        // Mounted 45% of the way along the barrel, so longer barrels carry it further forward: a
        // 0.66 barrel puts it at 0.13 + 0.297 = 0.427, near the fore-end's tip.
        var mount = ModelKit.Node(t, "Bipod", new Vector3(0f, -0.045f, ReceiverFront + (style.BarrelLength * 0.45f)));
        ModelKit.Part(mount.transform, "Clamp", PrimitiveType.Cube, Vector3.zero, new Vector3(0.05f, 0.02f, 0.03f), metal);
        // The sign mirrors both the sideways offset and the lean, so one set of numbers serves
        // both legs. The feet's offsets are set by hand to meet the leg ends and must follow a
        // change of leg length or angle.
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Part(mount.transform, side < 0f ? "LegLeft" : "LegRight", PrimitiveType.Cylinder,
                new Vector3(side * 0.035f, -0.1f, 0.03f), new Vector3(0.012f, 0.2f, 0.012f), metal, new Vector3(-15f, 0f, side * 18f));
            ModelKit.Part(mount.transform, side < 0f ? "FootLeft" : "FootRight", PrimitiveType.Sphere,
                new Vector3(side * 0.066f, -0.195f, 0.056f), new Vector3(0.02f, 0.02f, 0.02f), rubber);
        }
    }

    private static GameObject FlashSprite(Transform parent, string name, Vector3 position, Quaternion rotation, float scale)
    {
        var flash = ModelKit.Node(parent, name, position);
        flash.transform.localRotation = rotation;
        flash.transform.localScale = new Vector3(scale, scale, scale);
        var renderer = flash.AddComponent<SpriteRenderer>();
        renderer.sharedMaterial = new Material("Particles/Additive") { name = "MuzzleFlash" };
        // Starts switched off so that a freshly built rifle shows no flash; the object itself
        // stays active.
        renderer.enabled = false;
        return flash;
    }

    /// <summary>The bolt lifted, drawn back, pushed home and turned down again.</summary>
    private static AnimationClip ReloadClip(float seconds)
    {
        var clip = new AnimationClip(GunBaseController.ReloadClipName) { wrapMode = WrapMode.Once };
        AddBoltCycle(clip, 0f, seconds);
        clip.length = seconds;
        return clip;
    }

    /// <summary>Muzzle flash and case at the shot, then the bolt worked for the next round.</summary>
    private static AnimationClip FireClip()
    {
        var clip = new AnimationClip(GunBaseController.FireClipName) { wrapMode = WrapMode.Once };
        clip.AddEvent(new AnimationEvent(0f, nameof(GunScript.OnShoot)));
        clip.AddEvent(new AnimationEvent(0f, nameof(GunScript.EjectCasing)));
        // Starts at the same 0.15 s as the bolt cycle below; move both together or the sound
        // drifts from the movement.
        clip.AddEvent(new AnimationEvent(0.15f, nameof(AnimationController.PlaySFX), BoltSound));
        // The cycle takes what is left after the delay, 0.45 s, so it ends exactly at FireSeconds.
        AddBoltCycle(clip, 0.15f, FireSeconds - 0.15f);
        clip.length = FireSeconds;
        return clip;
    }

    /// <summary>
    /// Shared by both clips: the phases are fractions of the given time, so a slower rifle
    /// stretches the whole movement evenly.
    /// </summary>
    private static void AddBoltCycle(AnimationClip clip, float start, float seconds)
    {
        // In the fire clip (start 0.15, 0.45 s long) the fractions 0.2, 0.45, 0.8 and 1 fall at
        // 0.24, 0.3525, 0.51 and 0.6 s.
        float At(float fraction) => start + (fraction * seconds);
        // Time and value pairs. The extra key at 0 holds the handle down until the cycle starts;
        // with a start of 0 it coincides with the next key at the same value.
        clip.SetCurve("Bolt", "localEulerAngles.z", ModelKit.Curve(0f, 0f, At(0f), 0f, At(0.2f), 70f, At(0.8f), 70f, At(1f), 0f));
        // The bolt slides from z -0.075 back to -0.165 and home again between fractions 0.2 and
        // 0.8, exactly while the handle is held at 70 degrees, so it does not slide while still
        // turned down.
        clip.SetCurve("Bolt", "localPosition.z", ModelKit.Curve(0f, BoltRest.z, At(0.2f), BoltRest.z, At(0.45f), BoltRest.z - 0.09f, At(0.8f), BoltRest.z, At(1f), BoltRest.z));
    }
}
