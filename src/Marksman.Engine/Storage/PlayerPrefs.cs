using System.IO;
using Marksman.Engine.Logging;

namespace Marksman.Engine.Storage;

/// <summary>
/// The preference store: typed int, float and string entries under string keys.
/// Reading an entry as the wrong type yields the caller's default; values are never converted.
/// After <see cref="Open"/> the store lives in "prefs.json" in the data folder; before it
/// (tests, headless tools) it is memory-only and <see cref="Save"/> does nothing.
/// Thread-safe.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    private static readonly object Gate = new();
    private static Dictionary<string, object> entries = new(StringComparer.Ordinal);
    private static string? filePath;
    private static bool dirty;

    /// <summary>Clock used to date a corrupt file moved aside; tests replace it.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The file the store is bound to, or null while memory-only.</summary>
    internal static string? FilePath
    {
        get { lock (Gate) return filePath; }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var v) && v is int i ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var v) && v is float f ? f : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var v) && v is string s ? s : defaultValue;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
            return entries.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
            dirty |= entries.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            dirty |= entries.Count > 0;
            entries.Clear();
        }
    }

    /// <summary>
    /// Binds the store to "prefs.json" in <paramref name="dataFolder"/> and replaces the entries
    /// with the file's (none when there is no file). An unreadable file is moved aside under a
    /// dated name and reported, and the store starts empty; a file that can neither be read nor
    /// moved aside is left alone and the store stays memory-only for this run.
    /// </summary>
    public static void Open(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        lock (Gate)
        {
            dirty = false;
            AtomicFile.DeleteLeftover(path);
            entries = Load(path, out var writable);
            filePath = writable ? path : null;
        }
    }

    /// <summary>
    /// Writes the store to its file atomically if anything changed since the last save; cheap otherwise.
    /// A failed write is logged and the values stay in memory for the next attempt.
    /// </summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (filePath is null || !dirty)
                return;
            try
            {
                AtomicFile.Write(filePath, PrefsFormat.Serialize(entries));
                dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences could not be saved to {filePath}: {e.Message}");
            }
        }
    }

    /// <summary>Returns to the unbound, memory-only, empty state.</summary>
    internal static void ResetForTests()
    {
        lock (Gate)
        {
            entries = new Dictionary<string, object>(StringComparer.Ordinal);
            filePath = null;
            dirty = false;
            Clock = TimeProvider.System;
        }
    }

    private static bool TryGet(string key, out object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
            return entries.TryGetValue(key, out value);
    }

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (entries.TryGetValue(key, out var old) && SameValue(old, value))
                return;
            entries[key] = value;
            dirty = true;
        }
    }

    // Floats compare by bits so that a change between 0 and -0, or between NaN payloads, is saved.
    private static bool SameValue(object a, object b) => (a, b) switch
    {
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        _ => a.Equals(b),
    };

    /// <summary>
    /// Reads the file. <paramref name="writable"/> is false when the file is still there but could
    /// neither be read nor moved aside: saving over it would destroy it, so the store stays in memory.
    /// </summary>
    private static Dictionary<string, object> Load(string path, out bool writable)
    {
        writable = true;
        byte[] content;
        try
        {
            if (!File.Exists(path))
                return new Dictionary<string, object>(StringComparer.Ordinal);
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be read from {path}: {e.Message}; keeping preferences in memory only.");
            writable = false;
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        try
        {
            return PrefsFormat.Parse(content);
        }
        catch (PrefsFormatException e)
        {
            writable = SetAside(path, e.Message);
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
    }

    private static bool SetAside(string path, string reason)
    {
        try
        {
            var kept = CorruptFile.MoveAside(path, Clock.GetUtcNow());
            Log.Error($"Preferences in {path} are unreadable ({reason}); kept as {kept}, starting with empty preferences.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences in {path} are unreadable ({reason}) and could not be moved aside ({e.Message}); keeping preferences in memory only.");
            return false;
        }
    }
}
