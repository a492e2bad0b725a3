/*
 * Shared factory for the widgets that the prefab builders assemble. Child creates and places an
 * object, Sprite and Label add a configured widget to it, and Button combines the two with a hit
 * area and a click binding. Positions are local to the parent, and the caller picks each depth so
 * that overlapping widgets stack correctly. PopIn is separate: it adds entrance tweens to a panel
 * and window that already exist.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;

namespace Marksman.Game.Prefabs;

/// <summary>Builds the game's widgets in code: sprites from the "Atlas/UI" atlas, labels in the house colours, buttons bound by name.</summary>
internal static class UiKit
{
    public const string AtlasPath = "Atlas/UI";

    public static readonly Color TextOnDark = Hex(0xF4F1E8);
    public static readonly Color SecondaryText = Hex(0xB9C3C7);
    public static readonly Color DeepBackground = Hex(0x1E2A32);
    public static readonly Color Outline = Hex(0x0F171C);

    public const int BodySize = 28;
    public const int LabelSize = 24;
    public const int TitleSize = 40;

    /// <summary>
    /// Asks UIAtlas.Load on each access; no reference is kept here.
    /// </summary>
    public static UIAtlas Atlas => UIAtlas.Load(AtlasPath);

    public static GameObject Child(GameObject parent, string name, float x = 0f, float y = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = new Vector3(x, y, 0f);
        return go;
    }

    public static UIPanel Panel(GameObject parent, string name, int depth)
    {
        var panel = Child(parent, name).AddComponent<UIPanel>();
        panel.depth = depth;
        return panel;
    }

    /// <summary>
    /// Sliced is the default, for panels and buttons stretched to size; pass false for icons, which
    /// should scale as a whole.
    /// </summary>
    public static UISprite Sprite(GameObject parent, string name, string spriteName, float x, float y, int width, int height, int depth, bool sliced = true)
    {
        var sprite = Child(parent, name, x, y).AddComponent<UISprite>();
        sprite.atlas = Atlas;
        sprite.spriteName = spriteName;
        sprite.type = sliced ? UISpriteType.Sliced : UISpriteType.Simple;
        sprite.SetDimensions(width, height);
        sprite.depth = depth;
        return sprite;
    }

    /// <summary>
    /// Width and height are the box the text must fit, since ShrinkContent reduces text that is too
    /// large for it. A null colour falls back to TextOnDark.
    /// </summary>
    public static UILabel Label(GameObject parent, string name, string text, int fontSize, float x, float y, int width, int height, int depth, Color? color = null)
    {
        var label = Child(parent, name, x, y).AddComponent<UILabel>();
        label.SetDimensions(width, height);
        label.fontSize = fontSize;
        label.text = text;
        label.color = color ?? TextOnDark;
        label.depth = depth;
        label.overflowMethod = UILabelOverflow.ShrinkContent;
        return label;
    }

    /// <summary>A rounded action button: warm for the main action, cool grey-blue for the others; its handler is a method of <paramref name="target"/> by name.</summary>
    public static UIButton Button(GameObject parent, string name, bool primary, string text, float x, float y, int width, int height, int depth, Component? target, string? method)
    {
        // The atlas needs both this sprite and its "_pressed" partner, for example btn_primary and
        // btn_primary_pressed.
        var look = primary ? "btn_primary" : "btn_secondary";
        var sprite = Sprite(parent, name, look, x, y, width, height, depth);
        sprite.gameObject.AddComponent<UIHitArea>();
        var button = sprite.gameObject.AddComponent<UIButton>();
        button.pressedSprite = look + "_pressed";
        button.hover = Color.white;
        button.pressed = Color.white;
        // The caption sits one depth above its button and inside its edges: a 488 by 96 button
        // leaves a 456 by 68 text box.
        var label = Label(sprite.gameObject, "Label", text, BodySize, 0f, 4f, width - 32, height - 28, depth + 1, primary ? DeepBackground : TextOnDark);
        label.effectStyle = UILabelEffect.None;
        // With either argument null the button is built without a handler, and the caller can add
        // one to onClick.
        if (target is not null && method is not null)
            EventDelegate.Add(button.onClick, target, method);
        return button;
    }

    /// <summary>The entrance of a popup: a fade of its panel over 0.25 s and a scale from 0.9 to 1 with a slight overshoot.</summary>
    public static void PopIn(UIPanel panel, GameObject window)
    {
        var fade = panel.gameObject.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;
        var scale = window.AddComponent<TweenScale>();
        scale.from = new Vector3(0.9f, 0.9f, 1f);
        scale.to = Vector3.one;
        scale.duration = 0.25f;
        scale.animationCurve = Easing.Find("easeOutBack");
        // Puts the window at its starting size at once, so it is not at full size before the tween
        // first updates.
        window.transform.localScale = scale.from;
    }

    /// <summary>
    /// Takes 0xRRGGBB and returns an opaque colour; bits above the low 24 are ignored. For 0xF5C542
    /// the bytes 245, 197 and 66 give about 0.96, 0.77 and 0.26.
    /// </summary>
    public static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
