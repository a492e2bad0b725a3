/*
 * Assembles target boards from primitives, in code. RegisterAll stores one factory per style under
 * its path, while Build and BuildMatch hand a finished board straight to the caller; all of them
 * end in the private Build. That method makes the holder first, then the object that carries the
 * board, hangs face, zones, back and posts on it, and last wires the holder's references, since
 * those need the finished pieces. The face sits at local z 0, scoring zones step toward negative z
 * in front of it, and the solid parts lie behind at positive z.
 */
using System;
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;
using Marksman.Game.Core;
using Marksman.Game.InGame.Boards;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The board templates: a holder at the foot of the board (<see cref="TargetBoardContatiner"/>),
/// a pivot the holder moves and folds, the board (<see cref="TargetBoardBase"/>) with its face,
/// its back and its scoring zones under "TargetCore".
/// </summary>
public static class BoardPrefabs
{
    public const string Folder = "Prefabs/Target/";
    public const string CoreName = "TargetCore";
    public const string FaceName = "Face";

    private static readonly Color PostColour = new(0.36f, 0.27f, 0.18f, 1f);

    /// <summary>
    /// The enum member's name is part of the path, so PopUp gives "Prefabs/Target/PopUp"; renaming
    /// a member changes the path its template is registered under.
    /// </summary>
    public static string PathOf(BoardStyle style) => Folder + style.ToString();

    public static void RegisterAll()
    {
        // Nothing is built here: each factory runs later and captures its own style. Registered
        // boards use the defaults, so among them only PopUp gets a separate pivot, and the match
        // board is not registered.
        foreach (var style in Enum.GetValues<BoardStyle>())
            Engine.Assets.Prefabs.Register(PathOf(style), () => Build(style.ToString(), style));
    }

    /// <summary>
    /// Builds a board of <paramref name="style"/> standing at the origin of a new holder. A board
    /// that folds or moves sits on a child "Pivot" the holder turns and moves; a still board is
    /// its holder's own object, with its zones right below it under "TargetCore".
    /// </summary>
    public static GameObject Build(string name, BoardStyle style, bool moves = false) => Build(name, style, moves, bestZoneAbove: false);

    /// <summary>A standing ring board of a turn match: its "12" on a plate above the rings, its centre a 10.</summary>
    public static GameObject BuildMatch(string name) => Build(name, BoardStyle.Fixed, moves: false, bestZoneAbove: true);

