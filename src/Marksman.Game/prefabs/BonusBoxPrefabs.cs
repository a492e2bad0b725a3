using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.Prefabs;

/// <summary>
/// The bonus boxes: a crate on a small parachute, gold for the box that pays gold, cyan for the
/// one that pays cash. The crate is the box's scoring zone, on the layer of its currency and named
/// by the amount it pays.
/// </summary>
public static class BonusBoxPrefabs
{
    public const int CoinBoxGold = 100;
    public const int CashBoxCash = 3;

    private const float CrateSize = 0.36f;
    private const float CanopyWidth = 0.8f;

    public static string CoinBoxPath => BonusBoxRoll.Folder + "/" + BonusBoxRoll.CoinBoxName;

    public static string CashBoxPath => BonusBoxRoll.Folder + "/" + BonusBoxRoll.CashBoxName;

    public static void RegisterAll()
    {
        Engine.Assets.Prefabs.Register(CoinBoxPath, () => Build(BonusBoxRoll.CoinBoxName, "Textures/Bonus/crate_gold", ShotScoring.BonusGoldLayer, CoinBoxGold));
        Engine.Assets.Prefabs.Register(CashBoxPath, () => Build(BonusBoxRoll.CashBoxName, "Textures/Bonus/crate_cyan", ShotScoring.BonusCashLayer, CashBoxCash));
    }

    private static GameObject Build(string name, string cratePicture, string layerName, int pays)
    {
        var root = new GameObject(name);
        var payload = ModelKit.Node(root.transform, "Payload", Vector3.zero);

        var crate = Primitives.Create(PrimitiveType.Cube);
        crate.name = pays.ToString(CultureInfo.InvariantCulture);
        crate.tag = BulletController.ScoreHitTag;
        crate.layer = LayerMask.NameToLayer(layerName);
        crate.transform.SetParent(payload.transform, false);
        crate.transform.localScale = Vector3.one * CrateSize;
        crate.GetComponent<MeshRenderer>()!.sharedMaterial = RangeMaterials.Textured(cratePicture);

        // The canopy and its lines are one picture standing above the crate, its lines meeting at the crate's top.
        var canopy = Primitives.Create(PrimitiveType.Quad);
        canopy.name = "Parachute";
        EngineObject.DestroyImmediate(canopy.GetComponent<Collider>()!);
        canopy.transform.SetParent(payload.transform, false);
        canopy.transform.localPosition = new Vector3(0f, (CrateSize / 2f) + (CanopyWidth * 0.47f), 0f);
        canopy.transform.localScale = new Vector3(CanopyWidth, CanopyWidth, 1f);
        canopy.GetComponent<MeshRenderer>()!.sharedMaterial = RangeMaterials.Cutout("Textures/Bonus/parachute");

        var box = root.AddComponent<ParachuteBoxTarget>();
        box.payload = payload.transform;
        box.canopy = canopy;
        box.restHeight = CrateSize / 2f;
        return root;
    }
}
