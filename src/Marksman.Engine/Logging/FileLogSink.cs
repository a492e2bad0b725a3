using System.Globalization;
using System.IO;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Logging;

/// <summary>
/// Writes log entries to "marksman.log" in the data folder, each line prefixed with a UTC timestamp.
/// The previous run's log is kept as "marksman.prev.log". The sink never throws: a log file that
/// cannot be opened or written is reported once on standard error and entries are dropped.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "marksman.log";
    public const string PreviousFileName = "marksman.prev.log";

    private const string TimestampFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private readonly object gate = new();
    private readonly string path;
    private readonly TimeProvider clock;
    private StreamWriter? writer;

    private FileLogSink(string path, StreamWriter? writer, TimeProvider clock)
    {
        this.path = path;
        this.writer = writer;
        this.clock = clock;
    }

    /// <summary>False when the file could not be opened or written and entries are being dropped.</summary>
    internal bool IsWriting
    {
        get { lock (gate) return writer is not null; }
    }

    public static FileLogSink Open(string dataFolder) => Open(dataFolder, WallClock.Provider);

    internal static FileLogSink Open(string dataFolder, TimeProvider clock)
    {
        var path = Path.Combine(dataFolder, FileName);
        KeepPrevious(path, Path.Combine(dataFolder, PreviousFileName));
        return OpenFile(path, clock);
    }

    /// <summary>Opens <paramref name="path"/> itself, without keeping the previous log.</summary>
    internal static FileLogSink OpenFile(string path, TimeProvider clock)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new FileLogSink(path, new StreamWriter(stream) { AutoFlush = true }, clock);
        }
        catch (Exception e)
        {
            StandardError.WriteLine($"[ERROR] Log file {path} could not be opened, file logging is off: {e.Message}");
            return new FileLogSink(path, null, clock);
        }
    }

    public void Write(in LogEntry entry)
    {
        var line = clock.GetUtcNow().UtcDateTime.ToString(TimestampFormat, CultureInfo.InvariantCulture) + " " + Log.Format(entry);
        lock (gate)
        {
            if (writer is null)
                return;
            try
            {
                writer.WriteLine(line);
            }
            catch (IOException e)
            {
                // A full disk must not take the game down with it; stop writing and say so once.
                StandardError.WriteLine($"[ERROR] Log file {path} could not be written, file logging is off: {e.Message}");
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes what is buffered, which fails again on a full disk; the entries are lost either way.
        }
        writer = null;
    }

    private static void KeepPrevious(string path, string previous)
    {
        try
        {
            if (File.Exists(path))
                File.Move(path, previous, overwrite: true);
        }
        catch (Exception e)
        {
            StandardError.WriteLine($"[WARNING] Previous log {path} could not be kept as {previous}: {e.Message}");
        }
    }
}
