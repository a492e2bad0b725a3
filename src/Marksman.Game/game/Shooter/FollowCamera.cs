/*
 * Places and turns the camera once per physics step, according to flags and targets set from
 * outside, partly through IBulletFollowCamera. Step runs one mode by fixed priority: static move,
 * then zoom, then slow follow, and with no flag set it only turns towards the target. Shake is
 * applied last, on top of the pose the mode produced.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Easing;

namespace Marksman.Game.InGame.Shooter;

/// <summary>
/// The camera that shows a fired bullet, moved in the physics steps. The bullet sets its modes:
/// a short static move beside the bullet near the muzzle, a slow chase that gets ahead of the
/// bullet and looks back at it, and a zoom onto the bullet at a board hit; hits also shake it.
/// </summary>
public sealed class FollowCamera : MonoBehaviour, IBulletFollowCamera
{
    /// <summary>
    /// Time for the offset to grow to full size; reaching it does not end the mode, which lasts
    /// until isStaticMove is cleared.
    /// </summary>
    private const float StaticMoveSeconds = 1.5f;
    private const float StaticMoveRate = 8f;
    private const float ShakeAmplitude = 0.1f;
    private static readonly Vector3 StaticMoveOffset = new(-1f, 1f, 1.5f);
    private static readonly Vector3 ChaseLead = new(0f, 0f, 2f);
    private static readonly Vector3 ZoomStandOff = new(0f, 0f, -2f);

    public Transform? target;
    public Transform? zoomTarget;
    public float positionDamping = 3f;
    public float rotationDamping = 100f;
    public Vector3 viewDist;
    public float zoomTime = 1f;
    public bool isStaticMove;
    public bool isZoomView;
    public bool isSlowFollow;
    public float currentStaticMoveTime;
    public float currentZoomTime;
    public float currentShakeTime;

    Transform? IBulletFollowCamera.target { get => target; set => target = value; }

    Transform? IBulletFollowCamera.zoomTarget { get => zoomTarget; set => zoomTarget = value; }

    bool IBulletFollowCamera.isStaticMove { get => isStaticMove; set => isStaticMove = value; }

    bool IBulletFollowCamera.isSlowFollow { get => isSlowFollow; set => isSlowFollow = value; }

    bool IBulletFollowCamera.isZoomView { get => isZoomView; set => isZoomView = value; }

    /// <summary>
    /// Leaves the targets and any remaining shake time as they are.
    /// </summary>
    public void ResetCamera()
    {
        currentZoomTime = 0f;
        currentStaticMoveTime = 0f;
        isStaticMove = false;
        isZoomView = false;
        isSlowFollow = false;
    }

    /// <summary>
    /// Replaces the remaining time instead of adding to it.
    /// </summary>
    public void ShakeCamera(float shakeTime) => currentShakeTime = shakeTime;

    protected override void FixedUpdate() => Step(Time.fixedDeltaTime);

    /// <summary>One physics step of the camera.</summary>
    internal void Step(float deltaTime)
    {
        if (target == null)
            return;
        var followed = target;
        var self = transform;
        if (isStaticMove)
        {
            // The offset grows with time: after 0.75 s it is half of the full one, (-0.5, 0.5,
            // 0.75).
            var offset = Vector3.Lerp(Vector3.zero, StaticMoveOffset, currentStaticMoveTime / StaticMoveSeconds);
            self.position = Vector3.Lerp(self.position, followed.position + offset, deltaTime * StaticMoveRate);
            self.LookAt(followed);
            currentStaticMoveTime += deltaTime;
        }
        else if (isZoomView)
        {
            // Leaves before Shake, so shake time is not used up while the zoom target is missing.
            if (zoomTarget == null)
                return;
            var ease = EasingCurveCalc.easeInQuad(0f, 1f, currentZoomTime / zoomTime);
            // Blends from the camera's current position, not from where the zoom began, so the
            // steps compound. The goal lies 2 units back along the zoom target's own z axis.
            self.position = Vector3.Lerp(self.position, zoomTarget.TransformPoint(ZoomStandOff), ease);
            currentZoomTime += deltaTime;
            self.rotation = Quaternion.Slerp(zoomTarget.rotation, LookRotationTo(zoomTarget.position, followed.up), deltaTime * rotationDamping);
        }
        else if (!isSlowFollow)
        {
            self.rotation = Quaternion.Slerp(self.rotation, LookRotationTo(followed.position, followed.up), deltaTime * rotationDamping);
        }
        else if (zoomTarget == null)
        {
            self.rotation = Quaternion.Slerp(self.rotation, LookRotationTo(followed.position, followed.up), deltaTime * rotationDamping);
            // The lead is in world axes, so the camera heads for a point 2 further along world z,
            // whichever way the bullet is turned.
            self.position = Vector3.Lerp(self.position, followed.position + ChaseLead, deltaTime * positionDamping);
        }
        else
        {
            // With a zoom target known, the camera keeps a fixed distance without damping.
            self.position = followed.position + viewDist;
            self.LookAt(followed, followed.up);
        }
        Shake(deltaTime, followed);
    }

    private void Shake(float deltaTime, Transform followed)
    {
        if (currentShakeTime <= 0f)
            return;
        // Time is taken off before the jitter, so the step that uses up the remainder still shakes
        // at full strength.
        currentShakeTime -= deltaTime;
        var jitter = new Vector3(
            EngineRandom.Range(-ShakeAmplitude, ShakeAmplitude),
            EngineRandom.Range(-ShakeAmplitude, ShakeAmplitude),
            EngineRandom.Range(-ShakeAmplitude, ShakeAmplitude));
        transform.localPosition += jitter;
        // Replaces the rotation set by the mode; the look point gets the same jitter as the
        // camera.
        transform.LookAt(followed.position + jitter);
    }

    private Quaternion LookRotationTo(Vector3 point, Vector3 up)
    {
        var direction = point - transform.position;
        // A zero direction defines no rotation, so a camera exactly on the point keeps its current
        // one.
        return direction.sqrMagnitude > 0f ? Quaternion.LookRotation(direction, up) : transform.rotation;
    }
}
