/*
 * Provides 2D vector arithmetic as a mutable value type. Static methods return new values, and the
 * damping overloads also update the velocity passed by reference; Set, Scale, the instance
 * Normalize and the index setter change the instance itself. The tolerances for normalising and
 * for approximate equality come from Vector3, and the whole damping step runs there, so a change
 * in Vector3 alters results here too.
 */
using System.Globalization;

namespace Marksman.Engine.Maths;

/// <summary>
/// A 2D point or direction (x right, y up). <c>==</c> is approximate (distance under 1e-5);
/// <see cref="Equals(Vector2)"/> is exact.
/// </summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 zero => new(0f, 0f);

    public static Vector2 one => new(1f, 1f);

    public static Vector2 up => new(0f, 1f);

    public static Vector2 down => new(0f, -1f);

    public static Vector2 left => new(-1f, 0f);

    public static Vector2 right => new(1f, 0f);

    public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);

    public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Vector2 index must be 0 or 1."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Vector2 index must be 0 or 1.");
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt((x * x) + (y * y));

    public readonly float sqrMagnitude => (x * x) + (y * y);

    public readonly Vector2 normalized => Normalize(this);

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    public void Normalize() => this = Normalize(this);

    public void Scale(Vector2 scale)
    {
        x *= scale.x;
        y *= scale.y;
    }

    /// <summary>Unit vector in the direction of value, or zero when value is shorter than 1e-5.</summary>
    public static Vector2 Normalize(Vector2 value)
    {
        var length = value.magnitude;
        // A length of exactly 1e-5 also gives zero, and so does a NaN length, because the
        // comparison is then false. The test keeps tiny lengths out of the division.
        return length > Vector3.NormalizeEpsilon ? value / length : zero;
    }

    public static float Dot(Vector2 lhs, Vector2 rhs) => (lhs.x * rhs.x) + (lhs.y * rhs.y);

    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Here t is not limited: between 0 and 10, t 0.25 gives 2.5 and t 1.5 gives 15, where Lerp
    /// would stop at 10.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) =>
        new(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t));

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.magnitude;
        // The first test keeps the step from passing the target. The second matters when
        // maxDistanceDelta is negative and the points coincide, where dividing by the distance
        // would give NaN.
        if (distance <= maxDistanceDelta || distance == 0f)
        {
            return target;
        }

        // From (0, 0) to (3, 4) with a step of 1, the distance is 5 and the result is (0.6, 0.8).
        // A negative step moves away from the target.
        return current + (delta / distance * maxDistanceDelta);
    }

    /// <summary>Unsigned angle between the two directions in degrees, 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        var cosine = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cosine) * Mathf.Rad2Deg;
    }

    /// <summary>Angle from one direction to the other, positive anticlockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        var angle = Angle(from, to);
        // The 2D cross product tells the side: (1, 0) to (0, 1) yields 1 and so +90, and the
        // reverse yields -90. Opposite directions yield 0 and so +180.
        return ((from.x * to.y) - (from.y * to.x)) < 0f ? -angle : angle;
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        var sqr = vector.sqrMagnitude;
        // Comparing squares leaves the root to the case that needs shortening. A zero vector also
        // returns here, before the division.
        if (sqr <= maxLength * maxLength)
        {
            return vector;
        }

        return vector / MathF.Sqrt(sqr) * maxLength;
    }

    public static Vector2 Min(Vector2 lhs, Vector2 rhs) => new(MathF.Min(lhs.x, rhs.x), MathF.Min(lhs.y, rhs.y));

    public static Vector2 Max(Vector2 lhs, Vector2 rhs) => new(MathF.Max(lhs.x, rhs.x), MathF.Max(lhs.y, rhs.y));

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    public static Vector2 Project(Vector2 vector, Vector2 onNormal)
    {
        var sqr = onNormal.sqrMagnitude;
        if (sqr < float.Epsilon)
        {
            return zero;
        }

        // Dividing by the squared length lets onNormal have any nonzero length: (3, 4) onto (2, 0)
        // is 6 / 4 times (2, 0), which is (3, 0).
        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>Mirrors the direction off a line with the given (unit) normal.</summary>
    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal) =>
        inDirection - (2f * Dot(inNormal, inDirection) * inNormal);

    /// <summary>The direction turned a quarter anticlockwise.</summary>
    public static Vector2 Perpendicular(Vector2 inDirection) => new(-inDirection.y, inDirection.x);

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Mathf.DefaultStep);

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Mathf.DefaultStep);

    /// <summary>Critically damped spring towards target; never overshoots, travel limited by maxSpeed.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // A ref argument must match its type exactly, so the velocity travels in a Vector3 local
        // whose z starts at 0 and stays 0. It has to be copied back after the call, or the next
        // step would start from the old velocity.
        Vector3 velocity = currentVelocity;
        var result = Vector3.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
        currentVelocity = velocity;
        return result;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);

    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);

    /// <summary>
    /// Works component by component, like Scale; Dot gives the scalar product.
    /// </summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);

    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);

    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);

    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);

    /// <summary>
    /// The tolerance makes this non-transitive: x values 0, 0.8e-5 and 1.6e-5 match neighbour to
    /// neighbour but not end to end.
    /// </summary>
    public static bool operator ==(Vector2 lhs, Vector2 rhs) => (lhs - rhs).sqrMagnitude < Vector3.EqualitySqrDistance;

    public static bool operator !=(Vector2 lhs, Vector2 rhs) => !(lhs == rhs);

    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    /// <summary>
    /// Agrees with the exact Equals, not with ==. Two vectors that match under == can hash
    /// differently, so a dictionary lookup needs identical components.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => ToString("F2");

    /// <summary>Components in the given numeric format, always in the invariant culture.</summary>
    public readonly string ToString(string? format)
    {
        var formatProvider = CultureInfo.InvariantCulture;
        format ??= "F2";
        return string.Create(formatProvider, $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)})");
    }
}
