using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;
using Marksman.Engine.Tweening;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Stage;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The stage templates "Prefabs/StageLevelData/&lt;name&gt;": a stage controller on the root, the
/// distance signs with the back wall under "MeterSign", and the stage's boards.
/// </summary>
public static class StageTemplates
{
    public const string Folder = "Prefabs/StageLevelData/";
    public const string SignGroupName = "MeterSign";
    public const string EndWallName = "End Wall";
    public const string TutorialPointName = "TutorialPointSphere";
    public const string MyBoardName = "NormalCircleTarget_My";
    public const string RivalBoardName = "NormalCircleTarget_Rival";
    public const string BlockGuardName = "BlockGuard";

    /// <summary>Depth of the back wall's front face: behind the farthest board of any stage (300 m).</summary>
    public const float EndWallDepth = 33f;

    /// <summary>x of the rival's lane.</summary>
    public const float RivalLaneX = 6f;

    /// <summary>
    /// Board depths of the stake-match templates 1 to 3 (150, 203 and 300 m): the depths the
    /// simulated rival's shots are aimed at, so every shot it chooses lands on its board's face.
    /// </summary>
    public static readonly float[] MatchDepths = [14.99f, 20.28f, 29.99f];

    private static readonly Color SignPostColour = new(0.3f, 0.3f, 0.32f, 1f);

    /// <summary>Every stage template the data names, with both time-race variants, and the stake-match templates.</summary>
    public static IEnumerable<StageLayout> Layouts(GameDataBase data)
    {
        foreach (var row in data.stageDatase.Values.OrderBy(r => r.index))
            yield return new StageLayout(row.stagePrefName, row.distStart, row.distEnd, row.index == 0 ? StageKind.Tutorial : StageKind.Campaign, row.index);
        foreach (var row in data.singleModeDatase.Values.OrderBy(r => r.index))
        {
            yield return new StageLayout(row.stagePrefName + "_0", row.distStart, row.distEnd, StageKind.RandomFigures, row.index);
            yield return new StageLayout(row.stagePrefName + "_1", row.distStart, row.distEnd, StageKind.PopUps, row.index);
        }
        if (data.singleMiniDatase is { } mini)
            yield return new StageLayout(mini.stagePrefName, mini.distStart, mini.distEnd, StageKind.Sliders, mini.index);
        for (var i = 0; i < MatchDepths.Length; i++)
        {
            var metres = (int)MathF.Round(MatchDepths[i] * 10f);
            yield return new StageLayout("Stage_Multi_" + (i + 1).ToString(CultureInfo.InvariantCulture), metres, metres, StageKind.Match, i);
        }
    }

    /// <summary>
    /// Resolves "Prefabs/StageLevelData/&lt;name&gt;" from the tables <paramref name="tables"/> gives when
    /// that template is first asked for, so the data may be loaded after this registration.
    /// </summary>
    public static void RegisterAll(Func<GameDataBase?> tables) =>
        Engine.Assets.Prefabs.RegisterFolder(Folder, name => tables() is { } data && Find(data, name) is { } layout ? () => Build(layout) : null);

    /// <summary>The layout of the template <paramref name="name"/> (any case), or null when the data names none.</summary>
    public static StageLayout? Find(GameDataBase data, string name)
    {
        // Of two rows with one template name the later one counts, as a later registration of a path replaces an earlier one.
        StageLayout? found = null;
        foreach (var layout in Layouts(data))
        {
            if (string.Equals(layout.Name, name, StringComparison.OrdinalIgnoreCase))
                found = layout;
        }
        return found;
    }

    public static GameObject Build(StageLayout layout)
    {
        var root = new GameObject(layout.Name);
        var controller = root.AddComponent<StageControllerBase>();
        switch (layout.Kind)
        {
            case StageKind.Tutorial:
                Tutorial(root.transform, layout);
                break;
            case StageKind.Campaign:
                Campaign(root.transform, layout);
                break;
            case StageKind.RandomFigures:
                controller.isRandomStage = true;
                controller.randomTargetResource = Common.ResourceLoad<GameObject>(BoardPrefabs.PathOf(BoardStyle.Figure));
                controller.minDist = Depth(layout.DistStart);
                controller.maxDist = Depth(layout.DistEnd);
                controller.randomWidth = 3f;
                controller.randomMaxCount = 3;
                controller.apearDelayTime = 1.5f;
                break;
            case StageKind.PopUps:
                controller.isRandomStage = true;
                controller.randomMaxCount = 2;
                controller.apearDelayTime = 1f;
                controller.randomFixTargetResources = PopUps(root.transform, layout);
                break;
            case StageKind.Sliders:
                Sliders(root.transform, layout);
                break;
            case StageKind.Match:
                Match(root.transform, MatchDepths[layout.Index]);
                break;
        }
        // After the boards: the signs keep clear of their faces.
        Signs(root.transform, layout);
        return root;
    }

    /// <summary>World depth of a distance in metres.</summary>
    public static float Depth(int metres) => metres / 10f;

