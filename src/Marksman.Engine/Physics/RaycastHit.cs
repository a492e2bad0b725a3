using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Physics;

/// <summary>What a ray struck: the point, the surface normal there, the distance and the collider.</summary>
public struct RaycastHit
{
    public Vector3 point { readonly get; set; }

    public Vector3 normal { readonly get; set; }

    public float distance { readonly get; set; }

    public Collider? collider { readonly get; set; }

    public readonly Transform? transform => collider is { } c && c ? c.transform : null;

    public readonly Rigidbody? rigidbody => collider is { } c && c ? c.attachedRigidbody : null;
}
