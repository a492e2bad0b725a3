using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.Lobby;

namespace Marksman.Game.Prefabs;

/// <summary>Registers every template the game loads by path: the message box and the match's templates.</summary>
public static class GamePrefabs
{
    private const string DataResource = "Data/data";

    /// <summary>
    /// The boards, effects and holes, and the stage templates of the game data. When the data has
    /// not been loaded yet, the stage rows are read from a private copy of the data file.
    /// </summary>
    public static void RegisterAll()
    {
        var data = GameDataBase.GetInstance();
        if (data.stageDatase.Count == 0)
            data = ReadCopy() ?? data;
        RegisterAll(data);
    }

    public static void RegisterAll(GameDataBase data)
    {
        Marksman.Engine.Assets.Prefabs.Register(PopupDialogController.PrefabPath, PopupDialogPrefab.Build);
        BoardPrefabs.RegisterAll();
        EffectPrefabs.RegisterAll();
        ScorePopupPrefabs.RegisterAll();
        BonusBoxPrefabs.RegisterAll();
        StageTemplates.RegisterAll(data);
        GunPrefabs.RegisterAll(AttachBulletFlight);
    }

    /// <summary>Every bullet template flies with a bullet controller carrying its model.</summary>
    private static void AttachBulletFlight(GameObject bullet, GameObject model) =>
        bullet.AddComponent<BulletController>().bulletObject = model;

    private static GameDataBase? ReadCopy()
    {
        var asset = Resources.Load<TextAsset>(DataResource);
        if (asset is null)
        {
            Log.Error($"The game data \"{DataResource}\" is missing; no stage templates are registered.");
            return null;
        }
        try
        {
            var copy = new GameDataBase();
            copy.LoadData(asset.text, LanguageType.English);
            return copy;
        }
        catch (GameDataException exception)
        {
            Log.Error("The stage templates could not read the game data: " + exception.Message);
            return null;
        }
    }
}
