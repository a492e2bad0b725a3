/*
 * Fills the detail side of the equipment view for one selected item: its name, ability marks,
 * model, and the use, buy and repair buttons. OnSelectedItem is the way in: it clears the pending
 * price and repair quote, then the current tab leads to ShowRifle or SetModelViewInfoWithOutRifle,
 * which both finish by replacing the model. The price drawn on a buy button is also kept in
 * buyItemGold or buyItemCash, and a repair's in rifleRepairPrice with its currency, so labels and
 * fields have to change together. The tab steps only switch ability marks on, so marks are hidden
 * before them and their background is decided after them.
 */
using System.Globalization;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Lobby.Equipment;

public sealed partial class EquipmentViewContainer
{
    /// <summary>
    /// The label, icon and check box names are looked up with Find under a button or mark. A name
    /// that matches no child is skipped by the null checks, so a wrong one shows up as a label that
    /// never changes, not as an exception.
    /// </summary>
    public const string LimitedLabelName = "LimitedLabel";
    public const string ItemValueLabelName = "ItemValueLabel";
    public const string ItemValueIconPath = "ItemValueLabel/Icon";
    public const string DurabilityLabelName = "DurabilityLabel";
    public const string RepairValueName = "Value";
    public const string RepairFreeValueName = "FreeValue";
    /// <summary>
    /// The icon is a child of "Value", the object SetRepairValue hides when a repair is free.
    /// </summary>
    public const string RepairIconPath = "Value/UpBG";
    public const string CheckBoxName = "CheckBoxUpBG";
    public const string MarkValueName = "Value";
    public const string UpDiffName = "UPDiffLabel";
    public const string DownDiffName = "DownDiffLabel";
    public const string GoldIcon = "jinbi";
    public const string CashIcon = "zuanshi";
    public const string UseSprite = "7_btn";
    public const string EquippedSprite = "7_btn_2";
    /// <summary>
    /// Model folders are joined directly with an item's prefName, so the closing slash is part of
    /// the value.
    /// </summary>
    public const string RifleModelFolder = "Prefabs/Rifle/";
    public const string BulletModelFolder = "Prefabs/Bullet/";
    public const string ScopeModelFolder = "Prefabs/Scope/";
    public const string GearModelFolder = "Prefabs/Arm/";
    public const string GearModelClip = "Store";
    public const string BulletWindArrowPath = "BulletResourcePoint/windArrow";

    /// <summary>Durability at full; the label runs from black at 0 to this at 100.</summary>
    public static readonly Color FullDurability = new(0x7C / 255f, 0xD6 / 255f, 0x5A / 255f, 1f);

