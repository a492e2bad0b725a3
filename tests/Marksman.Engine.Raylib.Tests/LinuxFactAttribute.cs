namespace Marksman.Engine.Raylib.Tests;

/// <summary>A fact about the Linux build of the native library; skipped elsewhere.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "The bundled library checked here is the Linux one.";
    }
}
