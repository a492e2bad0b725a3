using System.Collections;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Shooter;

/// <summary>
/// The shooter moved without touch: by the simulated rival, which raises the rifle after a wait,
/// turns toward the ring it chose and fires a shot forced onto its chosen point; and by the replay
/// of a networked rival's raise, aim, cancel and shot.
/// </summary>
public partial class PlayerManager
{
    /// <summary>Seconds into the rival's wait at which its rifle may rise.</summary>
    public const float AIEquipDelay = 1.5f;

    public int fireAIwaitingTime;
    public float fireAIwaitingTimer;
    public bool isAIReady;
    public bool isAIFire;
    public bool isAIEquipGun;
    public Vector3 aiTargetPosition;
    public int aiTargetNo;
    public float aiMoveSpeed;
    public float aiMoveDelaySpeed;
    public Vector3 forcePlayerRotationValue;
    public Coroutine? deadReckoningPlayerRotCoro;
    public float currentTime;

    /// <summary>Where the simulated rival's draws come from; tests put a scripted source here.</summary>
    internal IMatchRandom rivalRandom = EngineMatchRandom.Shared;

    /// <summary>The rival's turn of a stake match against the simulated rival: this shooter plays it.</summary>
    private static bool PlaysSimulatedRival
    {
        get
        {
            var mode = GameManager.Instance.gamePlayMode;
            var network = NetworkManager.Instance;
            return mode is >= GamePlayMode.Multi_1 and <= GamePlayMode.Multi_5 && !network.isMyTurn && !network.isConnected && MultiAIManager.Instance.isMultiAIStart;
        }
    }

    /// <summary>The turning speeds of a turn: faster for a wait of 6 s, and for the 12-point zone.</summary>
    public static (float Move, float Delay) AISpeeds(int waitingTime, int ringNo) => (waitingTime, ringNo > 10) switch
    {
        (7, true) => (2.5f, 1.0f),
        (7, false) => (2.0f, 0.5f),
        (_, true) => (2.7f, 1.2f),
        _ => (2.2f, 0.7f),
    };

    /// <summary>One frame of the simulated rival's turn, in place of the touch steps.</summary>
    private void SimulatedRivalStep(float dt)
    {
        if (fireAIwaitingTime == 0 && fireAIwaitingTimer == 0f && !isAIReady)
        {
            isAIEquipGun = false;
            isAIReady = true;
            fireAIwaitingTime = rivalRandom.Between(6, 7);
            TurnStartPose();
        }
        if (playerState == PlayerActionState.FireReady && ScopeClockRuns)
            remainZoomTime -= dt;
        fireAIwaitingTimer += dt;
        if (fireAIwaitingTimer > fireAIwaitingTime && isAIReady)
        {
            fireAIwaitingTimer = 0f;
            fireAIwaitingTime = 0;
            isAIReady = false;
            touchStartPoz = Vector2.zero;
            isAIFire = true;
        }
        AIPlay();
        if (fireAIwaitingTimer > AIEquipDelay)
            isAIEquipGun = true;
    }

    public void AIPlay()
    {
        var match = InGameManager.Current;
        match?.SetShown(match.exitButton, false);
        if (touchStartPoz == Vector2.zero)
        {
            isTouchDragStart = true;
            touchStartPoz = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
            return;
        }
        if (!isTouchDragStart || equipGunController is not { } gun)
            return;
        var dt = Time.deltaTime;
        if (remainZoomTime > 0f && !isAIFire)
        {
            if (!isAIEquipGun)
                return;
            if (playerState == PlayerActionState.Wait)
            {
                ReloadAnimation.Play(gun, Common.reloadDefaultSpeed + (userInfo?.GetAddReloadSpeed() ?? 0f));
                stateChangeTime = 0f;
            }
            if (playerState is PlayerActionState.Wait or PlayerActionState.Equip && waitPosition != null && equipPosition != null)
                RifleRaise.Step(this, gun, dt);
            if (playerState == PlayerActionState.FireReady)
                TurnTowardRing(dt);
            ShooterHud.HideLeftButtons();
            return;
        }

        isAIFire = false;
        ReloadAnimation.Rewind(gun);
        if (playerState == PlayerActionState.FireReady)
        {
            match?.SetShown(match.exitButton, false);
            ForceShoot(shootLastHitRotation, aiTargetPosition);
            aiTargetPosition = Vector3.zero;
            shootLastHitRotation = transform.rotation.eulerAngles;
            isAIEquipGun = false;
            aiTargetNo = 0;
            TurnStartPose();
            aiMoveSpeed = 0f;
            aiMoveDelaySpeed = 0f;
        }
        else
        {
            SetWaitPosition();
            match?.SetShown(match.exitButton, !NetworkManager.Instance.isConnected && !MultiAIManager.Instance.isMultiAIStart);
        }
        touchStartPoz = Vector2.zero;
        isMovePlayer = false;
        isContiShoot = false;
        isTouchDragStart = false;
    }

