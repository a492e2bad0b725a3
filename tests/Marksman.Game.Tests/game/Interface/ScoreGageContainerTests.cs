/*
 * Checks the star score gauge of the stage top bar: where its stars stand, how bar and label
 * follow the score, and how stars light, chime and go dark again. A test sets the three star
 * scores through the Initialize helper, which puts them in the static Common.nowStageData before
 * the gauge starts, then adds points and steps the engine so that pulses and fades can finish
 * before they are read. Because the engine and the stage data are static, the class sits in a
 * named xUnit collection, whose tests don't run in parallel with one another.
 */
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.InGame.Interface;
using Marksman.Game.Tests.Core.Sound;

namespace Marksman.Game.Tests.InGame.Interface;

[Collection("Game static state")]
public sealed class ScoreGageContainerTests : SoundTestState
{
    private readonly TopBars bars;

    // Made after the base class has reset the engine, which would otherwise remove it.
    public ScoreGageContainerTests() => bars = new TopBars();

    private ScoreGageContainer Gauge => bars.Gauge;

    /// <summary>
    /// Measured in the widget's own units, the same ones the stars' local positions use, so a share
    /// times this width is directly an x position.
    /// </summary>
    private float BarWidth => Gauge.scoreProgress!.GetComponent<UIWidget>()!.width;

    /// <summary>
    /// The shares are the star scores divided by the third: 300 / 800 = 0.375 and 500 / 800 =
    /// 0.625.
    /// </summary>
    [Theory]
    [InlineData(300, 500, 800, 0.375f, 0.625f)]
    [InlineData(10, 15, 20, 0.5f, 0.75f)]
    // No third-star score: the bar counts as full and every star stands at its end.
    [InlineData(100, 200, 0, 1f, 1f)]
    [InlineData(0, 0, 0, 1f, 1f)]
    public void The_stars_stand_along_the_bar_at_their_share_of_the_third_star_score(int one, int two, int three, float firstShare, float secondShare)
    {
        Initialize(one, two, three);

        Assert.Equal(BarWidth * firstShare, Gauge.oneStar!.transform.localPosition.x, 3);
        Assert.Equal(BarWidth * secondShare, Gauge.twoStar!.transform.localPosition.x, 3);
        Assert.Equal(BarWidth, Gauge.threeStar!.transform.localPosition.x, 3);
        Assert.All(new[] { Gauge.oneStar, Gauge.twoStar, Gauge.threeStar }, s => Assert.Equal(0f, s!.transform.localPosition.y));
        // The colour tag encloses the score alone; the third-star score follows it plainly, even
        // when it is 0.
        Assert.Equal("[FFB800FF]0[-]/" + three.ToString(System.Globalization.CultureInfo.InvariantCulture), Gauge.scoreLabel!.text);
        Assert.Equal(StarStepType.Zero, Gauge.starStep);
        Assert.Equal(0f, Gauge.scoreProgress!.value);
    }

    [Fact]
    public void Every_hit_swells_the_score_from_the_start_of_its_pulse_and_the_pulse_settles()
    {
        Initialize(300, 500, 800);
        var label = Gauge.scoreLabel!.transform;
        // The second round shows that a later hit restarts the pulse from its swollen size. The 30
        // steps of 0.02 between them let the label return to scale 1 first.
        foreach (var points in new[] { 10, 12 })
        {
            Gauge.AddScore(points);
            Step(1, 0.02f);
            Assert.True(label.localScale.x > 1.15f, "the pulse starts swollen");
            Step(30, 0.02f);
            Assert.Equal(1f, label.localScale.x, 3);
        }
    }

    [Fact]
    public void A_gauge_without_a_third_star_score_fills_its_bar_on_the_first_points()
    {
        Initialize(0, 0, 0);
        // With a third-star score of 0 there is no share to work out, so 12 points fill the bar
        // and count as three stars at once.
        Gauge.AddScore(12);

        Assert.Equal(1f, Gauge.scoreProgress!.value);
        Assert.Equal(StarStepType.Three, Gauge.starStep);
    }

