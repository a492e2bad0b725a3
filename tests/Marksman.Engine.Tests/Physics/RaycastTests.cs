/*
 * Exercises ray casts, closest points, bounds and layer masks on box, sphere and capsule
 * colliders. The main theory pairs two tables by scene name: Scenes builds the colliders and
 * returns the ray to cast, and Cases holds the collider name and distance expected. The Box,
 * Sphere and Capsule helpers create one named object each, which a scene then adjusts. Most
 * expected distances follow from a default half-depth of 0.5, so a shape at z 10 is hit at 9.5.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using PhysicsWorld = Marksman.Engine.Physics.Physics;

namespace Marksman.Engine.Tests.Physics;

/// <summary>
/// Colliders are found through static engine state, so these tests must not run alongside others
/// that use it.
/// </summary>
[Collection("Engine static state")]
public sealed class RaycastTests : EngineFixture
{
    /// <summary>
    /// Absolute slack for distances, points and normals, wide enough for float rounding but far
    /// smaller than the gaps between expected values.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>A ray from the origin along +z unless a scene says otherwise.</summary>
    private sealed record Query(
        Vector3 Origin,
        Vector3 Direction,
        float MaxDistance = float.PositiveInfinity,
        int LayerMask = PhysicsWorld.DefaultRaycastLayers,
        QueryTriggerInteraction Triggers = QueryTriggerInteraction.UseGlobal);

    /// <summary>
    /// Shared by the scenes; a record's with expression makes a changed copy, so no scene alters it
    /// for another.
    /// </summary>
    private static readonly Query AlongZ = new(Vector3.zero, Vector3.forward);

    /// <summary>
    /// Values are functions, not ready queries, because colliders must be created inside the
    /// running test, not once when the class is initialised. A new scene needs a row of the same
    /// name in Cases to be run.
    /// </summary>
    private static readonly Dictionary<string, Func<Query>> Scenes = new()
    {
        ["nearest of several"] = () =>
        {
            // The nearest box is created second, so neither first-made nor last-made wins by
            // chance.
            Box("far", new Vector3(0f, 0f, 20f));
            Box("near", new Vector3(0f, 0f, 5f));
            Box("middle", new Vector3(0f, 0f, 10f));
            return AlongZ;
        },
        ["maximum distance short of the box"] = () =>
        {
            Box("box", new Vector3(0f, 0f, 10f));
            // The front face is at 10 - 0.5 = 9.5, so a reach of 9.4 ends 0.1 before it; the next
            // scene reaches 0.1 past it.
            return AlongZ with { MaxDistance = 9.4f };
        },
        ["maximum distance just past the face"] = () =>
        {
            Box("box", new Vector3(0f, 0f, 10f));
            return AlongZ with { MaxDistance = 9.6f };
        },
        ["layer mask skips a nearer bonus box"] = () =>
        {
            // Without the mask this box would win at 4.5; with it the ray passes through to the
            // wall.
            Box("bonus", new Vector3(0f, 0f, 5f)).gameObject.layer = LayerMask.NameToLayer("BonusGold");
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ with { LayerMask = LayerMask.GetMask("Default") };
        },
        ["layer mask picks the bonus box only"] = () =>
        {
            // The wall is nearer, at 2.5, but its layer is not in the mask, which joins two bonus
            // layers.
            Box("wall", new Vector3(0f, 0f, 3f));
            Box("bonus", new Vector3(0f, 0f, 5f)).gameObject.layer = LayerMask.NameToLayer("BonusCash");
            return AlongZ with { LayerMask = LayerMask.GetMask("BonusGold", "BonusCash") };
        },
        ["default mask skips Ignore Raycast"] = () =>
        {
            // Ignore Raycast is layer 2, the bit left out of the default mask.
            Box("ignored", new Vector3(0f, 0f, 5f)).gameObject.layer = LayerMask.NameToLayer("Ignore Raycast");
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ;
        },
        ["origin inside a box"] = () =>
        {
            // This box spans -2 to 2 around the origin. A collider that contains the ray's start
            // is not reported, not even at its far face at 2.
            Box("around", Vector3.zero).size = new Vector3(4f, 4f, 4f);
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ;
        },
        ["origin inside a sphere"] = () =>
        {
            // Spans z -2 to 4, so the start is inside but not at the centre; the exit at 4 must
            // not count as a hit.
            Sphere("around", new Vector3(0f, 0f, 1f), 3f);
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ;
        },
        ["origin inside a capsule"] = () =>
        {
            Capsule("around", new Vector3(0f, 0.8f, 0.2f));
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ;
        },
        ["trigger is hit by default"] = () =>
        {
            Box("trigger", new Vector3(0f, 0f, 5f)).isTrigger = true;
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ;
        },
        ["trigger ignored when asked"] = () =>
        {
            Box("trigger", new Vector3(0f, 0f, 5f)).isTrigger = true;
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ with { Triggers = QueryTriggerInteraction.Ignore };
        },
        ["collider moved after it was made"] = () =>
        {
            // The cast must use the present pose: the box made at 50 is hit at 4.5, ahead of the
            // wall.
            Box("moved", new Vector3(0f, 0f, 50f)).transform.position = new Vector3(0f, 0f, 5f);
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ;
        },
        ["collider moved with its parent"] = () =>
        {
            var holder = new GameObject("holder");
            var child = Box("child", Vector3.zero);
            // With false the child keeps local zero, so it sits wherever the holder is.
            child.transform.SetParent(holder.transform, false);
            // First moved off the ray, then onto it. Only the last pose may count, so a world pose
            // cached after the first move would make the ray miss.
            holder.transform.position = new Vector3(3f, 0f, 7f);
            holder.transform.position = new Vector3(0f, 0f, 6f);
            return AlongZ;
        },
        ["box turned 45 degrees shows its edge"] = () =>
        {
            // A unit square turned 45° points a corner at the ray. Half its diagonal is √0.5 ≈
            // 0.707, so the hit is at about 9.293.
            Box("turned", new Vector3(0f, 0f, 10f)).transform.rotation = Quaternion.Euler(0f, 45f, 0f);
            return AlongZ;
        },
        ["long box turned across the ray"] = () =>
        {
            var box = Box("turned", new Vector3(0f, 0f, 10f));
            box.size = new Vector3(1f, 1f, 6f);
            // The turn lays the 6-long side across the ray and leaves a depth of 1, so the hit is
            // at 9.5; unturned it would be at 7.
            box.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            return AlongZ;
        },
        ["box with a centre offset and scale"] = () =>
        {
            var box = Box("offset", new Vector3(0f, 0f, 10f));
            box.center = new Vector3(0f, 0f, -1f);
            // Scale stretches both offset and size: the centre moves by -1 × 2 to z 8, and the
            // half-depth becomes 1, putting the near face at 7.
            box.transform.localScale = new Vector3(1f, 1f, 2f);
            return AlongZ;
        },
        ["sphere scaled by its largest axis"] = () =>
        {
            // A sphere collider stays round, so the y scale of 4 also widens it along z: radius
            // 0.5 × 4 = 2, hit at 10 - 2 = 8.
            Sphere("ball", new Vector3(0f, 0f, 10f), 0.5f).transform.localScale = new Vector3(1f, 4f, 1f);
            return AlongZ;
        },
        ["sphere under a scaled parent"] = () =>
        {
            var parent = new GameObject("parent");
            // The child's own scale stays 1, so the radius has to take in the parent's scale: 0.5
            // × 3 = 1.5, hit at 8.5.
            parent.transform.localScale = Vector3.one * 3f;
            var ball = Sphere("ball", Vector3.zero, 0.5f);
            ball.transform.SetParent(parent.transform, false);
            parent.transform.position = new Vector3(0f, 0f, 10f);
            return AlongZ;
        },
        ["capsule end on"] = () =>
        {
            var capsule = Capsule("capsule", new Vector3(0f, 0f, 10f));
            // Direction 2 lays the capsule along z. Its height includes the round ends, so it
            // reaches 4 / 2 = 2 toward the ray.
            capsule.direction = 2;
            capsule.height = 4f;
            return AlongZ;
        },
        ["capsule side off its axis"] = () =>
        {
            Capsule("capsule", new Vector3(0f, 0f, 10f)).height = 4f;
            // The upright capsule is a circle of radius 0.5 seen from above. At 0.3 off its axis
            // the surface lies √(0.25 - 0.09) = 0.4 in front of the centre, hence 9.6.
            return AlongZ with { Origin = new Vector3(0.3f, 0f, 0f) };
        },
        ["capsule tipped over toward the ray"] = () =>
        {
            var capsule = Capsule("capsule", new Vector3(0f, 0f, 10f));
            capsule.height = 4f;
            // A quarter turn about x lays the default upright axis along z, so this must give the
            // same 8 as setting direction to 2.
            capsule.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
            return AlongZ;
        },
        ["capsule missed beside it"] = () =>
        {
            Capsule("capsule", new Vector3(0f, 0f, 10f)).height = 4f;
            // 0.6 is beyond the radius of 0.5, so the ray passes by.
            return AlongZ with { Origin = new Vector3(0.6f, 0f, 0f) };
        },
        ["box behind the origin"] = () =>
        {
            Box("behind", new Vector3(0f, 0f, -5f));
            return AlongZ;
        },
        ["zero direction"] = () =>
        {
            Box("box", new Vector3(0f, 0f, 5f));
            // A ray with no direction reports a miss rather than failing on the division by its
            // length.
            return AlongZ with { Direction = Vector3.zero };
        },
        ["direction that is not unit length"] = () =>
        {
            Box("box", new Vector3(0f, 0f, 5f));
            // Distances are in world units whatever the vector's length: the box is hit at 4.5,
            // within the limit of 5, and not at 4.5 / 7.
            return AlongZ with { Direction = new Vector3(0f, 0f, 7f), MaxDistance = 5f };
        },
        ["disabled collider and inactive object"] = () =>
        {
            // Both obstacles stand before the wall and are switched off in different ways, one by
            // component and one by whole object.
            Box("disabled", new Vector3(0f, 0f, 3f)).enabled = false;
            Box("inactive", new Vector3(0f, 0f, 4f)).gameObject.SetActive(false);
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ;
        },
        ["destroyed collider"] = () =>
        {
            // DestroyImmediate acts at once, so the collider must be gone by the cast without a
            // frame passing.
            EngineObject.DestroyImmediate(Box("destroyed", new Vector3(0f, 0f, 3f)).gameObject);
            Box("wall", new Vector3(0f, 0f, 10f));
            return AlongZ;
        },
    };

    /// <summary>
    /// A null name means the ray must miss; the distance beside it is then a filler and is not
    /// compared.
    /// </summary>
    public static TheoryData<string, string?, float> Cases => new()
    {
        { "nearest of several", "near", 4.5f },
        { "maximum distance short of the box", null, 0f },
        { "maximum distance just past the face", "box", 9.5f },
        { "layer mask skips a nearer bonus box", "wall", 9.5f },
        { "layer mask picks the bonus box only", "bonus", 4.5f },
        { "default mask skips Ignore Raycast", "wall", 9.5f },
        { "origin inside a box", "wall", 9.5f },
        { "origin inside a sphere", "wall", 9.5f },
        { "origin inside a capsule", "wall", 9.5f },
        { "trigger is hit by default", "trigger", 4.5f },
        { "trigger ignored when asked", "wall", 9.5f },
        { "collider moved after it was made", "moved", 4.5f },
        { "collider moved with its parent", "child", 5.5f },
        { "box turned 45 degrees shows its edge", "turned", 10f - MathF.Sqrt(0.5f) },
        { "long box turned across the ray", "turned", 9.5f },
        { "box with a centre offset and scale", "offset", 7f },
        { "sphere scaled by its largest axis", "ball", 8f },
        { "sphere under a scaled parent", "ball", 8.5f },
        { "capsule end on", "capsule", 8f },
        { "capsule side off its axis", "capsule", 9.6f },
        { "capsule tipped over toward the ray", "capsule", 8f },
        { "capsule missed beside it", null, 0f },
        { "box behind the origin", null, 0f },
        { "zero direction", null, 0f },
        { "direction that is not unit length", "box", 4.5f },
        { "disabled collider and inactive object", "wall", 9.5f },
        { "destroyed collider", "wall", 9.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ray_cast_reports_the_nearest_collider_it_may_hit(string scene, string? expected, float expectedDistance)
    {
        // Calling the function builds the scene, so it must come before the cast.
        var query = Scenes[scene]();

        var hit = PhysicsWorld.Raycast(query.Origin, query.Direction, out var info, query.MaxDistance, query.LayerMask, query.Triggers);

        Assert.Equal(expected is not null, hit);
        // The overload without hit details must agree with the detailed one.
        Assert.Equal(hit, PhysicsWorld.Raycast(new Ray(query.Origin, query.Direction), query.MaxDistance, query.LayerMask, query.Triggers));
        // After a miss there is no collider, distance or point to compare.
        if (expected is null)
            return;
        Assert.Equal(expected, info.collider!.name);
        Assert.Equal(expectedDistance, info.distance, Tolerance);
        // The direction is normalised because distance is in world units; the zero-direction case
        // has already returned.
        var expectedPoint = query.Origin + (query.Direction.normalized * expectedDistance);
        Assert.True((info.point - expectedPoint).magnitude < Tolerance, $"point {info.point} expected {expectedPoint}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, -1f)]
    [InlineData(45f, -0.7071f, 0f, -0.7071f)]
    [InlineData(-30f, 0.5f, 0f, -0.8660f)]
    public void Normal_of_a_turned_box_faces_the_ray(float yaw, float nx, float ny, float nz)
    {
        // Aimed a little off the centre line so the 45 degree case strikes a face, not the edge.
        var box = Box("box", new Vector3(0f, 0f, 10f));
        box.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        // The uneven scale must not bend the normal. The struck face looks down local -z, so its
        // normal is (-sin yaw, 0, -cos yaw): for -30° that is (0.5, 0, -0.866).
        box.transform.localScale = new Vector3(2f, 1f, 0.5f);

        Assert.True(PhysicsWorld.Raycast(new Vector3(0.05f, 0f, 0f), Vector3.forward, out var hit));

        Assert.True((hit.normal - new Vector3(nx, ny, nz)).magnitude < 2e-3f, $"normal {hit.normal}");
        Assert.Equal(1f, hit.normal.magnitude, Tolerance);
    }

    [Fact]
    public void Raycast_all_lists_every_collider_on_the_ray_nearest_first()
    {
        // Made out of order, so the result must be sorted by distance. The box at x 5 is off the
        // ray, and the capsule's surface at 59.5 lies past the limit of 50.
        Box("far", new Vector3(0f, 0f, 30f));
        Sphere("near", new Vector3(0f, 0f, 5f), 1f);
        Box("middle", new Vector3(0f, 0f, 12f)).isTrigger = true;
        Box("beside", new Vector3(5f, 0f, 12f));
        Capsule("beyond reach", new Vector3(0f, 0f, 60f));

        var hits = PhysicsWorld.RaycastAll(new Ray(Vector3.zero, Vector3.forward), 50f);

        Assert.Equal(["near", "middle", "far"], hits.Select(h => h.collider!.name));
        Assert.Equal([4f, 11.5f, 29.5f], hits.Select(h => MathF.Round(h.distance, 3)));
        // Ignoring triggers drops only the middle box, even with all layers in the mask.
        Assert.Equal(["near", "far"], PhysicsWorld.RaycastAll(Vector3.zero, Vector3.forward, 50f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Ignore).Select(h => h.collider!.name));
    }

    [Fact]
    public void Hit_carries_the_collider_its_object_transform_and_body()
    {
        var body = new GameObject("casing").AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.tag = "Shell";
        body.transform.position = new Vector3(0f, 0f, 8f);
        var part = Sphere("part", Vector3.zero, 0.5f);
        // The body sits on the parent and the collider on the child. The hit must name the child's
        // collider and transform but find the body further up.
        part.transform.SetParent(body.transform, false);

        Assert.True(PhysicsWorld.Raycast(Vector3.zero, Vector3.forward, out var hit));

        Assert.Same(part, hit.collider);
        Assert.Same(part.transform, hit.transform);
        Assert.Same(body, hit.rigidbody);
        Assert.Equal("part", hit.collider!.gameObject.name);
        Assert.True((hit.normal - Vector3.back).magnitude < Tolerance);
    }

    [Theory]
    [InlineData("box", 5f, 0.5f)]
    [InlineData("sphere", 5f, 1f)]
    [InlineData("capsule", 5f, 0.5f)]
    [InlineData("box", 0.2f, 0.2f)]
    [InlineData("sphere", 0.2f, 0.2f)]
    public void Closest_point_lies_on_the_surface_or_is_the_point_inside(string shape, float x, float expectedX)
    {
        Collider collider = shape switch
        {
            "box" => Box("box", new Vector3(0f, 0f, 10f)),
            "sphere" => Sphere("sphere", new Vector3(0f, 0f, 10f), 1f),
            _ => Capsule("capsule", new Vector3(0f, 0f, 10f)),
        };

        // A point outside is pulled to the surface, x 5 to 0.5 on the box or 1 on the sphere; a
        // point already inside, such as 0.2, comes back unchanged.
        var closest = collider.ClosestPoint(new Vector3(x, 0f, 10f));

        Assert.True((closest - new Vector3(expectedX, 0f, 10f)).magnitude < Tolerance, $"closest {closest}");
    }

    [Theory]
    [InlineData("box turned a quarter", 0.5f, 0.5f, 1f)]
    [InlineData("sphere scaled", 1.5f, 1.5f, 1.5f)]
    [InlineData("capsule along x", 2f, 0.5f, 0.5f)]
    public void Bounds_enclose_the_shape_in_world_axes(string shape, float ex, float ey, float ez)
    {
        Collider collider;
        switch (shape)
        {
            case "box turned a quarter":
                var box = Box("box", new Vector3(1f, 2f, 3f));
                box.size = new Vector3(2f, 1f, 1f);
                // Half sizes (1, 0.5, 0.5) swap x and z under the quarter turn, giving extents
                // (0.5, 0.5, 1).
                box.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
                collider = box;
                break;
            case "sphere scaled":
                var sphere = Sphere("sphere", new Vector3(1f, 2f, 3f), 0.5f);
                // The largest axis scale sets the radius for all axes: 0.5 × 3 = 1.5.
                sphere.transform.localScale = new Vector3(1f, 3f, 1f);
                collider = sphere;
                break;
            default:
                var capsule = Capsule("capsule", new Vector3(1f, 2f, 3f));
                // Direction 0 runs along x, so the x extent is half the height, 2, and the others
                // equal the radius.
                capsule.direction = 0;
                capsule.height = 4f;
                collider = capsule;
                break;
        }

        var bounds = collider.bounds;

        Assert.True((bounds.center - new Vector3(1f, 2f, 3f)).magnitude < Tolerance, $"centre {bounds.center}");
        Assert.True((bounds.extents - new Vector3(ex, ey, ez)).magnitude < Tolerance, $"extents {bounds.extents}");
    }

    [Fact]
    public void Layer_table_names_and_masks()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // Names are case sensitive; an unknown one gives -1.
        Assert.Equal(-1, LayerMask.NameToLayer("bonusgold"));
        var gold = LayerMask.NameToLayer("BonusGold");
        var cash = LayerMask.NameToLayer("BonusCash");
        Assert.NotEqual(gold, cash);
        Assert.Equal("BonusCash", LayerMask.LayerToName(cash));
        // 40 lies outside the 32 bits of a mask and gives an empty name instead of an exception.
        Assert.Equal(string.Empty, LayerMask.LayerToName(40));
        // Unknown names must be skipped, not shifted: in C# 1 << -1 equals 1 << 31, which would
        // quietly add layer 31.
        Assert.Equal((1 << gold) | (1 << cash), LayerMask.GetMask("BonusGold", "Unknown", "BonusCash"));
        LayerMask mask = LayerMask.GetMask("UI");
        int bits = mask;
        Assert.Equal(1 << 5, bits);
        Assert.True(mask.Contains(5));
        Assert.Equal(0, PhysicsWorld.DefaultRaycastLayers & (1 << 2));
        // -1 has all 32 bits set.
        Assert.Equal(-1, PhysicsWorld.AllLayers);
    }

    [Fact]
    public void Instantiated_collider_is_found_as_its_own_object()
    {
        var original = Box("target", new Vector3(0f, 0f, 20f));

        var copy = EngineObject.Instantiate(original.gameObject, new Vector3(0f, 0f, 6f), Quaternion.identity);
        // Switched off after copying, so this also shows that the copy keeps its own enabled
        // state.
        original.enabled = false;

        Assert.True(PhysicsWorld.Raycast(Vector3.zero, Vector3.forward, out var hit));
        Assert.Same(copy.GetComponent<BoxCollider>(), hit.collider);
        Assert.Equal(5.5f, hit.distance, Tolerance);
    }

    /// <summary>
    /// Returns the collider so a scene can go on to change its size, layer or state. The position
    /// is set after the component is added, so the collider has to follow its transform.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.transform.position = position;
        return box;
    }

    private static SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var sphere = new GameObject(name).AddComponent<SphereCollider>();
        sphere.transform.position = position;
        sphere.radius = radius;
        return sphere;
    }

    /// <summary>
    /// Stands upright along y with a radius of 0.5 unless the caller changes it.
    /// </summary>
    private static CapsuleCollider Capsule(string name, Vector3 position)
    {
        var capsule = new GameObject(name).AddComponent<CapsuleCollider>();
        capsule.transform.position = position;
        return capsule;
    }
}
