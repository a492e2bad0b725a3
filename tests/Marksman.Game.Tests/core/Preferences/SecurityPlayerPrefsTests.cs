/*
 * Pins down how protected preferences are stored, by comparing what SecurityPlayerPrefs writes and
 * reads with values computed elsewhere. A name is hashed with a suffix to give the store key, and
 * the value is encrypted together with its digest and kept as Base64 text. Tests go in through
 * SecurityPlayerPrefs and look at the result through the plain PlayerPrefs, or plant a raw text
 * there and read it back through the protected side. The last ones swap the static
 * PreferenceStore.Backend for a recording store, to see the order of operations and a failing
 * save.
 */
using System.Security.Cryptography;
using System.Text;
using Marksman.Engine.Logging;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Preferences;

namespace Marksman.Game.Tests.Core.Preferences;

/// <summary>
/// xUnit runs the tests of one collection one after another; these share the static preference
/// backend and the log, so running them in parallel would mix their data.
/// </summary>
[Collection("Game static state")]
public sealed class SecurityPlayerPrefsTests : CoreTestState
{
    // Derived outside the game (PBKDF2-HMAC-SHA1, 1000 iterations) from the shipped salt and passwords.
    private const string ShippedSuffix = "+CQZu+TA5yJpgFo4QWvr4Q==";
    /// <summary>
    /// 64 hex digits for the 32 bytes of an AES-256 key; the IV below has 32 digits for one 16-byte
    /// block.
    /// </summary>
    private const string ShippedKey = "2f113d7ee3b43bfbe453134f50529f3495695a22c638786787e91858236fb7c2";
    private const string ShippedIv = "5741686f08fd90208846756d9bbcf42e";

    // MD5("Userinfo" + suffix) and AES-256-CBC of value + MD5(value), computed outside the game.
    private const string UserinfoStoreKey = "024d9c12b705b57d00e72a115de72f93";
    /// <summary>
    /// "hello" is 5 bytes and the digest 32 hex digits, 37 in all; padding brings that to 48 bytes,
    /// which is 64 Base64 characters.
    /// </summary>
    private const string StoredHello = "K9cw5tUHrmk8aI06QbF7I02T7Ma4dktb1pinjHAvlrpf4ktwWs0E8zgMTRjXfS6b";
    /// <summary>
    /// The text takes 21 bytes in UTF-8, so with the digest it is 53, padded to 64 bytes or 88
    /// characters.
    /// </summary>
    private const string StoredNonAscii = "AzWZ4rqiBLD9U60w1LK5gvXbTwAOGfZ3iESqQqN6L53OOGcZzWkJH6go34ESgfXMm88Re8V6FTCrpmqQICnHuQ==";
    private const string StoredEmpty = "eLGkWnKMQuWkzl4l5IMm8IHC+4BSHj5kTU+xMcsCjcZ+juI3fb9WTGliW57anYbR";

    [Fact]
    public void The_shipped_settings_derive_the_known_suffix_key_and_iv()
    {
        var keys = CipherKeys.FromSettings();

        Assert.Equal(ShippedSuffix, keys.KeyNameSuffix);
        Assert.Equal(ShippedKey, Convert.ToHexStringLower(keys.Key));
        Assert.Equal(ShippedIv, Convert.ToHexStringLower(keys.Iv));
    }

