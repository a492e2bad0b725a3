/*
 * Animates a UIWidget's width in whole units as UITweener advances. Without a widget, value reads
 * 0 and writes do nothing.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tweening;

/// <summary>Changes the width of the widget on the same object.</summary>
public sealed class TweenWidth : UITweener
{
    public int from = 100;
    public int to = 100;

    public int value
    {
        get => GetComponent<UIWidget>()?.width ?? 0;
        set
        {
            var widget = GetComponent<UIWidget>();
            if (widget is not null)
                widget.width = value;
        }
    }

    public override void SetStartToCurrentValue() => from = value;

    /// <summary>
    /// Rounds to the nearest unit, where a bare cast would cut 13.7 to 13. Halves go to the even
    /// number: from 10 to 17 at 0.5 is 13.5, which gives 14.
    /// </summary>
    protected override void OnUpdate(float eased, bool isFinished) => value = (int)MathF.Round(Mathf.LerpUnclamped(from, to, eased));

    public static TweenWidth Begin(GameObject target, float duration, int width)
    {
        var tween = Begin<TweenWidth>(target, duration);
        tween.from = tween.value;
        tween.to = width;
        return tween;
    }
}
