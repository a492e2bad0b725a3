using System;
using System.Collections.Generic;
using System.Linq;
using System.Globalization;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Core.Preferences;

/// <summary>
/// Keeps each value readable in the store and writes beside it an MD5 check and the index of the
/// check word mixed into it. A value whose check is missing or does not match reads as the
/// caller's default, so edits made outside the game are noticed (not prevented).
/// Entries of key K: K (the value), K + "_encryption_check" (32 lower-case hex digits) and
/// K + "_used_key" (the word index, 0 to 4).
/// </summary>
public static class EncryptedPlayerPrefs
{
    public const string CheckSuffix = "_encryption_check";
    public const string IndexSuffix = "_used_key";

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    private static string[]? keys;
    private static Random random = new();

    public static string privateKey => ProtectedPrefsSettings.PrivateKey;

    /// <summary>Picks the check word of each write; tests fix it.</summary>
    internal static Random Random
    {
        get => random;
        set => random = value;
    }

    /// <summary>Hands over the table of check words; <see cref="Prefs.Initialize"/> does this at start-up.</summary>
    internal static void SetCheckWords(IReadOnlyList<string> words) => keys = [.. words];

    public static string Md5(string strToEncrypt) => Md5Hex.Lower(strToEncrypt);

    public static void SaveEncryption(string key, string type, string value)
    {
        var words = Words();
        var index = random.Next(words.Length);
        PreferenceStore.SetString(key + CheckSuffix, Md5(CheckText(type, words[index], value)));
        PreferenceStore.SetInt(key + IndexSuffix, index);
    }

    public static bool CheckEncryption(string key, string type, string value)
    {
        var words = Words();
        var index = PreferenceStore.GetInt(key + IndexSuffix);
        // An index outside the table cannot come from this layer: the entry was edited.
        if ((uint)index >= (uint)words.Length)
            return false;
        var checkKey = key + CheckSuffix;
        return PreferenceStore.HasKey(checkKey)
            && string.Equals(PreferenceStore.GetString(checkKey), Md5(CheckText(type, words[index], value)), StringComparison.Ordinal);
    }

    public static void SetInt(string key, int value)
    {
        PreferenceStore.SetInt(key, value);
        SaveEncryption(key, IntType, IntText(value));
    }

    public static void SetFloat(string key, float value)
    {
        PreferenceStore.SetFloat(key, value);
        SaveEncryption(key, FloatType, FloatText(value));
    }

    /// <summary>Stores a text with its check, then flushes the store once all three entries are written.</summary>
    public static void SetString(string key, string value)
    {
        PreferenceStore.SetString(key, value);
        SaveEncryption(key, StringType, value);
        PreferenceStore.Save();
    }

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue)
    {
        var value = PreferenceStore.GetInt(key);
        return CheckEncryption(key, IntType, IntText(value)) ? value : defaultValue;
    }

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        var value = PreferenceStore.GetFloat(key);
        return CheckEncryption(key, FloatType, FloatText(value)) ? value : defaultValue;
    }

    public static string GetString(string key) => GetString(key, string.Empty);

    public static string GetString(string key, string defaultValue)
    {
        var value = PreferenceStore.GetString(key);
        return CheckEncryption(key, StringType, value) ? value : defaultValue;
    }

    public static bool HasKey(string key) => PreferenceStore.HasKey(key);

    public static void DeleteKey(string key)
    {
        PreferenceStore.DeleteKey(key);
        PreferenceStore.DeleteKey(key + CheckSuffix);
        PreferenceStore.DeleteKey(key + IndexSuffix);
    }

    /// <summary>The text a check is computed over: type, private key, check word and value text joined by "_".</summary>
    internal static string CheckText(string type, string word, string valueText) =>
        type + "_" + privateKey + "_" + word + "_" + valueText;

    internal static string IntText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float is checked to a thousandth: floor(value × 1000) in single precision, at most 7 digits.</summary>
    internal static string FloatText(float value)
    {
        var thousandths = MathF.Floor(value * 1000f);
        // A negative zero prints as "-0"; it is the same stored value as zero.
        if (thousandths == 0f)
            thousandths = 0f;
        return thousandths.ToString("G7", CultureInfo.InvariantCulture);
    }

    private static string[] Words() =>
        keys ?? throw new InvalidOperationException("The check words are not set: Prefs.Initialize must run before the preference layer is used.");

    internal static void ResetForTests()
    {
        keys = null;
        random = new Random();
    }
}
