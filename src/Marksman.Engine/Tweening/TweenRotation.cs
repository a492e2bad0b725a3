/*
 * Animates local rotation by blending Euler angles rather than quaternions as UITweener advances.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Tweening;

/// <summary>Turns the object between two sets of Euler angles (degrees; values past 360 turn further).</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 from;
    public Vector3 to;

    public Quaternion value
    {
        get => transform.localRotation;
        set => transform.localRotation = value;
    }

    public override void SetStartToCurrentValue() => from = value.eulerAngles;

    /// <summary>
    /// Each angle is blended as a plain number, so 0 to 720 makes two full turns, and 350 to 10
    /// goes back through 180 instead of taking the short way.
    /// </summary>
    protected override void OnUpdate(float eased, bool isFinished) =>
        value = Quaternion.Euler(Vector3.LerpUnclamped(from, to, eased));

    public static TweenRotation Begin(GameObject target, float duration, Quaternion rotation)
    {
        var tween = Begin<TweenRotation>(target, duration);
        tween.from = tween.value.eulerAngles;
        tween.to = rotation.eulerAngles;
        return tween;
    }
}
