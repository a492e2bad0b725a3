using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Runs the engine in a desktop window: opens it and the audio device, paces frames, reports minimise and focus
/// changes, draws each frame and closes everything down at the end.
/// </summary>
public static class RaylibHost
{
    public const string WindowTitle = "Marksman";

    /// <summary>Runs until the window closes, the game quits or <paramref name="frameLimit"/> frames have run.</summary>
    /// <param name="screenshotPath">Where to save the last frame as a PNG, or null.</param>
    /// <returns>The number of frames run.</returns>
    public static int Run(int? frameLimit, string? screenshotPath)
    {
        var renderer = new RaylibFrameComposer();
        // The composer draws the interface between the cameras and the over-the-interface objects.
        RaylibDrawHooks.DrawUi = RaylibUiRenderer.DrawUi;
        RaylibLogBridge.Install();
        OpenWindow();
        RaylibAudio.Open();
        try
        {
            return RunFrames(frameLimit, screenshotPath, renderer);
        }
        finally
        {
            RaylibAudio.Close();
            Screen.Backend = null;
            RaylibUiRenderer.Release();
            RaylibInput.Detach();
            Rl.CloseWindow();
        }
    }

    private static void OpenWindow()
    {
        var width = Screen.width;
        var height = Screen.height;
        RaylibWindow.Open(WindowTitle);
        RaylibInput.Attach();
        Log.Info($"Graphics: {Rlgl.GetVersion()} through raylib's GL layer.");

        var backend = new RaylibScreenBackend();
        Screen.Backend = backend;
        // A short monitor may not fit the portrait size.
        backend.SetResolution(width, height, fullScreen: false);
    }

    private static int RunFrames(int? frameLimit, string? screenshotPath, RaylibFrameComposer renderer)
    {
        var frameRate = FrameRate.Effective;
        Rl.SetTargetFPS(frameRate);
        var vSync = QualitySettings.vSyncCount > 0;
        var paused = false;
        var focused = true;
        var frames = 0;
        var screenshotPending = screenshotPath is not null;

        while (!Rl.WindowShouldClose() && !Application.quitRequested && (frameLimit is not { } limit || frames < limit))
        {
            if (FrameRate.Effective != frameRate)
            {
                frameRate = FrameRate.Effective;
                Rl.SetTargetFPS(frameRate);
            }
            if ((QualitySettings.vSyncCount > 0) != vSync)
            {
                vSync = !vSync;
                if (vSync)
                    Rl.SetWindowState(ConfigFlags.VSyncHint);
                else
                    Rl.ClearWindowState(ConfigFlags.VSyncHint);
            }

            bool minimised = Rl.IsWindowMinimized();
            if (minimised != paused)
            {
                paused = minimised;
                EngineLoop.SetPaused(paused);
            }
            bool hasFocus = Rl.IsWindowFocused();
            if (hasFocus != focused)
            {
                focused = hasFocus;
                EngineLoop.SetFocused(focused);
            }

            var isLastByLimit = frameLimit is { } l && frames + 1 >= l;
            RaylibInput.Poll();
            EngineLoop.Frame(Rl.GetFrameTime(), () =>
            {
                Rl.BeginDrawing();
                renderer.Draw();
                // The back buffer holds this frame only until EndDrawing swaps it away.
                if (screenshotPending && (isLastByLimit || Application.quitRequested))
                {
                    RaylibScreenshot.Capture(screenshotPath!);
                    screenshotPending = false;
                }
                Rl.EndDrawing();
            });
            frames++;
        }

        if (screenshotPending)
        {
            // The run ended without warning (window closed, a quit signal): draw the final state again to capture it.
            Rl.BeginDrawing();
            renderer.Draw();
            RaylibScreenshot.Capture(screenshotPath!);
            Rl.EndDrawing();
        }

        EngineLoop.Shutdown();
        return frames;
    }
}
