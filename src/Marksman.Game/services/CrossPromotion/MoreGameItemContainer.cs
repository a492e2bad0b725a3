/*
 * Shows one promoted game as an entry and opens its store page on a tap. SetItem must run first:
 * it takes the shared back and button pictures from MoreGameManager and the game's own picture
 * from the package, which OnClickItem later reads for the link.
 */
using System;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Platform;

namespace Marksman.Game.Services.CrossPromotion;

/// <summary>One promoted game of the more-games window; a tap opens its store page.</summary>
public sealed class MoreGameItemContainer : MonoBehaviour
{
    public const string MarketDetails = "market://details?id=";

    public UITexture? backBGTexture;
    public UITexture? ItemBGTexture;
    public UITexture? GotItTexture;
    public GameObject? gotItButton;
    public MoreGamePackage? moreGamePackage;
    public GameObject? eventListenerObject;
    public string listenerFuncName = string.Empty;

    /// <summary>
    /// Widgets that are not assigned are skipped. Pictures are taken as they stand at this moment,
    /// so one that finishes loading later does not appear until SetItem runs again.
    /// </summary>
    public void SetItem(MoreGamePackage package, GameObject? listener, string handler)
    {
        var manager = MoreGameManager.Instance;
        if (backBGTexture != null)
            backBGTexture.mainTexture = manager.itemBackBGTexture;
        if (ItemBGTexture != null)
            ItemBGTexture.mainTexture = package.itemBGTexture;
        if (GotItTexture != null)
            GotItTexture.mainTexture = manager.gotItTexture;
        moreGamePackage = package;
        eventListenerObject = listener;
        listenerFuncName = handler;
    }

    /// <summary>Opens the store's page of the entry's game; an entry without a package opens nothing.</summary>
    public void OnClickItem()
    {
        if (moreGamePackage is null || string.IsNullOrEmpty(moreGamePackage.aosPackage))
            return;
        // Escaping keeps characters such as & or a space in the package name from altering the
        // link.
        PlatformServices.Device.OpenUrl(MarketDetails + Uri.EscapeDataString(moreGamePackage.aosPackage));
    }
}
