using System.Globalization;
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The gear models "Prefabs/Arm/arm_0" to "arm_4": the shooter's gloved hands and sleeves around a
/// rifle mounted at the same point (the left hand under the fore-end, the right on the grip). The
/// "Reload" clip takes the right hand to the bolt and back; "Store" turns the model for the shop.
/// </summary>
internal static class ArmPrefabs
{
    public const string StoreClipName = "Store";
    private const float ReloadSeconds = 1f;
    private static readonly Vector3 RightRest = new(0.034f, -0.085f, -0.115f);
    private static readonly Vector3 LeftRest = new(-0.012f, -0.066f, 0.3f);

    /// <summary>Glove, cuff and knuckle trim: cotton, leather, shooting, tactical, champion.</summary>
    private static readonly (string Glove, string Cuff, string Trim)[] Styles =
    [
        ("EDE8DA", "B9C3C7", "C9D1D6"),
        ("8A5A35", "5A3A22", "C98B4E"),
        ("1E2A32", "FF5A4E", "0F171C"),
        ("5E6B3A", "2B2F2A", "8A6A45"),
        ("15191C", "F5C542", "F5C542"),
    ];

    public static int Count => Styles.Length;

    public static void Register()
    {
        for (var i = 0; i < Styles.Length; i++)
        {
            var index = i;
            Marksman.Engine.Assets.Prefabs.Register(GunBaseController.ArmFolder + "arm_" + index.ToString(CultureInfo.InvariantCulture), () => Build(index));
        }
    }

    private static GameObject Build(int index)
    {
        var (gloveHex, cuffHex, trimHex) = Styles[index];
        var root = new GameObject("arm_" + index.ToString(CultureInfo.InvariantCulture));
        var glove = ModelKit.Lit("Glove", ModelKit.Hex(gloveHex));
        var cuff = ModelKit.Lit("Cuff", ModelKit.Hex(cuffHex));
        var trim = ModelKit.Lit("Trim", ModelKit.Hex(trimHex));
        var sleeve = ModelKit.Lit("Sleeve", ModelKit.Hex("2C3E48"));

        var right = Hand(root.transform, "RightHand", RightRest, 1f, glove, cuff, trim, sleeve);
        right.transform.localRotation = Quaternion.Euler(-18f, 0f, 0f);
        var left = Hand(root.transform, "LeftHand", LeftRest, -1f, glove, cuff, trim, sleeve);
        // Palm up under the fore-end, the forearm running back and down toward the shooter.
        left.transform.localRotation = Quaternion.Euler(60f, 0f, 0f);

        ModelKit.Player(root, ReloadClip(), StoreClip());
        return root;
    }

    /// <summary>A glove closed around a grip: palm, four curled fingers, thumb on top, a cuff and the sleeve going back to the shooter.</summary>
    private static GameObject Hand(Transform parent, string name, Vector3 position, float side, Material glove, Material cuff, Material trim, Material sleeve)
    {
        var hand = ModelKit.Node(parent, name, position);
        var t = hand.transform;
        ModelKit.Part(t, "Palm", PrimitiveType.Cube, new Vector3(side * 0.024f, 0f, 0f), new Vector3(0.02f, 0.085f, 0.065f), glove);
        ModelKit.Part(t, "Back", PrimitiveType.Cube, new Vector3(side * 0.03f, 0f, -0.005f), new Vector3(0.01f, 0.07f, 0.05f), trim);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.03f - (i * 0.02f);
            ModelKit.Part(t, "Finger" + i.ToString(CultureInfo.InvariantCulture), PrimitiveType.Capsule,
                new Vector3(-side * 0.004f, y, 0.03f), new Vector3(0.019f, 0.055f - (i == 3 ? 0.01f : 0f), 0.019f), glove, new Vector3(0f, 0f, 90f));
        }
        ModelKit.Part(t, "Thumb", PrimitiveType.Capsule, new Vector3(side * 0.006f, 0.048f, 0.0f), new Vector3(0.02f, 0.055f, 0.02f), glove, new Vector3(90f, 0f, 0f));
        ModelKit.Part(t, "Cuff", PrimitiveType.Cylinder, new Vector3(side * 0.02f, -0.06f, -0.01f), new Vector3(0.055f, 0.035f, 0.055f), cuff);
        ModelKit.Part(t, "Sleeve", PrimitiveType.Cylinder, new Vector3(side * 0.03f, -0.13f, -0.025f), new Vector3(0.058f, 0.11f, 0.058f), sleeve, new Vector3(-10f, 0f, side * 10f));
        return hand;
    }

    private static AnimationClip ReloadClip()
    {
        var clip = new AnimationClip(GunBaseController.ReloadClipName) { wrapMode = WrapMode.Once };
        // The right hand reaches up to the bolt knob, draws it back, pushes it home and returns to the grip.
        var knob = new Vector3(0.07f, 0.01f, -0.08f);
        clip.SetCurve("RightHand", "localPosition.x", ModelKit.Curve(0f, RightRest.x, 0.15f, knob.x, 0.85f, knob.x, 1f, RightRest.x));
        clip.SetCurve("RightHand", "localPosition.y", ModelKit.Curve(0f, RightRest.y, 0.15f, knob.y - 0.02f, 0.2f, knob.y, 0.8f, knob.y, 1f, RightRest.y));
        clip.SetCurve("RightHand", "localPosition.z", ModelKit.Curve(0f, RightRest.z, 0.15f, knob.z, 0.2f, knob.z, 0.45f, knob.z - 0.09f, 0.8f, knob.z, 1f, RightRest.z));
        clip.length = ReloadSeconds;
        return clip;
    }

    private static AnimationClip StoreClip()
    {
        var clip = new AnimationClip(StoreClipName) { wrapMode = WrapMode.Loop };
        clip.SetCurve(string.Empty, "localEulerAngles.y", ModelKit.Curve(0f, 0f, 6f, 360f));
        return clip;
    }
}
