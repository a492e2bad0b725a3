using System;
using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Logging;

namespace Marksman.Game.Core.Preferences;

/// <summary>
/// The store as the protected layers use it. A store that cannot be written (disk full, read-only
/// folder) must not stop the game: the failure is logged and the values stay in memory.
/// </summary>
internal static class PreferenceStore
{
    private static IPreferenceStore backend = EnginePreferenceStore.Instance;

    /// <summary>The store behind the layers; tests put a recording or failing store here.</summary>
    internal static IPreferenceStore Backend
    {
        get => backend;
        set => backend = value;
    }

    public static int GetInt(string key) => backend.GetInt(key);

    public static float GetFloat(string key) => backend.GetFloat(key);

    public static string GetString(string key) => backend.GetString(key);

    public static bool HasKey(string key) => backend.HasKey(key);

    public static void SetInt(string key, int value)
    {
        try { backend.SetInt(key, value); }
        catch (Exception e) { Report("write", key, e); }
    }

    public static void SetFloat(string key, float value)
    {
        try { backend.SetFloat(key, value); }
        catch (Exception e) { Report("write", key, e); }
    }

    public static void SetString(string key, string value)
    {
        try { backend.SetString(key, value); }
        catch (Exception e) { Report("write", key, e); }
    }

    /// <summary>A string from characters the caller reuses; the store copies them.</summary>
    public static void SetString(string key, ReadOnlySpan<char> value)
    {
        try { backend.SetString(key, value); }
        catch (Exception e) { Report("write", key, e); }
    }

    public static void DeleteKey(string key)
    {
        try { backend.DeleteKey(key); }
        catch (Exception e) { Report("delete", key, e); }
    }

    public static void DeleteAll()
    {
        try { backend.DeleteAll(); }
        catch (Exception e) { Report("delete", "every entry", e); }
    }

    public static void Save()
    {
        try { backend.Save(); }
        catch (Exception e) { Report("save", "the store", e); }
    }

    private static void Report(string action, string what, Exception e) =>
        Log.Error("Preferences: could not " + action + " " + what + " (" + e.GetType().Name + ": " + e.Message
            + "); the values are kept in memory.");

    internal static void ResetForTests() => backend = EnginePreferenceStore.Instance;
}
