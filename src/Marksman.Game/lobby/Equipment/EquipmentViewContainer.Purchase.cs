using System;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.Lobby.Shop;

namespace Marksman.Game.Lobby.Equipment;

public sealed partial class EquipmentViewContainer
{
    public const string TitleKey = "UI_DialogTitleMessage";
    public const string ChargeHandler = nameof(OnCharge);
    public const string BuyHandler = nameof(BuyItem);
    public const string RepairHandler = nameof(RifleRepair);
    public const string CancelHandler = "OnCancel";
    public const string CoinHandler = nameof(UpdateUserCoin);
    public const string ChargeShopPrefabPath = ResourcePath.UIPrefabsPath + "/ChargeShopContainer";

    /// <summary>The scale of a popup opened inside the view.</summary>
    public static readonly Vector3 PopupScale = new(0.935f, 0.935f, 1f);

    /// <summary>The buy buttons and second taps: refuses during a stake match, sends a player short of money to the shop, else asks to confirm.</summary>
    public void OnBuyItem()
    {
        if (GameManager.Instance.gamePlayMode is >= GamePlayMode.Multi_1 and <= GamePlayMode.Multi_5)
        {
            Notice("UI_MultiplayingItemCanNotBuyDesc");
            return;
        }
        if (SelectedItem() is not { } item)
            return;
        if (buyItemGold == 0 && buyItemCash == 0)
        {
            if (item.gold > 0)
                buyItemGold = item.gold;
            else if (item.dia > 0)
                buyItemCash = item.dia;
        }
        if (ShortOf(buyItemGold, buyItemCash))
            return;
        var name = StringDatabase.GetString(NameKey(currentMainTab) + Index(item.index));
        PopupDialogController.Create(StringDatabase.GetString(TitleKey), StringDatabase.GetString("UI_BuyItemDesc").Replace("{0}", name, StringComparison.Ordinal),
            PopupType.MB_OKCancle, gameObject, BuyHandler, string.Empty);
    }

    /// <summary>The confirmed purchase: grants and pays (the record is saved), then the detail shows the item owned.</summary>
    public void BuyItem()
    {
        if (SelectedItem() is not { } item || nowSelectedItem == null)
            return;
        var record = Player;
        // The money may have gone since the question was asked (a purchase in another window): never grant on credit.
        if (!record.CanPay(item))
        {
            ShortOf(item.gold > 0 ? item.gold : 0, item.gold > 0 ? 0 : item.dia);
            return;
        }
        isBuyItem = true;
        var entry = nowSelectedItem;
        if (currentMainTab == MainMenuTab.HelpItem)
        {
            record.BuyItem(MainMenuTab.HelpItem, item.index);
            RefreshLobbyBar();
            OnSelectedHelpItem(entry);
        }
        else
        {
            record.BuyItem(currentMainTab, item.index);
            RefreshLobbyBar();
            OnSelectedItem(entry);
            entry.GetComponent<ItemIconContainer>()?.ResetItemIcon(currentMainTab, item.index);
        }
        UpdateUserCoin();
    }

    /// <summary>The use buttons: equips the selected item; in a match a new bullet shows on the match's display at once.</summary>
    public void SetEquipItem()
    {
        if (SelectedItem() is not { } item || currentMainTab == MainMenuTab.HelpItem)
            return;
        Player.SetEquipItem(currentMainTab, item.index);
        // Only a match has a controller; there the new bullet's rounds show at once.
        if (currentMainTab == MainMenuTab.Bullet && Common.InGmaeManager is { } match)
            match.RefreshBulletRemainCount();
        ResetMenu();
    }

    /// <summary>The repair button: nothing for a rifle that is full or cannot be repaired, the shop when short of money, else the question.</summary>
    public void OnRifleRepair()
    {
        if (rifleRepairBuyType == BuyType.Size || repairRifleData is null)
            return;
        if (Player.riffleDurability[repairRifleData.index] > 99)
            return;
        var gold = rifleRepairBuyType == BuyType.Gold ? rifleRepairPrice : 0;
        var cash = rifleRepairBuyType == BuyType.Dia ? rifleRepairPrice : 0;
        if (ShortOf(gold, cash))
            return;
        PopupDialogController.Create(StringDatabase.GetString(TitleKey), StringDatabase.GetString("UI_RifleRepairBuyDesc"),
            PopupType.MB_OKCancle, gameObject, RepairHandler, CancelHandler);
    }

    /// <summary>The confirmed repair: full durability for the price in its currency, then the notice.</summary>
    public void RifleRepair()
    {
        if (repairRifleData is null || rifleRepairBuyType == BuyType.Size)
            return;
        var record = Player;
        var held = rifleRepairBuyType == BuyType.Dia ? record.cash : record.gold;
        if (held < rifleRepairPrice)
        {
            OnRifleRepair();
            return;
        }
        record.rifleRepair(repairRifleData, rifleRepairBuyType, rifleRepairPrice);
        if (nowSelectedItem != null)
            OnSelectedItem(nowSelectedItem);
        RefreshLobbyBar();
        Notice("UI_RifleRepairBuyCompleteDesc");
        UpdateUserCoin();
    }

