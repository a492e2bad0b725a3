using System.Reflection;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>
/// Calls methods by name on the components of an object, as buttons, popups, tweens and
/// animation events do. A method taking no parameter also receives a call that carries an argument.
/// Look-ups are cached per component type and method name.
/// </summary>
internal static class Messaging
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type Type, string Name), MethodInfo[]> Cache = new();

    public static void Send(GameObject? target, string methodName, MessageArgument argument, SendMessageOptions options)
    {
        if (IsMissing(target, "SendMessage", methodName))
            return;
        if (!DeliverToObject(target, methodName, argument) && options == SendMessageOptions.RequireReceiver)
            Log.Error($"SendMessage \"{methodName}\" has no receiver on \"{target.name}\".");
    }

    public static void Broadcast(GameObject? target, string methodName, MessageArgument argument, SendMessageOptions options)
    {
        if (IsMissing(target, "BroadcastMessage", methodName))
            return;
        if (!BroadcastTree(target, methodName, argument) && options == SendMessageOptions.RequireReceiver)
            Log.Error($"BroadcastMessage \"{methodName}\" has no receiver under \"{target.name}\".");
    }

    public static void Upwards(GameObject? target, string methodName, MessageArgument argument, SendMessageOptions options)
    {
        if (IsMissing(target, "SendMessageUpwards", methodName))
            return;
        var received = false;
        for (var current = target.transform; current is not null; current = current.parent)
            received |= DeliverToObject(current.gameObject, methodName, argument);
        if (!received && options == SendMessageOptions.RequireReceiver)
            Log.Error($"SendMessageUpwards \"{methodName}\" has no receiver above \"{target.name}\".");
    }

    private static bool IsMissing([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] GameObject? target, string call, string methodName)
    {
        if (target is not null && !target.IsDestroyed)
            return false;
        Log.Warning($"{call} \"{methodName}\" to an object that is missing or destroyed.");
        return true;
    }

    /// <summary>Calls the named method on one component; false when it has no such method.</summary>
    public static bool CallOnComponent(Component? component, string methodName, MessageArgument argument)
    {
        if (component is null || component.IsDestroyed)
        {
            Log.Warning($"Call of \"{methodName}\" on a component that is missing or destroyed.");
            return false;
        }
        return Call(component, methodName, argument);
    }

    private static bool BroadcastTree(GameObject gameObject, string methodName, MessageArgument argument)
    {
        if (!gameObject.activeInHierarchy)
            return false;
        var received = DeliverToObject(gameObject, methodName, argument);
        foreach (var child in gameObject.transform.ChildrenSnapshot())
            received |= BroadcastTree(child.gameObject, methodName, argument);
        return received;
    }

    private static bool DeliverToObject(GameObject gameObject, string methodName, MessageArgument argument)
    {
        var received = false;
        var components = gameObject.Components;
        if (components.Count == 1)
            return Call(components[0], methodName, argument);
        foreach (var component in components.ToArray())
        {
            if (!component.IsDestroyed)
                received |= Call(component, methodName, argument);
        }
        return received;
    }

    private static bool Call(Component component, string methodName, MessageArgument argument)
    {
        var candidates = Lookup(component.GetType(), methodName);
        if (candidates.Length == 0)
            return false;
        var method = Choose(candidates, argument);
        if (method is null)
        {
            Log.Warning($"\"{methodName}\" on {component.GetType().Name} \"{component.name}\" does not take the argument it was called with.");
            return true;
        }
        var parameters = method.GetParameters().Length == 0 ? null : new[] { argument.Value };
        try
        {
            method.Invoke(component, parameters);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            Log.Exception(exception.InnerException, $"{component.GetType().Name}.{methodName} on \"{component.name}\"");
        }
        return true;
    }

    private static MethodInfo? Choose(MethodInfo[] candidates, MessageArgument argument)
    {
        MethodInfo? withoutParameters = null;
        foreach (var method in candidates)
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                withoutParameters ??= method;
                continue;
            }
            if (argument.HasValue && Accepts(parameters[0].ParameterType, argument.Value))
                return method;
        }
        return withoutParameters;
    }

    private static bool Accepts(Type parameterType, object? value) =>
        value is null
            ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null
            : parameterType.IsInstanceOfType(value);

    private static MethodInfo[] Lookup(Type type, string methodName)
    {
        var key = (type, methodName);
        if (Cache.TryGetValue(key, out var found))
            return found;
        var methods = new List<MethodInfo>();
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (method.Name == methodName && method.GetParameters().Length <= 1 && !method.ContainsGenericParameters
                    && !methods.Any(m => m.GetBaseDefinition() == method.GetBaseDefinition()))
                    methods.Add(method);
            }
        }
        found = methods.ToArray();
        Cache[key] = found;
        return found;
    }
}
