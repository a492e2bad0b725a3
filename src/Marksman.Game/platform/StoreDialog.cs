using System;
using Marksman.Engine.Input;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Prefabs;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Game.Platform;

/// <summary>
/// The local store's payment dialog, over everything the game draws: the product, its price, and a
/// buy and a cancel button. The back key cancels, as a phone's store sheet does.
/// </summary>
public sealed class StoreDialog : MonoBehaviour
{
    public UILabel? productLabel;
    public UILabel? priceLabel;
    public UILabel? productIdLabel;

    private Action<bool>? onAnswer;

    /// <summary>The dialog on screen, or null.</summary>
    public static StoreDialog? Current { get; private set; }

    public StoreProduct? Product { get; private set; }

    internal static StoreDialog Open(StoreProduct product, Action<bool> onAnswer)
    {
        // One sheet at a time: a newer request cancels the one still open.
        Current?.End(false);
        var dialog = StoreDialogPrefab.Build();
        DontDestroyOnLoad(dialog.gameObject);
        dialog.Product = product;
        dialog.onAnswer = onAnswer;
        if (dialog.productLabel != null)
            dialog.productLabel.text = product.Title;
        if (dialog.priceLabel != null)
            dialog.priceLabel.text = product.Price;
        if (dialog.productIdLabel != null)
            dialog.productIdLabel.text = product.Id;
        Current = dialog;
        return dialog;
    }

    /// <summary>Bound to the buy button.</summary>
    public void OnConfirm() => End(true);

    /// <summary>Bound to the cancel button.</summary>
    public void OnCancel() => End(false);

    protected override void Update()
    {
        if (EngineInput.GetKeyDown(KeyCode.Escape))
            End(false);
    }

    private void End(bool confirmed)
    {
        if (onAnswer is null)
            return;
        var answer = onAnswer;
        onAnswer = null;
        if (Current == this)
            Current = null;
        Destroy(gameObject);
        answer(confirmed);
    }

    internal static void ResetForTests() => Current = null;
}
