/*
 * Tests the intro's small calculations and its privacy toggles apart from the full start-up. The
 * progress text, dot count and fitted width are static functions checked by value, while the
 * toggles are called on a component built by hand.
 */
using Marksman.Engine.Objects;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Preferences;

namespace Marksman.Game.Tests.Core.Intro;

[Collection("Game static state")]
public sealed class IntroLoadingTests : CoreTestState
{
    /// <summary>
    /// 0.456 becomes 45.6%, and a whole number such as 90 gets no decimal. The second check runs
    /// under German settings, where a culture-dependent format would write 45,6%.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "45.6%")]
    [InlineData(0.9f, "90%")]
    [InlineData(0.3f, "30%")]
    [InlineData(0f, "%")]
    [InlineData(1f, "100%")]
    public void The_progress_figure_has_at_most_one_decimal_and_no_digit_for_zero_whatever_the_culture(float progress, string expected)
    {
        Assert.Equal(expected, IntroLoading.ProgressText(progress));
        using var comma = new CultureScope("de-DE");
        Assert.Equal(expected, IntroLoading.ProgressText(progress));
    }

    /// <summary>
    /// The dots are the timer's remainder by 3, rounded up: 4.5 leaves 1.5 and shows 2, while
    /// exactly 3 leaves 0 and shows none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 1)]
    [InlineData(1.01f, 2)]
    [InlineData(2.5f, 3)]
    [InlineData(3f, 0)]
    [InlineData(4.5f, 2)]
    public void The_loading_line_shows_none_to_three_dots_as_the_timer_runs_through_three(float t, int dots) =>
        Assert.Equal(dots, IntroLoading.DotCount(t));

    /// <summary>
    /// The expected widths are nine times the whole sixteenths of the height: 2340 / 16 is 146 and
    /// 146 × 9 = 1314, and 961 gives 60 × 9 = 540. Exactly sixteen by nine, or a landscape screen,
    /// yields null.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1314)]
    [InlineData(1080, 1920, null)]
    [InlineData(1920, 1080, null)]
    [InlineData(540, 961, 540)]
    public void A_screen_taller_than_sixteen_by_nine_is_narrowed_at_its_own_height(int width, int height, int? fittedWidth) =>
        Assert.Equal(fittedWidth, IntroLoading.FittedResolution(width, height)?.Width);

    [Fact]
    public void Both_privacy_toggles_on_store_the_acceptance_and_turning_one_off_keeps_it()
    {
        Prefs.Initialize();
        var host = new GameObject("IntroLoading");
        host.SetActive(false);
        var intro = host.AddComponent<IntroLoading>();
        intro.topSelected = new GameObject("TopCheck");
        intro.bottomSelected = new GameObject("BottomCheck");

        intro.OnApplyPrivateTop();
        Assert.False(Prefs.GetBoolean(PrefsKeys.ApplyPrivate, false));
        intro.OnApplyPrivateBottom();
        Assert.True(Prefs.GetBoolean(PrefsKeys.ApplyPrivate, false));
        // The second press turns the top toggle off again, yet the stored acceptance must stay.
        intro.OnApplyPrivateTop();

        Assert.True(Prefs.GetBoolean(PrefsKeys.ApplyPrivate, false));
        Assert.Equal((false, true), (intro.topSelected.activeSelf, intro.bottomSelected.activeSelf));
    }
}
