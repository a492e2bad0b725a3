using Marksman.Engine.Audio;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>
/// A clickable object: shows its state by colour or sprite on <see cref="tweenTarget"/>, plays a
/// click sound and runs its click handlers. A disabled button takes no pointer events at all.
/// </summary>
public class UIButton : MonoBehaviour
{
    /// <summary>Plays a click sound at a volume; by default a one-shot on the interface's own audio source.</summary>
    public static Action<AudioClip, float>? PlayClickSound = UISoundPlayer.Play;

    /// <summary>Volume of every interface sound, 0..1.</summary>
    public static float soundVolume = 1f;

    /// <summary>The button whose handlers are running.</summary>
    public static UIButton? current;

    private bool enabledState = true;
    private bool hovered;
    private bool pressedDown;
    private bool defaultCaptured;
    private string? normalSpriteName;

    public UIWidget? tweenTarget;
    public Color defaultColor = Color.white;
    public Color hover = new(0.88f, 0.88f, 0.88f, 1f);
    public Color pressed = new(0.72f, 0.72f, 0.72f, 1f);
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 1f);
    public string? hoverSprite;
    public string? pressedSprite;
    public string? disabledSprite;
    public AudioClip? clickSound;
    public float clickVolume = 1f;

    public readonly List<EventDelegate> onClick = new();
    public readonly List<EventDelegate> onPress = new();
    public readonly List<EventDelegate> onRelease = new();

    public UIButtonState state { get; private set; } = UIButtonState.Normal;

    /// <summary>The sprite shown in the normal state (defaults to the target sprite's own).</summary>
    public string? normalSprite
    {
        get => normalSpriteName;
        set
        {
            normalSpriteName = value;
            Refresh();
        }
    }

    public bool isEnabled
    {
        get => enabledState && enabled;
        set
        {
            enabledState = value;
            if (!value)
            {
                hovered = false;
                pressedDown = false;
            }
            Refresh();
        }
    }

    protected override void Awake() => CaptureDefaults();

    /// <summary>Takes the normal colour and sprite from the target once there is one (it may be added after the button).</summary>
    private void CaptureDefaults()
    {
        if (defaultCaptured)
            return;
        tweenTarget ??= GetComponent<UIWidget>();
        if (tweenTarget is null)
            return;
        defaultCaptured = true;
        defaultColor = tweenTarget.color;
        if (tweenTarget is UISprite sprite)
            normalSpriteName ??= sprite.spriteName;
    }

    private void OnHover(bool isOver)
    {
        if (!isEnabled)
            return;
        hovered = isOver;
        Refresh();
    }

    private void OnPress(bool isDown)
    {
        if (!isEnabled)
            return;
        pressedDown = isDown;
        Refresh();
        Run(isDown ? onPress : onRelease);
    }

    private void OnClick()
    {
        if (!isEnabled)
            return;
        if (clickSound is not null)
            PlayClickSound?.Invoke(clickSound, clickVolume * Mathf.Clamp01(soundVolume));
        Run(onClick);
    }

    private void Run(List<EventDelegate> handlers)
    {
        using var sender = new CurrentSender<UIButton>(ref current, this);
        EventDelegate.Execute(handlers);
    }

    private void Refresh()
    {
        CaptureDefaults();
        state = !isEnabled ? UIButtonState.Disabled : pressedDown ? UIButtonState.Pressed : hovered ? UIButtonState.Hover : UIButtonState.Normal;
        if (tweenTarget is null)
            return;
        tweenTarget.color = state switch
        {
            UIButtonState.Hover => hover,
            UIButtonState.Pressed => pressed,
            UIButtonState.Disabled => disabledColor,
            _ => defaultColor,
        };
        if (tweenTarget is UISprite sprite)
        {
            var name = state switch
            {
                UIButtonState.Hover => hoverSprite,
                UIButtonState.Pressed => pressedSprite,
                UIButtonState.Disabled => disabledSprite,
                _ => null,
            };
            var chosen = string.IsNullOrEmpty(name) ? normalSpriteName : name;
            if (!string.IsNullOrEmpty(chosen))
                sprite.spriteName = chosen;
        }
    }

    internal static void ResetForTests()
    {
        PlayClickSound = UISoundPlayer.Play;
        UISoundPlayer.ResetForTests();
        soundVolume = 1f;
        current = null;
    }
}
