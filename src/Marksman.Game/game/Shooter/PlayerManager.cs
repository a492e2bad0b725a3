/*
 * Turns the touch into one shooter's shot cycle. Update hands the frame to SimulatedRivalStep when
 * the simulated rival plays, and otherwise sends a held touch to HoldStep and its end to
 * ReleaseStep. HoldStep raises the gun through RifleRaise and steers through Rotation; ReleaseStep
 * fires through the gun or cancels through SetWaitPosition. These steps meet in playerState,
 * stateChangeTime and remainZoomTime, which RifleRaise or the rival's code also read and write, so
 * a change of state must keep them in step. Update takes no input until isPlayerControl is set.
 */
using System.Collections;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Types;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;
using EngineInput = Marksman.Engine.Input.Input;
using KeyCode = Marksman.Engine.Input.KeyCode;

namespace Marksman.Game.InGame.Shooter;

/// <summary>
/// One shooter: a touch in the lower half raises the rifle, the scope zooms in, the finger steers
/// the aim like a joystick, breathing sways it once half the scope time is used, and lifting the
/// finger fires (or, before the shot is ready, cancels). The mouse stands in for the touch.
/// </summary>
public partial class PlayerManager : MonoBehaviour, IGunOwner
{
    /// <summary>
    /// Both limits are compared with quaternion components, not degrees: for a turn about one axis
    /// the component is the sine of half the angle, so 0.16 is about 18.4 degrees of yaw and the
    /// 0.2 below about 23 degrees of pitch.
    /// </summary>
    public const float horiRotMaxValue = 0.16f;
    public const float vertRotMaxValue = 0.2f;
    public const string ReadyEffectPath = "Prefabs/Effect/ReadyEffect";

    public GunBaseController? equipGunController;
    public Transform? waitPosition;
    public Transform? equipPosition;
    public Transform? zoomPoint;
    public Transform? shootPosition;
    public Transform? startPlayerCameraPosition;
    public Transform? startPlayerReadyPosition;
    public Camera? playerCamera;
    public FollowCamera? bulletFollowCamera;
    public GameObject? audioListener;

    /// <summary>The ring drawn over the sight's picture while the scope view shows.</summary>
    public GameObject? scopeView;

    public UserInfo? userInfo;

    public float zoomTime = 16f;
    public float controlPower = 10f;
    public float recoveryBounce = 2f;
    public float bounceRemainTime = 0.2f;

    public PlayerActionState playerState;
    public bool isPlayerControl;
    public float remainZoomTime = 16f;
    /// <summary>
    /// Seconds into the current raise; RifleRaise divides it by the equip duration to place the
    /// gun, so a new raise must start it at 0.
    /// </summary>
    public float stateChangeTime;
    /// <summary>
    /// The aim Update eases back to while the shot is ready. Rotation refreshes it after each step;
    /// without that, Update would pull the steering back.
    /// </summary>
    public Quaternion playerControlRotateValue = Quaternion.identity;
    public Vector2 touchStartPoz;
    public bool isTouchDragStart;
    public bool isMovePlayer;
    public bool isContiShoot;
    public Vector3 shootLastHitRotation;
    public int comboCount;
    public float lastComboHitTime;

    /// <summary>Shots fired by this shooter's gun (counted for the held-fire rule).</summary>
    public int ShotCount { get; private set; }

    UserInfo? IGunOwner.userInfo => userInfo;

    Transform? IGunOwner.shootPosition => shootPosition;

    FollowCamera? IGunOwner.bulletFollowCamera => bulletFollowCamera;

    private static InGameManager? Match => InGameManager.Current;

    internal static bool ScopeClockRuns
    {
        get
        {
            var mode = GameManager.Instance.gamePlayMode;
            // A null mainUserInfo also passes the pattern, so the clock stands still only for
            // stage index 0 outside the two listed modes.
            return Common.mainUserInfo is not { currentStageIndex: 0 } || mode == GamePlayMode.Single_Mini || mode == GamePlayMode.OfflineBattle;
        }
    }

    public void Initilaize()
    {
        ResetPlayerItem();
        if (playerCamera != null && playerCamera.GetComponent<MotionBlur>() is { } blur)
            blur.enabled = false;
        if (audioListener != null)
            audioListener.SetActive(Prefs.GetBoolean(PrefsKeys.SettingSFX, true));
    }

    public void ResetPlayerItem()
    {
        if (equipGunController == null || userInfo is null)
            return;
        equipGunController.ChangeArm(userInfo.currentArmIndex);
        equipGunController.ChangeRifle(userInfo.currentRiffleIndex);
        equipGunController.ChangeScope(userInfo.currentScopeIndex);
        equipGunController.ChangeBullet(userInfo.currentBulletIndex);
    }

