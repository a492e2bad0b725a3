using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>
/// Prepares ahead (while a scene loads) the calls by name that play will make, so that the first
/// message, animation event, timed call or contact of each name finds its method and its call ready
/// instead of looking them up on that frame.
/// </summary>
public static class MessageWarmup
{
    /// <summary>Prepares <paramref name="methodNames"/> for every component on <paramref name="root"/> and below, inactive ones included.</summary>
    public static void Warm(GameObject? root, params string[] methodNames)
    {
        if (root is null || root.IsDestroyed)
            return;
        foreach (var component in root.GetComponentsInChildren<Component>(true))
        {
            foreach (var name in methodNames)
                Messaging.Warm(component.GetType(), name);
        }
    }
}
