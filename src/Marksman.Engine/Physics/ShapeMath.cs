using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Physics;

/// <summary>Analytic ray tests and pose helpers shared by the collider shapes.</summary>
internal static class ShapeMath
{
    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.x), MathF.Max(MathF.Abs(v.y), MathF.Abs(v.z)));

    public static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    /// <summary>
    /// Entry distance of a unit ray into a sphere. False when the origin is inside, the sphere is
    /// missed or behind, or the entry lies beyond the maximum distance.
    /// </summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float maxDistance, out float distance)
    {
        distance = 0f;
        var oc = origin - center;
        var b = Vector3.Dot(oc, direction);
        var c = Vector3.Dot(oc, oc) - (radius * radius);
        if (c < 0f || b > 0f)
            return false;
        var h = (b * b) - c;
        if (h < 0f)
            return false;
        var t = -b - MathF.Sqrt(h);
        if (t < 0f)
            t = 0f;
        if (t > maxDistance)
            return false;
        distance = t;
        return true;
    }

    /// <summary>
    /// Entry of a unit ray into a capsule (the points within <paramref name="radius"/> of segment a-b).
    /// The capsule is the union of a side cylinder and two end spheres, so with the origin outside,
    /// the entry is the nearest entry into any of the three.
    /// </summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.up;
        var ba = b - a;
        var baba = Vector3.Dot(ba, ba);
        var oa = origin - a;
        var along = baba > 0f ? Mathf.Clamp01(Vector3.Dot(oa, ba) / baba) : 0f;
        var nearestOnAxis = a + (ba * along);
        if ((origin - nearestOnAxis).sqrMagnitude < radius * radius)
            return false;

        var best = float.PositiveInfinity;
        if (baba > 1e-12f)
        {
            var bard = Vector3.Dot(ba, direction);
            var baoa = Vector3.Dot(ba, oa);
            var rdoa = Vector3.Dot(direction, oa);
            var oaoa = Vector3.Dot(oa, oa);
            var k = baba - (bard * bard);
            if (k > 1e-9f * baba)
            {
                var bb = (baba * rdoa) - (baoa * bard);
                var cc = (baba * oaoa) - (baoa * baoa) - (radius * radius * baba);
                var h = (bb * bb) - (k * cc);
                if (h >= 0f)
                {
                    var t = (-bb - MathF.Sqrt(h)) / k;
                    var y = baoa + (t * bard);
                    if (t >= 0f && y > 0f && y < baba)
                    {
                        best = t;
                        var point = origin + (direction * t);
                        normal = (point - (a + (ba * (y / baba)))).normalized;
                    }
                }
            }
        }
        if (RaySphere(origin, direction, a, radius, best, out var ta) && ta < best)
        {
            best = ta;
            normal = (origin + (direction * ta) - a).normalized;
        }
        if (RaySphere(origin, direction, b, radius, best, out var tb) && tb < best)
        {
            best = tb;
            normal = (origin + (direction * tb) - b).normalized;
        }
        if (float.IsPositiveInfinity(best) || best > maxDistance)
            return false;
        distance = best;
        return true;
    }

    /// <summary>
    /// A local surface normal in world space: the inverse transpose of the object's linear map,
    /// level by level (rotate, divide by scale), so squashed and stretched shapes keep true normals.
    /// </summary>
    public static Vector3 TransformNormal(Transform transform, Vector3 localNormal)
    {
        var n = localNormal;
        for (var current = transform; current is not null; current = current.parent)
        {
            var s = current.localScale;
            n = current.localRotation * new Vector3(
                s.x == 0f ? 0f : n.x / s.x,
                s.y == 0f ? 0f : n.y / s.y,
                s.z == 0f ? 0f : n.z / s.z);
        }
        return n.normalized;
    }
}
