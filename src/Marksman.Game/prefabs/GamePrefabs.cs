using System;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.Lobby;

namespace Marksman.Game.Prefabs;

/// <summary>Registers every template the game loads by path: the message box, the lobby lists' and the match's templates.</summary>
public static class GamePrefabs
{
    private const string DataResource = "Data/data";

    /// <summary>
    /// The boards, effects and holes, and the stage templates of the game data, found in the game's
    /// tables when a template is asked for (the intro loads them before any range opens). A range
    /// opened before they are loaded, as by a check tool, reads the stage rows from a copy of the
    /// data file, once.
    /// </summary>
    public static void RegisterAll()
    {
        var copy = new Lazy<GameDataBase?>(ReadCopy);
        Register(() =>
        {
            var shared = GameDataBase.GetInstance();
            return shared.stageDatase.Count > 0 ? shared : copy.Value;
        });
    }

    /// <summary>As <see cref="RegisterAll()"/>, with the stage templates taken from <paramref name="data"/>.</summary>
    public static void RegisterAll(GameDataBase data) => Register(() => data);

    private static void Register(Func<GameDataBase?> stageTables)
    {
        Marksman.Engine.Assets.Prefabs.Register(PopupDialogController.PrefabPath, PopupDialogPrefab.Build);
        MoreGamePrefabs.RegisterAll();
        StageMapPrefabs.RegisterAll();
        TimeRacePrefabs.RegisterAll();
        ChargeShopPrefabs.RegisterAll();
        PackageShopPrefabs.RegisterAll();
        EquipmentItemPrefabs.RegisterAll();
        BoardPrefabs.RegisterAll();
        EffectPrefabs.RegisterAll();
        ScorePopupPrefabs.RegisterAll();
        BonusBoxPrefabs.RegisterAll();
        ShootOffNoticePrefab.Register();
        StageTemplates.RegisterAll(stageTables);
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
            Log.Error($"The game data \"{DataResource}\" is missing; no stage template can be built.");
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
