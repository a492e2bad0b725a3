/*
 * Checks the records gathered by StageTemplateScan, and loads the map scenes themselves. xUnit
 * builds one scan for the class and passes it to the constructor of each test's instance, so the
 * templates are read only once. The template tests go through the records by name or all together,
 * with messages that name the template at fault. The map tests register the scenes first, then
 * load one or compare the names in the data with the known maps.
 */
using System.Globalization;
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Stage;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Stage;

/// <summary>Loads every stage template and map scene the game data and the lobby name, and checks what the match relies on.</summary>
[Collection("Game static state")]
public sealed class StageTemplateScanTests : CoreTestState, IClassFixture<StageTemplateScan>
{
    private readonly StageTemplateScan scan;
    private readonly GameDataBase data;

    public StageTemplateScanTests(StageTemplateScan scan)
    {
        this.scan = scan;
        data = scan.Data;
        // The scan registered the prefabs within its own static state, which it has since cleaned
        // up, so they are registered again for the tests that load one.
        GamePrefabs.RegisterAll(data);
    }

    [Fact]
    public void Every_stage_named_by_the_data_has_a_template_with_a_controller_signs_and_a_wall()
    {
        // Each time race row stands for two templates, with the suffixes _0 and _1. The three
        // match templates are not in these tables and are added by hand.
        var names = data.stageDatase.Values.Select(r => r.stagePrefName)
            .Concat(data.singleModeDatase.Values.SelectMany(r => new[] { r.stagePrefName + "_0", r.stagePrefName + "_1" }))
            .Append(data.singleMiniDatase!.stagePrefName)
            .Concat(["Stage_Multi_1", "Stage_Multi_2", "Stage_Multi_3"])
            .ToList();
        // 74 names in all: 60 stages, two for each of five time races, the mini game and three
        // matches. Adding a row to the data means changing this sum; it guards against a table
        // that loads only in part.
        Assert.Equal(60 + 10 + 1 + 3, names.Count);

        foreach (var name in names)
        {
            var stage = scan.Of(name);
            Assert.True(stage.HasController, $"{name}: no stage controller");
            Assert.Contains(StageTemplates.SignGroupName, stage.Paths);
            Assert.True(stage.EndWallCollides, $"{name}: the back wall has no box collider");
            foreach (var sign in stage.Signs)
            {
                // NumberStyles.None accepts digits only, so a name with a sign, a space or a
                // separator fails.
                Assert.True(int.TryParse(sign.Name, NumberStyles.None, CultureInfo.InvariantCulture, out _), $"{name}: sign \"{sign.Name}\"");
                Assert.True(sign.HasMaterial, $"{name}: sign {sign.Name} has no material");
            }
        }
    }

    [Fact]
    public void From_the_firing_line_every_distance_sign_shows_whole_above_the_ground_and_clear_of_the_other_signs_and_the_boards()
    {
        // A 9:16 view at 60 degrees, as slopes from the view's centre line.
        var halfHeight = MathF.Tan(30f * Mathf.Deg2Rad);
        // About 0.577 up and 0.325 to the side, so at a distance of 10 the view reaches 3.25 units
        // to either side.
        var halfWidth = halfHeight * 9f / 16f;
        var eye = MapScenes.FiringPoint;
        foreach (var stage in scan.All)
        {
            var plates = new List<(string Name, Rect Seen)>();
            foreach (var sign in stage.Signs)
            {
                var centre = sign.Centre;
                var size = sign.Size;
                var distance = centre.z - eye.z;
                // Dividing by the distance turns the sign's edges into slopes, which makes signs
                // at different depths comparable: a sign 1 wide at x 2 and 10 away covers 0.15 to
                // 0.25. Signs must stand in front of the eye, or the slopes would flip.
                var seen = Rect.MinMaxRect((centre.x - (size.x / 2f)) / distance, (centre.y - (size.y / 2f) - eye.y) / distance,
                    (centre.x + (size.x / 2f)) / distance, (centre.y + (size.y / 2f) - eye.y) / distance);
                var where = $"{stage.Layout.Name}: sign {sign.Name}";
                Assert.True(seen.xMin > -halfWidth && seen.xMax < halfWidth && seen.yMax < halfHeight, where + " is out of view");
                // The bottom edge is measured in world units against the ground, not as a slope
                // against the view.
                Assert.True(centre.y - (size.y / 2f) > 0.05f, where + " sinks into the ground");
                Assert.DoesNotContain(stage.BoardFaces, face => face.Overlaps(seen));
                // Only the signs already passed are compared, so each pair is tested once and no
                // sign meets itself.
                foreach (var other in plates)
                    Assert.False(other.Seen.Overlaps(seen), $"{where} overlaps sign {other.Name}");
                plates.Add((sign.Name, seen));
            }
            // A template without signs would pass the loop above unchecked, so it is made to fail
            // here.
            Assert.NotEmpty(plates);
        }
    }

