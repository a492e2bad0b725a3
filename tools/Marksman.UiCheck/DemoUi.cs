/*
 * Builds a fixed scene that puts many widget kinds and sprite types on one screen. Build first
 * fills an atlas with generated pictures, then creates the root and a main panel, and hangs
 * everything else below that panel. Sprite, Widget and Child are layered helpers: Child makes and
 * places an object, Widget adds size and depth, and Sprite adds the atlas picture. Sprites refer
 * to the atlas by name, so a name used below must match one added at the top.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;

namespace Marksman.UiCheck;

/// <summary>
/// A small interface to look at: a panel with buttons (one disabled), a label, a progress bar, a
/// radial gauge, a grid of sprites, a clipped list and a missing sprite's placeholder.
/// </summary>
internal static class DemoUi
{
    public static void Build()
    {
        var atlas = UIAtlas.Create("Generated");
        // The border is the corner radius plus 2, so the rounded corners and rim stay out of the
        // stretched part: 14 + 2 = 16 leaves 16 of the 48 pixels as the centre. The button has 10
        // + 2 = 12 and leaves 8 of 32.
        atlas.AddSprite("panel", GeneratedPictures.RoundedBox(48, 14, new Color(0.16f, 0.22f, 0.26f, 0.96f), new Color(0.55f, 0.66f, 0.7f, 1f)), new Vector4(16f, 16f, 16f, 16f));
        atlas.AddSprite("button", GeneratedPictures.RoundedBox(32, 10, new Color(0.85f, 0.55f, 0.18f, 1f), new Color(0.55f, 0.3f, 0.08f, 1f)), new Vector4(12f, 12f, 12f, 12f));
        atlas.AddSprite("disc", GeneratedPictures.Disc(64, new Color(0.2f, 0.6f, 0.9f, 1f)));
        atlas.AddSprite("bar", GeneratedPictures.Bar(64, 16, new Color(0.3f, 0.8f, 0.3f, 1f), new Color(0.9f, 0.9f, 0.2f, 1f)));

        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();

        // Positions below are relative to this panel, so its offset of 40 moves the whole window.
        var panel = Child<UIPanel>(root, "Window", 0f, 40f);
        panel.depth = 1;
        var window = Sprite(panel.gameObject, "Background", atlas, "panel", UISpriteType.Sliced, 0f, 0f, 640, 1000, depth: 0);
        window.color = Color.white;
        // The panel starts transparent, so a picture taken before the fade ends shows it only
        // partly.
        var fade = panel.gameObject.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.2f;

        var title = Widget<UILabel>(panel.gameObject, "Title", 0f, 440f, 560, 70, depth: 2);
        title.text = "Range [FFCC00]Results[-]";
        title.fontSize = 48;
        title.effectStyle = UILabelEffect.Shadow;

        for (var i = 0; i < 3; i++)
        {
            // The centres are -200, 0 and 200; at a width of 180 this leaves gaps of 20.
            var button = Sprite(panel.gameObject, "Button" + i, atlas, "button", UISpriteType.Sliced, -200f + (i * 200f), 330f, 180, 80, depth: 1);
            button.gameObject.AddComponent<UIHitArea>();
            var control = button.gameObject.AddComponent<UIButton>();
            // The label is a child of its button and so moves with it; depth 3 puts it above the
            // button's 1 and the background's 0.
            var label = Widget<UILabel>(button.gameObject, "Label", 0f, 0f, 160, 60, depth: 3);
            label.text = i == 2 ? "Locked" : "Play " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (i == 2)
                control.isEnabled = false;
        }

        var barBack = Sprite(panel.gameObject, "BarBack", atlas, "panel", UISpriteType.Sliced, 0f, 220f, 560, 44, depth: 1);
        barBack.color = new Color(0.5f, 0.5f, 0.5f, 1f);
        var progress = barBack.gameObject.AddComponent<UIProgressBar>();
        // At 540 by 28 inside a back of 560 by 44, the fill leaves a frame of 10 at the sides and
        // 8 above and below.
        var fill = Sprite(barBack.gameObject, "Fill", atlas, "bar", UISpriteType.Filled, 0f, 0f, 540, 28, depth: 2);
        fill.fillDirection = UIFillDirection.Horizontal;
        progress.foregroundWidget = fill;
        progress.value = 0.68f;

        // No fill direction is set, so the gauge shows the default one, unlike the bar above,
        // which asks for Horizontal.
        var gauge = Sprite(panel.gameObject, "Gauge", atlas, "disc", UISpriteType.Filled, -200f, 60f, 200, 200, depth: 1);
        gauge.fillAmount = 0.7f;
        var tiled = Sprite(panel.gameObject, "Tiled", atlas, "disc", UISpriteType.Tiled, 120f, 60f, 320, 200, depth: 1);
        tiled.color = new Color(1f, 1f, 1f, 0.6f);

        // Six columns 100 apart span 500, so starting at -250 centres them on the panel. Twelve
        // cells fill two lines, and the 80-wide sprites leave gaps of 20.
        var grid = Child<UIGrid>(panel.gameObject, "Grid", -250f, -110f);
        grid.cellWidth = 100f;
        grid.cellHeight = 100f;
        grid.maxPerLine = 6;
        for (var i = 0; i < 12; i++)
        {
            // The last cell asks for a name the atlas does not have, to bring up the placeholder.
            // Two-digit numbers make name order equal creation order, with Cell02 before Cell10.
            var cell = Sprite(grid.gameObject, "Cell" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), atlas, i == 11 ? "missing" : "disc", UISpriteType.Simple, 0f, 0f, 80, 80, depth: 1);
            cell.color = Color.HSVToRGB(i / 12f, 0.6f, 1f);
            cell.flip = i % 2 == 0 ? UIFlip.Nothing : UIFlip.Horizontally;
        }
        // The cells were all created at 0, 0, so the layout has to run after the loop.
        grid.Reposition();

        // A panel of its own, because clipping is set per panel; depth 2 places it above the
        // window's 1.
        var list = Child<UIPanel>(panel.gameObject, "List", 0f, -380f);
        list.depth = 2;
        list.clipping = UIClipping.SoftClip;
        list.baseClipRegion = new Vector4(0f, 0f, 560f, 160f);
        list.clipSoftness = new Vector2(20f, 20f);
        var view = list.gameObject.AddComponent<UIScrollView>();
        view.movement = UIScrollMovement.Horizontal;
        for (var i = 0; i < 8; i++)
        {
            // Items are centred from -240 to 670 in steps of 130, while the clip region is 560
            // wide, so the row runs past its right edge and there is something to cut and scroll.
            var item = Sprite(list.gameObject, "Item" + i, atlas, "button", UISpriteType.Sliced, -240f + (i * 130f), 0f, 120, 140, depth: 1);
            item.color = Color.HSVToRGB(0.55f + (i * 0.05f), 0.5f, 1f);
        }
    }

    /// <summary>
    /// The parent and local position are already set when the component is added. Without keeping
    /// the world position, x and y count from the parent.
    /// </summary>
    private static T Child<T>(GameObject parent, string name, float x, float y) where T : Component
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = new Vector3(x, y, 0f);
        return go.AddComponent<T>();
    }

    private static T Widget<T>(GameObject parent, string name, float x, float y, int width, int height, int depth) where T : UIWidget
    {
        var widget = Child<T>(parent, name, x, y);
        widget.SetDimensions(width, height);
        widget.depth = depth;
        return widget;
    }

    private static UISprite Sprite(GameObject parent, string name, UIAtlas atlas, string sprite, UISpriteType type, float x, float y, int width, int height, int depth)
    {
        var widget = Widget<UISprite>(parent, name, x, y, width, height, depth);
        widget.atlas = atlas;
        widget.spriteName = sprite;
        widget.type = type;
        return widget;
    }
}