    /// <summary>A grid entry, an arrow or a rebuild selects an item; a second tap on an item for sale starts buying it.</summary>
    public void OnSelectedItem(GameObject selectedItem)
    {
        Log.Info("selectedItem.name;=====" + (selectedItem != null ? selectedItem.name : string.Empty));
        buyItemGold = 0;
        buyItemCash = 0;
        // Cleared before the selection is examined, so neither the early return nor a tab without
        // repairs keeps the last rifle's quote. Size with a price of 0 is also what
        // ShowEmptyDetail leaves.
        rifleRepairBuyType = BuyType.Size;
        rifleRepairPrice = 0;
        // An entry without an icon container, or one whose itemData is null, counts as no
        // selection.
        if (selectedItem == null || selectedItem.GetComponent<ItemIconContainer>() is not { itemData: { } item })
        {
            ShowEmptyDetail();
            return;
        }
        // The old line goes off before the new one comes on; in the other order, a second tap on
        // the same entry would end with its line hidden.
        SetShown(nowSelectedItem?.transform.Find(SelectedLineName)?.gameObject, false);
        SetShown(selectedItem.transform.Find(SelectedLineName)?.gameObject, true);

        var record = Player;
        var owned = EquipmentCatalog.IsOwned(record, currentMainTab, item.index);
        // This compares with the previous selection, so it has to run before nowSelectedItem is
        // replaced below. While isBuyItem is set, selecting the same entry again does not buy: it
        // only clears the flag and redraws.
        if (selectedItem == nowSelectedItem && !isBuyItem)
        {
            // Item 0, owned items and items above the player's level are not bought by a second
            // tap. With a limitLevel of 5, a player at level 4 only gets the detail redrawn.
            if (item.index >= 1 && !owned && record.level >= item.limitLevel)
                OnBuyItem();
        }
        else
            isBuyItem = false;

        nowSelectedItem = selectedItem;
        // ShowMark leaves a mark alone when its value is 0, so without this a mark of the
        // previously selected item would stay on show.
        HideAbilityMarks();
        SetShown(abilityBG, false);
        SetShown(bulletRemainCountLabel != null ? bulletRemainCountLabel.gameObject : null, false);

        // The equipped item of the same tab is what the marks compare with. When it is itself
        // selected, each difference is 0 and neither difference label shows.
        var equippedIndex = EquipmentCatalog.EquippedIndex(record, currentMainTab);
        switch (currentMainTab)
        {
            case MainMenuTab.Rifle:
                // The casts in this switch need the entry's item to come from the current tab's
                // table; an item of another type throws here.
                ShowRifle((RifleData)item, owned, Data.GetRifleData(equippedIndex));
                break;
            case MainMenuTab.Bullet:
                var bullet = (BulletData)item;
                var equippedBullet = Data.GetBulletData(equippedIndex);
                // Values left out, such as reload here, stay 0, and their marks stay hidden.
                SetModelViewInfoWithOutRifle(MainMenuTab.Bullet, item, owned, equippedIndex == item.index,
                    power: bullet.power, subWind: bullet.decreaseWind, curr_power: equippedBullet.power, curr_subWind: equippedBullet.decreaseWind);
                ShowBulletCount(item.index, record.bulletCount[item.index]);
                break;
            case MainMenuTab.Sights:
                SetModelViewInfoWithOutRifle(MainMenuTab.Sights, item, owned, equippedIndex == item.index,
                    zoom: ((ScopeData)item).zoom, curr_zoom: Data.GetScopeData(equippedIndex).zoom);
                break;
            case MainMenuTab.Gear:
                var arm = (ArmData)item;
                var equippedArm = Data.GetArmData(equippedIndex);
                SetModelViewInfoWithOutRifle(MainMenuTab.Gear, item, owned, equippedIndex == item.index,
                    winBonus: arm.winBonus, loseBonus: arm.loseBonus, curr_winBonus: equippedArm.winBonus, curr_loseBonus: equippedArm.loseBonus);
                break;
        }
        // Has to follow the switch: the background shows only if the selected item switched on at
        // least one mark.
        SetShown(abilityBG, AnyMarkShown());
    }

    /// <summary>The detail of a bullet, a sight or a gear item; values not given are 0.</summary>
    public void SetModelViewInfoWithOutRifle(MainMenuTab itemType, ItemData itemData, bool isHaveItem, bool isEquip,
        float power = 0f, float reload = 0f, float subWind = 0f, float zoom = 0f, float winBonus = 0f, float loseBonus = 0f,
        float curr_power = 0f, float curr_reload = 0f, float curr_subWind = 0f, float curr_zoom = 0f, float curr_winBonus = 0f, float curr_loseBonus = 0f)
    {
        // Gear is the default arm, so a tab other than Bullet or Sights gets the gear sound, name
        // key, folder and anchor.
        var (sound, key, folder, anchor) = itemType switch
        {
            MainMenuTab.Bullet => ("std_use_bullet", "BULLET_", BulletModelFolder, bulletViewModelPoint),
            MainMenuTab.Sights => ("std_use_scope", "SIGHTS_", ScopeModelFolder, scopeViewModelPoint),
            _ => ("std_use_arm", "GEAR_", GearModelFolder, gearViewModelPoint),
        };
        SoundManager.Instance.PlaySFX(sound);
        SetText(itemBigName, StringDatabase.GetString(key + Index(itemData.index)));
        // ShowBuyButton sets these again further down; on the use-button path they stay 0, as
        // there is nothing to buy.
        buyItemGold = 0;
        buyItemCash = 0;
        ShowMark(abilityPowerMark, power, curr_power);
        ShowMark(abilityReloadSpeedMark, reload, curr_reload);
        ShowMark(abilitySubWindMark, subWind, curr_subWind);
        ShowMark(abilityZoomInMark, zoom, curr_zoom);
        ShowMark(abilityWinBonusMark, winBonus, curr_winBonus);
        ShowMark(abilityLoseBonusMark, loseBonus, curr_loseBonus);
        // The grid is laid out once the marks are switched on, so that it works from the final
        // set.
        abilityGrid?.Reposition();

        var level = Player.level;
        // Owning an item is not enough: below its limitLevel it still gets the buy button, which
        // ShowBuyButton then disables and labels with the level needed.
        if (isHaveItem && level >= itemData.limitLevel)
        {
            SetShown(defaultBuyButton, false);
            SetShown(defaultUseButton, true);
            ShowUseButton(defaultUseButton, isEquip);
        }
        else
        {
            SetShown(defaultBuyButton, true);
            SetShown(defaultUseButton, false);
            ShowBuyButton(defaultBuyButton, itemData, level);
        }
        ResetViewModel(itemType, folder + itemData.prefName, anchor);
    }

