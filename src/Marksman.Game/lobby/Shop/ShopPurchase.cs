using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Lobby.Shop;

/// <summary>
/// The store purchase a shop waits for, shared by the currency and bundle shops: the row being
/// bought, the game's purchase flag and the shop's busy overlay. Each purchase ends once; an answer
/// that comes with nothing pending (repeated or stray) finds no row and changes nothing.
/// </summary>
public sealed class ShopPurchase<TRow>
    where TRow : class
{
    public TRow? Pending { get; private set; }

    public bool IsPending => Pending is not null;

    public void Start(TRow row, GameObject? overlay)
    {
        Pending = row;
        GameManager.Instance.isPurchasing = true;
        if (overlay != null)
            overlay.SetActive(true);
    }

    /// <summary>Ends the purchase and returns its row, or null when none was pending.</summary>
    public TRow? End(GameObject? overlay)
    {
        var row = Pending;
        if (row is null)
            return null;
        Pending = null;
        GameManager.Instance.isPurchasing = false;
        if (overlay != null)
            overlay.SetActive(false);
        return row;
    }

    /// <summary>Ends a failed purchase and tells the player; false when none was pending.</summary>
    public bool Fail(GameObject? overlay) => EndAndTell(overlay, "UI_PurchaseFail");

    /// <summary>Ends a cancelled purchase and tells the player; false when none was pending.</summary>
    public bool Cancel(GameObject? overlay) => EndAndTell(overlay, "UI_PurchaseCancel");

    /// <summary>A one-button message box under the shops' common title.</summary>
    public static void Tell(string textKey) => Tell(textKey, string.Empty);

    /// <summary>As <see cref="Tell(string)"/>, with a line added under the text.</summary>
    public static void Tell(string textKey, string detail) =>
        PopupDialogController.Create(
            StringDatabase.GetString("UI_DialogTitleMessage"),
            detail.Length == 0 ? StringDatabase.GetString(textKey) : StringDatabase.GetString(textKey) + " \n" + detail,
            PopupType.MB_OK);

    private bool EndAndTell(GameObject? overlay, string textKey)
    {
        if (End(overlay) is null)
            return false;
        Tell(textKey);
        return true;
    }
}
