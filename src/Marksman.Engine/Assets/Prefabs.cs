using Marksman.Engine.Logging;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Assets;

/// <summary>
/// Prefab builders registered under resource paths. A prefab is built once, on first load, under a
/// hidden inactive root, so its behaviours never wake; <see cref="Objects.Object.Instantiate{T}(T)"/>
/// makes the live copies.
/// </summary>
public static class Prefabs
{
    private static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Func<string, Func<GameObject>?>> Folders = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, GameObject> Built = new(StringComparer.OrdinalIgnoreCase);
    private static GameObject? hiddenRoot;

    /// <summary>Root new objects attach to while a builder runs; null otherwise.</summary>
    internal static Transform? BuildingUnder { get; private set; }

    public static void Register(string path, Func<GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        Builders[Normalise(path)] = builder;
    }

    /// <summary>
    /// Resolves the prefabs directly under <paramref name="folder"/> when they are asked for, for a set
    /// named by data that is read after the registrations: <paramref name="resolve"/> gets the name
    /// that follows the folder and returns its builder, or null when there is no such prefab. A path
    /// registered on its own goes before its folder.
    /// </summary>
    public static void RegisterFolder(string folder, Func<string, Func<GameObject>?> resolve)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(resolve);
        Folders[Normalise(folder)] = resolve;
    }

    public static bool IsRegistered(string path) => BuilderOf(Normalise(path)) is not null;

    /// <summary>The paths registered one by one (not those a folder resolves).</summary>
    public static IReadOnlyCollection<string> RegisteredPaths => Builders.Keys;

    internal static GameObject? Load(string path)
    {
        path = Normalise(path);
        if (Built.TryGetValue(path, out var existing) && existing.IsAlive)
            return existing;
        if (BuilderOf(path) is not { } builder)
            return null;
        AssetLoads.Report($"build \"{path}\"");
        var root = HiddenRoot();
        var previous = BuildingUnder;
        BuildingUnder = root.transform;
        GameObject prefab;
        try
        {
            prefab = builder();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Building prefab \"{path}\"");
            return null;
        }
        finally
        {
            BuildingUnder = previous;
        }
        if (prefab.transform.parent is null || !prefab.transform.IsChildOf(root.transform))
            prefab.transform.SetParent(root.transform, false);
        Built[path] = prefab;
        return prefab;
    }

    internal static void Unload(string path) => Built.Remove(Normalise(path));

    private static Func<GameObject>? BuilderOf(string path)
    {
        if (Builders.TryGetValue(path, out var builder))
            return builder;
        var slash = path.LastIndexOf('/');
        return slash > 0 && Folders.TryGetValue(path[..slash], out var resolve) ? resolve(path[(slash + 1)..]) : null;
    }

    private static GameObject HiddenRoot()
    {
        if (hiddenRoot is not null && hiddenRoot.IsAlive)
            return hiddenRoot;
        hiddenRoot = new GameObject("[Prefabs]") { IsHiddenRoot = true };
        hiddenRoot.IsPersistent = true;
        hiddenRoot.RefreshActiveInHierarchy(true);
        return hiddenRoot;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    internal static void ResetForTests(bool keepRegistrations = false)
    {
        if (!keepRegistrations)
        {
            Builders.Clear();
            Folders.Clear();
        }
        Built.Clear();
        hiddenRoot = null;
        BuildingUnder = null;
    }
}
