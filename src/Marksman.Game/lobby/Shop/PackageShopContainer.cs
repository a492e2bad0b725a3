using System.Globalization;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Services;

namespace Marksman.Game.Lobby.Shop;

/// <summary>
/// The bundle shop, a panel of the lobby: one-time bundles of help items, gold and cash bought with
/// real money through the store. It opens as a random offer when the lobby opens, lists the bundles
/// not yet bought and hides itself once none is left. It uses the lobby's busy overlay and cannot
/// close while a store purchase is pending.
/// </summary>
public sealed class PackageShopContainer : MonoBehaviour
{
    public const string PurchaseHandler = nameof(OnPurchase);

    public GameObject? mainObject;
    public UIGrid? itemGrid;
    public UIScrollView? scrollView;

    private readonly ShopPurchase<PackageData> purchase = new();
    private Coroutine? billingWait;

    /// <summary>Draws the whole number of the random offer, from 1 to 99; tests set their own.</summary>
    internal static System.Func<int> drawOffer = () => EngineRandom.Range(PackageOffer.DrawMin, PackageOffer.DrawMax + 1);

    /// <summary>The bundle whose store purchase is pending, or null.</summary>
    public PackageData? purchasePackageData => purchase.Pending;

    public bool IsPurchasePending => purchase.IsPending;

    private static GameObject? LobbyOverlay => MainLobbyController._instance != null ? MainLobbyController._instance.loadingTopPanel : null;

    /// <summary>Rolls the random offer and, when it comes up, opens the panel.</summary>
    public void PackageShopInitialize()
    {
        var player = Common.mainUserInfo;
        if (player is null)
            return;
        var bundles = GameDataBase.GetInstance().packageDatase;
        if (!PackageOffer.Opens(Prefs.GetBoolean(PrefsKeys.isFirstPlay, true), bundles, player.package, Common.randomShowPackageProbability, drawOffer))
            return;
        SetShown(mainObject, false);
        if (!gameObject.activeSelf)
        {
            gameObject.SetActive(true);
            UIHelper.ResetForwardTweener(gameObject);
        }
        if (billingWait is not null)
            StopCoroutine(billingWait);
        billingWait = StartCoroutine(BillingWait.Run(LobbyOverlay, SetPackageShop));
    }

    /// <summary>Lists the bundles not yet bought, or closes the panel when there are none.</summary>
    public void SetPackageShop()
    {
        billingWait = null;
        GameIABManager.Instance.CheckRecoveryPurchase();
        SetShown(mainObject, true);
        var template = Common.ResourceLoad<GameObject>(PackageItemContainer.PrefabPath);
        if (itemGrid == null || template is null)
        {
            Debug.LogError("The bundle shop cannot list its bundles: its grid or its row template is missing.");
            return;
        }
        ShopGrid.Clear(itemGrid);
        var bought = Common.mainUserInfo?.package ?? [];
        var rows = GameDataBase.GetInstance().packageDatase;
        var listed = 0;
        for (var key = 0; key < rows.Count; key++)
        {
            if (!rows.TryGetValue(key, out var row) || !row.isShow || IsBought(bought, row))
                continue;
            var item = Instantiate(template, Vector3.zero, Quaternion.identity, itemGrid.transform);
            item.transform.localPosition = Vector3.zero;
            item.transform.localScale = Vector3.one;
            item.GetComponent<PackageItemContainer>()!.SetItem(row, gameObject, PurchaseHandler);
            listed++;
        }
        ShopGrid.Settle(itemGrid, scrollView);
        if (listed == 0)
            OnClose();
    }

    /// <summary>A bundle's buy button: the store purchase starts, unless the bundle was bought already.</summary>
    public void OnPurchase(PackageData? packageData)
    {
        if (packageData is null || purchase.IsPending)
            return;
        if (IsBought(Common.mainUserInfo?.package ?? [], packageData))
        {
            SetPackageShop();
            ShopPurchase<PackageData>.Tell("UI_ReBuyPackageDesc");
            return;
        }
        purchase.Start(packageData, LobbyOverlay);
        GameIABManager.Instance.OnBuyPackageItem(packageData, SuccessPurchase, FailPurchase, CancelPurchase);
    }

    /// <summary>The close button; refused while a store purchase is pending.</summary>
    public void OnClose()
    {
        if (purchase.IsPending)
        {
            Log.Info("The bundle shop stays open: a store purchase is pending.");
            return;
        }
        gameObject.SetActive(false);
    }

    public void SuccessPurchase()
    {
        if (purchase.End(LobbyOverlay) is not { } bundle)
            return;
        var index = bundle.index.ToString(CultureInfo.InvariantCulture);
        if (Common.mainUserInfo is { } player)
            PurchaseGrants.GrantBundle(player, bundle, "PackageShopGold_" + index, "PackageShopCash_" + index);
        if (MainLobbyController._instance is { } lobby)
            lobby.UpdateUserInfo();
        ShopPurchase<PackageData>.Tell("UI_BuyDialogSuccess");
        SetPackageShop();
    }

    public void FailPurchase() => purchase.Fail(LobbyOverlay);

    public void CancelPurchase() => purchase.Cancel(LobbyOverlay);

    public void EndCloudSave(string endCloudSaveResultDesc)
    {
        SetPackageShop();
        SetShown(LobbyOverlay, false);
        ShopPurchase<PackageData>.Tell("UI_BuyDialogSuccess", endCloudSaveResultDesc ?? string.Empty);
    }

    private static bool IsBought(bool[] flags, PackageData bundle) =>
        bundle.index >= 0 && bundle.index < flags.Length && flags[bundle.index];

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }

    internal static void ResetForTests() =>
        drawOffer = () => EngineRandom.Range(PackageOffer.DrawMin, PackageOffer.DrawMax + 1);
}
