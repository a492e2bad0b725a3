/*
 * Carries a bullet from the muzzle to its landing in fixed time steps. ShotBullet stores the aim
 * and thereby picks one of two flights; FixedUpdate then runs FreeFlightStep or ForcedFlightStep
 * until EndFlight sets isReachedToTarget. On a scoring zone either flight reads the zone's value
 * and calls MarkHit, which leaves the marks and tells the board. EndFlight reports the score and
 * the bonus to InGameManager. The follow camera must be set before the bullet can move, and
 * Time.timeScale is shared by the whole game, so EndFlight and OnDestroy put it back to 1.
 */
using System;
using System.Globalization;
using System.Linq;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.InGame.Bullet;

/// <summary>
/// One fired bullet. A free flight creeps out of the muzzle, then flies along the aim with a wind
/// drift that grows each step, testing one step ahead with a ray; weak boards are shot through and
/// their points add up. A forced flight flies straight to a given point and scores there. The time
/// scale follows the bullet's power while it flies; the landing goes to the match controller.
/// </summary>
public class BulletController : MonoBehaviour, Guns.IBulletFlight
{
    public const string ScoreHitTag = "ScoreHitPoint";
    public const string BulletHolePath = "Prefabs/BulletHole/default_bullethole_";
    public const string DefaultHitEffectPath = "Prefabs/Effect/BulletHit_Brick";
    public const string DefaultHitSound = "std_target_default";

    /// <summary>The mark of a free flight in <see cref="lastHitPosition"/>: the rival lane lies 6 units along x.</summary>
    public static readonly Vector3 RivalLaneOffset = new(6f, 0f, 0f);

    /// <summary>
    /// Within this distance of the start the bullet only creeps: no wind acts on it, and a free
    /// flight tests for no hits.
    /// </summary>
    private const float MuzzleLength = 2f;
    private const float SlowFollowDistance = 3f;
    private const float LastBulletCreep = 0.05f;
    private const float LastBulletTimeScale = 0.7f;
    private const float PowerTimeScale = 1.25f;
    private const float ForcedSpeed = 20f;
    internal const int HoleCount = 5;

