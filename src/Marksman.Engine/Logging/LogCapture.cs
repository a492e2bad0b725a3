/*
 * Buffers log entries in memory behind a lock, from the moment Log.Capture registers the instance
 * as a sink until Dispose takes it out again.
 */
namespace Marksman.Engine.Logging;

/// <summary>Collects log entries while alive; tests use it to assert on what was logged.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();

    internal LogCapture() { }

    public IReadOnlyList<LogEntry> Entries
    {
        // Returns a copy made under the lock, so callers can enumerate it while another thread
        // keeps logging.
        get { lock (gate) return entries.ToArray(); }
    }

    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level == LogLevel.Error);

    public IEnumerable<LogEntry> Warnings => Entries.Where(e => e.Level == LogLevel.Warning);

    public bool Contains(LogLevel level, string fragment) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (gate) entries.Clear();
    }

    public void Write(in LogEntry entry)
    {
        lock (gate) entries.Add(entry);
    }

    /// <summary>
    /// Unregisters the sink without clearing it, so collected entries stay readable.
    /// </summary>
    public void Dispose() => Log.RemoveSink(this);
}
