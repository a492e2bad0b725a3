using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Marksman.Engine.Runtime;

namespace Marksman.Game.Core.Preferences;

/// <summary>
/// The typed front of the game's settings and flags, each stored under its <see cref="PrefsKeys"/>
/// name through the integrity-checked layer; a value whose check fails reads as the caller's default.
/// Each caller passes its own default.
/// </summary>
public static class Prefs
{
    private const string DayFormat = "yyyyMMdd";
    private const int BitsPerGroup = 32;

    private static Dictionary<int, int>? unitShowed;
    private static Dictionary<int, int>? skillShowed;
    private static bool init;
    private static Func<DateTime> localNow = () => WallClock.LocalNow;

    /// <summary>The local clock of the notice-banner day list; tests set the day.</summary>
    internal static Func<DateTime> LocalNow
    {
        get => localNow;
        set => localNow = value;
    }

    /// <summary>Once per run: hands the integrity layer its check words and starts the new-item caches.</summary>
    public static void Initialize()
    {
        if (init)
            return;
        EncryptedPlayerPrefs.SetCheckWords(ProtectedPrefsSettings.CheckWords);
        unitShowed = new Dictionary<int, int>();
        skillShowed = new Dictionary<int, int>();
        init = true;
    }

    public static int GetInt(PrefsKeys key, int defaultValue) => EncryptedPlayerPrefs.GetInt(NameOf(key), defaultValue);

    public static string GetString(PrefsKeys key, string defaultValue) => EncryptedPlayerPrefs.GetString(NameOf(key), defaultValue);

    public static float GetFloat(PrefsKeys key, float defaultValue) => EncryptedPlayerPrefs.GetFloat(NameOf(key), defaultValue);

    /// <summary>
    /// The stored "True" or "False". A missing, failed or unreadable entry reads as the default,
    /// which is then stored: the first reader fixes a setting that was never written.
    /// </summary>
    public static bool GetBoolean(PrefsKeys key, bool defaultValue)
    {
        var text = EncryptedPlayerPrefs.GetString(NameOf(key));
        if (text.Length > 0 && bool.TryParse(text, out var value))
            return value;
        SetBoolean(key, defaultValue);
        return defaultValue;
    }

    public static void SetInt(PrefsKeys key, int value) => EncryptedPlayerPrefs.SetInt(NameOf(key), value);

    public static void SetString(PrefsKeys key, string value) => EncryptedPlayerPrefs.SetString(NameOf(key), value);

    public static void SetFloat(PrefsKeys key, float value) => EncryptedPlayerPrefs.SetFloat(NameOf(key), value);

    public static void SetBoolean(PrefsKeys key, bool value) =>
        EncryptedPlayerPrefs.SetString(NameOf(key), value ? bool.TrueString : bool.FalseString);

    public static void Delete(PrefsKeys key) => EncryptedPlayerPrefs.DeleteKey(NameOf(key));

    public static int GetClientDataVersion(PrefsKeys key) => GetInt(key, 0);

    public static void SetClientDataVersion(PrefsKeys key, int version) => SetInt(key, version);

    public static bool IsNewUnit(int unitIndex) => IsNew(Caches().Units, PrefsKeys.NewUnit, unitIndex);

    public static bool IsNewSkill(int skillIndex) => IsNew(Caches().Skills, PrefsKeys.NewSkill, skillIndex);

    public static void SetShowedUnit(int unitIndex) => SetShowed(Caches().Units, PrefsKeys.NewUnit, unitIndex);

    public static void SetShowedSkill(int skillIndex) => SetShowed(Caches().Skills, PrefsKeys.NewSkill, skillIndex);

    /// <summary>Adds a banner to today's list: the day as "yyyyMMdd", then "," and each banner id.</summary>
    public static void AddNoticeBanerStopShowToday(int noticeBannerId)
    {
        var today = Today();
        var list = GetString(PrefsKeys.NoticeBannerStopShowToday, today);
        if (!list.Contains(today, StringComparison.Ordinal))
            list = today;
        SetString(PrefsKeys.NoticeBannerStopShowToday, list + "," + noticeBannerId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Drops the banner list when it was written on another day.</summary>
    public static void NoticeBanerStopShowTodayCheckDel()
    {
        var list = GetString(PrefsKeys.NoticeBannerStopShowToday, string.Empty);
        if (list.Split(',')[0] != Today())
            Delete(PrefsKeys.NoticeBannerStopShowToday);
    }

    /// <summary>Wipes the whole store (the player's record too) but keeps the voice flag, bundle version and language.</summary>
    public static void Reset()
    {
        unitShowed = new Dictionary<int, int>();
        skillShowed = new Dictionary<int, int>();
        var voiceDataDownload = GetInt(PrefsKeys.VoiceDataDownload, 0);
        var clientBundleVersion = GetString(PrefsKeys.ClientBundleVersion, string.Empty);
        var language = GetString(PrefsKeys.Language, string.Empty);

        PreferenceStore.DeleteAll();

        SetBoolean(PrefsKeys.FirstRunApp, false);
        SetBoolean(PrefsKeys.IntroMove, true);
        SetInt(PrefsKeys.VoiceDataDownload, voiceDataDownload);
        SetString(PrefsKeys.ClientBundleVersion, clientBundleVersion);
        SetString(PrefsKeys.Language, language);
    }

    /// <summary>The stored key of a new-item group: the member name and the group number.</summary>
    internal static string GroupKey(PrefsKeys prefix, int group) => NameOf(prefix) + group.ToString(CultureInfo.InvariantCulture);

    /// <summary>Position 0 of a group is bit 31, position p ≥ 1 is bit p − 1.</summary>
    internal static int BitOf(int position) => 1 << ((position + BitsPerGroup - 1) & (BitsPerGroup - 1));

    private static bool IsNew(Dictionary<int, int> cache, PrefsKeys prefix, int index)
    {
        var group = index / BitsPerGroup;
        if (!cache.TryGetValue(group, out var bits))
        {
            // A group never stored reads as all bits set: every item in it is new.
            bits = EncryptedPlayerPrefs.GetInt(GroupKey(prefix, group), -1);
            cache[group] = bits;
        }
        return (bits & BitOf(index % BitsPerGroup)) != 0;
    }

    private static void SetShowed(Dictionary<int, int> cache, PrefsKeys prefix, int index)
    {
        if (!IsNew(cache, prefix, index))
            return;
        var group = index / BitsPerGroup;
        var bits = cache[group] ^ BitOf(index % BitsPerGroup);
        cache[group] = bits;
        EncryptedPlayerPrefs.SetInt(GroupKey(prefix, group), bits);
    }

    private static (Dictionary<int, int> Units, Dictionary<int, int> Skills) Caches() =>
        unitShowed is not null && skillShowed is not null
            ? (unitShowed, skillShowed)
            : throw new InvalidOperationException("Prefs.Initialize must run before the new-item flags are used.");

    private static string Today() => localNow().ToString(DayFormat, CultureInfo.InvariantCulture);

    private static string NameOf(PrefsKeys key) => key.ToString();

    internal static void ResetForTests()
    {
        unitShowed = null;
        skillShowed = null;
        init = false;
        localNow = () => WallClock.LocalNow;
    }
}
