using Marksman.Engine.Scenes;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>Registers the builder of every scene the game loads by name.</summary>
public static class GameScenes
{
    public const string Intro = "0_Intro";

    public static void RegisterAll()
    {
        SceneManager.Register(Intro, static () => { });
        GamePrefabs.RegisterAll();
        MapScenes.RegisterAll();
    }
}
