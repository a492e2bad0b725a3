using System.Runtime.InteropServices;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Tells, before the window is asked for, whether it can open. Raylib's window layer reaches the
/// display through X11 only, and when none answers it does not fail cleanly: the process dies on
/// its first call after the failed start. So the display is opened once here, through libX11
/// itself, and closed again.
/// </summary>
public static class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Null when a window can open (or when this cannot be told), else why it cannot.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "the window needs an X display (DISPLAY is not set; WAYLAND_DISPLAY alone is not enough)";
        }
        return CanOpenX11Display() == false
            ? "the display \"" + display + "\" named by DISPLAY cannot be opened"
            : null;
    }

    /// <summary>True or false when libX11 could be asked; null when the library is not there to ask.</summary>
    private static unsafe bool? CanOpenX11Display()
    {
        // The library stays loaded: the window layer loads it again at once, and it is not made to be unloaded.
        if (!NativeLibrary.TryLoad(X11Library, out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return null;
        // A null name makes libX11 read DISPLAY, as the window layer does.
        var connection = ((delegate* unmanaged<nint, nint>)open)(0);
        if (connection == 0)
            return false;
        _ = ((delegate* unmanaged<nint, int>)close)(connection);
        return true;
    }
}
