using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Physics;

/// <summary>
/// Steps the rigid bodies in the engine's fixed step. Each body is treated as a sphere at the
/// centre of its colliders' bounds, with the smallest half-extent of those bounds as radius, and
/// swept along its motion against every other non-trigger collider. On a contact the body stops
/// there: the velocity into the surface bounces back by <see cref="Restitution"/> (slow bounces
/// die out) and the sliding part is damped by <see cref="Friction"/>. OnCollisionEnter is called
/// by name on both objects when a contact starts, not on every step while the body rests.
/// </summary>
internal static class RigidbodySimulation
{
    public const float Restitution = 0.3f;
    public const float Friction = 0.4f;

    /// <summary>Bounces slower than this (m/s) end in rest, so a body settles instead of jittering.</summary>
    public const float RestSpeed = 1.5f;

    /// <summary>Gap kept between a resting body and the surface, so the next sweep starts outside it.</summary>
    private const float Skin = 0.001f;

    private const string EnterMessage = "OnCollisionEnter";

    private static readonly List<Rigidbody> Bodies = new(32);
    private static readonly List<Rigidbody> StepScratch = new(32);
    private static readonly List<(GameObject Target, Collision Collision)> PendingMessages = new(8);
    private static readonly List<(GameObject Target, Collision Collision)> MessageScratch = new(8);

    /// <summary>Collisions whose receivers were told, for the next contacts; more than this are left to the collector.</summary>
    private static readonly Stack<Collision> SpareCollisions = new(MostSpareCollisions);
    private const int MostSpareCollisions = 32;
    private static bool subscribed;

    public static int Count => Bodies.Count;

    public static void Add(Rigidbody body)
    {
        if (body.RegistryIndex >= 0)
            return;
        if (!subscribed)
        {
            EngineLoop.PhysicsStep += Step;
            subscribed = true;
        }
        body.RegistryIndex = Bodies.Count;
        Bodies.Add(body);
    }

    public static void Remove(Rigidbody body)
    {
        var index = body.RegistryIndex;
        if (index < 0 || index >= Bodies.Count || !ReferenceEquals(Bodies[index], body))
            return;
        var last = Bodies.Count - 1;
        if (index != last)
        {
            Bodies[index] = Bodies[last];
            Bodies[index].RegistryIndex = index;
        }
        Bodies.RemoveAt(last);
        body.RegistryIndex = -1;
    }

    /// <summary>One fixed step for every registered body.</summary>
    public static void Step()
    {
        if (Bodies.Count == 0)
            return;
        var dt = Time.fixedDeltaTime;
        StepScratch.Clear();
        StepScratch.AddRange(Bodies);
        foreach (var body in StepScratch)
        {
            if (body.IsDestroyed || body.RegistryIndex < 0)
                continue;
            StepBody(body, dt);
        }
        StepScratch.Clear();
        if (PendingMessages.Count == 0)
            return;
        // Messages go out after every body moved, so a receiver that destroys or moves things
        // cannot disturb the step.
        MessageScratch.Clear();
        MessageScratch.AddRange(PendingMessages);
        PendingMessages.Clear();
        foreach (var (target, collision) in MessageScratch)
        {
            if (target && target.activeInHierarchy)
                Messaging.Send(target, EnterMessage, new MessageArgument(collision), SendMessageOptions.DontRequireReceiver);
        }
        foreach (var (_, collision) in MessageScratch)
        {
            if (SpareCollisions.Count < MostSpareCollisions)
                SpareCollisions.Push(collision);
        }
        MessageScratch.Clear();
    }

