/*
 * Fills one row of the currency shop from a ShopData and reports a press of its buy button.
 * SetItem must run first, as it stores the pack and the listener that ByuItem later messages by
 * name. The row takes no payment itself; the listener receives the pack and handles the purchase.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Lobby.Shop;

/// <summary>One pack of the currency shop: its amount with the currency's icon, its bonus badge and its price, cash or the store's.</summary>
public sealed class ChargeItemContainer : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/ChargeItemContainer";
    public const string GoldIcon = "jinbi";
    public const string CashIcon = "zuanshi";

    public ShopData? shopData;
    public GameObject? eventListenerObject;
    public string listenerFuncName = string.Empty;

    public GameObject? bonusValue;
    public UILabel? bonusLabel;
    public UISprite? valueIcon;
    public UILabel? valueLabel;
    public GameObject? priceIcon;
    public UILabel? priceCashLabel;
    public UILabel? priceInAppLabel;

    public void SetItem(ShopData shopData, GameObject? eventListenerObject, string listenerFuncName)
    {
        this.shopData = shopData;
        this.eventListenerObject = eventListenerObject;
        // A null name becomes empty, which ByuItem's length check then treats as no handler.
        this.listenerFuncName = listenerFuncName ?? string.Empty;
        // With a totalValue of 5000 the value label shows 500 for either currency, though a gold
        // pack grants 500 and a cash pack 5000.
        var amounts = ChargePackAmounts.Of(shopData);
        // The badge depends on bonus but its number comes from bonusValue: a bonus of 10 with a
        // bonusValue of 50 shows 50.
        SetShown(bonusValue, shopData.bonus > 0);
        if (shopData.bonus > 0)
            SetText(bonusLabel, ZelkUtil.FormatComma(amounts.BonusShown));
        // Gold packs are priced in cash, with the icon and a formatted number. Any other type
        // shows the store's price, whose text is looked up with localPrice as the key.
        var gold = shopData.type == ShopData.ChargeType._Gold;
        if (valueIcon != null)
            valueIcon.spriteName = gold ? GoldIcon : CashIcon;
        SetShown(priceIcon, gold);
        SetShown(priceCashLabel != null ? priceCashLabel.gameObject : null, gold);
        SetShown(priceInAppLabel != null ? priceInAppLabel.gameObject : null, !gold);
        if (gold)
            SetText(priceCashLabel, ZelkUtil.FormatComma(shopData.price));
        else
            SetText(priceInAppLabel, StringDatabase.GetString(shopData.localPrice));
        SetText(valueLabel, ZelkUtil.FormatComma(amounts.ValueShown));
    }

    /// <summary>The row's buy button.</summary>
    public void OnClickBuyItem() => ByuItem();

    public void ByuItem()
    {
        Debug.Log("购买金币方法名：" + listenerFuncName);
        if (eventListenerObject != null && listenerFuncName.Length > 0)
            eventListenerObject.SendMessage(listenerFuncName, shopData);
    }

    /// <summary>Reopens the row's shop on its cash tab, with the shop's own closing behaviour.</summary>
    public void OnCashCharge()
    {
        if (eventListenerObject == null || eventListenerObject.GetComponent<ChargeShopContainer>() is not { } shop)
            return;
        // Handing the shop its own listener, handler name and objDestroy back changes just the
        // tab.
        shop.SetShopData(ShopData.ChargeType._Dia, shop.eventListenerObject, shop.listenerFuncName, shop.objDestroy);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
            label.text = text;
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }
}
