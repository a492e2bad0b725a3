/*
 * Holds a 4x4 float matrix and builds, combines, inverts and applies transforms with it. The
 * factory methods fill a fresh matrix, the product operator chains matrices, and the Multiply
 * methods or the Vector4 operator push points and directions through the result. Row and column
 * access goes through CheckedIndex to the single indexer, whose numbering Adjugate and Inverse
 * also rely on. Determinant and Inverse both start from Adjugate. The static methods return new
 * values and leave their arguments alone; only the fields and the indexer setters change a matrix
 * in place. Equality comes in two strengths: == is tolerant, while Equals is exact.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Marksman.Engine.Maths;

/// <summary>
/// A 4x4 transform for column vectors: a point p maps to M * p, and in A * B the right-hand
/// transform applies first. Fields are named m[row][column]; the single indexer is column-major.
/// </summary>
/// <remarks>
/// The projections are OpenGL style: view space looks down -z, and clip space depth runs from
/// -1 at the near plane to 1 at the far plane.
/// </remarks>
[SuppressMessage("Naming", "CA1708", Justification = "The familiar surface pairs instance properties (inverse) with static methods (Inverse).")]
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// The declaration order runs down each column in turn and matches the single indexer, so the
    /// field at position i is element i. Keep the two in step if the fields are ever rearranged.
    /// </summary>
    public float m00;
    public float m10;
    public float m20;
    public float m30;
    public float m01;
    public float m11;
    public float m21;
    public float m31;
    public float m02;
    public float m12;
    public float m22;
    public float m32;
    public float m03;
    public float m13;
    public float m23;
    public float m33;

    /// <summary>
    /// Each vector fills one column, with x in row 0 and w in row 3. A column3 of (5, 6, 7, 1)
    /// therefore sets a translation by (5, 6, 7).
    /// </summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x;
        m10 = column0.y;
        m20 = column0.z;
        m30 = column0.w;
        m01 = column1.x;
        m11 = column1.y;
        m21 = column1.z;
        m31 = column1.w;
        m02 = column2.x;
        m12 = column2.y;
        m22 = column2.z;
        m32 = column2.w;
        m03 = column3.x;
        m13 = column3.y;
        m23 = column3.z;
        m33 = column3.w;
    }

    /// <summary>
    /// The bottom right element is 0 here too, so this is not a usable transform; Inverse returns
    /// it to signal that no inverse was found.
    /// </summary>
    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };

    /// <summary>Element by column-major index (row + column * 4).</summary>
    public float this[int index]
    {
        // Index 6 is row 2 of column 1, since 2 + 1 * 4 = 6, and so reads m21.
        readonly get => index switch
        {
            0 => m00,
            1 => m10,
            2 => m20,
            3 => m30,
            4 => m01,
            5 => m11,
            6 => m21,
            7 => m31,
            8 => m02,
            9 => m12,
            10 => m22,
            11 => m32,
            12 => m03,
            13 => m13,
            14 => m23,
            15 => m33,
            _ => throw new IndexOutOfRangeException("Matrix4x4 index must be 0 to 15."),
        };
        // Must mirror the getter's mapping case by case, because Inverse writes its result through
        // this setter using indices that Adjugate filled from the getter.
        set
        {
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Matrix4x4 index must be 0 to 15.");
            }
        }
    }

    /// <summary>
    /// Takes the row first, as the field names do: [1, 3] becomes 1 + 3 * 4 = 13, which is m13.
    /// </summary>
    public float this[int row, int column]
    {
        readonly get => this[CheckedIndex(row, column)];
        set => this[CheckedIndex(row, column)] = value;
    }

    /// <summary>
    /// Reads from this matrix and writes to a new one, so no element is overwritten before it is
    /// read. For a pure rotation the result is also the inverse.
    /// </summary>
    public readonly Matrix4x4 transpose => new()
    {
        m00 = m00,
        m10 = m01,
        m20 = m02,
        m30 = m03,
        m01 = m10,
        m11 = m11,
        m21 = m12,
        m31 = m13,
        m02 = m20,
        m12 = m21,
        m22 = m22,
        m32 = m23,
        m03 = m30,
        m13 = m31,
        m23 = m32,
        m33 = m33,
    };

    /// <summary>The inverse transform; a singular matrix gives <see cref="zero"/>.</summary>
    public readonly Matrix4x4 inverse => Inverse(this);

    public readonly float determinant => Determinant(this);

    /// <summary>
    /// Uses the exact Equals, not the tolerant ==, so a matrix multiplied by its own inverse can
    /// report false because of rounding.
    /// </summary>
    public readonly bool isIdentity => Equals(identity);

    /// <summary>
    /// An index outside 0 to 3 throws from CheckedIndex, as it does in GetRow.
    /// </summary>
    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);

    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    /// <summary>Transforms a point, dividing by the resulting w (for projections).</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        // The point is treated as having a fourth component of 1, which is why the last column is
        // added unscaled.
        var x = (m00 * point.x) + (m01 * point.y) + (m02 * point.z) + m03;
        var y = (m10 * point.x) + (m11 * point.y) + (m12 * point.z) + m13;
        var z = (m20 * point.x) + (m21 * point.y) + (m22 * point.z) + m23;
        // With a bottom row of 0, 0, 0, 1 this is 1 and the result matches MultiplyPoint3x4. With
        // a Perspective matrix it is -z, so a point at z = -10 is divided by 10.
        var w = (m30 * point.x) + (m31 * point.y) + (m32 * point.z) + m33;
        // A w of 0 does not throw: the reciprocal becomes infinite and the returned components are
        // infinite or NaN.
        w = 1f / w;
        return new Vector3(x * w, y * w, z * w);
    }

    /// <summary>Transforms a point by an affine matrix (the bottom row is ignored).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        (m00 * point.x) + (m01 * point.y) + (m02 * point.z) + m03,
        (m10 * point.x) + (m11 * point.y) + (m12 * point.z) + m13,
        (m20 * point.x) + (m21 * point.y) + (m22 * point.z) + m23);

    /// <summary>Transforms a direction: rotation and scale, no translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        (m00 * vector.x) + (m01 * vector.y) + (m02 * vector.z),
        (m10 * vector.x) + (m11 * vector.y) + (m12 * vector.z),
        (m20 * vector.x) + (m21 * vector.y) + (m22 * vector.z));

    /// <summary>
    /// The offset sits in the last column, so it moves points but has no effect in MultiplyVector.
    /// </summary>
    public static Matrix4x4 Translate(Vector3 vector)
    {
        var m = identity;
        m.m03 = vector.x;
        m.m13 = vector.y;
        m.m23 = vector.z;
        return m;
    }

    /// <summary>
    /// The 1 in the corner keeps w unchanged. A zero component flattens that axis and makes the
    /// matrix singular, so Inverse then gives zero.
    /// </summary>
    public static Matrix4x4 Scale(Vector3 vector) => new() { m00 = vector.x, m11 = vector.y, m22 = vector.z, m33 = 1f };

    public static Matrix4x4 Rotate(Quaternion q)
    {
        // The formulas below hold only for unit length. Normalising also turns an all-zero
        // quaternion into identity, so a default quaternion yields no rotation.
        q = q.normalized;
        // Doubling one factor first puts the 2 of the rotation formula into every product below.
        // For 90 degrees about z, q is about (0, 0, 0.7071, 0.7071), so zz and wz are 1; then m00
        // = 0 and m10 = 1, and the x axis turns onto y.
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Matrix4x4
        {
            m00 = 1f - (yy + zz),
            m10 = xy + wz,
            m20 = xz - wy,
            m01 = xy - wz,
            m11 = 1f - (xx + zz),
            m21 = yz + wx,
            m02 = xz + wy,
            m12 = yz - wx,
            m22 = 1f - (xx + yy),
            m33 = 1f,
        };
    }

    /// <summary>Scale first, then rotation, then translation.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Scaling the columns of the rotation gives the same matrix as Rotate * Scale without a
        // full product. Scaling the rows instead would apply the scale after the rotation and skew
        // rotated objects under uneven scale.
        var m = Rotate(rotation);
        m.m00 *= scale.x;
        m.m10 *= scale.x;
        m.m20 *= scale.x;
        m.m01 *= scale.y;
        m.m11 *= scale.y;
        m.m21 *= scale.y;
        m.m02 *= scale.z;
        m.m12 *= scale.z;
        m.m22 *= scale.z;
        // The position goes in unscaled, so it is expressed in the parent space.
        m.m03 = position.x;
        m.m13 = position.y;
        m.m23 = position.z;
        return m;
    }

    /// <summary>
    /// Perspective projection with a vertical field of view in degrees. View space looks down -z;
    /// the near plane maps to depth -1 and the far plane to 1.
    /// </summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // Half the angle spans from the view axis to the top edge. At 90 degrees the tangent of 45
        // is 1, so y is left unscaled before the divide by w.
        var cotangent = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        // Negative when zFar exceeds zNear. With near 1 and far 3 it is -2, giving m22 = -2 and
        // m23 = -3: z = -1 yields -1 / 1 = -1, and z = -3 yields 3 / 3 = 1. The -1 in m32 supplies
        // that divisor by copying -z into w, and m33 stays 0.
        var depth = zNear - zFar;
        return new Matrix4x4
        {
            m00 = cotangent / aspect,
            m11 = cotangent,
            m22 = (zFar + zNear) / depth,
            m23 = 2f * zFar * zNear / depth,
            m32 = -1f,
        };
    }

    /// <summary>Orthographic projection of the box onto clip space; view space looks down -z.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Starting from identity keeps w at 1, so size does not change with depth. Both bounds of
        // each pair must differ, as their difference is a divisor.
        var m = identity;
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        // The minus sign turns the -z view direction into growing depth. With near 1 and far 3,
        // m22 = -1 and m23 = -2, so z = -1 maps to -1 and z = -3 maps to 1.
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    public static Matrix4x4 Transpose(Matrix4x4 m) => m.transpose;

    public static float Determinant(Matrix4x4 m)
    {
        Span<float> c = stackalloc float[16];
        Adjugate(m, c);
        // Expands along the first column: c[0], c[4], c[8] and c[12] are the top row of the
        // adjugate, which holds the cofactors of m00 to m30. A diagonal of 2, 3, 4, 1 gives 2 * 12
        // = 24.
        return (m.m00 * c[0]) + (m.m10 * c[4]) + (m.m20 * c[8]) + (m.m30 * c[12]);
    }

    /// <summary>The inverse by cofactors; a singular matrix gives <see cref="zero"/>.</summary>
    public static Matrix4x4 Inverse(Matrix4x4 m)
    {
        Span<float> c = stackalloc float[16];
        Adjugate(m, c);
        // Repeats the expansion from Determinant on the buffer already filled, which avoids
        // computing the adjugate twice.
        var det = (m.m00 * c[0]) + (m.m10 * c[4]) + (m.m20 * c[8]) + (m.m30 * c[12]);
        // Only an exact 0, an infinity or NaN is rejected. A nearly singular matrix passes and
        // gets very large entries.
        if (det == 0f || !float.IsFinite(det))
        {
            return zero;
        }

        var inverseDet = 1f / det;
        var result = default(Matrix4x4);
        for (var i = 0; i < 16; i++)
        {
            result[i] = c[i] * inverseDet;
        }

        return result;
    }

    /// <summary>
    /// Entry (r, c) is row r of lhs times column c of rhs. The order matters: Translate by 5 on x
    /// times Scale by 2 takes x = 1 to 7, while the reverse order takes it to 12.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 lhs, Matrix4x4 rhs) => new()
    {
        m00 = (lhs.m00 * rhs.m00) + (lhs.m01 * rhs.m10) + (lhs.m02 * rhs.m20) + (lhs.m03 * rhs.m30),
        m10 = (lhs.m10 * rhs.m00) + (lhs.m11 * rhs.m10) + (lhs.m12 * rhs.m20) + (lhs.m13 * rhs.m30),
        m20 = (lhs.m20 * rhs.m00) + (lhs.m21 * rhs.m10) + (lhs.m22 * rhs.m20) + (lhs.m23 * rhs.m30),
        m30 = (lhs.m30 * rhs.m00) + (lhs.m31 * rhs.m10) + (lhs.m32 * rhs.m20) + (lhs.m33 * rhs.m30),
        m01 = (lhs.m00 * rhs.m01) + (lhs.m01 * rhs.m11) + (lhs.m02 * rhs.m21) + (lhs.m03 * rhs.m31),
        m11 = (lhs.m10 * rhs.m01) + (lhs.m11 * rhs.m11) + (lhs.m12 * rhs.m21) + (lhs.m13 * rhs.m31),
        m21 = (lhs.m20 * rhs.m01) + (lhs.m21 * rhs.m11) + (lhs.m22 * rhs.m21) + (lhs.m23 * rhs.m31),
        m31 = (lhs.m30 * rhs.m01) + (lhs.m31 * rhs.m11) + (lhs.m32 * rhs.m21) + (lhs.m33 * rhs.m31),
        m02 = (lhs.m00 * rhs.m02) + (lhs.m01 * rhs.m12) + (lhs.m02 * rhs.m22) + (lhs.m03 * rhs.m32),
        m12 = (lhs.m10 * rhs.m02) + (lhs.m11 * rhs.m12) + (lhs.m12 * rhs.m22) + (lhs.m13 * rhs.m32),
        m22 = (lhs.m20 * rhs.m02) + (lhs.m21 * rhs.m12) + (lhs.m22 * rhs.m22) + (lhs.m23 * rhs.m32),
        m32 = (lhs.m30 * rhs.m02) + (lhs.m31 * rhs.m12) + (lhs.m32 * rhs.m22) + (lhs.m33 * rhs.m32),
        m03 = (lhs.m00 * rhs.m03) + (lhs.m01 * rhs.m13) + (lhs.m02 * rhs.m23) + (lhs.m03 * rhs.m33),
        m13 = (lhs.m10 * rhs.m03) + (lhs.m11 * rhs.m13) + (lhs.m12 * rhs.m23) + (lhs.m13 * rhs.m33),
        m23 = (lhs.m20 * rhs.m03) + (lhs.m21 * rhs.m13) + (lhs.m22 * rhs.m23) + (lhs.m23 * rhs.m33),
        m33 = (lhs.m30 * rhs.m03) + (lhs.m31 * rhs.m13) + (lhs.m32 * rhs.m23) + (lhs.m33 * rhs.m33),
    };

    /// <summary>
    /// Returns w undivided. An input w of 1 picks up the translation and a w of 0 leaves it out.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 lhs, Vector4 vector) => new(
        (lhs.m00 * vector.x) + (lhs.m01 * vector.y) + (lhs.m02 * vector.z) + (lhs.m03 * vector.w),
        (lhs.m10 * vector.x) + (lhs.m11 * vector.y) + (lhs.m12 * vector.z) + (lhs.m13 * vector.w),
        (lhs.m20 * vector.x) + (lhs.m21 * vector.y) + (lhs.m22 * vector.z) + (lhs.m23 * vector.w),
        (lhs.m30 * vector.x) + (lhs.m31 * vector.y) + (lhs.m32 * vector.z) + (lhs.m33 * vector.w));

    /// <summary>Approximate: every column within the vector tolerance.</summary>
    public static bool operator ==(Matrix4x4 lhs, Matrix4x4 rhs) =>
        lhs.GetColumn(0) == rhs.GetColumn(0) && lhs.GetColumn(1) == rhs.GetColumn(1)
        && lhs.GetColumn(2) == rhs.GetColumn(2) && lhs.GetColumn(3) == rhs.GetColumn(3);

    /// <summary>
    /// Follows the tolerant ==, so two matrices can be neither != nor exactly Equals.
    /// </summary>
    public static bool operator !=(Matrix4x4 lhs, Matrix4x4 rhs) => !(lhs == rhs);

    /// <summary>
    /// Goes through float.Equals, under which NaN equals NaN, so a matrix holding NaN still equals
    /// itself.
    /// </summary>
    public readonly bool Equals(Matrix4x4 other) =>
        m00.Equals(other.m00) && m10.Equals(other.m10) && m20.Equals(other.m20) && m30.Equals(other.m30) && m01.Equals(other.m01) && m11.Equals(other.m11) && m21.Equals(other.m21) && m31.Equals(other.m31) && m02.Equals(other.m02) && m12.Equals(other.m12) && m22.Equals(other.m22) && m32.Equals(other.m32) && m03.Equals(other.m03) && m13.Equals(other.m13) && m23.Equals(other.m23) && m33.Equals(other.m33);

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    /// <summary>
    /// Belongs with the exact Equals. Matrices that match only under == may hash differently, so do
    /// not expect a hashed lookup to find near matches.
    /// </summary>
    public override readonly int GetHashCode() =>
        HashCode.Combine(GetColumn(0).GetHashCode(), GetColumn(1).GetHashCode(), GetColumn(2).GetHashCode(), GetColumn(3).GetHashCode());

    public override readonly string ToString() => ToString("F5");

    /// <summary>Four rows separated by new lines, in the invariant culture.</summary>
    public readonly string ToString(string? format)
    {
        format ??= "F5";
        var culture = CultureInfo.InvariantCulture;
        var rows = new string[4];
        for (var r = 0; r < 4; r++)
        {
            // Reads by row so the text looks like the matrix on paper, although the elements are
            // numbered by column.
            var row = GetRow(r);
            rows[r] = string.Join("\t", row.x.ToString(format, culture), row.y.ToString(format, culture), row.z.ToString(format, culture), row.w.ToString(format, culture));
        }

        return string.Join("\n", rows);
    }

    private static int CheckedIndex(int row, int column)
    {
        // The cast wraps a negative number to a huge one, so one comparison covers both ends. Row
        // and column are checked apart because a bad pair can still land in range: (4, 0) would
        // give 4 and silently reach m01.
        if ((uint)row > 3 || (uint)column > 3)
        {
            throw new IndexOutOfRangeException("Matrix4x4 row and column must be 0 to 3.");
        }

        return row + (column * 4);
    }

    /// <summary>
    /// The adjugate (transposed cofactors) in column-major order, so that inverse = adjugate / determinant.
    /// </summary>
    private static void Adjugate(Matrix4x4 m, Span<float> inv)
    {
        // A local copy by column-major index, so the formulas below can use plain numbers. The
        // caller's span needs room for 16 elements, and all of them are written.
        Span<float> a = stackalloc float[16];
        for (var i = 0; i < 16; i++)
        {
            a[i] = m[i];
        }

        // Each entry is a signed 3x3 determinant written out as six products. The entry at row r,
        // column c leaves out row c and column r of the input, and its sign flips when r + c is
        // odd. These four lines form the top row of the adjugate, so a[0] to a[3], the first input
        // column, do not appear in them.
        inv[0] = (a[5] * a[10] * a[15]) - (a[5] * a[11] * a[14]) - (a[9] * a[6] * a[15]) + (a[9] * a[7] * a[14]) + (a[13] * a[6] * a[11]) - (a[13] * a[7] * a[10]);
        inv[4] = (-a[4] * a[10] * a[15]) + (a[4] * a[11] * a[14]) + (a[8] * a[6] * a[15]) - (a[8] * a[7] * a[14]) - (a[12] * a[6] * a[11]) + (a[12] * a[7] * a[10]);
        inv[8] = (a[4] * a[9] * a[15]) - (a[4] * a[11] * a[13]) - (a[8] * a[5] * a[15]) + (a[8] * a[7] * a[13]) + (a[12] * a[5] * a[11]) - (a[12] * a[7] * a[9]);
        inv[12] = (-a[4] * a[9] * a[14]) + (a[4] * a[10] * a[13]) + (a[8] * a[5] * a[14]) - (a[8] * a[6] * a[13]) - (a[12] * a[5] * a[10]) + (a[12] * a[6] * a[9]);
        // Second row of the adjugate, which leaves out the second input column, a[4] to a[7].
        inv[1] = (-a[1] * a[10] * a[15]) + (a[1] * a[11] * a[14]) + (a[9] * a[2] * a[15]) - (a[9] * a[3] * a[14]) - (a[13] * a[2] * a[11]) + (a[13] * a[3] * a[10]);
        inv[5] = (a[0] * a[10] * a[15]) - (a[0] * a[11] * a[14]) - (a[8] * a[2] * a[15]) + (a[8] * a[3] * a[14]) + (a[12] * a[2] * a[11]) - (a[12] * a[3] * a[10]);
        inv[9] = (-a[0] * a[9] * a[15]) + (a[0] * a[11] * a[13]) + (a[8] * a[1] * a[15]) - (a[8] * a[3] * a[13]) - (a[12] * a[1] * a[11]) + (a[12] * a[3] * a[9]);
        inv[13] = (a[0] * a[9] * a[14]) - (a[0] * a[10] * a[13]) - (a[8] * a[1] * a[14]) + (a[8] * a[2] * a[13]) + (a[12] * a[1] * a[10]) - (a[12] * a[2] * a[9]);
        // Third row, which leaves out a[8] to a[11].
        inv[2] = (a[1] * a[6] * a[15]) - (a[1] * a[7] * a[14]) - (a[5] * a[2] * a[15]) + (a[5] * a[3] * a[14]) + (a[13] * a[2] * a[7]) - (a[13] * a[3] * a[6]);
        inv[6] = (-a[0] * a[6] * a[15]) + (a[0] * a[7] * a[14]) + (a[4] * a[2] * a[15]) - (a[4] * a[3] * a[14]) - (a[12] * a[2] * a[7]) + (a[12] * a[3] * a[6]);
        inv[10] = (a[0] * a[5] * a[15]) - (a[0] * a[7] * a[13]) - (a[4] * a[1] * a[15]) + (a[4] * a[3] * a[13]) + (a[12] * a[1] * a[7]) - (a[12] * a[3] * a[5]);
        inv[14] = (-a[0] * a[5] * a[14]) + (a[0] * a[6] * a[13]) + (a[4] * a[1] * a[14]) - (a[4] * a[2] * a[13]) - (a[12] * a[1] * a[6]) + (a[12] * a[2] * a[5]);
        // Bottom row, which leaves out a[12] to a[15]. For an affine matrix a[3], a[7] and a[11]
        // are 0, so the first three entries vanish and inv[15] is the determinant of the upper 3x3
        // block; the inverse is then affine too.
        inv[3] = (-a[1] * a[6] * a[11]) + (a[1] * a[7] * a[10]) + (a[5] * a[2] * a[11]) - (a[5] * a[3] * a[10]) - (a[9] * a[2] * a[7]) + (a[9] * a[3] * a[6]);
        inv[7] = (a[0] * a[6] * a[11]) - (a[0] * a[7] * a[10]) - (a[4] * a[2] * a[11]) + (a[4] * a[3] * a[10]) + (a[8] * a[2] * a[7]) - (a[8] * a[3] * a[6]);
        inv[11] = (-a[0] * a[5] * a[11]) + (a[0] * a[7] * a[9]) + (a[4] * a[1] * a[11]) - (a[4] * a[3] * a[9]) - (a[8] * a[1] * a[7]) + (a[8] * a[3] * a[5]);
        inv[15] = (a[0] * a[5] * a[10]) - (a[0] * a[6] * a[9]) - (a[4] * a[1] * a[10]) + (a[4] * a[2] * a[9]) + (a[8] * a[1] * a[6]) - (a[8] * a[2] * a[5]);
    }
}
