/*
 * Checks the typed preferences that the game addresses by PrefsKeys, including the behaviour added
 * on top of the checked storage beneath. Boolean reads can write, the flags for new items are
 * cached in memory, the banner list depends on the date, and a reset keeps chosen entries. Tests
 * write through Prefs and then look at the stored entry through PlayerPrefs or
 * EncryptedPlayerPrefs, or go the other way round. Prefs.Initialize has to run before the new-item
 * flags are used, and the constructor takes care of that.
 */
using Marksman.Engine.Storage;
using Marksman.Game.Core.Preferences;

namespace Marksman.Game.Tests.Core.Preferences;

[Collection("Game static state")]
public sealed class PrefsTests : CoreTestState
{
    public PrefsTests() => Prefs.Initialize();

    [Fact]
    public void A_missing_boolean_reads_as_the_default_and_stores_it_with_its_checks()
    {
        Assert.True(Prefs.GetBoolean(PrefsKeys.SettingBGM, true));

        Assert.Equal("True", PlayerPrefs.GetString("SettingBGM"));
        Assert.True(PlayerPrefs.HasKey("SettingBGM_encryption_check"));
        Assert.True(PlayerPrefs.HasKey("SettingBGM_used_key"));
        // Asking with the opposite default shows that the answer now comes from the stored entry.
        Assert.True(Prefs.GetBoolean(PrefsKeys.SettingBGM, false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_reader_of_a_missing_boolean_fixes_its_value(bool firstDefault)
    {
        Assert.Equal(firstDefault, Prefs.GetBoolean(PrefsKeys.Vibrate, firstDefault));

        // Callers that use different defaults for one key would otherwise disagree; whichever
        // reads first decides for the later ones.
        Assert.Equal(firstDefault, Prefs.GetBoolean(PrefsKeys.Vibrate, !firstDefault));
    }

    [Theory]
    [InlineData("edited outside the game", false)]
    [InlineData("yes", true)]
    [InlineData("", true)]
    public void A_boolean_that_cannot_be_read_is_repaired_to_the_default(string stored, bool withCheck)
    {
        // Writing through the encrypted layer gives the text a valid check, so the read gets past
        // the digest and fails only when the text is parsed as a boolean.
        if (withCheck)
            EncryptedPlayerPrefs.SetString("isAgreeGDPR", stored);
        else
        {
            // Stores "True" with its check and then changes the clear value alone, so the check no
            // longer matches.
            Prefs.SetBoolean(PrefsKeys.isAgreeGDPR, true);
            PlayerPrefs.SetString("isAgreeGDPR", "False");
        }

        Assert.False(Prefs.GetBoolean(PrefsKeys.isAgreeGDPR, false));
        // Reading through the checked layer proves the repair: an entry whose check still failed
        // would return "unreadable" here.
        Assert.Equal("False", EncryptedPlayerPrefs.GetString("isAgreeGDPR", "unreadable"));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData(" FALSE ", false)]
    public void A_checked_boolean_text_ignores_case_and_surrounding_space(string stored, bool expected)
    {
        EncryptedPlayerPrefs.SetString("SettingSFX", stored);

        Assert.Equal(expected, Prefs.GetBoolean(PrefsKeys.SettingSFX, !expected));
        // A text that can be parsed is left as it was written; reading does not rewrite it as
        // "True" or "False".
        Assert.Equal(stored, PlayerPrefs.GetString("SettingSFX"));
    }

    [Theory]
    [InlineData(true, "True")]
    [InlineData(false, "False")]
    public void SetBoolean_stores_exactly_True_or_False(bool value, string text)
    {
        Prefs.SetBoolean(PrefsKeys.ApplyPrivate, value);

        Assert.Equal(text, PlayerPrefs.GetString("ApplyPrivate"));
    }

    [Fact]
    public void The_other_getters_never_write()
    {
        // Replaces the backend so that any write made by the getters below would be recorded.
        var store = new RecordingPreferenceStore();
        PreferenceStore.Backend = store;

        Assert.Equal(0, Prefs.GetInt(PrefsKeys.ReviewPopupShowCount, 0));
        Assert.Equal("", Prefs.GetString(PrefsKeys.Language, ""));
        Assert.Equal(0.5f, Prefs.GetFloat(PrefsKeys.LowQuality, 0.5f));
        Assert.Equal(0, Prefs.GetClientDataVersion(PrefsKeys.ClientDataVersion));

        Assert.Empty(store.Operations);
    }

    [Fact]
    public void Typed_values_round_trip_under_their_member_names()
    {
        Prefs.SetInt(PrefsKeys.ReviewPopupShowCount, 3);
        Prefs.SetString(PrefsKeys.Language, "Korean");
        Prefs.SetFloat(PrefsKeys.TriggerValues, -1.25f);
        Prefs.SetClientDataVersion(PrefsKeys.ClientDataVersion, 12);

        // The raw key is the member's name, so renaming a PrefsKeys member would lose the values
        // players have already stored.
        Assert.Equal(3, PlayerPrefs.GetInt("ReviewPopupShowCount"));
        Assert.Equal(3, Prefs.GetInt(PrefsKeys.ReviewPopupShowCount, 0));
        Assert.Equal("Korean", Prefs.GetString(PrefsKeys.Language, ""));
        Assert.Equal(-1.25f, Prefs.GetFloat(PrefsKeys.TriggerValues, 0f));
        Assert.Equal(12, Prefs.GetClientDataVersion(PrefsKeys.ClientDataVersion));

        Prefs.Delete(PrefsKeys.Language);
        Assert.False(PlayerPrefs.HasKey("Language"));
        Assert.False(PlayerPrefs.HasKey("Language_encryption_check"));
    }

    /// <summary>
    /// A group holds 32 items, and the bit is one below the index's remainder. Index 65 is in group
    /// 2 with remainder 1 and uses bit 0; index 31 uses bit 30. Remainder 0 wraps to the top bit,
    /// which is why 0 and 32 both use 0x80000000.
    /// </summary>
    [Theory]
    [InlineData(0, "0", unchecked((int)0x80000000))]
    [InlineData(1, "0", 1)]
    [InlineData(31, "0", 1 << 30)]
    [InlineData(32, "1", unchecked((int)0x80000000))]
    [InlineData(65, "2", 1)]
    public void Seeing_an_item_clears_its_bit_in_its_group(int index, string group, int bit)
    {
        Assert.True(Prefs.IsNewUnit(index));
        Assert.True(Prefs.IsNewSkill(index));

        Prefs.SetShowedUnit(index);
        // The repeated call checks that the bit is cleared and not toggled, since toggling would
        // make the item new again.
        Prefs.SetShowedUnit(index);
        Prefs.SetShowedSkill(index);

        Assert.False(Prefs.IsNewUnit(index));
        Assert.False(Prefs.IsNewSkill(index));
        // A group starts as -1, with its 32 bits set, and a set bit means new. For index 1 the
        // stored value becomes -2.
        Assert.Equal(-1 ^ bit, PlayerPrefs.GetInt("NewUnit" + group));
        Assert.Equal(-1 ^ bit, PlayerPrefs.GetInt("NewSkill" + group));
    }

    [Fact]
    public void Seen_items_stay_seen_in_the_next_run()
    {
        Prefs.SetShowedUnit(5);

        // Imitates a restart: the cached flags are dropped while the store keeps its entries, so
        // Initialize has to read them back.
        Prefs.ResetForTests();
        Prefs.Initialize();

        Assert.False(Prefs.IsNewUnit(5));
        Assert.True(Prefs.IsNewUnit(6));
    }

    [Fact]
    public void A_second_Initialize_keeps_the_caches()
    {
        Assert.True(Prefs.IsNewUnit(3));
        // Writes behind the cache. A stored 0 would mark the whole group as seen, so unit 3
        // staying new shows that the second Initialize did not read the group again.
        EncryptedPlayerPrefs.SetInt("NewUnit0", 0);

        Prefs.Initialize();

        Assert.True(Prefs.IsNewUnit(3));
    }

    [Fact]
    public void The_banner_list_holds_todays_ids_and_is_dropped_on_another_day()
    {
        // Fixes the clock one minute before midnight. The date goes in front of the ids, so the
        // list itself records the day it belongs to.
        Prefs.LocalNow = () => new DateTime(2026, 12, 30, 23, 59, 0);
        Prefs.AddNoticeBanerStopShowToday(5);
        Prefs.AddNoticeBanerStopShowToday(9);
        Assert.Equal("20261230,5,9", Prefs.GetString(PrefsKeys.NoticeBannerStopShowToday, ""));

        Prefs.NoticeBanerStopShowTodayCheckDel();
        Assert.True(PlayerPrefs.HasKey("NoticeBannerStopShowToday"));

        // Two minutes later is enough to drop the list, because the calendar date is compared and
        // not the time elapsed.
        Prefs.LocalNow = () => new DateTime(2026, 12, 31, 0, 1, 0);
        Prefs.NoticeBanerStopShowTodayCheckDel();
        Assert.False(PlayerPrefs.HasKey("NoticeBannerStopShowToday"));

        Prefs.AddNoticeBanerStopShowToday(7);
        Assert.Equal("20261231,7", Prefs.GetString(PrefsKeys.NoticeBannerStopShowToday, ""));
    }

    [Fact]
    public void Reset_wipes_the_store_but_keeps_three_entries()
    {
        Prefs.SetInt(PrefsKeys.VoiceDataDownload, 2);
        Prefs.SetString(PrefsKeys.ClientBundleVersion, "1.4");
        Prefs.SetString(PrefsKeys.Language, "Thai");
        Prefs.SetBoolean(PrefsKeys.SettingBGM, false);
        Prefs.SetShowedUnit(0);
        SecurityPlayerPrefs.SetString("Userinfo", "record");
        PlayerPrefs.SetString("watchVideoTime", "plain");

        // The store is wiped as a whole, so entries written outside Prefs, such as the player
        // record and the plain "watchVideoTime", go too.
        Prefs.Reset();

        // These two flags are read with the opposite default, so the results can only come from
        // values that Reset itself stored.
        Assert.False(Prefs.GetBoolean(PrefsKeys.FirstRunApp, true));
        Assert.True(Prefs.GetBoolean(PrefsKeys.IntroMove, false));
        Assert.Equal(2, Prefs.GetInt(PrefsKeys.VoiceDataDownload, 0));
        Assert.Equal("1.4", Prefs.GetString(PrefsKeys.ClientBundleVersion, ""));
        Assert.Equal("Thai", Prefs.GetString(PrefsKeys.Language, ""));
        Assert.False(PlayerPrefs.HasKey("SettingBGM"));
        // Unit 0 was marked as seen earlier, so the reset must clear the cached flags as well as
        // the stored ones.
        Assert.True(Prefs.IsNewUnit(0));
        Assert.Equal("", SecurityPlayerPrefs.GetString("Userinfo", ""));
        Assert.False(PlayerPrefs.HasKey("watchVideoTime"));
    }

    [Fact]
    public void The_new_item_flags_need_Initialize_first()
    {
        // Takes back the constructor's Initialize, so the flags have no cache to answer from and
        // must throw instead of reporting an item as new.
        Prefs.ResetForTests();

        Assert.Throws<InvalidOperationException>(() => Prefs.IsNewUnit(0));
    }
}