    /// <summary>
    /// Shared by both public overloads. The figure style is tested before bestZoneAbove, so that
    /// flag matters only for the ring styles.
    /// </summary>
    private static GameObject Build(string name, BoardStyle style, bool moves, bool bestZoneAbove)
    {
        var holderObject = new GameObject(name);
        var host = holderObject;
        // Without a pivot, host and holderObject are the same object, and the board and holder
        // components end up side by side on it.
        if (style == BoardStyle.PopUp || moves)
        {
            // The child takes its name from HolderAnimations, so the animator on the holder can
            // find it by that path.
            host = new GameObject(HolderAnimations.PivotPath);
            host.transform.SetParent(holderObject.transform, false);
        }

        var core = new GameObject(CoreName);
        // The core sits at the face's centre, so zone positions are offsets from the middle of the
        // picture.
        core.transform.SetParent(host.transform, false);
        core.transform.localPosition = new Vector3(0f, BoardGeometry.CentreHeight, 0f);

        GameObject face;
        TargetBoardBase board;
        if (style == BoardStyle.Figure)
        {
            face = Face(host.transform, "Textures/Boards/board_silhouette");
            FigureZones(core.transform, BoardGeometry.FaceSize);
            board = host.AddComponent<HumanTargetBoard>();
        }
        else if (bestZoneAbove)
        {
            face = Face(host.transform, "Textures/Boards/board_rings_match");
            ScoringZones.MatchRingBoard(core.transform);
            BestZonePlate(host.transform);
            board = host.AddComponent<TargetBoardBase>();
        }
        else
        {
            face = Face(host.transform, "Textures/Boards/board_rings");
            ScoringZones.RingBoard(core.transform);
            board = host.AddComponent<TargetBoardBase>();
        }
        board.targetResourceBase = face;
        // Read after Face has set the scale; taken earlier it would not be the face's real size.
        board.oriLocalScale = face.transform.localScale;
        board.alertTextures = PointTextures.All();
        // Paper gets no back because the cube keeps its collider, which would stand in the way of
        // a bullet meant to pass through.
        if (style != BoardStyle.Paper)
            Back(host.transform);
        Posts(host.transform, style == BoardStyle.Paper ? 0.025f : 0.05f);

        var holder = holderObject.AddComponent<TargetBoardContatiner>();
        holder.objectPivot = host;
        holder.isWeakTarget = style == BoardStyle.Paper;
        // Figure shares paper's sound, hit effect and destroy time, but only Paper is marked weak,
        // and Figure still has a solid back.
        var papery = style is BoardStyle.Paper or BoardStyle.Figure;
        holder.targetHitSoundName = papery ? "std_target_paper" : "std_target_wood";
        holder.targetHitEffect = Common.ResourceLoad<GameObject>(papery ? EffectPrefabs.PaperHitPath : EffectPrefabs.WoodHitPath);
        if (papery)
            holder.damagedDestroyTime = 1.2f;
        if (style == BoardStyle.PopUp)
        {
            var animator = holderObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = HolderAnimations.PopUp();
            holder.animator = animator;
        }
        return holderObject;
    }

    private static GameObject Face(Transform board, string picture)
    {
        const float size = BoardGeometry.FaceSize;
        var face = Primitives.Create(PrimitiveType.Quad);
        face.name = FaceName;
        // The face is only a picture: hits must land on the zones, so its own collider goes at
        // once.
        EngineObject.DestroyImmediate(face.GetComponent<Collider>()!);
        face.transform.SetParent(board, false);
        face.transform.localPosition = new Vector3(0f, BoardGeometry.CentreHeight, 0f);
        face.transform.localScale = new Vector3(size, size, 1f);
        var alert = RangeMaterials.Glow(Color.white);
        // The second material lies over the picture and starts with a fully zero tint, so the
        // plain face shows at first.
        alert.SetColor(Material.TintColorProperty, new Color(0f, 0f, 0f, 0f));
        face.GetComponent<MeshRenderer>()!.sharedMaterials = [RangeMaterials.Textured(picture), alert];
        return face;
    }

    /// <summary>The plate of the best zone above the face, on a short stem from the board's top edge.</summary>
    private static void BestZonePlate(Transform board)
    {
        const float size = BoardGeometry.MatchBestZonePlate;
        var plate = Primitives.Create(PrimitiveType.Quad);
        plate.name = "BestZonePlate";
        EngineObject.DestroyImmediate(plate.GetComponent<Collider>()!);
        plate.transform.SetParent(board, false);
        plate.transform.localPosition = new Vector3(0f, BoardGeometry.MatchBestZoneHeight, 0f);
        plate.transform.localScale = new Vector3(size, size, 1f);
        plate.GetComponent<MeshRenderer>()!.sharedMaterial = RangeMaterials.Textured("Textures/Boards/board_best_zone");

        var backing = Primitives.Create(PrimitiveType.Cube);
        backing.name = "BestZoneBack";
        backing.transform.SetParent(board, false);
        // Centred at 0.02 and 0.03 thick, the backing starts at z 0.005, just behind the plate, so
        // the two surfaces don't flicker.
        backing.transform.localPosition = new Vector3(0f, BoardGeometry.MatchBestZoneHeight, 0.02f);
        backing.transform.localScale = new Vector3(size + 0.03f, size + 0.03f, 0.03f);
        backing.GetComponent<MeshRenderer>()!.sharedMaterial = RangeMaterials.Textured("Textures/Boards/board_back");

        // The gap runs from the face's top, about 1.958, to the plate's bottom, about 2.289. The
        // stem is 0.02 longer than that gap, so it overlaps 0.01 at each end.
        var top = BoardGeometry.CentreHeight + (BoardGeometry.FaceSize / 2f);
        var bottom = BoardGeometry.MatchBestZoneHeight - (size / 2f);
        var stem = Primitives.Create(PrimitiveType.Cube);
        stem.name = "BestZoneStem";
        EngineObject.DestroyImmediate(stem.GetComponent<Collider>()!);
        stem.transform.SetParent(board, false);
        stem.transform.localPosition = new Vector3(0f, (top + bottom) / 2f, 0.03f);
        stem.transform.localScale = new Vector3(0.04f, bottom - top + 0.02f, 0.03f);
        stem.GetComponent<MeshRenderer>()!.sharedMaterial = RangeMaterials.Plain(PostColour);
    }

