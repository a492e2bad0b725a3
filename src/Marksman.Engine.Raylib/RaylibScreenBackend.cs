using Marksman.Engine.Runtime;

namespace Marksman.Engine.Raylib;

/// <summary>The window as the engine's <see cref="Screen"/> sees it.</summary>
internal sealed class RaylibScreenBackend : IScreenBackend
{
    public int Width => Rl.GetScreenWidth();

    public int Height => Rl.GetScreenHeight();

    /// <summary>
    /// Resizes the window within the current monitor and keeps it on that monitor.
    /// The full-screen request is ignored: phone code asks for it to lower its render size,
    /// which on a desktop would take the whole screen away from the player.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        _ = fullScreen;
        var monitor = Rl.GetCurrentMonitor();
        var areaWidth = Rl.GetMonitorWidth(monitor);
        var areaHeight = Rl.GetMonitorHeight(monitor);
        var (fittedWidth, fittedHeight) = WindowFit.FitSize(width, height, areaWidth, areaHeight);
        if (fittedWidth != width || fittedHeight != height)
            Logging.Log.Info($"Window size {width}x{height} reduced to {fittedWidth}x{fittedHeight} to fit the {areaWidth}x{areaHeight} monitor.");
        Rl.SetWindowSize(fittedWidth, fittedHeight);

        if (areaWidth <= 0 || areaHeight <= 0)
            return;
        var origin = Rl.GetMonitorPosition(monitor);
        var position = Rl.GetWindowPosition();
        var x = WindowFit.KeepInside((int)position.X, fittedWidth, (int)origin.X, areaWidth);
        var y = WindowFit.KeepInside((int)position.Y, fittedHeight, (int)origin.Y, areaHeight);
        if (x != (int)position.X || y != (int)position.Y)
            Rl.SetWindowPosition(x, y);
    }
}