    /// <summary>The template path of each kind of hole, named once rather than on every hit.</summary>
    internal static readonly string[] HolePaths =
        Enumerable.Range(0, HoleCount).Select(i => BulletHolePath + i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private const float BulletLifeAfterLanding = 1.8f;

    /// <summary>How far a ray continuing behind a weak board starts past the hit point, so it leaves the board's surface.</summary>
    private const float PassThroughSkip = 0.001f;

    public GameObject? bulletObject;
    public IBulletFollowCamera? bulletFollowCamera;

    FollowCamera? Guns.IBulletFlight.bulletFollowCamera
    {
        // Gives null when the camera in use is another kind of IBulletFollowCamera.
        get => bulletFollowCamera as FollowCamera;
        set => bulletFollowCamera = value;
    }
    public Vector3 flyForwardDir;
    public float bulletPower;
    public Vector3 windDir;
    public Vector3 accWindDirPower;
    public bool lastBullet;
    public Vector3 lastHitPosition = RivalLaneOffset;
    public Vector3 startPoition;
    public Vector3 beforePosition;
    public bool isReachedToTarget;
    public bool isFlyPlaySound;
    /// <summary>
    /// -1 means that no zone value has been counted yet, which keeps a miss apart from a hit worth
    /// 0.
    /// </summary>
    public int addScore = -1;
    public GameObject? beforeHitObject;
    public Vector3 hittedPosition;

    /// <summary>The last scoring zone the bullet struck, through weak boards too; a bonus box is none.</summary>
    public GameObject? lastScoreZone;

    /// <summary>A flight that has come this far from the muzzle without hitting anything ends as a miss.</summary>
    public float maxFlightDistance = 60f;

    /// <summary>
    /// The bonus of the last weak board passed, kept across steps so that a flight ending at the
    /// distance limit can still report it.
    /// </summary>
    private int landedBonus;

    private bool IsFreeFlight => lastHitPosition == RivalLaneOffset;

    /// <summary>
    /// Missing stage data counts as a limit of 0, so the slow motion applies there too.
    /// </summary>
    private bool IsSlowLastBullet => lastBullet && (Common.nowStageData?.limitTime ?? 0) == 0;

    /// <summary>
    /// The bullet must already stand at the muzzle, because its current position becomes the start
    /// for measuring distances. The score and the landed flag are not reset here, so an instance
    /// serves for one flight.
    /// </summary>
    public void ShotBullet(Vector3 flyForwardDir, float bulletPower, Vector3 windDir, bool lastBullet, Vector3 lastHitPosition)
    {
        this.flyForwardDir = flyForwardDir;
        this.windDir = windDir;
        this.bulletPower = bulletPower;
        this.lastBullet = lastBullet;
        accWindDirPower = Vector3.zero;
        // A caller passing zero gets exactly the mark of a free flight; (1, 2, 30) becomes (7, 2,
        // 30) and forces the flight to that point.
        this.lastHitPosition = lastHitPosition + RivalLaneOffset;
        isFlyPlaySound = false;

        var position = transform.position;
        if (FollowCamera() is { } camera)
        {
            camera.transform.position = position + (lastBullet ? new Vector3(-0.5f, 0.5f, -0.5f) : new Vector3(-1f, 0f, 0f));
            camera.ResetCamera();
            camera.target = transform;
            camera.transform.LookAt(position);
        }
        startPoition = position;
        beforePosition = position;

        if (InGameManager.Current is { } manager)
            RunCoroutine(manager.SetGameState(InGameFlowState.FlyBullet));
    }

    protected override void FixedUpdate()
    {
        // Without a live camera the bullet stands still, and after the landing it waits only to be
        // destroyed.
        if (FollowCamera() is null || isReachedToTarget)
            return;
        if (IsFreeFlight)
            FreeFlightStep();
        else
            ForcedFlightStep();
    }

    protected override void OnDestroy()
    {
        // Covers a bullet removed in mid-flight. A landed one has already restored the scale, and
        // must not overwrite what was set since.
        if (!isReachedToTarget)
            Time.timeScale = 1f;
    }

    private void FreeFlightStep()
    {
        var dt = Time.fixedDeltaTime;
        var position = transform.position;
        var travelled = Vector3.Distance(startPoition, position);
        if (travelled < MuzzleLength)
        {
            if (IsSlowLastBullet)
            {
                // One flag guards both flight sounds, so a slow last bullet that has played this
                // one does not play the ordinary one later.
                if (!isFlyPlaySound)
                {
                    PlaySound("std_ingame_Lastflybullet");
                    isFlyPlaySound = true;
                }
                Time.timeScale = LastBulletTimeScale;
                transform.position = position + (flyForwardDir * dt * LastBulletCreep);
            }
            else
            {
                Time.timeScale = 1f;
                transform.position = position + (flyForwardDir * dt * Common.flyAdjustValue);
            }
            SteerCamera(travelled);
            return;
        }

        if (!isFlyPlaySound)
        {
            PlaySound("std_ingame_flybullet");
            isFlyPlaySound = true;
        }
        // A power of 0.8 gives 1 + 1.25 × 0.8 = 2, so the whole game runs at double speed.
        Time.timeScale = 1f + (PowerTimeScale * bulletPower);
        beforePosition = position;
        position += flyForwardDir * dt * Common.flyAdjustValue;
        // The drift is a running sum added in full each step. If each step adds w, the sideways
        // shifts are w, 2w, 3w and 4w, which is 10w after four steps.
        accWindDirPower += windDir * dt * Common.windPowerAdjustValue;
        position += accWindDirPower;
        transform.position = position;
        var step = Vector3.Distance(beforePosition, position);
        SteerCamera(travelled);
        // The position must be written before this call, because the ray starts at the new
        // position and reaches one step length ahead.
        FreeFlightHitTest(step);

        if (!isReachedToTarget && Vector3.Distance(startPoition, position) > maxFlightDistance)
            EndFlight(landedBonus);
    }

    /// <summary>
    /// Follows the ray through any number of weak boards within one step. The offset is always
    /// counted from the origin, and each pass casts only the length that is left. The loop ends
    /// when nothing more is hit, when the same object comes up twice running, or when something
    /// stops the bullet.
    /// </summary>
    private void FreeFlightHitTest(float step)
    {
        var origin = transform.position;
        var forward = transform.forward;
        var offset = Vector3.zero;
        TargetBoardContatiner? passedWeakBoard = null;
        var carriedBonus = 0;
        // Forgotten at the start of each step, so the repeat check below works within one step
        // only.
        beforeHitObject = null;
        while (!isReachedToTarget && offset.magnitude <= step)
        {
            if (!Physics.Raycast(origin + offset, forward, out var hit, step - offset.magnitude) || hit.collider is not { } collider)
                return;
            var hitObject = collider.gameObject;
            if (hitObject == beforeHitObject)
                return;
            beforeHitObject = hitObject;

            // Anything without the scoring tag stops the bullet; points from weak boards passed
            // earlier remain in addScore.
            if (!hitObject.tag.Contains(ScoreHitTag, StringComparison.Ordinal))
            {
                if (FollowCamera() is { } camera)
                {
                    camera.isZoomView = false;
                    camera.isSlowFollow = false;
                }
                beforeHitObject = null;
                EndFlight(carriedBonus);
                return;
            }

            ShakeMainCamera();
            var holder = ClientUtil.FindParentsByType<TargetBoardContatiner>(hitObject);
            // Only the first zone struck on a weak board scores in a step; zones behind it on the
            // same board are passed over.
            if (holder != null && holder.isWeakTarget && holder == passedWeakBoard)
            {
                // Another zone of the board just passed: look on behind it.
                offset = hit.point - origin + (forward * PassThroughSkip);
                continue;
            }

            var bonus = carriedBonus;
            if (TryReadZoneValue(hitObject, out var value))
            {
                // The -1 has to go before adding, or a first hit of 8 would total 7. A zone worth
                // 0 also counts as a hit here.
                if (addScore == -1 && value >= 0)
                    addScore = 0;
                // A bonus box pays through the separate bonus and leaves the score alone; a later
                // box replaces an earlier bonus instead of adding to it.
                if (IsBonusLayer(hitObject.layer))
                    bonus = value;
                else
                    addScore += value;
            }
            // Called after the addition, so the board is told the total including this zone.
            MarkHit(hitObject, holder, hit.point);

            if (holder != null && holder.isWeakTarget)
            {
                offset = hit.point - origin + (forward * PassThroughSkip);
                carriedBonus = bonus;
                passedWeakBoard = holder;
                landedBonus = bonus;
                continue;
            }
            if (holder != null && FollowCamera() is { } zoomCamera)
            {
                zoomCamera.isZoomView = true;
                zoomCamera.zoomTarget = transform;
            }
            EndFlight(bonus);
            return;
        }
    }

    /// <summary>
    /// Heads for lastHitPosition without wind and scores at most one zone, on arrival.
    /// </summary>
    private void ForcedFlightStep()
    {
        var dt = Time.fixedDeltaTime;
        var position = transform.position;
        var travelled = Vector3.Distance(startPoition, position);
        if (travelled < MuzzleLength)
        {
            var creep = IsSlowLastBullet ? LastBulletCreep : Common.flyAdjustValue;
            transform.position = position + (flyForwardDir * dt * creep);
        }
        else
        {
            if (!isFlyPlaySound)
            {
                PlaySound("std_ingame_flybullet");
                isFlyPlaySound = true;
            }
            Time.timeScale = 1f + (PowerTimeScale * bulletPower);
            // MoveTowards stops at the point instead of overshooting, however large the step.
            transform.position = Vector3.MoveTowards(position, lastHitPosition, dt * ForcedSpeed * Common.flyAdjustValue);
        }
        SteerCamera(travelled);

        position = transform.position;
        // Arrival is judged by z alone, so the flight has to run towards higher z. For a point at
        // z 30 the bullet has arrived from about 29.99 on.
        if (position.z < lastHitPosition.z - 0.01f)
            return;
        // Starting slightly back lets the ray meet a surface lying exactly at the arrival point.
        if (Physics.Raycast(position - new Vector3(0f, 0f, 0.01f), transform.forward, out var hit, 1f) && hit.collider is { } collider)
        {
            var hitObject = collider.gameObject;
            beforeHitObject = hitObject;
            hittedPosition = lastHitPosition;
            if (hitObject.tag.Contains(ScoreHitTag, StringComparison.Ordinal))
            {
                ShakeMainCamera();
                var holder = ClientUtil.FindParentsByType<TargetBoardContatiner>(hitObject);
                if (TryReadZoneValue(hitObject, out var value))
                {
                    if (addScore == -1 && value > 0)
                        addScore = 0;
                    addScore += value;
                }
                MarkHit(hitObject, holder, hit.point);
                // MarkHit has stored the ray's own hit point, so the given point is put back.
                hittedPosition = lastHitPosition;
                if (holder != null && FollowCamera() is { } camera)
                {
                    camera.isZoomView = true;
                    camera.zoomTarget = transform;
                }
            }
            else
            {
                beforeHitObject = null;
                if (FollowCamera() is { } camera)
                {
                    camera.isZoomView = false;
                    camera.isSlowFollow = false;
                }
            }
        }
        // Reached even when the ray finds nothing, so the flight always ends on arrival. No bonus
        // is paid on this path.
        EndFlight(0);
    }

    /// <summary>Leaves the hole, the effect and the sound, and tells the board its damage.</summary>
    private void MarkHit(GameObject hitObject, TargetBoardContatiner? holder, Vector3 point)
    {
        GameObject? hole = null;
        var holeIndex = EngineRandom.Range(0, HoleCount);
        // Hung under the zone's parent, so the hole moves along with the board.
        if (Common.ResourceLoad<GameObject>(HolePaths[holeIndex]) is { } holeTemplate)
            hole = SpawnPool.Spawn(holeTemplate, point, Quaternion.identity, hitObject.transform.parent);
        hittedPosition = point;
        // A bonus box leaves the last real zone in place.
        if (!IsBonusLayer(hitObject.layer))
            lastScoreZone = hitObject;

        var effect = holder != null && holder.targetHitEffect != null
            ? holder.targetHitEffect
            : Common.ResourceLoad<GameObject>(DefaultHitEffectPath);
        if (effect != null)
            SpawnPool.Spawn(effect, point - new Vector3(0f, 0f, 0.3f), Quaternion.Euler(0f, 180f, 0f));

        PlaySound(holder != null && !string.IsNullOrEmpty(holder.targetHitSoundName) ? holder.targetHitSoundName : DefaultHitSound);

        var board = ClientUtil.FindParentsByType<TargetBoardBase>(hitObject);
        if (board != null)
        {
            // The board gets the bullet's running total, not this zone's value, and picks its
            // point texture by it.
            board.DamagedTarget(addScore);
            if (hole != null)
                hole.transform.localScale *= board.bulletHoleScale;
        }
    }

    private void EndFlight(int bonus)
    {
        // Stops further steps and tells OnDestroy that the time scale has been dealt with.
        isReachedToTarget = true;
        if (bulletObject != null)
            bulletObject.SetActive(false);
        Time.timeScale = 1f;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = true;
            body.velocity = Vector3.zero;
        }
        // The delay keeps the object alive for the match controller, which receives it below, and
        // for a camera zooming on it.
        Destroy(gameObject, BulletLifeAfterLanding);
        InGameManager.Current?.ReachedBullet(addScore, gameObject, bonus);
    }

