using Marksman.Engine.Maths;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.InGame.Guns;

/// <summary>The flight component on a bullet template, launched by the gun right after the bullet is created.</summary>
public interface IBulletFlight
{
    FollowCamera? bulletFollowCamera { get; set; }

    /// <summary>
    /// Launches the bullet. <paramref name="lastHitPosition"/> is (0, 0, 0) for a free flight and
    /// the point to hit for a forced one.
    /// </summary>
    void ShotBullet(Vector3 flyForwardDir, float bulletPower, Vector3 windDir, bool lastBullet, Vector3 lastHitPosition);
}
