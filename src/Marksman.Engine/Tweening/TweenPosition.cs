/*
 * Animates an object's position as UITweener advances, reading and writing through value so that
 * both use the same space.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Tweening;

/// <summary>Moves the object (local position unless <see cref="worldSpace"/>).</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 from;
    public Vector3 to;
    /// <summary>
    /// Set this before from is captured, since it decides which position value reads. Begin leaves
    /// it as it is, so a newly added tween takes its target as a local position.
    /// </summary>
    public bool worldSpace;

    public Vector3 value
    {
        get => worldSpace ? transform.position : transform.localPosition;
        set
        {
            if (worldSpace)
                transform.position = value;
            else
                transform.localPosition = value;
        }
    }

    public override void SetStartToCurrentValue() => from = value;

    protected override void OnUpdate(float eased, bool isFinished) => value = Vector3.LerpUnclamped(from, to, eased);

    public static TweenPosition Begin(GameObject target, float duration, Vector3 position)
    {
        var tween = Begin<TweenPosition>(target, duration);
        tween.from = tween.value;
        tween.to = position;
        return tween;
    }
}
