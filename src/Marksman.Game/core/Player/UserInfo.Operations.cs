using System;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Core.Player;

public sealed partial class UserInfo
{
    /// <summary>The bonus speed of the equipped bullet, plus the rifle's while it is not worn out.</summary>
    public float GetAddBulletSpeed()
    {
        var speed = GetEquipBulletDate().power;
        if (riffleDurability[currentRiffleIndex] > 0)
            speed += GetEquipRifleData().power;
        return speed;
    }

    public float GetAddReloadSpeed() => riffleDurability[currentRiffleIndex] > 0 ? GetEquipRifleData().reloadSpeed : 0f;

    public float GetZoomValue() => GetEquipScopeData().zoom;

    public float GetDecreaseWindPower() => GetEquipBulletDate().decreaseWind;

    public float GetDurability(int Index) => 0f;

    public RifleData GetEquipRifleData() => Data.GetRifleData(currentRiffleIndex);

    public ScopeData GetEquipScopeData() => Data.GetScopeData(currentScopeIndex);

    public BulletData GetEquipBulletDate() => Data.GetBulletData(currentBulletIndex);

    /// <summary>Adds (or with a negative amount takes) gold, kept between 0 and 2,147,483,647, and saves.</summary>
    public void SetUserGold(int addGold, string actionLabel)
    {
        gold = Saturated(gold, addGold);
        SaveData();
    }

    /// <summary>Adds (or takes) cash, kept between 0 and 2,147,483,647, and saves.</summary>
    public void SetUserCash(int addCash, string actionLabel)
    {
        cash = Saturated(cash, addCash);
        SaveData();
    }

    /// <summary>
    /// Grants the item and pays its gold price, or its cash price when it has no gold price, and
    /// saves. The caller has checked the player can pay; a currency never goes below 0.
    /// </summary>
    public void BuyItem(MainMenuTab mainMenuTab, int itemIndex)
    {
        ItemData priced;
        switch (mainMenuTab)
        {
            case MainMenuTab.Rifle:
                var rifle = Data.GetRifleData(itemIndex);
                riffleDurability[itemIndex] = rifle.durability;
                priced = rifle;
                break;
            case MainMenuTab.Bullet:
                var bullet = Data.GetBulletData(itemIndex);
                bulletCount[itemIndex] = bullet.count;
                priced = bullet;
                break;
            case MainMenuTab.Sights:
                priced = Data.GetScopeData(itemIndex);
                scope[itemIndex] = true;
                break;
            case MainMenuTab.Gear:
                priced = Data.GetArmData(itemIndex);
                arm[itemIndex] = true;
                break;
            case MainMenuTab.HelpItem:
                var help = Data.GetHelpItemData(itemIndex);
                switch (EnumUtil<HelpItemType>.Parse(help.prefName))
                {
                    case HelpItemType.DiableWind:
                        noWindItemCount = Saturated(noWindItemCount, help.count);
                        break;
                    case HelpItemType.Zoom:
                        zoomItemCount = Saturated(zoomItemCount, help.count);
                        break;
                }
                priced = help;
                break;
            default:
                return;
        }

        if (priced.gold > 0)
            gold = Saturated(gold, -priced.gold);
        else if (priced.dia > 0)
            cash = Saturated(cash, -priced.dia);
        // Saved whatever the price: a free grant must outlive the session as a paid one does.
        SaveData();
    }

    /// <summary>True when the player holds at least the item's price, its gold price or else its cash price.</summary>
    public bool CanPay(ItemData item) =>
        item.gold > 0 ? gold >= item.gold : item.dia <= 0 || cash >= item.dia;

    /// <summary>Adds experience unless at the top level; rises at most one level per call.</summary>
    public bool SetUserExpIsLevelUp(int addExp)
    {
        if (Data.IsMaxLevel(level))
            return false;
        var levelUp = false;
        if (expValue + addExp >= NextLevelExp())
        {
            level++;
            levelUp = true;
        }
        expValue += addExp;
        return levelUp;
    }

    private int NextLevelExp() =>
        Data.levelDatase.TryGetValue(level + 1, out var next)
            ? next.exp
            : throw new InvalidOperationException("The level table has no row for level " + (level + 1) + ".");

    /// <summary>Equips an item on the current record and saves.</summary>
    public void SetEquipItem(MainMenuTab mainMenuTab, int itemIndex)
    {
        var current = Current(this);
        switch (mainMenuTab)
        {
            case MainMenuTab.Rifle:
                current.currentRiffleIndex = itemIndex;
                break;
            case MainMenuTab.Bullet:
                current.currentBulletIndex = itemIndex;
                break;
            case MainMenuTab.Sights:
                current.currentScopeIndex = itemIndex;
                break;
            case MainMenuTab.Gear:
                current.currentArmIndex = itemIndex;
                break;
        }
        SaveData();
    }

