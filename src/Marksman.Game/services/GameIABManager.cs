using System;
using System.Globalization;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Match;
using Marksman.Game.Lobby;
using Marksman.Game.Platform;

namespace Marksman.Game.Services;

/// <summary>
/// The game's side of the store: it builds the product list, remembers the purchase a shop has
/// started with that shop's callbacks, and takes the store's seven callbacks by name. A finished
/// purchase completes the pending one when it is that product; any other report is a purchase to
/// restore, granted here when the store still owes it. An error, a cancellation or a time-out ends
/// the pending purchase through the shop's fail or cancel callback.
/// </summary>
public sealed partial class GameIABManager : MonoBehaviour
{
    public const string ObjectName = StoreCallbacks.ReceiverName;

    /// <summary>A purchase the store has not answered within this many real seconds counts as failed.</summary>
    public const float PurchaseTimeoutSeconds = 60f;

    /// <summary>The restore's busy overlay goes off when the store's report has not come within this many real seconds.</summary>
    public const float RestoreTimeoutSeconds = 20f;

    private const string NotSold = "none";

    private static GameIABManager? _instance;

    public ShopData? purchaseShopData;
    public PackageData? purchasePackageData;
    public Action? successCallback;
    public Action? failCallback;
    public Action? cancelCallback;
    public string itemIDs = string.Empty;
    public bool isInitialized;
    public bool isRecoveryStart;

    private bool setupStarted;
    private float pendingSeconds;
    private float restoreOverlaySeconds = -1f;

