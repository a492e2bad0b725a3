using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Game.Core;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// Between the shots of a single game a bonus box may come down over the range: one at a time and
/// at most three in one play, most of them paying gold, some cash.
/// </summary>
internal sealed class BonusBoxRoll
{
    public const string Folder = "Prefabs/Target";
    public const string CoinBoxName = "ParachuteBoxCoinTarget";
    public const string CashBoxName = "ParachuteBoxCashTarget";

    /// <summary>No box is placed once this many have come in one play.</summary>
    public const int MaxBoxesPerPlay = 3;

    private static readonly string[] EndWallPaths = ["MeterSign/End Wall", "MeterSign (1)/End Wall"];

    private readonly InGameManager match;

    public BonusBoxRoll(InGameManager match) => this.match = match;

    /// <summary>The draws of the roll, in order: the chance, the kind, then x and z.</summary>
    public IMatchRandom random = EngineMatchRandom.Shared;

    public void Roll()
    {
        if (match.bonusTargetObject != null || match.apearBonusCount >= MaxBoxesPerPlay)
            return;
        if (random.Between(0f, 100f) >= Common.apearBonusTargetPer)
            return;
        var cash = random.Between(0f, 100f) < Common.apearCashTargetPer;
        var x = random.Between(-3f, 3f);
        var z = random.Between(20f, 30f);
        var stage = match.stageController;
        if (stage != null && WallFront(stage.transform) is { } front && z > front)
            z = front - 1f;

        var path = Folder + "/" + (cash ? CashBoxName : CoinBoxName);
        if (Common.ResourceLoad<GameObject>(path, isPool: true) is not { } template)
        {
            Debug.LogError("Not found bonus target. : " + path);
            return;
        }
        match.bonusTargetObject = EngineObject.Instantiate(template, new Vector3(x, 0f, z), Quaternion.identity, stage?.transform);
        match.apearBonusCount += 1;
    }

    /// <summary>The front face of the stage's back wall, when the stage has one.</summary>
    private static float? WallFront(Transform stage)
    {
        foreach (var path in EndWallPaths)
        {
            if (stage.Find(path) is not { } wall)
                continue;
            var collider = wall.GetComponent<BoxCollider>();
            var depth = collider != null ? collider.transform.localScale.z : wall.localScale.z;
            return wall.position.z - (0.5f * depth);
        }
        return null;
    }
}
