namespace Marksman.Engine.Logging;

/// <summary>Severity of an engine log entry. CI fails a run on <see cref="Error"/> lines only.</summary>
public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
