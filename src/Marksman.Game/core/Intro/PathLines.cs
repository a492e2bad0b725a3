using System;
using System.Collections.Generic;

namespace Marksman.Game.Core.Intro;

/// <summary>
/// Lays a file path out on lines of a given width, breaking only after a slash, so that a folder
/// or file name is never split and the path can be read (and typed) back as it is.
/// </summary>
internal static class PathLines
{
    /// <summary>
    /// The path with line breaks after the slashes where the next name would pass
    /// <paramref name="maxWidth"/>; a name wider than a line stays whole on a line of its own.
    /// </summary>
    public static string Wrap(string path, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        var line = string.Empty;
        foreach (var part in Parts(path))
        {
            if (line.Length > 0 && measure(line + part) > maxWidth)
            {
                lines.Add(line);
                line = part;
            }
            else
            {
                line += part;
            }
        }
        lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>The widest line of <see cref="Wrap"/>'s result, to tell whether a smaller font is needed.</summary>
    public static float WidestLine(string wrapped, Func<string, float> measure)
    {
        var widest = 0f;
        foreach (var line in wrapped.Split('\n'))
            widest = Math.Max(widest, measure(line));
        return widest;
    }

    /// <summary>The names of the path, each with the slash that follows it.</summary>
    private static IEnumerable<string> Parts(string path)
    {
        var start = 0;
        for (var i = 0; i < path.Length; i++)
        {
            if (path[i] != '/')
                continue;
            yield return path[start..(i + 1)];
            start = i + 1;
        }
        if (start < path.Length)
            yield return path[start..];
    }
}
