/*
 * Shows one bundle as a row of the bundle shop and passes its buy click back to the shop.
 * PackageShopContainer creates the row and calls SetItem, which stores the bundle and the
 * listener; a click then sends that bundle to the shop's OnPurchase, where pending and already
 * bought bundles are turned away.
 */
using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Lobby.Shop;

/// <summary>One bundle of the bundle shop: its picture, title, contents and store price.</summary>
public sealed class PackageItemContainer : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/PackageItemContainer";
    public const string PicturePath = "Graphics/Texture/package";

    public PackageData? packageData;
    public GameObject? eventListenerObject;
    public string listenerFuncName = string.Empty;

    public UITexture? mainTexture;
    public UILabel? packageTitleLabel;
    public UILabel? packageDescLabel;
    public UILabel? priceInAppLabel;

    public void SetItem(PackageData packageData, GameObject? eventListenerObject, string listenerFuncName)
    {
        this.packageData = packageData;
        this.eventListenerObject = eventListenerObject;
        // A null name becomes empty, so the length test in ByuItem cannot throw.
        this.listenerFuncName = listenerFuncName ?? string.Empty;
        // The index picks the picture and both texts: 3 gives "Graphics/Texture/package3",
        // "PACKAGE_TITLE_3" and "PACKAGE_DESC_3".
        var index = packageData.index.ToString(CultureInfo.InvariantCulture);
        if (mainTexture != null)
            mainTexture.mainTexture = Common.ResourceLoad<Texture2D>(PicturePath + index);
        SetText(packageTitleLabel, StringDatabase.GetString("PACKAGE_TITLE_" + index));
        SetText(packageDescLabel, StringDatabase.GetString("PACKAGE_DESC_" + index));
        // localPrice is passed as a text key, not formatted as a number.
        SetText(priceInAppLabel, StringDatabase.GetString(packageData.localPrice));
    }

    /// <summary>The bundle's buy button.</summary>
    public void OnClickBuyItem() => ByuItem();

    public void ByuItem()
    {
        // Without a listener or a method name the click does nothing.
        if (eventListenerObject != null && listenerFuncName.Length > 0)
            eventListenerObject.SendMessage(listenerFuncName, packageData);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
            label.text = text;
    }
}
