/*
 * Animates an object's local scale as UITweener advances, reading and writing it through value.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Tweening;

/// <summary>Scales the object's local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 from = Vector3.one;
    public Vector3 to = Vector3.one;

    public Vector3 value
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    public override void SetStartToCurrentValue() => from = value;

    /// <summary>
    /// Unclamped, so an overshooting custom curve gives a pop: from 1 to 2 at an eased 1.1 the
    /// scale is 2.1.
    /// </summary>
    protected override void OnUpdate(float eased, bool isFinished) => value = Vector3.LerpUnclamped(from, to, eased);

    public static TweenScale Begin(GameObject target, float duration, Vector3 scale)
    {
        var tween = Begin<TweenScale>(target, duration);
        tween.from = tween.value;
        tween.to = scale;
        return tween;
    }
}
