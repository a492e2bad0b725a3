/*
 * Checks the easing functions that Easing.Find returns by name. One theory tests the rules the
 * listed curves share, at the ends and in small steps between them; the others pin a few known
 * values, the overshoot of the back curves and the answer for an unknown name.
 */
using Marksman.Engine.Tweening;

namespace Marksman.Engine.Tests.Tweening;

public sealed class EasingTests
{
    public static TheoryData<string> Names =>
    [
        "linear", "easeInQuad", "easeOutQuad", "easeInOutQuad", "easeInCubic", "easeOutCubic", "easeInOutCubic",
        "easeInSine", "easeOutSine", "easeInOutSine", "easeInExpo", "easeOutExpo", "easeInOutExpo",
        "easeInBack", "easeOutBack", "easeInOutBack", "easeInBounce", "easeOutBounce", "easeInOutBounce", "spring",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryEasingStartsAtZeroEndsAtOneAndIsContinuous(string name)
    {
        var ease = Easing.Find(name);
        Assert.NotNull(ease);
        Assert.Equal(0f, ease(0f), 3);
        Assert.Equal(1f, ease(1f), 3);
        for (var i = 0; i < 100; i++)
        {
            // A linear curve moves 0.01 per step, so 0.2 leaves room for steep curves but catches
            // a break between two pieces.
            var step = MathF.Abs(ease((i + 1) / 100f) - ease(i / 100f));
            Assert.True(step < 0.2f, $"{name} jumps by {step} near {i / 100f}");
        }
        // Lookup ignores case and hands back the same delegate.
        Assert.Same(ease, Easing.Find(name.ToUpperInvariant()));
    }

    /// <summary>
    /// At 0.5, easing in gives 0.5 * 0.5 = 0.25 and easing out mirrors it to 0.75.
    /// </summary>
    [Theory]
    [InlineData("easeInOutSine", 0.5f, 0.5f)]
    [InlineData("easeInQuad", 0.5f, 0.25f)]
    [InlineData("easeOutQuad", 0.5f, 0.75f)]
    public void MiddleValues(string name, float t, float expected) => Assert.Equal(expected, Easing.Find(name)!(t), 4);

    [Fact]
    public void OvershootingEasingsLeaveTheRange()
    {
        // Code that uses these curves must accept values outside 0 to 1.
        Assert.True(Easing.Find("easeOutBack")!(0.7f) > 1f);
        Assert.True(Easing.Find("easeInBack")!(0.2f) < 0f);
        Assert.Null(Easing.Find("wobbly"));
    }
}
