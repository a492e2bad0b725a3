namespace Marksman.Engine.Logging;

/// <summary>Writes entries to standard error, one line each, prefixed with the level.</summary>
public sealed class StandardErrorSink : ILogSink
{
    public void Write(in LogEntry entry) => StandardError.WriteLine(Log.Format(entry));
}
