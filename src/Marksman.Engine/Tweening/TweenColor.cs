/*
 * Blends a UIWidget's colour as UITweener advances. The widget is looked up on each access;
 * without one, value reads white and writes do nothing.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tweening;

/// <summary>Changes the colour of the widget on the same object.</summary>
public sealed class TweenColor : UITweener
{
    public Color from = Color.white;
    public Color to = Color.white;

    public Color value
    {
        get => GetComponent<UIWidget>()?.color ?? Color.white;
        set
        {
            var widget = GetComponent<UIWidget>();
            if (widget is not null)
                widget.color = value;
        }
    }

    public override void SetStartToCurrentValue() => from = value;

    /// <summary>
    /// Unclamped, so a custom curve that overshoots also carries the colour past its end points.
    /// </summary>
    protected override void OnUpdate(float eased, bool isFinished) => value = Color.LerpUnclamped(from, to, eased);

    public static TweenColor Begin(GameObject target, float duration, Color color)
    {
        var tween = Begin<TweenColor>(target, duration);
        // Must follow the base Begin, which supplies the component whose value is read.
        tween.from = tween.value;
        tween.to = color;
        return tween;
    }
}
