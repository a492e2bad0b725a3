/*
 * Copies the arguments of a launch into public fields and moves nothing, so the values stay as the
 * gun gave them however many frames run.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.Tests.InGame.Guns;

/// <summary>A bullet flight that keeps what the gun launched it with.</summary>
public sealed class RecordingFlight : MonoBehaviour, IBulletFlight
{
    public FollowCamera? bulletFollowCamera { get; set; }

    /// <summary>
    /// Goes up with each launch while the other fields keep only the latest values.
    /// </summary>
    public int launches;
    public Vector3 direction;
    public float power;
    public Vector3 wind;
    public bool lastBullet;
    public Vector3 hitPosition;

    public void ShotBullet(Vector3 flyForwardDir, float bulletPower, Vector3 windDir, bool isLastBullet, Vector3 lastHitPosition)
    {
        launches++;
        direction = flyForwardDir;
        power = bulletPower;
        wind = windDir;
        lastBullet = isLastBullet;
        hitPosition = lastHitPosition;
    }
}
