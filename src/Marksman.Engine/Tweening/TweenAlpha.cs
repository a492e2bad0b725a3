/*
 * Animates the alpha of a UIWidget, or of a UIPanel when there is no widget. UITweener drives
 * OnUpdate, which writes through value; with neither component, value reads 1 and writes do
 * nothing.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tweening;

/// <summary>Fades the widget, or else the panel, on the same object.</summary>
public sealed class TweenAlpha : UITweener
{
    private UIWidget? widget;
    private UIPanel? panel;
    private bool looked;

    public float from = 1f;
    public float to = 1f;

    public float value
    {
        get
        {
            Find();
            return widget?.alpha ?? panel?.alpha ?? 1f;
        }
        set
        {
            Find();
            if (widget is not null)
                widget.alpha = value;
            else if (panel is not null)
                panel.alpha = value;
        }
    }

    public override void SetStartToCurrentValue() => from = value;

    protected override void OnUpdate(float eased, bool isFinished) => value = Mathf.LerpUnclamped(from, to, eased);

    public static TweenAlpha Begin(GameObject target, float duration, float alpha)
    {
        var tween = Begin<TweenAlpha>(target, duration);
        // Starts from the alpha shown now, so a fade interrupted at 0.4 carries on from 0.4.
        tween.from = tween.value;
        tween.to = alpha;
        // Applies the end value at once instead of in the next Update. Being disabled, the tween
        // does not reach its finished handlers.
        if (duration <= 0f)
        {
            tween.Sample(1f, true);
            tween.enabled = false;
        }
        return tween;
    }

    private void Find()
    {
        if (looked)
            return;
        // Set even when nothing is found, so the search runs once.
        looked = true;
        widget = GetComponent<UIWidget>();
        panel = widget is null ? GetComponent<UIPanel>() : null;
    }
}