    /// <summary>The repair question's cancel: nothing to undo.</summary>
    public void OnCancel() { }

    /// <summary>The automatic-repair switch: a worn-out equipped rifle is then repaired when a game starts.</summary>
    public void OnAutoRepair()
    {
        var record = Player;
        record.isAutoRepair = !record.isAutoRepair;
        SetShown(autoRepairCheckBoxUp, record.isAutoRepair);
        SetShown(autoRepairButton?.transform.Find(CheckBoxName)?.gameObject, record.isAutoRepair);
        record.SaveData();
        if (nowSelectedItem != null)
            OnSelectedItem(nowSelectedItem);
    }

    /// <summary>The charge buttons, named "_Dia" or "_Gold": the currency shop on that tab, inside the view.</summary>
    public void OnChargeButton(GameObject button)
    {
        if (!EnumUtil<ShopData.ChargeType>.TryParse(button.name, out var type))
            return;
        OpenChargeShop(type);
    }

    /// <summary>The confirm of a "not enough" box: the lobby's currency shop, or in a match the shop inside the view.</summary>
    public void OnCharge()
    {
        if (MainLobbyController._instance is { } lobby)
        {
            var carrier = new GameObject(chargeTargetName.ToString());
            lobby.OnChargeButton(carrier);
            Destroy(carrier);
            return;
        }
        OpenChargeShop(chargeTargetName);
    }

    /// <summary>Toggles the busy overlay of the lobby, or in a match the match's, and tells the outcome of a cloud save.</summary>
    public void EndCloudSave(string endCloudSaveResultDesc)
    {
        SetLoding();
        Notice("UI_BuyItemCompleteDesc", " \n" + endCloudSaveResultDesc);
    }

    private void SetLoding()
    {
        if (MainLobbyController._instance is { } lobby)
            lobby.SetLoading();
        else if (Common.InGmaeManager?.loadingTopPanel is { } overlay)
            overlay.SetActive(!overlay.activeSelf);
    }

    private void OpenChargeShop(ShopData.ChargeType type)
    {
        var template = Common.ResourceLoad<GameObject>(ChargeShopPrefabPath);
        if (template is null || centerPopupAttachUI == null)
        {
            Debug.LogError("The equipment view cannot open the currency shop on its " + type + " tab: its template \"" + ChargeShopPrefabPath + "\" is missing.");
            return;
        }
        var shop = Instantiate(template, centerPopupAttachUI.transform);
        shop.transform.localScale = PopupScale;
        shop.transform.localPosition = Vector3.zero;
        // The shop closes itself and refreshes this view's coins.
        shop.GetComponent<ChargeShopContainer>()?.SetShopData(type, gameObject, nameof(UpdateUserCoin), objDestroy: true);
    }

    /// <summary>True, with the "not enough" box that leads to the shop, when the player holds less than a price.</summary>
    private bool ShortOf(int gold, int cash)
    {
        var record = Player;
        if (gold > 0 && gold > record.gold)
        {
            chargeTargetName = ShopData.ChargeType._Gold;
            AskToCharge("UI_NotEnoughGoldDesc");
            return true;
        }
        if (cash > 0 && cash > record.cash)
        {
            chargeTargetName = ShopData.ChargeType._Dia;
            AskToCharge("UI_NotEnoughCashDesc");
            return true;
        }
        return false;
    }

    private void AskToCharge(string textKey) =>
        PopupDialogController.Create(StringDatabase.GetString(TitleKey), StringDatabase.GetString(textKey), PopupType.MB_OKCancle, gameObject, ChargeHandler, string.Empty);

    private static void Notice(string textKey, string suffix = "") =>
        PopupDialogController.Create(StringDatabase.GetString(TitleKey), StringDatabase.GetString(textKey) + suffix, PopupType.MB_OK);

    /// <summary>The record of the selected entry or row, none when nothing is selected.</summary>
    private ItemData? SelectedItem()
    {
        if (nowSelectedItem == null)
            return null;
        if (currentMainTab == MainMenuTab.HelpItem)
            return nowSelectedItem.GetComponent<HelpItemContainer>()?.helpItemData;
        return nowSelectedItem.GetComponent<ItemIconContainer>()?.itemData;
    }

    private static string NameKey(MainMenuTab tab) => tab switch
    {
        MainMenuTab.Rifle => "RIFLE_",
        MainMenuTab.Bullet => "BULLET_",
        MainMenuTab.Sights => "SIGHTS_",
        MainMenuTab.Gear => "GEAR_",
        _ => "HELP_",
    };

    private static void RefreshLobbyBar() => MainLobbyController._instance?.UpdateUserInfo();
}
