/*
 * Animates a UIWidget's height in whole units as UITweener advances. Without a widget, value reads
 * 0 and writes do nothing.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tweening;

/// <summary>Changes the height of the widget on the same object.</summary>
public sealed class TweenHeight : UITweener
{
    public int from = 100;
    public int to = 100;

    public int value
    {
        get => GetComponent<UIWidget>()?.height ?? 0;
        set
        {
            var widget = GetComponent<UIWidget>();
            if (widget is not null)
                widget.height = value;
        }
    }

    public override void SetStartToCurrentValue() => from = value;

    /// <summary>
    /// Rounds because a bare cast would drop the fraction. Halves go to the even number: from 10 to
    /// 15 at 0.5 is 12.5, which gives 12.
    /// </summary>
    protected override void OnUpdate(float eased, bool isFinished) => value = (int)MathF.Round(Mathf.LerpUnclamped(from, to, eased));

    public static TweenHeight Begin(GameObject target, float duration, int height)
    {
        var tween = Begin<TweenHeight>(target, duration);
        tween.from = tween.value;
        tween.to = height;
        return tween;
    }
}
