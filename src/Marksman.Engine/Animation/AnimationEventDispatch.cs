/*
 * Calls an event's method by name on the target's components and logs one warning if none of them
 * received it. The component list is borrowed from SnapshotLists and handed back in a finally
 * block, so it is returned even when the loop throws.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Animation;

/// <summary>Delivers an animation event by name to every component of the animated object.</summary>
internal static class AnimationEventDispatch
{
    public static void Send(GameObject target, string clipName, AnimationEvent animationEvent)
    {
        var argument = animationEvent.CarriesParameter ? new MessageArgument(animationEvent.Parameter) : MessageArgument.None;
        var received = false;
        var components = SnapshotLists.Components(target.Components);
        try
        {
            foreach (var component in components)
            {
                // Checked just before each call, because an earlier receiver may have destroyed
                // this component.
                if (!component.IsDestroyed)
                    received |= Messaging.CallOnComponent(component, animationEvent.functionName, argument);
            }
        }
        finally
        {
            SnapshotLists.Return(components);
        }
        if (!received)
            Log.Warning($"Animation event \"{animationEvent.functionName}\" of clip \"{clipName}\" has no receiver on \"{target.name}\".");
    }
}
