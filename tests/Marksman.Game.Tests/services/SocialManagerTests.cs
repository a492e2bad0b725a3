/*
 * Checks the achievement table that SocialManager builds in Initialize and the way
 * UpdateAchievementDatas marks records complete from the player's progress. The update takes no
 * arguments: it reads the player from Common.mainUserInfo, so a test sets that first, calls the
 * update and then looks at isComplete in the table. The constructor loads preferences and game
 * data and initialises the manager before each test.
 */
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.Services;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Core.Data;

namespace Marksman.Game.Tests.Services;

[Collection("Game static state")]
public sealed class SocialManagerTests : CoreTestState
{
    /// <summary>
    /// Fills the medal slots that hold no medal.
    /// </summary>
    private static readonly MedalType N = MedalType.Size;

    public SocialManagerTests()
    {
        Prefs.Initialize();
        GameDataFixture.Load();
        // Builds a new table, so completions made by an earlier test on the static manager do not
        // carry over.
        SocialManager.Instance.Initialize();
    }

    [Fact]
    public void The_table_holds_the_43_records_in_order_with_their_thresholds()
    {
        var table = SocialManager.Instance.socialAchievementDatas;
        var medals = new[] { 1, 10, 20, 50, 80, 100, 150, 200, 250, 300 };
        // The order matters because whole sequences are compared: 8 levels, 3 stage counts, 3
        // medal kinds with 10 thresholds each and 2 single records make 43.
        var expected = Enumerable.Range(1, 8).Select(i => ("Level" + (i * 10), i * 10))
            .Concat(new[] { 100, 200, 300 }.Select(n => ("StageClear" + n, n)))
            .Concat(new[] { "Bronze", "Silver", "Gold" }.SelectMany(m => medals.Select(n => (m + "Medal" + n, n))))
            .Append(("FirstStagePoint10", 10))
            .Append(("FirstMissShot", 0));

        Assert.Equal(expected, table.Select(p => (p.Key, p.Value.completeValue)));
        Assert.All(table, p => Assert.Equal(p.Key, p.Value.achievementId));
        Assert.All(table, p => Assert.False(p.Value.isComplete));
    }

    /// <summary>
    /// Each row changes one field and lists the keys it must complete, in table order. Level 35
    /// reaches the thresholds 10, 20 and 30 but not 40; one medal of each kind reaches only the
    /// three records with threshold 1.
    /// </summary>
    public static TheoryData<string, Action<UserInfo>, string[]> Progress() => new()
    {
        { "level 35", p => p.level = 35, ["Level10", "Level20", "Level30"] },
        { "medals", p => p.currentMedalTypes = [MedalType.GoldMedal, MedalType.SilverMedal, MedalType.BronzeMedal, N, N], ["BronzeMedal1", "SilverMedal1", "GoldMedal1"] },
        { "stored garbage medals", p => p.currentMedalTypes = [(MedalType)(-1), (MedalType)7, N], [] },
        { "stage index", p => p.currentStageIndex = 100, ["StageClear100"] },
        { "first stage point", p => p.firstStagePoint = 10, ["FirstStagePoint10"] },
        { "first miss", p => p.firstMissShot = true, ["FirstMissShot"] },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Progress_of_the_record_completes_exactly_the_reached_achievements(string name, Action<UserInfo> progress, string[] complete)
    {
        // Level 9 is one short of the lowest level threshold, so nothing is complete before the
        // row's change.
        var player = new UserInfo { level = 9 };
        Array.Fill(player.currentMedalTypes, N);
        progress(player);
        Common.mainUserInfo = player;

        SocialManager.Instance.UpdateAchievementDatas();

        var done = SocialManager.Instance.socialAchievementDatas.Where(p => p.Value.isComplete).Select(p => p.Key);
        Assert.True(complete.SequenceEqual(done), name + ": " + string.Join(", ", done));
    }

    [Fact]
    public void Completion_is_never_undone_and_a_new_table_starts_incomplete()
    {
        Common.mainUserInfo = new UserInfo { level = 10 };
        var manager = SocialManager.Instance;
        manager.UpdateAchievementDatas();
        Common.mainUserInfo.level = 1;
        manager.UpdateAchievementDatas();
        Assert.True(manager.socialAchievementDatas["Level10"].isComplete);

        // Without a player the update has to return without throwing.
        Common.mainUserInfo = null;
        manager.UpdateAchievementDatas();
        manager.Initialize();

        Assert.False(manager.socialAchievementDatas["Level10"].isComplete);
    }
}