    [Fact]
    public void Every_scoring_zone_is_named_by_a_whole_number_with_a_board_and_a_holder_above_it()
    {
        foreach (var stage in scan.All)
        {
            var name = stage.Layout.Name;
            // Templates of random figures may have no holder of their own, because their boards
            // come in during play.
            if (stage.Layout.Kind != StageKind.RandomFigures)
                Assert.True(stage.Holders > 0, $"{name}: no board holder");
            foreach (var zone in stage.Zones)
            {
                Assert.True(int.TryParse(zone.Name, NumberStyles.None, CultureInfo.InvariantCulture, out _), $"{name}: zone \"{zone.Name}\"");
                Assert.True(zone.UnderBoard, $"{name}: zone {zone.Name} has no board above it");
                Assert.True(zone.UnderHolder, $"{name}: zone {zone.Name} has no holder above it");
            }
        }

        // The figure that random stages bring in is not part of a template's zones, so its prefab
        // is checked separately for scoring colliders.
        var figure = EngineObject.Instantiate(Resources.Load<GameObject>(BoardPrefabs.PathOf(BoardStyle.Figure))!);
        Assert.NotEmpty(StageTemplateScan.ScoringColliders(figure));
    }

    [Fact]
    public void Every_lane_has_the_wall_behind_its_boards()
    {
        foreach (var stage in scan.All)
        {
            // Without probes the loop below would check nothing and pass.
            Assert.NotEmpty(stage.WallProbes);
            foreach (var probe in stage.WallProbes)
            {
                Assert.True(probe.Struck is not null, $"{stage.Layout.Name}: nothing behind lane {probe.LaneX} at {probe.Height}");
                // The probe records the first thing struck, so an object standing in front of the
                // wall fails here under its own name.
                Assert.Equal(StageTemplates.EndWallName, probe.Struck);
            }
        }
    }

    [Fact]
    public void The_random_and_tutorial_and_match_templates_carry_what_the_match_looks_up()
    {
        Assert.Contains(StageTemplates.TutorialPointName, scan.Of("Stage_0").Paths);

        foreach (var row in data.singleModeDatase.Values)
        {
            // The two templates of a time race work differently: _0 needs a target to bring in at
            // random, while _1 has placed targets, each of which must be a holder with an
            // animator.
            var random = scan.Of(row.stagePrefName + "_0");
            Assert.True(random.IsRandomStage);
            Assert.True(random.HasRandomTarget, $"{random.Layout.Name}: no random target");
            var placed = scan.Of(row.stagePrefName + "_1");
            Assert.True(placed.IsRandomStage);
            Assert.All(placed.FixedTargetsAnimated, Assert.True);
        }

        for (var i = 1; i <= 3; i++)
        {
            var match = scan.Of("Stage_Multi_" + i.ToString(CultureInfo.InvariantCulture));
            foreach (var board in new[] { StageTemplates.MyBoardName, StageTemplates.RivalBoardName })
            {
                Assert.Contains(board + "/" + StageTemplates.BlockGuardName, match.Paths);
                // Looks for eleven zones on each of the two boards, named 1 to 10 and 12; there is
                // no check for an 11.
                foreach (var ring in Enumerable.Range(1, 10).Append(12))
                    Assert.Contains(board + "/TargetCore/" + ring.ToString(CultureInfo.InvariantCulture), match.Paths);
            }
            // RivalBoardX is null when the template has no rival board, which fails this
            // comparison as well.
            Assert.Equal(StageTemplates.RivalLaneX, match.RivalBoardX);
        }
    }

    [Theory]
    [InlineData(MapScenes.InDoor)]
    [InlineData(MapScenes.OutDoor)]
    [InlineData(MapScenes.NightCity)]
    public void Every_map_the_stages_name_loads_with_the_objects_the_match_finds(string map)
    {
        GameScenes.RegisterAll();
        // Ties the listed maps to the data: a map that no stage uses any more fails here.
        Assert.Contains(data.stageDatase.Values, r => r.mapSceneName == map);

        // Capturing starts before the load, so warnings from loading the scene and from its first
        // two frames are all caught.
        using var log = Marksman.Engine.Logging.Log.Capture();
        SceneManager.LoadScene(map);
        EngineLoop.Frame(0.02f);
        EngineLoop.Frame(0.02f);

        Assert.DoesNotContain(log.Entries, e => e.Level >= Marksman.Engine.Logging.LogLevel.Warning);
        Assert.NotNull(InGameManager.Current);
        Assert.NotNull(GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>());
        Assert.NotNull(GameObject.Find("ObjectAttachGroups"));
        Assert.NotNull(GameObject.Find(MapScenes.PlayerLaneName));
        Assert.NotNull(GameObject.Find(MapScenes.RivalLaneName));
        Assert.NotNull(GameObject.Find("windContainer")?.transform.Find("WindDirArrow"));
        // The result group must not be found at the start of a match, unlike the objects around
        // it.
        Assert.Null(GameObject.Find("stageSuccessResultGroup"));
        Assert.NotNull(GameObject.FindWithTag("Ground"));
        Assert.NotNull(InGameManager.Current!.mainPlayer?.equipGunController);
        Assert.NotNull(InGameManager.Current.fireButton);
    }

    [Fact]
    public void Every_map_named_by_a_stage_or_time_race_is_registered()
    {
        GameScenes.RegisterAll();
        // Gathers the maps from stages, time races and the mini game, and drops repeats so that
        // each name is checked once.
        var maps = data.stageDatase.Values.Select(r => r.mapSceneName)
            .Concat(data.singleModeDatase.Values.Select(r => r.mapSceneName))
            .Append(data.singleMiniDatase!.mapSceneName)
            .Distinct();
        Assert.All(maps, m => Assert.Contains(m, MapScenes.Names));
    }
}
