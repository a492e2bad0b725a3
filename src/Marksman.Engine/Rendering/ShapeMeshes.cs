/*
 * Builds meshes procedurally by feeding vertices and index groups to a MeshBuilder. Each public
 * method checks its arguments, adds vertices in a fixed order, then connects them by index
 * arithmetic that relies on that order, and ends with Build. Extrude takes its cap triangles from
 * PolygonTriangulator, while AddDisc appends to a builder the caller owns and leaves building to
 * the caller. No state is kept between calls.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>Generated flat and extruded shapes. Flat shapes lie in the xy plane facing -z, like a quad.</summary>
public static class ShapeMeshes
{
    /// <summary>A flat ring (annulus); uv maps the ring's bounding square.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int segments)
    {
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A ring needs at least 3 segments.");
        // An inner radius of 0 is allowed and puts the inner vertices at the centre. Requiring
        // outer above inner also keeps the outer radius positive, so SquareUv never divides by
        // zero here.
        if (innerRadius < 0f || outerRadius <= innerRadius)
            throw new ArgumentException($"Ring radii must satisfy 0 <= inner < outer (got {innerRadius}, {outerRadius}).", nameof(innerRadius));
        var builder = new MeshBuilder();
        // Runs to segments inclusive, so the first pair is repeated at the full turn and the last
        // quad needs no wrap-around index.
        for (var i = 0; i <= segments; i++)
        {
            var angle = 2f * MathF.PI * i / segments;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            builder.Add(direction * innerRadius, Vector3.back, SquareUv(direction * innerRadius, outerRadius));
            builder.Add(direction * outerRadius, Vector3.back, SquareUv(direction * outerRadius, outerRadius));
        }
        for (var i = 0; i < segments; i++)
        {
            // Vertices alternate inner, outer, so pair i starts at 2i. For i = 1 the quad is 2, 3,
            // 5, 4: inner, outer, next outer, next inner.
            var a = i * 2;
            builder.Quad(a, a + 1, a + 3, a + 2);
        }
        return builder.Build("Ring");
    }

    /// <summary>A flat disc; uv maps the disc's bounding square.</summary>
    public static Mesh Disc(float radius, int segments)
    {
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A disc needs at least 3 segments.");
        var builder = new MeshBuilder();
        var centre = builder.Add(Vector3.zero, Vector3.back, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var angle = 2f * MathF.PI * i / segments;
            var point = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            builder.Add(point, Vector3.back, SquareUv(point, radius));
        }
        // Rim vertices directly follow the centre. With 3 segments they are 1 to 4, and the last
        // triangle is 0, 3, 4.
        for (var i = 0; i < segments; i++)
            builder.Triangle(centre, centre + 1 + i, centre + 2 + i);
        return builder.Build("Disc");
    }

    /// <summary>
    /// A 2D outline (any winding, simple polygon) extruded along z from -depth/2 to +depth/2,
    /// with caps front and back and flat-shaded sides.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        if (outline.Count < 3)
            throw new ArgumentException($"An outline needs at least 3 points (got {outline.Count}).", nameof(outline));
        var points = outline.ToArray();
        var cap = PolygonTriangulator.Triangulate(points);
        var min = points.Aggregate(Vector2.positiveInfinity, Vector2.Min);
        var max = points.Aggregate(Vector2.negativeInfinity, Vector2.Max);
        var size = max - min;
        var builder = new MeshBuilder();
        var half = depth * 0.5f;
        foreach (var (z, normal) in new[] { (-half, Vector3.back), (half, Vector3.forward) })
        {
            // Each cap gets its own vertices because the normals differ; start shifts the
            // triangulator's indices, which count from 0, to this cap's copy.
            var start = builder.Count;
            foreach (var point in points)
            {
                // An outline with no extent along an axis gets 0 there instead of a division by
                // zero.
                var uv = new Vector2(size.x > 0f ? (point.x - min.x) / size.x : 0f, size.y > 0f ? (point.y - min.y) / size.y : 0f);
                builder.Add(new Vector3(point.x, point.y, z), normal, uv);
            }
            for (var i = 0; i < cap.Length; i += 3)
                builder.Triangle(start + cap[i], start + cap[i + 1], start + cap[i + 2], normal);
        }
        var clockwise = PolygonTriangulator.SignedArea(points) < 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            // The modulo joins the last point back to the first, closing the outline.
            var q = points[(i + 1) % points.Length];
            var edge = q - p;
            // The outward side of an edge depends on the outline's winding.
            var outward = clockwise ? new Vector3(-edge.y, edge.x, 0f) : new Vector3(edge.y, -edge.x, 0f);
            // Counterclockwise example: the bottom edge from (0,0) to (1,0) gives (0,-1), pointing
            // away from the interior above it.
            outward = outward.normalized;
            // Four new vertices per edge keep neighbouring sides from sharing normals, which makes
            // the shading flat. The uv spans 0 to 1 on each side, whatever its length.
            var a = builder.Add(new Vector3(p.x, p.y, -half), outward, new Vector2(0f, 0f));
            var b = builder.Add(new Vector3(q.x, q.y, -half), outward, new Vector2(1f, 0f));
            var c = builder.Add(new Vector3(q.x, q.y, half), outward, new Vector2(1f, 1f));
            var d = builder.Add(new Vector3(p.x, p.y, half), outward, new Vector2(0f, 1f));
            builder.Quad(a, b, c, d);
        }
        return builder.Build("Extruded");
    }

    /// <summary>
    /// Adds a disc in the xz plane at height y. Indices are relative to the returned centre, so the
    /// builder may already hold other vertices.
    /// </summary>
    internal static void AddDisc(MeshBuilder builder, float radius, int segments, float y, Vector3 normal)
    {
        var centre = builder.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var angle = 2f * MathF.PI * i / segments;
            var x = MathF.Cos(angle);
            var z = MathF.Sin(angle);
            builder.Add(new Vector3(x * radius, y, z * radius), normal, new Vector2((x * 0.5f) + 0.5f, (z * 0.5f) + 0.5f));
        }
        for (var i = 0; i < segments; i++)
            builder.Triangle(centre, centre + 1 + i, centre + 2 + i, normal);
    }

    /// <summary>
    /// Maps -radius to 0 and +radius to 1 on both axes: with radius 2, the point (1,-2) becomes
    /// (0.75, 0).
    /// </summary>
    private static Vector2 SquareUv(Vector2 point, float radius) =>
        new((point.x / (2f * radius)) + 0.5f, (point.y / (2f * radius)) + 0.5f);
}
