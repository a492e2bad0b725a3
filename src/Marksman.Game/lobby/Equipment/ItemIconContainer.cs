/*
 * Draws one grid entry from an ItemData record, the player's level and two flags. SetItemIcon
 * stores the record and does the drawing with the flags its caller gives. ResetItemIcon looks the
 * flags up in the player's record through EquipmentCatalog and draws the stored item again, so it
 * needs itemData to be set first.
 */
using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby.Equipment;

/// <summary>
/// One entry of the equipment grid: the item's picture, its price or "owned" mark, its level lock
/// and the equipped marker. The entry's object is named with the item's index, which the view reads back.
/// </summary>
public sealed class ItemIconContainer : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/ItemIconContainer";
    public const string SelectedLineName = "SelectedLine";
    public const string PriceIconName = "Icon";
    public const string GoldIcon = "coin";
    public const string CashIcon = "cash";

    public ItemData? itemData;
    public GameObject? selectedLine;
    public GameObject? equipmentBG;
    public UITexture? itemIconSprite;
    public UISprite? kindOfBuySprite;
    public UILabel? priceLabel;
    public GameObject? ownedLabel;
    public UILabel? limitedLevelLabel;

    /// <summary>
    /// Leaves selectedLine as it was, so a refill keeps the current selection mark.
    /// </summary>
    public void SetItemIcon(ItemData itemData, bool isOwned, bool isEquipment)
    {
        this.itemData = itemData;
        gameObject.name = itemData.index.ToString(CultureInfo.InvariantCulture);
        if (itemIconSprite != null)
            itemIconSprite.mainTexture = ItemIcons.Load(itemData.prefName);
        var level = Common.mainUserInfo?.level ?? 0;
        // The level lock outranks ownership: at level 3 with a limit of 5, even an owned item
        // shows only the required level.
        if (level < itemData.limitLevel)
        {
            Show(ownedLabel, false);
            Show(priceLabel != null ? priceLabel.gameObject : null, false);
            if (limitedLevelLabel != null)
            {
                // The unlocked branch hides this label, so it has to be switched back on here.
                limitedLevelLabel.gameObject.SetActive(true);
                limitedLevelLabel.text = EquipmentText.Level(itemData.limitLevel);
            }
        }
        else
        {
            Show(ownedLabel, isOwned);
            Show(priceLabel != null ? priceLabel.gameObject : null, !isOwned);
            Show(limitedLevelLabel != null ? limitedLevelLabel.gameObject : null, false);
            if (!isOwned && priceLabel != null)
            {
                // Gold is used unless it is 0: gold 1200 with dia 5 shows 1200 and the coin.
                var gold = itemData.gold != 0;
                priceLabel.text = EquipmentText.Price(gold ? itemData.gold : itemData.dia);
                priceLabel.color = gold ? ItemIcons.GoldText : ItemIcons.CashText;
                // The icon is looked up by name under the price label; without it, only the text
                // and colour change.
                if (priceLabel.transform.Find(PriceIconName)?.GetComponent<UISprite>() is { } icon)
                    icon.spriteName = gold ? GoldIcon : CashIcon;
            }
        }
        // Set outside the lock check, so an equipped item keeps its marker even while locked.
        Show(equipmentBG, isEquipment);
    }

    /// <summary>Refills the entry from its record, owned and equipped read from the player's record.</summary>
    public void ResetItemIcon(MainMenuTab mainMenuTab, int itemIndex)
    {
        if (itemData is null || Common.mainUserInfo is not { } record)
            return;
        // The index serves only the two lookups, while the picture and price come from the stored
        // record, so both must mean the same item.
        SetItemIcon(itemData, EquipmentCatalog.IsOwned(record, mainMenuTab, itemIndex), EquipmentCatalog.IsEquipped(record, mainMenuTab, itemIndex));
    }

    private static void Show(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }
}
