/*
 * Finds by reflection which MonoBehaviour callbacks a type overrides and keeps the answers for the
 * life of the process. For is the way in: it returns the cached instance for a type, or runs the
 * private constructor, which asks Overrides about each callback.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Marksman.Engine.Objects;

/// <summary>Which per-frame methods a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    private BehaviourCallbacks(Type type)
    {
        HasStart = Overrides(type, "Start");
        HasUpdate = Overrides(type, "Update");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasApplicationPause = Overrides(type, "OnApplicationPause", typeof(bool));
        HasApplicationFocus = Overrides(type, "OnApplicationFocus", typeof(bool));
        HasApplicationQuit = Overrides(type, "OnApplicationQuit");
    }

    public bool HasStart { get; }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasApplicationPause { get; }

    public bool HasApplicationFocus { get; }

    public bool HasApplicationQuit { get; }

    public bool HasApplicationEvents => HasApplicationPause || HasApplicationFocus || HasApplicationQuit;

    /// <summary>
    /// Racing threads may each build an instance, but all receive the one that was stored.
    /// </summary>
    public static BehaviourCallbacks For(Type type) => Cache.GetOrAdd(type, static t => new BehaviourCallbacks(t));

    private static bool Overrides(Type type, string method, params Type[] parameters)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        // The base definition must be MonoBehaviour's, so a method that merely hides or shares the
        // name does not count. An override inherited from an intermediate class does.
        return found is not null && found.GetBaseDefinition().DeclaringType == typeof(MonoBehaviour) && found.DeclaringType != typeof(MonoBehaviour);
    }
}
