/*
 * Pairs an origin with a direction and passes each direction it is given through Vector3's
 * normalising, so that distances along the ray are in the same units as the origin.
 */
namespace Marksman.Engine.Maths;

/// <summary>A half-line from an origin along a direction that is always kept at unit length.</summary>
public struct Ray : IEquatable<Ray>
{
    private Vector3 rayDirection;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        // A direction shorter than 1e-5 normalises to zero, and GetPoint then returns the origin
        // at every distance.
        rayDirection = direction.normalized;
    }

    public Vector3 origin { readonly get; set; }

    public Vector3 direction
    {
        readonly get => rayDirection;
        set => rayDirection = value.normalized;
    }

    /// <summary>
    /// A negative distance gives a point behind the origin.
    /// </summary>
    public readonly Vector3 GetPoint(float distance) => origin + (rayDirection * distance);

    public static bool operator ==(Ray lhs, Ray rhs) => lhs.Equals(rhs);

    public static bool operator !=(Ray lhs, Ray rhs) => !lhs.Equals(rhs);

    public readonly bool Equals(Ray other) => origin.Equals(other.origin) && rayDirection.Equals(other.rayDirection);

    public override readonly bool Equals(object? obj) => obj is Ray other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(origin, rayDirection);

    public override readonly string ToString() => $"Origin: {origin}, Dir: {rayDirection}";
}
