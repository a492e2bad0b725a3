using System;
using System.Globalization;
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Core.Player;

public sealed partial class UserInfo
{
    public const string SaveKey = "Userinfo";

    /// <summary>Unreadable stored records are kept under this prefix and a number, in the plain store.</summary>
    internal const string KeptAsidePrefix = "Userinfo_unreadable_";

    private const long UnsignedRange = 4294967296L;

    // The record's bytes are laid out here on every save; kept so that a save allocates nothing.
    private static readonly NrbfRecordWriter RecordWriter = new();

    /// <summary>Serialises the current record and stores it through the cipher layer (the same text as the Base64 of its serialised bytes).</summary>
    public void SaveData()
    {
        lock (RecordWriter)
            SecurityPlayerPrefs.SetBase64Of(SaveKey, Current(this).WriteNrbf(RecordWriter));
        Log.Info("Save complete. (userinfo)");
    }

    /// <summary>
    /// Makes the stored record the current one, or sets this record up as a new player when nothing
    /// readable is stored. An unreadable stored record is first kept aside, never silently lost.
    /// </summary>
    public void LoadData()
    {
        var raw = PreferenceStore.GetString(SecurityPlayerPrefs.StoreKeyOf(SaveKey));
        var text = SecurityPlayerPrefs.GetString(SaveKey, string.Empty);
        UserInfo? loaded = null;
        if (text.Length == 0)
        {
            if (raw.Length > 0)
                KeepAside(raw, "it fails the cipher check");
        }
        else
        {
            try
            {
                loaded = Serializer.Deserialize<UserInfo>(text);
            }
            catch (InvalidDataException e)
            {
                KeepAside(raw, e.Message);
            }
        }

        if (loaded is null)
        {
            Init();
        }
        else
        {
            Common.mainUserInfo = loaded;
            var changed = loaded.RepairLoaded();
            changed |= loaded.GrowMedals();
            changed |= loaded.MigrateBattlePoints();
            if (changed)
                loaded.SaveData();
        }
        Log.Info("Load complete. (userinfo)");
    }

    /// <summary>A new player: the free first item of each kind, the data's starting help items and no medals.</summary>
    private void Init()
    {
        noWindItemCount = Data.noWindItemInit;
        zoomItemCount = Data.zoomItemInit;
        Array.Fill(currentMedalTypes, MedalType.Size);
        for (var i = 0; i < Common.maxItemCount; i++)
        {
            riffleDurability[i] = i == 0 ? 100 : -1;
            scope[i] = i == 0;
            bulletCount[i] = i == 0 ? 100 : 0;
            arm[i] = i == 0;
        }
        SaveData();
    }

    private static void KeepAside(string raw, string reason)
    {
        var number = 1;
        while (PreferenceStore.HasKey(KeptAsidePrefix + number.ToString(CultureInfo.InvariantCulture)))
            number++;
        var key = KeptAsidePrefix + number.ToString(CultureInfo.InvariantCulture);
        PreferenceStore.SetString(key, raw);
        PreferenceStore.Save();
        Log.Error("The stored player record could not be read (" + reason + "); it was kept as \"" + key + "\" and a new player starts.");
    }

    /// <summary>Stored arrays shorter than today's sizes are grown; an equipped item without a data row falls back to item 0.</summary>
    private bool RepairLoaded()
    {
        var changed = false;
        riffleDurability = Grown(riffleDurability, Common.maxItemCount, -1, "riffleDurability", ref changed);
        scope = Grown(scope, Common.maxItemCount, false, "scope", ref changed);
        bulletCount = Grown(bulletCount, Common.maxItemCount, 0, "bulletCount", ref changed);
        arm = Grown(arm, Common.maxItemCount, false, "arm", ref changed);
        package = Grown(package, Common.maxItemCount, false, "package", ref changed);
        singleModeBestScore = Grown(singleModeBestScore, RaceSlots(), 0, "singleModeBestScore", ref changed);
        currentRiffleIndex = Equipped(currentRiffleIndex, Data.rifleDatase.ContainsKey, "rifle", ref changed);
        currentScopeIndex = Equipped(currentScopeIndex, Data.scopeDatase.ContainsKey, "scope", ref changed);
        currentBulletIndex = Equipped(currentBulletIndex, Data.bulletDatase.ContainsKey, "bullet", ref changed);
        currentArmIndex = Equipped(currentArmIndex, Data.armDatase.ContainsKey, "gear", ref changed);
        return changed;
    }

    private static T[] Grown<T>(T[] values, int size, T filler, string name, ref bool changed)
    {
        if (values.Length >= size)
            return values;
        var grown = new T[size];
        Array.Fill(grown, filler);
        values.CopyTo(grown, 0);
        Log.Error(string.Create(CultureInfo.InvariantCulture,
            $"The stored player record's {name} held {values.Length} entries; it was grown to {size}."));
        changed = true;
        return grown;
    }

    private static int Equipped(int index, Func<int, bool> hasRow, string what, ref bool changed)
    {
        if (hasRow(index))
            return index;
        Log.Error(string.Create(CultureInfo.InvariantCulture,
            $"The stored player record equips {what} {index}, which the game data does not have; item 0 is equipped instead."));
        changed = true;
        return 0;
    }

    /// <summary>One best score per race of the table (by its index), and never fewer than the item limit gives.</summary>
    private static int RaceSlots()
    {
        var slots = Common.maxSingleModeCount;
        foreach (var index in Data.singleModeDatase.Keys)
            slots = Math.Max(slots, index + 1);
        return slots;
    }

    /// <summary>Stages added since the record was saved get no medal.</summary>
    private bool GrowMedals()
    {
        var stages = Data.stageDatase.Count;
        if (currentMedalTypes.Length >= stages)
            return false;
        var grown = new MedalType[stages];
        Array.Fill(grown, MedalType.Size);
        currentMedalTypes.CopyTo(grown, 0);
        currentMedalTypes = grown;
        return true;
    }

    /// <summary>
    /// Moves the old 32-bit stake total into the 64-bit one. A negative old total had wrapped
    /// past 2,147,483,647 and is read back as the unsigned number it was.
    /// </summary>
    private bool MigrateBattlePoints()
    {
        if (battleStackPoint < 0)
        {
            battleStackPointTypeLong = UnsignedRange + battleStackPoint;
            battleStackPoint = 0;
            return true;
        }
        if (battleStackPoint >= 1 && battleStackPointTypeLong <= 0)
        {
            battleStackPointTypeLong = battleStackPoint;
            battleStackPoint = 0;
            return true;
        }
        return false;
    }
}
