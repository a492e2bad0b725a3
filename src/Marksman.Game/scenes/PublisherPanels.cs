/*
 * Builds a hidden tree of promotion and quit panels in code and wires it to a MoreGames hub.
 * EnsureBuilt is the guarded entry; Build makes a fresh tree at each call. Build creates the root
 * inactive, lets QuitPopup, MoreGamePage and QuitDialog make their panels, hands these to the hub
 * and to the mask's watcher, and only then wakes the root. The smaller helpers draw windows,
 * buttons, texts and the page strip, and bind clicks to handler methods by name. Pictures, pages
 * and list entries go by the same index, which has to stay in step across them.
 */
using System.Globalization;
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Text;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Promotion;
using Marksman.Game.Prefabs;
using Marksman.Game.Services;
using Marksman.Game.Services.Publisher;

namespace Marksman.Game.Scenes;

/// <summary>
/// The publisher's panels, drawn with the engine's plain widgets and kept for the whole run: the
/// quit popup with its sliding promotion pages, the more-games page with its carousel and list,
/// the plain quit-and-rate dialog, and the mask that dims the screen behind whichever is open.
/// The lobby makes them the first time it opens.
/// </summary>
internal static class PublisherPanels
{
    public const string GameInfoPath = "Data/gameInfo";
    public const string PicturesFolder = "Graphics/Texture/Promotion/";
    /// <summary>
    /// The mask sits one below this and the clipped page views one above, so a change moves all
    /// three layers together.
    /// </summary>
    public const int PanelDepth = 70;

    private const int WindowWidth = 624;
    /// <summary>
    /// Pages are 16:9, and 560 leaves a margin of 32 on each side of the 624 window.
    /// </summary>
    private const int PageWidth = 560;
    private const int PageHeight = 315;

    private static readonly Color PanelFill = UiKit.Hex(0x2C3E48);
    private static readonly Color PanelEdge = UiKit.Hex(0x0F171C);
    private static readonly Color Primary = UiKit.Hex(0xF2A93B);
    private static readonly Color Secondary = UiKit.Hex(0x5B7786);

    /// <summary>Makes the hub and its panels unless a hub already lives.</summary>
    public static void EnsureBuilt()
    {
        // Build doesn't set Instance, so this guard relies on the hub to do it.
        if (MoreGames.Instance != null)
            return;
        Build();
    }

    public static MoreGames Build()
    {
        var root = new GameObject("PublisherPanels");
        // Held inactive so that no component wakes before its fields are filled; the hub, the
        // watcher and the text keys are all completed after AddComponent.
        root.SetActive(false);
        root.AddComponent<UIPanel>().depth = PanelDepth;
        // Its own pointer handling, so the panels answer in any scene.
        root.AddComponent<UICamera>();
        var hub = root.AddComponent<MoreGames>();
        hub.gameInfo = Resources.Load<TextAsset>(GameInfoPath);
        hub.icon_sprite = Pictures("promo_icon_");
        hub.big_sprite = Pictures("promo_big_");

        // Its own panel under the others, so it dims whatever lies below every publisher panel.
        var maskPanel = UiKit.Panel(root, "Mask", PanelDepth - 1);
        var mask = maskPanel.gameObject.AddComponent<PlainImage>();
        mask.SetDimensions(2400, 1400);
        mask.color = new Color(0f, 0f, 0f, 0.6f);
        // The hit area makes the mask catch presses, so they don't reach what lies beneath while a
        // panel is open.
        mask.gameObject.AddComponent<UIHitArea>();
        hub.popAdObj = QuitPopup(root);
        hub.moreGameObj = MoreGamePage(root);
        hub.quitGameObj = QuitDialog(root);

        // Sits on the root rather than the mask, because a component on the mask would stop
        // running whenever the mask is switched off.
        var watcher = root.AddComponent<PanelMask>();
        watcher.popad = hub.popAdObj;
        watcher.moreGame = hub.moreGameObj;
        watcher.quitGame = hub.quitGameObj;
        watcher.mask = mask.gameObject;
        // Off before the root wakes, or the screen could start out dimmed with no panel open.
        mask.gameObject.SetActive(false);
        root.SetActive(true);
        return hub;
    }

