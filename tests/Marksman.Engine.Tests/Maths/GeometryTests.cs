/*
 * Pins down the edge rules of the Rect, Bounds, Ray and Plane value types with numbers that can be
 * checked by hand. Tests build their own shapes and share no mutable state; the ray-against-box
 * cases come from the BoxRays table. Within a test the steps can depend on each other, since edits
 * to a Rect, Bounds, Ray or Plane accumulate. Ray distances go through MathAssert with a
 * tolerance, the other values through plain equality.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Maths;

public class GeometryTests
{
    [Fact]
    public void Rect_edges_move_independently()
    {
        var rect = new Rect(10f, 20f, 100f, 50f);
        // Setting xMin leaves the right edge where it was: x spans 10 to 110, so the width shrinks
        // from 100 to 80 instead of the rect sliding.
        rect.xMin = 30f;
        Assert.Equal(110f, rect.xMax);
        Assert.Equal(80f, rect.width);

        rect.yMax = 100f;
        Assert.Equal(20f, rect.yMin);
        Assert.Equal(80f, rect.height);

        // Builds on both edits above, which left an 80 by 80 rect. Moving the centre keeps that
        // size, so the corners land at -40 and 40.
        rect.center = Vector2.zero;
        Assert.Equal(new Vector2(80f, 80f), rect.size);
        Assert.Equal(new Vector2(-40f, -40f), rect.min);
        Assert.Equal(new Vector2(40f, 40f), rect.max);

        // MinMaxRect takes two corners, not a size: 4 - 1 gives width 3 and 6 - 2 gives height 4.
        Assert.Equal(new Rect(1f, 2f, 3f, 4f), Rect.MinMaxRect(1f, 2f, 4f, 6f));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(5f, 5f, true)]
    [InlineData(10f, 5f, false)]
    [InlineData(5f, 10f, false)]
    [InlineData(-0.01f, 5f, false)]
    public void Rect_contains_its_min_edges_but_not_its_max_edges(float x, float y, bool expected)
    {
        Assert.Equal(expected, new Rect(0f, 0f, 10f, 10f).Contains(new Vector2(x, y)));
    }

    /// <summary>
    /// The second row touches only along x = 10, which shares no area and so does not count. The
    /// third row surrounds the rect completely, so none of its own corners lie inside.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 10f, 10f, true)]
    [InlineData(10f, 0f, 5f, 5f, false)]
    [InlineData(-5f, -5f, 30f, 30f, true)]
    [InlineData(0f, 11f, 5f, 5f, false)]
    public void Rect_overlaps_needs_shared_area(float x, float y, float w, float h, bool expected)
    {
        var rect = new Rect(0f, 0f, 10f, 10f);
        var other = new Rect(x, y, w, h);
        Assert.Equal(expected, rect.Overlaps(other));
        Assert.Equal(expected, other.Overlaps(rect));
    }

    [Fact]
    public void Bounds_encapsulate_contain_and_clamp()
    {
        var bounds = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        // The box starts at -1 to 1 on each axis. The point stretches only the right side, giving
        // x from -1 to 5 and moving the centre to 2.
        bounds.Encapsulate(new Vector3(5f, 0f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, -1f), bounds.min);
        Assert.Equal(new Vector3(5f, 1f, 1f), bounds.max);
        Assert.Equal(new Vector3(2f, 0f, 0f), bounds.center);

        bounds.Encapsulate(new Bounds(new Vector3(0f, 4f, 0f), Vector3.one));
        Assert.Equal(4.5f, bounds.max.y);

        // A point on the max corner counts as inside, unlike Rect.Contains, which excludes max
        // edges.
        Assert.True(bounds.Contains(new Vector3(5f, 1f, 1f)));
        Assert.False(bounds.Contains(new Vector3(5.1f, 0f, 0f)));
        // Each coordinate is clamped on its own: x 9 becomes 5, z -3 becomes -1, and a point
        // already inside comes back unchanged.
        Assert.Equal(new Vector3(5f, 0f, -1f), bounds.ClosestPoint(new Vector3(9f, 0f, -3f)));
        Assert.Equal(new Vector3(1f, 1f, 0f), bounds.ClosestPoint(new Vector3(1f, 1f, 0f)));
    }

    /// <summary>
    /// Half extents are 1, so an offset of 2 makes the boxes just touch. That counts here, whereas
    /// Rect.Overlaps rejects touching edges.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2f, true)]
    [InlineData(2.1f, false)]
    public void Bounds_intersect_when_touching(float offset, bool expected)
    {
        var a = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        var b = new Bounds(new Vector3(offset, offset, 0f), new Vector3(2f, 2f, 2f));
        Assert.Equal(expected, a.Intersects(b));
    }

    /// <summary>
    /// Columns are origin, direction, hit and entry distance. Starting inside and missing both
    /// report 0, so only the bool separates them. In the diagonal row the direction is normalised
    /// first, so covering 9 units on both x and y gives 9 * sqrt(2).
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> BoxRays => new()
    {
        { new Vector3(0f, 0f, -10f), Vector3.forward, true, 9f },
        { new Vector3(0f, 0f, -10f), Vector3.back, false, 0f },
        { new Vector3(0f, 5f, -10f), Vector3.forward, false, 0f },
        { Vector3.zero, Vector3.right, true, 0f },
        { new Vector3(-10f, -10f, 0f), new Vector3(1f, 1f, 0f), true, 9f * MathF.Sqrt(2f) },
        { new Vector3(0.5f, 0f, -3f), Vector3.forward, true, 2f },
    };

    [Theory]
    [MemberData(nameof(BoxRays))]
    public void Bounds_IntersectRay_reports_the_entry_distance(Vector3 origin, Vector3 direction, bool hit, float expected)
    {
        var box = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        Assert.Equal(hit, box.IntersectRay(new Ray(origin, direction), out var distance));
        MathAssert.Near(expected, distance, 1e-3f);
    }

    [Fact]
    public void Ray_keeps_its_direction_normalised()
    {
        var ray = new Ray(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 5f));
        Assert.Equal(Vector3.forward, ray.direction);
        Assert.Equal(new Vector3(1f, 0f, 3f), ray.GetPoint(3f));

        ray.direction = new Vector3(0f, -2f, 0f);
        Assert.Equal(Vector3.down, ray.direction);
    }

    [Fact]
    public void Plane_distance_and_side()
    {
        // The normal is scaled to length 1 and distance is minus its dot product with the point,
        // here -3. A point at height 5 is therefore 5 - 3 = 2 above the plane.
        var plane = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 3f, 0f));
        Assert.Equal(Vector3.up, plane.normal);
        Assert.Equal(-3f, plane.distance);
        Assert.Equal(2f, plane.GetDistanceToPoint(new Vector3(7f, 5f, 1f)));
        Assert.Equal(-3f, plane.GetDistanceToPoint(Vector3.zero));
        Assert.True(plane.GetSide(new Vector3(0f, 4f, 0f)));
        Assert.False(plane.GetSide(Vector3.zero));

        plane.SetNormalAndPosition(Vector3.back, new Vector3(0f, 0f, 10f));
        Assert.Equal(10f, plane.distance);
        Assert.Equal(0f, plane.GetDistanceToPoint(new Vector3(4f, 4f, 10f)));
    }

    /// <summary>
    /// A plane behind the ray returns false but still reports the negative distance, -10, while a
    /// parallel ray reports 0. The row starting at z = 20 shows that a hit from the back side
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, true, 10f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, -1f, false, -10f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(0f, 0f, 20f, 0f, 0f, -1f, true, 10f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f, true, 14.142136f)]
    public void Plane_Raycast_finds_the_crossing(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float enter)
    {
        var plane = new Plane(Vector3.back, new Vector3(0f, 0f, 10f));
        Assert.Equal(hit, plane.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out var distance));
        MathAssert.Near(enter, distance, 1e-3f);
    }
}
