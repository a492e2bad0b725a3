using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The spent cartridge case the rifles throw out: a brass tube with a rigid body that spins,
/// falls and chinks when it lands on an object tagged <see cref="GroundTag"/>.
/// </summary>
internal static class CasingPrefab
{
    public const string Path = "Prefabs/Objects/ShellCasing";

    /// <summary>The tag of the range's floor that a case lands on with its sound.</summary>
    public const string GroundTag = "Ground";

    public static void Register() => Marksman.Engine.Assets.Prefabs.Register(Path, Build);

    private static GameObject Build()
    {
        var brass = ModelKit.Lit("Brass", ModelKit.Hex("D4A53C"));
        var primer = ModelKit.Lit("Primer", ModelKit.Hex("B87333"));
        var root = Primitives.Create(PrimitiveType.Cylinder);
        root.name = "ShellCasing";
        root.layer = Marksman.Engine.Physics.LayerMask.NameToLayer("Ignore Raycast");
        root.transform.localScale = new Vector3(0.014f, 0.026f, 0.014f);
        root.GetComponent<MeshRenderer>()!.sharedMaterial = brass;
        var neck = ModelKit.Part(root.transform, "Neck", PrimitiveType.Cylinder, new Vector3(0f, 1.15f, 0f), new Vector3(0.7f, 0.35f, 0.7f), brass);
        neck.layer = root.layer;
        var cap = ModelKit.Part(root.transform, "Primer", PrimitiveType.Cylinder, new Vector3(0f, -1.02f, 0f), new Vector3(0.5f, 0.05f, 0.5f), primer);
        cap.layer = root.layer;

        var body = root.AddComponent<Rigidbody>();
        body.mass = 0.01f;
        var casing = root.AddComponent<CasingScript>();
        casing.minimumXForce = 0.6f;
        casing.maximumXForce = 0.9f;
        casing.minimumYForce = 0.5f;
        casing.maximumYForce = 0.8f;
        casing.minimumZForce = -0.02f;
        casing.maximumZForce = 0.02f;
        casing.rotateSpeed = 900f;
        casing.despawnTime = 3f;
        casing.groundTag = GroundTag;
        casing.shellCasingSoundName = "gun_shell_casing";
        return root;
    }
}
