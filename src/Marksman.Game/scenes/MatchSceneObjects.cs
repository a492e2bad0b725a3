using Marksman.Engine.Objects;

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

    public static GameObject Build()
    {
        var root = new GameObject(RootName);
        foreach (var name in Shown)
            new GameObject(name).transform.SetParent(root.transform, false);
        foreach (var name in Hidden)
        {
            var hidden = new GameObject(name);
            hidden.transform.SetParent(root.transform, false);
            hidden.SetActive(false);
        }
        var wind = GameObject.Find("windContainer")!;
        new GameObject("WindDirArrow").transform.SetParent(wind.transform, false);
        new GameObject("WindPowerLabel").transform.SetParent(wind.transform, false);
        return root;
    }
}