    /// <summary>Replaces the model on show by the one at <paramref name="path"/>, under <paramref name="parentPoint"/>, and starts its anchor's turn.</summary>
    public void ResetViewModel(MainMenuTab itemType, string path, Transform? parentPoint)
    {
        if (nowModelInView != null)
            Destroy(nowModelInView);
        // Nulled at once, because the two returns below would otherwise leave the field pointing
        // at a destroyed model.
        nowModelInView = null;
        if (parentPoint == null)
            return;
        var template = Common.ResourceLoad<GameObject>(path);
        if (template is null)
        {
            Log.Warning("The equipment view has no model at \"" + path + "\".");
            return;
        }
        // A bullet shows without its wind arrow; gear turns on itself in its "Store" animation.
        nowModelInView = ItemModelStage.Place(template, parentPoint, itemType == MainMenuTab.Bullet ? BulletWindArrowPath : null, itemType == MainMenuTab.Gear);
        // The tab's enum name is passed on as text, so renaming a MainMenuTab member changes what
        // PlayTurn receives.
        ItemModelStage.PlayTurn(parentPoint, itemType.ToString());
        if (itemType == MainMenuTab.Gear && nowModelInView.GetComponent<Marksman.Engine.Animation.Animation>() is { } clip)
            clip.Play(GearModelClip);
    }

    private void ShowRifle(RifleData rifle, bool owned, RifleData equipped)
    {
        SoundManager.Instance.PlaySFX("std_use_rifle");
        SetText(itemBigName, StringDatabase.GetString("RIFLE_" + Index(rifle.index)));
        ShowMark(abilityPowerMark, rifle.power, equipped.power);
        ShowMark(abilityReloadSpeedMark, rifle.reloadSpeed, equipped.reloadSpeed);
        abilityGrid?.Reposition();

        // These are the values for a rifle that cannot be used yet: no check mark, 100% and a
        // price of "0". The owned branch below overwrites them.
        SetShown(autoRepairButton?.transform.Find(CheckBoxName)?.gameObject, false);
        SetRepairDurability(100, FullDurability);
        SetRepairValue(shown: true, "0");
        repairRifleData = rifle;
        rifleRepairBuyType = RepairQuote.Currency(rifle);
        // A repair shows the coin or the diamond of the currency it is paid in.
        if (repairButton?.transform.Find(RepairIconPath)?.GetComponent<UISprite>() is { } icon)
            icon.spriteName = rifleRepairBuyType == BuyType.Dia ? CashIcon : GoldIcon;

        var record = Player;
        var level = record.level;
        if (!owned || level < rifle.limitLevel)
        {
            SetShown(rifleBuyButton, true);
            SetShown(rifleUseButton, false);
            SetEnabled(repairButton, false);
            SetEnabled(autoRepairButton, false);
            ShowBuyButton(rifleBuyButton, rifle, level);
        }
        else
        {
            SetShown(rifleUseButton, true);
            SetShown(rifleBuyButton, false);
            SetEnabled(autoRepairButton, true);
            // Repairing by hand is disabled while automatic repair is on.
            SetEnabled(repairButton, !record.isAutoRepair);
            var durability = record.riffleDurability[rifle.index];
            // The colour follows the durability: at 50 it is halfway, about (62, 107, 45) of 255.
            SetRepairDurability(durability, Color.Lerp(Color.black, FullDurability, durability / 100f));
            SetShown(autoRepairButton?.transform.Find(CheckBoxName)?.gameObject, record.isAutoRepair);
            ShowUseButton(rifleUseButton, record.currentRiffleIndex == rifle.index);
            rifleRepairPrice = RepairQuote.Price(rifle, durability, rifleRepairBuyType);
            // NeverWears is a marker, not an amount, and must be tested before the price is
            // formatted. Such a rifle shows the free label and 100% whatever its record holds,
            // with both repair buttons disabled. The marker stays in rifleRepairPrice, so code
            // reading that field has to expect it.
            if (rifleRepairPrice == RepairQuote.NeverWears)
            {
                SetEnabled(autoRepairButton, false);
                SetEnabled(repairButton, false);
                SetRepairValue(shown: false, StringDatabase.GetString("UI_Free"));
                SetRepairDurability(100, FullDurability);
            }
            else
                SetRepairValue(shown: true, ZelkUtil.FormatComma(rifleRepairPrice));
        }
        SetShown(autoRepairCheckBoxUp, owned && record.isAutoRepair);
        ResetViewModel(MainMenuTab.Rifle, RifleModelFolder + rifle.prefName, rifleViewModelPoint);
    }

