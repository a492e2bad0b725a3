using Marksman.Engine.Logging;

namespace Marksman.PlayCheck;

/// <summary>Passes the log's errors to standard error; the rest goes only to the log file.</summary>
internal sealed class ErrorSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            StandardError.WriteLine(Log.Format(entry));
    }
}
