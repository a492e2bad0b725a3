/*
 * Casts rays at ready-made primitives to check that each one comes with a collider matching its
 * visible surface. Distances are compared to two decimals.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
using PhysicsWorld = Marksman.Engine.Physics.Physics;

namespace Marksman.Engine.Tests.Physics;

[Collection("Engine static state")]
public sealed class PrimitiveColliderTests : EngineFixture
{
    [Theory]
    [InlineData(PrimitiveType.Cube, 4.5f)]
    [InlineData(PrimitiveType.Sphere, 4.5f)]
    [InlineData(PrimitiveType.Capsule, 4.5f)]
    [InlineData(PrimitiveType.Cylinder, 4.5f)]
    [InlineData(PrimitiveType.Quad, 5f)]
    public void Ready_made_primitives_are_hit_where_their_surface_is(PrimitiveType type, float expectedDistance)
    {
        var primitive = Primitives.Create(type);
        // Solid shapes reach 0.5 toward the origin, so the ray stops at 5 - 0.5 = 4.5; the flat
        // quad has no depth and is hit at 5.
        primitive.transform.position = new Vector3(0, 0, 5);
        Assert.True(PhysicsWorld.Raycast(new Ray(Vector3.zero, Vector3.forward), out var hit));
        Assert.Same(primitive, hit.collider!.gameObject);
        Assert.Equal(expectedDistance, hit.distance, 2);
    }

    [Fact]
    public void A_ground_plane_stops_a_downward_ray_at_its_surface()
    {
        Primitives.Create(PrimitiveType.Plane);
        // The start is off centre, so the hit also shows that the plane extends to x 2 and z -4 at
        // height 0.
        Assert.True(PhysicsWorld.Raycast(new Vector3(2, 3, -4), Vector3.down, out var hit));
        Assert.Equal(3f, hit.distance, 2);
        Assert.True(hit.normal == Vector3.up);
    }
}
