/*
 * Checks the scalar helpers of Mathf: angle wrapping, repeating ranges, rounding, interpolation,
 * smoothing, powers of two and gamma conversion. Most are theories whose rows hold the inputs and
 * a hand-computed result. The looping SmoothDamp tests simulate frames instead, passing each
 * result and the ref velocity into the next call, so their limits are checked on every step as
 * well as at the end.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Maths;

public class MathfTests
{
    /// <summary>
    /// A half turn comes out as +180, not -180: 540 wraps to 180. From 10 to 350 the raw difference
    /// of 340 exceeds a half turn, so 360 is taken off to give -20.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 30f, 30f)]
    [InlineData(0f, -190f, 170f)]
    [InlineData(90f, 90f, 0f)]
    public void DeltaAngle_is_the_shortest_signed_turn(float current, float target, float expected)
    {
        MathAssert.Near(expected, Mathf.DeltaAngle(current, target));
    }

    /// <summary>
    /// The result is not wrapped back into 0 to 360. From 350 to 10 the turn is +20, so halfway is
    /// 360; from 0 to 270 it is -90, so halfway is -45.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 270f, 0.5f, -45f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngle_wraps_the_short_way_and_clamps(float a, float b, float t, float expected)
    {
        MathAssert.Near(expected, Mathf.LerpAngle(a, b, t));
    }

    /// <summary>
    /// Negatives wrap upward, where the % operator would keep the sign: -7.5 plus two lengths of 5
    /// gives 2.5. An exact multiple gives 0, not the length.
    /// </summary>
    [Theory]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(-3f, 3f, 0f)]
    [InlineData(-7.5f, 5f, 2.5f)]
    [InlineData(0f, 3f, 0f)]
    public void Repeat_wraps_negatives_into_range(float t, float length, float expected)
    {
        MathAssert.Near(expected, Mathf.Repeat(t, length));
    }

    /// <summary>
    /// One full bounce takes twice the length. With length 2, -0.5 wraps to 3.5 in a period of 4,
    /// then reflects to 4 - 3.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5f, 2f, 1f)]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(-0.5f, 2f, 0.5f)]
    [InlineData(-3f, 2f, 1f)]
    public void PingPong_bounces_for_negatives_too(float t, float length, float expected)
    {
        MathAssert.Near(expected, Mathf.PingPong(t, length));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 while 3.5 gives 4. Code expecting halves to
    /// go up would be off by one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    [InlineData(-2.4f, -2)]
    public void RoundToInt_rounds_halves_to_even(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, (int)Mathf.Round(value));
    }

    [Theory]
    [InlineData(-1.5f, -2, -1)]
    [InlineData(1.5f, 1, 2)]
    [InlineData(2f, 2, 2)]
    public void FloorToInt_and_CeilToInt(float value, int floor, int ceil)
    {
        Assert.Equal(floor, Mathf.FloorToInt(value));
        Assert.Equal(ceil, Mathf.CeilToInt(value));
    }

    /// <summary>
    /// The allowed gap grows with the inputs: at one million a gap of 0.5 is equal but 2 is not.
    /// Near zero only gaps of the tiniest float size pass, so 1e-40 already differs.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-40f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(1e6f, 1e6f + 2f, false)]
    [InlineData(-3f, -3f, true)]
    public void Approximately_uses_a_relative_tolerance(float a, float b, bool expected)
    {
        Assert.Equal(expected, Mathf.Approximately(a, b));
        Assert.Equal(expected, Mathf.Approximately(b, a));
    }

    [Fact]
    public void SmoothDamp_converges_without_overshoot()
    {
        var current = 0f;
        var velocity = 0f;
        // 300 steps of 1/60 second make five seconds, twenty times the smoothing time, so the
        // value has settled by the final check.
        for (var i = 0; i < 300; i++)
        {
            current = Mathf.SmoothDamp(current, 10f, ref velocity, 0.25f, Mathf.Infinity, 1f / 60f);
            Assert.True(current <= 10f, $"overshot to {current} at step {i}");
        }

        MathAssert.Near(10f, current, 1e-3f);
    }

    [Fact]
    public void SmoothDamp_stops_on_target_when_a_big_step_would_cross_it()
    {
        // At speed 50 a half-second step would carry 9.9 far past 10. The result must land on the
        // target and the velocity must be cleared, so that the next call starts from rest.
        var velocity = 50f;
        var result = Mathf.SmoothDamp(9.9f, 10f, ref velocity, 0.1f, Mathf.Infinity, 0.5f);

        Assert.Equal(10f, result);
        Assert.Equal(0f, velocity);
    }

    [Fact]
    public void SmoothDamp_respects_max_speed()
    {
        var current = 0f;
        var velocity = 0f;
        const float dt = 0.02f;
        for (var i = 0; i < 100; i++)
        {
            var next = Mathf.SmoothDamp(current, 500f, ref velocity, 1f, 4f, dt);
            // Speed is measured from the actual change in position, not from the velocity the call
            // hands back. The target is far enough away for the cap of 4 to matter.
            Assert.True((next - current) / dt <= 4f + 1e-3f, $"step {i} ran at {(next - current) / dt}");
            current = next;
        }
    }

    [Fact]
    public void SmoothDampAngle_goes_the_short_way_round()
    {
        var angle = 350f;
        var velocity = 0f;
        for (var i = 0; i < 200; i++)
        {
            angle = Mathf.SmoothDampAngle(angle, 10f, ref velocity, 0.2f, Mathf.Infinity, 1f / 60f);
            // The angle keeps climbing past 360 towards 370, the same heading as 10. Going the
            // long way would drop it below 350 at once.
            Assert.True(angle >= 349.9f && angle <= 370.0001f, $"went the long way: {angle}");
        }

        MathAssert.Near(0f, Mathf.DeltaAngle(angle, 10f), 1e-2f);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_never_passes_the_target(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));
    }

    /// <summary>
    /// With 50 degrees allowed and 20 left, the target itself is returned, 10 rather than 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 50f, 10f)]
    [InlineData(10f, 350f, 5f, 5f)]
    public void MoveTowardsAngle_turns_the_short_way(float current, float target, float maxDelta, float expected)
    {
        MathAssert.Near(expected, Mathf.MoveTowardsAngle(current, target, maxDelta));
    }

    /// <summary>
    /// Equal ends would divide by zero, so 0 is expected. Reversed ends work too: (3.5 - 4) / (2 -
    /// 4) = 0.25.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 3f, 0.5f)]
    [InlineData(2f, 4f, 9f, 1f)]
    [InlineData(4f, 2f, 3.5f, 0.25f)]
    [InlineData(2f, 2f, 2f, 0f)]
    public void InverseLerp_clamps_and_survives_equal_ends(float a, float b, float value, float expected)
    {
        MathAssert.Near(expected, Mathf.InverseLerp(a, b, value));
    }

    [Fact]
    public void Lerp_clamps_and_LerpUnclamped_extrapolates()
    {
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 3f));
        Assert.Equal(0f, Mathf.Lerp(0f, 10f, -3f));
        Assert.Equal(30f, Mathf.LerpUnclamped(0f, 10f, 3f));
        Assert.Equal(5f, Mathf.SmoothStep(0f, 10f, 0.5f));
        Assert.Equal(10f, Mathf.SmoothStep(0f, 10f, 4f));
    }

    [Fact]
    public void Small_helpers_edge_values()
    {
        // Zero counts as positive here, unlike MathF.Sign, which returns 0.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.1f));
        Assert.Equal(-4f, Mathf.Min(3f, -4f, 2f));
        Assert.Equal(7, Mathf.Max(3, 7, 2));
        Assert.Equal(3, Mathf.Clamp(9, -3, 3));
        Assert.Equal(1f, Mathf.Clamp01(1.5f));
        MathAssert.Near(3f, Mathf.Log(8f, 2f));
    }

    /// <summary>
    /// A value midway between two powers goes to the larger: 6 is 2 away from both 4 and 8 and
    /// gives 8, while 5 is nearer to 4. Zero is not a power and stays 0.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1, 1)]
    [InlineData(3, false, 4, 4)]
    [InlineData(5, false, 8, 4)]
    [InlineData(6, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(100, false, 128, 128)]
    [InlineData(0, false, 0, 0)]
    public void Powers_of_two(int value, bool isPower, int next, int closest)
    {
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.02f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Gamma_and_linear_round_trip(float gamma)
    {
        MathAssert.Near(gamma, Mathf.LinearToGammaSpace(Mathf.GammaToLinearSpace(gamma)), 1e-4f);
    }

    [Fact]
    public void Mid_grey_is_darker_in_linear_space()
    {
        // This matches the sRGB curve. A plain power of 2.2 would give about 0.2176, which the
        // tolerance rejects.
        MathAssert.Near(0.2140f, Mathf.GammaToLinearSpace(0.5f), 1e-3f);
    }
}
