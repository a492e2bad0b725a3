/*
 * Steps rigid bodies through fixed time steps and checks how they fall, land, bounce, take forces
 * and report contacts. Tests build a scene with NewGround and NewBall, advance it with Step, then
 * read the body or a recording component. CollisionLog copies each contact for later inspection,
 * while ContactSpeeds only stores numbers, so that the engine's own allocations can be measured.
 * The ground's top is at y 0, so a resting ball's height equals its radius.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Runtime;
using PhysicsWorld = Marksman.Engine.Physics.Physics;

namespace Marksman.Engine.Tests.Physics;

[Collection("Engine static state")]
public sealed class RigidbodyTests : EngineFixture
{
    /// <summary>
    /// Length of one step in seconds: 50 steps make one second of simulated time.
    /// </summary>
    private const float Step50 = 0.02f;

    /// <summary>What a collision said when it was reported (the engine reuses the object for later contacts).</summary>
    public sealed record SeenCollision(string tag, Collider collider, Rigidbody? rigidbody, Vector3 relativeVelocity, ContactPoint[] contacts);

    /// <summary>Records every collision it is told about, with the other object's tag.</summary>
    public sealed class CollisionLog : MonoBehaviour
    {
        public List<SeenCollision> Seen { get; } = new();

        public List<string> Tags => Seen.Select(c => c.tag).ToList();

        /// <summary>
        /// ToArray copies the contacts, because the collision they come from is filled again for a
        /// later contact.
        /// </summary>
        public void OnCollisionEnter(Collision collision) =>
            Seen.Add(new SeenCollision(collision.gameObject.tag, collision.collider, collision.rigidbody, collision.relativeVelocity, collision.contacts.ToArray()));
    }

    /// <summary>Counts contacts and keeps each one's speed, without allocating in the call.</summary>
    public sealed class ContactSpeeds : MonoBehaviour
    {
        /// <summary>
        /// Allocated once with the component, so that recording a speed in the callback costs no
        /// memory.
        /// </summary>
        public float[] Speeds { get; } = new float[8];

        public int Count { get; private set; }

        public void OnCollisionEnter(Collision collision)
        {
            // Contacts past the eighth are still counted, but their speeds are dropped instead of
            // overrunning the array.
            if (Count < Speeds.Length)
                Speeds[Count] = collision.relativeVelocity.magnitude;
            Count++;
        }
    }

    [Fact]
    public void Falling_body_lands_on_a_box_rests_there_and_reports_the_contact_once_to_both()
    {
        var ground = NewGround();
        var groundLog = ground.gameObject.AddComponent<CollisionLog>();
        var casing = NewBall("casing", new Vector3(0f, 1f, 0f), 0.1f);
        casing.tag = "Shell";
        var casingLog = casing.gameObject.AddComponent<CollisionLog>();

        // Three seconds: enough for the 0.9 fall, which ends at about √(2 × 9.81 × 0.9) ≈ 4.2, and
        // for settling.
        Step(150, Step50);

        Assert.Equal(["Ground"], casingLog.Tags);
        Assert.Equal(["Shell"], groundLog.Tags);
        var hit = casingLog.Seen[0];
        Assert.Same(ground, hit.collider);
        Assert.Null(hit.rigidbody);
        // Seen from the casing the ground comes upward, so y is positive although the casing
        // falls.
        Assert.True(hit.relativeVelocity.y > 3f, $"relative velocity {hit.relativeVelocity}");
        Assert.True((hit.contacts[0].normal - Vector3.up).magnitude < 1e-3f);
        Assert.Equal(0f, hit.contacts[0].point.y, 0.01f);
        Assert.Same(casing, groundLog.Seen[0].rigidbody);
        // Each side gets the normal pointing toward itself: up for the casing, down for the
        // ground.
        Assert.True((groundLog.Seen[0].contacts[0].normal - Vector3.down).magnitude < 1e-3f);
        // Resting on the top face at its radius, not sunk in and not drifting.
        Assert.Equal(0.1f, casing.transform.position.y, 0.01f);
        Assert.True(casing.velocity.magnitude < 0.25f);
    }

    [Fact]
    public void A_later_contact_is_told_its_own_collider_point_and_speed_through_a_reused_collision()
    {
        var ground = NewGround();
        var casing = NewBall("casing", new Vector3(0f, 1f, 0f), 0.1f);
        var log = casing.gameObject.AddComponent<CollisionLog>();
        Step(100, Step50);
        Assert.Single(log.Seen);

        // Lifting the body off the ground ends the first contact. The shift to x 0.2 and the
        // zeroed velocity make the second one distinguishable: its point must show 0.2 and its
        // speed must come from the new fall.
        casing.transform.position = new Vector3(0.2f, 1f, 0f);
        casing.velocity = Vector3.zero;
        Step(100, Step50);

        var second = log.Seen[1];
        Assert.Equal(2, log.Seen.Count);
        Assert.Same(ground, second.collider);
        Assert.True((second.contacts[0].normal - Vector3.up).magnitude < 1e-3f);
        Assert.Equal(0.2f, second.contacts[0].point.x, 0.01f);
        Assert.True(second.relativeVelocity.y > 3f, $"relative velocity {second.relativeVelocity}");
        Assert.Single(second.contacts);
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1.2f, 1)]
    [InlineData(3f, 2)]
    public void A_bounce_that_leaves_the_surface_is_a_new_contact(float height, int expectedContacts)
    {
        // Only the drop from 3 lands hard enough, at about 7.5, to rebound clear of the surface
        // and touch again. From 1.2 it lands at about 4.6 and must stay one contact.
        NewGround();
        var casing = NewBall("casing", new Vector3(0f, height, 0f), 0.1f);
        var log = casing.gameObject.AddComponent<CollisionLog>();

        Step(250, Step50);

        Assert.Equal(expectedContacts, log.Seen.Count);
        Assert.Equal(0.1f, casing.transform.position.y, 0.01f);
    }

    [Fact]
    public void Each_contact_of_a_bouncing_body_reports_its_own_speed_and_a_later_contact_allocates_nothing()
    {
        NewGround();
        var casing = NewBall("casing", new Vector3(0f, 3f, 0f), 0.1f);
        var log = casing.gameObject.AddComponent<ContactSpeeds>();
        var frames = 0;
        // The frame count is shared by both loops, so a contact that never comes ends in a failed
        // assertion, not an endless loop.
        while (log.Count == 0 && frames++ < 250)
            Step(1, Step50);
        Assert.Equal(1, log.Count);

        // Read only after the first contact, so one-time setup costs are left out of the
        // measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (log.Count == 1 && frames++ < 250)
            Step(1, Step50);
        // Taken before the assertions below, whose message strings would allocate too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, log.Count);
        Assert.True(log.Speeds[1] < log.Speeds[0] && log.Speeds[1] > 0f, $"speeds {log.Speeds[0]} then {log.Speeds[1]}");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Casing_shaped_body_lies_on_the_ground_at_its_radius()
    {
        NewGround();
        var go = new GameObject("casing");
        go.transform.position = new Vector3(0f, 1.2f, 0f);
        go.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
        var shape = go.AddComponent<CapsuleCollider>();
        // The capsule lies along z, so on flat ground its centre rests at its radius, 0.005, not
        // at half its height.
        shape.direction = 2;
        shape.radius = 0.005f;
        shape.height = 0.04f;
        var body = go.AddComponent<Rigidbody>();
        // The push is given in the body's own axes; after the 30° yaw, 40 × cos 30° ≈ 34.6 of it
        // still points along world x. That sideways motion is what the x check looks for.
        body.AddRelativeForce(new Vector3(40f, 60f, 0f));

        Step(200, Step50);

        Assert.Equal(0.005f, go.transform.position.y, 0.002f);
        Assert.True(go.transform.position.x > 0.05f, $"x {go.transform.position.x}");
        Assert.True(body.velocity.magnitude < 0.25f);
    }

    [Fact]
    public void Falling_body_follows_gravity_in_fixed_steps()
    {
        var body = NewBall("ball", new Vector3(0f, 100f, 0f), 0.1f);

        // After n steps the fall is 9.81 × 0.02² × n(n+1)/2; for 50 steps that is about 5.0.
        // Moving before updating the velocity would give about 4.8 and fail.
        Step(50, Step50);

        Assert.Equal(-9.81f, body.velocity.y, 0.01f);
        // Semi-implicit Euler: the velocity is updated first, then moves the body.
        Assert.Equal(100f - (9.81f * 0.02f * 0.02f * 50f * 51f / 2f), body.transform.position.y, 0.01f);
        Assert.Equal(0f, body.transform.position.x);
    }

    [Fact]
    public void Kinematic_body_ignores_gravity_forces_and_its_velocity()
    {
        var body = NewBall("held", new Vector3(1f, 2f, 3f), 0.1f);
        body.isKinematic = true;
        body.velocity = new Vector3(0f, 5f, 0f);
        body.AddForce(Vector3.up * 100f, ForceMode.Impulse);

        Step(20, Step50);

        Assert.True((body.transform.position - new Vector3(1f, 2f, 3f)).magnitude < 1e-6f);
        body.isKinematic = false;
        // Clears the velocity set earlier, so an upward result could come only from a stored
        // impulse. Gravity alone gives about -0.2 after one step.
        body.velocity = Vector3.zero;
        Step(1, Step50);
        // The impulse given while kinematic is not kept for later.
        Assert.True(body.velocity.y < 0f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.02f, false)]
    [InlineData(ForceMode.Acceleration, 4f, 0.04f, false)]
    [InlineData(ForceMode.Impulse, 2f, 1f, false)]
    [InlineData(ForceMode.VelocityChange, 4f, 2f, false)]
    [InlineData(ForceMode.Force, 2f, 0.02f, true)]
    [InlineData(ForceMode.Acceleration, 4f, 0.04f, true)]
    [InlineData(ForceMode.Impulse, 2f, 1f, true)]
    [InlineData(ForceMode.VelocityChange, 4f, 2f, true)]
    public void Force_modes_change_the_velocity_or_the_spin_by_mass_and_step(ForceMode mode, float mass, float expectedSpeed, bool torque)
    {
        var body = NewBall("ball", Vector3.zero, 0.1f);
        // Gravity and spin drag are switched off so that the single push is the only influence on
        // the result.
        body.useGravity = false;
        body.angularDrag = 0f;
        body.mass = mass;

        if (torque)
            body.AddTorque(new Vector3(0f, 0f, 2f), mode);
        else
            body.AddForce(new Vector3(0f, 0f, 2f), mode);
        // Force gives 2 / 2 × 0.02 = 0.02 and Impulse 2 / 2 = 1. Acceleration and VelocityChange
        // ignore the mass of 4, giving 2 × 0.02 = 0.04 and 2. Torque expects the same figures, so
        // spin is divided by mass, not by a moment of inertia.
        Step(1, Step50);

        // A force moves the body without turning it; a torque turns it in place.
        var (moved, turned) = torque ? (0f, expectedSpeed) : (expectedSpeed, 0f);
        Assert.Equal(moved, body.velocity.z, 1e-4f);
        Assert.Equal(moved * Step50, body.transform.position.z, 1e-4f);
        Assert.Equal(turned, body.angularVelocity.z, 1e-4f);
    }

    [Fact]
    public void Relative_force_is_turned_by_the_body_rotation()
    {
        var body = NewBall("casing", Vector3.zero, 0.1f);
        body.useGravity = false;
        body.transform.rotation = Quaternion.Euler(0f, 90f, 0f);

        // The yaw turns local +z to world +x, while the upward push below is unaffected. Both add
        // up before the step, giving (3, 1, 0).
        body.AddRelativeForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        body.AddRelativeForce(0f, 1f, 0f, ForceMode.VelocityChange);
        Step(1, Step50);

        Assert.True((body.velocity - new Vector3(3f, 1f, 0f)).magnitude < 1e-4f, $"velocity {body.velocity}");
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void Body_falls_through_what_does_not_stop_it(string how)
    {
        var ground = NewGround();
        switch (how)
        {
            case "trigger":
                ground.isTrigger = true;
                break;
            case "disabled":
                ground.enabled = false;
                break;
            default:
                EngineObject.DestroyImmediate(ground.gameObject);
                break;
        }
        var casing = NewBall("casing", new Vector3(0f, 1f, 0f), 0.1f);
        var log = casing.gameObject.AddComponent<CollisionLog>();

        // One second of free fall takes the ball from 1 to about -4, well below the ground box.
        Step(50, Step50);

        Assert.True(casing.transform.position.y < -1f);
        Assert.Empty(log.Seen);
    }

    [Fact]
    public void Fast_body_does_not_tunnel_through_a_thin_wall()
    {
        var wall = new GameObject("wall").AddComponent<BoxCollider>();
        wall.size = new Vector3(4f, 4f, 0.05f);
        wall.transform.position = new Vector3(0f, 0f, 5f);
        var shot = NewBall("shot", Vector3.zero, 0.05f);
        shot.useGravity = false;
        // One step covers 400 × 0.02 = 8, from 0 to beyond the wall at 5, so comparing end
        // positions alone would miss the wall; the path between them must be checked.
        shot.velocity = new Vector3(0f, 0f, 400f);

        Step(10, Step50);

        Assert.True(shot.transform.position.z < 5f, $"z {shot.transform.position.z}");
    }

    [Fact]
    public void Bodies_step_again_after_the_engine_state_is_reset()
    {
        NewBall("before", new Vector3(0f, 10f, 0f), 0.1f);
        // The reset drops the first body from the simulation, so the count at the end is 1, and
        // stepping must still work for bodies made afterwards.
        EngineState.ResetForTests();
        var body = NewBall("after", new Vector3(0f, 10f, 0f), 0.1f);

        Step(1, Step50);

        Assert.True(body.transform.position.y < 10f);
        Assert.Equal(1, RigidbodySimulation.Count);
    }

    [Fact]
    public void Instantiated_body_moves_on_its_own_and_deactivated_body_stops()
    {
        var original = NewBall("casing", new Vector3(0f, 10f, 0f), 0.1f);
        original.isKinematic = true;

        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<Rigidbody>()!;
        // The copy takes over the kinematic setting, so it has to be released before it can fall,
        // without releasing the original.
        copy.isKinematic = false;
        Step(5, Step50);

        Assert.Equal(10f, original.transform.position.y);
        Assert.True(copy.transform.position.y < 10f);
        var heldAt = copy.transform.position;
        // An inactive body must keep its exact position even though it was moving when switched
        // off.
        copy.gameObject.SetActive(false);
        Step(5, Step50);
        Assert.Equal(heldAt, copy.transform.position);
    }

    private static BoxCollider NewGround()
    {
        var ground = new GameObject("ground").AddComponent<BoxCollider>();
        ground.tag = "Ground";
        ground.size = new Vector3(10f, 1f, 10f);
        // Half the height of 1 below zero, which puts the top face at y 0.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        return ground;
    }

    /// <summary>
    /// The body comes back with its defaults, so it falls under gravity unless the test turns that
    /// off.
    /// </summary>
    private static Rigidbody NewBall(string name, Vector3 position, float radius)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        return go.AddComponent<Rigidbody>();
    }
}
