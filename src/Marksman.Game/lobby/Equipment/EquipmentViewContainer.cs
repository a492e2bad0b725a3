using System;
using System.Collections.Generic;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Lobby.Equipment;

/// <summary>
/// The player's shop and locker for equipment: rifles, bullets, sights and gear on four main tabs,
/// each split into gold-priced, cash-priced and owned items, and the help items on a fifth. The
/// selected item shows its name, its abilities against the equipped item of its kind, its price or
/// its use button, and its model; a rifle also shows its durability and repair. It is a view of the
/// lobby and, with its close button shown, the match's popup.
/// </summary>
public sealed partial class EquipmentViewContainer : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/EquipmentViewContainer";
    public const string SelectedBGName = "SelectedBG";
    public const string UnSelectedBGName = "UnSelectedBG";
    public const string SelectedLineName = "SelectedLine";

    public MainMenuTab currentMainTab = MainMenuTab.Rifle;
    public SubMenuTab currentSubTab = SubMenuTab.Standard;
    public GameObject? nowSelectedItem;
    public bool isBuyItem;
    public int buyItemGold;
    public int buyItemCash;
    public BuyType rifleRepairBuyType = BuyType.Size;
    public int rifleRepairPrice;
    public RifleData? repairRifleData;
    public int subTabShowFirstItemCount;
    public GameObject? subTabShowFirstItemObject;
    public ShopData.ChargeType chargeTargetName = ShopData.ChargeType._Gold;
    public List<GameObject> itemList = new();
    public int itemListIndex;
    public GameObject? closeEventListener;
    public string closeEventListenerFuntion = string.Empty;

    public GameObject?[] mainButtons = new GameObject?[(int)MainMenuTab.Size];
    public GameObject?[] subButtons = new GameObject?[(int)SubMenuTab.Size];
    public UIScrollView? itemIconScrollView;
    public UIGrid? itemIconGrid;
    public UIGrid? helpItemGrid;
    public GameObject? mainItemGroup;
    public GameObject? helpItemGroup;
    public UILabel? itemBigName;
    public UILabel? bulletRemainCountLabel;
    public UILabel? helpItemDescLabel;
    public UILabel? HelpItemRemainCountLabel;
    public UILabel? userCashLabel;
    public UILabel? userGoldLabel;
    public GameObject? rifleUseButton;
    public GameObject? rifleBuyButton;
    public GameObject? defaultUseButton;
    public GameObject? defaultBuyButton;
    public GameObject? autoRepairButton;
    public GameObject? repairButton;
    public GameObject? helpItemBuyButton;
    public GameObject? abilityPowerMark;
    public GameObject? abilityReloadSpeedMark;
    public GameObject? abilitySubWindMark;
    public GameObject? abilityZoomInMark;
    public GameObject? abilityWinBonusMark;
    public GameObject? abilityLoseBonusMark;
    public UIGrid? abilityGrid;
    public GameObject? abilityBG;
    public GameObject? autoRepairCheckBoxUp;
    public GameObject? abilityHelpInfoPopup;
    public GameObject? nowModelInView;
    public GameObject? centerPopupAttachUI;
    public GameObject? closeButton;

    /// <summary>The window the model shows in; the model stage's camera draws inside it.</summary>
    public UIWidget? modelViewWindow;

    /// <summary>The popup's own backdrop and currency labels, shown with the close button.</summary>
    public GameObject? popupFrame;

    /// <summary>The panel faded in each time the view shows.</summary>
    public UIPanel? viewPanel;

    public Transform? rifleViewModelPoint;
    public Transform? bulletViewModelPoint;
    public Transform? scopeViewModelPoint;
    public Transform? gearViewModelPoint;

    private ItemModelStage? modelStage;

    private static UserInfo Player =>
        Common.mainUserInfo ?? throw new InvalidOperationException("The equipment view needs the player's record to be loaded.");

    private static GameDataBase Data => GameDataBase.GetInstance();

    protected override void Awake()
    {
        SetShown(closeButton, false);
        UpdateUserCoin();
        BuildModelStage();
    }

    protected override void Start() => SetShown(abilityHelpInfoPopup, false);

    protected override void OnEnable()
    {
        if (viewPanel != null)
            viewPanel.alpha = 0f;
        SetShown(abilityHelpInfoPopup, false);
        currentMainTab = MainMenuTab.Rifle;
        currentSubTab = SubMenuTab.Standard;
        SetShown(mainItemGroup, true);
        SetShown(helpItemGroup, false);
        SetShown(abilityBG, false);
        isBuyItem = false;
    }

    protected override void OnDisable()
    {
        if (modelStage != null)
            modelStage.Frame(null, false);
    }

    protected override void LateUpdate()
    {
        SetShown(popupFrame, IsShown(closeButton));
        if (modelStage != null)
            modelStage.Frame(modelViewWindow, nowModelInView != null && IsShown(mainItemGroup) && !IsCovered());
    }

    protected override void OnDestroy()
    {
        if (modelStage != null)
            Destroy(modelStage.gameObject);
    }

    /// <summary>A main tab button, or an object named after the tab (the lobby's "Rifle", the match's "HelpItem").</summary>
    public void OnSelectedMainTab(GameObject selectedTab)
    {
        if (!EnumUtil<MainMenuTab>.TryParse(selectedTab.name, out var tab))
            return;
        if (tab >= MainMenuTab.Size)
            return;
        SelectMainTab(tab);
        Log.Info("selectedTab.name;===" + selectedTab.name);
    }

    /// <summary>Opens <paramref name="tab"/>: the help items, or the equipment of its kind on its gold-priced sub tab.</summary>
    public void SelectMainTab(MainMenuTab tab)
    {
        itemListIndex = 0;
        currentMainTab = tab;
        foreach (var button in mainButtons)
            Mark(button, false);
        Mark(mainButtons[(int)tab], true);
        if (tab == MainMenuTab.HelpItem)
        {
            SetShown(mainItemGroup, false);
            SetShown(helpItemGroup, true);
            OnSelectedHelpItemMainTab();
        }
        else
        {
            SetShown(mainItemGroup, true);
            SetShown(helpItemGroup, false);
            SelectSubTab(SubMenuTab.Standard);
        }
    }

    /// <summary>A sub tab button: lists the tab's items priced in gold, priced in cash, or owned.</summary>
    public void OnSelectedSubTab(GameObject selectedTab)
    {
        if (!EnumUtil<SubMenuTab>.TryParse(selectedTab.name, out var tab))
            return;
        if (tab >= SubMenuTab.Size)
            return;
        SelectSubTab(tab);
    }

    public void SelectSubTab(SubMenuTab tab)
    {
        currentSubTab = tab;
        foreach (var button in subButtons)
            SetShown(button?.transform.Find(SelectedBGName)?.gameObject, false);
        SetShown(subButtons[(int)tab]?.transform.Find(SelectedBGName)?.gameObject, true);
        ResetMenu();
    }

    /// <summary>Rebuilds the grid of the current tabs and selects the equipped entry, else the first; an empty list shows an empty detail.</summary>
    public void ResetMenu()
    {
        var rifleTab = currentMainTab == MainMenuTab.Rifle;
        SetShown(rifleUseButton, rifleTab);
        SetShown(rifleBuyButton, rifleTab);
        SetShown(repairButton, rifleTab);
        SetShown(autoRepairButton, rifleTab);
        SetShown(defaultUseButton, !rifleTab);
        SetShown(defaultBuyButton, !rifleTab);

        ClearGrid(itemIconGrid);
        ClearGrid(helpItemGrid);
        subTabShowFirstItemCount = 0;
        subTabShowFirstItemObject = null;
        var template = Common.ResourceLoad<GameObject>(ItemIconContainer.PrefabPath);
        if (itemIconGrid == null || template is null)
        {
            Log.Error("The equipment grid cannot be filled: its grid or the entry template \"" + ItemIconContainer.PrefabPath + "\" is missing.");
            ShowEmptyDetail();
            return;
        }
        var record = Player;
        foreach (var item in EquipmentCatalog.Items(Data, currentMainTab))
        {
            var owned = EquipmentCatalog.IsOwned(record, currentMainTab, item.index);
            if (!EquipmentCatalog.IsListed(currentSubTab, item, owned))
                continue;
            InsertSubTabIcon(template, item, owned, EquipmentCatalog.IsEquipped(record, currentMainTab, item.index));
        }

        SetItemList();
        itemIconGrid.Reposition();
        if (itemIconScrollView != null)
            itemIconScrollView.ResetPosition();
        if (subTabShowFirstItemObject == null)
            ShowEmptyDetail();
        else
            OnSelectedItem(subTabShowFirstItemObject);
    }

    /// <summary>The arrow to the left: the previous captured entry, stopping at the first.</summary>
    public void LeftButton()
    {
        ClampListIndex();
        if (itemListIndex <= 0)
            return;
        itemListIndex--;
        OnSelectedItem(itemList[itemListIndex]);
    }

    /// <summary>The arrow to the right: the next captured entry, stopping at the last.</summary>
    public void RightButton()
    {
        ClampListIndex();
        if (itemListIndex >= itemList.Count - 1)
            return;
        itemListIndex++;
        OnSelectedItem(itemList[itemListIndex]);
    }

    /// <summary>The popup's cash and gold; the lobby's own bar shows them there.</summary>
    public void UpdateUserCoin()
    {
        if (!IsShown(closeButton) || Common.mainUserInfo is not { } record)
            return;
        if (userCashLabel != null)
            userCashLabel.text = ZelkUtil.FormatComma(record.cash);
        if (userGoldLabel != null)
            userGoldLabel.text = ZelkUtil.FormatComma(record.gold);
    }

    /// <summary>Closes the popup: its listener hears of it by name, then the view goes.</summary>
    public void OnClose()
    {
        if (closeEventListener != null && closeEventListenerFuntion.Length > 0)
            closeEventListener.SendMessage(closeEventListenerFuntion);
        Destroy(gameObject);
    }

    public void OnOpenAbilityInfoPopup()
    {
        UIHelper.ResetForwardTweener(abilityHelpInfoPopup);
        SetShown(abilityHelpInfoPopup, true);
    }

    public void OnCloseAbilityInfoPopup() => SetShown(abilityHelpInfoPopup, false);

    private void InsertSubTabIcon(GameObject template, ItemData item, bool owned, bool equipped)
    {
        var entry = Instantiate(template, Vector3.zero, Quaternion.identity, itemIconGrid!.transform);
        entry.transform.localPosition = Vector3.zero;
        entry.transform.localScale = Vector3.one;
        var icon = entry.GetComponent<ItemIconContainer>()!;
        icon.SetItemIcon(item, owned, equipped);
        if (entry.GetComponent<UIButton>() is { } button)
            UIHelper.AddOnClickEventForUI(this, button, nameof(OnSelectedItem), entry);
        if (subTabShowFirstItemCount == 0)
            subTabShowFirstItemObject = entry;
        if (equipped)
        {
            entry.transform.SetAsFirstSibling();
            subTabShowFirstItemObject = entry;
        }
        subTabShowFirstItemCount++;
    }

    /// <summary>Takes the grid's entries in display order for the arrows; the removed entries have already left it.</summary>
    private void SetItemList()
    {
        itemList.Clear();
        if (itemIconGrid == null)
            return;
        foreach (var child in itemIconGrid.GetChildList())
            itemList.Add(child.gameObject);
        ClampListIndex();
        Log.Info("this.itemIconGrid1111111111111111111" + itemList.Count);
    }

    private void ClampListIndex() => itemListIndex = Math.Clamp(itemListIndex, 0, Math.Max(0, itemList.Count - 1));

    /// <summary>Removes every entry at once, so the grid's list is right before the end of the frame.</summary>
    private static void ClearGrid(UIGrid? grid)
    {
        if (grid == null)
            return;
        foreach (var child in grid.GetChildList())
        {
            child.SetParent(null, worldPositionStays: false);
            Destroy(child.gameObject);
        }
        grid.repositionNow = true;
    }

    private void BuildModelStage()
    {
        var template = Common.ResourceLoad<GameObject>(ItemModelStage.PrefabPath);
        if (template is null)
            return;
        var stage = Instantiate(template, ItemModelStage.StagePosition, Quaternion.identity);
        modelStage = stage.GetComponent<ItemModelStage>();
        if (modelStage == null)
            return;
        modelStage.Frame(null, false);
        rifleViewModelPoint ??= modelStage.rifleViewModelPoint;
        bulletViewModelPoint ??= modelStage.bulletViewModelPoint;
        scopeViewModelPoint ??= modelStage.scopeViewModelPoint;
        gearViewModelPoint ??= modelStage.gearViewModelPoint;
    }

    /// <summary>A message box, a shop or a window of the lobby over the view: the model, drawn over the interface, must not show through it.</summary>
    private bool IsCovered()
    {
        // The model is drawn over the interface, so anything opened above the view hides it.
        if (PopupDialogController.Current != null || Marksman.Game.Platform.AdPanel.Current != null)
            return true;
        if (centerPopupAttachUI != null)
        {
            foreach (var child in centerPopupAttachUI.transform)
            {
                if (child.gameObject.activeSelf)
                    return true;
            }
        }
        var lobby = MainLobbyController._instance;
        return lobby != null && (IsShown(lobby.settingContainer) || IsShown(lobby.chargeShopContainer) || IsShown(lobby.loadingTopPanel)
            || (lobby.packageShopContainer != null && IsShown(lobby.packageShopContainer.gameObject)));
    }

    private static void Mark(GameObject? button, bool selected)
    {
        if (button == null)
            return;
        SetShown(button.transform.Find(SelectedBGName)?.gameObject, selected);
        SetShown(button.transform.Find(UnSelectedBGName)?.gameObject, !selected);
    }

    private static bool IsShown(GameObject? target) => target != null && target.activeInHierarchy;

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }
}
