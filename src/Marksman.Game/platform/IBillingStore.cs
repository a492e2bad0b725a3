namespace Marksman.Game.Platform;

/// <summary>
/// The app store's billing service as the game asks it. Its answers are the seven callbacks that
/// <see cref="StoreCallbacks"/> names, sent by name to the object <see cref="StoreCallbacks.ReceiverName"/>
/// on the main thread, possibly frames later.
/// </summary>
public interface IBillingStore
{
    /// <summary>Sets the store up for the products (identifiers joined by ","); answers the set-up and the prices.</summary>
    void Setup(string productIds);

    /// <summary>Asks the player to buy a product; answers its start, then its finish or an error, or nothing.</summary>
    void Purchase(StoreProduct product);

    /// <summary>Looks for purchases the store still owes the player; answers each, or an empty start when there are none.</summary>
    void RestorePurchases();

    /// <summary>Whether a purchase of the product is paid for and not yet consumed.</summary>
    bool IsOwed(string productId);

    /// <summary>Marks a paid purchase of the product as granted, so the store never reports it again.</summary>
    void Consume(string productId);
}
