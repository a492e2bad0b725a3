using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Physics;

/// <summary>
/// A shape that ray casts and rigid bodies can strike. It takes part while it is enabled and its
/// object is active; its world pose is read from the transform at the moment of each query.
/// </summary>
public abstract class Collider : Component
{
    private bool enabledSelf = true;

    /// <summary>Position in the registry of active colliders, -1 while not registered.</summary>
    internal int RegistryIndex { get; set; } = -1;

    public bool enabled
    {
        get => enabledSelf;
        set => Lifecycle.SetEnabled(this, ref enabledSelf, value);
    }

    /// <summary>A trigger is found by ray casts (unless the query ignores triggers) but never stops a rigid body.</summary>
    public bool isTrigger { get; set; }

    /// <summary>The rigid body on this object or its nearest ancestor that has one.</summary>
    public Rigidbody? attachedRigidbody => IsAttached ? gameObject.GetComponentInParent<Rigidbody>(true) : null;

    /// <summary>The world-space box that encloses the collider.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>The point of the collider nearest to the position (the position itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    /// <summary>Casts a ray against this collider alone, whatever its layer or registration.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (!IsAttached || IsDestroyed || maxDistance < 0f || ray.direction.sqrMagnitude < 0.5f)
            return false;
        if (!IntersectRay(ray.origin, ray.direction, maxDistance, 0f, out var distance, out var normal))
            return false;
        hitInfo = new RaycastHit { point = ray.GetPoint(distance), normal = normal, distance = distance, collider = this };
        return true;
    }

    /// <summary>
    /// The distance along a unit direction to where the ray enters the shape grown by
    /// <paramref name="inflate"/> world units, and the outward normal there. A ray that starts inside
    /// the shape, misses it, or would reach it only beyond <paramref name="maxDistance"/> reports false.
    /// </summary>
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, float inflate, out float distance, out Vector3 normal);

    internal override void InvokeEnable() => ColliderRegistry.Add(this);

    internal override void InvokeDisable() => ColliderRegistry.Remove(this);

    internal override bool IsEnabledSelf => enabledSelf;

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        RegistryIndex = -1;
    }
}
