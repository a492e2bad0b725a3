/*
 * Registers a builder that assembles the promoted-games window in code and wires it to a
 * MoreGameContainer. Build creates the panel and that controller first, because the later steps
 * hand it their textures, grid and template and bind taps to its methods. Item makes the one entry
 * template in the same way around a MoreGameItemContainer. Words, Texture and Bind are the shared
 * steps for translated labels, empty picture slots and taps.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Scenes;
using Marksman.Game.Services.CrossPromotion;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The more-games window: a dark plate with its title, a close button, the "more" and start
/// buttons along the bottom and a grid of up to twelve promoted games, three to a row. The remote
/// pictures, once loaded, lie over the plain shapes; the shapes carry their own words, so the
/// window reads whether the pictures came or not.
/// </summary>
internal static class MoreGamePrefabs
{
    /// <summary>
    /// Above the bundle shop's panel at 32 and below the message box at 100, so a message box still
    /// covers this window.
    /// </summary>
    public const int PanelDepth = 45;
    private const int WindowWidth = 660;
    private const int WindowHeight = 1120;

    public static void RegisterAll() => Marksman.Engine.Assets.Prefabs.Register(MoreGameContainer.PrefabPath, Build);

    public static GameObject Build()
    {
        var root = new GameObject("MoreGameContainer");
        var panel = root.AddComponent<UIPanel>();
        panel.depth = PanelDepth;
        var container = root.AddComponent<MoreGameContainer>();

        var dim = UiKit.Sprite(root, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        // No handler is bound to the dim, so a press beside the window is caught here but closes
        // nothing.
        dim.gameObject.AddComponent<UIHitArea>();

        var window = UiKit.Child(root, "Window");
        UiKit.Sprite(window, "Plate", "panel", 0f, 0f, WindowWidth, WindowHeight, 1);
        container.mainBGTexture = Texture(window, "MainBG", 0f, 0f, WindowWidth - 8, WindowHeight - 8, 2);
        Words(window, "Title", "UI_Publisher_MoreGames", UiKit.TitleSize, 0f, (WindowHeight / 2f) - 70f, 440, 64, 3, UiKit.TextOnDark);
        UiKit.Sprite(window, "Divider", "white", 0f, (WindowHeight / 2f) - 116f, WindowWidth - 64, 2, 3).color = UiKit.Outline;

        var close = UiKit.Sprite(window, "CloseButton", "btn_secondary", (WindowWidth / 2f) - 56f, (WindowHeight / 2f) - 56f, 88, 88, 5);
        UiKit.Sprite(close.gameObject, "Icon", "icon_close", 0f, 0f, 56, 56, 6, sliced: false);
        // Depth 7 lays the picture over the icon at 6; on the labelled buttons the words sit one
        // depth above the picture and stay readable.
        container.closeBGTexture = Texture(close.gameObject, "CloseBG", 0f, 0f, 75, 75, 7);
        Bind(close.gameObject, container, nameof(MoreGameContainer.OnClose));

        // Starting at x -200 with cells 200 wide centres three columns on -200, 0 and 200. A
        // fourth row is centred at 330 - 600 = -270, so its 184-high entries end at -362, clear of
        // the button tops at -414.
        var grid = UiKit.Child(window, "ItemGrid", -200f, 330f).AddComponent<UIGrid>();
        grid.arrangement = UIGridArrangement.Horizontal;
        grid.maxPerLine = 3;
        grid.cellWidth = 200f;
        grid.cellHeight = 200f;
        container.itemGrid = grid;

        var more = UiKit.Sprite(window, "MoreButton", "btn_secondary", -206f, -470f, 172, 112, 5);
        container.moreBGTexture = Texture(more.gameObject, "MoreBG", 0f, 0f, 172, 112, 6);
        Words(more.gameObject, "Label", "UI_MoreGame_More", UiKit.BodySize, 0f, 4f, 140, 84, 7, UiKit.TextOnDark);
        Bind(more.gameObject, container, nameof(MoreGameContainer.OnClickMore));
        var start = UiKit.Sprite(window, "StartButton", "btn_primary", 90f, -470f, 380, 112, 5);
        container.startBGTexture = Texture(start.gameObject, "StartBG", 0f, 0f, 380, 112, 6);
        Words(start.gameObject, "Label", "UI_MoreGame_Start", UiKit.BodySize, 0f, 4f, 340, 84, 7, UiKit.DeepBackground);
        // Start only dismisses the window: it calls the same OnClose as the close button.
        Bind(start.gameObject, container, nameof(MoreGameContainer.OnClose));

        // The template hangs under the root, not the grid, so it takes up no cell; being inactive,
        // it is not drawn itself.
        var template = Item(root);
        template.SetActive(false);
        container.itemTemplate = template;

        UiKit.PopIn(panel, window);
        return root;
    }

    /// <summary>One entry: its frame, the game's icon and the got-it button under it; a tap anywhere opens the game's page.</summary>
    private static GameObject Item(GameObject parent)
    {
        var item = UiKit.Sprite(parent, "MoreGameItem", "panel", 0f, 0f, 184, 184, 3);
        var entry = item.gameObject.AddComponent<MoreGameItemContainer>();
        entry.backBGTexture = Texture(item.gameObject, "BackBG", 0f, 0f, 180, 180, 4);
        entry.ItemBGTexture = Texture(item.gameObject, "ItemBG", 0f, 14f, 128, 128, 5);
        var gotIt = UiKit.Sprite(item.gameObject, "GotItButton", "btn_primary", 0f, -72f, 168, 44, 6);
        entry.GotItTexture = Texture(gotIt.gameObject, "GotIt", 0f, 0f, 168, 44, 7);
        Words(gotIt.gameObject, "Label", "UI_MoreGame_GetIt", UiKit.LabelSize, 0f, 2f, 148, 36, 8, UiKit.DeepBackground);
        entry.gotItButton = gotIt.gameObject;
        Bind(item.gameObject, entry, nameof(MoreGameItemContainer.OnClickItem));
        return item.gameObject;
    }

    /// <summary>A label filled from the string table when it first shows, shrunk to fit its box in every language.</summary>
    private static void Words(GameObject parent, string name, string key, int size, float x, float y, int width, int height, int depth, Color color)
    {
        var label = UiKit.Label(parent, name, string.Empty, size, x, y, width, height, depth, color);
        label.overflowMethod = UILabelOverflow.ShrinkContent;
        label.effectStyle = UILabelEffect.None;
        label.gameObject.AddComponent<LobbyText>().key = key;
    }

    /// <summary>
    /// Makes an empty slot: size and depth are fixed here but no picture is set, so the plain shape
    /// beneath shows until one is assigned.
    /// </summary>
    private static UITexture Texture(GameObject parent, string name, float x, float y, int width, int height, int depth)
    {
        var texture = UiKit.Child(parent, name, x, y).AddComponent<UITexture>();
        texture.SetDimensions(width, height);
        texture.depth = depth;
        return texture;
    }

    /// <summary>
    /// Adds a hit area and a button only where the target lacks them, then hooks the handler's
    /// method up by name. The name must match a method of the handler; callers pass nameof, so a
    /// rename fails at compile time instead of leaving a dead button.
    /// </summary>
    private static void Bind(GameObject target, Component handler, string method)
    {
        if (target.GetComponent<UIHitArea>() == null)
            target.AddComponent<UIHitArea>();
        var button = target.GetComponent<UIButton>() ?? target.AddComponent<UIButton>();
        EventDelegate.Add(button.onClick, handler, method);
    }
}
