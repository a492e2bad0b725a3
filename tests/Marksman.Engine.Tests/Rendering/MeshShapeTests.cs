/*
 * Checks generated meshes for sound geometry: indices in range, unit normals, texture coordinates
 * within 0 to 1, tight bounds and triangles wound to match their normals. Shapes supplies a name,
 * Make turns it into a mesh, and one theory applies the same checks to each. Further tests cover
 * which way flat shapes face, what assigning triangles and recalculating normals does, and which
 * input is refused.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
using Marksman.Engine.Tests.Maths;

namespace Marksman.Engine.Tests.Rendering;

public sealed class MeshShapeTests
{
    /// <summary>
    /// The L is solid but marked as not closed, because the outward test needs a convex shape. Its
    /// inner ledge at y = 1 faces up yet lies below the bounds centre at y = 1.5, so it would seem
    /// to face inwards.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Shapes => new()
    {
        // name, expected bounds size, closed (every face points away from the centre)
        { "Cube", new Vector3(1f, 1f, 1f), true },
        { "Quad", new Vector3(1f, 1f, 0f), false },
        { "Plane", new Vector3(10f, 0f, 10f), false },
        { "Sphere", new Vector3(1f, 1f, 1f), true },
        { "Cylinder", new Vector3(1f, 2f, 1f), true },
        { "Capsule", new Vector3(1f, 2f, 1f), true },
        { "Ring", new Vector3(2f, 2f, 0f), false },
        { "Disc", new Vector3(3f, 3f, 0f), false },
        { "Extruded", new Vector3(2f, 3f, 0.5f), true },
        { "Extruded L", new Vector3(2f, 3f, 0.5f), false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_have_valid_triangles_facing_their_normals_and_tight_bounds(string name, Vector3 size, bool closed)
    {
        var mesh = Make(name);
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var triangles = mesh.triangles;

        Assert.NotEmpty(triangles);
        Assert.Equal(vertices.Length, normals.Length);
        Assert.Equal(vertices.Length, mesh.uv.Length);
        Assert.All(triangles, i => Assert.InRange(i, 0, vertices.Length - 1));
        Assert.All(normals, n => MathAssert.Near(1f, n.magnitude, 1e-3f));
        Assert.All(mesh.uv, uv => Assert.True(uv.x is >= 0f and <= 1f && uv.y is >= 0f and <= 1f, $"uv {uv} outside the texture"));
        MathAssert.Near(size, mesh.bounds.size, 1e-3f);

        var centre = mesh.bounds.center;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            Vector3 a = vertices[triangles[t]], b = vertices[triangles[t + 1]], c = vertices[triangles[t + 2]];
            // The cross product points to the side the winding faces, and its length is twice the
            // triangle's area. One value therefore serves the area, winding and outward checks.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.sqrMagnitude > 1e-12f, $"{name}: triangle {t / 3} has no area");
            // Summing the three corner normals lets curved shapes pass, where no single corner
            // normal needs to match the flat face.
            var smooth = normals[triangles[t]] + normals[triangles[t + 1]] + normals[triangles[t + 2]];
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"{name}: triangle {t / 3} winds against its normals");
            if (closed)
                Assert.True(Vector3.Dot(face, ((a + b + c) / 3f) - centre) > 0f, $"{name}: triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Flat_shapes_face_minus_z_like_the_quad_and_the_plane_faces_up()
    {
        Assert.All(PrimitiveMeshes.Quad().normals, n => Assert.Equal(Vector3.back, n));
        Assert.All(ShapeMeshes.Ring(0.5f, 1f, 12).normals, n => Assert.Equal(Vector3.back, n));
        Assert.All(PrimitiveMeshes.Plane().normals, n => Assert.Equal(Vector3.up, n));
    }

    [Fact]
    public void Recalculated_normals_follow_the_winding_and_new_triangles_set_the_bounds()
    {
        var mesh = new Mesh
        {
            vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0f)],
        };
        mesh.triangles = [0, 1, 2];
        mesh.RecalculateNormals();
        // Edges (0, 1, 0) and (1, 1, 0) have the cross product (0, 0, -1), which is back. Swapping
        // the last two indices below flips it to forward.
        Assert.All(mesh.normals, n => MathAssert.Near(Vector3.back, n));
        // No bounds call was made, so assigning the triangles must have set them.
        MathAssert.Near(new Vector3(0.5f, 0.5f, 0f), mesh.bounds.center);

        mesh.triangles = [0, 2, 1];
        mesh.RecalculateNormals();
        Assert.All(mesh.normals, n => MathAssert.Near(Vector3.forward, n));
    }

    /// <summary>
    /// The refused cases in order: an index count that isn't a multiple of three, index 3 with
    /// three vertices (0 to 2 are valid), an inner radius larger than the outer, a disc of two
    /// segments, and an outline of two points.
    /// </summary>
    [Fact]
    public void Bad_mesh_data_is_refused()
    {
        var mesh = new Mesh { vertices = [Vector3.zero, Vector3.one, Vector3.up] };
        Assert.Throws<ArgumentException>(() => mesh.triangles = [0, 1]);
        Assert.Throws<ArgumentException>(() => mesh.triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => ShapeMeshes.Ring(1f, 0.5f, 12));
        Assert.Throws<ArgumentOutOfRangeException>(() => ShapeMeshes.Disc(1f, 2));
        Assert.Throws<ArgumentException>(() => ShapeMeshes.Extrude([Vector2.zero, Vector2.one], 1f));
    }

    /// <summary>
    /// Names without an arm of their own are parsed as a PrimitiveType, and an unknown one throws.
    /// The ring and disc use segment counts divisible by four, so rim vertices can lie on both axes
    /// and the bounds reach the full diameters of 2 and 3.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "Ring" => ShapeMeshes.Ring(0.4f, 1f, 32),
        "Disc" => ShapeMeshes.Disc(1.5f, 20),
        // A house outline, counter-clockwise and convex.
        "Extruded" => ShapeMeshes.Extrude(
            [new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(2f, 2f), new Vector2(1f, 3f), new Vector2(0f, 2f)], 0.5f),
        // An L-shaped outline, concave and clockwise, so the ear clipping and side normals both count.
        "Extruded L" => ShapeMeshes.Extrude(
            [new Vector2(0f, 0f), new Vector2(0f, 3f), new Vector2(1f, 3f), new Vector2(1f, 1f), new Vector2(2f, 1f), new Vector2(2f, 0f)], 0.5f),
        _ => PrimitiveMeshes.Create(Enum.Parse<PrimitiveType>(name)),
    };
}
