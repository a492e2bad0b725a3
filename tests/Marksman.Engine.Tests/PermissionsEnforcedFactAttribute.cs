using System.IO;

namespace Marksman.Engine.Tests;

/// <summary>
/// A fact that needs the file system to refuse writes into a read-only folder. It is skipped
/// where that does not happen (running as root, or on a system without Unix permissions).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PermissionsEnforcedFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> Enforced = new(Probe);

    public PermissionsEnforcedFactAttribute()
    {
        if (!Enforced.Value)
            Skip = "Read-only folders are writable here (root or no Unix permissions).";
    }

    private static bool Probe()
    {
        if (OperatingSystem.IsWindows())
            return false;
        using var folder = new TemporaryFolder();
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllText(folder.File("probe"), "x");
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }
}
