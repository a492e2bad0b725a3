using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>Opens and closes the window the same way for the game and for the programs that draw scripted frames.</summary>
internal static class RaylibWindow
{
    /// <summary>Opens the window at the size <see cref="Screen"/> holds and makes it the engine's screen.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened.</exception>
    public static void Open(string title)
    {
        RaylibLogBridge.Install();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (QualitySettings.vSyncCount > 0)
            flags |= ConfigFlags.VSyncHint;
        Rl.SetConfigFlags(flags);
        // Screen holds the default portrait size, or what the game asked for before the window existed.
        var width = Screen.width;
        var height = Screen.height;
        // Raylib does not survive a failed start of its window layer, so a missing display is caught first.
        if (DisplayProbe.FindProblem() is { } problem)
            throw new InvalidOperationException("The window cannot open: " + problem + ".");
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is a display available?).");

        // Escape is the game's back key, not a way out of the program.
        Rl.SetExitKey(KeyboardKey.Null);
        RaylibInput.Attach();
        Log.Info($"Graphics: {Rlgl.GetVersion()} through raylib's GL layer.");

        var backend = new RaylibScreenBackend();
        Screen.Backend = backend;
        // A short monitor may not fit the portrait size.
        backend.SetResolution(width, height, fullScreen: false);
    }

    /// <summary>Frees what the interface uploaded and closes the window.</summary>
    public static void Close()
    {
        Screen.Backend = null;
        RaylibUiRenderer.Release();
        RaylibInput.Detach();
        Rl.CloseWindow();
    }

    /// <summary>
    /// Draws one frame through <paramref name="composer"/>, over <paramref name="backdrop"/> when given,
    /// and saves it to <paramref name="screenshotPath"/> when given.
    /// </summary>
    public static void DrawFrame(RaylibFrameComposer composer, string? screenshotPath, Maths.Color? backdrop = null)
    {
        Rl.BeginDrawing();
        if (backdrop is { } colour)
            Rl.ClearBackground(RaylibMatrix.From(colour));
        composer.Draw();
        // The back buffer holds this frame only until EndDrawing swaps it away.
        if (screenshotPath is not null)
            RaylibScreenshot.Capture(screenshotPath);
        while (Rendering.ScreenCapture.TryTake(out var asked))
            RaylibScreenshot.Capture(asked);
        Rl.EndDrawing();
    }
}