    public IEnumerator StartDirection()
    {
        if (playerCamera == null || startPlayerCameraPosition == null || startPlayerReadyPosition == null)
            yield break;
        var view = playerCamera.transform;
        var t = 0f;
        while (t < 1.5f)
        {
            view.position = Vector3.Lerp(startPlayerCameraPosition.position, startPlayerReadyPosition.position, t / 1.5f);
            view.rotation = Quaternion.Slerp(startPlayerCameraPosition.rotation, startPlayerReadyPosition.rotation, t / 1.5f);
            t += Time.deltaTime;
            yield return null;
        }
        // The loop ends at the first t of 1.5 or more without drawing it, so the exact end pose is
        // set here.
        view.SetPositionAndRotation(startPlayerReadyPosition.position, startPlayerReadyPosition.rotation);
    }

    public void OnTestButton() => StartCoroutine(StartDirection());

    public void ResetPlayer(int stageTotalBulletCount)
    {
        PlaceGunAt(waitPosition, parent: false);
        // Takes the present aim as the one to hold, so the recovery in Update has no older aim to
        // pull back to.
        playerControlRotateValue = transform.rotation;
        playerState = PlayerActionState.Wait;
        remainZoomTime = zoomTime;
        equipGunController?.Initialize(stageTotalBulletCount);
        ShooterHud.ShowLeftButtons();
        Match?.RefreshBulletRemainCount();
    }

    public void SetWaitPosition()
    {
        PlaceGunAt(waitPosition, parent: true);
        // RifleRaise.Step compares the view with exactly this value to play the breath sound as
        // the zoom starts, so another resting value would silence it.
        if (playerCamera != null)
            playerCamera.fieldOfView = RifleRaise.WaitFieldOfView;
        playerState = PlayerActionState.Wait;
        remainZoomTime = zoomTime;
        ShooterHud.ShowLeftButtons();
        if (bulletFollowCamera != null)
            bulletFollowCamera.gameObject.SetActive(false);
        ShowScope(false);
        Match?.RefreshBulletRemainCount();
        if (playerCamera != null && startPlayerReadyPosition != null)
            playerCamera.transform.SetPositionAndRotation(startPlayerReadyPosition.position, startPlayerReadyPosition.rotation);
    }

    public void OnShoot()
    {
        ShooterHud.HideTutorialShotHint();
        if (equipGunController != null && equipGunController.OnShoot(Vector3.zero))
            ShotCount++;
    }

    public void OnContiShoot(bool state) => isContiShoot = state;

    /// <summary>One aim step in degrees: yaw about the own up axis, pitch about the own left axis, each dropped at its limit.</summary>
    public void Rotation(float hori, float vert)
    {
        var self = transform;
        var before = self.rotation;
        self.Rotate(Vector3.up, hori, Space.Self);
        // A refused yaw goes back to the rotation before it, and the pitch starts from that
        // result, so an aim stuck at one limit can still move along the other axis.
        if (AtLimit(self.localRotation.y, horiRotMaxValue))
            self.rotation = before;
        before = self.rotation;
        self.Rotate(Vector3.left, vert, Space.Self);
        if (AtLimit(self.localRotation.x, vertRotMaxValue))
            self.rotation = before;
        // Turning about the shooter's own axes builds up roll; dropping z on each step keeps it
        // from growing.
        var r = self.rotation;
        self.rotation = new Quaternion(r.x, r.y, 0f, r.w);
        playerControlRotateValue = self.rotation;
    }

    /// <summary>Moves the gun to the close zoom (<paramref name="flag"/>) or back to the equip pose.</summary>
    public IEnumerator ZoomScope(bool flag)
    {
        if (playerState == PlayerActionState.Zoom || equipGunController == null)
            yield break;
        playerState = PlayerActionState.Zoom;
        var target = flag ? zoomPoint : equipPosition;
        if (target == null)
            yield break;
        var gun = equipGunController.transform;
        while (true)
        {
            // The engine's own tolerance: lerping never lands exactly on the target.
            if (gun.position == target.position && gun.rotation == target.rotation)
            {
                gun.SetParent(target, true);
                playerState = flag ? PlayerActionState.FireZoomReady : PlayerActionState.FireReady;
                yield break;
            }
            gun.position = Vector3.Lerp(gun.position, target.position, Time.deltaTime * 20f);
            gun.rotation = Quaternion.Lerp(gun.rotation, target.rotation, Time.deltaTime * 20f);
            // The touch ended during the move. ReleaseStep, which clears isMovePlayer, has by then
            // cancelled through SetWaitPosition, so the gun is put back on the wait pose that this
            // loop had pulled it from.
            if (!isMovePlayer)
            {
                PlaceGunAt(waitPosition, parent: true);
                yield break;
            }
            yield return null;
        }
    }

