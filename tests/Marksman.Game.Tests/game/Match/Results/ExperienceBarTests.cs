/*
 * Runs ExperienceBar frame by frame, without a screen, against the loaded level table. Run steps a
 * bar until it is done and confirms each level-up as it falls due, since the count pauses there.
 * The constructor must load the data before a bar is built.
 */
using Marksman.Game.Core.Data;
using Marksman.Game.InGame.Match.Results;

namespace Marksman.Game.Tests.InGame.Match.Results;

/// <summary>The success screen's experience count on the game's level table (steps of 30, 40, 50 ... experience).</summary>
[Collection("Game static state")]
public sealed class ExperienceBarTests : Tests.Core.CoreTestState
{
    private const float Frame = 1f / 60f;

    private readonly GameDataBase data;

    public ExperienceBarTests()
    {
        Marksman.Game.Core.Preferences.Prefs.Initialize();
        data = GameDataBase.GetInstance();
        data.LoadData();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(40)]
    public void Every_reward_is_counted_to_its_end_within_a_few_seconds(int reward)
    {
        var bar = new ExperienceBar(data, 1, 0, reward);
        var frames = Run(bar, levelUps: null);
        Assert.True(bar.Done);
        // At 60 frames a second, 3 seconds is 180 frames. The reward of 40 also passes the 30 of
        // level 1, so one row includes a level-up.
        Assert.InRange(frames * Frame, 0f, 3f);
    }

    [Fact]
    public void A_reward_over_two_levels_stops_at_each_level_it_reaches_and_names_it()
    {
        // Level 1 with 25 of its 30: 80 more passes level 2 (40 more) and lands in level 3.
        var bar = new ExperienceBar(data, 1, 25, 80);
        var reached = new List<int>();
        Run(bar, reached);
        // 25 + 80 is 105; levels 1 and 2 use up 30 + 40, which leaves 35 of the 50 in level 3.
        Assert.Equal([2, 3], reached);
        Assert.Equal(3, bar.ShownLevel);
    }

    [Fact]
    public void The_count_starts_from_the_experience_within_the_level()
    {
        var bar = new ExperienceBar(data, 2, 40, 20);
        // The 40 passed in is total experience: level 1 took 30 of it, leaving 10 of the 40 that
        // level 2 needs.
        Assert.Equal(10f, bar.ShownExp);
        Assert.Equal(40f, bar.NextExp);
    }

    private static int Run(ExperienceBar bar, List<int>? levelUps)
    {
        var frames = 0;
        // The frame limit ends the loop if a bar never finishes, so the test fails instead of
        // hanging.
        while (!bar.Done && frames < 10_000)
        {
            bar.Step(Frame);
            if (bar.LevelUpDue)
            {
                levelUps?.Add(bar.LevelReached);
                bar.CompleteLevelUp();
            }
            frames++;
        }
        return frames;
    }
}
