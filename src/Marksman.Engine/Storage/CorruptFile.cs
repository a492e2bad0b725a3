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
        var stem = path + ".corrupt-" + now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++)
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target);
        return target;
    }
}
