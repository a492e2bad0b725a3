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
        RaylibWindow.Open(WindowTitle);
        RaylibAudio.Open();
        try
        {
            return RunFrames(frameLimit, screenshotPath, renderer);
        }
        finally
        {
            RaylibAudio.Close();
            RaylibWindow.Close();
        }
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
        var isLastByLimit = false;
        // One drawing delegate for the whole run, so a frame allocates nothing for it.
        Action draw = () =>
        {
            var capture = screenshotPending && (isLastByLimit || Application.quitRequested);
            RaylibWindow.DrawFrame(renderer, capture ? screenshotPath : null);
            screenshotPending &= !capture;
        };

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

            isLastByLimit = frameLimit is { } l && frames + 1 >= l;
            RaylibInput.Poll();
            EngineLoop.Frame(Rl.GetFrameTime(), draw);
            frames++;
        }

        if (screenshotPending)
        {
            // The run ended without warning (window closed, a quit signal): draw the final state again to capture it.
            RaylibWindow.DrawFrame(renderer, screenshotPath);
        }

        EngineLoop.Shutdown();
        return frames;
    }
}
