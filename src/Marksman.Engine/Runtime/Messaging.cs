/*
 * Delivers calls by name: Send to one object, Broadcast down its tree, Upwards along its parents,
 * all through DeliverToObject, which hands each component to Call. Call takes the candidate
 * methods from Lookup, lets Choose pick one for the argument, and runs it through a prepared
 * delegate or, failing that, by reflection. The results passed back say whether a receiver was
 * found, not whether it succeeded. The cache and the pools are shared static state without a lock,
 * so calls belong on one thread.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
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

    /// <summary>
    /// A name that a type does not have is stored too, as an empty array, so repeated misses cost
    /// no reflection.
    /// </summary>
    private static readonly Dictionary<(Type Type, string Name), Receiver[]> Cache = new();

    // Lists and argument arrays taken by a delivery and given back after it; a call may send again.
    private static readonly Stack<List<Component>> ComponentLists = new();
    /// <summary>
    /// Each level of BroadcastTree holds a list of its own while it recurses, so the stack grows to
    /// the deepest nesting reached.
    /// </summary>
    private static readonly Stack<List<Transform>> ChildLists = new();
    private static readonly Stack<object?[]> ArgumentArrays = new();

    /// <summary>
    /// A method a message may call, with the type of its one parameter (null when it takes none) and,
    /// for a method that returns nothing, a delegate made once that calls it: a reflected call
    /// allocates on its first calls and makes its own stub on the way, the delegate does not.
    /// </summary>
    private readonly record struct Receiver(MethodInfo Method, Type? ParameterType, Action<Component, object?>? Compiled);

    /// <summary>
    /// Open generic methods, closed by Compile over the declaring type and, for the second, the
    /// parameter type.
    /// </summary>
    private static readonly MethodInfo CompileWithout = typeof(Messaging).GetMethod(nameof(CompileCall), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo CompileWith = typeof(Messaging).GetMethod(nameof(CompileCallWithArgument), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Looks the names up ahead (a match loading), so that their first call finds them ready.</summary>
    public static void Warm(Type componentType, string methodName) => Lookup(componentType, methodName);

    public static void Send(GameObject? target, string methodName, MessageArgument argument, SendMessageOptions options)
    {
        if (IsMissing(target, "SendMessage", methodName))
            return;
        // Having no receiver is an error only when the caller requires one. Inactive objects are
        // served here, unlike in Broadcast.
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
        // The target itself comes first, then its parents. The parent is read after the delivery,
        // so a receiver that moves the object changes the way up.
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
        // An inactive object cuts off everything below it, and an inactive target therefore counts
        // as having no receiver.
        if (!gameObject.activeInHierarchy)
            return false;
        var received = DeliverToObject(gameObject, methodName, argument);
        var children = ChildLists.TryPop(out var list) ? list : new List<Transform>();
        try
        {
            // Walks a copy, since a receiver may add, move or destroy children while the loop
            // runs.
            children.AddRange(gameObject.transform.ChildList);
            foreach (var child in children)
                received |= BroadcastTree(child.gameObject, methodName, argument);
        }
        finally
        {
            children.Clear();
            ChildLists.Push(children);
        }
        return received;
    }

    private static bool DeliverToObject(GameObject gameObject, string methodName, MessageArgument argument)
    {
        var received = false;
        var components = gameObject.Components;
        // With a single component nothing is read from the list after the call, so no snapshot is
        // needed.
        if (components.Count == 1)
            return Call(components[0], methodName, argument);
        // The components as they are now: a receiver may add or remove some.
        var snapshot = ComponentLists.TryPop(out var list) ? list : new List<Component>();
        try
        {
            for (var i = 0; i < components.Count; i++)
                snapshot.Add(components[i]);
            foreach (var component in snapshot)
            {
                // An earlier receiver may have destroyed this component since the snapshot was
                // taken.
                if (!component.IsDestroyed)
                    received |= Call(component, methodName, argument);
            }
        }
        finally
        {
            snapshot.Clear();
            ComponentLists.Push(snapshot);
        }
        return received;
    }

    private static bool Call(Component component, string methodName, MessageArgument argument)
    {
        var candidates = Lookup(component.GetType(), methodName);
        if (candidates.Length == 0)
            return false;
        // The name exists but no overload fits. Returning true counts it as received, so the
        // sender does not report a missing receiver on top of this warning.
        if (Choose(candidates, argument) is not { } receiver)
        {
            Log.Warning($"\"{methodName}\" on {component.GetType().Name} \"{component.name}\" does not take the argument it was called with.");
            return true;
        }
        if (receiver.Compiled is { } compiled)
        {
            try
            {
                compiled(component, argument.Value);
            }
            catch (Exception exception)
            {
                // A receiver's exception ends here, so the remaining components still get the
                // message, and the call counts as received.
                Log.Exception(exception, $"{component.GetType().Name}.{methodName} on \"{component.name}\"");
            }
            return true;
        }
        // A nested call made by the receiver pops another array, so this one keeps its value until
        // the call returns.
        var parameters = receiver.ParameterType is null ? null : (ArgumentArrays.TryPop(out var array) ? array : new object?[1]);
        try
        {
            if (parameters is not null)
                parameters[0] = argument.Value;
            receiver.Method.Invoke(component, parameters);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            // Reflection wraps what the method threw; the inner exception is the one worth
            // logging.
            Log.Exception(exception.InnerException, $"{component.GetType().Name}.{methodName} on \"{component.name}\"");
        }
        finally
        {
            if (parameters is not null)
            {
                // Cleared so that the pooled array does not keep the argument alive.
                parameters[0] = null;
                ArgumentArrays.Push(parameters);
            }
        }
        return true;
    }

    /// <summary>
    /// A method whose parameter accepts the argument wins over one without parameters. With Hit()
    /// and Hit(int), the argument 5 picks Hit(int), while "x" or no argument picks Hit(). With
    /// Hit(int) alone, a call without an argument gives null.
    /// </summary>
    private static Receiver? Choose(Receiver[] candidates, MessageArgument argument)
    {
        Receiver? withoutParameters = null;
        foreach (var candidate in candidates)
        {
            if (candidate.ParameterType is not { } parameterType)
            {
                withoutParameters ??= candidate;
                continue;
            }
            if (argument.HasValue && Accepts(parameterType, argument.Value))
                return candidate;
        }
        return withoutParameters;
    }

    /// <summary>
    /// Null fits reference types and nullable values. Other values must already be of the
    /// parameter's type, with no numeric conversion: an int 5 does not fit a float parameter.
    /// </summary>
    private static bool Accepts(Type parameterType, object? value) =>
        value is null
            ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null
            : parameterType.IsInstanceOfType(value);

    private static Receiver[] Lookup(Type type, string methodName)
    {
        var key = (type, methodName);
        if (Cache.TryGetValue(key, out var found))
            return found;
        var methods = new List<MethodInfo>();
        // Goes from the most derived class up, one class at a time, because reflection on a
        // derived type leaves out the private methods of its bases. Stopping at Component keeps
        // that class's own methods out of reach, and the order makes Choose prefer derived
        // methods.
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var method in current.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                // An override shares its base definition with the method it overrides, so only the
                // most derived one is kept. Generic methods are left out because a call by name
                // has no type arguments to give.
                if (method.Name == methodName && method.GetParameters().Length <= 1 && !method.ContainsGenericParameters
                    && !methods.Any(m => m.GetBaseDefinition() == method.GetBaseDefinition()))
                    methods.Add(method);
            }
        }
        found = methods.Select(Receive).ToArray();
        Cache[key] = found;
        return found;
    }

    private static Receiver Receive(MethodInfo method)
    {
        var parameterType = method.GetParameters() is [var only] ? only.ParameterType : null;
        return new Receiver(method, parameterType, Compile(method, parameterType));
    }

    /// <summary>A delegate that calls <paramref name="method"/>, or null where only reflection can (a value returned, a parameter by reference).</summary>
    private static Action<Component, object?>? Compile(MethodInfo method, Type? parameterType)
    {
        // By-reference and pointer types cannot be type arguments of the delegate, and by-ref-like
        // values cannot come out of an object.
        if (method.ReturnType != typeof(void) || method.DeclaringType is not { IsValueType: false } declaring
            || parameterType is { IsByRef: true } or { IsPointer: true } or { IsByRefLike: true })
            return null;
        try
        {
            // Closed over the class that declares the method, which may be a base of the
            // component's type.
            var factory = parameterType is null
                ? CompileWithout.MakeGenericMethod(declaring)
                : CompileWith.MakeGenericMethod(declaring, parameterType);
            return (Action<Component, object?>)factory.Invoke(null, [method])!;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TargetInvocationException)
        {
            // Call then falls back to reflection for this method.
            return null;
        }
    }

    private static Action<Component, object?> CompileCall<T>(MethodInfo method)
        where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        // The cast is unchecked. It holds because Lookup caches receivers by the component's own
        // type and finds methods only on that type and its bases, so a receiver must not be used
        // with a component of another type.
        return (component, _) => call(Unsafe.As<T>(component));
    }

    private static Action<Component, object?> CompileCallWithArgument<T, TArgument>(MethodInfo method)
        where T : class
    {
        var call = method.CreateDelegate<Action<T, TArgument>>();
        // Unboxes or casts the argument; Choose has already matched it to this parameter type.
        return (component, argument) => call(Unsafe.As<T>(component), (TArgument)argument!);
    }
}
