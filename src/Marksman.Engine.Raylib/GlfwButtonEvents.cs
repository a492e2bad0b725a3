using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Marksman.Engine.Input;
using Marksman.Engine.Logging;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Collects every mouse button change the window reports, in order. raylib keeps only the button
/// state at each poll, so a click pressed and released between two polls (a quick tap, or any click
/// while frames are slow) leaves no trace there. Its windowing layer calls a callback per change:
/// this puts ours in front of raylib's, queues the change and passes it on. That layer is linked
/// into the raylib library without being exported, so its functions are found in the library's
/// symbol table; where that cannot be done the input falls back to raylib's per-poll state.
/// </summary>
internal static unsafe partial class GlfwButtonEvents
{
    private const string GetCurrentContext = "glfwGetCurrentContext";
    private const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";
    // Both are exported and linked into the same file, so they tell where it is loaded.
    private const string ExportedProbe = "InitWindow";
    private const string RaylibCallback = "MouseButtonCallback";

    private static readonly Queue<ButtonEdge> Pending = new();
    private static nint window;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> passOn;
    private static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint> setCallback;

    public static bool IsInstalled => window != 0;

    /// <summary>Puts the queueing callback in front of raylib's on the open window; false (and a warning) when it cannot.</summary>
    public static bool Install()
    {
        if (IsInstalled)
            return true;
        if (!OperatingSystem.IsLinux())
            return Unavailable("the window library's symbols are only looked up on Linux");
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Rl).Assembly, null, out var library))
                return Unavailable("the raylib library could not be found");
            var probe = NativeLibrary.GetExport(library, ExportedProbe);
            if (DlAddr(probe, out var info) == 0 || info.FileName == 0)
                return Unavailable("the raylib library's file could not be found");
            var path = Marshal.PtrToStringUTF8(info.FileName)!;
            var symbols = ElfSymbolTable.FindFunctions(path, [GetCurrentContext, SetMouseButtonCallback, ExportedProbe, RaylibCallback]);
            if (symbols.Count < 4)
                return Unavailable($"{path} does not list the window functions (a stripped build?)");
            var loadAddress = info.LoadAddress;
            if (loadAddress + (nint)symbols[ExportedProbe] != probe)
                return Unavailable($"{path} is not the raylib library loaded in this process");

            var current = ((delegate* unmanaged[Cdecl]<nint>)(loadAddress + (nint)symbols[GetCurrentContext]))();
            if (current == 0)
                return Unavailable("there is no open window");
            var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)
                (loadAddress + (nint)symbols[SetMouseButtonCallback]);
            var previous = set(current, &OnMouseButton);
            if (previous != loadAddress + (nint)symbols[RaylibCallback])
            {
                // Someone else's callback: put it back rather than guess how to chain it.
                set(current, (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous);
                return Unavailable("the window's button callback is not raylib's");
            }
            passOn = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
            setCallback = set;
            window = current;
            Pending.Clear();
            Log.Info("Input: mouse button changes are taken from the window as they happen.");
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException)
        {
            return Unavailable(e.Message);
        }
    }

    /// <summary>Gives the window back to raylib's own callback before it closes; queued changes are dropped.</summary>
    public static void Uninstall()
    {
        if (IsInstalled)
            setCallback(window, passOn);
        window = 0;
        setCallback = null;
        passOn = null;
        Pending.Clear();
    }

    /// <summary>Hands the changes queued since the last call to the engine's input feed, in order.</summary>
    public static void ReportTo(Action<int, bool> setButton)
    {
        while (Pending.TryDequeue(out var edge))
            setButton(edge.Button, edge.Down);
    }

    /// <summary>Queues one change as the window reported it: a button number and 1 for a press, 0 for a release.</summary>
    internal static void Record(int button, int action)
    {
        // Only the three buttons the engine knows; other actions (none exist today) are not changes.
        if (button is >= 0 and < 3 && action is 0 or 1)
            Pending.Enqueue(new ButtonEdge(button, action == 1));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint source, int button, int action, int mods)
    {
        if (source == window)
            Record(button, action);
        if (passOn != null)
            passOn(source, button, action, mods);
    }

    private static bool Unavailable(string reason)
    {
        Log.Warning($"Input: clicks shorter than a frame may be missed ({reason}).");
        return false;
    }

    [LibraryImport("libc.so.6", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, out LibraryAddress info);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct LibraryAddress
    {
        public readonly nint FileName;
        public readonly nint LoadAddress;
        public readonly nint SymbolName;
        public readonly nint SymbolAddress;
    }
}
