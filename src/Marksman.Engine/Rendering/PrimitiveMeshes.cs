/*
 * Builds each shape in a new MeshBuilder: vertices go in first, then are joined by the indices Add
 * returned or by indices worked out from the order of adding. Flat shapes write their corners
 * directly, while round ones combine AddSphereBand, AddTube and discs that append to one builder,
 * so the helpers offset their indices by the vertex count they start from. Quad calls pass corners
 * in texture order (0,0), (1,0), (1,1), (0,1); a new face must keep that order to face the way its
 * normal does.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>
/// The built-in shapes, centred on the origin: a unit cube, a unit quad facing -z, a 10 x 10
/// plane facing up, a sphere of diameter 1, and a cylinder and capsule of diameter 1 and height 2.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Steps per full turn for tubes and sphere bands alike, so the rims of a capsule's tube and
    /// caps coincide.
    /// </summary>
    private const int RoundSegments = 24;
    /// <summary>
    /// Must stay even: Capsule halves it, and with 15 the integer division would end the top cap at
    /// ring 7, short of the equator.
    /// </summary>
    private const int SphereRings = 16;

    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Quad => Quad(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Capsule => Capsule(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive."),
    };

    public static Mesh Cube()
    {
        var builder = new MeshBuilder();
        Vector3[] faces = [Vector3.right, Vector3.left, Vector3.up, Vector3.down, Vector3.forward, Vector3.back];
        // Each face adds four vertices of its own, 24 in all, since faces meeting at a corner need
        // different normals there.
        foreach (var normal in faces)
        {
            // Two axes across the face, chosen so that u runs right and v up when facing it.
            var up = MathF.Abs(normal.y) > 0.5f ? Vector3.forward : Vector3.up;
            // Up must not be parallel to the normal, or this product is zero and the face
            // collapses. For the top face, forward crossed with down gives +x.
            var right = Vector3.Cross(up, -normal);
            var centre = normal * 0.5f;
            var a = builder.Add(centre + ((-right - up) * 0.5f), normal, new Vector2(0f, 0f));
            var b = builder.Add(centre + ((right - up) * 0.5f), normal, new Vector2(1f, 0f));
            var c = builder.Add(centre + ((right + up) * 0.5f), normal, new Vector2(1f, 1f));
            var d = builder.Add(centre + ((-right + up) * 0.5f), normal, new Vector2(0f, 1f));
            builder.Quad(a, b, c, d);
        }
        return builder.Build("Cube");
    }

    public static Mesh Quad()
    {
        var builder = new MeshBuilder();
        var a = builder.Add(new Vector3(-0.5f, -0.5f, 0f), Vector3.back, new Vector2(0f, 0f));
        var b = builder.Add(new Vector3(0.5f, -0.5f, 0f), Vector3.back, new Vector2(1f, 0f));
        var c = builder.Add(new Vector3(0.5f, 0.5f, 0f), Vector3.back, new Vector2(1f, 1f));
        var d = builder.Add(new Vector3(-0.5f, 0.5f, 0f), Vector3.back, new Vector2(0f, 1f));
        builder.Quad(a, b, c, d);
        return builder.Build("Quad");
    }

    public static Mesh Plane()
    {
        const int cells = 10;
        var builder = new MeshBuilder();
        for (var row = 0; row <= cells; row++)
        {
            for (var column = 0; column <= cells; column++)
            {
                var u = column / (float)cells;
                var v = row / (float)cells;
                builder.Add(new Vector3((u - 0.5f) * 10f, 0f, (v - 0.5f) * 10f), Vector3.up, new Vector2(u, v));
            }
        }
        for (var row = 0; row < cells; row++)
        {
            for (var column = 0; column < cells; column++)
            {
                // Rows hold eleven vertices for ten cells and the builder started empty, so row 1,
                // column 2 gives 13 and the quad 13, 14, 25, 24.
                var a = (row * (cells + 1)) + column;
                builder.Quad(a, a + 1, a + cells + 2, a + cells + 1);
            }
        }
        return builder.Build("Plane");
    }

    public static Mesh Sphere()
    {
        var builder = new MeshBuilder();
        AddSphereBand(builder, 0.5f, Vector3.zero, 0, SphereRings, SphereRings);
        return builder.Build("Sphere");
    }

    public static Mesh Cylinder()
    {
        var builder = new MeshBuilder();
        AddTube(builder, 0.5f, -1f, 1f);
        ShapeMeshes.AddDisc(builder, 0.5f, RoundSegments, 1f, Vector3.up);
        ShapeMeshes.AddDisc(builder, 0.5f, RoundSegments, -1f, Vector3.down);
        return builder.Build("Cylinder");
    }

    public static Mesh Capsule()
    {
        var builder = new MeshBuilder();
        AddTube(builder, 0.5f, -0.5f, 0.5f);
        // The tube is 1 high and each cap adds its radius of 0.5, giving height 2. Both caps pass
        // the full ring count, so ring 8 of 16 is the equator where they meet the tube.
        AddSphereBand(builder, 0.5f, new Vector3(0f, 0.5f, 0f), 0, SphereRings / 2, SphereRings);
        AddSphereBand(builder, 0.5f, new Vector3(0f, -0.5f, 0f), SphereRings / 2, SphereRings, SphereRings);
        return builder.Build("Capsule");
    }

    /// <summary>The rings of a sphere from latitude step <paramref name="first"/> to <paramref name="last"/> (0 = top).</summary>
    private static void AddSphereBand(MeshBuilder builder, float radius, Vector3 centre, int first, int last, int rings)
    {
        var start = builder.Count;
        for (var ring = first; ring <= last; ring++)
        {
            var polar = MathF.PI * ring / rings;
            // One vertex more than there are segments: the last shares the first one's position
            // but carries u = 1 instead of 0, so the texture does not run backwards across the
            // seam.
            for (var segment = 0; segment <= RoundSegments; segment++)
            {
                var azimuth = 2f * MathF.PI * segment / RoundSegments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                builder.Add(centre + (normal * radius), normal, new Vector2(segment / (float)RoundSegments, 1f - (ring / (float)rings)));
            }
        }
        var across = RoundSegments + 1;
        for (var ring = 0; ring < last - first; ring++)
        {
            for (var segment = 0; segment < RoundSegments; segment++)
            {
                var a = start + (ring * across) + segment;
                var b = a + across;
                // At the poles one edge of the quad collapses; keep only the triangle with area.
                if (first + ring != 0)
                    builder.Triangle(a, a + 1, b + 1);
                // A capsule's lower cap skips this at its last step, as 8 + 7 + 1 = 16; the upper
                // cap ends at 8 and keeps both triangles there.
                if (first + ring + 1 != rings)
                    builder.Triangle(a, b + 1, b);
            }
        }
    }

    /// <summary>
    /// Normals point straight out sideways and both ends stay open; Cylinder closes them with
    /// discs, Capsule with sphere bands.
    /// </summary>
    private static void AddTube(MeshBuilder builder, float radius, float bottom, float top)
    {
        var start = builder.Count;
        for (var segment = 0; segment <= RoundSegments; segment++)
        {
            var azimuth = 2f * MathF.PI * segment / RoundSegments;
            var normal = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
            var u = segment / (float)RoundSegments;
            builder.Add(new Vector3(normal.x * radius, bottom, normal.z * radius), normal, new Vector2(u, 0f));
            builder.Add(new Vector3(normal.x * radius, top, normal.z * radius), normal, new Vector2(u, 1f));
        }
        for (var segment = 0; segment < RoundSegments; segment++)
        {
            // Vertices alternate bottom and top, two per column, so with start 0 segment 3 joins
            // 6, 8, 9, 7.
            var a = start + (segment * 2);
            builder.Quad(a, a + 2, a + 3, a + 1);
        }
    }
}
