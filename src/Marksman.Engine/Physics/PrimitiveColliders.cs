using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Physics;

/// <summary>The collider each ready-made primitive carries, sized to its mesh.</summary>
internal static class PrimitiveColliders
{
    /// <summary>Flat primitives get a box this thin, so rays crossing them at any angle still hit.</summary>
    private const float FlatThickness = 0.001f;

    public static void Add(GameObject gameObject, PrimitiveType type)
    {
        switch (type)
        {
            case PrimitiveType.Cube:
                gameObject.AddComponent<BoxCollider>();
                break;
            case PrimitiveType.Sphere:
                gameObject.AddComponent<SphereCollider>();
                break;
            case PrimitiveType.Capsule:
            case PrimitiveType.Cylinder:
                gameObject.AddComponent<CapsuleCollider>();
                break;
            case PrimitiveType.Quad:
                gameObject.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, FlatThickness);
                break;
            case PrimitiveType.Plane:
                gameObject.AddComponent<BoxCollider>().size = new Vector3(10f, FlatThickness, 10f);
                break;
        }
    }
}
