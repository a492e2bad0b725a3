using Marksman.Engine.Logging;

namespace Marksman.Engine.Objects;

/// <summary>
/// Runs the engine hooks of a component exactly once per transition, and keeps an exception in
/// game code from stopping the frame: it is logged and the engine goes on.
/// </summary>
internal static class Lifecycle
{
    public static void Awake(Component component)
    {
        if (component.IsAwake || component.IsDestroyed)
            return;
        component.IsAwake = true;
        Guard(component, "Awake", static c => c.InvokeAwake());
    }

    public static void Enable(Component component)
    {
        if (component.IsEnableNotified || component.IsDestroyed)
            return;
        component.IsEnableNotified = true;
        Guard(component, "OnEnable", static c => c.InvokeEnable());
    }

    public static void Disable(Component component)
    {
        if (!component.IsEnableNotified)
            return;
        component.IsEnableNotified = false;
        Guard(component, "OnDisable", static c => c.InvokeDisable());
    }

    /// <summary>
    /// Switches a component's own enabled flag and, when its object is active, runs the enable or
    /// disable calls that implies (waking it first if it never was).
    /// </summary>
    public static void SetEnabled(Component component, ref bool enabledSelf, bool value)
    {
        if (enabledSelf == value || component.IsDestroyed)
            return;
        enabledSelf = value;
        if (!component.IsAttached || !component.gameObject.activeInHierarchy)
            return;
        if (value)
        {
            Awake(component);
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    public static void Destroy(Component component)
    {
        if (!component.IsAwake)
            return;
        Guard(component, "OnDestroy", static c => c.InvokeDestroy());
    }

    public static void Guard(Component component, string what, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{what} of {component.GetType().Name} on \"{component.name}\"");
        }
    }
}
