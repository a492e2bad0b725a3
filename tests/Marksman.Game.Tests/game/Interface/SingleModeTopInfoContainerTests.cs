/*
 * Checks the top bar shared by the time race and the mini game, where the active group decides
 * which score label AddScore writes to. Initialize shows the time-race group, and a following
 * InitializeMini switches to the mini-game group.
 */
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Interface;

[Collection("Game static state")]
public sealed class SingleModeTopInfoContainerTests : CoreTestState
{
    private readonly TopBars bars;

    // Made after the base class has reset the engine, which would otherwise remove it.
    public SingleModeTopInfoContainerTests() => bars = new TopBars();

    [Fact]
    public void The_time_race_shows_its_best_and_only_its_own_score_grows()
    {
        var bar = bars.SingleMode;
        bar.Initialize(12345);

        // Scores are written with a thousands separator, so 1500 reads "1,500", and the hidden
        // group's label keeps its "0".
        bar.AddScore(1500);

        Assert.True(bar.singleMode!.activeSelf);
        Assert.False(bar.miniGame!.activeSelf);
        Assert.Equal("12,345", bar.bestScoreLabel!.text);
        Assert.Equal("1,500", bar.nowScoreLabel!.text);
        Assert.Equal("0", bar.miniGameMowScoreLabel!.text);
    }

    [Fact]
    public void The_mini_game_shows_its_bullets_and_only_its_own_score_grows()
    {
        var bar = bars.SingleMode;
        // The time race is set up first, so the test also covers the switch from one group to the
        // other.
        bar.Initialize(700);
        bar.InitializeMini(10);

        bar.AddScore(24);

        Assert.False(bar.singleMode!.activeSelf);
        Assert.True(bar.miniGame!.activeSelf);
        Assert.Equal("10", bar.remainBulletLabel!.text);
        Assert.Equal("24", bar.miniGameMowScoreLabel!.text);
        Assert.Equal("0", bar.nowScoreLabel!.text);
    }

    [Fact]
    public void With_neither_group_showing_a_score_is_written_nowhere()
    {
        var bar = bars.SingleMode;
        bar.Initialize(0);
        // Initialize has left the mini-game group hidden, so hiding this one leaves neither
        // active.
        bar.singleMode!.SetActive(false);

        bar.AddScore(99);

        Assert.Equal("0", bar.nowScoreLabel!.text);
        Assert.Equal("0", bar.miniGameMowScoreLabel!.text);
    }
}
