using System.Collections.Generic;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// Parks, while the match loads, copies of what every shot makes (the bullet, its case, the hole,
/// the hit effect, the ready effect, the landing popups), enough for the shots the match can have,
/// so that a shot's frames place them instead of copying templates.
/// </summary>
internal static class ShotObjectsPrewarm
{
    /// <summary>Shots planned for a match whose stage gives no bullet count (a time race).</summary>
    private const int UncountedShots = 10;

    /// <summary>More copies than this of one template are not made ahead; later shots instantiate.</summary>
    private const int MostShots = 30;

    public static void Prewarm(UserInfo? record, StageData? stage, IEnumerable<string> popupPaths)
    {
        var shots = Shots(stage);
        var data = GameDataBase.GetInstance();
        if (record is not null && data.bulletDatase.TryGetValue(record.currentBulletIndex, out var bullet))
            Park(GunBaseController.BulletFolder + bullet.prefName, shots);
        Park(Prefabs.CasingPrefab.Path, shots);
        Park(PlayerManager.ReadyEffectPath, shots);
        // The hole is picked at random per shot, so each kind may be needed for every shot.
        foreach (var holePath in BulletController.HolePaths)
            Park(holePath, shots);
        Park(BulletController.DefaultHitEffectPath, shots);
        var effects = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        foreach (var holder in EngineObject.FindObjectsOfType<TargetBoardContatiner>())
        {
            if (holder.targetHitEffect != null && effects.Add(holder.targetHitEffect))
                SpawnPool.Prewarm(holder.targetHitEffect, shots);
        }
        foreach (var path in popupPaths)
            Park(path, shots);
    }

    /// <summary>The shots of both players: the bullets the stage gives, or a plain guess without a count.</summary>
    private static int Shots(StageData? stage)
    {
        var own = stage is { limitBullet: > 0 } ? stage.limitBullet : UncountedShots;
        var players = MatchMode.IsTurnMode ? 2 : 1;
        return System.Math.Min(own * players, MostShots);
    }

    private static void Park(string path, int count) =>
        SpawnPool.Prewarm(Common.ResourceLoad(path) as GameObject, count);
}
