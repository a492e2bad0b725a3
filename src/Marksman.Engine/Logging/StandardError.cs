namespace Marksman.Engine.Logging;

/// <summary>
/// The engine's one way to the console: the log's own sink, and the last word when the log file
/// itself fails. Everything else writes to <see cref="Log"/>.
/// </summary>
public static class StandardError
{
    public static void WriteLine(string line)
    {
#pragma warning disable RS0030 // The seam itself writes to the console.
        Console.Error.WriteLine(line);
#pragma warning restore RS0030
    }
}
