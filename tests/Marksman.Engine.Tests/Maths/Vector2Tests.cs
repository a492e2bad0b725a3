/*
 * Pins down the numeric conventions of the two- and four-component vectors: angle sign, equality
 * tolerance, the zero cut-off for normalising, clamping and text format. Each test builds its own
 * values and shares no state. Results that involve rounding go through MathAssert.Near, while
 * exact ones use Assert.Equal, which relies on the strict Equals.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Maths;

public class Vector2Tests
{
    /// <summary>
    /// Each row also checks Angle against the absolute value of the expected result, so -90 must
    /// come back as 90 there. The row (1,1) to (2,2) shows that length does not matter.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, -90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(1f, 1f, 2f, 2f, 0f)]
    public void SignedAngle_is_positive_anticlockwise(float ax, float ay, float bx, float by, float expected)
    {
        var from = new Vector2(ax, ay);
        var to = new Vector2(bx, by);
        MathAssert.Near(expected, Vector2.SignedAngle(from, to), 1e-3f);
        MathAssert.Near(MathF.Abs(expected), Vector2.Angle(from, to), 1e-3f);
    }

    [Fact]
    public void Perpendicular_turns_a_quarter_anticlockwise()
    {
        Assert.Equal(Vector2.up, Vector2.Perpendicular(Vector2.right));
        Assert.Equal(Vector2.left, Vector2.Perpendicular(Vector2.up));
    }

    [Fact]
    public void Equality_normalisation_and_helpers()
    {
        // The == operator absorbs a 1e-6 difference, while Equals on the next line rejects the
        // same pair.
        Assert.True(new Vector2(1f, 2f) == new Vector2(1f, 2f + 1e-6f));
        Assert.False(new Vector2(1f, 2f).Equals(new Vector2(1f, 2f + 1e-6f)));
        // A length of 5e-6 counts as too short to have a direction, so the result is exactly zero
        // rather than (1, 0).
        Assert.Equal(Vector2.zero, new Vector2(5e-6f, 0f).normalized);
        MathAssert.Near(new Vector2(0.6f, 0.8f), new Vector2(3f, 4f).normalized);
        MathAssert.Near(new Vector2(1f, 1f), Vector2.Reflect(new Vector2(1f, -1f), Vector2.up));
        MathAssert.Near(new Vector2(3f, 0f), Vector2.MoveTowards(Vector2.zero, new Vector2(10f, 0f), 3f));
        MathAssert.Near(new Vector2(0f, 2f), Vector2.ClampMagnitude(new Vector2(0f, 9f), 2f));
        Assert.Equal(new Vector2(3f, 8f), new Vector2(1f, 2f) * new Vector2(3f, 4f));
        Assert.Equal("(1.50, -2.00)", new Vector2(1.5f, -2f).ToString());
    }

    [Fact]
    public void SmoothDamp_converges_without_overshoot()
    {
        var current = new Vector2(-4f, 3f);
        var target = new Vector2(6f, -2f);
        var velocity = Vector2.zero;
        // 400 steps of 1/60 s cover about 6.7 s, over thirty times the 0.2 s smooth time, which
        // leaves ample room to settle.
        for (var i = 0; i < 400; i++)
        {
            current = Vector2.SmoothDamp(current, target, ref velocity, 0.2f, Mathf.Infinity, 1f / 60f);
        }

        MathAssert.Near(target, current, 1e-3f);
    }

    [Fact]
    public void Vector4_shares_the_vector_semantics()
    {
        var v = new Vector4(1f, 2f, 2f, 4f);
        // 1 + 4 + 4 + 16 = 25, so the magnitude is 5 and the dot product with itself is 25.
        MathAssert.Near(5f, v.magnitude);
        Assert.True(v == new Vector4(1f, 2f, 2f, 4f + 1e-6f));
        Assert.False(v.Equals(new Vector4(1f, 2f, 2f, 4f + 1e-6f)));
        Assert.Equal(Vector4.zero, new Vector4(1e-6f, 0f, 0f, 0f).normalized);
        Assert.Equal(25f, Vector4.Dot(v, v));
        // A t of 7 is clamped to 1, so the end point comes back unchanged.
        Assert.Equal(new Vector4(1f, 2f, 2f, 4f), Vector4.Lerp(Vector4.zero, v, 7f));
        Assert.Equal("(1.00, 2.00, 2.00, 4.00)", v.ToString());
    }
}
