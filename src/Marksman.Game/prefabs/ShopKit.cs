/*
 * Assembles the common pieces of a shop window under objects the caller owns, and keeps no state
 * between calls. Window turns the given root into a panel and returns the inner object that
 * content should be parented to. List and Overlay each create a further panel under their parent.
 * The caller chooses all the panel depths, so the list has to be given a higher one than the
 * window, and the overlay a higher one than both.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;

namespace Marksman.Game.Prefabs;

/// <summary>The parts the shop windows share: the dimmed window with its title and close button, the scrolling list and the busy overlay.</summary>
internal static class ShopKit
{
    /// <summary>
    /// The header, title and close button sit at fixed offsets chosen for this size: the top edge
    /// is at 560 and the header, centred at 500 and 96 high, ends at 548. Changing the size means
    /// moving them too.
    /// </summary>
    public const int WindowWidth = 664;
    public const int WindowHeight = 1120;
    public const float WindowY = -20f;
    public const string CloseButtonName = "CloseButton";

    /// <summary>The window's root panel with its dim, frame, title and close button; returns the window.</summary>
    public static GameObject Window(GameObject root, int depth, string titleKey, Component closeTarget, string closeMethod)
    {
        root.AddComponent<UIPanel>().depth = depth;
        // A child of the root and not of the window, so WindowY does not shift it; its hit area
        // keeps presses from reaching what lies below.
        var dim = UiKit.Sprite(root, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        dim.gameObject.AddComponent<UIHitArea>();
        var window = UiKit.Child(root, "Window", 0f, WindowY);
        UiKit.Sprite(window, "BG", "panel", 0f, 0f, WindowWidth, WindowHeight, 1);
        UiKit.Sprite(window, "Header", "panel_header", 0f, 500f, WindowWidth - 24, 96, 2);
        var title = UiKit.Label(window, "Title", string.Empty, UiKit.TitleSize, -24f, 500f, WindowWidth - 200, 60, 3);
        title.gameObject.AddComponent<StringText>().key = titleKey;
        var close = UiKit.Sprite(window, CloseButtonName, "btn_secondary", 264f, 500f, 80, 80, 3);
        UiKit.Sprite(close.gameObject, "Icon", "icon_close", 0f, 0f, 48, 48, 4, sliced: false);
        close.gameObject.AddComponent<UIHitArea>();
        var button = close.gameObject.AddComponent<UIButton>();
        button.pressedSprite = "btn_secondary_pressed";
        button.hover = Color.white;
        // The handler is given by name, so the compiler does not check it; callers do best to pass
        // nameof.
        EventDelegate.Add(button.onClick, closeTarget, closeMethod);
        UiKit.PopIn(root.GetComponent<UIPanel>()!, window);
        return window;
    }

    /// <summary>A clipped vertical list of <paramref name="region"/> (centre and size) whose grid starts at its top.</summary>
    public static (UIScrollView Scroll, UIGrid Grid) List(GameObject parent, int depth, Vector4 region, float cellHeight)
    {
        var list = UiKit.Child(parent, "ScrollView");
        var panel = list.AddComponent<UIPanel>();
        panel.depth = depth;
        panel.clipping = UIClipping.SoftClip;
        panel.baseClipRegion = region;
        panel.clipSoftness = new Vector2(0f, 12f);
        var scroll = list.AddComponent<UIScrollView>();
        scroll.movement = UIScrollMovement.Vertical;
        // The region holds centre x, centre y, width and height. For (0, 0, 600, 900) and cells
        // 120 high, the top is 450 and the grid starts at 390, so the first cell spans 450 to 330.
        var top = region.y + (region.w / 2f);
        var grid = UiKit.Child(list, "Grid", region.x, top - (cellHeight / 2f)).AddComponent<UIGrid>();
        grid.cellWidth = region.z;
        grid.cellHeight = cellHeight;
        grid.maxPerLine = 1;
        return (scroll, grid);
    }

    /// <summary>A full-window busy overlay that takes every press, built hidden.</summary>
    public static GameObject Overlay(GameObject parent, int depth)
    {
        var overlay = UiKit.Panel(parent, "LoadingTopPanel", depth).gameObject;
        overlay.AddComponent<LoadingTopPanel>();
        var shade = UiKit.Sprite(overlay, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        shade.color = new Color(0f, 0f, 0f, 0.45f);
        shade.gameObject.AddComponent<UIHitArea>();
        UiKit.Sprite(overlay, "Spinner", "icon_clock", 0f, 0f, 96, 96, 1, sliced: false);
        // Being inactive also switches off the hit area, so presses reach the window until the
        // caller activates the overlay.
        overlay.SetActive(false);
        return overlay;
    }
}
