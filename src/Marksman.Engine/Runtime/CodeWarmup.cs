using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;

namespace Marksman.Engine.Runtime;

/// <summary>
/// Compiles the methods of whole assemblies on a worker thread, so that the first frame that runs
/// a piece of code (the first shot of a match, its first landing) does not wait for the compiler.
/// Each assembly is prepared once per process; compiled code stays compiled, so nothing here is
/// reset between tests.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags AllDeclared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> Started = new();
    private static readonly Lock Gate = new();

    /// <summary>Starts preparing <paramref name="assembly"/> in the background unless it was started before; returns the work.</summary>
    public static Task Start(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Started.Add(assembly))
                return Task.CompletedTask;
        }
        return Task.Run(() => Prepare(assembly));
    }

    /// <summary>Compiles every method and constructor with a body of every closed type; returns how many.</summary>
    internal static int Prepare(Assembly assembly)
    {
        var prepared = 0;
        foreach (var type in LoadableTypes(assembly))
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(AllDeclared))
                prepared += TryPrepare(method) ? 1 : 0;
            foreach (var constructor in type.GetConstructors(AllDeclared))
                prepared += TryPrepare(constructor) ? 1 : 0;
        }
        return prepared;
    }

    private static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.IsConstructor && method.IsStatic)
            return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException
            or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            // A method the runtime will not compile ahead (a special signature): it compiles on first call as before.
            return false;
        }
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>().ToArray();
        }
    }
}
