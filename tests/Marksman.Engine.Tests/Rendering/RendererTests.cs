/*
 * Covers two parts of drawing an object: the world-space bounds a MeshRenderer derives from its
 * transform chain, and the moment a MeshFilter stops sharing its mesh and owns a copy.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Tests.Maths;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Engine static state")]
public sealed class RendererTests : EngineFixture
{
    [Fact]
    public void World_bounds_follow_the_parent_chain_scale_and_rotation()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        var cube = Primitives.Create(PrimitiveType.Cube);
        cube.transform.SetParent(parent.transform, false);
        cube.transform.localPosition = new Vector3(0f, 1f, 0f);
        cube.transform.localScale = new Vector3(3f, 1f, 1f);
        cube.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);

        var bounds = cube.GetComponent<MeshRenderer>()!.bounds;

        // The local offset of 1 is doubled by the parent and added to x = 10. The 90 degree yaw
        // turns the cube's 3-unit side from x to z, giving (1, 1, 3), which the parent doubles to
        // (2, 2, 6).
        MathAssert.Near(new Vector3(10f, 2f, 0f), bounds.center);
        MathAssert.Near(new Vector3(2f, 2f, 6f), bounds.size, 1e-3f);
    }

    [Fact]
    public void A_filter_copies_its_shared_mesh_on_first_access_to_mesh()
    {
        var shared = PrimitiveMeshes.Quad();
        var a = new GameObject("a").AddComponent<MeshFilter>();
        var b = new GameObject("b").AddComponent<MeshFilter>();
        a.sharedMesh = shared;
        b.sharedMesh = shared;

        // Reading mesh, unlike sharedMesh, makes the copy, so the edit below must not reach the
        // filter b.
        var own = a.mesh!;
        own.vertices = own.vertices.Select(v => v * 2f).ToArray();

        Assert.NotSame(shared, own);
        Assert.Same(own, a.mesh);
        Assert.Same(shared, b.sharedMesh);
        Assert.Equal(PrimitiveMeshes.Quad().vertices, shared.vertices);
        Assert.Equal(shared.triangles, own.triangles);
    }
}
