/*
 * Identifies one activation of a scene.
 */
namespace Marksman.Engine.Scenes;

/// <summary>A loaded scene, by name.</summary>
public readonly record struct Scene(string name, int handle)
{
    public bool IsValid() => !string.IsNullOrEmpty(name);

    /// <summary>
    /// Each activation takes a new handle, so reloading a name turns older values false.
    /// </summary>
    public bool isLoaded => IsValid() && SceneManager.GetActiveScene().handle == handle;
}
