namespace Marksman.Engine.Runtime;

/// <summary>Application-wide settings and state the game reads and the backend honours.</summary>
public static class Application
{
    /// <summary>Frames per second the backend paces to; headless runs step 1/targetFrameRate per frame.</summary>
    public static int targetFrameRate { get; set; } = DefaultTargetFrameRate;

    public const int DefaultTargetFrameRate = 60;

    /// <summary>True in Debug builds and with the --dev option; developer panels exist only then.</summary>
    public static bool isDevelopmentBuild { get; set; }

    /// <summary>The data folder: preferences, the log and the picture cache live here.</summary>
    public static string persistentDataPath { get; set; } = string.Empty;

    public static bool isPlaying { get; internal set; }

    /// <summary>True between a minimise of the window and its restore.</summary>
    public static bool isPaused { get; internal set; }

    public static bool isFocused { get; internal set; } = true;

    private static bool quitByGame;
    private static volatile bool quitFromOutside;

    /// <summary>Set by <see cref="Quit"/> or <see cref="RequestQuit"/>; the host ends its loop and shuts the engine down.</summary>
    public static bool quitRequested => quitByGame || quitFromOutside;

    /// <summary>
    /// Why the run cannot do its job, as the game reported it; null while nothing failed. The game
    /// goes on running (to show why and let the player quit), and the program then exits with a
    /// failure code however the run ends.
    /// </summary>
    public static string? failureReason { get; private set; }

    /// <summary>Marks the run as failed; the first reason is kept.</summary>
    public static void ReportFailure(string reason) => failureReason ??= reason;

    /// <summary>Saves the preferences, then asks the host to end after this frame.</summary>
    public static void Quit()
    {
        Storage.PlayerPrefs.Save();
        quitByGame = true;
    }

    /// <summary>
    /// Asks the host, from any thread (a signal handler), to end after the current frame. Nothing is
    /// saved here: the engine's shutdown saves the preferences on the main thread.
    /// </summary>
    public static void RequestQuit() => quitFromOutside = true;

    internal static void ResetForTests()
    {
        targetFrameRate = DefaultTargetFrameRate;
        isPlaying = false;
        isPaused = false;
        isFocused = true;
        quitByGame = false;
        quitFromOutside = false;
        failureReason = null;
    }
}
