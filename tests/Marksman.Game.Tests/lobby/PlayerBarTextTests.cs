/*
 * Checks the experience text and bar fill that a player bar shows, against a three-row level table
 * which the constructor writes into the shared game database before each case.
 */
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Lobby;

[Collection("Game static state")]
public sealed class PlayerBarTextTests : CoreTestState
{
    public PlayerBarTextTests()
    {
        var levels = GameDataBase.GetInstance().levelDatase;
        levels[1] = new LevelData { level = 1, exp = 0 };
        levels[2] = new LevelData { level = 2, exp = 100 };
        levels[3] = new LevelData { level = 3, exp = 200 };
    }

    /// <summary>
    /// Level 2 with 150 experience: rows 2 and 3 hold 100 and 200, so progress is 150 - 100 over
    /// 200 - 100, "50/100" and 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 40, "40/100", 0.4f)]
    [InlineData(2, 150, "50/100", 0.5f)]
    [InlineData(3, 260, "MAX", 1f)]
    public void Experience_reads_progress_over_need_within_the_level_and_max_at_the_top(int level, int exp, string text, float fill)
    {
        var shown = PlayerBarText.Experience(GameDataBase.GetInstance(), level, exp);

        Assert.Equal(text, shown.Text);
        Assert.Equal(fill, shown.Fill, 4);
    }
}
