using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.InGame.Match;

/// <summary>The controller's scene objects under "UI Root", bound by their names, and the players found by name.</summary>
public partial class InGameManager
{
    public const string UiRootName = "UI Root";
    public const string MainPlayerName = "MainPlayer";
    public const string RivalPlayerName = "RivalPlayer";

    public GameObject? magzineInfoUI;
    public GameObject? contButton;
    public GameObject? zoomButton;
    public GameObject? fireButton;
    public GameObject? inGameTimmerObject;
    public GameObject? remainTimeLabel;
    public GameObject? startGroup;
    public GameObject? exitButton;
    public GameObject? loadingTopPanel;
    public GameObject? remainScopeTimeGameOutUI;
    public GameObject? remainScopeTimeGameZoomUI;
    public GameObject? warringAlertUI;
    public GameObject? windContainer;
    public GameObject? comboGroups;
    public GameObject? loadingPanel;
    public GameObject? readyLabel;
    public GameObject? goLabel;
    public GameObject? stageInfoTop;
    public GameObject? singleModeInfoTop;
    public GameObject? multiTunbaseInfoTop;
    public GameObject? uiPopupCenterPanel;
    public GameObject? leftButtonsGrid;
    public GameObject? changeWeaponButton;
    public GameObject? disableWindUseItemButton;
    public GameObject? zoomUseItemButton;
    public GameObject? noWindItemEffect;
    public GameObject? zoomItemEffect;
    public GameObject? tutorial_1_EquipRifle_Desc;
    public GameObject? tutorial_2_Aim_Desc;
    public GameObject? tutorial_3_Shot_Desc;
    public GameObject? rifleRepairNoticeLabel;
    public GameObject? rifleRepairCompleteNoticeLabel;
    public GameObject? changeDefaltBulletNoticeLabel;
    public GameObject? bulletRemainCountGroup;
    public GameObject? topAnchor;
    public GameObject? topLeftAnchor;
    public GameObject? topRightAnchor;
    public GameObject? stageSuccessResultGroup;
    public GameObject? stageFailResultGroup;
    public GameObject? rushResultGroup;
    public GameObject? levelupGroup;
    public GameObject? playerTurnGroup;
    public GameObject? setWinnerGroup;
    public GameObject? confettiEffect;
    public GameObject? multiTurnTimeOut;
    public GameObject? multiResultContainer;
    public GameObject? emoticonButton;
    public GameObject? emoticonGroups;
    public GameObject? rivalTurnAlertUI;
    public GameObject? UnlockNewItem;
    public GameObject? weaponRepairAlert;