    private void SteerCamera(float travelled)
    {
        if (FollowCamera() is not { } camera)
            return;
        camera.gameObject.SetActive(true);
        // The distance was measured before this step's move, so the switch to following comes one
        // step after the bullet passes 3 units.
        if (travelled > SlowFollowDistance)
        {
            camera.isStaticMove = false;
            camera.isSlowFollow = true;
        }
        else
        {
            camera.isStaticMove = true;
        }
    }

    private void ShakeMainCamera()
    {
        var main = InGameManager.Current?.mainBulletFollowCamera;
        // An interface reference does not use the engine's own null comparison, so a destroyed
        // camera shows up only through its Object type. The bullet's own camera then shakes
        // instead.
        if (main is Engine.Objects.Object alive && alive == null)
            main = null;
        (main ?? FollowCamera())?.ShakeCamera(0.1f);
    }

    /// <summary>The bullet camera, or none when it is unset or destroyed.</summary>
    private IBulletFollowCamera? FollowCamera() =>
        bulletFollowCamera is Engine.Objects.Object alive && alive == null ? null : bulletFollowCamera;

    /// <summary>A zone's value is its object's name; a name that is not a whole number scores nothing.</summary>
    private static bool TryReadZoneValue(GameObject zone, out int value)
    {
        // "10" gives 10 and "-5" gives -5. On failure the caller leaves the score untouched but
        // still marks the hit.
        if (int.TryParse(zone.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
            return true;
        Log.Warning($"Scoring zone \"{zone.name}\" is not named by a whole number; the hit scores nothing.");
        return false;
    }

    private static bool IsBonusLayer(int layer) =>
        layer == LayerMask.NameToLayer("BonusGold") || layer == LayerMask.NameToLayer("BonusCash");

    private static void PlaySound(string name) => SoundManager.Instance.PlaySFX(name, 0f, false);
}
