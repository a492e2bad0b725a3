namespace Marksman.Engine.Runtime;

/// <summary>The program's exit codes, as a desktop program reports them to its shell.</summary>
public static class ExitCodes
{
    /// <summary>The run did what it was asked and ended.</summary>
    public const int Done = 0;

    /// <summary>The run could not start or could not go on (no display, unusable data folder, bad game data, a fault).</summary>
    public const int Failed = 1;

    /// <summary>The command line could not be read; nothing was started.</summary>
    public const int BadCommandLine = 2;

    /// <summary>
    /// The code of a run whose frame loop has ended, whether by the player quitting, the frame limit
    /// or the window closing: a failure the game reported while running makes it a failed run.
    /// </summary>
    public static int AfterRun() => Application.failureReason is null ? Done : Failed;
}
