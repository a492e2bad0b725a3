/*
 * Supplies the prefab store with a builder for each score popup path, and each builder assembles
 * its object tree in code. RegisterAll passes the builders as delegates. Points, Bonus and Miss
 * start from Root, which gives them the panel, the scale-in and the timed removal, then add
 * labels. HeadShot skips Root and builds two quads in world space, so it gets none of those three
 * here. Several child names come from constants in ScorePopups, so a renamed child must be changed
 * through them.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The popups of a landed shot: each scales in from 0.9 with a slight overshoot, its points
/// blink, and it goes by itself. The points sit over a dark copy of themselves, readable over the range.
/// </summary>
internal static class ScorePopupPrefabs
{
    /// <summary>Above the screen's other panels, below the message box.</summary>
    public const int PanelDepth = 60;

    public const string MissKey = "UI_MissShot";
    public const string HeadShotKey = "UI_HeadShot";

    /// <summary>
    /// Both the removal delay set in Root and the length of the rise in Points, so the points are
    /// still moving up when they go.
    /// </summary>
    private const float LifeTime = 1.6f;
    private const int PointsSize = 120;

    private static readonly Color Gold = UiKit.Hex(0xF5C542);
    private static readonly Color Cash = UiKit.Hex(0x48C6EF);
    private static readonly Color Warning = UiKit.Hex(0xFF5A4E);
    private static readonly Vector3 ShadowOffset = new(6f, -6f, 0f);

    public static void RegisterAll()
    {
        // One builder serves two paths; the lambdas carry the name and colour that tell them
        // apart.
        Engine.Assets.Prefabs.Register(ScorePopups.ScorePointPath, () => Points("ScorePointPopup", Gold));
        Engine.Assets.Prefabs.Register(ScorePopups.ShootOffPointPath, () => Points("ShootOffPointPopup", Cash));
        Engine.Assets.Prefabs.Register(ScorePopups.BonusPath, Bonus);
        Engine.Assets.Prefabs.Register(ScorePopups.MissShotPath, Miss);
        Engine.Assets.Prefabs.Register(ScorePopups.HeadShotPath, HeadShot);
    }

    /// <summary>The points high on the screen, clear of the hit the bullet camera shows in the middle, rising a little.</summary>
    private static GameObject Points(string name, Color colour)
    {
        var root = Root(name);
        // This tween drives the root's position, which is why no localPosition is set here as it
        // is in Bonus and Miss.
        var rise = root.AddComponent<TweenPosition>();
        rise.from = new Vector3(0f, 250f, 0f);
        rise.to = new Vector3(0f, 290f, 0f);
        rise.duration = LifeTime;
        var label = BlinkingPoints(root, ScorePopups.ScoreLabelName, colour);
        // The shadow hangs under the label itself, so the bare offset is enough. In Bonus it is a
        // sibling and needs the label's position added.
        Shadow(label.gameObject, "ScoreLabelBG", label, ShadowOffset);
        return root;
    }

    private static GameObject Bonus()
    {
        var root = Root("BonusPopup");
        root.transform.localPosition = new Vector3(0f, 250f, 0f);
        var icon = UiKit.Sprite(root, ScorePopups.IconName, ScorePopups.CoinSprite, -150f, 0f, 96, 96, 3, sliced: false);
        // The pulse sits on the icon because the root already has a TweenScale for the scale-in.
        // One swing takes 0.3 s, so out and back takes 0.6 s.
        var pulse = icon.gameObject.AddComponent<TweenScale>();
        pulse.from = Vector3.one;
        pulse.to = new Vector3(1.15f, 1.15f, 1f);
        pulse.duration = 0.3f;
        pulse.style = TweenStyle.PingPong;
        var value = BlinkingPoints(root, ScorePopups.ValueLabelName, Gold, x: 60f, width: 300);
        // With the label at (60, 0) the shadow goes to (66, -6). Its text is copied once at build
        // time, so code that changes the value must write to both labels.
        Shadow(root, ScorePopups.ValueLabelBGName, value, value.transform.localPosition + ShadowOffset);
        return root;
    }

    private static GameObject Miss()
    {
        var root = Root("MissShotPopup");
        root.transform.localPosition = new Vector3(0f, 250f, 0f);
        var label = UiKit.Label(root, "MissLabel", "MISS", 96, 0f, 0f, 560, 130, 3, Warning);
        label.gameObject.AddComponent<StringTableLabel>().key = MissKey;
        Outline(label);
        return root;
    }

    /// <summary>The head-shot mark stands in the range at the hit, so it is a picture in the world rather than a screen label.</summary>
    private static GameObject HeadShot()
    {
        var root = new GameObject("HeadShotPopup");
        // Offset 0.002 along +z, behind the face for a viewer on the −z side, which also keeps the
        // two quads from lying in one plane and flickering.
        var shadow = Quad(root.transform, "Shadow", new Vector3(0.006f, -0.006f, 0.002f));
        var face = Quad(root.transform, "Face", Vector3.zero);
        var mark = root.AddComponent<WorldTextMark>();
        mark.key = HeadShotKey;
        mark.color = Warning;
        mark.shadowColor = UiKit.Outline;
        mark.face = face;
        mark.shadow = shadow;
        return root;
    }

    /// <summary>
    /// Shared base of the screen popups. The scale tween belongs to the root, so callers may place
    /// the root or tween its position without disturbing it.
    /// </summary>
    private static GameObject Root(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<UIPanel>().depth = PanelDepth;
        var scale = root.AddComponent<TweenScale>();
        scale.from = new Vector3(0.9f, 0.9f, 1f);
        scale.to = Vector3.one;
        scale.duration = 0.25f;
        scale.animationCurve = Easing.Find("easeOutBack");
        // Starts the object at the tween's first value; otherwise it could show at full size
        // before the tween first updates.
        root.transform.localScale = scale.from;
        root.AddComponent<AutoDestroyObject>().delayTime = LifeTime;
        return root;
    }

    private static UILabel BlinkingPoints(GameObject root, string name, Color colour, float x = 0f, int width = 520)
    {
        var label = UiKit.Label(root, name, "0", PointsSize, x, 0f, width, 150, 4, colour);
        Outline(label);
        var blink = label.gameObject.AddComponent<TweenAlpha>();
        blink.from = 1f;
        blink.to = 0.5f;
        blink.duration = 0.15f;
        // Equals the scale-in's 0.25 s, so blinking starts as the popup settles; change the two
        // together. The 1.35 s left of the lifetime hold nine sweeps of 0.15 s.
        blink.delay = 0.25f;
        blink.style = TweenStyle.PingPong;
        return label;
    }

    /// <summary>A dark copy of <paramref name="label"/>'s text at <paramref name="at"/> under <paramref name="parent"/>, drawn behind it.</summary>
    private static void Shadow(GameObject parent, string name, UILabel label, Vector3 at) =>
        UiKit.Label(parent, name, label.text, label.fontSize, at.x, at.y, label.width, label.height, label.depth - 1, UiKit.Outline);

    private static void Outline(UILabel label)
    {
        label.effectStyle = UILabelEffect.Outline;
        label.effectColor = UiKit.Outline;
        label.effectDistance = new Vector2(3f, 3f);
    }

    private static MeshRenderer Quad(Transform parent, string name, Vector3 at)
    {
        var quad = Primitives.Create(PrimitiveType.Quad);
        quad.name = name;
        // The quad primitive may bring a collider, which bullet rays could meet in the range. It
        // is removed at once, not at the end of the frame, so the finished popup never carries it.
        if (quad.GetComponent<Engine.Physics.Collider>() is { } collider)
            EngineObject.DestroyImmediate(collider);
        quad.transform.SetParent(parent, false);
        quad.transform.localPosition = at;
        var renderer = quad.GetComponent<MeshRenderer>()!;
        // Each quad gets its own material, so the face and the shadow can differ in colour and
        // picture.
        renderer.sharedMaterial = new Material("Unlit/Transparent") { name = name };
        return renderer;
    }
}
