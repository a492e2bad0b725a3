using System;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Lobby.StageMap;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The templates the stage map instantiates: a page, a stage point, a joining line, the ray under
/// the stage to play next and the star burst over it. Depths order them inside the map's panel:
/// pages, then lines, the ray, the points' plates, numbers, medals and stars.
/// </summary>
internal static class StageMapPrefabs
{
    public const int PageDepth = 0;
    public const int LineDepth = 1;
    public const int RayDepth = 2;
    public const int PointDepth = 3;

    private const int PlateSize = 112;

    public static void RegisterAll()
    {
        Marksman.Engine.Assets.Prefabs.Register(LobbyStageViewContainer.BackgroundPrefabPath, BuildPage);
        Marksman.Engine.Assets.Prefabs.Register(StagePointContainer.PrefabPath, BuildPoint);
        Marksman.Engine.Assets.Prefabs.Register(LobbyStageViewContainer.LinePrefabPath, BuildLine);
        Marksman.Engine.Assets.Prefabs.Register(StagePointContainer.NowStageRayPath, BuildRay);
        Marksman.Engine.Assets.Prefabs.Register(StagePointContainer.StarBangEffectPath, BuildStarBang);
    }

    /// <summary>A map picture the size of the layout; presses on it drag the map.</summary>
    private static GameObject BuildPage()
    {
        var root = new GameObject("StageViewBackground");
        var picture = root.AddComponent<UITexture>();
        picture.SetDimensions(720, 1280);
        picture.depth = PageDepth;
        root.AddComponent<UIHitArea>();
        root.AddComponent<UIDragScrollView>();
        return root;
    }

    /// <summary>
    /// A numbered plate. The root's own widget draws nothing: it takes the presses, so the
    /// button's state colours never touch the plate, whose dimming shows the lock.
    /// </summary>
    private static GameObject BuildPoint()
    {
        var root = new GameObject("StagePointContainer");
        var area = root.AddComponent<UIWidget>();
        area.SetDimensions(PlateSize + 8, PlateSize + 8);
        area.depth = PointDepth + 6;
        root.AddComponent<UIHitArea>();
        var button = root.AddComponent<UIButton>();
        root.AddComponent<UIDragScrollView>();
        var point = root.AddComponent<StagePointContainer>();
        point.button = button;

        point.credleGroundSprite = UiKit.Sprite(root, "Ground", StagePointContainer.GroundSpriteName, 0f, 0f, PlateSize, PlateSize, PointDepth, sliced: false);
        point.credleSprite = UiKit.Sprite(root, "Frame", StagePointContainer.FrameSpriteName, 0f, 0f, PlateSize, PlateSize, PointDepth + 1, sliced: false);
        var number = UiKit.Label(root, "StageIndex", string.Empty, UiKit.TitleSize, 0f, 2f, 84, 56, PointDepth + 2, Color.white);
        number.effectStyle = UILabelEffect.Outline;
        number.effectColor = UiKit.Outline;
        point.stageIndex = number;
        point.lockSprite = UiKit.Sprite(root, "Lock", "icon_lock", 0f, 0f, 52, 52, PointDepth + 2, sliced: false);

        var medal = UiKit.Sprite(root, "ClearMedal", "GoldMedal", 42f, 42f, 56, 56, PointDepth + 4, sliced: false);
        point.clearMedalSprite = medal;
        var stars = new GameObject[3];
        for (var i = 0; i < stars.Length; i++)
        {
            var x = (i - 1) * 34f;
            // A grey slot under each star: the slots show with the medal, the stars by how it was won.
            UiKit.Sprite(medal.gameObject, "StarSlot" + i, "star_2", x - 42f, -112f, 32, 32, PointDepth + 3, sliced: false);
            // Hidden until a medal shows them.
            stars[i] = UiKit.Sprite(root, "Star" + i, "star", x, -70f, 32, 32, PointDepth + 5, sliced: false).gameObject;
            stars[i].SetActive(false);
        }
        point.allStar = stars;
        return root;
    }

    private static GameObject BuildLine()
    {
        var root = new GameObject("MapBGLine");
        var line = root.AddComponent<UISprite>();
        line.atlas = UiKit.Atlas;
        line.spriteName = LobbyStageViewContainer.OpenLineSprite;
        line.type = UISpriteType.Sliced;
        line.SetDimensions(StageMapLayout.LineWidth, 20);
        line.depth = LineDepth;
        return root;
    }

    /// <summary>A slowly turning glow under the stage to play next.</summary>
    private static GameObject BuildRay()
    {
        var root = new GameObject("NowStageRay");
        var ray = root.AddComponent<UISprite>();
        ray.atlas = UiKit.Atlas;
        ray.spriteName = "now_stage_ray";
        ray.SetDimensions(240, 240);
        ray.depth = RayDepth;
        var turn = root.AddComponent<TweenRotation>();
        turn.from = Vector3.zero;
        turn.to = new Vector3(0f, 0f, -360f);
        turn.duration = 8f;
        turn.style = TweenStyle.Loop;
        return root;
    }

    /// <summary>Small stars around the plate that swell and settle.</summary>
    private static GameObject BuildStarBang()
    {
        var root = new GameObject("StarBangEffect");
        const int count = 6;
        for (var i = 0; i < count; i++)
        {
            var angle = i * (360f / count) * Mathf.Deg2Rad;
            UiKit.Sprite(root, "Spark" + i, "star", MathF.Cos(angle) * 74f, MathF.Sin(angle) * 74f, 22, 22, PointDepth + 7, sliced: false);
        }
        var pulse = root.AddComponent<TweenScale>();
        pulse.from = new Vector3(0.85f, 0.85f, 1f);
        pulse.to = new Vector3(1.1f, 1.1f, 1f);
        pulse.duration = 0.9f;
        pulse.style = TweenStyle.PingPong;
        var turn = root.AddComponent<TweenRotation>();
        turn.from = Vector3.zero;
        turn.to = new Vector3(0f, 0f, 360f);
        turn.duration = 12f;
        turn.style = TweenStyle.Loop;
        return root;
    }
}
