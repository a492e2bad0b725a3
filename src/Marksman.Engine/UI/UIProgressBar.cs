using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>
/// A bar showing a value in 0..1 with its foreground widget: a filled sprite shows it by its fill
/// amount, any other widget by its width (as a fraction of the width it had at first).
/// </summary>
public class UIProgressBar : MonoBehaviour
{
    /// <summary>The bar whose change handlers are running.</summary>
    public static UIProgressBar? current;

    private float valueField = 1f;
    private int fullWidth = -1;

    public UIWidget? foregroundWidget;

    public readonly List<EventDelegate> onChange = new();

    /// <summary>Always within 0..1; setting it redraws the foreground and runs the change handlers.</summary>
    public float value
    {
        get => valueField;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            if (clamped == valueField)
                return;
            valueField = clamped;
            ForceUpdate();
            using var sender = new CurrentSender<UIProgressBar>(ref current, this);
            EventDelegate.Execute(onChange);
        }
    }

    protected override void Start() => ForceUpdate();

    /// <summary>Shows the current value on the foreground.</summary>
    public void ForceUpdate()
    {
        if (foregroundWidget is null)
            return;
        if (foregroundWidget is UISprite { type: UISpriteType.Filled } sprite)
        {
            sprite.fillAmount = valueField;
            return;
        }
        if (fullWidth < 0)
            fullWidth = foregroundWidget.width;
        foregroundWidget.width = (int)MathF.Round(fullWidth * valueField);
    }
}