    private void ShowBulletCount(int index, int count)
    {
        if (bulletRemainCountLabel == null)
            return;
        // Bullet 0 is free, so its count is ignored. Others show their rounds, 25 as "x25", and no
        // label at all when none are left.
        if (index == 0)
        {
            bulletRemainCountLabel.gameObject.SetActive(true);
            bulletRemainCountLabel.text = StringDatabase.GetString("UI_Free");
        }
        else if (count >= 1)
        {
            bulletRemainCountLabel.gameObject.SetActive(true);
            bulletRemainCountLabel.text = EquipmentText.Rounds(count);
        }
        else
            bulletRemainCountLabel.gameObject.SetActive(false);
    }

    /// <summary>The buy button of an item not owned or locked: its level lock, its price in the currency it is sold for.</summary>
    private void ShowBuyButton(GameObject? button, ItemData item, int level)
    {
        if (button == null)
            return;
        var locked = level < item.limitLevel;
        if (button.transform.Find(LimitedLabelName)?.GetComponent<UILabel>() is { } limit)
        {
            limit.gameObject.SetActive(locked);
            limit.text = EquipmentText.Level(item.limitLevel);
        }
        // Gold wins when an item has both prices: gold 500 and dia 20 shows 500 with the gold icon
        // and sets buyItemGold to 500 and buyItemCash to 0. At most one of the two fields is ever
        // non-zero after this.
        var gold = item.gold != 0;
        SetText(button.transform.Find(ItemValueLabelName)?.GetComponent<UILabel>(), EquipmentText.Price(gold ? item.gold : item.dia));
        if (button.transform.Find(ItemValueIconPath)?.GetComponent<UISprite>() is { } icon)
            icon.spriteName = gold ? GoldIcon : CashIcon;
        buyItemGold = gold ? item.gold : 0;
        buyItemCash = gold ? 0 : item.dia;
        SetEnabled(button, !locked);
    }

    private static void ShowUseButton(GameObject? button, bool equipped)
    {
        if (button == null)
            return;
        // The equipped item's button stays visible but cannot be pressed; its text and sprite say
        // why.
        SetEnabled(button, !equipped);
        SetText(button.GetComponentInChildren<UILabel>(), StringDatabase.GetString(equipped ? "UI_Equipped" : "UI_Use"));
        if (button.GetComponent<UIButton>() is { } ui)
            ui.normalSprite = equipped ? EquippedSprite : UseSprite;
    }

    /// <summary>Shows an ability mark when the value is above 0, with its difference to the equipped item.</summary>
    private static void ShowMark(GameObject? mark, float value, float equippedValue)
    {
        // Returning here does not hide the mark, so callers must have hidden it beforehand.
        if (mark == null || value <= 0f)
            return;
        mark.SetActive(true);
        SetText(mark.transform.Find(MarkValueName)?.GetComponent<UILabel>(), EquipmentText.Ability(value));
        // Equipped minus selected: 0.15 against an equipped 0.10 gives about −0.05, so the mark
        // reads "+15%" and the up label "5%".
        ResetDiffDataValue(mark, equippedValue - value);
    }

