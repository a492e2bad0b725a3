namespace Marksman.Engine.Scenes;

/// <summary>Scenes are builders registered by name.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);

    public static string activeSceneName { get; private set; } = string.Empty;

    public static void Register(string name, Action builder) => Builders[name] = builder;

    public static void LoadScene(string name)
    {
        if (!Builders.TryGetValue(name, out var builder))
        {
            Logging.Log.Error($"Scene \"{name}\" is not registered.");
            return;
        }
        activeSceneName = name;
        builder();
    }
}
