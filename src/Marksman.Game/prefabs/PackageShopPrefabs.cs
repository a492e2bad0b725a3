/*
 * Builds the bundle shop in two separate pieces. Build makes the panel directly under a given
 * parent and hands its scroll view and grid to the PackageShopContainer, while RegisterAll
 * registers BuildCard under a path as the template for a single bundle. The card's texts and
 * picture start empty, with references to them stored on its PackageItemContainer.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Lobby.Shop;

namespace Marksman.Game.Prefabs;

/// <summary>The bundle shop's panel and its bundle card.</summary>
internal static class PackageShopPrefabs
{
    public const int CardWidth = 600;
    public const int CardHeight = 540;
    public const int PanelDepth = 32;

    /// <summary>The list: the whole window below its header.</summary>
    public static readonly Vector4 ListRegion = new(0f, -54f, 624f, 1000f);

    public static void RegisterAll() =>
        Marksman.Engine.Assets.Prefabs.Register(PackageItemContainer.PrefabPath, BuildCard);

    /// <summary>The panel, built hidden under <paramref name="parent"/>; the random offer shows it.</summary>
    public static PackageShopContainer Build(GameObject parent)
    {
        var root = UiKit.Child(parent, "PackageShopContainer");
        var shop = root.AddComponent<PackageShopContainer>();
        var window = ShopKit.Window(root, PanelDepth, "UI_PackageShop_Title", shop, nameof(PackageShopContainer.OnClose));
        var main = UiKit.Child(window, "Main");
        shop.mainObject = main;
        // The list gets its own depth just above the window's. A row is 540 + 24 = 564 high, which
        // leaves a gap of 24 between cards.
        var (scroll, grid) = ShopKit.List(main, PanelDepth + 1, ListRegion, CardHeight + 24f);
        shop.scrollView = scroll;
        shop.itemGrid = grid;
        root.SetActive(false);
        return shop;
    }

    private static GameObject BuildCard()
    {
        var root = new GameObject("PackageItemContainer");
        var card = root.AddComponent<UISprite>();
        card.atlas = UiKit.Atlas;
        card.spriteName = "panel_dark";
        card.type = UISpriteType.Sliced;
        card.SetDimensions(CardWidth, CardHeight);
        card.depth = 1;
        // The hit area lets the card's surface take presses, and the drag component passes drags
        // on to the list.
        root.AddComponent<UIHitArea>();
        root.AddComponent<UIDragScrollView>();
        var item = root.AddComponent<PackageItemContainer>();

        // Rows are stacked by hand in a card reaching from 270 to -270: picture 254 to -26, title
        // -30 to -78, description -90 to -162, button -170 to -258. Resizing one means moving
        // those below it.
        var picture = UiKit.Child(root, "MainTexture", 0f, 114f).AddComponent<UITexture>();
        picture.SetDimensions(560, 280);
        picture.depth = 2;
        item.mainTexture = picture;
        item.packageTitleLabel = UiKit.Label(root, "PackageTitleLabel", string.Empty, UiKit.TitleSize - 4, 0f, -54f, 560, 48, 2, UiKit.Hex(0xF5C542));
        var desc = UiKit.Label(root, "PackageDescLabel", string.Empty, UiKit.LabelSize, 0f, -126f, 560, 72, 2, UiKit.SecondaryText);
        desc.overflowMethod = UILabelOverflow.ShrinkContent;
        item.packageDescLabel = desc;
        var buy = UiKit.Button(root, "BuyButton", primary: true, string.Empty, 0f, -214f, 320, 88, 2, item, nameof(PackageItemContainer.OnClickBuyItem));
        // The button needs its own drag component so that a drag beginning on it still scrolls the
        // list.
        buy.gameObject.AddComponent<UIDragScrollView>();
        // The button's own caption is left empty; the price goes in this separate label, which the
        // item can reach.
        item.priceInAppLabel = UiKit.Label(buy.gameObject, "PriceInAppLabel", string.Empty, UiKit.BodySize + 4, 0f, 4f, 280, 48, 4, UiKit.DeepBackground);
        return root;
    }
}