    private static void StepBody(Rigidbody body, float dt)
    {
        if (body.isKinematic)
        {
            body.ClearPending();
            body.Touching.Clear();
            return;
        }
        var velocity = body.PendingLinear.AppliedTo(body.velocity, dt);
        if (body.useGravity)
            velocity += Physics.gravity * dt;
        velocity *= Mathf.Clamp01(1f - (body.drag * dt));
        var spin = body.PendingAngular.AppliedTo(body.angularVelocity, dt);
        spin *= Mathf.Clamp01(1f - (body.angularDrag * dt));
        spin = Vector3.ClampMagnitude(spin, MathF.Max(0f, body.maxAngularVelocity));
        body.ClearPending();

        var transform = body.transform;
        var motion = velocity * dt;
        var distance = motion.magnitude;
        Collider? contact = null;
        if (distance > 1e-9f && SweepShape(body, out var ownCollider, out var sweepCenter, out var radius))
        {
            var direction = motion / distance;
            if (Sweep(body, sweepCenter, direction, distance, radius, out var hitCollider, out var hitDistance, out var normal))
            {
                contact = hitCollider;
                transform.position += (direction * hitDistance) + (normal * Skin);
                var before = velocity;
                velocity = Bounce(velocity, normal);
                spin *= 1f - Friction;
                if (!body.Touching.Contains(hitCollider))
                    QueueEnter(body, ownCollider!, hitCollider, before, sweepCenter + (direction * hitDistance) - (normal * radius), normal);
            }
            else
            {
                transform.position += motion;
            }
        }
        else
        {
            transform.position += motion;
        }

        if (spin.sqrMagnitude > 1e-12f)
        {
            var rate = spin.magnitude;
            transform.rotation = Quaternion.AngleAxis(rate * dt * Mathf.Rad2Deg, spin / rate) * transform.rotation;
        }
        body.velocity = velocity;
        body.angularVelocity = spin;
        body.Touching.Clear();
        if (contact is not null)
            body.Touching.Add(contact);
    }

    private static Vector3 Bounce(Vector3 velocity, Vector3 normal)
    {
        var into = Vector3.Dot(velocity, normal);
        if (into >= 0f)
            return velocity;
        var sliding = (velocity - (normal * into)) * (1f - Friction);
        var rebound = -into * Restitution;
        return rebound < RestSpeed ? sliding : sliding + (normal * rebound);
    }

    /// <summary>The sphere that stands for the body: centre and smallest half-extent of its colliders' bounds.</summary>
    private static bool SweepShape(Rigidbody body, out Collider? first, out Vector3 center, out float radius)
    {
        first = null;
        var combined = default(Bounds);
        var colliders = ColliderRegistry.Active;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.isTrigger || !ReferenceEquals(collider.attachedRigidbody, body))
                continue;
            if (first is null)
            {
                first = collider;
                combined = collider.bounds;
            }
            else
            {
                combined.Encapsulate(collider.bounds);
            }
        }
        center = combined.center;
        var extents = combined.extents;
        radius = MathF.Max(1e-3f, MathF.Min(extents.x, MathF.Min(extents.y, extents.z)));
        return first is not null;
    }

    private static bool Sweep(Rigidbody body, Vector3 center, Vector3 direction, float distance, float radius, out Collider hitCollider, out float hitDistance, out Vector3 hitNormal)
    {
        hitCollider = null!;
        hitDistance = distance;
        hitNormal = Vector3.up;
        var found = false;
        var colliders = ColliderRegistry.Active;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.isTrigger || ReferenceEquals(collider.attachedRigidbody, body))
                continue;
            if (collider.IntersectRay(center, direction, hitDistance, radius, out var t, out var normal) && (!found || t < hitDistance))
            {
                found = true;
                hitCollider = collider;
                hitDistance = t;
                hitNormal = normal;
            }
        }
        return found;
    }

    private static void QueueEnter(Rigidbody body, Collider own, Collider other, Vector3 bodyVelocity, Vector3 point, Vector3 normal)
    {
        var otherVelocity = other.attachedRigidbody is { } otherBody ? otherBody.velocity : Vector3.zero;
        PendingMessages.Add((body.gameObject, CollisionOf(other, otherVelocity - bodyVelocity, new ContactPoint(point, normal, own, other))));
        PendingMessages.Add((other.gameObject, CollisionOf(own, bodyVelocity - otherVelocity, new ContactPoint(point, -normal, other, own))));
    }

    private static Collision CollisionOf(Collider other, Vector3 relativeVelocity, ContactPoint contact)
    {
        if (!SpareCollisions.TryPop(out var collision))
            return new Collision(other, relativeVelocity, contact);
        collision.Reuse(other, relativeVelocity, contact);
        return collision;
    }

    public static void ResetForTests()
    {
        if (subscribed)
            EngineLoop.PhysicsStep -= Step;
        subscribed = false;
        foreach (var body in Bodies)
            body.RegistryIndex = -1;
        Bodies.Clear();
        StepScratch.Clear();
        PendingMessages.Clear();
        MessageScratch.Clear();
        SpareCollisions.Clear();
    }
}