    /// <summary>After the player's shot: the rifle wears (rifle 0 never does) and a round is used (bullet 0 never runs out).</summary>
    public void UpdateEquipItem()
    {
        var worn = false;
        if (currentRiffleIndex >= 1 && riffleDurability[currentRiffleIndex] >= 1)
        {
            riffleDurability[currentRiffleIndex] = Math.Max(0, riffleDurability[currentRiffleIndex] - GetEquipRifleData().useDurability);
            worn = true;
        }
        if (currentBulletIndex > 0 && bulletCount[currentBulletIndex] > 0)
        {
            bulletCount[currentBulletIndex]--;
            SaveData();
            return;
        }
        if (worn)
            SaveData();
    }

    /// <summary>Restores the rifle's full durability for a price the caller has checked; a currency never goes below 0.</summary>
    public void rifleRepair(RifleData rifleData, BuyType buyType, int price)
    {
        riffleDurability[rifleData.index] = rifleData.durability;
        if (buyType == BuyType.Dia)
            cash = Saturated(cash, -price);
        else if (buyType == BuyType.Gold)
            gold = Saturated(gold, -price);
        SaveData();
    }

    /// <summary>With auto repair on, repairs a worn-out equipped rifle with cash if affordable, else with gold.</summary>
    public bool autoRifleRepair()
    {
        if (!isAutoRepair || riffleDurability[currentRiffleIndex] > 0)
            return false;
        var rifle = GetEquipRifleData();
        if (rifle.durability == -1)
            return false;
        var durability = riffleDurability[currentRiffleIndex];
        var cashPrice = rifle.GetRepairPriceDia(durability);
        var goldPrice = rifle.GetRepairPriceGold(durability);
        if (cashPrice > 0 && cash >= cashPrice)
            cash -= cashPrice;
        else if (goldPrice > 0 && gold >= goldPrice)
            gold -= goldPrice;
        else
            return false;
        riffleDurability[currentRiffleIndex] = rifle.durability;
        SaveData();
        return true;
    }

    /// <summary>Equips the default bullet once the equipped one has run out.</summary>
    public bool ChangeDefaltBullet()
    {
        // The standard bullet is never out: there is nothing to fall back from.
        if (currentBulletIndex == 0 || bulletCount[currentBulletIndex] > 0)
            return false;
        currentBulletIndex = 0;
        SaveData();
        return true;
    }

    /// <summary>Stored as UTC whatever kind of time is given, so the cool-down reads back the same instant.</summary>
    public void SetShowRewardVideoTime(DateTime setDateTime) => Current(this).showRewardVideoTime = ToStoredUtc(setDateTime);

    public DateTime GetShowRewardVideoTime() => FromStored(Current(this).showRewardVideoTime);

    public void SetSaveDateTime(DateTime setDateTime) => Current(this).saveDate = ToStoredUtc(setDateTime);

    public DateTime GetSaveDateTime() => FromStored(Current(this).saveDate);

    public int GetTotalSingleModeScore()
    {
        var total = 0;
        foreach (var score in singleModeBestScore)
            total = unchecked(total + score);
        return total;
    }

    /// <summary>Adds a won stake prize to the current record's total, which stops at the largest 64-bit value.</summary>
    public void SetMultiScore(int score)
    {
        var current = Current(this);
        current.MigrateBattlePoints();
        var total = unchecked(current.battleStackPointTypeLong + score);
        current.battleStackPointTypeLong = total < 0 ? long.MaxValue : total;
        SaveData();
    }

    public long GetMultiScore() => Current(this).battleStackPointTypeLong;

    /// <summary>Developer aid: a country code matching the interface language.</summary>
    internal void OnChangeCountryCodeDebug()
    {
        var code = Common.GetSystemLanguage() switch
        {
            LanguageType.English => "US",
            LanguageType.Japanese => "JP",
            LanguageType.Chinese_Traditional => "TW",
            LanguageType.Portuguese => "PT",
            LanguageType.Spanish => "ES",
            LanguageType.Indonesian => "ID",
            _ => "KR",
        };
        countryCode = code;
        Current(this).countryCode = code;
        SaveData();
    }

    private static int Saturated(int value, int amount) => (int)Math.Clamp((long)value + amount, 0L, int.MaxValue);

    private static long ToStoredUtc(DateTime time) =>
        (time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc)).ToBinary();

    private static DateTime FromStored(long stored) => stored > 0 ? DateTime.FromBinary(stored) : DateTime.MaxValue;
}
