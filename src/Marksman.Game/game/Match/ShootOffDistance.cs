using System;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Bullet;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// How far a shoot-off shot landed from the centre of the board it struck, in the game's shoot-off
/// units with two decimals (cut, not rounded). A shot that struck no scoring zone is a miss.
/// </summary>
internal static class ShootOffDistance
{
    /// <summary>The distance of a miss, which loses to every hit.</summary>
    public const float Miss = float.MaxValue;

    /// <summary>The board's centre zone, the point every distance is measured from.</summary>
    public const string CentreName = "12";

    private const float UnitsPerWorldUnit = 30f;

    public static float Between(Vector3 centre, Vector3 hit) =>
        (int)(Vector3.Distance(centre, hit) * UnitsPerWorldUnit * 100f) / 100f;

    /// <summary>The distance of the bullet's landing from the centre of the board whose zone it struck last.</summary>
    public static float Of(BulletController bullet)
    {
        if (bullet.lastScoreZone is not { } zone || zone == null || CentreOf(zone) is not { } centre)
            return Miss;
        return Between(centre.position, bullet.hittedPosition);
    }

    /// <summary>
    /// The centre zone of the board <paramref name="zone"/> belongs to: the child "12" of the first
    /// object above the zone that is not itself part of a zone (a zone may be built of pieces).
    /// </summary>
    public static Transform? CentreOf(GameObject zone)
    {
        for (var board = zone.transform.parent; board != null; board = board.parent)
        {
            if (board.gameObject.tag.Contains(BulletController.ScoreHitTag, StringComparison.Ordinal))
                continue;
            return board.Find(CentreName);
        }
        return null;
    }
}
