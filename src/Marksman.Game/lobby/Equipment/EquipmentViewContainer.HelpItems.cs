/*
 * Fills the help-item grid and shows the details of the chosen row: description, held count, and
 * price or level limit. Opening the tab rebuilds the rows and passes the first to
 * OnSelectedHelpItem, which also handles row clicks. That method leaves nowSelectedItem,
 * buyItemGold and buyItemCash for OnBuyItem to read. After a confirmed purchase BuyItem sets
 * isBuyItem and selects the row again to refresh it.
 */
using System.Globalization;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Lobby.Equipment;

public sealed partial class EquipmentViewContainer
{
    /// <summary>The help-item tab: one row per help item, the first selected.</summary>
    public void OnSelectedHelpItemMainTab()
    {
        ClearGrid(helpItemGrid);
        var template = Common.ResourceLoad<GameObject>(HelpItemContainer.PrefabPath);
        GameObject? first = null;
        if (helpItemGrid != null && template is not null)
        {
            var table = Data.helpItemDatase;
            // The counter doubles as the item key, so the table's keys must run from 0 to Count -
            // 1 without gaps.
            for (var key = 0; key < table.Count; key++)
            {
                var row = Instantiate(template, Vector3.zero, Quaternion.identity, helpItemGrid.transform);
                row.transform.localPosition = Vector3.zero;
                row.transform.localScale = Vector3.one;
                row.name = key.ToString(CultureInfo.InvariantCulture);
                row.GetComponent<HelpItemContainer>()!.SetHelpItemData(Data.GetHelpItemData(key));
                if (row.GetComponent<UIButton>() is { } button)
                    UIHelper.AddOnClickEventForUI(this, button, nameof(OnSelectedHelpItem), row);
                if (key == 0)
                    first = row;
            }
            helpItemGrid.Reposition();
        }
        else
            Log.Error("The help-item grid cannot be filled: its grid or the row template \"" + HelpItemContainer.PrefabPath + "\" is missing.");

        // The rows are newly created, so this counts as a first tap even if an earlier row was
        // selected, and no purchase starts.
        if (first != null)
            OnSelectedHelpItem(first);
        else
        {
            // With no selection, SelectedItem returns null and OnBuyItem stops early.
            nowSelectedItem = null;
            SetShown(helpItemDescLabel != null ? helpItemDescLabel.gameObject : null, false);
            SetShown(HelpItemRemainCountLabel != null ? HelpItemRemainCountLabel.gameObject : null, false);
            SetShown(helpItemBuyButton, false);
        }
    }

    /// <summary>A help-item row: selects it; a second tap on it starts buying it.</summary>
    public void OnSelectedHelpItem(GameObject selectedItem)
    {
        if (selectedItem == null || selectedItem.GetComponent<HelpItemContainer>() is not { helpItemData: { } item })
            return;
        // Hiding comes before showing: when the same row is tapped again, the reverse order would
        // leave its line hidden.
        SetShown(nowSelectedItem?.transform.Find(SelectedLineName)?.gameObject, false);
        SetShown(selectedItem.transform.Find(SelectedLineName)?.gameObject, true);

        var record = Player;
        // BuyItem re-enters here with isBuyItem true, which skips a second question; the else
        // branch then clears the flag so the next tap can buy again.
        if (selectedItem == nowSelectedItem && !isBuyItem)
        {
            if (record.level >= item.limitLevel)
                OnBuyItem();
        }
        else
            isBuyItem = false;

        nowSelectedItem = selectedItem;
        SetShown(helpItemDescLabel != null ? helpItemDescLabel.gameObject : null, true);
        SetText(helpItemDescLabel, StringDatabase.GetString("HELP_DESC_" + Index(item.index)));
        // Other kinds give null, which hides the count label, while a held count of zero is still
        // shown.
        var remain = HelpItemContainer.Kind(item) switch
        {
            HelpItemType.DiableWind => record.noWindItemCount,
            HelpItemType.Zoom => record.zoomItemCount,
            _ => (int?)null,
        };
        SetShown(HelpItemRemainCountLabel != null ? HelpItemRemainCountLabel.gameObject : null, remain is not null);
        if (remain is { } count)
            SetText(HelpItemRemainCountLabel, ZelkUtil.FormatComma(count));

        var button = helpItemBuyButton;
        SetShown(button, true);
        var limit = button?.transform.Find(LimitedLabelName)?.GetComponent<UILabel>();
        if (record.level < item.limitLevel)
        {
            if (limit != null)
            {
                limit.gameObject.SetActive(true);
                limit.text = EquipmentText.Level(item.limitLevel);
            }
            SetEnabled(button, false);
            return;
        }
        SetShown(limit != null ? limit.gameObject : null, false);
        // A nonzero gold price wins: gold 500 gives buyItemGold 500 and buyItemCash 0; gold 0 with
        // dia 20 gives 0 and 20.
        var gold = item.gold != 0;
        SetText(button?.transform.Find(ItemValueLabelName)?.GetComponent<UILabel>(), ZelkUtil.FormatComma(gold ? item.gold : item.dia));
        if (button?.transform.Find(ItemValueIconPath)?.GetComponent<UISprite>() is { } icon)
            icon.spriteName = gold ? GoldIcon : CashIcon;
        // Both amounts are overwritten because ShortOf checks each, and one left from another row
        // would be tested too.
        buyItemGold = gold ? item.gold : 0;
        buyItemCash = gold ? 0 : item.dia;
        SetEnabled(button, true);
    }
}
