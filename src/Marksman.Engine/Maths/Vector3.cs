/*
 * Supplies 3D vector arithmetic and defines the two tolerances that Vector2 also reads, one for
 * normalising and one for approximate equality. Larger operations are composed from small ones:
 * SignedAngle from Angle, Cross and Dot, and ProjectOnPlane from Project. SmoothDamp needs state
 * between steps, so the caller keeps the velocity and passes the same variable by reference on
 * each call. Implicit conversions let 2D, 3D and 4D vectors mix, filling a missing last component
 * with 0 or dropping an extra one.
 */
using System.Globalization;

namespace Marksman.Engine.Maths;

/// <summary>
/// A point or direction in world space: x right, y up, z forward (left-handed).
/// <c>==</c> is approximate (distance under 1e-5); <see cref="Equals(Vector3)"/> is exact.
/// </summary>
public struct Vector3 : IEquatable<Vector3>
{
    /// <summary>Squared distance under which two vectors compare equal with <c>==</c>.</summary>
    internal const float EqualitySqrDistance = 1e-10f;

    /// <summary>Magnitude below which a vector counts as zero when normalising.</summary>
    internal const float NormalizeEpsilon = 1e-5f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y)
    {
        this.x = x;
        this.y = y;
        z = 0f;
    }

    public static Vector3 zero => new(0f, 0f, 0f);

    public static Vector3 one => new(1f, 1f, 1f);

    public static Vector3 up => new(0f, 1f, 0f);

    public static Vector3 down => new(0f, -1f, 0f);

    public static Vector3 left => new(-1f, 0f, 0f);

    public static Vector3 right => new(1f, 0f, 0f);

    public static Vector3 forward => new(0f, 0f, 1f);

    public static Vector3 back => new(0f, 0f, -1f);

    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2.");
            }
        }
    }

    /// <summary>
    /// Squaring overflows to infinity once a component passes roughly 1.8e19, even though the true
    /// length would still fit in a float.
    /// </summary>
    public readonly float magnitude => MathF.Sqrt((x * x) + (y * y) + (z * z));

    /// <summary>
    /// Skips the square root, for callers that only compare lengths; the limit must then be squared
    /// as well.
    /// </summary>
    public readonly float sqrMagnitude => (x * x) + (y * y) + (z * z);

    public readonly Vector3 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    /// <summary>
    /// Overwrites the instance, so calling it on a vector returned by a property changes only a
    /// temporary copy.
    /// </summary>
    public void Normalize() => this = Normalize(this);

    public void Scale(Vector3 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    /// <summary>Unit vector in the direction of value, or zero when value is shorter than 1e-5.</summary>
    public static Vector3 Normalize(Vector3 value)
    {
        var length = value.magnitude;
        return length > NormalizeEpsilon ? value / length : zero;
    }

    public static float Dot(Vector3 lhs, Vector3 rhs) => (lhs.x * rhs.x) + (lhs.y * rhs.y) + (lhs.z * rhs.z);

    /// <summary>
    /// The result is perpendicular to both inputs: right with up gives forward. Swapping the inputs
    /// flips the sign, and parallel inputs give zero.
    /// </summary>
    public static Vector3 Cross(Vector3 lhs, Vector3 rhs) => new(
        (lhs.y * rhs.z) - (lhs.z * rhs.y),
        (lhs.z * rhs.x) - (lhs.x * rhs.z),
        (lhs.x * rhs.y) - (lhs.y * rhs.x));

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t), a.z + ((b.z - a.z) * t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.magnitude;
        // Returning target itself makes arrival exact, so a caller that steps repeatedly can
        // detect it without rounding drift.
        if (distance <= maxDistanceDelta || distance == 0f)
        {
            return target;
        }

        return current + (delta / distance * maxDistanceDelta);
    }

    /// <summary>Unsigned angle between the two directions in degrees, 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // One root of the product of squares equals the product of the two lengths, so neither
        // input has to be normalised first.
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the quotient just past 1 or -1, where Acos returns NaN.
        var cosine = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cosine) * Mathf.Rad2Deg;
    }

    /// <summary>Angle from one direction to another, negative when the turn is anticlockwise seen along axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        // Only the sign comes from axis, so its length does not matter. The size is the full angle
        // between the directions, not one measured in the plane across axis. Turning from forward
        // to right about up gives +90.
        return Dot(axis, Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var sqr = vector.sqrMagnitude;
        // An infinite maxLength returns the vector unchanged, which is how SmoothDamp runs without
        // a speed limit.
        if (sqr <= maxLength * maxLength)
        {
            return vector;
        }

        return vector / MathF.Sqrt(sqr) * maxLength;
    }

    public static Vector3 Min(Vector3 lhs, Vector3 rhs) =>
        new(MathF.Min(lhs.x, rhs.x), MathF.Min(lhs.y, rhs.y), MathF.Min(lhs.z, rhs.z));

    public static Vector3 Max(Vector3 lhs, Vector3 rhs) =>
        new(MathF.Max(lhs.x, rhs.x), MathF.Max(lhs.y, rhs.y), MathF.Max(lhs.z, rhs.z));

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var sqr = onNormal.sqrMagnitude;
        // float.Epsilon is the smallest positive float, so only a squared length of zero stops
        // here, including one that underflowed. This is far stricter than NormalizeEpsilon.
        if (sqr < float.Epsilon)
        {
            return zero;
        }

        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>
    /// The normal may have any nonzero length: (1, 2, 3) with normal (0, 5, 0) loses (0, 2, 0) and
    /// gives (1, 0, 3). A zero normal returns the vector unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>Mirrors the direction off a plane with the given (unit) normal.</summary>
    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) =>
        inDirection - (2f * Dot(inNormal, inDirection) * inNormal);

    /// <summary>
    /// Sets no speed limit and advances by Mathf.DefaultStep; a caller that moves on by another
    /// interval needs the deltaTime overload.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Mathf.DefaultStep);

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Mathf.DefaultStep);

    /// <summary>Critically damped spring towards target; never overshoots, travel limited by maxSpeed.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The floor keeps the division below finite for a zero or negative smoothTime.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var step = omega * deltaTime;
        // Approximates e to the power of -step without calling Exp: a step of 1 gives 1 / 2.715,
        // about 0.3683, against a true 0.3679. A deltaTime of 0 gives 1, which leaves position and
        // velocity as they were, apart from rounding.
        var exp = 1f / (1f + step + (0.48f * step * step) + (0.235f * step * step * step));

        // Kept for the overshoot test, because target is about to be replaced.
        var originalTarget = target;
        // Limits speed by limiting the gap the spring sees. With maxSpeed 5 and smoothTime 1, a
        // gap of 10 is cut to 5, and the spring then pulls towards a point 5 units away.
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;

        // With smoothTime 1, deltaTime 0.5, no velocity and a target 10 units ahead along x, omega
        // is 2, change is -10 and temp is -10. The velocity becomes 20 * 0.3683, about 7.37, and
        // the output about 2.63.
        var temp = (currentVelocity + (omega * change)) * deltaTime;
        currentVelocity = (currentVelocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);

        // A positive dot product means the output lies beyond the real target as seen from
        // current. Snapping to the target and clearing the velocity makes the next call start at
        // rest instead of swinging back.
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = zero;
        }

        return output;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);

    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);

    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);

    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>
    /// A NaN component makes this false, whereas the exact Equals treats NaN as equal to NaN.
    /// </summary>
    public static bool operator ==(Vector3 lhs, Vector3 rhs) => (lhs - rhs).sqrMagnitude < EqualitySqrDistance;

    public static bool operator !=(Vector3 lhs, Vector3 rhs) => !(lhs == rhs);

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

    /// <summary>
    /// Discards z without a cast, so passing a 3D vector to a 2D parameter compiles and loses
    /// depth.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    /// <summary>
    /// The fourth component becomes 0, so a caller that needs another value there must set it after
    /// converting.
    /// </summary>
    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0f);

    public static implicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    /// <summary>
    /// Built from the same exact components as Equals, so vectors that match only under == can land
    /// in different hash buckets.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString("F2");

    /// <summary>Components in the given numeric format, always in the invariant culture.</summary>
    public readonly string ToString(string? format)
    {
        var formatProvider = CultureInfo.InvariantCulture;
        format ??= "F2";
        return string.Create(
            formatProvider,
            $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)})");
    }
}
