using Marksman.Game.Lobby;

namespace Marksman.Game.Prefabs;

/// <summary>Registers the builder of every prefab the game loads by resource path.</summary>
public static class GamePrefabs
{
    public static void RegisterAll()
    {
        Marksman.Engine.Assets.Prefabs.Register(PopupDialogController.PrefabPath, PopupDialogPrefab.Build);
    }
}