    private static void Tutorial(Transform root, StageLayout layout)
    {
        var z = Depth(layout.DistStart);
        Place(root, BoardPrefabs.Build("RingTarget", BoardStyle.Fixed), new Vector3(0f, 0f, z));
        var pointer = Primitives.Create(PrimitiveType.Sphere);
        pointer.name = TutorialPointName;
        EngineObject.DestroyImmediate(pointer.GetComponent<Collider>()!);
        pointer.transform.SetParent(root, false);
        pointer.transform.localPosition = new Vector3(0f, BoardGeometry.CentreHeight, z - 0.05f);
        pointer.transform.localScale = Vector3.one * 0.06f;
        pointer.GetComponent<MeshRenderer>()!.sharedMaterial = RangeMaterials.Glow(new Color(0.3f, 1f, 0.4f, 1f));
    }

    /// <summary>
    /// One to three boards spread over the band; every fourth stage slides its middle board, every
    /// fifth puts a paper board in front of one, so a single shot can score through both.
    /// </summary>
    private static void Campaign(Transform root, StageLayout layout)
    {
        var count = 1 + ((layout.Index / 3) % 3);
        var near = Depth(layout.DistStart);
        var far = Depth(layout.DistEnd);
        for (var k = 0; k < count; k++)
        {
            var t = count == 1 ? 0.5f : k / (float)(count - 1);
            var z = Mathf.Lerp(near, far, t);
            // Far boards stand wider apart, so they do not hide one another from the firing line.
            var x = (k - ((count - 1) / 2f)) * MathF.Max(1.8f, z * 0.12f);
            var slides = layout.Index % 4 == 3 && k == count / 2;
            var holder = BoardPrefabs.Build("RingTarget_" + k.ToString(CultureInfo.InvariantCulture), BoardStyle.Fixed, moves: slides);
            Place(root, holder, new Vector3(x, 0f, z));
            if (slides)
                SlidePath(holder, 1.2f, 0.25f + (0.02f * layout.Index));
        }
        // The paper board covers half of the first board, so both show and one shot can pass through into the other.
        if (layout.Index % 5 == 2)
        {
            var first = (count - 1) / 2f * -MathF.Max(1.8f, near * 0.12f);
            Place(root, BoardPrefabs.Build("PaperTarget", BoardStyle.Paper), new Vector3(first + (BoardGeometry.FaceSize * 0.55f), 0f, near - 0.6f));
        }
    }

    private static GameObject?[] PopUps(Transform root, StageLayout layout)
    {
        var boards = new List<GameObject?>();
        var near = Depth(layout.DistStart);
        var far = Depth(layout.DistEnd);
        for (var k = 0; k < 6; k++)
        {
            var holder = BoardPrefabs.Build("PopUpTarget_" + k.ToString(CultureInfo.InvariantCulture), BoardStyle.PopUp);
            var x = ((k % 3) - 1) * 1.5f;
            var z = Mathf.Lerp(near, far, k / 5f);
            Place(root, holder, new Vector3(x, 0f, z));
            boards.Add(holder);
        }
        return boards.ToArray();
    }

    private static void Sliders(Transform root, StageLayout layout)
    {
        var near = Depth(layout.DistStart);
        var far = Depth(layout.DistEnd);
        for (var k = 0; k < 3; k++)
        {
            var holder = BoardPrefabs.Build("SlidingTarget_" + k.ToString(CultureInfo.InvariantCulture), BoardStyle.Fixed, moves: true);
            Place(root, holder, new Vector3(0f, 0f, Mathf.Lerp(near, far, k / 2f)));
            SlidePath(holder, 1.6f - (0.3f * k), 0.35f + (0.15f * k), fromRight: k % 2 == 1);
        }
        Place(root, BoardPrefabs.Build("PaperTarget", BoardStyle.Paper), new Vector3(-1.2f, 0f, near - 0.8f));
    }

    private static void Match(Transform root, float depth)
    {
        foreach (var (name, x) in new[] { (MyBoardName, 0f), (RivalBoardName, RivalLaneX) })
        {
            var board = BoardPrefabs.BuildMatch(name);
            Place(root, board, new Vector3(x, 0f, depth));
            // The block hides the whole board, its best zone's plate included, while the other side shoots.
            var bottom = BoardGeometry.CentreHeight - (BoardGeometry.FaceSize / 2f) - 0.1f;
            var top = BoardGeometry.MatchBestZoneHeight + (BoardGeometry.MatchBestZonePlate / 2f) + 0.1f;
            var guard = Primitives.Create(PrimitiveType.Cube);
            guard.name = BlockGuardName;
            guard.transform.SetParent(board.transform, false);
            guard.transform.localPosition = new Vector3(0f, (top + bottom) / 2f, -0.3f);
            guard.transform.localScale = new Vector3(BoardGeometry.FaceSize + 0.2f, top - bottom, 0.08f);
            guard.GetComponent<MeshRenderer>()!.sharedMaterial = RangeMaterials.Textured("Textures/Environment/concrete");
            guard.SetActive(false);
        }
    }

