/*
 * Builds the lobby's settings window, its language list and the consent dialogs as hidden objects,
 * and wires their buttons to handlers by method name. Build creates the place and its
 * SettingContainer first, because the later steps bind clicks to that container and store
 * references on it. It then lays rows downwards with a running y, calling Switch, Row and Half for
 * each shape of control. LanguageList and Consent each build a separate subtree and return what
 * the container needs to reach it. Labels stay empty here and take their text from LobbyText or
 * LocalText, depending on which string table holds the key.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Settings;
using Marksman.Game.Prefabs;
using Marksman.Game.Services;

namespace Marksman.Game.Scenes;

/// <summary>
/// The lobby's settings window in its place: the three switches, the language (with its list in a
/// window of its own), the consent settings, the reward code, the cloud buttons and the close button;
/// in development builds a row of developer buttons below. The consent controller of the lobby
/// comes with it.
/// </summary>
internal static class LobbySettings
{
    /// <summary>
    /// Object name of the language list's panel; it is public, so code that finds the object by
    /// name can share this constant.
    /// </summary>
    public const string LanguageListName = "languageTypeSelect";
    public const string DeveloperGroupName = "debugButtonGroup";

    /// <summary>
    /// Width shared by the settings window and the language list. A 520-wide row leaves 52 units
    /// free on either side.
    /// </summary>
    private const int WindowWidth = 624;
    private const int RowWidth = 520;
    private const int RowHeight = 88;

    /// <summary>
    /// The order here is the order on screen, top to bottom. Each entry pushes everything below it
    /// down by 104, so a fourth switch would also need a taller window.
    /// </summary>
    public static readonly (PrefsKeys Key, string Name)[] Switches =
    [
        (PrefsKeys.SettingBGM, "BGMButton"),
        (PrefsKeys.SettingSFX, "SFXButton"),
        (PrefsKeys.Vibrate, "VibrateButton"),
    ];

    /// <summary>
    /// Handlers are given with nameof, so renaming a method keeps its button bound. The order fills
    /// the two rows from left to right; twelve entries fill both exactly.
    /// </summary>
    public static readonly (string Caption, string Handler)[] DeveloperButtons =
    [
        ("Lv 1", nameof(SettingContainer.OnInitLevel)), ("Lv max", nameof(SettingContainer.OnMaxLevel)),
        ("Stage 0", nameof(SettingContainer.OnInitStage)), ("All stages", nameof(SettingContainer.OnAllStageClear)),
        ("+Cash", nameof(SettingContainer.OnAddCash)), ("+Gold", nameof(SettingContainer.OnAddGold)),
        ("Items 0", nameof(SettingContainer.OnInitItem)), ("All items", nameof(SettingContainer.OnAddAllItem)),
        ("Help 99", nameof(SettingContainer.OnAddHelpItem)), ("AI 1 s", nameof(SettingContainer.MultiAIWait1Sec)),
        ("AI 5 s", nameof(SettingContainer.MultiAIWait5Sec)), ("AI 15 s", nameof(SettingContainer.MultiAIWait15Sec)),
    ];

    /// <summary>Builds the window into the place named after the panel; returns the object the lobby shows and hides.</summary>
    public static GameObject Build(GameObject root, string placeName)
    {
        // Depth 30 leaves room for what opens above it: the language list at 31, its scroll view
        // at 32, the consent panel at 40 and the quit question at 41.
        var place = UiKit.Panel(root, placeName, 30);
        var settings = place.gameObject.AddComponent<SettingContainer>();
        settings.fadePanel = place;
        var dim = UiKit.Sprite(place.gameObject, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.6f);
        // The hit area spreads over the whole dim, so touches beside the window land here and not
        // on the lobby behind it.
        dim.gameObject.AddComponent<UIHitArea>();
        var window = UiKit.Child(place.gameObject, "Window", 0f, 0f);
        UiKit.Sprite(window, "BG", "panel", 0f, 0f, WindowWidth, 940, 1);
        LobbyPlayerBar.Text(window, "Title", "UI_Lobby_Settings", UiKit.TitleSize, 0f, 420f, 520, 60, 2);
        UiKit.Sprite(window, "Divider", "white", 0f, 380f, 560, 2, 2).color = UiKit.Outline;

        // Centre of the first row. Rows are 88 high and 104 apart, which leaves gaps of 16: the
        // switches land at 316, 212 and 108, the language at 4, consent at -100, the reward code
        // at -204, the cloud buttons at -308 and the close button at -428.
        var y = 316f;
        foreach (var (key, name) in Switches)
        {
            Switch(window, name, key, y);
            y -= 104f;
        }

        // The list is a child of the place, so hiding the settings hides it too. The call also
        // fills the container's scroll view, grid and entry template.
        settings.languageListWindow = LanguageList(place.gameObject, settings);
        var language = Row(window, "languageTypeButton", "UI_Setting_Language", y, settings, nameof(SettingContainer.OnLanguageTypeSelect));
        var current = UiKit.Label(language.gameObject, "Current", string.Empty, UiKit.LabelSize, 150f, 2f, 200, 40, 5, UiKit.SecondaryText);
        current.gameObject.AddComponent<CurrentLanguageText>();
        // The button's own caption was created before "Current", so the search meets it first. It
        // moves left to make room for the current language, which covers x from 50 to 250 inside a
        // row that ends at 260.
        language.GetComponentInChildren<UILabel>()!.transform.localPosition = new Vector3(-70f, 4f, 0f);
        y -= 104f;
        Row(window, "gdprCheckButton", "UI_Setting_Consent", y, settings, nameof(SettingContainer.OnClickGDPRButton));
        y -= 104f;
        Row(window, "supportButton", "UI_gameReward", y, settings, nameof(SettingContainer.OnSupportPopUp));
        y -= 104f;
        Half(window, "cloudSaveButton", "UI_CloudGameSaveTitle", -134f, y, settings, nameof(SettingContainer.OnGameCloudSave));
        Half(window, "cloudLoadButton", "UI_CloudGameLoadTitle", 134f, y, settings, nameof(SettingContainer.OnGameCloudLoad));
        // A step of 120 instead of 104, because the close button is taller than the rows and is
        // set a little apart from them.
        y -= 120f;
        var close = UiKit.Button(window, "CloseButton", primary: true, string.Empty, 0f, y, 400, 96, 3, settings, nameof(SettingContainer.OnClickCloseSetting));
        close.GetComponentInChildren<UILabel>()!.gameObject.AddComponent<LobbyText>().key = "UI_Lobby_Close";

        DeveloperGroup(place.gameObject, settings);
        // Built under the root and not under the place, so the consent dialogs can show while the
        // settings window is hidden.
        settings.gdprController = Consent(root);
        UiKit.PopIn(place, window);
        // Hidden only after everything is built and wired; the lobby shows it through the returned
        // object.
        place.gameObject.SetActive(false);
        return place.gameObject;
    }

    /// <summary>
    /// Builds a switch by hand instead of through UiKit.Button, since the click goes to the
    /// switch's own component and not to the container.
    /// </summary>
    private static void Switch(GameObject window, string name, PrefsKeys key, float y)
    {
        var holder = UiKit.Child(window, name, 0f, y);
        // The face is the switch's first sprite: the switch colours it on or off.
        var face = UiKit.Sprite(holder, "Face", "btn_secondary", 0f, 0f, RowWidth, RowHeight, 3);
        face.color = SettingOnOffButton.OffColour;
        UiKit.Label(holder, "Label", string.Empty, UiKit.BodySize, 0f, 4f, RowWidth - 40, RowHeight - 28, 4);
        var hit = holder.AddComponent<UIHitArea>();
        // The holder has no sprite of its own, as the face is a child, so the touch area gets the
        // row's size explicitly.
        hit.size = new Vector2(RowWidth, RowHeight);
        var button = holder.AddComponent<UIButton>();
        var toggle = holder.AddComponent<SettingOnOffButton>();
        // This key ties the switch to one preference; the three switches differ only in key, name
        // and height.
        toggle.settingOnOffType = key;
        EventDelegate.Add(button.onClick, toggle, nameof(SettingOnOffButton.OnSettingOnOffButton));
    }

    /// <summary>
    /// A full-width button whose click calls the named method on the container. The key goes to a
    /// LobbyText, which fills the caption from the main string table when it starts. The button is
    /// returned so that the caller can add to it.
    /// </summary>
    private static UIButton Row(GameObject window, string name, string key, float y, SettingContainer settings, string handler)
    {
        var button = UiKit.Button(window, name, primary: false, string.Empty, 0f, y, RowWidth, RowHeight, 3, settings, handler);
        button.GetComponentInChildren<UILabel>()!.gameObject.AddComponent<LobbyText>().key = key;
        return button;
    }

    /// <summary>
    /// Half of a row: two 252-wide buttons centred at -134 and 134 span -260 to 260, the same 520
    /// as a full row, with a gap of 16. The smaller font suits the narrower caption.
    /// </summary>
    private static void Half(GameObject window, string name, string key, float x, float y, SettingContainer settings, string handler)
    {
        var button = UiKit.Button(window, name, primary: false, string.Empty, x, y, 252, RowHeight, 3, settings, handler);
        var label = button.GetComponentInChildren<UILabel>()!;
        label.fontSize = UiKit.LabelSize;
        label.gameObject.AddComponent<LobbyText>().key = key;
    }

    /// <summary>The language list: two columns of entries over the settings, and a close button.</summary>
    private static GameObject LanguageList(GameObject place, SettingContainer settings)
    {
        var list = UiKit.Panel(place, LanguageListName, 31);
        var dim = UiKit.Sprite(list.gameObject, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.5f);
        dim.gameObject.AddComponent<UIHitArea>();
        var window = UiKit.Child(list.gameObject, "Window");
        UiKit.Sprite(window, "BG", "panel", 0f, 0f, WindowWidth, 1060, 1);
        LobbyPlayerBar.Text(window, "Title", "UI_Setting_Language", UiKit.TitleSize, 0f, 480f, 520, 60, 2);
        UiKit.Sprite(window, "Divider", "white", 0f, 440f, 560, 2, 2).color = UiKit.Outline;

        var scroll = UiKit.Panel(window, "languageTypeScrollView", 32);
        // The list's area between the title and the close button; a list that did not fit would scroll.
        scroll.clipping = UIClipping.SoftClip;
        // The region is 800 high and its panel is centred at 24, so it runs from 424 down to -376,
        // between the divider at 440 and the close button's top edge at -414.
        scroll.baseClipRegion = new Vector4(0f, 0f, 580f, 800f);
        scroll.clipSoftness = new Vector2(0f, 8f);
        scroll.transform.localPosition = new Vector3(0f, 24f, 0f);
        settings.languageTypeScrollView = scroll.gameObject.AddComponent<UIScrollView>();
        // The first cell's centre. Columns 272 apart land at -136 and 136; eight rows 98 apart run
        // from 343 to -343. With 84-high entries that reaches 385 either way, inside the clip's
        // 400, so sixteen entries fit without scrolling.
        var grid = UiKit.Child(scroll.gameObject, "languageTypeGrid", -136f, 343f).AddComponent<UIGrid>();
        grid.arrangement = UIGridArrangement.Horizontal;
        grid.maxPerLine = 2;
        grid.cellWidth = 272f;
        grid.cellHeight = 98f;
        settings.languageTypeGrid = grid;

        // The template gets no target or handler here, because its click is bound below to the
        // entry component on the same object, which stands for one language.
        var template = UiKit.Button(window, "languageTypeSelectButtonPrefab", primary: false, string.Empty, 0f, 0f, 256, 84, 33, null, null);
        var entry = template.gameObject.AddComponent<LanguageTypeSelectButton>();
        entry.language = template.GetComponentInChildren<UILabel>();
        EventDelegate.Add(template.onClick, entry, nameof(LanguageTypeSelectButton.OnChangelanguage));
        // The template itself stays hidden, outside the grid. Its label is looked up before this,
        // while the object is still active.
        template.gameObject.SetActive(false);
        settings.languageTypeSelectButtonPrefab = template.gameObject;

        var close = UiKit.Button(window, "CloseButton", primary: true, string.Empty, 0f, -462f, 400, 96, 3, settings, nameof(SettingContainer.OnCloseLanguageTypeSelect));
        close.GetComponentInChildren<UILabel>()!.gameObject.AddComponent<LobbyText>().key = "UI_Lobby_Close";
        UiKit.PopIn(list, window);
        list.gameObject.SetActive(false);
        return list.gameObject;
    }

    /// <summary>Buttons that edit the player record, below the window; the group shows in development builds only.</summary>
    private static void DeveloperGroup(GameObject place, SettingContainer settings)
    {
        var group = UiKit.Child(place, DeveloperGroupName, 0f, -560f);
        for (var i = 0; i < DeveloperButtons.Length; i++)
        {
            var (caption, handler) = DeveloperButtons[i];
            // The handler's name also serves as the object's name. Columns step by 102 from -255
            // to 255, and the row changes at index 6: index 7 lands at x -153, y -50. A thirteenth
            // entry would cover index 6, since there is no third row.
            var button = UiKit.Button(group, handler, primary: false, caption, -255f + (i % 6 * 102f), i < 6 ? 50f : -50f, 96, 88, 3, settings, handler);
            button.GetComponentInChildren<UILabel>()!.fontSize = 20;
        }
        // The buttons exist in every build; only the group's visibility depends on the build kind.
        group.SetActive(Debug.isDebugBuild);
    }

    /// <summary>The lobby's consent controller with its settings form and the question before closing the game.</summary>
    private static GDPRController Consent(GameObject root)
    {
        // This panel stays active with its controller; only the two dialogs beneath it are hidden
        // and shown.
        var panel = UiKit.Panel(root, "GDPR", 40);
        var controller = panel.gameObject.AddComponent<GDPRController>();

        var dialog = UiKit.Child(panel.gameObject, "SettingGDPRCheck");
        var shade = UiKit.Sprite(dialog, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        shade.color = new Color(0f, 0f, 0f, 0.6f);
        shade.gameObject.AddComponent<UIHitArea>();
        var window = UiKit.Child(dialog, "Window");
        UiKit.Sprite(window, "BG", "panel", 0f, 0f, 640, 720, 1);
        // The consent form takes its texts from the local string table, while the quit question
        // below uses the lobby's main table.
        LocalLabel(window, "Title", "Intro_GDPR_Title", UiKit.TitleSize, 290f, 64);
        UiKit.Sprite(window, "Divider", "white", 0f, 246f, 576, 2, 2).color = UiKit.Outline;
        LocalLabel(window, "Text", "Intro_GDPR_Text", UiKit.BodySize, 60f, 320).alignment = Engine.Text.TextAlignment.Left;
        LocalCaption(UiKit.Button(window, "AgreeButton", primary: true, string.Empty, 0f, -170f, 520, 100, 3, controller, nameof(GDPRController.OnAgrre)), "Intro_GDPR_Agree");
        LocalCaption(UiKit.Button(window, "DisagreeButton", primary: false, string.Empty, 0f, -286f, 520, 92, 3, controller, nameof(GDPRController.OnDisagree)), "Intro_GDPR_Disagree");
        var close = UiKit.Sprite(window, "CloseButton", "icon_close", 280f, 320f, 72, 72, 4, sliced: false);
        close.gameObject.AddComponent<UIHitArea>();
        EventDelegate.Add(close.gameObject.AddComponent<UIButton>().onClick, controller, nameof(GDPRController.OnCloseSettingGDPRCheckObject));

        var quit = UiKit.Child(panel.gameObject, "SettingGDPRAppClose");
        var quitPanel = quit.AddComponent<UIPanel>();
        // A panel of its own, one above the consent panel, puts the question and its dim over the
        // form when both are open.
        quitPanel.depth = 41;
        var quitShade = UiKit.Sprite(quit, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        quitShade.color = new Color(0f, 0f, 0f, 0.5f);
        quitShade.gameObject.AddComponent<UIHitArea>();
        var quitWindow = UiKit.Child(quit, "Window");
        UiKit.Sprite(quitWindow, "BG", "panel", 0f, 0f, 600, 420, 1);
        LobbyPlayerBar.Text(quitWindow, "Text", "UI_Setting_ConsentQuitDesc", UiKit.BodySize, 0f, 70f, 540, 180, 2);
        Caption(UiKit.Button(quitWindow, "QuitButton", primary: true, string.Empty, -136f, -120f, 256, 96, 3, controller, nameof(GDPRController.OnClickAppQuit)), "UI_Setting_QuitGame");
        Caption(UiKit.Button(quitWindow, "BackButton", primary: false, string.Empty, 136f, -120f, 256, 96, 3, controller, nameof(GDPRController.OnClickCloseAppQuit)), "UI_Lobby_Close");

        controller.settingGDPRCheckObject = dialog;
        controller.settingGDPRAppCloseObject = quit;
        controller.settingCloseButton = close.gameObject;
        // Both dialogs start hidden, after the controller holds its references to them and to the
        // close button.
        dialog.SetActive(false);
        quit.SetActive(false);
        return controller;
    }

    private static UILabel LocalLabel(GameObject parent, string name, string key, int size, float y, int height)
    {
        var label = UiKit.Label(parent, name, string.Empty, size, 0f, y, 560, height, 3);
        // LocalText reads its key whenever it is enabled, so the key set here takes effect when
        // the hidden dialog opens.
        label.gameObject.AddComponent<LocalText>().key = key;
        return label;
    }

    /// <summary>
    /// The key must exist in the local string table; Caption does the same for the main one.
    /// Inactive labels are included in the search, so it does not depend on the dialog being
    /// visible.
    /// </summary>
    private static void LocalCaption(UIButton button, string key) =>
        button.GetComponentInChildren<UILabel>(includeInactive: true)!.gameObject.AddComponent<LocalText>().key = key;

    private static void Caption(UIButton button, string key) =>
        button.GetComponentInChildren<UILabel>(includeInactive: true)!.gameObject.AddComponent<LobbyText>().key = key;
}