    /// <summary>
    /// A slab 0.05 wider than the face, which leaves a rim of 0.025 all round; its front lies at z
    /// 0.005, behind the picture.
    /// </summary>
    private static void Back(Transform board)
    {
        var back = Primitives.Create(PrimitiveType.Cube);
        back.name = "Back";
        back.transform.SetParent(board, false);
        back.transform.localPosition = new Vector3(0f, BoardGeometry.CentreHeight, 0.025f);
        back.transform.localScale = new Vector3(BoardGeometry.FaceSize + 0.05f, BoardGeometry.FaceSize + 0.05f, 0.04f);
        back.GetComponent<MeshRenderer>()!.sharedMaterial = RangeMaterials.Textured("Textures/Boards/board_back");
    }

    private static void Posts(Transform pivot, float thickness)
    {
        // The face's lower edge is at about 0.892; the extra 0.1 carries the posts up behind it,
        // to about 0.992, with their feet at height 0.
        var height = BoardGeometry.CentreHeight - (BoardGeometry.FaceSize / 2f) + 0.1f;
        var material = RangeMaterials.Plain(PostColour);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            var post = Primitives.Create(PrimitiveType.Cube);
            post.name = "Post";
            post.transform.SetParent(pivot, false);
            post.transform.localPosition = new Vector3(x * BoardGeometry.FaceSize, height / 2f, 0.06f);
            post.transform.localScale = new Vector3(thickness, height, thickness);
            post.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        }
    }

    /// <summary>Zones of the figure card, placed over its picture: head and heart rings on the body.</summary>
    private static void FigureZones(Transform core, float size)
    {
        // The picture is 1024 px square with y down; these helpers turn its pixels into board units.
        Vector3 At(float px, float py, int order) => new((px / 1024f - 0.5f) * size, (0.5f - py / 1024f) * size, -order * BoardGeometry.ZoneStep);
        // Lengths only scale, without the centring that At applies: 512 pixels become half the
        // face size, about 0.533.
        float Units(float pixels) => pixels / 1024f * size;

        // The order argument rises with the score wherever zones overlap, so the better one is
        // nearer the shooter and is met first. At the heart, 5, 8 and 10 use orders 1, 3 and 4; at
        // the head, 6, 10 and 12 use 2, 3 and 4. Keep this when adding a zone.
        ScoringZones.Box(core, 5, At(512f, 782f, 1), new Vector2(Units(724f), Units(484f)));
        ScoringZones.Disc(core, 6, At(512f, 300f, 2), Units(150f));
        ScoringZones.Disc(core, 8, At(590f, 720f, 3), Units(80f));
        ScoringZones.Disc(core, 10, At(590f, 720f, 4), Units(40f));
        ScoringZones.Disc(core, 10, At(512f, 290f, 3), Units(92f));
        ScoringZones.Disc(core, 12, At(512f, 290f, 4), Units(46f));
    }
}
