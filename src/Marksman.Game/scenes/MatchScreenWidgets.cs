using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby.Equipment;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The match's screens around the shot on their scene objects: the exit button, the scope-time bar
/// under the scope with its pulsing warning, the repair alert on the equipment button, the three
/// timed notices, and the special bullet's stock beside the help items.
/// </summary>
public static class MatchScreenWidgets
{
    public const int ScopeBarWidth = 480;

    public static void Build(GameObject root, InGameManager match)
    {
        var ui = root.transform;
        BuildExitButton(Find(ui, "exitButton"), match);
        BuildScopeTimeBar(Find(ui, "remainScopeTimeGameZoomUI"), Find(ui, "warringAlertUI"));
        BuildRepairAlert(Find(ui, "weaponRepairAlert"), ui.Find("leftButtonsGrid/changeWeaponButton")!);
        Notice(Find(ui, "rifleRepairNoticeLabel"), -430f);
        Notice(Find(ui, "rifleRepairCompleteNoticeLabel"), -430f);
        Notice(Find(ui, "changeDefaltBulletNoticeLabel"), -545f);
        BuildBulletStock(Find(ui, "bulletRemainCountGroup"));
        // The second busy overlay shows only while something is being waited for.
        Find(ui, "loadingPanel").SetActive(false);
    }

    /// <summary>A square secondary button in the top right corner, clear of the clock and the wind.</summary>
    private static void BuildExitButton(GameObject exit, InGameManager match)
    {
        exit.transform.localPosition = new Vector3(290f, 560f, 0f);
        var plate = exit.AddComponent<UISprite>();
        plate.atlas = UiKit.Atlas;
        plate.spriteName = "btn_secondary";
        plate.type = UISpriteType.Sliced;
        plate.SetDimensions(96, 88);
        plate.depth = 5;
        var button = exit.GetComponent<UIButton>()!;
        button.pressedSprite = "btn_secondary_pressed";
        button.tweenTarget = plate;
        EventDelegate.Add(button.onClick, match, nameof(InGameManager.OnExitButton));
        UiKit.Sprite(exit, "Icon", "icon_close", 0f, 0f, 48, 48, 6, sliced: false);
    }

    /// <summary>
    /// A bar under the scope that empties as the scope time runs out, and a clock beside it; both
    /// pulse once the controller starts their alpha tweens at half the time.
    /// </summary>
    private static void BuildScopeTimeBar(GameObject bar, GameObject warning)
    {
        bar.transform.localPosition = new Vector3(24f, -330f, 0f);
        var back = UiKit.Sprite(bar, "Back", "bar_bg", 0f, 0f, ScopeBarWidth + 8, 32, 2);
        back.color = new Color(1f, 1f, 1f, 0.85f);
        var fill = bar.GetComponent<UISprite>()!;
        fill.atlas = UiKit.Atlas;
        fill.spriteName = "white_round";
        fill.type = UISpriteType.Filled;
        fill.fillDirection = UIFillDirection.Horizontal;
        fill.pivot = UIPivot.Center;
        fill.SetDimensions(ScopeBarWidth, 24);
        fill.depth = 3;
        fill.color = Color.cyan;
        Pulse(bar);

        warning.transform.localPosition = new Vector3(-252f, -330f, 0f);
        var icon = warning.GetComponent<UISprite>()!;
        icon.atlas = UiKit.Atlas;
        icon.spriteName = "icon_clock";
        icon.SetDimensions(44, 44);
        icon.depth = 3;
        Pulse(warning);
        bar.SetActive(false);
        warning.SetActive(false);
    }

    /// <summary>A red badge with "!" on the equipment button's corner.</summary>
    private static void BuildRepairAlert(GameObject alert, Transform equipmentButton)
    {
        alert.transform.SetParent(equipmentButton, false);
        alert.transform.localPosition = new Vector3(38f, 38f, 0f);
        var badge = UiKit.Sprite(alert, "Badge", "white_round", 0f, 0f, 36, 36, 8);
        badge.color = UiKit.Hex(0xFF5A4E);
        UiKit.Label(alert, "Mark", "!", UiKit.LabelSize, 0f, 1f, 30, 30, 9);
        alert.SetActive(false);
    }

    /// <summary>A line of text on a dark plate over the range, below the scope; the controller fills and times it.</summary>
    private static void Notice(GameObject notice, float y)
    {
        notice.transform.localPosition = new Vector3(0f, y, 0f);
        var label = notice.GetComponent<UILabel>()!;
        label.SetDimensions(600, 84);
        label.fontSize = UiKit.BodySize;
        label.color = UiKit.TextOnDark;
        label.overflowMethod = UILabelOverflow.ShrinkContent;
        label.depth = 8;
        var plate = UiKit.Sprite(notice, "Plate", "panel_dark", 0f, 0f, 640, 104, 7);
        plate.color = new Color(1f, 1f, 1f, 0.9f);
        var fade = notice.AddComponent<TweenAlpha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 0.25f;
        notice.SetActive(false);
    }

    /// <summary>The special bullet's picture, its rounds left and its name, under the help items on the left.</summary>
    private static void BuildBulletStock(GameObject group)
    {
        group.transform.localPosition = new Vector3(-254f, -170f, 0f);
        UiKit.Sprite(group, "Plate", "panel_dark", 0f, 0f, 184, 150, 4).color = new Color(1f, 1f, 1f, 0.85f);
        var picture = UiKit.Child(group, "BulletSprite", 0f, 22f).AddComponent<UISprite>();
        picture.atlas = UIAtlas.Load(ItemIcons.Folder.TrimEnd('/'));
        picture.spriteName = "bullet_1";
        picture.SetDimensions(120, 60);
        picture.depth = 5;
        UiKit.Label(group, "BulletRemainCountLabel", string.Empty, UiKit.LabelSize, 60f, -4f, 64, 32, 6);
        UiKit.Label(group, "BulletNameLabel", string.Empty, 20, 0f, -46f, 168, 36, 6, UiKit.SecondaryText);
        group.SetActive(false);
    }

    /// <summary>An alpha tween that pulses for ever, switched off until the controller plays it.</summary>
    private static void Pulse(GameObject target)
    {
        var pulse = target.AddComponent<TweenAlpha>();
        pulse.from = 1f;
        pulse.to = 0.35f;
        pulse.duration = 0.4f;
        pulse.style = TweenStyle.PingPong;
        pulse.enabled = false;
    }

    private static GameObject Find(Transform ui, string name) => ui.Find(name)!.gameObject;
}