    public void ComboCalc()
    {
        // A hit exactly at the limit still extends the combo: after a count of 3, a hit in time
        // gives 4 and a late one 1.
        comboCount = Time.time > lastComboHitTime + Common.contiComboLimitTime ? 1 : comboCount + 1;
        lastComboHitTime = Time.time;
        Match?.RefrashComboCount(comboCount, false);
    }

    public void EndCombo()
    {
        // The time of the last hit may stay, because from a count of 0 the next hit gives 1
        // whether it is early or late.
        comboCount = 0;
        Match?.DisComboCount();
    }

    protected override void Update()
    {
        if (playerCamera != null && bulletFollowCamera != null)
            playerCamera.gameObject.SetActive(!bulletFollowCamera.gameObject.activeInHierarchy);
        if (!isPlayerControl)
            return;
        var dt = Time.deltaTime;
        // The rival's step replaces the touch completely; without the return, the local finger
        // would steer the rival's aim.
        if (PlaysSimulatedRival)
        {
            SimulatedRivalStep(dt);
            return;
        }

        if (isContiShoot && playerState is PlayerActionState.FireReady or PlayerActionState.FireZoomReady)
            OnShoot();
        // With the default 2 / 0.2 the factor is 10 * dt, about a sixth of the remaining gap per
        // frame at 60 frames a second.
        if (playerState == PlayerActionState.FireReady && transform.rotation != playerControlRotateValue)
            transform.rotation = Quaternion.Lerp(transform.rotation, playerControlRotateValue, dt * recoveryBounce / bounceRemainTime);
        if (playerState == PlayerActionState.FireReady && ScopeClockRuns)
            remainZoomTime -= dt;

        // Set when the tutorial refuses a release; the drag then stays open and the held-fire keys
        // are skipped for this frame.
        var refused = false;
        var position = EngineInput.mousePosition;
        if (EngineInput.GetMouseButtonDown(0))
        {
            if (position.y < Screen.height / 2f)
            {
                isTouchDragStart = true;
                touchStartPoz = new Vector2(position.x, position.y);
            }
        }
        else if (EngineInput.GetMouseButton(0))
        {
            if (isTouchDragStart)
            {
                // When the scope time runs out under a held finger the release is forced, so a
                // ready shot fires by itself.
                if (remainZoomTime > 0f)
                    HoldStep(new Vector2(position.x, position.y), dt);
                else
                    refused = !ReleaseStep();
            }
        }
        else if (isTouchDragStart && (remainZoomTime <= 0f || EngineInput.GetMouseButtonUp(0)))
        {
            refused = !ReleaseStep();
        }

        if (refused)
            return;
        if (EngineInput.GetKeyDown(KeyCode.Space))
            isContiShoot = true;
        else if (EngineInput.GetKeyUp(KeyCode.Space))
            isContiShoot = false;
    }

    private void HoldStep(Vector2 touch, float dt)
    {
        var gun = equipGunController;
        if (gun == null || waitPosition == null || equipPosition == null)
            return;
        // Begin must see Wait: Step moves the state to Equip in the same frame, so the reload, its
        // sound and the message to the match start once per raise.
        if (playerState == PlayerActionState.Wait)
            RifleRaise.Begin(this, gun);
        if (playerState is PlayerActionState.Wait or PlayerActionState.Equip)
            RifleRaise.Step(this, gun, dt);

        // With 4 s left of 16 the gain is (0.5 - 0.25) * 50 = 12.5, added to the default
        // controlPower of 10. It multiplies the finger's offset, so a finger resting on its
        // starting point is not swayed.
        var breathing = BreathingGain(remainZoomTime, zoomTime, ScopeClockRuns);
        if (!TutorialLock())
        {
            // The offset from the first touch sets a turning speed, not an angle: a quarter of the
            // screen's width at a gain of 10 gives 0.25 * 10 * 0.5 * 15 = 18.75 degrees a second.
            // Dividing by the screen size keeps that speed the same at other resolutions.
            var hori = dt * ((touch.x - touchStartPoz.x) * (breathing + controlPower) / Screen.width * 0.5f) * 15f;
            var vert = dt * ((touch.y - touchStartPoz.y) * (breathing + controlPower) / Screen.height * 0.5f) * 15f;
            Rotation(hori, vert);
        }
        Match?.SendMoveAim(transform.rotation.eulerAngles);
        isMovePlayer = true;
        ShooterHud.HideLeftButtons();
    }

