/*
 * Tells sceneLoaded handlers how a scene was loaded; SceneManager passes Single.
 */
namespace Marksman.Engine.Scenes;

public enum LoadSceneMode
{
    Single,
    Additive,
}
