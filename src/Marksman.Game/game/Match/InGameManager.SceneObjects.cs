/*
 * Holds the match's scene references and fills the empty ones by name. BindSceneObjects finds the
 * interface root and passes it to BindInterface and BindSharedObjects for the widgets, then looks
 * the players up by their own names. A reference that is already set wins over the lookup, and one
 * whose object is not found stays null, which is why the exit dialog and the help items test for
 * null before using them. Binding has to come before code that needs these references.
 */
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The controller's references into its scene: the widgets and groups under "UI Root" and the
/// players, set by the scene or, where it left them empty, bound by their names.
/// </summary>
public partial class InGameManager
{
    /// <summary>
    /// The interface lookup starts at this object; without it no widget is bound by name.
    /// </summary>
    public const string UiRootName = "UI Root";
    public const string MainPlayerName = "MainPlayer";
    public const string RivalPlayerName = "RivalPlayer";
    public const string OfflineBattlePlayer2Name = "OfflineBattlePlayer2";

    /// <summary>
    /// From here on the field names double as scene object names, because BindInterface looks them
    /// up with nameof. Renaming a field without its scene object leaves the reference null, so the
    /// unusual spellings have to stay in step with the scene.
    /// </summary>
    public GameObject? magzineInfoUI;
    public GameObject? contButton;
    public GameObject? zoomButton;
    public GameObject? fireButton;
    public GameObject? inGameTimmerObject;
    public GameObject? remainTimeLabel;
    public GameObject? startGroup;
    public GameObject? exitButton;
    /// <summary>
    /// The restart shows this overlay, and the end of a continue or of a result save hides it.
    /// </summary>
    public GameObject? loadingTopPanel;
    public GameObject? remainScopeTimeGameOutUI;
    public GameObject? remainScopeTimeGameZoomUI;
    public GameObject? warringAlertUI;
    public GameObject? windContainer;
    public GameObject? comboGroups;
    public GameObject? loadingPanel;
    public GameObject? readyLabel;
    public GameObject? goLabel;
    /// <summary>
    /// The three top bars hold a component instead of its GameObject, so binding needs both the
    /// named object and that component on it.
    /// </summary>
    public StageInfoTopInfoContainer? stageInfoTop;
    public SingleModeTopInfoContainer? singleModeInfoTop;
    public MultiTurnBaseTopInfoContaier? multiTunbaseInfoTop;
    /// <summary>
    /// Parent of the currency shop popup; when null, the shop is created without a parent.
    /// </summary>
    public GameObject? uiPopupCenterPanel;
    public GameObject? leftButtonsGrid;
    public GameObject? changeWeaponButton;
    /// <summary>
    /// The no-wind item's button: using the item disables it and fades its icon until the stage
    /// objects are reset for the next shot.
    /// </summary>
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
        // A missing root skips only the widgets; the players below are still looked up.
        var root = GameObject.Find(UiRootName)?.transform;
        if (root != null)
        {
            // The two calls fill separate sets of fields, so neither relies on the other having
            // run.
            BindInterface(root);
            BindSharedObjects(root);
        }
        // The players are searched for in the scene and not under the interface root. What is
        // stored is the PlayerManager, so an object without one leaves the field null.
        mainPlayer ??= GameObject.Find(MainPlayerName)?.GetComponent<PlayerManager>();
        rivalPlayer ??= GameObject.Find(RivalPlayerName)?.GetComponent<PlayerManager>();
        offlineBattlePlayer2 ??= GameObject.Find(OfflineBattlePlayer2Name)?.GetComponent<PlayerManager>();
    }

    /// <summary>
    /// Each line searches only when its field is null, so a second call keeps what is bound and
    /// retries just the gaps.
    /// </summary>
    private void BindInterface(Transform root)
    {
        // Fixes the search to the given root, so a line needs only a name: an empty fireButton is
        // looked up as "fireButton".
        GameObject? Child(string name) => MatchInterface.Child(root, name);

        magzineInfoUI ??= Child(nameof(magzineInfoUI));
        contButton ??= Child(nameof(contButton));
        zoomButton ??= Child(nameof(zoomButton));
        fireButton ??= Child(nameof(fireButton));
        inGameTimmerObject ??= Child(nameof(inGameTimmerObject));
        remainTimeLabel ??= Child(nameof(remainTimeLabel));
        startGroup ??= Child(nameof(startGroup));
        exitButton ??= Child(nameof(exitButton));
        loadingTopPanel ??= Child(nameof(loadingTopPanel));
        remainScopeTimeGameOutUI ??= Child(nameof(remainScopeTimeGameOutUI));
        remainScopeTimeGameZoomUI ??= Child(nameof(remainScopeTimeGameZoomUI));
        warringAlertUI ??= Child(nameof(warringAlertUI));
        windContainer ??= Child(nameof(windContainer));
        comboGroups ??= Child(nameof(comboGroups));
        loadingPanel ??= Child(nameof(loadingPanel));
        readyLabel ??= Child(nameof(readyLabel));
        goLabel ??= Child(nameof(goLabel));
        // The object found is only a step to its component; if either is missing, the field stays
        // null and the next bind tries again.
        stageInfoTop ??= Child(nameof(stageInfoTop))?.GetComponent<StageInfoTopInfoContainer>();
        singleModeInfoTop ??= Child(nameof(singleModeInfoTop))?.GetComponent<SingleModeTopInfoContainer>();
        multiTunbaseInfoTop ??= Child(nameof(multiTunbaseInfoTop))?.GetComponent<MultiTurnBaseTopInfoContaier>();
        uiPopupCenterPanel ??= Child(nameof(uiPopupCenterPanel));
        leftButtonsGrid ??= Child(nameof(leftButtonsGrid));
        changeWeaponButton ??= Child(nameof(changeWeaponButton));
        disableWindUseItemButton ??= Child(nameof(disableWindUseItemButton));
        zoomUseItemButton ??= Child(nameof(zoomUseItemButton));
        noWindItemEffect ??= Child(nameof(noWindItemEffect));
        zoomItemEffect ??= Child(nameof(zoomItemEffect));
        tutorial_1_EquipRifle_Desc ??= Child(nameof(tutorial_1_EquipRifle_Desc));
        tutorial_2_Aim_Desc ??= Child(nameof(tutorial_2_Aim_Desc));
        tutorial_3_Shot_Desc ??= Child(nameof(tutorial_3_Shot_Desc));
        rifleRepairNoticeLabel ??= Child(nameof(rifleRepairNoticeLabel));
        rifleRepairCompleteNoticeLabel ??= Child(nameof(rifleRepairCompleteNoticeLabel));
        changeDefaltBulletNoticeLabel ??= Child(nameof(changeDefaltBulletNoticeLabel));
        bulletRemainCountGroup ??= Child(nameof(bulletRemainCountGroup));
        topAnchor ??= Child(nameof(topAnchor));
        topLeftAnchor ??= Child(nameof(topLeftAnchor));
        topRightAnchor ??= Child(nameof(topRightAnchor));
        stageSuccessResultGroup ??= Child(nameof(stageSuccessResultGroup));
        stageFailResultGroup ??= Child(nameof(stageFailResultGroup));
        rushResultGroup ??= Child(nameof(rushResultGroup));
        levelupGroup ??= Child(nameof(levelupGroup));
        playerTurnGroup ??= Child(nameof(playerTurnGroup));
        setWinnerGroup ??= Child(nameof(setWinnerGroup));
        confettiEffect ??= Child(nameof(confettiEffect));
        multiTurnTimeOut ??= Child(nameof(multiTurnTimeOut));
        multiResultContainer ??= Child(nameof(multiResultContainer));
        emoticonButton ??= Child(nameof(emoticonButton));
        emoticonGroups ??= Child(nameof(emoticonGroups));
        rivalTurnAlertUI ??= Child(nameof(rivalTurnAlertUI));
        UnlockNewItem ??= Child(nameof(UnlockNewItem));
        weaponRepairAlert ??= Child(nameof(weaponRepairAlert));
    }
}