    /// <summary>
    /// How much breathing adds to the aim's gain: nothing until half the scope time is used, then
    /// rising evenly to 25 when it runs out; nothing at all while the scope clock stands still.
    /// </summary>
    internal static float BreathingGain(float remainZoomTime, float zoomTime, bool scopeClockRuns) =>
        scopeClockRuns && remainZoomTime < zoomTime * 0.5f ? (0.5f - (remainZoomTime / zoomTime)) * 50f : 0f;

    /// <summary>In the tutorial the aim locks onto the ring "10" once the muzzle's ray finds it.</summary>
    private bool TutorialLock()
    {
        if (!MatchMode.IsTutorial || shootPosition == null || !Physics.Raycast(shootPosition.position, shootPosition.forward, out var hit, 50f))
            return false;
        var hitObject = hit.collider!.gameObject;
        if (!hitObject.tag.Contains(BulletController.ScoreHitTag, System.StringComparison.Ordinal) || !IsTutorialCentre(hitObject))
            return false;
        ShooterHud.ShowTutorialShotHint();
        // Sets the aim without Rotation, and the true result makes HoldStep skip steering, so the
        // finger cannot pull the aim away while the ray still meets the centre.
        transform.rotation = Quaternion.Euler(-0.1f, 0f, 0f);
        return true;
    }

    /// <summary>Fires a ready shot or cancels the raise; false when the tutorial refused the release.</summary>
    private bool ReleaseStep()
    {
        // Refuses only when the ray meets something other than the centre; a ray that meets
        // nothing within 50 units lets the release through.
        if (MatchMode.IsTutorial && shootPosition != null && Physics.Raycast(shootPosition.position, shootPosition.forward, out var hit, 50f)
            && hit.collider != null && !IsTutorialCentre(hit.collider.gameObject))
            return false;
        if (equipGunController != null)
            ReloadAnimation.Rewind(equipGunController);
        var match = Match;
        // Only FireReady fires; a release in another state, the close zoom's FireZoomReady
        // included, cancels.
        if (playerState == PlayerActionState.FireReady)
        {
            match?.SetShown(match.exitButton, false);
            OnShoot();
            // The kick, up to a degree each way, comes after the shot and goes through Rotation,
            // which applies the limits and makes the kicked aim the one held. The rotation stored
            // next is therefore the aim after the kick.
            Rotation(EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f));
            shootLastHitRotation = transform.rotation.eulerAngles;
        }
        else
        {
            SetWaitPosition();
            match?.SendEquipWeaponCancel();
            // The exit button comes back only when neither a networked nor a simulated rival is in
            // play.
            if (match != null)
                match.SetShown(match.exitButton, !NetworkManager.Instance.isConnected && !MultiAIManager.Instance.isMultiAIStart);
        }
        // Ends the drag even if the finger is still down, as after a forced release; steering then
        // waits for a new press.
        touchStartPoz = Vector2.zero;
        isMovePlayer = false;
        isContiShoot = false;
        isTouchDragStart = false;
        return true;
    }

    /// <summary>
    /// The centre the tutorial sends the aim to: the ring "10", or the best zone "12" that lies in
    /// its middle, under the green mark. A ray aimed at the mark meets the best zone first, so a
    /// test on the ring alone would refuse the very spot the hint asks for.
    /// </summary>
    private static bool IsTutorialCentre(GameObject zone) =>
        zone.name.Contains("10", System.StringComparison.Ordinal)
        || (zone.name == ShootOffDistance.CentreName && zone.tag.Contains(BulletController.ScoreHitTag, System.StringComparison.Ordinal));

    /// <summary>Switches the sight's picture and its ring together.</summary>
    public void ShowScope(bool shown)
    {
        if (equipGunController?.sightCamera != null)
            equipGunController.sightCamera.enabled = shown;
        if (scopeView != null)
            scopeView.SetActive(shown);
    }

    private static bool AtLimit(float component, float limit)
    {
        // True when the clamp hands back either bound exactly, which Rotation takes as a refusal,
        // so the test relies on the helper returning a bound unchanged.
        var clamped = ClientUtil.ClampAngle(component, limit, -limit);
        return clamped == limit || clamped == -limit;
    }

    private void PlaceGunAt(Transform? pose, bool parent)
    {
        if (equipGunController == null || pose == null)
            return;
        var gun = equipGunController.transform;
        gun.SetPositionAndRotation(pose.position, pose.rotation);
        // The true flag keeps the world pose just set while the gun changes parent; from then on
        // the gun moves with the pose.
        if (parent)
            gun.SetParent(pose, true);
    }
}
