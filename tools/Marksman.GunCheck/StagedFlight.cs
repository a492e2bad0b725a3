using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Shooter;

namespace Marksman.GunCheck;

/// <summary>
/// A straight flight for the staged scenes: the bullet moves along its aim in the physics steps
/// and steers the bullet camera as a real flight does (a static move near the muzzle, then the chase).
/// </summary>
internal sealed class StagedFlight : MonoBehaviour, IBulletFlight
{
    private Vector3 velocity;
    private Vector3 start;
    private bool launched;

    public FollowCamera? bulletFollowCamera { get; set; }

    public void ShotBullet(Vector3 flyForwardDir, float bulletPower, Vector3 windDir, bool lastBullet, Vector3 lastHitPosition)
    {
        velocity = flyForwardDir * 0.75f;
        start = transform.position;
        launched = true;
        if (bulletFollowCamera is { } camera)
        {
            camera.transform.position = start + new Vector3(-1f, 0f, 0f);
            camera.ResetCamera();
            camera.target = transform;
            camera.transform.LookAt(transform);
        }
    }

    protected override void FixedUpdate()
    {
        if (!launched)
            return;
        var travelled = Vector3.Distance(start, transform.position);
        transform.position += velocity * Time.fixedDeltaTime;
        if (bulletFollowCamera is { } camera)
        {
            camera.isStaticMove = travelled <= 3f;
            camera.isSlowFollow = travelled > 3f;
        }
    }
}
