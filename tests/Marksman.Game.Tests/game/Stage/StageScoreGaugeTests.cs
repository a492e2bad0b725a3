/*
 * Checks the sums behind the score gauge: BarValue gives the filled share of the bar, and
 * StarPositions places three stars along its width.
 */
using Marksman.Game.InGame.Stage;

namespace Marksman.Game.Tests.InGame.Stage;

public sealed class StageScoreGaugeTests
{
    /// <summary>
    /// 300 of 800 fills 0.375, and 950 is capped at 1. A third-star score of zero or less gives a
    /// full bar even at score 0.
    /// </summary>
    [Theory]
    [InlineData(0, 800, 0f)]
    [InlineData(300, 800, 0.375f)]
    [InlineData(500, 800, 0.625f)]
    [InlineData(800, 800, 1f)]
    [InlineData(950, 800, 1f)]
    [InlineData(0, 0, 1f)]
    [InlineData(12, 0, 1f)]
    [InlineData(5, -10, 1f)]
    public void The_bar_fills_by_the_share_of_the_third_star_score_and_is_full_when_there_is_none(int score, int threeStar, float bar)
    {
        Assert.Equal(bar, StageScoreGauge.BarValue(score, threeStar), 5);
    }

    [Theory]
    [InlineData(300, 500, 800, 75f, 125f, 200f)]
    [InlineData(10, 15, 20, 100f, 150f, 200f)]
    [InlineData(0, 0, 0, 200f, 200f, 200f)]
    [InlineData(30, 45, 0, 200f, 200f, 200f)]
    public void The_stars_stand_at_their_thresholds_share_of_the_bar_and_at_its_end_without_a_third_star_score(
        int one, int two, int three, float x1, float x2, float x3)
    {
        var (first, second, third) = StageScoreGauge.StarPositions(200f, one, two, three);

        // A third-star score of 0 must not reach a division, which would give NaN or infinity.
        Assert.All(new[] { first, second, third }, x => Assert.True(float.IsFinite(x)));
        Assert.Equal(x1, first, 3);
        Assert.Equal(x2, second, 3);
        Assert.Equal(x3, third, 3);
    }
}