    /// <summary>Fires a shot that flies straight to <paramref name="hitPosition"/> in the rival's lane, from the given aim.</summary>
    public void ForceShoot(Vector3 shootSnapRotation, Vector3 hitPosition)
    {
        StopForcePlayerRotation();
        transform.rotation = Quaternion.Euler(shootSnapRotation);
        if (equipGunController != null && equipGunController.OnShoot(hitPosition))
            ShotCount++;
        Rotation(EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f));
    }

    /// <summary>Replays a rival's aim: the shooter eases onto it over the next 2.5 s.</summary>
    public void ForcePlayerRotation(Vector3 snapRotation)
    {
        forcePlayerRotationValue = snapRotation;
        currentTime = 0f;
        deadReckoningPlayerRotCoro ??= StartCoroutine(DeadReckoningPlayerRotation());
    }

    public IEnumerator DeadReckoningPlayerRotation()
    {
        yield return null;
        while (deadReckoningPlayerRotCoro != null)
        {
            transform.rotation = Quaternion.Lerp(transform.rotation, Quaternion.Euler(forcePlayerRotationValue), currentTime * 4f * 0.1f);
            currentTime += Time.deltaTime;
            yield return null;
        }
    }

    public void StopForcePlayerRotation()
    {
        if (deadReckoningPlayerRotCoro != null)
            StopCoroutine(deadReckoningPlayerRotCoro);
        deadReckoningPlayerRotCoro = null;
    }

    /// <summary>Replays a rival's rifle raise, up to the ready shot without zoom; one already rising is left alone.</summary>
    public IEnumerator ForceEquipWeaponDirection()
    {
        if (playerState == PlayerActionState.Equip || equipGunController is not { } gun || waitPosition == null || equipPosition == null)
            yield break;
        StopForcePlayerRotation();
        var speed = Common.reloadDefaultSpeed + (userInfo?.GetAddReloadSpeed() ?? 0f);
        ReloadAnimation.Play(gun, speed);
        stateChangeTime = 0f;
        var duration = gun.EquipDuration(speed);
        while (true)
        {
            RifleRaise.Pose(this, gun, duration);
            if (stateChangeTime >= duration)
            {
                RifleRaise.Ready(this, gun, sound: false);
                var match = InGameManager.Current;
                match?.SetShown(match.warringAlertUI, false);
                yield break;
            }
            stateChangeTime += Time.deltaTime;
            yield return null;
        }
    }

    /// <summary>Replays a rival's cancel: only a ready shot goes back to the wait pose.</summary>
    public void ForceEquipWeaponCancelDirection()
    {
        if (playerState != PlayerActionState.FireReady)
            return;
        StopForcePlayerRotation();
        if (equipGunController != null)
            ReloadAnimation.Rewind(equipGunController);
        playerState = PlayerActionState.Wait;
        SetWaitPosition();
    }

    /// <summary>Each turn of the simulated rival starts a little off the line, two degrees to one side or the other.</summary>
    private void TurnStartPose() => transform.rotation = Quaternion.Euler(3f, rivalRandom.Between(0, 1) == 0 ? -2f : 2f, 0f);

    /// <summary>Turns toward the chosen ring at the turn's speeds, or wanders when the ring is not on the board.</summary>
    private void TurnTowardRing(float dt)
    {
        var ai = MultiAIManager.Instance;
        if (aiTargetPosition == Vector3.zero || ai.targetNo < 1)
            aiTargetPosition = ai.GetAiTargetPosition();
        if (aiTargetNo < 1)
            aiTargetNo = ai.GetTargetNo();
        var stage = InGameManager.Current?.stageController;
        var ring = stage != null ? stage.transform.Find(RivalRingPath + aiTargetNo.ToString(System.Globalization.CultureInfo.InvariantCulture)) : null;
        if (ring == null)
        {
            Wander(dt);
        }
        else
        {
            if (aiMoveSpeed == 0f && aiMoveDelaySpeed == 0f)
            {
                (aiMoveSpeed, aiMoveDelaySpeed) = AISpeeds(fireAIwaitingTime, aiTargetNo);
                Debug.Log("====================== fireAIwaitingTime : " + fireAIwaitingTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ,aiTargetNo : " + aiTargetNo.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            var speed = rivalRandom.Between(0, 1) == 1 ? aiMoveSpeed : aiMoveDelaySpeed;
            var toward = Quaternion.LookRotation(ring.position - transform.position);
            transform.rotation = Quaternion.RotateTowards(transform.rotation, toward, dt * speed);
        }
        isMovePlayer = true;
    }

    /// <summary>The rival's ring objects, by their ring number.</summary>
    public const string RivalRingPath = "NormalCircleTarget_Rival/TargetCore/";

    private void Wander(float dt)
    {
        var f = remainZoomTime < zoomTime * 0.5f ? (0.5f - (remainZoomTime / zoomTime)) * 50f : 0f;
        var b = rivalRandom.Between(5, 9);
        var c = rivalRandom.Between(10, 14);
        var rotation = transform.rotation;
        var dx = rotation.x > 0f ? -b : b;
        var dy = rotation.y > 0f ? -b : b;
        touchStartPoz = new Vector2(touchStartPoz.x + dx, touchStartPoz.y + dy);
        var hori = c * dt * (-dx * (f + controlPower) / Screen.width * 0.5f);
        var vert = c * dt * (-dy * (f + controlPower) / Screen.height * 0.5f);
        Rotation(hori, vert);
    }
}
