using Marksman.Engine.Scenes;
using Marksman.Game.Core.Intro;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>Registers the builder of every scene the game loads by name, and the prefabs they use.</summary>
public static class GameScenes
{
    public const string Intro = "0_Intro";
    public const string Lobby = IntroLoading.LobbySceneName;

    public static void RegisterAll()
    {
        GamePrefabs.RegisterAll();
        SceneManager.Register(Intro, IntroScene.Build);
        SceneManager.Register(Lobby, LobbyScene.Build);
        MapScenes.RegisterAll();
    }
}
