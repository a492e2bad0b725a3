/*
 * Represents an axis-aligned box and answers containment, overlap, ray and nearest-point queries
 * on it. Only the centre and half-size are stored; size, min and max are computed from them on
 * each read. Writes by corner go through SetMinMax, which both Encapsulate overloads also end in.
 * Extents are expected to be non-negative: with a negative one, min lies above max and Contains
 * rejects every point.
 */
using System.Globalization;

namespace Marksman.Engine.Maths;

/// <summary>An axis-aligned box given by its centre and half-size (extents).</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 center { readonly get; set; }

    public Vector3 extents { readonly get; set; }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        // The opposite corner stays put, so both centre and extents change: on an axis spanning 0
        // to 4, setting min to 2 gives extents 1 and centre 3.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(Vector3 newMin, Vector3 newMax)
    {
        // Extents must be set first because the centre is derived from them: corners 2 and 6 give
        // extents 2, then centre 4.
        extents = (newMax - newMin) * 0.5f;
        center = newMin + extents;
    }

    /// <summary>True for points inside or on the surface.</summary>
    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.x >= lo.x && point.x <= hi.x
            && point.y >= lo.y && point.y <= hi.y
            && point.z >= lo.z && point.z <= hi.z;
    }

    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds bounds)
    {
        // Two opposite corners are enough, since the point overload takes the minimum and maximum
        // per axis.
        Encapsulate(bounds.center - bounds.extents);
        Encapsulate(bounds.center + bounds.extents);
    }

    /// <summary>True when the boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds bounds)
    {
        var lo = min;
        var hi = max;
        var otherLo = bounds.min;
        var otherHi = bounds.max;
        return lo.x <= otherHi.x && hi.x >= otherLo.x
            && lo.y <= otherHi.y && hi.y >= otherLo.y
            && lo.z <= otherHi.z && hi.z >= otherLo.z;
    }

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>
    /// Distance along the ray to the first point in the box; a ray that starts inside reports 0.
    /// </summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        var lo = min;
        var hi = max;
        // The ray is inside the box where its intervals for the three axes overlap. The range
        // starts unbounded and each axis can only narrow it.
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.origin[axis];
            var direction = ray.direction[axis];
            // A ray parallel to this pair of faces never crosses them, and dividing by the tiny
            // direction would give infinity or NaN. The origin alone decides: outside the pair is
            // a miss, otherwise the axis sets no limit.
            if (MathF.Abs(direction) < 1e-12f)
            {
                if (origin < lo[axis] || origin > hi[axis])
                {
                    distance = 0f;
                    return false;
                }

                continue;
            }

            var t1 = (lo[axis] - origin) / direction;
            var t2 = (hi[axis] - origin) / direction;
            // Min and Max sort the two crossings, because a negative direction meets the hi face
            // first. For faces 2 and 4, origin 6 and direction -1, t1 is 4 and t2 is 2, so the
            // axis contributes 2 to 4.
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }

        // A negative far puts the whole box behind the origin; near beyond far means the axis
        // intervals share no point.
        if (far < 0f || near > far)
        {
            distance = 0f;
            return false;
        }

        // Near is negative when the ray starts inside, hence the floor of 0. The value counts in
        // lengths of ray.direction.
        distance = MathF.Max(0f, near);
        return true;
    }

    /// <summary>The point of the box nearest to the given one (the point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

    public static bool operator ==(Bounds lhs, Bounds rhs) => lhs.center == rhs.center && lhs.extents == rhs.extents;

    public static bool operator !=(Bounds lhs, Bounds rhs) => !(lhs == rhs);

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Center: {center}, Extents: {extents}");
}
