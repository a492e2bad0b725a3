/*
 * Fills one row from a HelpItemData record. SetHelpItemData keeps the record and clears the
 * selection line and both kind pictures first, so a row can be refilled without traces of its last
 * item. It then sets the lock, count and price, and asks Kind which picture to turn on. Widgets
 * that are not assigned are skipped.
 */
using System;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Lobby.Equipment;

/// <summary>One row of the help-item grid: the item's picture, how many one purchase gives, its price and its level lock.</summary>
public sealed class HelpItemContainer : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/HelpItemContainer";
    public const string GoldIcon = "jinbi";
    public const string CashIcon = "zuanshi";

    public HelpItemData? helpItemData;
    public GameObject? limitedBG;
    public GameObject? selectedLine;
    public UILabel? priceLabel;
    public UILabel? itemCountLabel;
    public UILabel? limitedLevelLabel;
    public UISprite? priceIcon;
    public GameObject? diableWindItem;
    public GameObject? zoomItem;

    public void SetHelpItemData(HelpItemData helpItemData)
    {
        this.helpItemData = helpItemData;
        Show(selectedLine, false);
        Show(diableWindItem, false);
        Show(zoomItem, false);
        // With no player record the level counts as 0, so a limit of 1 or more shows as locked; a
        // level equal to the limit unlocks.
        var locked = (Common.mainUserInfo?.level ?? 0) < helpItemData.limitLevel;
        Show(limitedBG, locked);
        if (locked && limitedLevelLabel != null)
            limitedLevelLabel.text = EquipmentText.Level(helpItemData.limitLevel);
        if (itemCountLabel != null)
            itemCountLabel.text = ZelkUtil.FormatComma(helpItemData.count);

        // Gold wins when both prices are set: gold 500 with dia 3 shows 500 and the gold icon.
        var gold = helpItemData.gold > 0;
        var price = gold ? helpItemData.gold : helpItemData.dia;
        if (price > 0)
        {
            if (priceIcon != null)
            {
                // A free item shown earlier may have hidden the icon, so it is turned on again.
                priceIcon.gameObject.SetActive(true);
                // Each price shows its own currency: the coin for gold, the diamond for cash.
                priceIcon.spriteName = gold ? GoldIcon : CashIcon;
            }
        }
        else
        {
            // With neither price above 0 the icon goes and the number is held at 0, in the cash
            // colour.
            Show(priceIcon != null ? priceIcon.gameObject : null, false);
            price = 0;
        }
        if (priceLabel != null)
        {
            priceLabel.text = ZelkUtil.FormatComma(price);
            priceLabel.color = gold ? ItemIcons.GoldText : ItemIcons.CashText;
        }

        // A null kind matches no case, which leaves both pictures hidden.
        switch (Kind(helpItemData))
        {
            case HelpItemType.DiableWind:
                Show(diableWindItem, true);
                break;
            case HelpItemType.Zoom:
                Show(zoomItem, true);
                break;
        }
    }

    /// <summary>The kind the row's model name gives, or none for a name that is no kind.</summary>
    public static HelpItemType? Kind(HelpItemData item) =>
        Array.IndexOf(Enum.GetNames<HelpItemType>(), item.prefName) >= 0 ? Enum.Parse<HelpItemType>(item.prefName) : null;

    private static void Show(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }
}
