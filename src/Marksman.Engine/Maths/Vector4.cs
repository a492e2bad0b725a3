/*
 * Holds four floats as a mutable value type and does component-wise arithmetic on them. The
 * operators do the basic work, and the length-based methods build on them and on sqrMagnitude, so
 * a change there reaches normalising, distance, clamping and approximate equality alike. Set,
 * Normalize(), Scale(scale) and the index setter overwrite the value they are called on, while the
 * static methods leave their arguments alone and return a result. The tolerances come from
 * Vector3, which keeps both vector types on the same limits.
 */
using System.Globalization;

namespace Marksman.Engine.Maths;

/// <summary>
/// A four-component vector (shader parameters, homogeneous points, colours as numbers).
/// <c>==</c> is approximate (distance under 1e-5); <see cref="Equals(Vector4)"/> is exact.
/// </summary>
public struct Vector4 : IEquatable<Vector4>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>
    /// Leaves w at 0, so a value that needs another w must use the four-argument constructor.
    /// </summary>
    public Vector4(float x, float y, float z)
        : this(x, y, z, 0f)
    {
    }

    public static Vector4 zero => new(0f, 0f, 0f, 0f);

    public static Vector4 one => new(1f, 1f, 1f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Vector4 index must be 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Vector4 index must be 0 to 3.");
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    /// <summary>
    /// Needs no square root, so it is the cheaper choice for comparing lengths. Components beyond
    /// about 1.8e19 overflow to infinity when squared.
    /// </summary>
    public readonly float sqrMagnitude => (x * x) + (y * y) + (z * z) + (w * w);

    public readonly Vector4 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    public void Normalize() => this = Normalize(this);

    public void Scale(Vector4 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
        w *= scale.w;
    }

    /// <summary>Unit vector in the direction of value, or zero when value is shorter than 1e-5.</summary>
    public static Vector4 Normalize(Vector4 value)
    {
        var length = value.magnitude;
        // (0, 3, 0, 4) has length 5 and gives (0, 0.6, 0, 0.8). A NaN length fails the comparison
        // and also gives zero.
        return length > Vector3.NormalizeEpsilon ? value / length : zero;
    }

    public static float Dot(Vector4 a, Vector4 b) => (a.x * b.x) + (a.y * b.y) + (a.z * b.z) + (a.w * b.w);

    public static float Distance(Vector4 a, Vector4 b) => (a - b).magnitude;

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 extrapolates: from 2 to 6 with t = 1.5 gives 8.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) =>
        new(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t), a.z + ((b.z - a.z) * t), a.w + ((b.w - a.w) * t));

    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.magnitude;
        // The zero test matters when maxDistanceDelta is negative: without it, equal points would
        // go on to divide 0 by 0.
        if (distance <= maxDistanceDelta || distance == 0f)
        {
            return target;
        }

        // From the origin to (0, 3, 0, 4) with a step of 2, the distance is 5 and the result is
        // (0, 1.2, 0, 1.6).
        return current + (delta / distance * maxDistanceDelta);
    }

    public static Vector4 ClampMagnitude(Vector4 vector, float maxLength)
    {
        var sqr = vector.sqrMagnitude;
        if (sqr <= maxLength * maxLength)
        {
            return vector;
        }

        // (0, 6, 0, 8) limited to 5 has a squared length of 100, above 25, and becomes (0, 3, 0,
        // 4).
        return vector / MathF.Sqrt(sqr) * maxLength;
    }

    public static Vector4 Min(Vector4 lhs, Vector4 rhs) =>
        new(MathF.Min(lhs.x, rhs.x), MathF.Min(lhs.y, rhs.y), MathF.Min(lhs.z, rhs.z), MathF.Min(lhs.w, rhs.w));

    public static Vector4 Max(Vector4 lhs, Vector4 rhs) =>
        new(MathF.Max(lhs.x, rhs.x), MathF.Max(lhs.y, rhs.y), MathF.Max(lhs.z, rhs.z), MathF.Max(lhs.w, rhs.w));

    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

    public static Vector4 Project(Vector4 vector, Vector4 onNormal)
    {
        var sqr = onNormal.sqrMagnitude;
        // float.Epsilon is the smallest positive float, so this catches just a squared length of
        // exactly 0.
        if (sqr < float.Epsilon)
        {
            return zero;
        }

        // Dividing by the squared length lets onNormal have any length: (3, 4, 0, 0) onto (2, 0,
        // 0, 0) is 6 / 4 = 1.5 times the normal, or (3, 0, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);

    public static Vector4 operator *(Vector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);

    public static Vector4 operator *(float d, Vector4 a) => new(a.x * d, a.y * d, a.z * d, a.w * d);

    public static Vector4 operator /(Vector4 a, float d) => new(a.x / d, a.y / d, a.z / d, a.w / d);

    /// <summary>
    /// A NaN component makes this false, even for a value compared with itself.
    /// </summary>
    public static bool operator ==(Vector4 lhs, Vector4 rhs) => (lhs - rhs).sqrMagnitude < Vector3.EqualitySqrDistance;

    public static bool operator !=(Vector4 lhs, Vector4 rhs) => !(lhs == rhs);

    /// <summary>
    /// float.Equals treats NaN as equal to NaN, unlike the == operator.
    /// </summary>
    public readonly bool Equals(Vector4 other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    /// <summary>
    /// Agrees with Equals, not with ==: two values that are == may hash differently.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString("F2");

    /// <summary>Components in the given numeric format, always in the invariant culture.</summary>
    public readonly string ToString(string? format)
    {
        var formatProvider = CultureInfo.InvariantCulture;
        format ??= "F2";
        return string.Create(
            formatProvider,
            $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)}, {w.ToString(format, formatProvider)})");
    }
}
