/*
 * Assembles the intro's object tree in code and hands its parts to two controllers, IntroLoading
 * and GDPRController. Build makes the root and the screen first, then calls one builder per part;
 * each returns its object, and the labels, bar and check marks that IntroLoading needs come back
 * as out parameters. Both controllers are added to inactive objects, filled in field by field and
 * then switched on, so their fields are set before they wake. Labels made through Text or Localise
 * start empty and carry a LocalText key instead of a fixed string.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;
using Marksman.Game.Services;

namespace Marksman.Game.Scenes;

/// <summary>
/// The intro scene: the range at dawn behind the game's title, the loading line with its dots,
/// a progress bar and the step text at the bottom; the consent dialog and the terms dialog wait
/// hidden above it. Texts are filled in once the local string table is loaded.
/// </summary>
internal static class IntroScene
{
    private const string Background = ResourcePath.StageBackgroundPath + "/OutDoorStadiumMap";

    /// <summary>
    /// The order matters: the screen, consent and terms must exist before IntroLoading is filled,
    /// since it takes references into each of them. Panel depths fix the stacking: 0 for the
    /// screen, 20 and 21 for consent, 30 for the terms, so a new panel needs a depth that fits
    /// between them.
    /// </summary>
    public static void Build()
    {
        var root = new GameObject("UI Root");
        var uiRoot = root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();
        // The camera component starts disabled, while its object stays active and goes to
        // IntroLoading as a GameObject next to the UI root, which serves as the GUI camera.
        var movieCamera = new GameObject("IntroCamera");
        movieCamera.AddComponent<Camera>().enabled = false;

        var screen = UiKit.Panel(root, "IntroPanel", 0).gameObject;
        var backdrop = UiKit.Child(screen, "BG").AddComponent<UITexture>();
        backdrop.mainTexture = Resources.Load<Texture2D>(Background);
        backdrop.SetDimensions(UIRoot.VirtualWidth, UIRoot.VirtualHeight);
        // Centred at -470 and 340 high, the shade runs from -640 to -300, which covers the loading
        // line at -420, the bar at -476 and the step text at -530. Move those and the shade has to
        // follow.
        var shade = UiKit.Sprite(screen, "BottomShade", "white", 0f, -470f, UIRoot.VirtualWidth, 340, 1);
        shade.color = new Color(UiKit.DeepBackground.r, UiKit.DeepBackground.g, UiKit.DeepBackground.b, 0.82f);
        BuildTitle(screen);
        var introGroup = UiKit.Child(screen, "IntroUIGroup");
        var loading = BuildLoadingGroup(screen, out var line, out var step, out var bar);

        var consent = BuildConsent(root);
        var terms = BuildTermsDialog(root, out var topMark, out var bottomMark);

        // The host is switched off before the component is added, so IntroLoading does not start
        // with empty fields. A new field must be set before the SetActive(true) below.
        var host = new GameObject("IntroLoading");
        host.SetActive(false);
        var intro = host.AddComponent<IntroLoading>();
        intro.introUIGroup = introGroup;
        intro.loadingGroup = loading;
        intro.loadingLabel = line;
        intro.loadingLabelDesc = step;
        intro.progressBar = bar;
        intro.camera = movieCamera;
        intro.guiCamera = root;
        intro.applyTextDialog = terms;
        intro.uiRoot = uiRoot;
        intro.BG = backdrop.gameObject;
        intro.gdprController = consent;
        intro.topSelected = topMark;
        intro.bottomSelected = bottomMark;
        // The terms dialog is already inactive here, so the search must include inactive children
        // or it would find no buttons. The choice goes by object name: TopToggle gets the top
        // handler and any other button in the dialog gets the bottom one, so a third button would
        // need its own case.
        foreach (var toggle in terms.GetComponentsInChildren<UIButton>(includeInactive: true))
            EventDelegate.Add(toggle.onClick, intro, toggle.name == "TopToggle" ? nameof(IntroLoading.OnApplyPrivateTop) : nameof(IntroLoading.OnApplyPrivateBottom));
        host.SetActive(true);

        // The advertising wrapper comes with the first scene and stays for the whole run.
        new GameObject(VarnuSdk.ObjectName).AddComponent<VarnuSdk>();
    }

    private static void BuildTitle(GameObject screen)
    {
        // The children are placed relative to this point at y 300: the mark's 150 puts it at 450
        // on the screen, and the rule's -62 puts it at 238.
        var title = UiKit.Child(screen, "Title", 0f, 300f);
        var plate = UiKit.Sprite(title, "Plate", "panel_dark", 0f, 0f, 600, 220, 2);
        plate.color = new Color(1f, 1f, 1f, 0.9f);
        UiKit.Sprite(title, "Mark", "icon_target", 0f, 150f, 112, 112, 3, sliced: false);
        var name = UiKit.Label(title, "Name", "MARKSMAN", 96, 0f, 10f, 560, 120, 4, UiKit.Hex(0xF2A93B));
        name.effectStyle = UILabelEffect.Outline;
        name.effectColor = UiKit.Outline;
        name.effectDistance = new Vector2(3f, 3f);
        var rule = UiKit.Sprite(title, "Rule", "white", 0f, -62f, 420, 4, 3);
        rule.color = UiKit.Hex(0xF2A93B);
    }

    private static GameObject BuildLoadingGroup(GameObject screen, out UILabel line, out UILabel step, out UIProgressBar bar)
    {
        // Both labels start empty and the bar at zero; the out parameters let Build pass them to
        // IntroLoading.
        var group = UiKit.Child(screen, "LoadingGroup");
        line = UiKit.Label(group, "LoadingLabel", string.Empty, UiKit.BodySize, 0f, -420f, 600, 44, 3);
        line.effectStyle = UILabelEffect.Shadow;
        var back = UiKit.Sprite(group, "ProgressBar", "bar_bg", 0f, -476f, 600, 28, 3);
        bar = back.gameObject.AddComponent<UIProgressBar>();
        // A sliced fill that grows from the left keeps its rounded ends at every width.
        var fill = UiKit.Sprite(back.gameObject, "Fill", "bar_fill", -300f, 0f, 600, 28, 4);
        // The fill's x of -300 is half the bar's width of 600, so with a left pivot it starts at
        // the bar's left edge. Change the width and this offset together.
        fill.pivot = UIPivot.Left;
        bar.foregroundWidget = fill;
        bar.value = 0f;
        step = UiKit.Label(group, "LoadingLabelDesc", string.Empty, UiKit.LabelSize, 0f, -530f, 640, 40, 3, UiKit.SecondaryText);
        return group;
    }

    private static GDPRController BuildConsent(GameObject root)
    {
        var panel = UiKit.Panel(root, "GDPR", 20);
        var controllerObject = panel.gameObject;
        // Kept inactive until the end of the method, so the controller wakes with its dialog,
        // overlay, close button and isIntro already set.
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<GDPRController>();

        var overlay = UiKit.Child(controllerObject, "LoadingTopPanel");
        overlay.AddComponent<LoadingTopPanel>();
        // The sprite is far larger than the window and has a UIHitArea as the buttons do, so
        // presses land on it instead of on the controls behind.
        var dim = UiKit.Sprite(overlay, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.35f);
        dim.gameObject.AddComponent<UIHitArea>();
        UiKit.Sprite(overlay, "Spinner", "icon_clock", 0f, 0f, 96, 96, 1, sliced: false);
        overlay.SetActive(false);

        var dialog = UiKit.Child(controllerObject, "IntroGDPRCheck");
        // The dialog has a panel of its own, one depth above the controller's 20, and PopIn below
        // needs that panel together with the window.
        var dialogPanel = dialog.AddComponent<UIPanel>();
        dialogPanel.depth = 21;
        var shade = UiKit.Sprite(dialog, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        shade.color = new Color(0f, 0f, 0f, 0.6f);
        shade.gameObject.AddComponent<UIHitArea>();
        var window = UiKit.Child(dialog, "Window");
        UiKit.Sprite(window, "BG", "panel", 0f, 0f, 640, 720, 1);
        Text(window, "Title", "Intro_GDPR_Title", UiKit.TitleSize, 0f, 290f, 540, 64);
        UiKit.Sprite(window, "Divider", "white", 0f, 246f, 576, 2, 2).color = UiKit.Outline;
        // At y 60 and 320 high the text fills 220 down to -100, between the divider at 246 and the
        // top of the agree button at -120. A longer text has little room to grow before the
        // buttons must move.
        var body = Text(window, "Text", "Intro_GDPR_Text", UiKit.BodySize, 0f, 60f, 560, 320);
        body.alignment = Engine.Text.TextAlignment.Left;
        var agree = UiKit.Button(window, "AgreeButton", primary: true, string.Empty, 0f, -170f, 520, 100, 3, controller, nameof(GDPRController.OnAgrre));
        Localise(agree, "Intro_GDPR_Agree");
        var refuse = UiKit.Button(window, "DisagreeButton", primary: false, string.Empty, 0f, -286f, 520, 92, 3, controller, nameof(GDPRController.OnDisagree));
        Localise(refuse, "Intro_GDPR_Disagree");
        var close = UiKit.Sprite(window, "CloseButton", "icon_close", 280f, 320f, 72, 72, 4, sliced: false);
        close.gameObject.AddComponent<UIHitArea>();
        // Closing the window counts as refusing: the cross calls the same handler as the disagree
        // button.
        EventDelegate.Add(close.gameObject.AddComponent<UIButton>().onClick, controller, nameof(GDPRController.OnDisagree));
        UiKit.PopIn(dialogPanel, window);

        controller.introGDPRCheckObject = dialog;
        controller.loadingTopPanel = overlay;
        controller.introCloseButton = close.gameObject;
        // The intro's controller answers the back key from the start: a message box opened by the intro gets it too.
        controller.isIntro = true;
        controllerObject.SetActive(true);
        return controller;
    }

    private static GameObject BuildTermsDialog(GameObject root, out GameObject topMark, out GameObject bottomMark)
    {
        var panel = UiKit.Panel(root, "ApplyTextDialog", 30);
        var dialog = panel.gameObject;
        var window = UiKit.Child(dialog, "Window");
        UiKit.Sprite(window, "BG", "panel", 0f, 0f, 620, 420, 1);
        Text(window, "Title", "Intro_Privacy_Title", UiKit.TitleSize, 0f, 150f, 540, 64);
        // Each toggle returns its check mark, not its box, because IntroLoading works with the
        // marks. The name TopToggle is compared in Build when the clicks are wired, so renaming it
        // here alone would send both toggles to the bottom handler.
        topMark = Toggle(window, "TopToggle", "Intro_Privacy_Terms", 30f);
        bottomMark = Toggle(window, "BottomToggle", "Intro_Privacy_Data", -90f);
        dialog.SetActive(false);
        return dialog;
    }

    private static GameObject Toggle(GameObject window, string name, string key, float y)
    {
        // The box itself is the button and bears the given name. Its click list stays empty here,
        // because the IntroLoading that handles it is created later in Build.
        var box = UiKit.Sprite(window, name, "slot", -230f, y, 72, 72, 2);
        box.gameObject.AddComponent<UIHitArea>();
        box.gameObject.AddComponent<UIButton>();
        var mark = UiKit.Sprite(box.gameObject, "Check", "icon_check", 0f, 0f, 56, 56, 3, sliced: false).gameObject;
        // The mark starts hidden, so both terms begin unticked.
        mark.SetActive(false);
        // The label is 440 wide around x 50, so it starts at -170, 24 clear of the box's right
        // edge at -194.
        var label = Text(window, name + "Label", key, UiKit.LabelSize, 50f, y, 440, 72);
        label.alignment = Engine.Text.TextAlignment.Left;
        return mark;
    }

    /// <summary>A label whose text comes from the local string table when the scene starts.</summary>
    private static UILabel Text(GameObject parent, string name, string key, int size, float x, float y, int width, int height)
    {
        var label = UiKit.Label(parent, name, string.Empty, size, x, y, width, height, 3);
        label.gameObject.AddComponent<LocalText>().key = key;
        return label;
    }

    /// <summary>
    /// Swaps a button's fixed caption for a table key. The consent tree is still inactive when this
    /// runs, hence the search through inactive children; a button without a label would fail here
    /// with a null reference.
    /// </summary>
    private static void Localise(UIButton button, string key) =>
        button.GetComponentInChildren<UILabel>(includeInactive: true)!.gameObject.AddComponent<LocalText>().key = key;
}
