using System;
using System.IO;
using System.Text;
using Marksman.Engine.Logging;
using Marksman.Game.Core;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Services.CrossPromotion;

/// <summary>
/// The cross-promotion pictures kept as files in the "attachments" folder of the data folder, one
/// file per picture address, named after the address's last segment. The name comes from outside,
/// so it keeps only letters, digits, '.', '_' and '-', and a name that would not stay inside the
/// folder is refused.
/// </summary>
internal static class PictureCache
{
    private const int MaxNameLength = 128;

    /// <summary>The cache file of an address, or null (with a log line) when its name cannot be used.</summary>
    public static string? PathOf(string address)
    {
        var name = FileName(address);
        if (name is null)
        {
            Log.Warning("The cross-promotion picture \"" + address + "\" has no usable file name and is not cached.");
            return null;
        }
        var folder = Path.GetFullPath(Common.PatchFileFullPathFromDisk);
        var path = Path.GetFullPath(Path.Combine(folder, name));
        if (!string.Equals(Path.GetDirectoryName(path), folder.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal))
            return null;
        return path;
    }

    /// <summary>The address's last segment cleaned to safe characters; null when nothing usable is left.</summary>
    internal static string? FileName(string address)
    {
        var segment = address[(address.LastIndexOf('/') + 1)..];
        var kept = new StringBuilder(segment.Length);
        foreach (var c in segment)
        {
            if (char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-')
                kept.Append(c);
        }
        var name = kept.ToString();
        if (name.Length > MaxNameLength)
            name = name[..MaxNameLength];
        // Names made of dots alone would mean the folder itself or its parent.
        return name.Trim('.').Length == 0 ? null : name;
    }

    public static byte[]? Read(string path)
    {
        try
        {
            ZelkUtil.ReadFile(path, out byte[]? bytes);
            return bytes is { Length: > 0 } ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The cached picture " + path + " could not be read: " + e.Message);
            return null;
        }
    }

    public static void Write(string path, byte[] bytes)
    {
        try
        {
            ZelkUtil.WriteFile(bytes, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The picture could not be cached at " + path + ": " + e.Message);
        }
    }

    public static void Forget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The unreadable cached picture " + path + " could not be removed: " + e.Message);
        }
    }
}
