using System.Globalization;
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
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
public sealed class StageTemplateScanTests : CoreTestState
{
    private static readonly float[] LaneXs = [0f, StageTemplates.RivalLaneX];

    private readonly GameDataBase data;

    public StageTemplateScanTests()
    {
        data = new GameDataBase();
        data.LoadData(Resources.Load<TextAsset>("Data/data")!.text, LanguageType.English);
        GamePrefabs.RegisterAll(data);
    }

    [Fact]
    public void Every_stage_named_by_the_data_has_a_template_with_a_controller_signs_and_a_wall()
    {
        var names = data.stageDatase.Values.Select(r => r.stagePrefName)
            .Concat(data.singleModeDatase.Values.SelectMany(r => new[] { r.stagePrefName + "_0", r.stagePrefName + "_1" }))
            .Append(data.singleMiniDatase!.stagePrefName)
            .Concat(["Stage_Multi_1", "Stage_Multi_2", "Stage_Multi_3"])
            .ToList();
        Assert.Equal(60 + 10 + 1 + 3, names.Count);

        foreach (var name in names)
        {
            var stage = Live(name);
            Assert.NotNull(stage.GetComponent<StageControllerBase>());
            var signs = stage.transform.Find(StageTemplates.SignGroupName);
            Assert.NotNull(signs);
            Assert.NotNull(signs!.Find(StageTemplates.EndWallName)?.GetComponent<BoxCollider>());
            foreach (var sign in signs)
            {
                if (sign.name == StageTemplates.EndWallName)
                    continue;
                Assert.True(int.TryParse(sign.name, NumberStyles.None, CultureInfo.InvariantCulture, out _), $"{name}: sign \"{sign.name}\"");
                Assert.NotNull(sign.GetComponent<MeshRenderer>()?.sharedMaterial);
            }
            EngineObject.DestroyImmediate(stage);
        }
    }

    [Fact]
    public void From_the_firing_line_every_distance_sign_shows_whole_above_the_ground_and_clear_of_the_other_signs_and_the_boards()
    {
        // A 9:16 view at 60 degrees, as slopes from the view's centre line.
        var halfHeight = MathF.Tan(30f * Mathf.Deg2Rad);
        var halfWidth = halfHeight * 9f / 16f;
        var eye = MapScenes.FiringPoint;
        foreach (var layout in StageTemplates.Layouts(data))
        {
            var stage = Live(layout.Name);
            var boards = StageTemplates.BoardFaces(stage.transform);
            var plates = new List<(string Name, Rect Seen)>();
            foreach (Transform sign in stage.transform.Find(StageTemplates.SignGroupName)!)
            {
                if (sign.name == StageTemplates.EndWallName)
                    continue;
                var centre = sign.position;
                var size = sign.lossyScale;
                var distance = centre.z - eye.z;
                var seen = Rect.MinMaxRect((centre.x - (size.x / 2f)) / distance, (centre.y - (size.y / 2f) - eye.y) / distance,
                    (centre.x + (size.x / 2f)) / distance, (centre.y + (size.y / 2f) - eye.y) / distance);
                var where = $"{layout.Name}: sign {sign.name}";
                Assert.True(seen.xMin > -halfWidth && seen.xMax < halfWidth && seen.yMax < halfHeight, where + " is out of view");
                Assert.True(centre.y - (size.y / 2f) > 0.05f, where + " sinks into the ground");
                Assert.DoesNotContain(boards, face => face.Overlaps(seen));
                foreach (var other in plates)
                    Assert.False(other.Seen.Overlaps(seen), $"{where} overlaps sign {other.Name}");
                plates.Add((sign.name, seen));
            }
            Assert.NotEmpty(plates);
            EngineObject.DestroyImmediate(stage);
        }
    }

    [Fact]
    public void Every_scoring_zone_is_named_by_a_whole_number_with_a_board_and_a_holder_above_it()
    {
        foreach (var layout in StageTemplates.Layouts(data))
        {
            var stage = Live(layout.Name);
            var holders = stage.GetComponentsInChildren<TargetBoardContatiner>(true);
            if (layout.Kind != StageKind.RandomFigures)
                Assert.NotEmpty(holders);
            foreach (var zone in ScoringColliders(stage))
            {
                Assert.True(int.TryParse(zone.name, NumberStyles.None, CultureInfo.InvariantCulture, out _), $"{layout.Name}: zone \"{zone.name}\"");
                Assert.NotNull(ClientUtil.FindParentsByType<TargetBoardBase>(zone));
                Assert.NotNull(ClientUtil.FindParentsByType<TargetBoardContatiner>(zone));
            }
            EngineObject.DestroyImmediate(stage);
        }

        var figure = EngineObject.Instantiate(Resources.Load<GameObject>(BoardPrefabs.PathOf(BoardStyle.Figure))!);
        Assert.NotEmpty(ScoringColliders(figure));
    }

