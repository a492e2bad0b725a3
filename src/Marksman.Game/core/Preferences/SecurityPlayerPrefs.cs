using System;
using System.Collections.Generic;
using System.Linq;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Marksman.Engine.Logging;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Core.Preferences;

/// <summary>
/// Keeps values so that neither key nor value can be read in the store: the stored key is the MD5
/// of the caller's key and a derived suffix, the stored value AES-256-CBC ciphertext (Base64) of the
/// value followed by its own MD5. A read that finds nothing usable yields the empty text; an
/// unreadable stored value is logged as an error and never stops the game.
/// </summary>
public static class SecurityPlayerPrefs
{
    public const int keySize = CipherKeys.KeySizeBits;
    public const int blockSize = CipherKeys.BlockSizeBits;
    private const int _hashLen = 32;

    private static CipherKeys? derived;

    /// <summary>The keys of the current settings, derived again only when a setting has changed.</summary>
    private static CipherKeys Keys
    {
        get
        {
            var keys = derived;
            if (keys is null || !keys.MatchSettings())
                derived = keys = CipherKeys.FromSettings();
            return keys;
        }
    }

    public static string MakeHash(string original) => Md5Hex.Lower(original);

    public static byte[] Encrypt(byte[] bytesToBeEncrypted)
    {
        var keys = Keys;
        return keys.Cipher.EncryptCbc(bytesToBeEncrypted, keys.Iv, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] bytesToBeDecrypted)
    {
        var keys = Keys;
        return keys.Cipher.DecryptCbc(bytesToBeDecrypted, keys.Iv, PaddingMode.PKCS7);
    }

    public static string Encrypt(string input) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(input)));

    public static string Decrypt(string input) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(input)));

    public static void DeleteKey(string key) => PreferenceStore.DeleteKey(StoreKeyOf(key));

    public static void DeleteAll() => PreferenceStore.DeleteAll();

    public static void Save() => PreferenceStore.Save();

    public static void SetInt(string key, int value) => SetSecurityValue(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetLong(string key, long value) => SetSecurityValue(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetSecurityValue(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value) => SetSecurityValue(key, value);

    /// <summary>
    /// Stores the Base64 text of <paramref name="data"/> under <paramref name="key"/>, as
    /// <c>SetString(key, Convert.ToBase64String(data))</c> does, without making the text or the
    /// stored string: the player's record passes through here on every save.
    /// </summary>
    public static void SetBase64Of(string key, ReadOnlySpan<byte> data)
    {
        var keys = Keys;
        PreferenceStore.SetString(keys.StoreKeyOf(key), SealedText.SealBase64Of(keys, data));
        PreferenceStore.Save();
    }

    public static int GetInt(string key, int defaultValue) =>
        int.TryParse(GetSecurityValue(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static long GetLong(string key, long defaultValue) =>
        long.TryParse(GetSecurityValue(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue) =>
        float.TryParse(GetSecurityValue(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static string GetString(string key, string defaultValue)
    {
        var value = GetSecurityValue(key);
        return value.Length == 0 ? defaultValue : value;
    }

    /// <summary>The store key under which a caller's key is kept; the caller's key itself is never stored.</summary>
    internal static string StoreKeyOf(string key) => Keys.StoreKeyOf(key);

    private static void SetSecurityValue(string key, string value)
    {
        var keys = Keys;
        PreferenceStore.SetString(keys.StoreKeyOf(key), SealedText.Seal(keys, value));
        PreferenceStore.Save();
    }

    private static string GetSecurityValue(string key)
    {
        var stored = PreferenceStore.GetString(StoreKeyOf(key));
        if (stored.Length == 0)
            return string.Empty;

        string plain;
        try
        {
            plain = Decrypt(stored);
        }
        catch (FormatException)
        {
            return Unreadable(key, "is not valid Base64");
        }
        catch (CryptographicException)
        {
            return Unreadable(key, "could not be deciphered (wrong length or padding)");
        }

        if (plain.Length < _hashLen)
            return Unreadable(key, "is too short to hold its digest");
        var head = plain[..^_hashLen];
        if (!string.Equals(MakeHash(head), plain[^_hashLen..], StringComparison.Ordinal))
            return Unreadable(key, "does not match its digest");
        return head;
    }

    private static string Unreadable(string key, string reason)
    {
        Log.Error("Protected preference \"" + key + "\" " + reason + "; it reads as no value.");
        return string.Empty;
    }

    /// <summary>Drops the derived keys; the next use derives them again from the settings.</summary>
    internal static void ResetForTests() => derived = null;
}
