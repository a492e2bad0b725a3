namespace Marksman.Engine.Runtime;

/// <summary>
/// Runs the engine without a window: every frame advances the clock by exactly
/// 1 / the target frame rate, so a headless run is repeatable.
/// </summary>
public static class HeadlessHost
{
    /// <summary>Runs frames until <paramref name="frameLimit"/> is reached or the game quits, then shuts down.</summary>
    /// <returns>The number of frames run.</returns>
    public static int Run(int? frameLimit) =>
        Run(frameLimit, delta => EngineLoop.Frame(delta), EngineLoop.Shutdown);

    internal static int Run(int? frameLimit, Action<float> frame, Action shutdown)
    {
        var frames = 0;
        while (!Application.quitRequested && (frameLimit is not { } limit || frames < limit))
        {
            // Read every frame: the game may change its frame rate while running.
            frame(1f / FrameRate.Effective);
            frames++;
        }
        shutdown();
        return frames;
    }
}
