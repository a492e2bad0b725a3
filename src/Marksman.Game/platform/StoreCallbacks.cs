namespace Marksman.Game.Platform;

/// <summary>The names of the store's callbacks, which it sends by name to the billing manager's object.</summary>
public static class StoreCallbacks
{
    /// <summary>The object that receives the callbacks.</summary>
    public const string ReceiverName = "GameIABManager";

    public const string OnSetupFinished = "OnSetupFinished";
    public const string OnRecivedSKUPrice = "OnRecivedSKUPrice";
    public const string OnPurchaseStart = "OnPurchaseStart";
    public const string OnPurchaseFinished = "OnPurchaseFinished";
    public const string OnError = "OnError";
    public const string OnMessage = "OnMessage";
    public const string OnRecoveryPurchaseStart = "OnRecoveryPurchaseStart";

    /// <summary>The error code of a purchase the player cancelled; every other code is a failure.</summary>
    public const int UserCancelled = 1;

    /// <summary>The error code the local store sends for a failed purchase.</summary>
    public const int PurchaseFailed = 6;
}
