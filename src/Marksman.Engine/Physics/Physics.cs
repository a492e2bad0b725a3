/*
 * Answers ray casts by walking the list of active colliders and asking each accepted one for its
 * own intersection. The Raycast overloads all end in Nearest, which keeps a single best hit, while
 * RaycastAll gathers and sorts every hit. Both first pass through Prepare, which rejects unusable
 * input and makes the direction unit length, so distances are in world units. Layer and trigger
 * filtering is shared through Accepts. Gravity is only held here as a setting.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Physics;

/// <summary>
/// Ray casts against the active colliders, and the settings of the rigid-body step. Colliders are
/// tested at their current pose, so objects moved by code, tweens or animation are found where they are.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int AllLayers = ~0;

    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);
    /// <summary>
    /// Shared by RaycastAll calls to reuse the list's storage; it is empty between calls, and
    /// callers receive a separate array.
    /// </summary>
    private static readonly List<RaycastHit> HitBuffer = new(16);
    private static readonly IComparer<RaycastHit> NearestFirst = Comparer<RaycastHit>.Create(static (a, b) => a.distance.CompareTo(b.distance));

    public static Vector3 gravity { get; set; } = DefaultGravity;

    /// <summary>Whether queries that do not say otherwise report trigger colliders (on by default).</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Nearest(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Nearest(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Nearest(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Nearest(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    /// <summary>Every collider the ray enters, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the ray enters, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // An unusable ray gives an empty array, never null, the same as a ray that meets nothing.
        if (!Prepare(ref direction, maxDistance))
            return [];
        var hitTriggers = HitsTriggers(queryTriggerInteraction);
        HitBuffer.Clear();
        var colliders = ColliderRegistry.Active;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers))
                continue;
            if (collider.IntersectRay(origin, direction, maxDistance, 0f, out var distance, out var normal))
                HitBuffer.Add(MakeHit(collider, origin, direction, distance, normal));
        }
        // The registry's order says nothing about distance, so sorting is needed. List.Sort is not
        // stable, so hits at equal distances come in no promised order.
        HitBuffer.Sort(NearestFirst);
        var hits = HitBuffer.ToArray();
        // Clearing after the copy keeps the static list from holding on to colliders after the
        // query.
        HitBuffer.Clear();
        return hits;
    }

    private static bool Nearest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction query, out RaycastHit hitInfo)
    {
        // A miss or a rejected ray leaves the caller with a default hit, whose collider is null.
        hitInfo = default;
        if (!Prepare(ref direction, maxDistance))
            return false;
        var hitTriggers = HitsTriggers(query);
        // Starts at the caller's limit and shrinks with each nearer hit. With a limit of 10 and
        // hits at 8, 9 and 3 in list order, it goes 10, 8, 8, 3.
        var best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = Vector3.up;
        var colliders = ColliderRegistry.Active;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers))
                continue;
            // The best distance so far bounds the search: farther shapes are rejected early.
            if (collider.IntersectRay(origin, direction, best, 0f, out var distance, out var normal)
                && (bestCollider is null || distance < best))
            {
                best = distance;
                bestCollider = collider;
                bestNormal = normal;
            }
        }
        if (bestCollider is null)
            return false;
        hitInfo = MakeHit(bestCollider, origin, direction, best, bestNormal);
        return true;
    }

    private static bool Prepare(ref Vector3 direction, float maxDistance)
    {
        var lengthSqr = direction.sqrMagnitude;
        // The negated comparison also rejects a NaN length, which a plain <= test would let
        // through. The bound is on the squared length, so directions of about 1e-6 or shorter are
        // refused. A maxDistance of zero or infinity is allowed.
        if (!(lengthSqr > 1e-12f) || float.IsNaN(maxDistance) || maxDistance < 0f)
            return false;
        // The caller's local copy is rescaled, so (0, 0, 5) with maxDistance 10 reaches 10 units,
        // not 50. IntersectRay and MakeHit both rely on this unit length.
        direction /= MathF.Sqrt(lengthSqr);
        return true;
    }

    /// <summary>
    /// An explicit choice by the query wins; UseGlobal, like any other value, falls back to the
    /// global setting as it is at the start of the query.
    /// </summary>
    private static bool HitsTriggers(QueryTriggerInteraction query) => query switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => queriesHitTriggers,
    };

    /// <summary>
    /// The object's layer picks one bit of the mask: layer 2 tests bit 4, which
    /// DefaultRaycastLayers leaves out. Triggers must also pass the query's trigger choice.
    /// </summary>
    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << collider.gameObject.layer)) != 0 && (hitTriggers || !collider.isTrigger);

    private static RaycastHit MakeHit(Collider collider, Vector3 origin, Vector3 direction, float distance, Vector3 normal) =>
        new() { point = origin + (direction * distance), normal = normal, distance = distance, collider = collider };

    /// <summary>
    /// Restores the settings and empties the shared state. Colliders that are still enabled also
    /// leave the registry, so queries miss them until they are added again.
    /// </summary>
    internal static void ResetForTests()
    {
        gravity = DefaultGravity;
        queriesHitTriggers = true;
        HitBuffer.Clear();
        ColliderRegistry.ResetForTests();
        RigidbodySimulation.ResetForTests();
    }
}
