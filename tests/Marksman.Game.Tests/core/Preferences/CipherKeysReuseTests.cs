/*
 * Checks that the encrypted preferences derive their keys once per set of settings, notice changed
 * settings, and still produce the known stored text. Each test opens PlayerPrefs on a temporary
 * folder of its own and works through SecurityPlayerPrefs, then reads the raw entry to see the
 * cipher text. CipherKeys.Derivations is a running static counter, so the tests compare it with a
 * value taken beforehand.
 */
using System.IO;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Preferences;

namespace Marksman.Game.Tests.Core.Preferences;

[Collection("Game static state")]
public sealed class CipherKeysReuseTests : CoreTestState
{
    // The stored text of "hello" under "Userinfo" with the shipped settings, computed outside the game.
    private const string UserinfoStoreKey = "024d9c12b705b57d00e72a115de72f93";
    private const string StoredHello = "K9cw5tUHrmk8aI06QbF7I02T7Ma4dktb1pinjHAvlrpf4ktwWs0E8zgMTRjXfS6b";

    /// <summary>
    /// xUnit creates a new instance for each test, so the random part of the name gives each one a
    /// separate folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-cipher-" + Guid.NewGuid().ToString("N"));

    public CipherKeysReuseTests()
    {
        Directory.CreateDirectory(folder);
        PlayerPrefs.Open(folder);
    }

    [Fact]
    public void Many_saves_to_the_file_derive_the_keys_once_and_store_the_known_text()
    {
        var before = CipherKeys.Derivations;

        for (var gold = 0; gold < 50; gold++)
        {
            SecurityPlayerPrefs.SetString("Userinfo", "gold " + gold);
            Assert.Equal("gold " + gold, SecurityPlayerPrefs.GetString("Userinfo", string.Empty));
        }
        SecurityPlayerPrefs.SetString("Userinfo", "hello");

        // Fifty rounds of save and read plus the last save share one derivation, which takes place
        // after the count was noted.
        Assert.Equal(1, CipherKeys.Derivations - before);
        // Opening the folder again makes the next read come from the file and not from values
        // still held in memory.
        PlayerPrefs.Open(folder);
        Assert.Equal(StoredHello, PlayerPrefs.GetString(UserinfoStoreKey));
    }

    [Fact]
    public void Changed_settings_are_used_from_the_next_save_and_derived_once()
    {
        SecurityPlayerPrefs.SetString("Userinfo", "hello");
        // Noted after the first save, so the derivation for the shipped settings is left out of
        // the count below.
        var before = CipherKeys.Derivations;

        ProtectedPrefsSettings.ValuePassword = "00000000000000000000000000000000";
        SecurityPlayerPrefs.SetString("Userinfo", "hello");
        SecurityPlayerPrefs.SetString("Userinfo", "hello");
        var other = CipherKeys.Derive(ProtectedPrefsSettings.Salt, ProtectedPrefsSettings.KeyNamePassword, ProtectedPrefsSettings.ValuePassword);

        // The literal is "hello" followed by its MD5 digest in hex, the plain text a save
        // encrypts. Building it by hand keeps the expected value independent of the save path.
        Assert.Equal(Convert.ToBase64String(other.Cipher.EncryptCbc("hello5d41402abc4b2a76b9719d911017c592"u8, other.Iv)),
            PlayerPrefs.GetString(UserinfoStoreKey));
        // One derivation belongs to the two saves with the new password and one to the direct call
        // to Derive above.
        Assert.Equal(2, CipherKeys.Derivations - before);

        ProtectedPrefsSettings.ValuePassword = ProtectedPrefsSettings.DefaultValuePassword;
        SecurityPlayerPrefs.SetString("Userinfo", "hello");

        Assert.Equal(StoredHello, PlayerPrefs.GetString(UserinfoStoreKey));
    }

    [Fact]
    public void A_changed_salt_also_changes_the_store_key()
    {
        // The store key must be taken before the salt changes, since StoreKeyOf uses the settings
        // in force when it is called.
        var shipped = SecurityPlayerPrefs.StoreKeyOf("Userinfo");

        ProtectedPrefsSettings.Salt = [1, 2, 3, 4, 5, 6, 7, 8];

        Assert.Equal(UserinfoStoreKey, shipped);
        Assert.NotEqual(shipped, SecurityPlayerPrefs.StoreKeyOf("Userinfo"));
    }

    /// <summary>
    /// The digest adds 32 bytes, so the values of 15, 16 and 17 letters give 47, 48 and 49 bytes,
    /// on both sides of a 16-byte block edge. Lone surrogates have no UTF-8 form of their own, so
    /// both ways of building the text must treat them alike.
    /// </summary>
    public static TheoryData<string, string> Values => new()
    {
        { "empty", string.Empty },
        { "one block of plain text with its digest", "abcdefghijklmno" },
        { "exactly fills the digest's second block", "abcdefghijklmnop" },
        { "one byte into a new block", "abcdefghijklmnopq" },
        { "two-byte and three-byte characters", "Ünïcödé 한국어 ไทย" },
        { "a character outside the first plane", "record \U0001F3AF" },
        { "a lone high surrogate at the end", "record \ud800" },
        { "a lone low surrogate at the start", "\udc00 record" },
        { "a record-sized text", new string('A', 3000) + "==" },
    };

    /// <summary>The save path builds the stored text in buffers; it must give what joining the texts gives.</summary>
    [Theory]
    [MemberData(nameof(Values))]
    public void A_saved_value_is_the_cipher_text_of_the_value_and_its_digest(string what, string value)
    {
        SecurityPlayerPrefs.SetString("k", value);

        var expected = SecurityPlayerPrefs.Encrypt(value + SecurityPlayerPrefs.MakeHash(value));
        Assert.True(expected == PlayerPrefs.GetString(SecurityPlayerPrefs.StoreKeyOf("k")), what);
    }

    protected override void Cleanup() => Directory.Delete(folder, recursive: true);
}
