using System;
using System.Collections.Generic;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;

namespace Marksman.Game.Platform;

/// <summary>
/// The desktop's store: a purchase asks the player to confirm in the store dialog, which shows the
/// product and its price; what a confirmed purchase then does is <see cref="Outcome"/>. Paid
/// purchases stay owed until the game consumes them, and a restore reports the owed ones. Every
/// answer reaches the billing manager's object by name, on the main thread, <see cref="AnswerFrames"/>
/// frames later.
/// </summary>
public sealed class LocalBillingStore : IBillingStore
{
    private readonly List<string> owed = new();
    private readonly List<StoreProduct> charges = new();

    public LocalStoreOutcome Outcome { get; set; } = LocalStoreOutcome.Succeed;

    /// <summary>Frames between a request and its answer; at least one.</summary>
    public int AnswerFrames { get; set; } = 2;

    /// <summary>When false, a purchase is confirmed at once, as if the player pressed the dialog's buy button.</summary>
    public bool ShowDialog { get; set; } = true;

    /// <summary>The products paid for so far, in order.</summary>
    public IReadOnlyList<StoreProduct> Charges => charges;

    /// <summary>Purchases paid and not yet consumed, reported by the next restore.</summary>
    public IReadOnlyList<string> Owed => owed;

    /// <summary>Records a paid purchase that the game has not granted yet, as one left from an earlier run.</summary>
    public void AddOwed(string productId) => owed.Add(productId);

    public void Setup(string productIds)
    {
        MainThreadDispatcher.Ensure();
        Log.Info("Local store: set up for \"" + productIds + "\".");
        Send(StoreCallbacks.OnSetupFinished, 0);
        Send(StoreCallbacks.OnRecivedSKUPrice, productIds);
    }

    public void Purchase(StoreProduct product)
    {
        MainThreadDispatcher.Ensure();
        if (ShowDialog)
            StoreDialog.Open(product, confirmed => Answer(product, confirmed));
        else
            Answer(product, confirmed: true);
    }

    public void RestorePurchases()
    {
        MainThreadDispatcher.Ensure();
        if (owed.Count == 0)
        {
            Send(StoreCallbacks.OnRecoveryPurchaseStart, string.Empty);
            return;
        }
        foreach (var id in owed.ToArray())
        {
            Send(StoreCallbacks.OnRecoveryPurchaseStart, id);
            Send(StoreCallbacks.OnPurchaseFinished, id);
        }
    }

    public bool IsOwed(string productId) => owed.Contains(productId);

    public void Consume(string productId)
    {
        if (owed.Remove(productId))
            Log.Info("Local store: \"" + productId + "\" consumed.");
    }

    private void Answer(StoreProduct product, bool confirmed)
    {
        if (!confirmed)
        {
            Log.Info("Local store: the player cancelled \"" + product.Id + "\".");
            Send(StoreCallbacks.OnError, StoreCallbacks.UserCancelled);
            return;
        }
        Send(StoreCallbacks.OnPurchaseStart, product.Id);
        switch (Outcome)
        {
            case LocalStoreOutcome.Fail:
                Send(StoreCallbacks.OnError, StoreCallbacks.PurchaseFailed);
                return;
            case LocalStoreOutcome.Cancel:
                Send(StoreCallbacks.OnError, StoreCallbacks.UserCancelled);
                return;
        }
        Charge(product);
        if (Outcome == LocalStoreOutcome.NeverAnswer)
            return;
        Send(StoreCallbacks.OnPurchaseFinished, product.Id);
        if (Outcome == LocalStoreOutcome.AnswerTwice)
            Send(StoreCallbacks.OnPurchaseFinished, product.Id);
    }

    private void Charge(StoreProduct product)
    {
        charges.Add(product);
        owed.Add(product.Id);
        Log.Info("Local store: charged " + product.Price + " for \"" + product.Id + "\".");
    }

    private void Send(string callback, object argument) =>
        MainThreadDispatcher.PostLater(Math.Max(1, AnswerFrames), () =>
        {
            var receiver = GameObject.Find(StoreCallbacks.ReceiverName);
            if (receiver == null)
            {
                Log.Warning("Local store: no \"" + StoreCallbacks.ReceiverName + "\" object receives " + callback + ".");
                return;
            }
            receiver.SendMessage(callback, argument);
        });
}
