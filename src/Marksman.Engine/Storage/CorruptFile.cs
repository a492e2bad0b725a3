using System.Globalization;
using System.IO;

namespace Marksman.Engine.Storage;

/// <summary>Keeps an unreadable file for inspection under a dated name instead of overwriting it.</summary>
internal static class CorruptFile
{
    /// <summary>
    /// Moves <paramref name="path"/> to "&lt;path&gt;.corrupt-YYYYMMDD-HHMMSS" (UTC), adding "-1", "-2", ...
    /// when that name is taken, and returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var target = FreeName(path, now);
        File.Move(path, target);
        return target;
    }

    /// <summary>
    /// Copies <paramref name="path"/> under the name <see cref="MoveAside"/> would choose and
    /// returns the copy's path; used when the file stays in use but its content must be kept.
    /// </summary>
    public static string CopyAside(string path, DateTimeOffset now)
    {
        var target = FreeName(path, now);
        File.Copy(path, target, overwrite: false);
        return target;
    }

    private static string FreeName(string path, DateTimeOffset now)
    {
        var stem = path + ".corrupt-" + now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }
}
