/*
 * Checks Matrix4x4 against the quaternion and vector maths it must agree with, and its projections
 * against known clip-space values. The Poses table feeds both the TRS and the inverse tests.
 * Points are multiplied as column vectors, so the rightmost matrix of a product acts first.
 * Projections look down negative z, which is why visible points are given with negative depths.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Maths;

public class Matrix4x4Tests
{
    /// <summary>
    /// Columns are position, Euler angles in degrees and scale. The last row mirrors x, which makes
    /// the determinant -1; the second scales unevenly, for a determinant of 2 * 0.5 * 3 = 3.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { new Vector3(1f, 2f, 3f), new Vector3(10f, 20f, 30f), new Vector3(1f, 1f, 1f) },
        { new Vector3(-5f, 0.5f, 40f), new Vector3(-80f, 190f, 5f), new Vector3(2f, 0.5f, 3f) },
        { Vector3.zero, Vector3.zero, new Vector3(-1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void TRS_scales_then_rotates_then_translates(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var rotation = Quaternion.Euler(euler);
        var m = Matrix4x4.TRS(position, rotation, scale);
        var p = new Vector3(0.3f, -2f, 1.5f);

        // Worked out without a matrix, so it checks the order independently: scale, rotate, then
        // add the position.
        var expected = position + (rotation * Vector3.Scale(p, scale));
        MathAssert.Near(expected, m.MultiplyPoint3x4(p));
        MathAssert.Near(expected, m.MultiplyPoint(p));
        // MultiplyVector leaves out the translation, as suits directions and offsets.
        MathAssert.Near(rotation * Vector3.Scale(p, scale), m.MultiplyVector(p));
        MathAssert.Near(expected, (Matrix4x4.Translate(position) * Matrix4x4.Rotate(rotation) * Matrix4x4.Scale(scale)).MultiplyPoint3x4(p));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Inverse_round_trips(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var m = Matrix4x4.TRS(position, Quaternion.Euler(euler), scale);
        var p = new Vector3(4f, -1f, 2f);

        AssertNearIdentity(m * m.inverse);
        AssertNearIdentity(m.inverse * m);
        MathAssert.Near(p, m.inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(p)), 1e-3f);
        // Rotation has determinant 1 and translation adds nothing, so only the scales remain.
        MathAssert.Near(scale.x * scale.y * scale.z, m.determinant, 1e-3f);
    }

    [Fact]
    public void Singular_matrix_inverts_to_zero()
    {
        // Flattening y makes the determinant zero, so no inverse exists. Callers get the zero
        // matrix, not an exception.
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse);
    }

    [Fact]
    public void Rows_columns_indexers_and_transpose_agree()
    {
        var m = Matrix4x4.TRS(new Vector3(7f, 8f, 9f), Quaternion.Euler(0f, 90f, 0f), Vector3.one);

        Assert.Equal(new Vector4(7f, 8f, 9f, 1f), m.GetColumn(3));
        Assert.Equal(m.m13, m[1, 3]);
        // The single index runs down the columns: row 1 + 4 * column 3 = 13.
        Assert.Equal(m.m13, m[13]);
        Assert.Equal(m.GetColumn(2), m.transpose.GetRow(2));
        Assert.Equal(m, m.transpose.transpose);
        Assert.Throws<IndexOutOfRangeException>(() => m[4, 0]);
    }

    [Theory]
    [InlineData(60f, 1.5f, 0.3f, 1000f)]
    [InlineData(40f, 0.5625f, 1f, 50f)]
    public void Perspective_maps_near_and_far_to_minus_one_and_one(float fov, float aspect, float near, float far)
    {
        var p = Matrix4x4.Perspective(fov, aspect, near, far);

        // MultiplyPoint is needed here because it divides by w; the 3x4 variant leaves that
        // perspective step out.
        MathAssert.Near(-1f, p.MultiplyPoint(new Vector3(0f, 0f, -near)).z, 1e-3f);
        MathAssert.Near(1f, p.MultiplyPoint(new Vector3(0f, 0f, -far)).z, 1e-3f);

        // The top edge of the view at any depth lands on y = 1; the right edge on x = 1.
        var depth = (near + far) * 0.5f;
        // The field of view is the full vertical angle, hence the half. For the first row, depth
        // 500.15 times tan(30 degrees) gives about 288.8.
        var halfHeight = depth * MathF.Tan(fov * 0.5f * Mathf.Deg2Rad);
        MathAssert.Near(1f, p.MultiplyPoint(new Vector3(0f, halfHeight, -depth)).y, 1e-3f);
        MathAssert.Near(1f, p.MultiplyPoint(new Vector3(halfHeight * aspect, 0f, -depth)).x, 1e-3f);
    }

    [Fact]
    public void Ortho_maps_the_box_onto_clip_space()
    {
        // Arguments run left, right, bottom, top, near, far. The y range of -2 to 6 is off centre,
        // so the offset is tested along with the scale.
        var o = Matrix4x4.Ortho(-4f, 4f, -2f, 6f, 0.5f, 10f);

        MathAssert.Near(new Vector3(-1f, -1f, -1f), o.MultiplyPoint(new Vector3(-4f, -2f, -0.5f)));
        MathAssert.Near(new Vector3(1f, 1f, 1f), o.MultiplyPoint(new Vector3(4f, 6f, -10f)));
    }

    [Fact]
    public void Equality_is_approximate_but_Equals_exact()
    {
        var a = Matrix4x4.Translate(new Vector3(1f, 2f, 3f));
        var b = a;
        // About eight float steps above 1: small enough for ==, but a different value to Equals.
        b.m03 += 1e-6f;

        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.True(Matrix4x4.identity.isIdentity);
    }

    private static void AssertNearIdentity(Matrix4x4 m)
    {
        for (var i = 0; i < 16; i++)
        {
            MathAssert.Near(Matrix4x4.identity[i], m[i], 1e-4f);
        }
    }
}
