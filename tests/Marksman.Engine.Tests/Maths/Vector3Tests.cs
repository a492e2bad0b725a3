/*
 * Fixes the contract of the three-component vector: two kinds of equality, normalising, axis
 * handedness, interpolation, angles, damping, conversions and formatting. Most tests are pure
 * calls on literal values, compared exactly where the arithmetic allows it and through
 * MathAssert.Near elsewhere. The damping tests instead run a loop in which the position and the
 * ref velocity carry over from step to step. The formatting test changes the current culture and
 * has to put it back.
 */
using System.Globalization;
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Maths;

public class Vector3Tests
{
    [Fact]
    public void Operator_equality_is_approximate_while_Equals_is_exact()
    {
        var a = new Vector3(1f, 2f, 3f);
        // The two offsets lie on either side of the tolerance of ==: 1e-6 is treated as equal,
        // 2e-5 is not. Equals accepts neither kind of drift.
        var b = new Vector3(1f + 1e-6f, 2f, 3f);
        var far = new Vector3(1f + 2e-5f, 2f, 3f);

        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.False(a == far);
        Assert.True(a != far);
        Assert.True(a.Equals(new Vector3(1f, 2f, 3f)));
    }

    [Fact]
    public void Hash_lookup_uses_exact_equality()
    {
        // A dictionary compares keys through GetHashCode and Equals, so the tolerance of == does
        // not help a lookup. A key that has drifted by 1e-6 is simply not found.
        var map = new Dictionary<Vector3, string> { [new Vector3(6f, 0f, 0f)] = "mark" };

        Assert.True(map.ContainsKey(new Vector3(6f, 0f, 0f)));
        Assert.False(map.ContainsKey(new Vector3(6f + 1e-6f, 0f, 0f)));
    }