    private static GameObject QuitPopup(GameObject root)
    {
        var popup = UiKit.Child(root, "PopAd");
        // The controller lives on the popup itself, so it is active only while the popup shows.
        var controller = popup.AddComponent<UISdkInterstitial>();
        Window(popup, 1000);
        Text(popup, "Title", "UI_ApplicationQuitTitle", UiKit.TitleSize, 0f, 436f, 560, 60, 3);

        var (strip, pages) = Strip(popup, 188f, controller, nameof(UISdkInterstitial.OpenCurBannerUrl));
        controller.content = strip;
        controller.pop_image = pages;
        (controller.dot1, controller.dot2, controller.dot3) = Dots(popup, 0f);

        var game = UiKit.Child(popup, "Game", 0f, -96f);
        Image(game, "Plate", 0f, 0f, 560, 120, 2, UiKit.Hex(0x24333C));
        // Icon, name and review text are created empty; the controller holds references so that it
        // can fill them.
        controller.pop_icon = Raw(game, "Icon", -220f, 0f, 96, 96, 3);
        controller.pop_name = Plain(game, "Name", string.Empty, UiKit.BodySize, 60f, 20f, 400, 40, 3, UiKit.TextOnDark);
        controller.pop_pinglun = Plain(game, "Reviews", string.Empty, UiKit.LabelSize, 60f, -22f, 400, 36, 3, UiKit.SecondaryText);

        Text(popup, "Question", "UI_ApplicationQuitMsg", UiKit.BodySize, 0f, -210f, 560, 64, 3);
        // Two buttons of 260 at 146 either side of centre leave a gap of 32 and span 552, the
        // width of the button below.
        Button(popup, "BtnNo", "UI_DialogBox_Cancel", -146f, -310f, 260, controller, nameof(UISdkInterstitial.QuitGame_BtnNo), primary: false);
        Button(popup, "BtnYes", "UI_DialogBox_Confirm", 146f, -310f, 260, controller, nameof(UISdkInterstitial.QuitGame_BtnYes), primary: true);
        Button(popup, "BtnMoreGame", "UI_Publisher_MoreGames", 0f, -420f, 552, controller, nameof(UISdkInterstitial.QuitGame_BtnMoreGame), primary: false);
        popup.SetActive(false);
        return popup;
    }

    private static GameObject MoreGamePage(GameObject root)
    {
        var page = UiKit.Child(root, "MoreGame");
        var controller = page.AddComponent<UISdkMoreGame>();
        Window(page, 1120);
        Text(page, "Title", "UI_Publisher_MoreGames", UiKit.TitleSize, 0f, 500f, 560, 60, 3);
        var (strip, _) = Strip(page, 278f, controller, nameof(UISdkMoreGame.ClickBannerURL));
        var carousel = page.AddComponent<ScrollViewController>();
        carousel.content = strip;
        (carousel.dot1, carousel.dot2, carousel.dot3) = Dots(page, 90f);

        var entries = new GameObject?[MoreGames.PromotionPages];
        for (var i = 0; i < entries.Length; i++)
        {
            // Rows of 120 every 136 leave gaps of 16: entry 0 is centred at -20, entry 1 at -156
            // and entry 2 at -292.
            var entry = UiKit.Child(page, UISdkMoreGame.IconPrefix + i.ToString(CultureInfo.InvariantCulture), 0f, -20f - (i * 136f));
            var plate = Image(entry, "Plate", 0f, 0f, 560, 120, 2, UiKit.Hex(0x24333C));
            Raw(entry, "Icon", -220f, 0f, 96, 96, 3);
            Plain(entry, "Title", string.Empty, UiKit.BodySize, 60f, 22f, 400, 40, 3, UiKit.TextOnDark);
            Plain(entry, "Des", string.Empty, UiKit.LabelSize - 2, 60f, -20f, 400, 36, 3, UiKit.SecondaryText);
            // The plate takes the press but the entry is passed, as the entry's name carries the
            // index.
            Clickable(plate.gameObject, controller, nameof(UISdkMoreGame.ClickIconURL), entry);
            entries[i] = entry;
        }
        controller.allIconObj = entries;
        Button(page, "BtnClose", "UI_DialogBox_Confirm", 0f, -470f, 552, controller, nameof(UISdkMoreGame.OnBtnCloseClick), primary: false);
        page.SetActive(false);
        return page;
    }

