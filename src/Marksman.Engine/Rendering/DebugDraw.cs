using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Rendering;

/// <summary>
/// Lines for finding faults, drawn over the 3D view in development builds only. A line lasts
/// its duration in real (unscaled) seconds, and at least one drawn frame.
/// </summary>
public static class DebugDraw
{
    private static readonly List<DebugLine> Lines = new();

    public static void Line(Vector3 start, Vector3 end, Color color, float duration = 0f)
    {
        if (!Application.isDevelopmentBuild)
            return;
        Lines.Add(new DebugLine(start, end, color, Time.unscaledTimeAsDouble + Math.Max(0f, duration)));
    }

    public static void Line(Vector3 start, Vector3 end) => Line(start, end, Color.white);

    /// <summary>A line from <paramref name="start"/> along <paramref name="direction"/> (its length included).</summary>
    public static void Ray(Vector3 start, Vector3 direction, Color color, float duration = 0f) =>
        Line(start, start + direction, color, duration);

    /// <summary>The lines to draw this frame: those still in their time, and new ones not drawn yet.</summary>
    internal static void TakeFrame(List<DebugLine> into)
    {
        into.Clear();
        if (!Application.isDevelopmentBuild)
        {
            Lines.Clear();
            return;
        }
        // Kept lines slide down in place: no closure, so a frame without lines allocates nothing.
        var now = Time.unscaledTimeAsDouble;
        var kept = 0;
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            if (line.Drawn && line.ExpiresAt <= now)
                continue;
            into.Add(line);
            Lines[kept++] = line with { Drawn = true };
        }
        Lines.RemoveRange(kept, Lines.Count - kept);
    }

    internal static void ResetForTests() => Lines.Clear();
}
