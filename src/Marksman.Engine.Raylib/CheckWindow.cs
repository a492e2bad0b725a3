using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Raylib;

/// <summary>
/// A window for programs that draw scripted frames instead of playing: the check tools and the
/// drawn benchmarks. It opens as the game's window does, steps the engine by a fixed frame time
/// with no input from the desktop, draws every frame as the game does and saves chosen frames as PNGs.
/// </summary>
public sealed class CheckWindow : IDisposable
{
    private readonly CheckWindowOptions options;
    private readonly RaylibFrameComposer composer = new();
    private bool closed;

    private CheckWindow(CheckWindowOptions options)
    {
        this.options = options;
    }

    /// <summary>Opens the window at <see cref="Screen"/>'s size.</summary>
    /// <exception cref="InvalidOperationException">No window could be opened (no display).</exception>
    public static CheckWindow Open(string title, CheckWindowOptions? options = null)
    {
        options ??= new CheckWindowOptions();
        RaylibWindow.Open(title);
        Rl.SetTargetFPS(options.Paced ? FrameRate.Effective : 0);
        RaylibDrawHooks.DrawUi = options.DrawInterface ? RaylibUiRenderer.DrawUi : null;
        return new CheckWindow(options);
    }

    /// <summary>
    /// Opens the window, runs <paramref name="script"/> in it and closes it. Returns the exit code
    /// of a check: 1 when the window could not be opened, the script failed or an error was logged
    /// on the way, else the script's own code.
    /// </summary>
    public static int Run(string title, CheckWindowOptions? options, Func<CheckWindow, int> script)
    {
        ArgumentNullException.ThrowIfNull(script);
        CheckWindow window;
        try
        {
            window = Open(title, options);
        }
        catch (InvalidOperationException exception)
        {
            StandardError.WriteLine(exception.Message);
            return 1;
        }
        using (window)
        {
            var code = script(window);
            return code == 0 && Log.ErrorCount > 0 ? 1 : code;
        }
    }

    /// <summary>
    /// Runs <paramref name="count"/> engine frames, drawing each; the last one is saved to
    /// <paramref name="screenshotPath"/> when given (a failure to save is logged as an error).
    /// </summary>
    public void Frames(int count, string? screenshotPath = null)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        for (var frame = 0; frame < count; frame++)
        {
            var capture = frame == count - 1 ? screenshotPath : null;
            EngineLoop.Frame(options.FrameTime, () => RaylibWindow.DrawFrame(composer, capture, options.Backdrop));
        }
    }

    /// <summary>
    /// Runs one engine frame of <paramref name="frameTime"/> seconds instead of the window's own
    /// frame time, drawing it, for scripts that step the clock themselves.
    /// </summary>
    public void Frame(float frameTime)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        EngineLoop.Frame(frameTime, () => RaylibWindow.DrawFrame(composer, null, options.Backdrop));
    }

    /// <summary>Draws the scene as it stands, without running an engine frame.</summary>
    public void Redraw(string? screenshotPath = null)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        RaylibWindow.DrawFrame(composer, screenshotPath, options.Backdrop);
    }

    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        composer.Dispose();
        RaylibWindow.Close();
    }
}
