namespace Marksman.Engine.Maths;

/// <summary>
/// A plane as a unit normal and a signed distance: points p on it satisfy Dot(normal, p) + distance = 0.
/// </summary>
public struct Plane : IEquatable<Plane>
{
    private Vector3 planeNormal;

    public Plane(Vector3 inNormal, float d)
    {
        planeNormal = inNormal.normalized;
        distance = d;
    }

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        planeNormal = inNormal.normalized;
        distance = -Vector3.Dot(planeNormal, inPoint);
    }

    /// <summary>The plane through three points, its normal by the left-hand rule from a to b to c.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
        : this(Vector3.Cross(b - a, c - a), a)
    {
    }

    public Vector3 normal
    {
        readonly get => planeNormal;
        set => planeNormal = value.normalized;
    }

    public float distance { readonly get; set; }

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint)
    {
        planeNormal = inNormal.normalized;
        distance = -Vector3.Dot(planeNormal, inPoint);
    }

    /// <summary>Signed distance: positive on the side the normal points to.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(planeNormal, point) + distance;

    /// <summary>True when the point is on the side the normal points to.</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - (planeNormal * GetDistanceToPoint(point));

    /// <summary>
    /// Distance along the ray to the plane. False when the ray is parallel (enter is 0) or the
    /// plane lies behind the origin (enter is the negative distance).
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        var along = Vector3.Dot(ray.direction, planeNormal);
        var toPlane = -Vector3.Dot(ray.origin, planeNormal) - distance;
        if (MathF.Abs(along) < 1e-6f)
        {
            enter = 0f;
            return false;
        }

        enter = toPlane / along;
        return enter > 0f;
    }

    public static bool operator ==(Plane lhs, Plane rhs) => lhs.Equals(rhs);

    public static bool operator !=(Plane lhs, Plane rhs) => !lhs.Equals(rhs);

    public readonly bool Equals(Plane other) => planeNormal.Equals(other.planeNormal) && distance.Equals(other.distance);

    public override readonly bool Equals(object? obj) => obj is Plane other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(planeNormal, distance);

    public override readonly string ToString() => $"(normal:{planeNormal}, distance:{distance.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)})";
}
