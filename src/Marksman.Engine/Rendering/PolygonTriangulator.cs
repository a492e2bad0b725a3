/*
 * Cuts one ear at a time from a list of outline indices until three are left, which form the last
 * triangle. SignedArea settles the winding first, because IsEar and Inside rely on
 * counter-clockwise corners giving positive cross products.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>Ear clipping of a simple polygon into triangles (indices into the outline).</summary>
internal static class PolygonTriangulator
{
    /// <summary>Positive when the points run counter-clockwise (x right, y up).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            area += (p.x * q.y) - (q.x * p.y);
        }
        return area * 0.5f;
    }

    public static int[] Triangulate(Vector2[] points)
    {
        var remaining = Enumerable.Range(0, points.Length).ToList();
        // Reversing reorders only the index list, so results still point into the caller's
        // outline, and triangles come out counter-clockwise whichever way it ran.
        if (SignedArea(points) < 0f)
            remaining.Reverse();
        var result = new List<int>((points.Length - 2) * 3);
        // A pass that finds no ear leaves the list unchanged; this budget then ends the loop, and
        // only the triangles cut so far are returned.
        var guard = points.Length * points.Length;
        while (remaining.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < remaining.Count; i++)
            {
                var previous = remaining[(i + remaining.Count - 1) % remaining.Count];
                var current = remaining[i];
                var next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, previous, current, next))
                    continue;
                result.Add(previous);
                result.Add(current);
                result.Add(next);
                // For the square (0,0), (1,0), (1,1), (0,1) the first ear is 3, 0, 1, which leaves
                // 1, 2, 3.
                remaining.RemoveAt(i);
                break;
            }
        }
        if (remaining.Count == 3)
            result.AddRange(remaining);
        return result.ToArray();
    }

    private static bool IsEar(Vector2[] points, List<int> remaining, int previous, int current, int next)
    {
        var a = points[previous];
        var b = points[current];
        var c = points[next];
        // Zero or less means a straight or reflex corner, which cannot be cut.
        if (Cross(b - a, c - b) <= 0f)
            return false;
        foreach (var index in remaining)
        {
            if (index == previous || index == current || index == next)
                continue;
            if (Inside(points[index], a, b, c))
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.x * v.y) - (u.y * v.x);

    /// <summary>
    /// Points on an edge count as inside, so a vertex touching the candidate triangle blocks it.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
