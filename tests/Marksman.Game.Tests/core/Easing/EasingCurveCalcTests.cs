/*
 * Checks the easing functions by value, calling each with a start, an end and a progress value and
 * comparing the result with a known number. The functions sharing that signature are reached by
 * name through one table, so a single theory covers them as data rows. The 10 to 20 range makes
 * overshoot visible, since results below 10 or above 20 mean that the curve left its range. Angle
 * interpolation, the punch and the exact end points have theories of their own, because they need
 * other inputs or another tolerance.
 */
using Marksman.Game.Core.Easing;

namespace Marksman.Game.Tests.Core.Easing;

public sealed class EasingCurveCalcTests
{
    /// <summary>
    /// Attribute arguments must be constants and cannot hold delegates, so the rows name a curve
    /// and this table turns the name into the function. A name without an entry makes the lookup
    /// throw, which fails that row. The punch takes two arguments instead of three and therefore
    /// cannot be listed here.
    /// </summary>
    private static readonly Dictionary<string, Func<float, float, float, float>> Curves = new()
    {
        ["linear"] = EasingCurveCalc.linear,
        ["clerp"] = EasingCurveCalc.clerp,
        ["spring"] = EasingCurveCalc.spring,
        ["easeInQuad"] = EasingCurveCalc.easeInQuad,
        ["easeOutQuad"] = EasingCurveCalc.easeOutQuad,
        ["easeInOutQuad"] = EasingCurveCalc.easeInOutQuad,
        ["easeInCubic"] = EasingCurveCalc.easeInCubic,
        ["easeOutCubic"] = EasingCurveCalc.easeOutCubic,
        ["easeInOutCubic"] = EasingCurveCalc.easeInOutCubic,
        ["easeInQuart"] = EasingCurveCalc.easeInQuart,
        ["easeOutQuart"] = EasingCurveCalc.easeOutQuart,
        ["easeInOutQuart"] = EasingCurveCalc.easeInOutQuart,
        ["easeInQuint"] = EasingCurveCalc.easeInQuint,
        ["easeOutQuint"] = EasingCurveCalc.easeOutQuint,
        ["easeInOutQuint"] = EasingCurveCalc.easeInOutQuint,
        ["easeInSine"] = EasingCurveCalc.easeInSine,
        ["easeOutSine"] = EasingCurveCalc.easeOutSine,
        ["easeInOutSine"] = EasingCurveCalc.easeInOutSine,
        ["easeInExpo"] = EasingCurveCalc.easeInExpo,
        ["easeOutExpo"] = EasingCurveCalc.easeOutExpo,
        ["easeInOutExpo"] = EasingCurveCalc.easeInOutExpo,
        ["easeInCirc"] = EasingCurveCalc.easeInCirc,
        ["easeOutCirc"] = EasingCurveCalc.easeOutCirc,
        ["easeInOutCirc"] = EasingCurveCalc.easeInOutCirc,
        ["easeInBounce"] = EasingCurveCalc.easeInBounce,
        ["easeOutBounce"] = EasingCurveCalc.easeOutBounce,
        ["easeInOutBounce"] = EasingCurveCalc.easeInOutBounce,
        ["easeInBack"] = EasingCurveCalc.easeInBack,
        ["easeOutBack"] = EasingCurveCalc.easeOutBack,
        ["easeInOutBack"] = EasingCurveCalc.easeInOutBack,
        ["easeInElastic"] = EasingCurveCalc.easeInElastic,
        ["easeOutElastic"] = EasingCurveCalc.easeOutElastic,
        ["easeInOutElastic"] = EasingCurveCalc.easeInOutElastic,
    };

