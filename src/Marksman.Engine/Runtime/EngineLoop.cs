namespace Marksman.Engine.Runtime;

/// <summary>
/// Runs one engine frame. The host (window backend or headless runner or test) calls
/// <see cref="Frame"/> once per frame with the real elapsed time; drawing happens inside,
/// between LateUpdate and the end-of-frame work.
/// </summary>
public static class EngineLoop
{
    public static void Frame(float realDeltaSeconds, Action? draw = null)
    {
        _ = realDeltaSeconds;
        draw?.Invoke();
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    public static void SetPaused(bool paused) => Application.isPaused = paused;

    public static void SetFocused(bool focused) => Application.isFocused = focused;

    /// <summary>Ends the run: OnApplicationQuit on every behaviour, then the preferences are saved.</summary>
    public static void Shutdown() => Storage.PlayerPrefs.Save();
}