    [Fact]
    public void Every_lane_has_the_wall_behind_its_boards()
    {
        foreach (var layout in StageTemplates.Layouts(data))
        {
            var stage = Live(layout.Name);
            var farthest = stage.GetComponentsInChildren<TargetBoardContatiner>(true).Select(h => h.transform.position.z).DefaultIfEmpty(StageTemplates.Depth(layout.DistEnd)).Max();
            foreach (var x in LaneXs)
            {
                foreach (var height in new[] { 0.3f, BoardGeometry.CentreHeight, 3f })
                {
                    var origin = new Vector3(x, height, farthest + 0.5f);
                    Assert.True(Physics.Raycast(origin, Vector3.forward, out var hit, 40f), $"{layout.Name}: nothing behind lane {x} at {height}");
                    Assert.Equal(StageTemplates.EndWallName, hit.collider!.gameObject.name);
                }
            }
            EngineObject.DestroyImmediate(stage);
        }
    }

    [Fact]
    public void The_random_and_tutorial_and_match_templates_carry_what_the_match_looks_up()
    {
        Assert.NotNull(Live("Stage_0").transform.Find(StageTemplates.TutorialPointName));

        foreach (var row in data.singleModeDatase.Values)
        {
            var random = Live(row.stagePrefName + "_0").GetComponent<StageControllerBase>()!;
            Assert.True(random.isRandomStage);
            Assert.NotNull(random.randomTargetResource);
            var placed = Live(row.stagePrefName + "_1").GetComponent<StageControllerBase>()!;
            Assert.True(placed.isRandomStage);
            Assert.All(placed.randomFixTargetResources, b => Assert.NotNull(b!.GetComponent<TargetBoardContatiner>()!.animator));
        }

        for (var i = 1; i <= 3; i++)
        {
            var match = Live("Stage_Multi_" + i.ToString(CultureInfo.InvariantCulture));
            foreach (var board in new[] { StageTemplates.MyBoardName, StageTemplates.RivalBoardName })
            {
                Assert.NotNull(match.transform.Find(board + "/" + StageTemplates.BlockGuardName));
                foreach (var ring in Enumerable.Range(1, 10).Append(12))
                    Assert.NotNull(match.transform.Find(board + "/TargetCore/" + ring.ToString(CultureInfo.InvariantCulture)));
            }
            Assert.Equal(StageTemplates.RivalLaneX, match.transform.Find(StageTemplates.RivalBoardName)!.position.x);
        }
    }

    [Theory]
    [InlineData(MapScenes.InDoor)]
    [InlineData(MapScenes.OutDoor)]
    [InlineData(MapScenes.NightCity)]
    public void Every_map_the_stages_name_loads_with_the_objects_the_match_finds(string map)
    {
        GameScenes.RegisterAll();
        Assert.Contains(data.stageDatase.Values, r => r.mapSceneName == map);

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
        Assert.Null(GameObject.Find("stageSuccessResultGroup"));
        Assert.NotNull(GameObject.FindWithTag("Ground"));
        Assert.NotNull(InGameManager.Current!.mainPlayer?.equipGunController);
        Assert.NotNull(InGameManager.Current.fireButton);
    }

    [Fact]
    public void Every_map_named_by_a_stage_or_time_race_is_registered()
    {
        GameScenes.RegisterAll();
        var maps = data.stageDatase.Values.Select(r => r.mapSceneName)
            .Concat(data.singleModeDatase.Values.Select(r => r.mapSceneName))
            .Append(data.singleMiniDatase!.mapSceneName)
            .Distinct();
        Assert.All(maps, m => Assert.Contains(m, MapScenes.Names));
    }

    private static GameObject Live(string stageName)
    {
        var template = Resources.Load<GameObject>(StageTemplates.Folder + stageName);
        Assert.True(template is not null, $"No template \"{stageName}\"");
        return EngineObject.Instantiate(template);
    }

    private static IEnumerable<GameObject> ScoringColliders(GameObject root) =>
        root.GetComponentsInChildren<Collider>(true)
            .Select(c => c.gameObject)
            .Where(g => g.tag.Contains(BulletController.ScoreHitTag, StringComparison.Ordinal));
}
