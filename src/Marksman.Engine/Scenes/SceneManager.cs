using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Scenes;

/// <summary>
/// Scenes are builders registered by name. A load replaces the current scene at the end of a
/// frame: every object not marked persistent is destroyed and the builder makes the new ones.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static readonly List<SceneLoadOperation> AsyncLoads = new();
    private static string? pendingSceneName;
    private static Scene activeScene;
    private static int nextHandle;

    /// <summary>Raised after a scene has been built and become the active scene.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static string activeSceneName => activeScene.name ?? string.Empty;

    public static Scene GetActiveScene() => activeScene;

    public static void Register(string name, Action builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        Builders[name] = builder;
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static IReadOnlyCollection<string> RegisteredNames => Builders.Keys;

    /// <summary>Replaces the current scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public static void LoadScene(string name)
    {
        if (!CheckKnown(name))
            return;
        pendingSceneName = name;
    }

    /// <summary>Starts an asynchronous load; null (and an error line) for an unknown name.</summary>
    public static SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!CheckKnown(name))
            return null;
        var operation = new SceneLoadOperation(name);
        AsyncLoads.Add(operation);
        return operation;
    }

    private static bool CheckKnown(string name)
    {
        if (name is not null && Builders.ContainsKey(name))
            return true;
        Log.Error($"Scene \"{name}\" cannot be loaded: no scene of that name is registered.");
        return false;
    }

    /// <summary>End-of-frame step: advances asynchronous loads and activates at most one scene.</summary>
    internal static void RunPendingLoad()
    {
        SceneLoadOperation? toActivate = null;
        foreach (var operation in AsyncLoads)
        {
            if (operation.Tick() && toActivate is null)
                toActivate = operation;
        }
        if (toActivate is not null)
        {
            AsyncLoads.Remove(toActivate);
            Activate(toActivate.SceneName);
            toActivate.Activated();
            return;
        }
        if (pendingSceneName is { } name)
        {
            pendingSceneName = null;
            Activate(name);
        }
    }

    private static void Activate(string name)
    {
        Objects.SpawnPool.Clear();
        foreach (var root in World.SceneRoots())
            World.DestroyNow(root);
        Rendering.GpuPreload.Forget();
        activeScene = new Scene(name, ++nextHandle);
        Log.Info($"Scene \"{name}\" activated.");
        try
        {
            Builders[name]();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Building scene \"{name}\"");
        }
        sceneLoaded?.Invoke(activeScene, LoadSceneMode.Single);
    }

    internal static void ResetForTests(bool keepRegistrations = false)
    {
        if (!keepRegistrations)
            Builders.Clear();
        AsyncLoads.Clear();
        pendingSceneName = null;
        activeScene = default;
        sceneLoaded = null;
    }
}