    /// <summary>
    /// Signs every 50 m up to the stage's band and every 10 m inside it (farther ones would only
    /// stand behind the boards), laid out to read from the firing line, and the back wall behind all lanes.
    /// </summary>
    private static void Signs(Transform root, StageLayout layout)
    {
        var group = new GameObject(SignGroupName);
        group.transform.SetParent(root, false);
        var metres = new SortedSet<int>();
        for (var m = 50; m <= Math.Max(50, layout.DistEnd); m += 50)
            metres.Add(m);
        for (var m = (layout.DistStart + 9) / 10 * 10; m <= layout.DistEnd; m += 10)
            metres.Add(m);
        var list = metres.ToList();
        var plates = SignLayout.Place(list, BoardFaces(root));
        var postMaterial = RangeMaterials.Plain(SignPostColour);
        for (var i = 0; i < list.Count; i++)
            Sign(group.transform, list[i], plates[i], postMaterial);

        // The wall only catches the shots; each map draws its own backstop over it.
        var wall = new GameObject(EndWallName);
        wall.transform.SetParent(group.transform, false);
        wall.transform.localPosition = new Vector3(RivalLaneX / 2f, 2.5f, EndWallDepth + 0.5f);
        wall.transform.localScale = new Vector3(RivalLaneX + 12f, 5f, 1f);
        wall.AddComponent<BoxCollider>();
    }

    /// <summary>The faces of the stage's boards as seen from the firing line, over the whole of a moving board's path.</summary>
    public static List<Rect> BoardFaces(Transform stage)
    {
        var faces = new List<Rect>();
        foreach (var holder in stage.GetComponentsInChildren<TargetBoardContatiner>(true))
        {
            var at = holder.transform.position;
            var centre = new Vector3(at.x, at.y + BoardGeometry.CentreHeight, at.z);
            var face = SignLayout.Seen(centre, BoardGeometry.FaceSize, BoardGeometry.FaceSize);
            if (holder.pathContainer != null)
            {
                foreach (var point in holder.pathContainer.GetComponentsInChildren<Transform>(true))
                {
                    var swept = SignLayout.Seen(new Vector3(point.position.x, centre.y, centre.z), BoardGeometry.FaceSize, BoardGeometry.FaceSize);
                    face = Rect.MinMaxRect(MathF.Min(face.xMin, swept.xMin), face.yMin, MathF.Max(face.xMax, swept.xMax), face.yMax);
                }
            }
            faces.Add(face);
        }
        return faces;
    }

    /// <summary>A sign named by its metres: the plate carries the renderer (the match tints it red inside the stage's band), the post holds it up from the ground.</summary>
    private static void Sign(Transform group, int metres, SignLayout.Plate plate, Material postMaterial)
    {
        var name = metres.ToString(CultureInfo.InvariantCulture);
        var sign = Primitives.Create(PrimitiveType.Quad);
        sign.name = name;
        EngineObject.DestroyImmediate(sign.GetComponent<Collider>()!);
        sign.transform.SetParent(group, false);
        sign.transform.localPosition = plate.Centre;
        sign.transform.localScale = new Vector3(plate.Width, plate.Height, 1f);
        sign.GetComponent<MeshRenderer>()!.sharedMaterial = RangeMaterials.Textured("Textures/Signs/sign_" + name, lit: false);

        var post = Primitives.Create(PrimitiveType.Cube);
        post.name = "Post";
        EngineObject.DestroyImmediate(post.GetComponent<Collider>()!);
        post.transform.SetParent(sign.transform, false);
        var postHeight = plate.Centre.y - (plate.Height / 2f);
        var postWidth = MathF.Max(0.04f, plate.Width * 0.06f);
        post.transform.localPosition = new Vector3(0f, -(plate.Height / 2f + postHeight / 2f) / plate.Height, 0.02f);
        post.transform.localScale = new Vector3(postWidth / plate.Width, postHeight / plate.Height, postWidth);
        post.GetComponent<MeshRenderer>()!.sharedMaterial = postMaterial;
    }

    /// <summary>Gives a moving holder a path from left to right and back across <paramref name="width"/>.</summary>
    private static void SlidePath(GameObject holderObject, float width, float speed, bool fromRight = false)
    {
        var path = new GameObject("Path");
        path.transform.SetParent(holderObject.transform, false);
        var side = fromRight ? 1f : -1f;
        foreach (var x in new[] { side * width / 2f, -side * width / 2f })
        {
            var point = new GameObject("Point");
            point.transform.SetParent(path.transform, false);
            point.transform.localPosition = new Vector3(x, 0f, 0f);
        }
        var holder = holderObject.GetComponent<TargetBoardContatiner>()!;
        holder.pathContainer = path;
        holder.moveSpeed = speed;
        holder.loopType = PathLoopType.PingPong;
        holder.easeType = "easeInOutSine";
    }

    private static void Place(Transform root, GameObject holder, Vector3 position)
    {
        holder.transform.SetParent(root, false);
        holder.transform.localPosition = position;
    }
}
