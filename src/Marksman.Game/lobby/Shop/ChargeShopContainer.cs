using System;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Match;
using Marksman.Game.Services;

namespace Marksman.Game.Lobby.Shop;

/// <summary>
/// The currency shop: a cash tab of packs bought with real money through the store, and a gold tab
/// of packs bought with cash. It waits for the store's set-up before it shows its rows and asks for
/// purchases to restore each time it fills. It cannot close while a store purchase is pending.
/// </summary>
public sealed class ChargeShopContainer : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/ChargeShopContainer";
    public const string PurchaseHandler = nameof(OnPurchase);
    public const string UpdateUserCoinFunction = nameof(UpdateUserCoin);
    public const string SelectedBackgroundName = "SelectedBG";
    public const string UnselectedBackgroundName = "UnSelectedBG";

    public ShopData.ChargeType chargeType;
    public GameObject? eventListenerObject;
    public string listenerFuncName = string.Empty;
    public bool objDestroy;

    public GameObject? mainObject;

    /// <summary>The two tab buttons in <see cref="ShopData.ChargeType"/> order, named "_Dia" and "_Gold".</summary>
    public GameObject?[] mainButtons = new GameObject?[(int)ShopData.ChargeType._Size];

    public UIGrid? itemGrid;
    public UIScrollView? scrollView;
    public UILabel? goldLabel;
    public UILabel? cashLabel;
    public GameObject? loadingTopPanel;

    private readonly ShopPurchase<ShopData> purchase = new();
    private Coroutine? billingWait;

    /// <summary>The cash pack whose store purchase is pending, or null.</summary>
    public ShopData? purchaseShopData => purchase.Pending;

    public bool IsPurchasePending => purchase.IsPending;

    /// <summary>Opens the shop on a tab; <paramref name="listenerFuncName"/> runs on the listener when it closes.</summary>
    public void SetShopData(ShopData.ChargeType chargeType, GameObject? eventListenerObject, string listenerFuncName, bool objDestroy)
    {
        this.chargeType = chargeType;
        this.eventListenerObject = eventListenerObject;
        this.listenerFuncName = listenerFuncName ?? string.Empty;
        this.objDestroy = objDestroy;
        SetShown(mainObject, false);
        if (!gameObject.activeSelf)
        {
            gameObject.SetActive(true);
            // The window's entrance plays each time it opens, not only the first.
            UIHelper.ResetForwardTweener(gameObject);
        }
        if (billingWait is not null)
            StopCoroutine(billingWait);
        billingWait = StartCoroutine(BillingWait.Run(loadingTopPanel, Fill));
    }

    /// <summary>The tab buttons, with the clicked one.</summary>
    public void OnSelectedMainTab(GameObject selectedTab)
    {
        if (!EnumUtil<ShopData.ChargeType>.TryParse(selectedTab.name, out var chosen))
            return;
        chargeType = chosen;
        MarkTabs();
        SetItems();
    }

    /// <summary>A row's buy button: a cash pack goes to the store, a gold pack is paid in cash at once.</summary>
    public void OnPurchase(ShopData? shopData)
    {
        if (shopData is null || purchase.IsPending)
            return;
        if (MatchMode.IsStakeMatch)
        {
            ShopPurchase<ShopData>.Tell("UI_MultiplayingItemCanNotBuyDesc");
            return;
        }
        if (shopData.type == ShopData.ChargeType._Dia)
        {
            purchase.Start(shopData, loadingTopPanel);
            GameIABManager.Instance.OnBuyItem(shopData, SuccessPurchase, FailPurchase, CancelPurchase);
            return;
        }
        if (Common.mainUserInfo is not { } player || player.cash < shopData.price)
            return;
        player.SetUserCash(-shopData.price, "ChargeShopGold");
        player.SetUserGold(ChargePackAmounts.Of(shopData).Granted, "ChargeShopGold");
        ShopPurchase<ShopData>.Tell("UI_BuyDialogSuccess");
        RefreshPlayer();
    }

    /// <summary>The close button and the back key; refused while a store purchase is pending.</summary>
    public void OnClose()
    {
        if (purchase.IsPending)
        {
            Log.Info("The currency shop stays open: a store purchase is pending.");
            return;
        }
        gameObject.SetActive(false);
        if (eventListenerObject != null && listenerFuncName.Length > 0)
            eventListenerObject.SendMessage(listenerFuncName);
        if (objDestroy)
            Destroy(gameObject);
    }

    public void UpdateUserCoin()
    {
        if (Common.mainUserInfo is not { } player)
            return;
        SetText(cashLabel, ZelkUtil.FormatComma(player.cash));
        SetText(goldLabel, ZelkUtil.FormatComma(player.gold));
    }

    public void SuccessPurchase()
    {
        if (purchase.End(loadingTopPanel) is not { } row)
            return;
        if (Common.mainUserInfo is { } player)
            Services.PurchaseGrants.GrantPack(player, row, "ChargeShopCash");
        ShopPurchase<ShopData>.Tell("UI_BuyDialogSuccess");
        RefreshPlayer();
    }

    public void FailPurchase() => purchase.Fail(loadingTopPanel);

    public void CancelPurchase() => purchase.Cancel(loadingTopPanel);

    public void EndCloudSave(string endCloudSaveResultDesc)
    {
        purchase.End(loadingTopPanel);
        GameManager.Instance.isPurchasing = false;
        SetShown(loadingTopPanel, false);
        ShopPurchase<ShopData>.Tell("UI_BuyDialogSuccess", endCloudSaveResultDesc ?? string.Empty);
        RefreshPlayer();
    }

    private void Fill()
    {
        billingWait = null;
        GameIABManager.Instance.CheckRecoveryPurchase();
        SetShown(mainObject, true);
        MarkTabs();
        UpdateUserCoin();
        SetItems();
    }

    private void MarkTabs()
    {
        for (var i = 0; i < mainButtons.Length; i++)
        {
            if (mainButtons[i] is not { } tab)
                continue;
            var selected = i == (int)chargeType;
            SetShown(tab.transform.Find(SelectedBackgroundName)?.gameObject, selected);
            SetShown(tab.transform.Find(UnselectedBackgroundName)?.gameObject, !selected);
        }
    }

    private void SetItems()
    {
        var template = Common.ResourceLoad<GameObject>(ChargeItemContainer.PrefabPath);
        if (itemGrid == null || template is null)
        {
            Debug.LogError("The currency shop cannot list its packs: its grid or its row template is missing.");
            return;
        }
        ShopGrid.Clear(itemGrid);
        var rows = GameDataBase.GetInstance().shopDatase;
        for (var key = 0; key < rows.Count; key++)
        {
            if (!rows.TryGetValue(key, out var row) || row.type != chargeType || !row.isShow)
                continue;
            var item = Instantiate(template, Vector3.zero, Quaternion.identity, itemGrid.transform);
            item.transform.localPosition = Vector3.zero;
            item.transform.localScale = Vector3.one;
            item.GetComponent<ChargeItemContainer>()!.SetItem(row, gameObject, PurchaseHandler);
        }
        ShopGrid.Settle(itemGrid, scrollView);
    }

    private void RefreshPlayer()
    {
        if (MainLobbyController._instance is { } lobby)
            lobby.UpdateUserInfo();
        UpdateUserCoin();
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
            label.text = text;
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }
}
