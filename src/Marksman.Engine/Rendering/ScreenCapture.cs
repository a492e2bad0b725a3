namespace Marksman.Engine.Rendering;

/// <summary>
/// Saves the screen into a PNG file: a request made during a frame is carried out by the window
/// backend once that frame is drawn. Headless runs draw nothing, so their requests stay queued.
/// </summary>
public static class ScreenCapture
{
    private static readonly Queue<string> Pending = new();

    /// <summary>Asks for the next drawn frame to be saved under <paramref name="filename"/> (relative to the working folder).</summary>
    public static void CaptureScreenshot(string filename)
    {
        ArgumentException.ThrowIfNullOrEmpty(filename);
        Pending.Enqueue(filename);
    }

    /// <summary>The files asked for and not saved yet, oldest first.</summary>
    public static IReadOnlyCollection<string> PendingFiles => Pending;

    /// <summary>Takes the oldest request; the backend calls this after drawing a frame.</summary>
    internal static bool TryTake(out string filename) => Pending.TryDequeue(out filename!);

    internal static void ResetForTests() => Pending.Clear();
}
