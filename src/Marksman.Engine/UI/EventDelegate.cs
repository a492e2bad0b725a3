using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.UI;

/// <summary>
/// A handler kept as data: a method of a target component called by name, optionally with one
/// parameter of the method's own type, or a plain C# callback. Buttons, toggles, tweens and inputs
/// keep lists of these that game code adds to and removes from.
/// </summary>
public sealed class EventDelegate : ICloneRemappable
{
    private readonly Action? callback;

    public EventDelegate(Action callback) => this.callback = callback;

    public EventDelegate(Component target, string methodName)
    {
        this.target = target;
        this.methodName = methodName;
    }

    public EventDelegate(Component target, string methodName, object? parameter)
        : this(target, methodName)
    {
        this.parameter = parameter;
        hasParameter = true;
    }

    public Component? target { get; }

    public string? methodName { get; }

    public object? parameter { get; }

    public bool hasParameter { get; }

    /// <summary>A callback, or a target that is still alive with a method name.</summary>
    public bool isValid => callback is not null || (target && !string.IsNullOrEmpty(methodName));

    public bool Execute()
    {
        if (callback is not null)
        {
            callback();
            return true;
        }
        if (!target || string.IsNullOrEmpty(methodName))
            return false;
        var argument = hasParameter ? new MessageArgument(parameter) : MessageArgument.None;
        if (Messaging.CallOnComponent(target, methodName, argument))
            return true;
        Log.Error($"Handler \"{methodName}\" not found on {target!.GetType().Name} \"{target.name}\".");
        return false;
    }

    /// <summary>A handler on a component inside a copied tree points at the copy's component.</summary>
    object ICloneRemappable.RemappedCopy(Func<Objects.Object?, Objects.Object?> remap)
    {
        if (callback is not null || target is null || remap(target) is not Component mapped || ReferenceEquals(mapped, target))
            return this;
        return hasParameter ? new EventDelegate(mapped, methodName!, parameter) : new EventDelegate(mapped, methodName!);
    }

    public bool Matches(Component? otherTarget, string? otherMethod) =>
        callback is null && ReferenceEquals(target, otherTarget) && string.Equals(methodName, otherMethod, StringComparison.Ordinal);

    /// <summary>Runs every valid handler of the list (a handler may change the list while it runs).</summary>
    public static void Execute(List<EventDelegate>? list)
    {
        if (list is null || list.Count == 0)
            return;
        foreach (var handler in list.ToArray())
        {
            if (handler.isValid)
                handler.Execute();
        }
    }

    /// <summary>Adds the handler unless the same target and method (or callback) is already there.</summary>
    public static EventDelegate Add(List<EventDelegate> list, EventDelegate handler)
    {
        foreach (var existing in list)
        {
            if ((handler.callback is not null && existing.callback == handler.callback)
                || (handler.callback is null && existing.Matches(handler.target, handler.methodName) && Equals(existing.parameter, handler.parameter)))
                return existing;
        }
        list.Add(handler);
        return handler;
    }

    public static EventDelegate Add(List<EventDelegate> list, Action callback) => Add(list, new EventDelegate(callback));

    public static EventDelegate Add(List<EventDelegate> list, Component target, string methodName) => Add(list, new EventDelegate(target, methodName));

    /// <summary>Replaces the whole list with the one handler.</summary>
    public static void Set(List<EventDelegate> list, EventDelegate handler)
    {
        list.Clear();
        list.Add(handler);
    }

    /// <summary>Removes every handler for the target and method; true when one was there.</summary>
    public static bool Remove(List<EventDelegate> list, Component target, string methodName) =>
        list.RemoveAll(d => d.Matches(target, methodName)) > 0;

    /// <summary>Removes that very handler (as returned by <see cref="Add(List{EventDelegate}, EventDelegate)"/>).</summary>
    public static bool Remove(List<EventDelegate> list, EventDelegate? handler) =>
        handler is not null && list.RemoveAll(d => ReferenceEquals(d, handler)) > 0;

    public static bool Remove(List<EventDelegate> list, Action callback) =>
        list.RemoveAll(d => d.callback == callback) > 0;
}
