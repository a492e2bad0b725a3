/*
 * Checks that each way of starting a game leads to a map scene and a stage template that can be
 * loaded. AllLaunches gathers the launches from the loaded tables and from the StageLaunches
 * builders, and one test resolves the names in all of them. The other tests pin the values that
 * the stake match and time race builders put into a stage. Scenes, preferences and game data have
 * to be set up first, which the constructor does.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Lobby;

/// <summary>Every launch of the lobby lands on a scene that exists, with a stage template that builds.</summary>
[Collection("Game static state")]
public sealed class StageLaunchTests : CoreTestState
{
    /// <summary>
    /// The test framework creates a new instance for each test case, so this set-up runs before
    /// every one of them.
    /// </summary>
    public StageLaunchTests()
    {
        GameScenes.RegisterAll();
        Prefs.Initialize();
        GameDataBase.GetInstance().LoadData();
    }

    /// <summary>Each launch the game's data and modes give, by a name for the failure message.</summary>
    private static IEnumerable<(string Launch, StageData Stage)> AllLaunches()
    {
        // As an iterator, this runs only when enumerated, by which time the constructor has loaded
        // the tables.
        var data = GameDataBase.GetInstance();
        foreach (var row in data.stageDatase.Values)
            yield return ("stage " + row.index, row);
        foreach (var row in data.singleModeDatase.Values)
        {
            // Each row has two template variants, so a missing second template is caught as well
            // as a missing first.
            yield return ("time race " + row.index + " variant 0", StageLaunches.TimeRace(row, 0));
            yield return ("time race " + row.index + " variant 1", StageLaunches.TimeRace(row, 1));
        }
        yield return ("mini game", StageLaunches.MiniGame(data.singleMiniDatase!));
        // Counting up through the modes relies on Multi_1 to Multi_5 having consecutive enum
        // values. A mode without a stake match would yield a null stage and fail in the test.
        for (var mode = GamePlayMode.Multi_1; mode <= GamePlayMode.Multi_5; mode++)
            yield return (mode.ToString(), StageLaunches.StakeMatch(mode)!);
        yield return ("offline battle", StageLaunches.OfflineBattle());
    }

    [Fact]
    public void Every_launch_names_a_registered_map_scene_and_a_stage_template_that_resolves()
    {
        var launches = AllLaunches().ToList();

        // Assert.All passes on an empty list, so this lower bound keeps tables that failed to load
        // from looking like success.
        Assert.True(launches.Count > 60);
        Assert.All(launches, l =>
        {
            Assert.True(SceneManager.IsRegistered(l.Stage.mapSceneName), l.Launch + ": scene \"" + l.Stage.mapSceneName + "\"");
            // The pattern test checks the bare reference and does not go through any equality
            // operator of the engine's type.
            Assert.True(Resources.Load<GameObject>(StageTemplates.Folder + l.Stage.stagePrefName) is not null, l.Launch + ": template \"" + l.Stage.stagePrefName + "\"");
        });
    }

    /// <summary>
    /// The top three levels share one map, wind range and template, so changing one of them alone
    /// breaks its row here.
    /// </summary>
    [Theory]
    [InlineData(GamePlayMode.Multi_1, "InDoorStadiumMap", 1.0f, 1.2f, "Stage_Multi_1")]
    [InlineData(GamePlayMode.Multi_2, "OutDoorStadiumMap", 1.5f, 2.0f, "Stage_Multi_2")]
    [InlineData(GamePlayMode.Multi_3, "NightCityMap", 2.0f, 2.5f, "Stage_Multi_3")]
    [InlineData(GamePlayMode.Multi_4, "NightCityMap", 2.0f, 2.5f, "Stage_Multi_3")]
    [InlineData(GamePlayMode.Multi_5, "NightCityMap", 2.0f, 2.5f, "Stage_Multi_3")]
    public void A_stake_level_plays_its_range_with_its_wind_until_the_match_ends(GamePlayMode mode, string map, float windMin, float windMax, string template)
    {
        var stage = StageLaunches.StakeMatch(mode)!;

        Assert.Equal((map, windMin, windMax, template, 9999, false), (stage.mapSceneName, stage.windMin, stage.windMax, stage.stagePrefName, stage.limitBullet, stage.isRushMode));
    }

    /// <summary>
    /// Other modes get null and no exception, so a caller has to check the result before using it.
    /// </summary>
    [Theory]
    [InlineData(GamePlayMode.Single_Stage)]
    [InlineData(GamePlayMode.OfflineBattle)]
    [InlineData(GamePlayMode.Size)]
    public void A_mode_that_is_not_a_stake_level_has_no_stake_match(GamePlayMode mode) =>
        Assert.Null(StageLaunches.StakeMatch(mode));

    [Fact]
    public void A_time_race_keeps_its_row_and_races_against_the_clock_on_the_variant_template()
    {
        var row = GameDataBase.GetInstance().singleModeDatase[2];

        var stage = StageLaunches.TimeRace(row, 1);

        // The variant number is appended to the row's template name after an underscore. The other
        // compared values are carried over unchanged, except for isRushMode, which has to be true.
        Assert.Equal(row.stagePrefName + "_1", stage.stagePrefName);
        Assert.Equal(
            (row.mapSceneName, row.windMin, row.windMax, row.limitBullet, row.limitTime, row.distStart, row.distEnd, true),
            (stage.mapSceneName, stage.windMin, stage.windMax, stage.limitBullet, stage.limitTime, stage.distStart, stage.distEnd, stage.isRushMode));
    }
}