    private static GameObject QuitDialog(GameObject root)
    {
        var dialog = UiKit.Child(root, "QuitGame");
        // Goes on the root, unlike the other two controllers, so it stays active while its dialog
        // is hidden; the dialog is handed over as a field.
        var quit = root.AddComponent<QuitGameNormal>();
        quit.quitgameObj = dialog;
        Window(dialog, 520);
        Text(dialog, "Title", "UI_ApplicationQuitTitle", UiKit.TitleSize, 0f, 196f, 560, 60, 3);
        Text(dialog, "Question", "UI_ApplicationQuitMsg", UiKit.BodySize, 0f, 112f, 560, 64, 3);
        Button(dialog, "BtnRate", "UI_Publisher_Rate", -146f, 0f, 260, quit, nameof(QuitGameNormal.RateApp), primary: false);
        Button(dialog, "BtnMoreGame", "UI_Publisher_MoreGames", 146f, 0f, 260, quit, nameof(QuitGameNormal.MoreGame), primary: false);
        Button(dialog, "BtnNo", "UI_DialogBox_Cancel", -146f, -136f, 260, quit, nameof(QuitGameNormal.UnShowUI), primary: false);
        Button(dialog, "BtnYes", "UI_DialogBox_Confirm", 146f, -136f, 260, quit, nameof(QuitGameNormal.QuitGame), primary: true);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>The three promotion pages side by side in a clipped view; page i is a button named "Banner" and i.</summary>
    private static (Transform Strip, PlainRawImage?[] Pages) Strip(GameObject parent, float y, MonoBehaviour handler, string method)
    {
        var view = UiKit.Panel(parent, "PageView", PanelDepth + 1);
        view.transform.localPosition = new Vector3(0f, y, 0f);
        view.clipping = UIClipping.SoftClip;
        view.baseClipRegion = new Vector4(0f, 0f, PageWidth, PageHeight);
        view.clipSoftness = new Vector2(2f, 2f);
        // The strip starts one offset to the right while page i sits at (i - 1) offsets, so page 0
        // begins in the middle of the view. With the strip at x = 0 page 1 is centred, and at
        // minus one offset page 2.
        var strip = UiKit.Child(view.gameObject, "Content", UISdkInterstitial.PageOffset, 0f);
        var pages = new PlainRawImage?[MoreGames.PromotionPages];
        for (var i = 0; i < pages.Length; i++)
        {
            var page = Raw(strip, UISdkMoreGame.BannerPrefix + i.ToString(CultureInfo.InvariantCulture), (i - 1) * UISdkInterstitial.PageOffset, 0f, PageWidth, PageHeight, 3);
            // A texture from MoreGames wins; otherwise the bundled picture of the same number is
            // used, and if that is missing too the page is left without one.
            page.texture = MoreGames.GetBannerTexture(i) ?? Resources.Load<Texture2D>(PicturesFolder + "promo_big_" + i.ToString(CultureInfo.InvariantCulture));
            Clickable(page.gameObject, handler, method, page.gameObject);
            pages[i] = page;
        }
        return (strip.transform, pages);
    }

    /// <summary>
    /// Only the first dot is gray, matching the strip's start on page 0.
    /// </summary>
    private static (PlainImage, PlainImage, PlainImage) Dots(GameObject parent, float y) =>
        (Image(parent, "Dot1", -36f, y, 18, 18, 3, Color.gray), Image(parent, "Dot2", 0f, y, 18, 18, 3, Color.white), Image(parent, "Dot3", 36f, y, 18, 18, 3, Color.white));

    private static void Window(GameObject parent, int height)
    {
        // The edge is a box 4 larger than the fill and one depth lower, which leaves a border of 2
        // showing all round.
        Image(parent, "Edge", 0f, 0f, WindowWidth + 4, height + 4, 1, PanelEdge);
        Image(parent, "Fill", 0f, 0f, WindowWidth, height, 2, PanelFill);
    }

    private static void Button(GameObject parent, string name, string key, float x, float y, int width, MonoBehaviour handler, string method, bool primary)
    {
        // The edge is a sibling of the face, not its parent, so hiding or moving the face alone
        // would leave it behind.
        Image(parent, name + "Edge", x, y, width + 4, 100, 3, PanelEdge);
        var face = Image(parent, name, x, y, width, 96, 4, primary ? Primary : Secondary);
        var label = Text(face.gameObject, "Label", key, UiKit.BodySize, 0f, 0f, width - 24, 60, 5);
        label.color = primary ? UiKit.DeepBackground : UiKit.TextOnDark;
        face.gameObject.AddComponent<UIHitArea>();
        var button = face.gameObject.AddComponent<UIButton>();
        button.hover = Color.white;
        button.pressed = Color.white;
        EventDelegate.Add(button.onClick, handler, method);
    }

    private static void Clickable(GameObject target, MonoBehaviour handler, string method, GameObject argument)
    {
        target.AddComponent<UIHitArea>();
        var button = target.AddComponent<UIButton>();
        button.hover = Color.white;
        button.pressed = Color.white;
        // Unlike in Button, the handler receives an object, which lets one method serve every page
        // or entry.
        UIHelper.AddOnClickEventForUI(handler, button, method, argument);
    }

    private static PlainImage Image(GameObject parent, string name, float x, float y, int width, int height, int depth, Color color)
    {
        var image = UiKit.Child(parent, name, x, y).AddComponent<PlainImage>();
        image.SetDimensions(width, height);
        image.depth = depth;
        image.color = color;
        return image;
    }

    private static PlainRawImage Raw(GameObject parent, string name, float x, float y, int width, int height, int depth)
    {
        var image = UiKit.Child(parent, name, x, y).AddComponent<PlainRawImage>();
        image.SetDimensions(width, height);
        image.depth = depth;
        return image;
    }

    /// <summary>
    /// For text that the controllers supply; it carries no string key, so it doesn't follow the
    /// language by itself.
    /// </summary>
    private static PlainText Plain(GameObject parent, string name, string text, int size, float x, float y, int width, int height, int depth, Color color)
    {
        var label = UiKit.Child(parent, name, x, y).AddComponent<PlainText>();
        label.SetDimensions(width, height);
        label.fontSize = size;
        label.text = text;
        label.color = color;
        label.depth = depth;
        return label;
    }

    /// <summary>A centred plain text from the main string table, shrunk to fit its box.</summary>
    private static PlainText Text(GameObject parent, string name, string key, int size, float x, float y, int width, int height, int depth)
    {
        var label = Plain(parent, name, string.Empty, size, x, y, width, height, depth, UiKit.TextOnDark);
        label.alignment = TextAlignment.Center;
        label.overflowMethod = UILabelOverflow.ShrinkContent;
        // On an active object, adding the component would run its OnEnable before the key is set;
        // in the inactive tree the label is filled later, when it first shows.
        label.gameObject.AddComponent<PlainTextKey>().key = key;
        return label;
    }

    private static Texture2D?[] Pictures(string prefix)
    {
        // Slot i holds picture i, and a picture that isn't found leaves null there, so later slots
        // keep their numbers.
        var pictures = new Texture2D?[MoreGames.PromotionPages];
        for (var i = 0; i < pictures.Length; i++)
            pictures[i] = Resources.Load<Texture2D>(PicturesFolder + prefix + i.ToString(CultureInfo.InvariantCulture));
        return pictures;
    }
}