    /// <summary>
    /// Each expectation is 10 plus 10 times the eased progress: easeInQuad at 0.5 gives 10 + 10 ×
    /// 0.25 = 12.5. Progress outside 0 to 1 separates the curves that clamp from those that do not:
    /// linear at 1.5 stays at 20, while easeInQuad runs on to 10 + 10 × 2.25 = 32.5. The back and
    /// elastic rows expect values outside the range, such as 9.122995. Results are compared at four
    /// decimals, because they are 32-bit floats.
    /// </summary>
    [Theory]
    // The curves the game moves its camera, rifle and objects with, from 10 to 20.
    [InlineData("easeInQuad", 0f, 10f)]
    [InlineData("easeInQuad", 0.5f, 12.5f)]
    [InlineData("easeInQuad", 1f, 20f)]
    [InlineData("easeInCubic", 0f, 10f)]
    [InlineData("easeInCubic", 0.5f, 11.25f)]
    [InlineData("easeInCubic", 1f, 20f)]
    [InlineData("easeInSine", 0f, 10f)]
    [InlineData("easeInSine", 0.5f, 12.928932f)]
    [InlineData("easeInSine", 1f, 20f)]
    [InlineData("easeOutSine", 0f, 10f)]
    [InlineData("easeOutSine", 0.5f, 17.071068f)]
    [InlineData("easeOutSine", 1f, 20f)]
    // Middles that tell the in, out and in-out forms apart.
    [InlineData("easeOutQuad", 0.5f, 17.5f)]
    [InlineData("easeInOutQuad", 0.25f, 11.25f)]
    [InlineData("easeInOutQuad", 0.75f, 18.75f)]
    [InlineData("easeOutCubic", 0.5f, 18.75f)]
    [InlineData("easeInOutCubic", 0.75f, 19.375f)]
    [InlineData("easeInQuart", 0.5f, 10.625f)]
    [InlineData("easeOutQuart", 0.5f, 19.375f)]
    [InlineData("easeInOutQuart", 0.75f, 19.6875f)]
    [InlineData("easeInQuint", 0.5f, 10.3125f)]
    [InlineData("easeOutQuint", 0.5f, 19.6875f)]
    [InlineData("easeInOutQuint", 0.25f, 10.15625f)]
    [InlineData("easeInOutSine", 0.5f, 15f)]
    [InlineData("easeInExpo", 0.5f, 10.3125f)]
    [InlineData("easeOutExpo", 0.5f, 19.6875f)]
    [InlineData("easeInOutExpo", 0.5f, 15f)]
    [InlineData("easeInCirc", 0.5f, 11.339746f)]
    [InlineData("easeOutCirc", 0.5f, 18.660254f)]
    [InlineData("easeInOutCirc", 0.5f, 15f)]
    [InlineData("easeOutBounce", 0.5f, 17.65625f)]
    [InlineData("easeOutBounce", 0.8f, 19.4f)]
    [InlineData("easeOutBounce", 0.95f, 19.845312f)]
    [InlineData("easeInBounce", 0.5f, 12.34375f)]
    [InlineData("easeInOutBounce", 0.5f, 15f)]
    [InlineData("easeInBack", 0.5f, 9.122995f)]
    [InlineData("easeOutBack", 0.5f, 20.877005f)]
    [InlineData("easeInOutBack", 0.5f, 15f)]
    [InlineData("easeInOutBack", 0.25f, 9.0031816f)]
    [InlineData("linear", 1.5f, 20f)]
    [InlineData("linear", -1f, 10f)]
    [InlineData("easeInQuad", 1.5f, 32.5f)]
    [InlineData("spring", 0f, 10f)]
    [InlineData("spring", 1f, 20f)]
    [InlineData("spring", 2f, 20f)]
    [InlineData("easeInElastic", 0f, 10f)]
    [InlineData("easeInElastic", 1f, 20f)]
    [InlineData("easeInElastic", 0.5f, 9.84375f)]
    [InlineData("easeOutElastic", 0f, 10f)]
    [InlineData("easeOutElastic", 1f, 20f)]
    [InlineData("easeOutElastic", 0.5f, 20.15625f)]
    [InlineData("easeInOutElastic", 0f, 10f)]
    [InlineData("easeInOutElastic", 1f, 20f)]
    [InlineData("easeInOutElastic", 0.5f, 15f)]
    public void Curves_pass_through_their_known_points(string curve, float value, float expected) =>
        Assert.Equal(expected, Curves[curve](10f, 20f, value), 4);

    /// <summary>
    /// From 350 to 10 the plain difference is -340, more than half a turn, so the path is +20 and
    /// its middle is 360, which is not wrapped back to 0. From 10 to 350 the path is -20 and the
    /// middle is 0. A difference of 90 is within half a turn and is interpolated as it is, to 45.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    public void Angles_take_the_short_way_round(float start, float end, float value, float expected) =>
        Assert.Equal(expected, EasingCurveCalc.clerp(start, end, value), 4);

    /// <summary>
    /// The amplitude is 1 throughout. The middle row equals 2^-0.5 × sin 60° = 0.7071 × 0.8660, a
    /// swing that is already decaying, while both ends must return to zero displacement.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.05f, 0.6123724f)]
    public void A_punch_starts_and_ends_at_rest(float value, float expected) =>
        Assert.Equal(expected, EasingCurveCalc.punch(1f, value), 4);

    [Theory]
    [InlineData("easeInElastic")]
    [InlineData("easeOutElastic")]
    [InlineData("easeInOutElastic")]
    [InlineData("easeOutBounce")]
    public void End_points_are_exact_where_the_curve_promises_them(string curve)
    {
        // No precision is passed here, unlike in the theories above, so a rounding residue at
        // either end fails the test.
        Assert.Equal(0f, Curves[curve](0f, 1f, 0f));
        Assert.Equal(1f, Curves[curve](0f, 1f, 1f));
    }
}
