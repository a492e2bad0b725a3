namespace Marksman.Engine.Storage;

/// <summary>
/// The preference store: typed int, float and string entries under string keys.
/// Reading an entry as the wrong type yields the caller's default.
/// (In-memory placeholder; the file-backed store replaces the internals, not this surface.)
/// </summary>
public static class PlayerPrefs
{
    private static readonly Dictionary<string, object> Entries = new(StringComparer.Ordinal);

    public static int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static void SetInt(string key, int value) => Entries[key] = value;

    public static void SetFloat(string key, float value) => Entries[key] = value;

    public static void SetString(string key, string value) => Entries[key] = value;

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    public static void DeleteKey(string key) => Entries.Remove(key);

    public static void DeleteAll() => Entries.Clear();

    /// <summary>Binds the store to "prefs.json" in the data folder and loads it.</summary>
    public static void Open(string dataFolder) => _ = dataFolder;

    public static void Save() { }
}
