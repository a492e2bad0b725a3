using System;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The bullet templates "Prefabs/Bullet/bullet_0" to "bullet_5": a rigid body without gravity
/// (the flight moves it) holding the visible cartridge "BulletResourcePoint", nose along +z, with
/// a small "windArrow" over it. The flight component is added by the caller's hook, which gets the
/// bullet's root and its visible model.
/// </summary>
internal static class BulletPrefabs
{
    public const string ModelName = "BulletResourcePoint";
    public const string WindArrowName = "windArrow";

    /// <summary>Tip colour, case colour, calibre scale and length scale: standard, match, heavy, streamlined, wind-cutter, gold tip.</summary>
    private static readonly (string Tip, string Case, float Calibre, float Length)[] Styles =
    [
        ("B87333", "D4A53C", 1f, 1f),
        ("1E2A32", "D4A53C", 1f, 1.05f),
        ("8E979C", "B8860B", 1.3f, 1.05f),
        ("FF5A4E", "D4A53C", 0.9f, 1.25f),
        ("48C6EF", "C9D1D6", 0.95f, 1.2f),
        ("F5C542", "2C3E48", 1.05f, 1.15f),
    ];

    public static int Count => Styles.Length;

    public static void Register(Action<GameObject, GameObject>? attachFlight)
    {
        for (var i = 0; i < Styles.Length; i++)
        {
            var index = i;
            Marksman.Engine.Assets.Prefabs.Register(GunBaseController.BulletFolder + "bullet_" + index.ToString(CultureInfo.InvariantCulture), () => Build(index, attachFlight));
        }
    }

    private static GameObject Build(int index, Action<GameObject, GameObject>? attachFlight)
    {
        var (tipHex, caseHex, calibre, length) = Styles[index];
        var root = new GameObject("bullet_" + index.ToString(CultureInfo.InvariantCulture));
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;

        var model = ModelKit.Node(root.transform, ModelName, Vector3.zero);
        var t = model.transform;
        var brass = ModelKit.Lit("Case", ModelKit.Hex(caseHex));
        var copper = ModelKit.Lit("Jacket", ModelKit.Hex("B87333"));
        var tip = ModelKit.Lit("Tip", ModelKit.Hex(tipHex));
        var radius = 0.011f * calibre;
        var caseLength = 0.05f * length;
        var jacketLength = 0.03f * length;
        ModelKit.Tube(t, "Case", new Vector3(0f, 0f, -caseLength / 2f), radius, caseLength, brass);
        ModelKit.Tube(t, "Rim", new Vector3(0f, 0f, -caseLength), radius * 1.05f, 0.004f, brass);
        ModelKit.Tube(t, "Jacket", new Vector3(0f, 0f, jacketLength / 2f), radius * 0.8f, jacketLength, copper);
        ModelKit.Part(t, "Ogive", PrimitiveType.Sphere, new Vector3(0f, 0f, jacketLength), new Vector3(radius * 1.6f, radius * 1.6f, radius * 3.2f), copper);
        ModelKit.Part(t, "Tip", PrimitiveType.Sphere, new Vector3(0f, 0f, jacketLength + (radius * 1.3f)), new Vector3(radius * 0.7f, radius * 0.7f, radius * 1.2f), tip);

        var arrow = new GameObject(WindArrowName);
        arrow.transform.SetParent(t, false);
        arrow.transform.localPosition = new Vector3(0f, radius * 2.6f, 0f);
        arrow.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        arrow.AddComponent<MeshFilter>().sharedMesh = ShapeMeshes.Extrude(ArrowOutline(0.02f + (0.012f * index)), 0.002f);
        arrow.AddComponent<MeshRenderer>().sharedMaterial = ModelKit.Unlit("WindArrow", ModelKit.Hex("9FD3F2"));

        attachFlight?.Invoke(root, model);
        return root;
    }

    /// <summary>An arrow in the xy plane pointing up (+y), centred on the origin.</summary>
    private static Vector2[] ArrowOutline(float length)
    {
        var half = length / 2f;
        const float shaft = 0.003f;
        const float head = 0.008f;
        return
        [
            new(-shaft, -half), new(shaft, -half), new(shaft, half - head), new(head, half - head),
            new(0f, half), new(-head, half - head), new(-shaft, half - head),
        ];
    }
}
