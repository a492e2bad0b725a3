/*
 * Creates the UI root and, directly under it, one empty object for each name in two lists, so that
 * other code can find them by name. Names in Shown stay active and get a basic widget chosen from
 * the name itself; names in Hidden are switched off and mostly stay bare until their screens are
 * built. Build makes both sets, then adds the label widgets of the developer values and the two
 * children of the wind display. Renaming an entry can change both who finds it and which widget it
 * gets.
 */
using System;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Game.Scenes;

/// <summary>
/// The scene objects the match controller holds, under "UI Root", named after the controller's
/// fields. Those whose behaviour is not built yet (result screens, level-up, turn banners,
/// emoticons, the repair alert, the developer panel) start hidden.
/// </summary>
public static class MatchSceneObjects
{
    public const string RootName = "UI Root";

    /// <summary>Objects the controller shows and hides itself.</summary>
    public static readonly string[] Shown =
    [
        "magzineInfoUI", "contButton", "zoomButton", "fireButton", "inGameTimmerObject", "remainTimeLabel",
        "startGroup", "exitButton", "loadingTopPanel", "remainScopeTimeGameOutUI", "remainScopeTimeGameZoomUI",
        "warringAlertUI", "windContainer", "comboGroups", "loadingPanel", "readyLabel", "goLabel",
        "stageInfoTop", "singleModeInfoTop", "multiTunbaseInfoTop", "uiPopupCenterPanel", "leftButtonsGrid",
        "changeWeaponButton", "disableWindUseItemButton", "zoomUseItemButton", "noWindItemEffect", "zoomItemEffect",
        "tutorial_1_EquipRifle_Desc", "tutorial_2_Aim_Desc", "tutorial_3_Shot_Desc", "rifleRepairNoticeLabel",
        "rifleRepairCompleteNoticeLabel", "changeDefaltBulletNoticeLabel", "bulletRemainCountGroup", "topAnchor",
        "topLeftAnchor", "topRightAnchor",
    ];

    /// <summary>Objects whose behaviour comes later; they exist hidden.</summary>
    public static readonly string[] Hidden =
    [
        "stageSuccessResultGroup", "stageFailResultGroup", "rushResultGroup", "levelupGroup", "playerTurnGroup",
        "setWinnerGroup", "player_WinEffectObject_Me", "player_WinEffectObject_Rival", "player_WinEffectObject_Draw",
        "confettiEffect", "multiTurnTimeOut", "multiResultContainer", "emoticonButton", "emoticonGroups",
        "rivalTurnAlertUI", "UnlockNewItem", "weaponRepairAlert", "AllStart_1", "AllStart_2", "AllStart_3",
        "zoomValueLabel", "reloadSpeedValueLabel", "bulletSpeedValueLabel", "windMinValueLabel", "windMaxValueLabel",
        "decWindPowerLabel", "attachWindLabel", "debugButtonGroups", "debugView",
    ];

    /// <summary>
    /// Makes a new root on each call and expects no other active windContainer in the scene,
    /// because the wind lookup below is global.
    /// </summary>
    public static GameObject Build()
    {
        var root = new GameObject(RootName);
        root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();
        root.AddComponent<UIPanel>();
        foreach (var name in Shown)
        {
            var shown = new GameObject(name);
            shown.transform.SetParent(root.transform, false);
            AddWidget(shown);
        }
        // No widget is added here: builders such as MatchResultScreens put their own panels and
        // sprites on these objects, and a default one would get in their way.
        foreach (var name in Hidden)
        {
            var hidden = new GameObject(name);
            hidden.transform.SetParent(root.transform, false);
            hidden.SetActive(false);
        }
        // These seven are the exception among the hidden names: they need a UILabel although they
        // start inactive. They are fetched through the root's transform because GameObject.Find
        // would not see inactive objects.
        foreach (var name in new[] { "zoomValueLabel", "reloadSpeedValueLabel", "bulletSpeedValueLabel", "windMinValueLabel", "windMaxValueLabel", "decWindPowerLabel", "attachWindLabel" })
            AddWidget(root.transform.Find(name)!.gameObject);
        // This works because windContainer is in Shown, so it is already created and active by
        // now.
        var wind = GameObject.Find("windContainer")!;
        new GameObject("WindDirArrow").transform.SetParent(wind.transform, false);
        new GameObject("WindPowerLabel").transform.SetParent(wind.transform, false);
        return root;
    }

    /// <summary>Gives the object the widget its name says it is: labels, buttons, the grid and the scope-time bar.</summary>
    private static void AddWidget(GameObject gameObject)
    {
        // The tests run in order and the first match wins. remainTimeLabel gets a UILabel,
        // fireButton a hit area and a UIButton, and remainScopeTimeGameZoomUI a UISprite.
        // leftButtonsGrid contains "Button" but does not end with it, so it reaches its own test.
        // A name that fits none, such as magzineInfoUI, stays a plain object. Matching is
        // case-sensitive.
        var name = gameObject.name;
        if (name.EndsWith("Label", StringComparison.Ordinal))
            gameObject.AddComponent<UILabel>();
        else if (name.EndsWith("Button", StringComparison.Ordinal))
        {
            gameObject.AddComponent<UIHitArea>();
            gameObject.AddComponent<UIButton>();
        }
        else if (name == "leftButtonsGrid")
            gameObject.AddComponent<UIGrid>();
        else if (name.StartsWith("remainScopeTime", StringComparison.Ordinal) || name == "warringAlertUI")
            gameObject.AddComponent<UISprite>();
    }
}
