namespace Marksman.Engine.Runtime;

/// <summary>The window's size in pixels, and the phone-era display settings that map onto it.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private static int headlessWidth = DefaultWidth;
    private static int headlessHeight = DefaultHeight;

    /// <summary>The window backend, or null when running headless.</summary>
    public static IScreenBackend? Backend { get; set; }

    public static int width => Backend?.Width ?? headlessWidth;

    public static int height => Backend?.Height ?? headlessHeight;

    /// <summary>Accepted for the game's sake; a desktop has no sleep time-out to change.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            Logging.Log.Warning($"Screen.SetResolution ignored an empty size {width}x{height}.");
            return;
        }
        if (Backend is not null)
        {
            Backend.SetResolution(width, height, fullScreen);
            return;
        }
        headlessWidth = width;
        headlessHeight = height;
    }

    internal static void ResetForTests()
    {
        Backend = null;
        headlessWidth = DefaultWidth;
        headlessHeight = DefaultHeight;
        sleepTimeout = SleepTimeout.SystemSetting;
    }
}
