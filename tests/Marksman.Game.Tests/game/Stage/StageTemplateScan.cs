/*
 * Loads the game data in English, registers the prefabs and turns each stage template into a
 * StageTemplateFacts record. The constructor does all of this: for every layout, Read makes a live
 * copy of the template, gathers its paths, signs, zones and wall probes, and destroys the copy.
 * Afterwards Of and All only look records up by layout name. ScoringColliders is shared with the
 * tests, which use it on a board prefab as well.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Stage;
using Marksman.Game.Prefabs;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Stage;

/// <summary>
/// The game data and the facts of every stage template it names, gathered once for the whole scan:
/// building all the templates is the slow part, and the scan's checks only read what they hold.
/// </summary>
public sealed class StageTemplateScan
{
    /// <summary>
    /// Two lanes at three heights give six probes per template.
    /// </summary>
    private static readonly float[] LaneXs = [0f, StageTemplates.RivalLaneX];
    private static readonly float[] ProbeHeights = [0.3f, BoardGeometry.CentreHeight, 3f];

    /// <summary>
    /// A null value marks a layout whose template could not be loaded. The constructor does not
    /// fail on it; Of reports it, just like an unknown name, in the test that asks.
    /// </summary>
    private readonly Dictionary<string, StageTemplateFacts?> templates = new(StringComparer.Ordinal);

    public StageTemplateScan()
    {
        // Disposed when the constructor returns, so whatever the tests need must be in the records
        // or in Data by then.
        using var state = new Scope();
        Data = new GameDataBase();
        // The data has to be loaded before the next two steps, as both the prefab registration and
        // the list of layouts are made from it.
        Data.LoadData(Resources.Load<TextAsset>("Data/data")!.text, LanguageType.English);
        GamePrefabs.RegisterAll(Data);
        foreach (var layout in StageTemplates.Layouts(Data))
            templates[layout.Name] = Read(layout);
    }

    internal GameDataBase Data { get; }

    /// <summary>The facts of every template the data names, in the order of the data.</summary>
    internal IEnumerable<StageTemplateFacts> All => StageTemplates.Layouts(Data).Select(layout => Of(layout.Name));

    /// <summary>The facts of the template <paramref name="stageName"/>; fails the test when there is no such template.</summary>
    internal StageTemplateFacts Of(string stageName)
    {
        var facts = templates.GetValueOrDefault(stageName);
        Assert.True(facts is not null, $"No template \"{stageName}\"");
        return facts;
    }

    private static StageTemplateFacts? Read(StageLayout layout)
    {
        var template = Resources.Load<GameObject>(StageTemplates.Folder + layout.Name);
        if (template is null)
            return null;
        var stage = EngineObject.Instantiate(template);
        try
        {
            var root = stage.transform;
            var signGroup = root.Find(StageTemplates.SignGroupName);
            var holders = stage.GetComponentsInChildren<TargetBoardContatiner>(true);
            // The controller and the sign group may be missing. The null checks below turn that
            // into false or an empty list, so a test can name the faulty template instead of the
            // whole scan throwing.
            var controller = stage.GetComponent<StageControllerBase>();
            return new StageTemplateFacts(
                layout,
                Paths(root),
                controller is not null,
                signGroup?.Find(StageTemplates.EndWallName)?.GetComponent<BoxCollider>() is not null,
                Signs(signGroup),
                StageTemplates.BoardFaces(root),
                holders.Length,
                ScoringColliders(stage).Select(z => new ZoneFacts(z.name, ClientUtil.FindParentsByType<TargetBoardBase>(z) is not null, ClientUtil.FindParentsByType<TargetBoardContatiner>(z) is not null)).ToList(),
                WallProbes(layout, holders),
                controller?.isRandomStage ?? false,
                controller?.randomTargetResource is not null,
                controller?.randomFixTargetResources.Select(b => b is not null && b.GetComponent<TargetBoardContatiner>()?.animator is not null).ToList() ?? [],
                root.Find(StageTemplates.RivalBoardName)?.position.x);
        }
        finally
        {
            // Runs even when a reader throws. The copy has to go at once, because no frame passes
            // before the next template is built and its rays are cast, and a leftover wall or
            // board could be struck by them.
            EngineObject.DestroyImmediate(stage);
        }
    }

    /// <summary>
    /// Walks depth first and joins names with slashes, leaving out the root's own name: a child A
    /// with a child B gives "A" and "A/B". Siblings of the same name fall together into one path.
    /// </summary>
    private static HashSet<string> Paths(Transform root)
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        void Walk(Transform parent, string prefix)
        {
            foreach (Transform child in parent)
            {
                var path = prefix + child.name;
                paths.Add(path);
                Walk(child, path + "/");
            }
        }
        Walk(root, string.Empty);
        return paths;
    }

    private static List<SignFacts> Signs(Transform? signGroup)
    {
        var signs = new List<SignFacts>();
        if (signGroup is null)
            return signs;
        foreach (Transform sign in signGroup)
        {
            if (sign.name != StageTemplates.EndWallName)
                signs.Add(new SignFacts(sign.name, sign.position, sign.lossyScale, sign.GetComponent<MeshRenderer>()?.sharedMaterial is not null));
        }
        return signs;
    }

    private static List<WallProbe> WallProbes(StageLayout layout, TargetBoardContatiner[] holders)
    {
        // Without any holder, as when boards only come in during play, the depth of the layout's
        // far end stands in; Max would throw on an empty sequence.
        var farthest = holders.Select(h => h.transform.position.z).DefaultIfEmpty(StageTemplates.Depth(layout.DistEnd)).Max();
        var probes = new List<WallProbe>();
        foreach (var x in LaneXs)
        {
            foreach (var height in ProbeHeights)
            {
                // Starting 0.5 behind the farthest holder keeps the boards out of the ray's way.
                // Null records that nothing was struck within 40 units.
                var struck = Physics.Raycast(new Vector3(x, height, farthest + 0.5f), Vector3.forward, out var hit, 40f) ? hit.collider!.gameObject.name : null;
                probes.Add(new WallProbe(x, height, struck));
            }
        }
        return probes;
    }

    /// <summary>
    /// The tag only has to contain the score tag, so longer tags that include it count too. An
    /// object with several such colliders is returned once for each.
    /// </summary>
    internal static IEnumerable<GameObject> ScoringColliders(GameObject root) =>
        root.GetComponentsInChildren<Collider>(true)
            .Select(c => c.gameObject)
            .Where(g => g.tag.Contains(BulletController.ScoreHitTag, StringComparison.Ordinal));

    /// <summary>Fresh static state while the templates are read, and none of it left behind.</summary>
    private sealed class Scope : CoreTestState;
}