    public static GameIABManager Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindObjectOfType<GameIABManager>();
                if (_instance == null)
                {
                    var host = new GameObject(ObjectName);
                    _instance = host.AddComponent<GameIABManager>();
                    DontDestroyOnLoad(host);
                }
            }
            return _instance!;
        }
    }

    /// <summary>Whether a shop's purchase waits for the store's answer.</summary>
    public bool IsPending => purchaseShopData is not null || purchasePackageData is not null;

    private string PendingProductId => purchaseShopData?.itemId ?? purchasePackageData?.itemId ?? string.Empty;

    /// <summary>Builds the product list from the shop and bundle rows and starts the store's set-up with it, once.</summary>
    public void Initialize()
    {
        if (isInitialized)
            return;
        var data = GameDataBase.GetInstance();
        var ids = new System.Text.StringBuilder();
        for (var key = 0; key < data.shopDatase.Count; key++)
        {
            if (data.shopDatase.TryGetValue(key, out var row))
                Append(ids, row.itemId);
        }
        for (var key = 0; key < data.packageDatase.Count; key++)
        {
            if (data.packageDatase.TryGetValue(key, out var row))
                Append(ids, row.itemId);
        }
        itemIDs = ids.ToString();
        if (setupStarted)
            return;
        setupStarted = true;
        PlatformServices.Store.Setup(itemIDs);
    }

    /// <summary>Asks the store for purchases to restore, once the prices are in and no check is under way.</summary>
    public void CheckRecoveryPurchase()
    {
        if (!isInitialized || isRecoveryStart)
            return;
        Debug.Log("Check Recovery Purchase");
        isRecoveryStart = true;
        PlatformServices.Store.RestorePurchases();
    }

    /// <summary>Starts the store purchase of a cash pack; one of the three callbacks ends it.</summary>
    public void OnBuyItem(ShopData? shopData, Action? success, Action? fail, Action? cancel)
    {
        if (shopData is null)
            return;
        Begin(success, fail, cancel);
        purchaseShopData = shopData;
        var title = StringDatabase.GetString("UI_RestorePurchasesCash");
        title = string.Format(CultureInfo.CurrentCulture, title, ZelkUtil.FormatComma(shopData.totalValue)).Trim();
        PlatformServices.Store.Purchase(new StoreProduct(shopData.itemId, title, StringDatabase.GetString(shopData.localPrice)));
    }

    /// <summary>Starts the store purchase of a bundle; one of the three callbacks ends it.</summary>
    public void OnBuyPackageItem(PackageData? packageData, Action? success, Action? fail, Action? cancel)
    {
        if (packageData is null)
            return;
        Begin(success, fail, cancel);
        purchasePackageData = packageData;
        var title = StringDatabase.GetString("PACKAGE_TITLE_" + packageData.index.ToString(CultureInfo.InvariantCulture));
        PlatformServices.Store.Purchase(new StoreProduct(packageData.itemId, title, StringDatabase.GetString(packageData.localPrice)));
    }

    /// <summary>Completes the pending purchase as the store's report of it would.</summary>
    public void SuccessPurchase()
    {
        if (IsPending)
            OnPurchaseFinished(PendingProductId);
    }

    public void OnSetupFinished(int resultCode) => Debug.Log("Ready GoogleIAB");

    public void OnRecivedSKUPrice(string prices)
    {
        isInitialized = true;
        Debug.Log("OnRecivedSKUPrice : " + prices);
    }

    public void OnPurchaseStart(string itemId) => Debug.Log("OnPurchaseStart : " + itemId);

    public void OnMessage(string message) => Debug.Log("OnMessage : " + message);

    /// <summary>The store's error: the cancel code ends the pending purchase as cancelled, every other code as failed.</summary>
    public void OnError(int errorCode)
    {
        Debug.Log("OnError : " + errorCode.ToString(CultureInfo.InvariantCulture));
        if (!IsPending)
            return;
        var end = errorCode == StoreCallbacks.UserCancelled ? cancelCallback : failCallback;
        ClearPending();
        end?.Invoke();
    }

    public void OnRecoveryPurchaseStart(string itemId)
    {
        if (string.IsNullOrEmpty(itemId))
        {
            isRecoveryStart = false;
            return;
        }
        Debug.Log("OnRecoveryPurchaseStart > " + itemId);
        SetBusyOverlay(true);
    }

    /// <summary>
    /// The store reports a paid purchase. The pending purchase of that very product completes
    /// through its shop; any other report goes through the restore.
    /// </summary>
    public void OnPurchaseFinished(string skuID)
    {
        if (IsPending && PendingProductId == skuID)
        {
            var success = successCallback;
            ClearPending();
            if (success is null)
                // Nobody grants it now; it stays owed and comes back through the restore.
                return;
            success();
            PlatformServices.Store.Consume(skuID);
            return;
        }
        RestorePurchase(skuID);
    }

    protected override void Update()
    {
        if (IsPending)
        {
            pendingSeconds += Time.unscaledDeltaTime;
            if (pendingSeconds >= PurchaseTimeoutSeconds)
            {
                Log.Warning("The store did not answer the purchase of \"" + PendingProductId + "\" in time; it ends as failed.");
                var fail = failCallback;
                ClearPending();
                fail?.Invoke();
            }
        }
        if (restoreOverlaySeconds >= 0f)
        {
            restoreOverlaySeconds += Time.unscaledDeltaTime;
            if (restoreOverlaySeconds >= RestoreTimeoutSeconds)
            {
                Log.Warning("The store's restore report did not come in time.");
                isRecoveryStart = false;
                SetBusyOverlay(false);
            }
        }
    }

    private void Begin(Action? success, Action? fail, Action? cancel)
    {
        // One purchase at a time: the callbacks belong to the newest one. The one it replaces ends
        // as failed, so its shop is not left waiting; should the store still report it, the restore grants it.
        if (IsPending)
        {
            var replaced = failCallback;
            ClearPending();
            replaced?.Invoke();
        }
        purchaseShopData = null;
        purchasePackageData = null;
        successCallback = success;
        failCallback = fail;
        cancelCallback = cancel;
        pendingSeconds = 0f;
    }

    private void ClearPending()
    {
        purchaseShopData = null;
        purchasePackageData = null;
        successCallback = null;
        failCallback = null;
        cancelCallback = null;
    }

    /// <summary>
    /// The lobby's busy overlay, else the match's, else none. While a bundle purchase waits, the
    /// lobby's overlay is that purchase's too and stays on.
    /// </summary>
    private void SetBusyOverlay(bool shown)
    {
        restoreOverlaySeconds = shown ? 0f : -1f;
        GameObject? overlay = null;
        if (MainLobbyController._instance != null)
            overlay = MainLobbyController._instance.loadingTopPanel;
        else if (FindObjectOfType<InGameManager>() is { } match)
            overlay = match.loadingTopPanel;
        if (overlay == null)
            return;
        if (!shown && purchasePackageData is not null && MainLobbyController._instance != null)
            return;
        overlay.SetActive(shown);
    }

    private static void Append(System.Text.StringBuilder ids, string itemId)
    {
        if (itemId == NotSold)
            return;
        if (ids.Length > 0)
            ids.Append(',');
        ids.Append(itemId);
    }

    internal static void ResetForTests() => _instance = null;
}
