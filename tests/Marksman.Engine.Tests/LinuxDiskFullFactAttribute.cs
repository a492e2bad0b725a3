using System.IO;

namespace Marksman.Engine.Tests;

/// <summary>A fact that writes to /dev/full to see a "disk full" error; skipped where it does not exist.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinuxDiskFullFactAttribute : FactAttribute
{
    public const string DevicePath = "/dev/full";

    public LinuxDiskFullFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(DevicePath))
            Skip = DevicePath + " is not available here.";
    }
}
