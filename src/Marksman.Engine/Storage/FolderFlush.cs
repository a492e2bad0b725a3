using System.Runtime.InteropServices;
using System.Text;

namespace Marksman.Engine.Storage;

/// <summary>
/// Flushes a folder's own entries (names, renames) to the disk. On Linux and macOS a renamed file
/// is only sure to keep its new name after a power loss once its folder is flushed; .NET opens no
/// handle to a folder, so this goes to the C library. Elsewhere there is nothing to do.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    private static bool unavailable;

    /// <summary>
    /// False when the folder could not be opened or flushed. The file is in place by then, so a
    /// failure only means a power loss in the next seconds could bring the older file back, which
    /// is what a file system that cannot flush folders gives anyway; it is not an error to report.
    /// </summary>
    public static bool TryFlush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return true;
        if (unavailable)
            return false;
        try
        {
            var descriptor = Open(Encoding.UTF8.GetBytes(folder + "\0"), ReadOnly);
            if (descriptor < 0)
                return false;
            var flushed = Sync(descriptor) == 0;
            _ = Close(descriptor);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these calls must not make every save fail; the file is written already.
            unavailable = true;
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
