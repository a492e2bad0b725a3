/*
 * Keeps preferences in a dictionary and logs each write, delete and save, in call order, so a test
 * can assert the exact sequence. Reads go unlogged. The two failure switches act at different
 * points: one stops a value from being stored, the other lets it in and fails only the save.
 */
using System.IO;
using Marksman.Game.Core.Preferences;

namespace Marksman.Game.Tests.Core.Preferences;

/// <summary>An in-memory store that records every write and can be told to fail like a full or read-only disk.</summary>
internal sealed class RecordingPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);

    public List<string> Operations { get; } = new();

    public bool FailSave { get; set; }

    public bool FailWrites { get; set; }

    public int GetInt(string key) => entries.TryGetValue(key, out var v) && v is int i ? i : 0;

    public float GetFloat(string key) => entries.TryGetValue(key, out var v) && v is float f ? f : 0f;

    /// <summary>
    /// Like the other typed reads, matches the stored type without converting, so a key set as an
    /// int reads here as the empty string.
    /// </summary>
    public string GetString(string key) => entries.TryGetValue(key, out var v) && v is string s ? s : string.Empty;

    public void SetInt(string key, int value) => Write("set " + key, key, value);

    public void SetFloat(string key, float value) => Write("set " + key, key, value);

    public void SetString(string key, string value) => Write("set " + key, key, value);

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        Operations.Add("delete " + key);
        entries.Remove(key);
    }

    public void DeleteAll()
    {
        Operations.Add("delete all");
        entries.Clear();
    }

    public void Save()
    {
        Operations.Add("save");
        if (FailSave)
            throw new IOException("No space left on device");
    }

    private void Write(string operation, string key, object value)
    {
        // Logged before the throw, so a refused write still shows in the list while the old entry
        // stays.
        Operations.Add(operation);
        if (FailWrites)
            throw new UnauthorizedAccessException("Read-only folder");
        entries[key] = value;
    }
}
