namespace Marksman.Engine.Logging;

/// <summary>Writes log entries to "marksman.log" in the data folder.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "marksman.log";

    private readonly object gate = new();
    private readonly System.IO.StreamWriter writer;

    private FileLogSink(System.IO.StreamWriter writer) => this.writer = writer;

    public static FileLogSink Open(string dataFolder)
    {
        var path = System.IO.Path.Combine(dataFolder, FileName);
        var stream = new System.IO.FileStream(path, System.IO.FileMode.Create, System.IO.FileAccess.Write, System.IO.FileShare.Read);
        return new FileLogSink(new System.IO.StreamWriter(stream) { AutoFlush = true });
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
            writer.WriteLine(Log.Format(entry));
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
