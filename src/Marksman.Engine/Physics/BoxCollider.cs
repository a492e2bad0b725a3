using Marksman.Engine.Maths;

namespace Marksman.Engine.Physics;

/// <summary>A box of the given size around a local centre; it turns, scales and moves with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; } = Vector3.zero;

    public Vector3 size { get; set; } = Vector3.one;

    public override Bounds bounds
    {
        get
        {
            var half = size * 0.5f;
            var t = transform;
            var extents = ShapeMath.Abs(t.TransformVector(new Vector3(half.x, 0f, 0f)))
                + ShapeMath.Abs(t.TransformVector(new Vector3(0f, half.y, 0f)))
                + ShapeMath.Abs(t.TransformVector(new Vector3(0f, 0f, half.z)));
            return new Bounds(t.TransformPoint(center), extents * 2f);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var t = transform;
        var local = t.InverseTransformPoint(position);
        var half = ShapeMath.Abs(size * 0.5f);
        var clamped = Vector3.Min(Vector3.Max(local, center - half), center + half);
        return t.TransformPoint(clamped);
    }

    /// <summary>
    /// The ray is carried into the box's local space, where the box is axis-aligned. The map is affine,
    /// so the parameter found there is the world distance along the unit world direction.
    /// </summary>
    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, float inflate, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.up;
        var t = transform;
        var scale = t.lossyScale;
        if (scale.x == 0f || scale.y == 0f || scale.z == 0f)
            return false;
        var half = ShapeMath.Abs(size * 0.5f);

        // Cheap rejection with the enclosing sphere, so rays that pass far away cost little.
        var worldCenter = t.TransformPoint(center);
        var reach = (half.magnitude * ShapeMath.MaxAbs(scale)) + inflate;
        var oc = origin - worldCenter;
        var along = Vector3.Dot(oc, direction);
        var centerDistanceSqr = Vector3.Dot(oc, oc);
        var reachSqr = reach * reach;
        if (centerDistanceSqr > reachSqr && (along > 0f || (centerDistanceSqr - (along * along)) > reachSqr || -along - reach > maxDistance))
            return false;

        if (inflate > 0f)
            half += new Vector3(inflate / MathF.Abs(scale.x), inflate / MathF.Abs(scale.y), inflate / MathF.Abs(scale.z));
        var localOrigin = t.InverseTransformPoint(origin);
        var localDirection = t.InverseTransformVector(direction);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var lo = center[axis] - half[axis];
            var hi = center[axis] + half[axis];
            var o = localOrigin[axis];
            var d = localDirection[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            var near = MathF.Min(t1, t2);
            var far = MathF.Max(t1, t2);
            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
                enterSign = d > 0f ? -1f : 1f;
            }
            exit = MathF.Min(exit, far);
        }
        // Entering behind the origin means the origin is inside: that box is not hit.
        if (enterAxis < 0 || enter > exit || enter < 0f || enter > maxDistance)
            return false;
        var localNormal = Vector3.zero;
        localNormal[enterAxis] = enterSign;
        distance = enter;
        normal = ShapeMath.TransformNormal(t, localNormal);
        return true;
    }
}
