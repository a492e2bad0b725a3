using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Platform;

namespace Marksman.Game.Prefabs;

/// <summary>The local store's payment dialog: a dimmed screen, a window with the product, its price and the buy and cancel buttons.</summary>
internal static class StoreDialogPrefab
{
    /// <summary>Above every screen and message box, as the store's own sheet is.</summary>
    public const int PanelDepth = 1000;

    public const string ConfirmButtonName = "BuyButton";
    public const string CancelButtonName = "CancelButton";

    private const int WindowWidth = 600;
    private const int WindowHeight = 620;

    public static StoreDialog Build()
    {
        var root = new GameObject("StoreDialog");
        root.AddComponent<UIPanel>().depth = PanelDepth;
        // Its own pointer handling, so the buttons answer in any scene.
        root.AddComponent<UICamera>();
        var dialog = root.AddComponent<StoreDialog>();

        // The dim takes every press, so nothing behind the store's sheet reacts.
        var dim = UiKit.Sprite(root, "Dim", "dim", 0f, 0f, 2400, 1400, 0);
        dim.color = new Color(0f, 0f, 0f, 0.7f);
        dim.gameObject.AddComponent<UIHitArea>();

        var window = UiKit.Child(root, "Window");
        UiKit.Sprite(window, "BG", "panel", 0f, 0f, WindowWidth, WindowHeight, 1);
        UiKit.Sprite(window, "Icon", "icon_shop", -220f, 238f, 64, 64, 3, sliced: false);
        UiKit.Label(window, "Title", PlatformText.Get("UI_Store_ConfirmTitle", "Confirm purchase"), UiKit.TitleSize, 36f, 238f, WindowWidth - 176, 56, 3);
        UiKit.Sprite(window, "Divider", "white", 0f, 190f, WindowWidth - 64, 2, 2).color = UiKit.Outline;

        var card = UiKit.Child(window, "Product", 0f, 50f);
        UiKit.Sprite(card, "BG", "panel_dark", 0f, 0f, WindowWidth - 64, 220, 2);
        dialog.productLabel = UiKit.Label(card, "Name", string.Empty, UiKit.BodySize + 4, 0f, 56f, WindowWidth - 112, 48, 3);
        dialog.priceLabel = UiKit.Label(card, "Price", string.Empty, 56, 0f, -14f, WindowWidth - 112, 72, 3, UiKit.Hex(0xF2A93B));
        dialog.productIdLabel = UiKit.Label(card, "ProductId", string.Empty, UiKit.LabelSize, 0f, -76f, WindowWidth - 112, 36, 3, UiKit.SecondaryText);

        UiKit.Button(window, ConfirmButtonName, primary: true, PlatformText.Get("UI_Store_Buy", "Buy"), 0f, -142f, WindowWidth - 112, 96, 3, dialog, nameof(StoreDialog.OnConfirm));
        UiKit.Button(window, CancelButtonName, primary: false, PlatformText.Get("UI_Store_Cancel", "Cancel"), 0f, -252f, WindowWidth - 112, 88, 3, dialog, nameof(StoreDialog.OnCancel));
        return dialog;
    }
}
