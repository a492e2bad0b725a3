/*
 * Builds two templates from code: the currency shop window and one pack row for its list.
 * RegisterAll files a builder for each under the path its container class declares. Build makes
 * the window with ShopKit and UiKit and writes every part the shop needs into the fields of its
 * ChargeShopContainer, which must be attached first because the close button and tabs bind to it.
 * BuildRow does the same for ChargeItemContainer. Texts start empty or at "0", and no pack data is
 * read here.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Text;
using Marksman.Engine.UI;
using Marksman.Game.Core.Data;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Shop;

namespace Marksman.Game.Prefabs;

/// <summary>The currency shop's window and its pack row.</summary>
internal static class ChargeShopPrefabs
{
    public const int RowWidth = 600;
    public const int RowHeight = 112;
    public const int PanelDepth = 30;

    /// <summary>The list: below the tabs, down to the window's bottom margin.</summary>
    public static readonly Vector4 ListRegion = new(0f, -172f, 624f, 760f);

    public static void RegisterAll()
    {
        // The lambda is needed because Build returns the shop component and takes a parent, while
        // the registry wants a parameterless builder that gives a GameObject.
        Marksman.Engine.Assets.Prefabs.Register(ChargeShopContainer.PrefabPath, () => Build().gameObject);
        Marksman.Engine.Assets.Prefabs.Register(ChargeItemContainer.PrefabPath, BuildRow);
    }

    /// <summary>The shop, built shown; the lobby hides its own copy until a charge button opens it.</summary>
    public static ChargeShopContainer Build(GameObject? parent = null)
    {
        var root = parent is null ? new GameObject("ChargeShopContainer") : UiKit.Child(parent, "ChargeShopContainer");
        var shop = root.AddComponent<ChargeShopContainer>();
        var window = ShopKit.Window(root, PanelDepth, "UI_Lobby_Shop", shop, nameof(ChargeShopContainer.OnClose));

        // Balances, tabs and list all hang under this object, so they can be hidden together. The
        // loading overlay hangs on the root and is not affected by that.
        var main = UiKit.Child(window, "Main");
        shop.mainObject = main;
        UiKit.Sprite(main, "Balance", "panel_dark", 0f, 396f, 600, 80, 2);
        UiKit.Sprite(main, "GoldIcon", ChargeItemContainer.GoldIcon, -256f, 396f, 52, 52, 3, sliced: false);
        shop.goldLabel = Amount(main, "GoldLabel", -112f);
        UiKit.Sprite(main, "CashIcon", ChargeItemContainer.CashIcon, 44f, 396f, 52, 52, 3, sliced: false);
        shop.cashLabel = Amount(main, "CashLabel", 188f);

        // The pack type's numeric value is the slot, so mainButtons must be long enough for both
        // values. At x of -152 and 152, tabs 296 wide leave an 8 gap and span 600, the same as a
        // row.
        shop.mainButtons[(int)ShopData.ChargeType._Dia] = Tab(main, shop, ShopData.ChargeType._Dia, ChargeItemContainer.CashIcon, "UI_Shop_TabCash", -152f);
        shop.mainButtons[(int)ShopData.ChargeType._Gold] = Tab(main, shop, ShopData.ChargeType._Gold, ChargeItemContainer.GoldIcon, "UI_Shop_TabGold", 152f);

        // The row pitch is 112 + 16 = 128. The list gets panel depth 31 and the overlay below gets
        // 35, so the overlay lies over the rows.
        var (scroll, grid) = ShopKit.List(main, PanelDepth + 1, ListRegion, RowHeight + 16f);
        shop.scrollView = scroll;
        shop.itemGrid = grid;
        shop.loadingTopPanel = ShopKit.Overlay(root, PanelDepth + 5);
        return shop;
    }

    private static UILabel Amount(GameObject parent, string name, float x)
    {
        var label = UiKit.Label(parent, name, "0", UiKit.BodySize, x, 396f, 216, 44, 3);
        label.alignment = TextAlignment.Left;
        return label;
    }

    /// <summary>A tab button named after its pack type, with its selected and unselected backgrounds.</summary>
    private static GameObject Tab(GameObject parent, ChargeShopContainer shop, ShopData.ChargeType type, string icon, string captionKey, float x)
    {
        // The object's name is the enum member's own name, so renaming the member renames the tab.
        var tab = UiKit.Child(parent, type.ToString(), x, 300f);
        UiKit.Sprite(tab, ChargeShopContainer.SelectedBackgroundName, "tab_on", 0f, 0f, 296, 88, 2);
        // As built, the selected background shows and this one is hidden; switching between the
        // two is left to the shop.
        UiKit.Sprite(tab, ChargeShopContainer.UnselectedBackgroundName, "tab_off", 0f, 0f, 296, 88, 2).gameObject.SetActive(false);
        var hit = tab.AddComponent<UIHitArea>();
        // The tab object carries no widget of its own, so the clickable area is sized by hand to
        // match the 296 by 88 backgrounds.
        hit.size = new Vector2(296f, 88f);
        var button = tab.AddComponent<UIButton>();
        button.hover = Color.white;
        button.pressed = Color.white;
        // The tab itself is passed along with the click, which lets one handler serve both tabs.
        UIHelper.AddOnClickEventForUI(shop, button, nameof(ChargeShopContainer.OnSelectedMainTab), tab);
        UiKit.Sprite(tab, "Icon", icon, -96f, 2f, 48, 48, 3, sliced: false);
        var caption = UiKit.Label(tab, "Caption", string.Empty, UiKit.BodySize, 28f, 2f, 180, 44, 3);
        caption.gameObject.AddComponent<StringText>().key = captionKey;
        return tab;
    }

    private static GameObject BuildRow()
    {
        var root = new GameObject("ChargeItemContainer");
        var card = root.AddComponent<UISprite>();
        card.atlas = UiKit.Atlas;
        card.spriteName = "panel_dark";
        card.type = UISpriteType.Sliced;
        card.SetDimensions(RowWidth, RowHeight);
        card.depth = 1;
        root.AddComponent<UIHitArea>();
        // Lets a drag that starts on the row scroll the list. The buy button has its own hit area
        // over the row, so it gets the same component further down.
        root.AddComponent<UIDragScrollView>();
        var row = root.AddComponent<ChargeItemContainer>();

        row.valueIcon = UiKit.Sprite(root, "ValueIcon", ChargeItemContainer.CashIcon, -246f, 0f, 72, 72, 2, sliced: false);
        var value = UiKit.Label(root, "ValueLabel", string.Empty, UiKit.TitleSize, -106f, 0f, 180, 56, 2);
        value.alignment = TextAlignment.Left;
        row.valueLabel = value;

        // The caption and the number are children of the badge, so hiding bonusValue hides the
        // whole bonus.
        var badge = UiKit.Sprite(root, "BonusValue", "white_round", 36f, 0f, 116, 80, 2);
        badge.color = UiKit.Hex(0x7CD65A);
        row.bonusValue = badge.gameObject;
        var bonusCaption = UiKit.Label(badge.gameObject, "Caption", string.Empty, 20, 0f, 18f, 104, 28, 3, UiKit.DeepBackground);
        bonusCaption.gameObject.AddComponent<StringText>().key = "UI_Shop_Bonus";
        row.bonusLabel = UiKit.Label(badge.gameObject, "BonusLabel", string.Empty, UiKit.LabelSize, 0f, -14f, 104, 32, 3, UiKit.DeepBackground);

        var buy = UiKit.Button(root, "BuyButton", primary: true, string.Empty, 196f, 0f, 184, 88, 2, row, nameof(ChargeItemContainer.OnClickBuyItem));
        buy.gameObject.AddComponent<UIDragScrollView>();
        // Two price layouts share the button: this centred label, and an icon with a label beside
        // it. Both leave here active, and the choice is the row component's.
        row.priceInAppLabel = UiKit.Label(buy.gameObject, "PriceInAppLabel", string.Empty, UiKit.BodySize, 0f, 4f, 160, 44, 4, UiKit.DeepBackground);
        row.priceIcon = UiKit.Sprite(buy.gameObject, "PriceIcon", ChargeItemContainer.CashIcon, -56f, 4f, 44, 44, 4, sliced: false).gameObject;
        var price = UiKit.Label(buy.gameObject, "PriceCashLabel", string.Empty, UiKit.BodySize, 22f, 4f, 104, 44, 4, UiKit.DeepBackground);
        row.priceCashLabel = price;
        return root;
    }
}