    /// <summary>Binds every reference the scene left empty to the object of the same name.</summary>
    public void BindSceneObjects()
    {
        var root = GameObject.Find(UiRootName)?.transform;
        if (root != null)
        {
        magzineInfoUI ??= Child(root, nameof(magzineInfoUI));
        contButton ??= Child(root, nameof(contButton));
        zoomButton ??= Child(root, nameof(zoomButton));
        fireButton ??= Child(root, nameof(fireButton));
        inGameTimmerObject ??= Child(root, nameof(inGameTimmerObject));
        remainTimeLabel ??= Child(root, nameof(remainTimeLabel));
        startGroup ??= Child(root, nameof(startGroup));
        exitButton ??= Child(root, nameof(exitButton));
        loadingTopPanel ??= Child(root, nameof(loadingTopPanel));
        remainScopeTimeGameOutUI ??= Child(root, nameof(remainScopeTimeGameOutUI));
        remainScopeTimeGameZoomUI ??= Child(root, nameof(remainScopeTimeGameZoomUI));
        warringAlertUI ??= Child(root, nameof(warringAlertUI));
        windContainer ??= Child(root, nameof(windContainer));
        comboGroups ??= Child(root, nameof(comboGroups));
        loadingPanel ??= Child(root, nameof(loadingPanel));
        readyLabel ??= Child(root, nameof(readyLabel));
        goLabel ??= Child(root, nameof(goLabel));
        stageInfoTop ??= Child(root, nameof(stageInfoTop));
        singleModeInfoTop ??= Child(root, nameof(singleModeInfoTop));
        multiTunbaseInfoTop ??= Child(root, nameof(multiTunbaseInfoTop));
        uiPopupCenterPanel ??= Child(root, nameof(uiPopupCenterPanel));
        leftButtonsGrid ??= Child(root, nameof(leftButtonsGrid));
        changeWeaponButton ??= Child(root, nameof(changeWeaponButton));
        disableWindUseItemButton ??= Child(root, nameof(disableWindUseItemButton));
        zoomUseItemButton ??= Child(root, nameof(zoomUseItemButton));
        noWindItemEffect ??= Child(root, nameof(noWindItemEffect));
        zoomItemEffect ??= Child(root, nameof(zoomItemEffect));
        tutorial_1_EquipRifle_Desc ??= Child(root, nameof(tutorial_1_EquipRifle_Desc));
        tutorial_2_Aim_Desc ??= Child(root, nameof(tutorial_2_Aim_Desc));
        tutorial_3_Shot_Desc ??= Child(root, nameof(tutorial_3_Shot_Desc));
        rifleRepairNoticeLabel ??= Child(root, nameof(rifleRepairNoticeLabel));
        rifleRepairCompleteNoticeLabel ??= Child(root, nameof(rifleRepairCompleteNoticeLabel));
        changeDefaltBulletNoticeLabel ??= Child(root, nameof(changeDefaltBulletNoticeLabel));
        bulletRemainCountGroup ??= Child(root, nameof(bulletRemainCountGroup));
        topAnchor ??= Child(root, nameof(topAnchor));
        topLeftAnchor ??= Child(root, nameof(topLeftAnchor));
        topRightAnchor ??= Child(root, nameof(topRightAnchor));
        stageSuccessResultGroup ??= Child(root, nameof(stageSuccessResultGroup));
        stageFailResultGroup ??= Child(root, nameof(stageFailResultGroup));
        rushResultGroup ??= Child(root, nameof(rushResultGroup));
        levelupGroup ??= Child(root, nameof(levelupGroup));
        playerTurnGroup ??= Child(root, nameof(playerTurnGroup));
        setWinnerGroup ??= Child(root, nameof(setWinnerGroup));
        confettiEffect ??= Child(root, nameof(confettiEffect));
        multiTurnTimeOut ??= Child(root, nameof(multiTurnTimeOut));
        multiResultContainer ??= Child(root, nameof(multiResultContainer));
        emoticonButton ??= Child(root, nameof(emoticonButton));
        emoticonGroups ??= Child(root, nameof(emoticonGroups));
        rivalTurnAlertUI ??= Child(root, nameof(rivalTurnAlertUI));
        UnlockNewItem ??= Child(root, nameof(UnlockNewItem));
        weaponRepairAlert ??= Child(root, nameof(weaponRepairAlert));
        }
        mainPlayer ??= GameObject.Find(MainPlayerName)?.GetComponent<PlayerManager>();
        rivalPlayer ??= GameObject.Find(RivalPlayerName)?.GetComponent<PlayerManager>();
    }

    /// <summary>
    /// The fire button's press and release go to the held fire, which shoots only once the shot is
    /// ready; a click of its own would fire with the rifle still lowered. The zoom click goes to its handler.
    /// </summary>
    private void BindButtons()
    {
        if (fireButton != null)
            UIEventListener.Get(fireButton).onPress = OnContiShoot;
        if (zoomButton != null && zoomButton.GetComponent<UIButton>() is { } zoom)
            zoom.onClick.Add(new EventDelegate(this, nameof(OnZoomScope)));
    }

    private static GameObject? Child(Transform root, string name)
    {
        var found = root.Find(name);
        if (found == null)
        {
            foreach (var child in root.GetComponentsInChildren<Transform>(true))
            {
                if (child.name == name)
                    return child.gameObject;
            }
        }
        return found != null ? found.gameObject : null;
    }
}
