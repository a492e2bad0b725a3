/*
 * Checks the layer that stores each preference in clear beside a digest and the index of the word
 * used for that digest. A write puts down three entries, the value, "_encryption_check" and
 * "_used_key", and a read recomputes the digest and returns the caller's default when it does not
 * match. The tests reach beneath the layer through PlayerPrefs to inspect or alter single entries,
 * or replace PreferenceStore.Backend to record operations and simulate failures. The random source
 * and the backend are static, so they must be set before the call under test.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Preferences;

namespace Marksman.Game.Tests.Core.Preferences;

[Collection("Game static state")]
public sealed class EncryptedPlayerPrefsTests : CoreTestState
{
    private const string Key = "A";

    /// <summary>
    /// Hands the check words to the layer. Without this call even a read throws, as the last test
    /// shows.
    /// </summary>
    public EncryptedPlayerPrefsTests() => Prefs.Initialize();

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void Md5_is_lower_case_hex_of_the_utf8_bytes(string text, string expected) =>
        Assert.Equal(expected, EncryptedPlayerPrefs.Md5(text));

    /// <summary>
    /// The value is multiplied by 1000, floored and written with seven significant digits. 1.2345
    /// gives 1234.5 and so 1234, while -0.0005 gives -0.5 and so -1, because flooring goes down and
    /// not towards zero. 123456.789 needs nine digits and turns into exponent form.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1500")]
    [InlineData(-0.0005f, "-1")]
    [InlineData(1.2345f, "1234")]
    [InlineData(-2.5f, "-2500")]
    [InlineData(0f, "0")]
    [InlineData(123456.789f, "1.234568E+08")]
    [InlineData(-3e9f, "-3E+12")]
    public void Float_check_text_is_the_floored_thousandfold_value_in_seven_digits(float value, string expected)
    {
        // German uses a decimal comma, so the text would differ there, and checks would fail
        // between devices, if formatting followed the current culture.
        using var culture = new CultureScope("de-DE");
        Assert.Equal(expected, EncryptedPlayerPrefs.FloatText(value));
    }

    /// <summary>
    /// .NET formats negative zero as "-0", which would give a different digest from a plain zero.
    /// </summary>
    [Fact]
    public void Negative_zero_checks_as_zero() => Assert.Equal("0", EncryptedPlayerPrefs.FloatText(-0f));

    // Vectors computed outside the game over "type_privatekey_word_value" with the shipped constants.
    [Fact]
    public void Stored_checks_match_independently_computed_digests()
    {
        // The word is normally picked at random, so fixing the index is what makes the digest
        // predictable. The same index must then appear in the "_used_key" entry.
        EncryptedPlayerPrefs.Random = new FixedIndexRandom(2);
        EncryptedPlayerPrefs.SetInt("i", 5);
        Assert.Equal("e8e2d31780688f0b072b12766c2627d7", PlayerPrefs.GetString("i_encryption_check"));
        Assert.Equal(2, PlayerPrefs.GetInt("i_used_key"));

        EncryptedPlayerPrefs.Random = new FixedIndexRandom(1);
        EncryptedPlayerPrefs.SetInt("n", -42);
        Assert.Equal("1614954225d54736c4364bca5648006f", PlayerPrefs.GetString("n_encryption_check"));

        EncryptedPlayerPrefs.Random = new FixedIndexRandom(4);
        EncryptedPlayerPrefs.SetFloat("f", 1.5f);
        Assert.Equal("fa65ab156a80edcbb558735b58e8a9f0", PlayerPrefs.GetString("f_encryption_check"));

        EncryptedPlayerPrefs.Random = new FixedIndexRandom(3);
        // Covers a float whose check text is in exponent form, so the digest depends on that exact
        // notation.
        EncryptedPlayerPrefs.SetFloat("big", 123456.789f);
        Assert.Equal("52fff7c8ec3cebc5f5ff049f6b60593d", PlayerPrefs.GetString("big_encryption_check"));

        EncryptedPlayerPrefs.Random = new FixedIndexRandom(0);
        EncryptedPlayerPrefs.SetString("s", "English");
        Assert.Equal("8af6486d3a39f6406b01bd01d212f313", PlayerPrefs.GetString("s_encryption_check"));
    }

    [Fact]
    public void A_written_value_keeps_its_clear_value_beside_its_check()
    {
        EncryptedPlayerPrefs.SetInt(Key, 5);

        Assert.Equal(5, PlayerPrefs.GetInt(Key));
        Assert.Matches("^[0-9a-f]{32}$", PlayerPrefs.GetString(Key + "_encryption_check"));
        // The index lies between 0 and 4 because there are five check words. The default of -1
        // makes a missing entry fail the range.
        Assert.InRange(PlayerPrefs.GetInt(Key + "_used_key", -1), 0, 4);
        Assert.Equal(5, EncryptedPlayerPrefs.GetInt(Key, 7));
    }

    /// <summary>
    /// The actions run later, after the test has stored 5 under Key. "index moved" wraps with % 5
    /// so that it stays in range and selects a different word, while 7 and -1 must be refused
    /// without an exception. The upper-cased check shows that digests are compared
    /// case-sensitively.
    /// </summary>
    public static TheoryData<string, Action> Tamperings => new()
    {
        { "value edited", () => PlayerPrefs.SetInt(Key, 6) },
        { "check edited", () => PlayerPrefs.SetString(Key + "_encryption_check", new string('0', 32)) },
        { "check upper-cased", () => PlayerPrefs.SetString(Key + "_encryption_check", PlayerPrefs.GetString(Key + "_encryption_check").ToUpperInvariant()) },
        { "check deleted", () => PlayerPrefs.DeleteKey(Key + "_encryption_check") },
        { "index moved", () => PlayerPrefs.SetInt(Key + "_used_key", (PlayerPrefs.GetInt(Key + "_used_key") + 1) % 5) },
        { "index past the table", () => PlayerPrefs.SetInt(Key + "_used_key", 7) },
        { "negative index", () => PlayerPrefs.SetInt(Key + "_used_key", -1) },
        { "value stored as text", () => PlayerPrefs.SetString(Key, "5") },
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_entry_reads_as_the_default_and_stays_stored(string what, Action tamper)
    {
        EncryptedPlayerPrefs.SetInt(Key, 5);
        var stored = PlayerPrefs.GetInt(Key);
        tamper();

        Assert.True(EncryptedPlayerPrefs.GetInt(Key, 7) == 7, what);
        // A refused read must leave the entry in place: it neither deletes the value nor
        // overwrites it with the default.
        Assert.True(PlayerPrefs.HasKey(Key), what);
        if (what == "value edited")
            Assert.NotEqual(stored, PlayerPrefs.GetInt(Key));
    }

    [Fact]
    public void Entries_copied_under_another_key_pass_there_because_the_key_is_not_checked()
    {
        EncryptedPlayerPrefs.SetString("from", "secret");
        PlayerPrefs.SetString("to", PlayerPrefs.GetString("from"));
        PlayerPrefs.SetString("to_encryption_check", PlayerPrefs.GetString("from_encryption_check"));
        // The index has to be copied too, because it selects the word that went into the digest.
        // The key name is not part of the digest text, so the three entries match under the new
        // name.
        PlayerPrefs.SetInt("to_used_key", PlayerPrefs.GetInt("from_used_key"));

        Assert.Equal("secret", EncryptedPlayerPrefs.GetString("to", "none"));
    }

    /// <summary>
    /// The check covers the floored thousandfold value, here 1234. 1.2349 and 1.2340 floor to the
    /// same number and pass with the edited value returned, while 1.2355 gives 1235 and 1.2339
    /// gives 1233, so both yield the default.
    /// </summary>
    [Theory]
    [InlineData(1.2349f, true)]
    [InlineData(1.2340f, true)]
    [InlineData(1.2355f, false)]
    [InlineData(1.2339f, false)]
    public void A_float_is_checked_to_a_thousandth_and_read_back_unfloored(float edited, bool passes)
    {
        EncryptedPlayerPrefs.SetFloat(Key, 1.2345f);
        Assert.Equal(1.2345f, EncryptedPlayerPrefs.GetFloat(Key, -1f));

        PlayerPrefs.SetFloat(Key, edited);

        Assert.Equal(passes ? edited : -1f, EncryptedPlayerPrefs.GetFloat(Key, -1f));
    }

    [Fact]
    public void A_value_read_as_another_type_yields_the_default()
    {
        // An integer entry is not converted for a text or float read; each getter falls back to
        // its own default, which is the empty string when none is given.
        EncryptedPlayerPrefs.SetInt(Key, 5);

        Assert.Equal("fallback", EncryptedPlayerPrefs.GetString(Key, "fallback"));
        Assert.Equal(string.Empty, EncryptedPlayerPrefs.GetString(Key));
        Assert.Equal(2.5f, EncryptedPlayerPrefs.GetFloat(Key, 2.5f));
    }

    [Fact]
    public void Reading_an_empty_store_yields_defaults_and_writes_nothing()
    {
        var store = new RecordingPreferenceStore();
        PreferenceStore.Backend = store;

        Assert.Equal(7, EncryptedPlayerPrefs.GetInt(Key, 7));
        Assert.Equal(0, EncryptedPlayerPrefs.GetInt(Key));
        Assert.Equal(1.5f, EncryptedPlayerPrefs.GetFloat(Key, 1.5f));
        Assert.Equal("d", EncryptedPlayerPrefs.GetString(Key, "d"));
        Assert.False(EncryptedPlayerPrefs.HasKey(Key));
        // Reads leave no trace in Operations, so an empty list means that nothing was written or
        // saved.
        Assert.Empty(store.Operations);
    }

    [Fact]
    public void A_text_is_saved_once_after_all_three_entries_are_written()
    {
        var store = new RecordingPreferenceStore();
        PreferenceStore.Backend = store;

        EncryptedPlayerPrefs.SetString(Key, "v");

        // The save comes last and only once, so the value is not written out before its check and
        // index are in place.
        Assert.Equal(["set A", "set A_encryption_check", "set A_used_key", "save"], store.Operations);
    }

    [Fact]
    public void DeleteKey_removes_the_value_and_both_check_entries()
    {
        EncryptedPlayerPrefs.SetString(Key, "v");

        EncryptedPlayerPrefs.DeleteKey(Key);

        Assert.False(EncryptedPlayerPrefs.HasKey(Key));
        Assert.False(PlayerPrefs.HasKey(Key + "_encryption_check"));
        Assert.False(PlayerPrefs.HasKey(Key + "_used_key"));
    }

    /// <summary>
    /// With failSave the entries reach the store and just the final save fails; with failWrites the
    /// entries themselves cannot be set. The value is therefore expected to be readable afterwards
    /// in the first case only.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_store_that_cannot_be_written_logs_an_error_and_never_throws(bool failSave, bool failWrites)
    {
        var store = new RecordingPreferenceStore { FailSave = failSave, FailWrites = failWrites };
        PreferenceStore.Backend = store;
        using var log = Log.Capture();

        EncryptedPlayerPrefs.SetString(Key, "kept");
        EncryptedPlayerPrefs.SetInt("B", 3);
        EncryptedPlayerPrefs.DeleteKey("B");

        Assert.Contains(log.Errors, e => e.Message.StartsWith("Preferences: could not", StringComparison.Ordinal));
        if (failSave)
            Assert.Equal("kept", EncryptedPlayerPrefs.GetString(Key, "lost"));
    }

    [Fact]
    public void Using_the_layer_before_the_words_are_handed_over_is_a_clear_error()
    {
        // Undoes the Initialize call made by the constructor.
        EncryptedPlayerPrefs.ResetForTests();

        // A default is supplied, yet the read must throw: returning it would make a missing
        // start-up step look like a missing entry.
        var error = Assert.Throws<InvalidOperationException>(() => EncryptedPlayerPrefs.GetInt(Key, 1));
        Assert.Contains("Prefs.Initialize", error.Message, StringComparison.Ordinal);
    }
}
