/*
 * Dresses the bare, named result groups under the UI root with windows, texts, counters and
 * buttons for the end of a single-mode match. Build finds the match controller and hands each
 * group to its own builder; the success, fail and rush groups first pass through Group, which
 * gives them the shared dim, window and pop-in tweens. The small helpers at the end keep titles,
 * captions, counters and button rows alike. Object names come largely from MatchResults constants,
 * so the code that fills in the values can find the widgets by the same names. The groups must
 * already exist under the root, and each one is left inactive.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Core.Strings;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Match.Results;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The single-mode result screens on the UI root's groups: the time race and mini game's score
/// and prize, a cleared stage's medal, stars, gold and experience bar, a failed stage's continue
/// offer, and the level-up panel. Their buttons call the match controller by name.
/// </summary>
public static class MatchResultScreens
{
    /// <summary>Above the match's own widgets, below the message box.</summary>
    private const int PanelDepth = 60;

    /// <summary>
    /// Also sets the text widths: titles get 640 - 60 = 580 and the continue text 640 - 80 = 560,
    /// so both stay inside the window's edges.
    /// </summary>
    private const int WindowWidth = 640;

    /// <summary>
    /// Needs the controller's scene object to be present and active, since GameObject.Find skips
    /// inactive ones, and needs the groups as direct children of root. A missing name ends in a
    /// null reference here. Run it once per root: the builders add components and move objects out
    /// of the root.
    /// </summary>
    public static void Build(GameObject root)
    {
        var ui = root.transform;
        var match = GameObject.Find(InGameManager.SceneObjectName)!.GetComponent<InGameManager>()!;
        BuildSuccess(Group(ui, "stageSuccessResultGroup"), ui, match);
        BuildFail(Group(ui, "stageFailResultGroup"), match);
        BuildRush(Group(ui, "rushResultGroup"), match);
        // Level-up skips Group because it has a smaller plate of its own, with no dim and no
        // window.
        BuildLevelUp(ui.Find("levelupGroup")!.gameObject);
    }

    /// <summary>A dimmed screen with a rounded window that pops in; the children go on the window's level.</summary>
    private static GameObject Group(Transform ui, string name)
    {
        // Transform.Find also returns inactive children, which matters because these groups start
        // hidden.
        var group = ui.Find(name)!.gameObject;
        var panel = group.AddComponent<UIPanel>();
        panel.depth = PanelDepth;
        var dim = UiKit.Sprite(group, "Dim", "dim", 0f, 0f, 2400, 2400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        dim.gameObject.AddComponent<UIHitArea>();
        UiKit.Sprite(group, "Window", "panel", 0f, 0f, WindowWidth, 1000, 1);
        // Fade and scale run side by side for the same 0.25 seconds. The easeOutBack curve carries
        // the scale slightly past 1 before it settles, which gives the pop.
        var fade = group.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;
        var scale = group.AddComponent<TweenScale>();
        scale.from = new Vector3(0.9f, 0.9f, 1f);
        scale.to = Vector3.one;
        scale.duration = 0.25f;
        scale.animationCurve = Easing.Find("easeOutBack");
        return group;
    }

    /// <summary>
    /// Besides creating widgets, this takes the three stars and the unlock notice from the root and
    /// moves them into the group, so they show and hide with it. After that a lookup directly under
    /// the root no longer finds them.
    /// </summary>
    private static void BuildSuccess(GameObject group, Transform ui, InGameManager match)
    {
        Title(group, "UI_ResultClearTitle", UiKit.Hex(0x7CD65A));
        for (var i = 0; i < 3; i++)
        {
            // Object names count from one while the loop counts from zero. The lookup has to come
            // before SetParent, as it searches the root's direct children.
            var star = ui.Find(InGameManager.AllStartName + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))!.gameObject;
            star.transform.SetParent(group.transform, false);
            // The middle star stands higher and larger: the positions are -120, 320, then 0, 340,
            // then 120, 320, with sizes 96, 112 and 96.
            star.transform.localPosition = new Vector3((i - 1) * 120f, i == 1 ? 340f : 320f, 0f);
            var sprite = star.AddComponent<UISprite>();
            sprite.atlas = UiKit.Atlas;
            sprite.spriteName = "star_2";
            sprite.SetDimensions(i == 1 ? 112 : 96, i == 1 ? 112 : 96);
            sprite.depth = 4;
            var pop = star.AddComponent<TweenScale>();
            pop.from = new Vector3(0.6f, 0.6f, 1f);
            pop.to = Vector3.one;
            pop.duration = 0.4f;
            // Stars pop one after another, at 0, 0.15 and 0.3 seconds, so the last one settles at
            // 0.7 seconds.
            pop.delay = 0.15f * i;
            pop.animationCurve = Easing.Find("easeOutBack");
            // Activating the group would not wake a child that is itself inactive, so each star's
            // own flag is turned on here; it stays unseen while the group is hidden.
            star.SetActive(true);
        }
        UiKit.Sprite(group, MatchResults.MedalSpritePath, "NoMedal", -170f, 150f, 170, 170, 4, sliced: false);
        Caption(group, "UI_ResultScore", 80f, 200f);
        Counter(group, MatchResults.ScoreLabelPath, 80f, 140f, 56);
        Caption(group, "UI_ResultGold", 80f, 70f);
        UiKit.Sprite(group, "GoldIcon", "jinbi", -10f, 20f, 48, 48, 4, sliced: false);
        // Counter returns its label, which lets the gold colour be set over the default one.
        Counter(group, MatchResults.PrizeLabelPath, 110f, 20f, 44).color = UiKit.Hex(0xF5C542);

        var info = UiKit.Child(group, MatchResults.UserInfoGroupPath, 0f, -110f);
        UiKit.Sprite(info, "LevelPlate", "panel_dark", -230f, 0f, 110, 80, 3);
        UiKit.Label(info, "Value", "1", 40, -230f, 4f, 90, 60, 4);
        var bar = UiKit.Sprite(info, "Progress Bar", "bar_bg", -160f, 0f, 420, 36, 3);
        // With the pivot on the left for both bar and fill, the fill's left edge stays put and the
        // slider's value stretches it to the right. The progress label at x 210 is then at the
        // middle of the 420 wide bar.
        bar.pivot = UIPivot.Left;
        var fill = UiKit.Sprite(bar.gameObject, "Fill", "bar_fill", 0f, 0f, 420, 36, 4);
        fill.pivot = UIPivot.Left;
        bar.gameObject.AddComponent<UISlider>().foregroundWidget = fill;
        var progress = UiKit.Label(bar.gameObject, "ProgressLabel", string.Empty, UiKit.LabelSize, 210f, 2f, 400, 32, 5);
        // The count sits over the fill's edge: an outline keeps it readable on both colours.
        progress.effectStyle = UILabelEffect.Outline;
        progress.effectColor = UiKit.Outline;

        var left = UiKit.Child(group, "LeftButonsBG", 0f, -200f);
        UiKit.Sprite(left, "BulletIcon", "icon_bullet", -150f, 0f, 40, 40, 4, sliced: false);
        UiKit.Label(left, "Caption", StringDatabase.GetString("UI_ResultBulletsLeft"), UiKit.LabelSize, 0f, 0f, 240, 36, 4, UiKit.SecondaryText);
        UiKit.Label(left, "bullets", "0", UiKit.BodySize, 160f, 0f, 80, 36, 4);

        // This object already exists under the root and is hidden there, while the menu notice
        // below is created active and has to be switched off by hand. Both use the same place at y
        // -290, so only one can be read at a time.
        var unlockItem = ui.Find("UnlockNewItem")!.gameObject;
        unlockItem.transform.SetParent(group.transform, false);
        Notice(unlockItem, "UI_ResultUnlockItem", -290f, UnlockNotice.Kind.Item);
        var unlockMenu = UiKit.Child(group, "UnlockNewMenu");
        Notice(unlockMenu, "UI_ResultUnlockMenu", -290f, UnlockNotice.Kind.Menu);
        unlockMenu.SetActive(false);

        // Cells of 196 leave a gap of 20 between buttons 176 wide. The buttons are all created at
        // 0, 0 because the grid places them.
        var buttons = Buttons(group, 196f);
        UiKit.Button(buttons, "LobbyButton", primary: false, Text("UI_ResultLobby"), 0f, 0f, 176, 96, 4, match, nameof(InGameManager.OnResultConfirmSingleMode));
        UiKit.Button(buttons, "RestartButton", primary: false, Text("UI_ResultRestart"), 0f, 0f, 176, 96, 4, match, nameof(InGameManager.OnRestart));
        UiKit.Button(buttons, "NextStageButton", primary: true, Text("UI_ResultNextStage"), 0f, 0f, 176, 104, 4, match, nameof(InGameManager.OnNextStage));
        group.SetActive(false);
    }

    /// <summary>
    /// Offers two ways to go on, paying or the free option, above the usual lobby and restart row.
    /// The description, the bullet count and the price are placeholders until the result code
    /// writes them.
    /// </summary>
    private static void BuildFail(GameObject group, InGameManager match)
    {
        Title(group, "UI_ResultFailTitle", UiKit.Hex(0xFF5A4E));
        var desc = UiKit.Label(group, MatchResults.ContinueDescPath, string.Empty, UiKit.BodySize, 0f, 230f, WindowWidth - 80, 120, 4);
        // The text is filled in later and its length varies, so it shrinks to fit the 560 by 120
        // box instead of running over the bullets.
        desc.overflowMethod = UILabelOverflow.ShrinkContent;
        var bullets = UiKit.Child(group, "BulletGroups", 0f, 100f);
        UiKit.Sprite(bullets, "BulletIcon", "icon_bullet", -50f, 0f, 64, 64, 4, sliced: false);
        UiKit.Label(bullets, "ContinueAddBulletLabel", "0", 56, 40f, 0f, 120, 70, 4, UiKit.Hex(0xF5C542));

        var offers = UiKit.Child(group, "ContinueButtonGroups", 0f, -60f);
        var cash = UiKit.Button(offers, "ContinueButtonUseCash", primary: true, string.Empty, 0f, 40f, 400, 120, 4, match, nameof(InGameManager.OnStageContinueUseCash));
        UiKit.Sprite(cash.gameObject, "GoldIcon", "jinbi", -140f, 2f, 56, 56, 6, sliced: false);
        // The button's own label is found under its default name and then renamed, so later
        // lookups must ask for CashLabel. It was created empty to receive the price.
        var cashLabel = cash.transform.Find("Label")!.gameObject;
        cashLabel.name = "CashLabel";
        cashLabel.GetComponent<UILabel>()!.fontSize = UiKit.TitleSize;
        var free = UiKit.Button(offers, "ContinueButtonUseAD", primary: false, Text("UI_Free"), 0f, -100f, 340, 96, 4, match, nameof(InGameManager.OnStageContinueUseAD));
        UiKit.Sprite(free.gameObject, "GiftIcon", "icon_gift", -130f, 2f, 44, 44, 6, sliced: false);

        var buttons = Buttons(group, 250f);
        UiKit.Button(buttons, "LobbyButton", primary: false, Text("UI_ResultLobby"), 0f, 0f, 220, 96, 4, match, nameof(InGameManager.OnResultConfirmSingleMode));
        UiKit.Button(buttons, "RestartButton", primary: false, Text("UI_ResultRestart"), 0f, 0f, 220, 96, 4, match, nameof(InGameManager.OnRestart));
        group.SetActive(false);
    }

    /// <summary>
    /// One layout serves both the time race and the mini game. The new-record mark and the best
    /// score are separate objects, so either can be hidden without touching the score or the gold.
    /// </summary>
    private static void BuildRush(GameObject group, InGameManager match)
    {
        Title(group, "UI_ResultRushTitle", UiKit.TextOnDark);
        Caption(group, "UI_ResultScore", 0f, 290f);
        Counter(group, MatchResults.ScoreLabelPath, 0f, 210f, 72);
        var mark = UiKit.Label(group, MatchResults.NewRecordMarkPath, Text("UI_ResultNewRecord"), UiKit.TitleSize, 0f, 120f, 400, 56, 5, UiKit.Hex(0x7CD65A));
        var pulse = mark.gameObject.AddComponent<TweenScale>();
        pulse.from = new Vector3(0.9f, 0.9f, 1f);
        pulse.to = new Vector3(1.08f, 1.08f, 1f);
        pulse.duration = 0.6f;
        // PingPong swings the mark between 0.9 and 1.08 of its size without end, 0.6 seconds each
        // way.
        pulse.style = TweenStyle.PingPong;
        var best = UiKit.Label(group, MatchResults.BestScorePath, string.Empty, UiKit.TitleSize, 80f, 40f, 260, 56, 4);
        // The caption goes with the best score: the mini game, which keeps none, hides both.
        Caption(best.gameObject, "UI_ResultBest", -200f, 0f);
        Caption(group, "UI_ResultGold", 0f, -60f);
        UiKit.Sprite(group, "GoldIcon", "jinbi", -100f, -130f, 56, 56, 4, sliced: false);
        Counter(group, MatchResults.PrizeLabelPath, 40f, -130f, 56).color = UiKit.Hex(0xF5C542);

        var buttons = Buttons(group, 260f);
        UiKit.Button(buttons, "RestartButton", primary: false, Text("UI_ResultRestart"), 0f, 0f, 230, 96, 4, match, nameof(InGameManager.OnRestart));
        // Here the lobby button is the primary one and a little taller, 104 against 96, whereas
        // the success screen gives that role to the next stage.
        UiKit.Button(buttons, "LobbyButton", primary: true, Text("UI_ResultLobby"), 0f, 0f, 230, 104, 4, match, nameof(InGameManager.OnResultConfirmSingleMode));
        group.SetActive(false);
    }

    /// <summary>The level-up panel over the success screen: the badge, the words and the level reached.</summary>
    private static void BuildLevelUp(GameObject group)
    {
        var panel = group.AddComponent<UIPanel>();
        // At 60 + 10 = 70 the panel draws over the success screen, which can be open at the same
        // time.
        panel.depth = PanelDepth + 10;
        UiKit.Sprite(group, "Rays", "now_stage_ray", 0f, 40f, 520, 520, 0, sliced: false).color = new Color(1f, 1f, 1f, 0.7f);
        UiKit.Sprite(group, "Plate", "panel_dark", 0f, 0f, 460, 380, 1);
        UiKit.Sprite(group, "Badge", "levelup_badge", 0f, 90f, 150, 150, 2, sliced: false);
        UiKit.Label(group, "Title", Text("UI_ResultLevelUp"), 48, 0f, -30f, 420, 64, 3, UiKit.Hex(0xF5C542));
        UiKit.Label(group, MatchResults.LevelLabelPath, "2", 72, 0f, -120f, 300, 90, 3);
        var scale = group.AddComponent<TweenScale>();
        scale.from = new Vector3(0.9f, 0.9f, 1f);
        scale.to = Vector3.one;
        scale.duration = 0.3f;
        scale.animationCurve = Easing.Find("easeOutBack");
        group.SetActive(false);
    }

    /// <summary>The row of buttons, kept centred in the window for the buttons shown (the last stage has no next one).</summary>
    private static GameObject Buttons(GameObject group, float cellWidth)
    {
        // Shared by the first placement and the callback below, so recentring changes only x and
        // the row keeps its height.
        const float rowY = -400f;
        var buttons = UiKit.Child(group, MatchResults.ButtonsPath, 0f, rowY);
        var grid = buttons.AddComponent<UIGrid>();
        grid.cellWidth = cellWidth;
        grid.cellHeight = 120f;
        // The grid lays its cells out from its own origin to the right, so the parent is moved
        // left by half the row. Three buttons at 196 give -(3 - 1) * 196 / 2 = -196, which puts
        // them at -196, 0 and 196; two give -98 and 98. Assigning the position outright, not
        // adding to it, keeps repeated layouts from drifting.
        grid.onReposition = () =>
            buttons.transform.localPosition = new Vector3(-(grid.GetChildList().Count - 1) * cellWidth / 2f, rowY, 0f);
        // Callers add their buttons after this method returns, so layout is only requested here
        // and left for the grid to carry out.
        grid.repositionNow = true;
        return buttons;
    }

    /// <summary>
    /// Turns a bare object into a pressable banner. Unlike the other buttons, its click goes to an
    /// UnlockNotice on the same object, and kind tells that component which of the two notices it
    /// is.
    /// </summary>
    private static void Notice(GameObject notice, string key, float y, UnlockNotice.Kind kind)
    {
        notice.transform.localPosition = new Vector3(0f, y, 0f);
        var sprite = notice.AddComponent<UISprite>();
        sprite.atlas = UiKit.Atlas;
        sprite.spriteName = "btn_secondary";
        sprite.type = UISpriteType.Sliced;
        sprite.SetDimensions(520, 72);
        sprite.depth = 4;
        notice.AddComponent<UIHitArea>();
        var button = notice.AddComponent<UIButton>();
        button.pressedSprite = "btn_secondary_pressed";
        UiKit.Sprite(notice, "Icon", kind == UnlockNotice.Kind.Item ? "icon_shop" : "icon_gift", -220f, 0f, 40, 40, 5, sliced: false);
        UiKit.Label(notice, "Label", Text(key), UiKit.LabelSize, 20f, 2f, 420, 40, 5, UiKit.Hex(0xF5C542));
        var relay = notice.AddComponent<UnlockNotice>();
        relay.kind = kind;
        // The target method is bound by name; nameof keeps the string in step when OnClick is
        // renamed.
        EventDelegate.Add(button.onClick, relay, nameof(UnlockNotice.OnClick));
    }

    private static void Title(GameObject group, string key, Color color) =>
        UiKit.Label(group, "Title", Text(key), 56, 0f, 440f, WindowWidth - 60, 80, 4, color);

    /// <summary>
    /// The key is part of the object's name, so captions with different keys under one parent can
    /// be told apart.
    /// </summary>
    private static void Caption(GameObject group, string key, float x, float y) =>
        UiKit.Label(group, "Caption_" + key, Text(key), UiKit.LabelSize, x, y, 260, 36, 4, UiKit.SecondaryText);

    /// <summary>
    /// Makes a label that starts at 0 and carries a CountUpLabel. The box is 16 taller than the
    /// font, so size 56 gets a height of 72.
    /// </summary>
    private static UILabel Counter(GameObject group, string name, float x, float y, int size)
    {
        var label = UiKit.Label(group, name, "0", size, x, y, 300, size + 16, 4);
        label.gameObject.AddComponent<CountUpLabel>();
        return label;
    }

    /// <summary>
    /// Reads the string once, while the screen is being built, so the StringDatabase must be ready
    /// before Build runs.
    /// </summary>
    private static string Text(string key) => StringDatabase.GetString(key);
}
