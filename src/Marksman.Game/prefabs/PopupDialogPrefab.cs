using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The message box template: a dimmed screen, a rounded window with title and text, the OK and
/// Cancel buttons in a row and the more-games button on a row of its own under them.
/// </summary>
internal static class PopupDialogPrefab
{
    /// <summary>Boxes draw above every screen panel.</summary>
    public const int PanelDepth = 100;

    private const int WindowWidth = 600;
    private const int WindowHeight = 520;

    public static GameObject Build()
    {
        var root = new GameObject("PopupDialogController");
        var panel = root.AddComponent<UIPanel>();
        panel.depth = PanelDepth;
        var controller = root.AddComponent<PopupDialogController>();
        controller.fadePanel = panel;

        // The dim catches every press outside the window, so nothing under the box reacts.
        var dim = UiKit.Sprite(root, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        dim.gameObject.AddComponent<UIHitArea>();

        var window = UiKit.Child(root, "Window");
        controller.windowBackground = UiKit.Sprite(window, "BG", "panel", 0f, 0f, WindowWidth, WindowHeight, 1);
        controller.titleLabel = UiKit.Label(window, "Title", string.Empty, UiKit.TitleSize, 0f, 196f, WindowWidth - 80, 64, 3);
        UiKit.Sprite(window, "Divider", "white", 0f, 150f, WindowWidth - 64, 2, 2).color = UiKit.Outline;
        var context = UiKit.Label(window, "Context", string.Empty, UiKit.BodySize, 0f, 10f, WindowWidth - 80, 250, 3);
        context.overflowMethod = UILabelOverflow.ShrinkContent;
        controller.contextLabel = context;

        var buttons = UiKit.Child(window, "DialogButtons", 0f, -176f);
        controller.dialogButtons = buttons;
        UiKit.Button(buttons, PopupDialogController.ConfirmButtonName, primary: true, string.Empty, 0f, 0f, 240, 96, 4, controller, nameof(PopupDialogController.OnConfirm));
        UiKit.Button(buttons, PopupDialogController.CancelButtonName, primary: false, string.Empty, 0f, 0f, 240, 96, 4, controller, nameof(PopupDialogController.OnCancel));
        UiKit.Button(buttons, PopupDialogController.MoreGameButtonName, primary: false, string.Empty, 0f, 0f, PopupDialogController.RowWidth, 96, 4, controller, nameof(PopupDialogController.OnMoreGame));

        UiKit.PopIn(panel, window);
        return root;
    }
}
