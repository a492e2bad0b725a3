using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Platform;

namespace Marksman.Game.Prefabs;

/// <summary>The advertisement panel of the local ad networks: an opaque screen, a window with a sample advertisement, its countdown and a close button.</summary>
internal static class AdPanelPrefab
{
    /// <summary>Above every screen and message box; only a toast draws higher.</summary>
    public const int PanelDepth = 1000;

    public const string CloseButtonName = "CloseButton";

    private const int WindowWidth = 640;
    private const int WindowHeight = 1040;

    public static AdPanel Build(AdPanelKind kind)
    {
        var root = new GameObject("AdPanel");
        root.AddComponent<UIPanel>().depth = PanelDepth;
        // Its own pointer handling, so the close button answers in any scene, even one without an interface.
        root.AddComponent<UICamera>();
        var panel = root.AddComponent<AdPanel>();

        // The opaque backdrop takes every press, so nothing behind the advertisement reacts.
        var backdrop = UiKit.Sprite(root, "Backdrop", "white", 0f, 0f, 2400, 1400, 0);
        backdrop.color = UiKit.DeepBackground;
        backdrop.gameObject.AddComponent<UIHitArea>();

        var window = UiKit.Child(root, "Window");
        UiKit.Sprite(window, "BG", "panel", 0f, 0f, WindowWidth, WindowHeight, 1);
        var title = kind == AdPanelKind.RewardedVideo ? PlatformText.Get("UI_Ad_VideoTitle", "Rewarded video") : PlatformText.Get("UI_Ad_Title", "Advertisement");
        UiKit.Label(window, "Title", title, UiKit.TitleSize, 0f, 456f, WindowWidth - 80, 64, 3);
        UiKit.Sprite(window, "Divider", "white", 0f, 410f, WindowWidth - 64, 2, 2).color = UiKit.Outline;

        var card = UiKit.Child(window, "Sample", 0f, 80f);
        UiKit.Sprite(card, "BG", "panel_dark", 0f, 0f, 560, 600, 2);
        UiKit.Sprite(card, "Icon", "icon_target", 0f, 120f, 200, 200, 3, sliced: false);
        UiKit.Label(card, "Name", "MARKSMAN", 56, 0f, -40f, 520, 72, 3, UiKit.Hex(0xF2A93B));
        UiKit.Label(card, "Line", PlatformText.Get("UI_Ad_Sample", "Sample advertisement"), UiKit.BodySize, 0f, -130f, 520, 44, 3, UiKit.SecondaryText);

        panel.countdownLabel = UiKit.Label(window, "Countdown", string.Empty, UiKit.BodySize, 0f, -284f, WindowWidth - 80, 44, 3);
        if (kind == AdPanelKind.RewardedVideo)
            panel.progressBar = ProgressBar(window);
        panel.closeButton = UiKit.Button(window, CloseButtonName, primary: false, PlatformText.Get("UI_Lobby_Close", "Close"), 0f, -424f, 320, 96, 3, panel, nameof(AdPanel.OnClose));
        return panel;
    }

    private static UIProgressBar ProgressBar(GameObject window)
    {
        var back = UiKit.Sprite(window, "Progress", "bar_bg", 0f, -336f, 520, 24, 3);
        var bar = back.gameObject.AddComponent<UIProgressBar>();
        var fill = UiKit.Sprite(back.gameObject, "Fill", "bar_fill", -260f, 0f, 520, 24, 4);
        fill.pivot = UIPivot.Left;
        bar.foregroundWidget = fill;
        bar.value = 0f;
        return bar;
    }
}