    /// <summary>
    /// The rows sit on both sides of the star scores: 500 reaches the second star exactly and
    /// lights it, while 299 and 499 stop one short. The bar is total / 800, so 299 gives 0.37375,
    /// and it is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500 }, 500, StarStepType.Two, 0.625f)]
    [InlineData(new[] { 299 }, 299, StarStepType.Zero, 0.37375f)]
    [InlineData(new[] { 300, 199 }, 499, StarStepType.One, 0.62375f)]
    [InlineData(new[] { 300, 200, 300 }, 800, StarStepType.Three, 1f)]
    // Past the third star the bar stays full and nothing more lights.
    [InlineData(new[] { 900, 100 }, 1000, StarStepType.Three, 1f)]
    public void Each_shot_adds_to_the_score_fills_the_bar_and_lights_every_star_it_reaches(int[] shots, int total, StarStepType lit, float bar)
    {
        Initialize(300, 500, 800);
        foreach (var shot in shots)
            Gauge.AddScore(shot);
        // Stars fade in, so their alpha can be compared with 1 only after the fade has run out.
        Step(30, 0.02f);

        Assert.Equal(total, Gauge.currentSocre);
        Assert.Equal("[FFB800FF]" + total.ToString(System.Globalization.CultureInfo.InvariantCulture) + "[-]/800", Gauge.scoreLabel!.text);
        Assert.Equal(lit, Gauge.starStep);
        Assert.Equal(bar, Gauge.scoreProgress!.value, 4);
        var stars = new[] { Gauge.oneStar!, Gauge.twoStar!, Gauge.threeStar! };
        // The cast turns the step into a number of lit stars: Two makes stars 0 and 1 bright and
        // leaves star 2 dark.
        for (var i = 0; i < stars.Length; i++)
            Assert.Equal(i < (int)lit ? 1f : 0f, LitAlpha(stars[i]), 3);
    }

    [Fact]
    public void Every_star_lit_asks_for_its_chime()
    {
        Initialize(300, 500, 800);

        // The ten steps that follow take 0.2 s, longer than the repeat window, so the chime of the
        // next shot is not dropped.
        Gauge.AddScore(300);
        Step(10, 0.02f);
        Gauge.AddScore(500);
        Step(10, 0.02f);

        // The second shot lights two stars at once; the sound manager drops a repeat within 0.1 s.
        Assert.Equal(2, PlaysOf(ScoreGageContainer.StarSound));
        // All three stars are lit by now, so more points must not ask for a chime again.
        Gauge.AddScore(100);
        Step(10, 0.02f);
        Assert.Equal(2, PlaysOf(ScoreGageContainer.StarSound));
    }

    [Fact]
    public void A_new_game_on_the_same_bar_darkens_the_stars_the_last_one_lit()
    {
        Initialize(300, 500, 800);
        Gauge.AddScore(800);
        Step(30, 0.02f);

        // Called on the gauge itself, so the stage data stays as it was and only the gauge starts
        // over.
        Gauge.Initialize();
        Step(30, 0.02f);

        Assert.All(new[] { Gauge.oneStar!, Gauge.twoStar!, Gauge.threeStar! }, s => Assert.Equal(0f, LitAlpha(s)));
        // 300 points reach the first star alone, which shows that lighting counts from zero again
        // and not from the 800 of the last game.
        Gauge.AddScore(300);
        Step(30, 0.02f);
        Assert.Equal(1f, LitAlpha(Gauge.oneStar!), 3);
        Assert.Equal(0f, LitAlpha(Gauge.twoStar!));
    }

    /// <summary>
    /// The stage data has to be in place before the gauge's own Initialize runs, and one frame
    /// passes before a test reads anything.
    /// </summary>
    private void Initialize(int one, int two, int three)
    {
        Common.nowStageData = new StageData { score0 = one, score1 = two, score2 = three };
        Gauge.Initialize();
        EngineLoop.Frame(0.02f);
    }

    /// <summary>
    /// A star's brightness is the alpha of its "Lit" child: 0 is dark and 1 fully lit.
    /// </summary>
    private static float LitAlpha(Engine.Objects.GameObject star) => star.transform.Find("Lit")!.GetComponent<UISprite>()!.alpha;
}