    /// <summary>
    /// The 9e-6 row sits just under the length at which a vector still has a direction; it and the
    /// true zero vector both give zero instead of dividing by a tiny or zero length. Both the
    /// property and the in-place method are checked, in that order, because Normalize overwrites v.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(0f, 0f, -2f, 0f, 0f, -1f)]
    [InlineData(9e-6f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void Normalize_gives_unit_length_or_zero_for_tiny_vectors(float x, float y, float z, float ex, float ey, float ez)
    {
        var v = new Vector3(x, y, z);
        MathAssert.Near(new Vector3(ex, ey, ez), v.normalized);
        v.Normalize();
        MathAssert.Near(new Vector3(ex, ey, ez), v);
    }

    [Fact]
    public void Cross_follows_the_left_handed_axes()
    {
        // The three products form the cycle right, up, forward. Swapping the operands of a cross
        // product flips its sign, so the argument order here is what fixes the handedness.
        Assert.Equal(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
        Assert.Equal(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
        Assert.Equal(Vector3.up, Vector3.Cross(Vector3.forward, Vector3.right));
    }

    /// <summary>
    /// Each row names the t that should really be used: -1 becomes 0, 2 becomes 1, and 0.25 passes
    /// through. The unclamped version at that t supplies the expected value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void Lerp_clamps_t(float t, float expectedT)
    {
        var a = new Vector3(0f, 10f, -4f);
        var b = new Vector3(8f, 2f, 4f);
        MathAssert.Near(Vector3.LerpUnclamped(a, b, expectedT), Vector3.Lerp(a, b, t));
    }

    [Fact]
    public void LerpUnclamped_extrapolates()
    {
        // With t = 2 the result lies twice as far along as the end point: 0 + (10 - 0) * 2 = 20.
        MathAssert.Near(new Vector3(20f, 0f, 0f), Vector3.LerpUnclamped(Vector3.zero, new Vector3(10f, 0f, 0f), 2f));
    }

    /// <summary>
    /// The target is 5 away, so the rows cover a step just short of it, one that lands on it
    /// exactly, and one of 100 that must stop at 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(4.9f, 4.9f)]
    [InlineData(5f, 5f)]
    [InlineData(100f, 5f)]
    public void MoveTowards_steps_without_overshooting(float maxDelta, float expectedX)
    {
        MathAssert.Near(new Vector3(expectedX, 0f, 0f), Vector3.MoveTowards(Vector3.zero, new Vector3(5f, 0f, 0f), maxDelta));
    }

    /// <summary>
    /// The inputs need not be unit length, as the 2 against 7 row shows. A zero vector has no
    /// direction, and the last row expects 0 degrees for it rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, -3f, 0f, 0f, 180f)]
    [InlineData(1f, 0f, 0f, 1f, 1f, 0f, 45f)]
    [InlineData(2f, 0f, 0f, 7f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void Angle_is_unsigned_degrees(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        MathAssert.Near(expected, Vector3.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 1e-3f);
    }

    [Fact]
    public void SignedAngle_sign_follows_the_axis()
    {
        // Turning forward to right is a positive turn about up (clockwise seen from above).
        MathAssert.Near(90f, Vector3.SignedAngle(Vector3.forward, Vector3.right, Vector3.up));
        MathAssert.Near(-90f, Vector3.SignedAngle(Vector3.forward, Vector3.left, Vector3.up));
        // The same turn measured about the opposite axis changes sign but not size.
        MathAssert.Near(-90f, Vector3.SignedAngle(Vector3.forward, Vector3.right, Vector3.down));
    }

    [Fact]
    public void Projection_reflection_and_clamping()
    {
        var v = new Vector3(3f, 4f, 5f);
        // The normal has length 10, yet the answer is still (0, 4, 0): Project must divide by the
        // squared length of the normal, 40 / 100 * 10 = 4.
        MathAssert.Near(new Vector3(0f, 4f, 0f), Vector3.Project(v, new Vector3(0f, 10f, 0f)));
        MathAssert.Near(new Vector3(3f, 0f, 5f), Vector3.ProjectOnPlane(v, Vector3.up));
        // Projecting onto a zero vector yields zero instead of a division by zero.
        MathAssert.Near(Vector3.zero, Vector3.Project(v, Vector3.zero));
        MathAssert.Near(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.up));
        MathAssert.Near(new Vector3(0f, 0f, 2f), Vector3.ClampMagnitude(new Vector3(0f, 0f, 10f), 2f));
        // A vector already shorter than the limit keeps its length; clamping does not stretch it
        // to 2.
        MathAssert.Near(new Vector3(0f, 0f, 1f), Vector3.ClampMagnitude(new Vector3(0f, 0f, 1f), 2f));
        // Min, Max and Scale work on each component separately, so a result can mix components of
        // both inputs.
        Assert.Equal(new Vector3(1f, -2f, 3f), Vector3.Min(new Vector3(1f, 5f, 3f), new Vector3(2f, -2f, 9f)));
        Assert.Equal(new Vector3(2f, 5f, 9f), Vector3.Max(new Vector3(1f, 5f, 3f), new Vector3(2f, -2f, 9f)));
        Assert.Equal(new Vector3(2f, -10f, 27f), Vector3.Scale(new Vector3(1f, 5f, 3f), new Vector3(2f, -2f, 9f)));
    }

    [Fact]
    public void SmoothDamp_converges_without_overshoot()
    {
        var current = Vector3.zero;
        var target = new Vector3(10f, -5f, 2f);
        var velocity = Vector3.zero;
        var start = Vector3.Distance(current, target);
        for (var i = 0; i < 600; i++)
        {
            current = Vector3.SmoothDamp(current, target, ref velocity, 0.3f, Mathf.Infinity, 1f / 60f);
            // Measures progress along the line from the origin to the target. Since the motion
            // starts at zero, a value above the target's magnitude means it went past the end.
            var along = Vector3.Dot(current, target.normalized);
            Assert.True(along <= target.magnitude + 1e-4f, $"overshot at step {i}: {current.ToString("F5")}");
        }

        // The tolerance is relative to the starting distance: after 600 steps, or 10 s, less than
        // a thousandth of the way may remain.
        Assert.True(Vector3.Distance(current, target) < 1e-3f * start);
    }

    [Fact]
    public void SmoothDamp_respects_max_speed()
    {
        var current = Vector3.zero;
        var velocity = Vector3.zero;
        const float dt = 0.02f;
        for (var i = 0; i < 50; i++)
        {
            // The target is far enough away that the limit of 3 units per second must bind. At
            // 0.02 s a step, that allows about 0.06 units of movement each time.
            var next = Vector3.SmoothDamp(current, new Vector3(1000f, 0f, 0f), ref velocity, 0.5f, 3f, dt);
            Assert.True(Vector3.Distance(current, next) / dt <= 3f + 1e-3f, $"step {i} moved too fast");
            current = next;
        }
    }

    [Fact]
    public void Indexer_and_Set()
    {
        var v = new Vector3(1f, 2f, 3f);
        v[1] = 7f;
        Assert.Equal(7f, v.y);
        Assert.Equal(3f, v[2]);
        v.Set(4f, 5f, 6f);
        Assert.Equal(new Vector3(4f, 5f, 6f), v);
        Assert.Throws<IndexOutOfRangeException>(() => v[3]);
    }

    [Fact]
    public void Conversions_drop_or_fill_components()
    {
        // These are implicit conversions: narrowing drops the trailing components without an
        // error, and widening fills the new ones with 0.
        Vector2 flat = new Vector3(1f, 2f, 3f);
        Vector3 lifted = new Vector2(4f, 5f);
        Vector4 wide = new Vector3(1f, 2f, 3f);
        Vector3 narrow = new Vector4(1f, 2f, 3f, 4f);

        Assert.Equal(new Vector2(1f, 2f), flat);
        Assert.Equal(new Vector3(4f, 5f, 0f), lifted);
        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), wide);
        Assert.Equal(new Vector3(1f, 2f, 3f), narrow);
    }

    [Fact]
    public void ToString_uses_the_invariant_culture_whatever_the_current_one()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so any use of the current culture would
            // show up as "2,50" in the text.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("(1.00, 2.50, -3.14)", new Vector3(1f, 2.5f, -3.14159f).ToString());
            Assert.Equal("(1.0, 2.5, -3.1)", new Vector3(1f, 2.5f, -3.14159f).ToString("F1"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