    [Fact]
    public void Derivation_follows_pbkdf2_with_hmac_sha1_for_other_settings()
    {
        var salt = Encoding.ASCII.GetBytes("saltSALT");
        var keys = CipherKeys.Derive(salt, "first", "second");
        // One 48-byte derivation from the second password supplies both values: bytes 0 to 31 are
        // the key, 32 to 47 the IV.
        var expected = Rfc2898DeriveBytes.Pbkdf2("second"u8, salt, 1000, HashAlgorithmName.SHA1, 48);

        Assert.Equal(expected[..32], keys.Key);
        Assert.Equal(expected[32..], keys.Iv);
        // 16 bytes in Base64 make 24 characters ending in two padding signs, so this checks the
        // suffix's size without its content.
        Assert.Equal(24, keys.KeyNameSuffix.Length);
        Assert.EndsWith("==", keys.KeyNameSuffix, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("hello", StoredHello)]
    [InlineData("Ünïcödé 한국어", StoredNonAscii)]
    public void A_stored_value_is_the_known_cipher_text_under_the_known_key(string value, string stored)
    {
        SecurityPlayerPrefs.SetString("Userinfo", value);

        Assert.Equal(stored, PlayerPrefs.GetString(UserinfoStoreKey));
        // The readable name must not reach the store; only its hash may.
        Assert.False(PlayerPrefs.HasKey("Userinfo"));
    }

    /// <summary>
    /// These texts are the compatibility contract: a change to the key, suffix, digest or text
    /// encoding makes them unreadable. The last row expects the caller's default, not an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(StoredHello, "hello")]
    [InlineData(StoredNonAscii, "Ünïcödé 한국어")]
    [InlineData(StoredEmpty, "default")]
    public void Values_stored_by_earlier_builds_stay_readable(string stored, string expected)
    {
        PlayerPrefs.SetString(UserinfoStoreKey, stored);

        Assert.Equal(expected, SecurityPlayerPrefs.GetString("Userinfo", "default"));
    }

    [Theory]
    [InlineData("x")]
    [InlineData("a value that spans several cipher blocks, to be sure padding is right")]
    [InlineData("Ünïcödé 한국어 ไทย")]
    public void A_value_round_trips_exactly(string value)
    {
        SecurityPlayerPrefs.SetString("k", value);

        Assert.Equal(value, SecurityPlayerPrefs.GetString("k", string.Empty));
    }

    [Fact]
    public void Equal_values_give_equal_stored_texts_and_different_keys_different_store_keys()
    {
        SecurityPlayerPrefs.SetString("one", "same");
        var first = PlayerPrefs.GetString(SecurityPlayerPrefs.StoreKeyOf("one"));
        // Writing the same value again must give the same text, which holds because the IV is
        // derived from the settings and not drawn anew for each write.
        SecurityPlayerPrefs.SetString("one", "same");

        Assert.Equal(first, PlayerPrefs.GetString(SecurityPlayerPrefs.StoreKeyOf("one")));
        Assert.NotEqual(SecurityPlayerPrefs.StoreKeyOf("one"), SecurityPlayerPrefs.StoreKeyOf("two"));
    }

    [Fact]
    public void A_key_never_stored_reads_as_the_default_without_an_error()
    {
        using var log = Log.Capture();

        Assert.Equal("d", SecurityPlayerPrefs.GetString("missing", "d"));
        Assert.Equal(4, SecurityPlayerPrefs.GetInt("missing", 4));
        // Looks only for errors naming this key, so an absent entry is told apart from a damaged
        // one, which does log.
        Assert.DoesNotContain(log.Errors, e => e.Message.Contains("\"missing\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows fail at successive stages of reading. The first two are not valid Base64. Dropping
    /// 4 characters leaves 45 bytes, not a multiple of 16. Keeping 32 of 48 bytes gives whole
    /// blocks but loses the one with the padding. Byte 40 lies in that last block; byte 3 lies in
    /// the first and leaves the padding intact, so the content itself must give the damage away.
    /// The last two decrypt properly but carry a digest that doesn't match, or only 5 characters
    /// where a digest needs 32.
    /// </summary>
    public static TheoryData<string, string> Corruptions => new()
    {
        { "corrupted Base64", "K9cw5tUH*mk8aI06QbF7I02T7Ma4dktb1pinjHAvlrpf4ktwWs0E8zgMTRjXfS6b" },
        { "wrong Base64 padding", StoredHello + "=" },
        { "truncated cipher text", StoredHello[..^4] },
        { "cipher text cut to whole blocks", Convert.ToBase64String(Convert.FromBase64String(StoredHello)[..32]) },
        { "altered last block", FlipByte(StoredHello, 40) },
        { "altered first block", FlipByte(StoredHello, 3) },
        { "wrong digest", SecurityPlayerPrefs.Encrypt("hello" + new string('0', 32)) },
        { "shorter than a digest", SecurityPlayerPrefs.Encrypt("short") },
    };

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void An_unreadable_stored_value_is_no_value_with_an_error_line(string what, string stored)
    {
        PlayerPrefs.SetString(UserinfoStoreKey, stored);
        using var log = Log.Capture();

        var read = SecurityPlayerPrefs.GetString("Userinfo", "fresh");

        // Assert.True is used for its message, which names the corruption that slipped through.
        Assert.True(read == "fresh", what + " read as " + read);
        Assert.Contains(log.Errors, e => e.Message.StartsWith("Protected preference \"Userinfo\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Numbers_are_stored_as_invariant_text_whatever_the_players_locale()
    {
        // German writes 1.5 as "1,5", so a conversion using the current culture would show up in
        // the stored text read back below.
        using var culture = new CultureScope("de-DE");

        SecurityPlayerPrefs.SetFloat("f", 1.5f);
        SecurityPlayerPrefs.SetLong("l", -9876543210L);
        SecurityPlayerPrefs.SetInt("i", -12);

        Assert.Equal("1.5", SecurityPlayerPrefs.GetString("f", string.Empty));
        Assert.Equal(1.5f, SecurityPlayerPrefs.GetFloat("f", 0f));
        Assert.Equal(-9876543210L, SecurityPlayerPrefs.GetLong("l", 0));
        Assert.Equal(-12, SecurityPlayerPrefs.GetInt("i", 0));
    }

    [Fact]
    public void A_typed_read_of_text_that_does_not_parse_yields_the_default()
    {
        SecurityPlayerPrefs.SetString("n", "twelve");

        // The text decrypts without trouble; it is the number parsing that fails and falls back to
        // the default.
        Assert.Equal(3, SecurityPlayerPrefs.GetInt("n", 3));
        Assert.Equal(3L, SecurityPlayerPrefs.GetLong("n", 3));
        Assert.Equal(3f, SecurityPlayerPrefs.GetFloat("n", 3f));
    }

    [Fact]
    public void Each_write_is_saved_and_DeleteKey_removes_only_the_hashed_entry()
    {
        var store = new RecordingPreferenceStore();
        PreferenceStore.Backend = store;

        SecurityPlayerPrefs.SetString("Userinfo", "v");
        // Goes straight to the store, which is why no "save" follows it in the expected list.
        store.SetString("other", "x");
        SecurityPlayerPrefs.DeleteKey("Userinfo");

        Assert.Equal(["set " + UserinfoStoreKey, "save", "set other", "delete " + UserinfoStoreKey], store.Operations);
        Assert.True(store.HasKey("other"));
    }

    [Fact]
    public void A_failed_save_keeps_the_value_readable_in_memory()
    {
        // Only the save fails, after the entry is already in the dictionary; SetString must log
        // the exception rather than let it out.
        PreferenceStore.Backend = new RecordingPreferenceStore { FailSave = true };
        using var log = Log.Capture();

        SecurityPlayerPrefs.SetString("Userinfo", "record");

        Assert.Equal("record", SecurityPlayerPrefs.GetString("Userinfo", string.Empty));
        Assert.Contains(log.Errors, e => e.Message.Contains("could not save", StringComparison.Ordinal));
    }

    private static string FlipByte(string base64, int index)
    {
        var bytes = Convert.FromBase64String(base64);
        // XOR with a non-zero value is sure to change the byte, while the length and the Base64
        // form stay valid.
        bytes[index] ^= 0x5a;
        return Convert.ToBase64String(bytes);
    }
}
