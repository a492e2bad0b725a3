/*
 * Answers bounds, closest-point and ray queries for a sphere, each rebuilding its world centre and
 * radius through WorldSphere, so nothing is cached.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Physics;

/// <summary>A sphere around a local centre; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set; } = Vector3.zero;

    public float radius { get; set; } = 0.5f;

    public override Bounds bounds
    {
        get
        {
            WorldSphere(out var c, out var r);
            return new Bounds(c, Vector3.one * (2f * r));
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        WorldSphere(out var c, out var r);
        var offset = position - c;
        return offset.sqrMagnitude <= r * r ? position : c + (offset.normalized * r);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, float inflate, out float distance, out Vector3 normal)
    {
        normal = Vector3.up;
        WorldSphere(out var c, out var r);
        // Growing the sphere by inflate turns a swept-sphere test into a plain ray test; an origin
        // already inside the grown sphere gives no hit.
        if (!ShapeMath.RaySphere(origin, direction, c, r + inflate, maxDistance, out distance))
            return false;
        var toPoint = origin + (direction * distance) - c;
        // A hit at zero total radius lands on the centre, which gives no direction, so the normal
        // stays up.
        if (toPoint.sqrMagnitude > 0f)
            normal = toPoint.normalized;
        return true;
    }

    internal void WorldSphere(out Vector3 worldCenter, out float worldRadius)
    {
        var t = transform;
        worldCenter = t.TransformPoint(center);
        // Under scale (1, -3, 2), a radius of 0.5 becomes 0.5 * 3 = 1.5.
        worldRadius = MathF.Abs(radius) * ShapeMath.MaxAbs(t.lossyScale);
    }
}
