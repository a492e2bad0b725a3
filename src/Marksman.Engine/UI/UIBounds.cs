/*
 * Merges the corners of active widgets into one axis-aligned rectangle, taking each corner from
 * the widget's local space through world space into the space of the caller's transform.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>Rectangles that enclose widgets, measured in another transform's space.</summary>
public static class UIBounds
{
    /// <summary>The rectangle around every active widget on <paramref name="content"/> and below it, in the space of <paramref name="relativeTo"/>; null when there is none.</summary>
    public static Rect? OfWidgets(Transform relativeTo, Transform content, bool includeRoot = true)
    {
        var found = false;
        float minX = 0f, minY = 0f, maxX = 0f, maxY = 0f;
        foreach (var widget in content.GetComponentsInChildren<UIWidget>())
        {
            // Leaves out only the widget on the content object itself; those below it still count.
            if (!includeRoot && ReferenceEquals(widget.transform, content))
                continue;
            var r = widget.localRect;
            var t = widget.transform;
            // Rotation can make any corner the extreme one: a 2 by 2 square centred on the origin
            // and turned 45 degrees reaches about 1.41 each way, but two opposite corners alone
            // would give it no width.
            Span<Vector3> corners =
            [
                t.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)),
                t.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)),
                t.TransformPoint(new Vector3(r.xMin, r.yMax, 0f)),
                t.TransformPoint(new Vector3(r.xMax, r.yMin, 0f)),
            ];
            foreach (var corner in corners)
            {
                var p = relativeTo.InverseTransformPoint(corner);
                // The first corner replaces the zero starting values; otherwise a widget spanning
                // x 100 to 200 would give 0 to 200.
                if (!found)
                {
                    minX = maxX = p.x;
                    minY = maxY = p.y;
                    found = true;
                    continue;
                }
                minX = MathF.Min(minX, p.x);
                minY = MathF.Min(minY, p.y);
                maxX = MathF.Max(maxX, p.x);
                maxY = MathF.Max(maxY, p.y);
            }
        }
        return found ? Rect.MinMaxRect(minX, minY, maxX, maxY) : null;
    }
}