    /// <summary>Above 0 the selected item is weaker ("DownDiffLabel"), below 0 stronger ("UPDiffLabel"), at 0 neither shows.</summary>
    public static void ResetDiffDataValue(GameObject? markObject, float diffValue)
    {
        if (markObject == null)
            return;
        var up = markObject.transform.Find(UpDiffName);
        var down = markObject.transform.Find(DownDiffName);
        SetShown(up?.gameObject, diffValue < 0f);
        SetShown(down?.gameObject, diffValue > 0f);
        var shown = diffValue > 0f ? down : diffValue < 0f ? up : null;
        // The label may sit on the difference object itself or on one of its children. The sign is
        // dropped in the text, since the choice of object already tells the direction.
        if (shown != null)
            SetText(shown.GetComponent<UILabel>() ?? shown.GetComponentInChildren<UILabel>(), EquipmentText.Difference(diffValue));
    }

    /// <summary>What an empty sub tab shows: no name, no abilities, no model and no buttons to press.</summary>
    private void ShowEmptyDetail()
    {
        // With no selection remembered, the next tap on an entry counts as a first tap and cannot
        // buy.
        nowSelectedItem = null;
        repairRifleData = null;
        buyItemGold = 0;
        buyItemCash = 0;
        rifleRepairBuyType = BuyType.Size;
        rifleRepairPrice = 0;
        SetText(itemBigName, string.Empty);
        HideAbilityMarks();
        SetShown(abilityBG, false);
        SetShown(bulletRemainCountLabel != null ? bulletRemainCountLabel.gameObject : null, false);
        foreach (var button in new[] { rifleUseButton, rifleBuyButton, repairButton, autoRepairButton, defaultUseButton, defaultBuyButton })
            SetShown(button, false);
        SetShown(autoRepairCheckBoxUp, false);
        if (nowModelInView != null)
            Destroy(nowModelInView);
        nowModelInView = null;
    }

    private void HideAbilityMarks()
    {
        foreach (var mark in Marks())
            SetShown(mark, false);
    }

    private bool AnyMarkShown()
    {
        foreach (var mark in Marks())
        {
            // Reads the mark's own flag, not its state in the hierarchy, because OnSelectedItem
            // has abilityBG hidden when it asks.
            if (mark != null && mark.activeSelf)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Both hiding and the background check go through this list, so a new mark has to be added
    /// here as well. Entries may be null.
    /// </summary>
    private GameObject?[] Marks() =>
        [abilityPowerMark, abilityReloadSpeedMark, abilitySubWindMark, abilityZoomInMark, abilityWinBonusMark, abilityLoseBonusMark];

    private void SetRepairDurability(int durability, Color color)
    {
        if (repairButton?.transform.Find(DurabilityLabelName)?.GetComponent<UILabel>() is not { } label)
            return;
        label.text = durability.ToString(CultureInfo.InvariantCulture) + "%";
        label.color = color;
    }

    /// <summary>
    /// Exactly one of the two value objects is meant to show, and the text goes to that one.
    /// </summary>
    private void SetRepairValue(bool shown, string text)
    {
        var value = repairButton?.transform.Find(RepairValueName);
        var free = repairButton?.transform.Find(RepairFreeValueName);
        SetShown(value?.gameObject, shown);
        SetShown(free?.gameObject, !shown);
        SetText((shown ? value : free)?.GetComponent<UILabel>(), text);
    }

    /// <summary>
    /// Changes only whether the button can be pressed; whether it is visible is up to SetShown.
    /// </summary>
    private static void SetEnabled(GameObject? button, bool enabled)
    {
        if (button != null && button.GetComponent<UIButton>() is { } ui)
            ui.isEnabled = enabled;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
            label.text = text;
    }

    /// <summary>
    /// The invariant culture keeps the string keys, such as "BULLET_3", the same under any device
    /// language.
    /// </summary>
    private static string Index(int index) => index.ToString(CultureInfo.InvariantCulture);
}
