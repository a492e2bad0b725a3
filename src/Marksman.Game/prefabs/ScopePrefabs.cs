/*
 * Registers a factory for each row of the style table and builds a sight from tubes and primitive
 * parts when one runs. Build derives nearly all positions along z from the style's tube length,
 * working from the middle to both ends, so changing one length moves bell, eyepiece, lenses and
 * rings together. The origin is at the foot of the mount, and the tube lies AxisHeight above it.
 */
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The sight models "Prefabs/Scope/scope_0" to "scope_5": a tube along +z on two rings whose
/// feet stand at the origin (the rifle's rail), with a flared objective bell, an eyepiece, turrets
/// and tinted lenses. Stronger sights are longer with a wider bell.
/// </summary>
internal static class ScopePrefabs
{
    /// <summary>
    /// Height of the optical axis above the origin; the ring feet are sized from it, so raising it
    /// lengthens them as well.
    /// </summary>
    private const float AxisHeight = 0.045f;

    /// <summary>Body colour, ring colour, tube length, bell radius, turret size.</summary>
    private static readonly (string Body, string Trim, float Length, float Bell, float Turret)[] Styles =
    [
        ("2B2F33", "5B7786", 0.22f, 0.024f, 0.014f),
        ("3B4A2F", "8A6A45", 0.26f, 0.028f, 0.015f),
        ("B59B6A", "2B2F2A", 0.28f, 0.03f, 0.017f),
        ("1B1F22", "7A8388", 0.32f, 0.034f, 0.02f),
        ("5C646A", "1E2A32", 0.36f, 0.038f, 0.022f),
        ("15191C", "F5C542", 0.38f, 0.044f, 0.024f),
    ];

    public static int Count => Styles.Length;

    public static void Register()
    {
        for (var i = 0; i < Styles.Length; i++)
        {
            // Each lambda needs its own copy, since the loop variable has already reached
            // Styles.Length when a factory runs later.
            var index = i;
            Marksman.Engine.Assets.Prefabs.Register(GunBaseController.ScopeFolder + "scope_" + index.ToString(CultureInfo.InvariantCulture), () => Build(index));
        }
    }

    private static GameObject Build(int index)
    {
        var (bodyHex, trimHex, length, bell, turret) = Styles[index];
        var root = new GameObject("scope_" + index.ToString(CultureInfo.InvariantCulture));
        var t = root.transform;
        var body = ModelKit.Lit("ScopeBody", ModelKit.Hex(bodyHex));
        var trim = ModelKit.Lit("ScopeTrim", ModelKit.Hex(trimHex));
        var lens = new Material("Standard") { name = "Lens", color = ModelKit.Hex("3A6F9A") };
        lens.SetColor(Material.EmissionColorProperty, ModelKit.Hex("12324A"));

        const float tubeRadius = 0.014f;
        var axis = new Vector3(0f, AxisHeight, 0f);
        ModelKit.Tube(t, "Tube", axis, tubeRadius, length, body);
        var bellLength = length * 0.22f;
        // Centres the bell so that its front face ends with the tube: a length of 0.22 gives a
        // bell of 0.0484 centred at 0.0858, reaching 0.11.
        var front = (length / 2f) - (bellLength / 2f);
        // A step halfway between the two radii, 0.019 for the first style. It reaches into the
        // bell's rear, so no gap shows.
        ModelKit.Tube(t, "Taper", axis + new Vector3(0f, 0f, front - (bellLength * 0.55f)), (tubeRadius + bell) / 2f, bellLength * 0.6f, body);
        ModelKit.Tube(t, "Bell", axis + new Vector3(0f, 0f, front), bell, bellLength, body);
        ModelKit.Tube(t, "BellRing", axis + new Vector3(0f, 0f, (length / 2f) + 0.002f), bell * 1.04f, 0.006f, trim);
        ModelKit.Tube(t, "FrontLens", axis + new Vector3(0f, 0f, (length / 2f) + 0.006f), bell * 0.86f, 0.003f, lens);

        var eyeLength = length * 0.18f;
        // The same reckoning at the rear: an eyepiece of 0.0396 centred at -0.0902 ends at -0.11.
        var back = -(length / 2f) + (eyeLength / 2f);
        ModelKit.Tube(t, "Eyepiece", axis + new Vector3(0f, 0f, back), tubeRadius * 1.55f, eyeLength, body);
        ModelKit.Tube(t, "EyeRing", axis + new Vector3(0f, 0f, -(length / 2f) - 0.002f), tubeRadius * 1.6f, 0.006f, trim);
        ModelKit.Tube(t, "RearLens", axis + new Vector3(0f, 0f, -(length / 2f) - 0.006f), tubeRadius * 1.3f, 0.003f, lens);

        // Half the turret's size is added to the tube's radius, so its base meets the tube
        // whatever the style.
        ModelKit.Part(t, "Turret", PrimitiveType.Cylinder, axis + new Vector3(0f, tubeRadius + (turret * 0.5f), 0f), new Vector3(turret * 1.4f, turret, turret * 1.4f), trim);
        ModelKit.Part(t, "SideTurret", PrimitiveType.Cylinder, axis + new Vector3(tubeRadius + (turret * 0.5f), 0f, 0f), new Vector3(turret * 1.4f, turret, turret * 1.4f), trim, new Vector3(0f, 0f, 90f));
        ModelKit.Part(t, "Saddle", PrimitiveType.Cube, axis, new Vector3((tubeRadius * 2f) + 0.008f, (tubeRadius * 2f) + 0.004f, turret * 2.2f), body);

        foreach (var (name, z) in new[] { ("RingFront", length * 0.18f), ("RingBack", -length * 0.2f) })
        {
            ModelKit.Tube(t, name, axis + new Vector3(0f, 0f, z), tubeRadius * 1.25f, 0.014f, trim);
            // The foot spans heights 0.002 to 0.035 and so reaches into the ring, whose lowest
            // point is 0.0275.
            ModelKit.Part(t, name + "Foot", PrimitiveType.Cube, new Vector3(0f, AxisHeight / 2f - 0.004f, z), new Vector3(0.026f, AxisHeight - 0.012f, 0.014f), trim);
        }
        return root;
    }
}
