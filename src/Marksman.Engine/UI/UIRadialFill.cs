/*
 * Builds a pie-shaped wipe of a textured rectangle as up to four polygons, which UISprite uses for
 * its radial fills. Add walks the quarters clockwise from the top; Point finds where each bounding
 * ray leaves the rectangle, and Corner with AngleOf tells whether the rectangle's corner lies
 * inside the swept part. The angles are worked out clockwise throughout, and Mirror turns the
 * finished points round for the other direction. No state is kept between calls.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.UI;

/// <summary>
/// Cuts a rectangle into the convex pieces of a radial fill: the filled part of each quarter
/// turn around the centre, starting at the top.
/// </summary>
internal static class UIRadialFill
{
    public static void Add(UIGeometry geometry, Rendering.Texture2D? texture, Rect bounds, Rect uv, float amount, bool clockwise)
    {
        amount = Mathf.Clamp01(amount);
        if (amount <= 0f)
            return;
        var end = amount * 360f;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var start = quarter * 90f;
            if (end <= start)
                break;
            var stop = MathF.Min(end, start + 90f);
            var corner = Corner(bounds, quarter);
            var cornerAngle = AngleOf(bounds, corner);
            var a = Point(bounds, start);
            var d = Point(bounds, stop);
            // The corner joins the piece only once the sweep has passed it; otherwise c repeats d
            // and the piece is a triangle. In a 200x100 rectangle the first corner lies at about
            // 63 degrees, so an amount of 0.125 (45 degrees) stops on the top edge before it,
            // while 0.25 includes it.
            var c = cornerAngle > start && cornerAngle < stop ? corner : d;
            var centre = bounds.center;
            geometry.AddPolygon(texture, Mirror(bounds, centre, clockwise), Mirror(bounds, a, clockwise), Mirror(bounds, c, clockwise), Mirror(bounds, d, clockwise), bounds, uv);
        }
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> (0 = up, clockwise) meets the edge.</summary>
    public static Vector2 Point(Rect bounds, float degrees)
    {
        var radians = degrees * Mathf.Deg2Rad;
        var dx = MathF.Sin(radians);
        var dy = MathF.Cos(radians);
        var halfWidth = bounds.width / 2f;
        var halfHeight = bounds.height / 2f;
        // A ray almost parallel to an axis never reaches that axis's edge, so the huge distance
        // leaves the choice to the other one and avoids dividing by zero.
        var tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : halfWidth / MathF.Abs(dx);
        var ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : halfHeight / MathF.Abs(dy);
        var t = MathF.Min(tx, ty);
        return bounds.center + new Vector2(dx * t, dy * t);
    }

    private static Vector2 Corner(Rect bounds, int quarter) => quarter switch
    {
        0 => new Vector2(bounds.xMax, bounds.yMax),
        1 => new Vector2(bounds.xMax, bounds.yMin),
        2 => new Vector2(bounds.xMin, bounds.yMin),
        _ => new Vector2(bounds.xMin, bounds.yMax),
    };

    private static float AngleOf(Rect bounds, Vector2 point)
    {
        // Atan2 takes x first here, so that 0 points up and angles grow clockwise, as in Point.
        // Its negative results, for the left half, move into 180..360: -135 becomes 225.
        var offset = point - bounds.center;
        var degrees = MathF.Atan2(offset.x, offset.y) * Mathf.Rad2Deg;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private static Vector2 Mirror(Rect bounds, Vector2 point, bool clockwise) =>
        clockwise ? point : new Vector2(bounds.xMin + bounds.xMax - point.x, point.y);
}
