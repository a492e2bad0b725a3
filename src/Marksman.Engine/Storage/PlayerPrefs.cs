using System.Buffers;
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;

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
    private static bool saveFailureReported;
    // The file's bytes are built here on each save; kept so that a save allocates no new buffer.
    private static readonly ArrayBufferWriter<byte> SaveBuffer = new();
    // The keys in the file's order, sorted again only when a key comes or goes.
    private static readonly List<string> SortedKeys = new();
    private static bool keysChanged = true;

    private static bool writesInBackground;

    /// <summary>
    /// When on, <see cref="Save"/> lays the file's bytes out at once and a writer thread of the
    /// store writes them (see <see cref="PrefsWriter"/>): the game turns it on so that a save made
    /// during play does not wait for the disk. Off, a save has written the file when it returns.
    /// </summary>
    public static bool WritesInBackground
    {
        get { lock (Gate) return writesInBackground; }
        set { lock (Gate) writesInBackground = value; }
    }

    /// <summary>Clock used to date a corrupt file kept aside; tests replace it.</summary>
    internal static TimeProvider Clock { get; set; } = WallClock.Provider;

    /// <summary>The file the store is bound to, or null while memory-only.</summary>
    internal static string? FilePath
    {
        get { lock (Gate) return filePath; }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var v) && v is int i ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var v) && v is float f ? f : defaultValue;

    public static string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (!entries.TryGetValue(key, out var v))
                return defaultValue;
            return v switch
            {
                string s => s,
                PrefsText t => t.ToString(),
                _ => defaultValue,
            };
        }
    }

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>
    /// Sets a string entry from characters, for a large value rewritten often: the store keeps it
    /// in a buffer it reuses on the next rewrite instead of making a string each time. Reads and
    /// the file see an ordinary string entry.
    /// </summary>
    public static void SetString(string key, ReadOnlySpan<char> value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (entries.TryGetValue(key, out var old))
            {
                switch (old)
                {
                    case PrefsText kept when kept.Equals(value):
                    case string same when same.AsSpan().SequenceEqual(value):
                        return;
                    case PrefsText kept:
                        kept.Assign(value);
                        dirty = true;
                        return;
                }
            }
            else
            {
                keysChanged = true;
            }
            entries[key] = new PrefsText(value);
            dirty = true;
        }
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
        {
            var removed = entries.Remove(key);
            dirty |= removed;
            keysChanged |= removed;
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            dirty |= entries.Count > 0;
            keysChanged |= entries.Count > 0;
            entries.Clear();
        }
    }

    /// <summary>
    /// Binds the store to "prefs.json" in <paramref name="dataFolder"/> and replaces the entries
    /// with the file's (none when there is no file). An unreadable file is moved aside under a
    /// dated name and reported, and the store starts empty. Entries that cannot be read are
    /// reported by key and left out, the others are kept, and a copy of the file as it was is
    /// kept under a dated name. A file that can neither be read nor kept aside is left alone and
    /// the store stays memory-only for this run.
    /// </summary>
    public static void Open(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        // A save still on its way to the old file lands before the store is bound again.
        PrefsWriter.Flush();
        lock (Gate)
        {
            dirty = false;
            saveFailureReported = false;
            AtomicFile.DeleteLeftover(path);
            entries = Load(path, out var writable, out var entriesDropped);
            keysChanged = true;
            filePath = writable ? path : null;
            // Rewrite the file without the dropped entries, or every start would report and copy them again.
            dirty = writable && entriesDropped;
        }
    }

    /// <summary>
    /// Writes the store to its file atomically if anything changed since the last save; cheap otherwise.
    /// With <see cref="WritesInBackground"/> the bytes are laid out now and written by the writer
    /// thread (<see cref="Flush"/> waits for it). A failed write keeps the values in memory for the
    /// next attempt. It is logged once: the game saves after most changes, and a folder that stays
    /// unwritable would fill the log otherwise. The next failure after a successful save is logged again.
    /// </summary>
    public static void Save()
    {
        if (!WritesInBackground)
            PrefsWriter.Flush();
        lock (Gate)
        {
            if (filePath is null || !dirty)
                return;
            if (keysChanged)
                SortKeys();
            SaveBuffer.ResetWrittenCount();
            PrefsFormat.Serialize(entries, SortedKeys, SaveBuffer);
            if (writesInBackground)
            {
                PrefsWriter.Enqueue(filePath, SaveBuffer.WrittenSpan);
                dirty = false;
                return;
            }
            try
            {
                AtomicFile.Write(filePath, SaveBuffer.WrittenSpan);
                dirty = false;
                ReportSaved(filePath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ReportFailed(filePath, e);
            }
        }
    }

    /// <summary>Waits until the saves handed to the writer thread are written (or have failed).</summary>
    public static void Flush() => PrefsWriter.Flush();

    /// <summary>The writer thread's outcome of a write to <paramref name="path"/>: null when it worked.</summary>
    internal static void OnBackgroundWrite(string path, Exception? failure)
    {
        lock (Gate)
        {
            if (failure is null)
            {
                ReportSaved(path);
                return;
            }
            // The values stay in memory; the next save writes them again, with whatever changed since.
            if (string.Equals(path, filePath, StringComparison.Ordinal))
                dirty = true;
            if (failure is not (IOException or UnauthorizedAccessException))
                Log.Exception(failure, $"Writing preferences to {path}");
            ReportFailed(path, failure);
        }
    }

    private static void ReportSaved(string path)
    {
        if (saveFailureReported)
            Log.Info($"Preferences are saved to {path} again.");
        saveFailureReported = false;
    }

    private static void ReportFailed(string path, Exception e)
    {
        if (!saveFailureReported)
            Log.Error($"Preferences could not be saved to {path}: {e.Message}. The values stay in memory; further failures are not reported until a save works again.");
        saveFailureReported = true;
    }

    /// <summary>Returns to the unbound, memory-only, empty state.</summary>
    internal static void ResetForTests()
    {
        PrefsWriter.Flush();
        lock (Gate)
        {
            writesInBackground = false;
            entries = new Dictionary<string, object>(StringComparer.Ordinal);
            keysChanged = true;
            filePath = null;
            dirty = false;
            saveFailureReported = false;
            Clock = WallClock.Provider;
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
            var had = entries.TryGetValue(key, out var old);
            if (had && SameValue(old!, value))
                return;
            keysChanged |= !had;
            entries[key] = value;
            dirty = true;
        }
    }

    private static void SortKeys()
    {
        SortedKeys.Clear();
        foreach (var key in entries.Keys)
            SortedKeys.Add(key);
        SortedKeys.Sort(StringComparer.Ordinal);
        keysChanged = false;
    }

    // Floats compare by bits so that a change between 0 and -0, or between NaN payloads, is saved.
    private static bool SameValue(object a, object b) => (a, b) switch
    {
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        (PrefsText x, string y) => x.Equals(y),
        _ => a.Equals(b),
    };

    /// <summary>
    /// Reads the file. <paramref name="writable"/> is false when the file is still there but could
    /// neither be read in full nor kept aside: saving over it would destroy what could not be read,
    /// so the store stays in memory. <paramref name="entriesDropped"/> tells that entries were left out.
    /// </summary>
    private static Dictionary<string, object> Load(string path, out bool writable, out bool entriesDropped)
    {
        writable = true;
        entriesDropped = false;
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

        PrefsContent parsed;
        try
        {
            parsed = PrefsFormat.Parse(content);
        }
        catch (PrefsFormatException e)
        {
            writable = SetAside(path, e.Message);
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
        if (parsed.DroppedEntries.Count > 0)
        {
            entriesDropped = true;
            writable = KeepCopy(path, parsed.DroppedEntries);
        }
        return parsed.Entries;
    }

    private static bool KeepCopy(string path, IReadOnlyList<PrefsContent.Dropped> dropped)
    {
        string outcome;
        bool kept;
        try
        {
            outcome = $"the file as it was is kept as {CorruptFile.CopyAside(path, Clock.GetUtcNow())}";
            kept = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = $"the file could not be copied aside ({e.Message}); keeping preferences in memory only";
            kept = false;
        }
        foreach (var (key, reason) in dropped)
            Log.Error($"Preferences in {path}: entry \"{key}\" is unreadable and left out ({reason}); {outcome}.");
        return kept;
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
