using Marksman.Engine.Runtime;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Opens the window as the game runs in it: resizable, 4x multisampling, vertical sync when the
/// quality settings ask for it, at the size <see cref="Screen"/> holds, Escape left to the game.
/// </summary>
public static class RaylibWindow
{
    public static ConfigFlags Flags =>
        ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | (QualitySettings.vSyncCount > 0 ? ConfigFlags.VSyncHint : 0);

    /// <summary>Opens the window; throws, with the reason, when there is no display or it does not open.</summary>
    public static void Open(string title)
    {
        Rl.SetConfigFlags(Flags);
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
    }
}
