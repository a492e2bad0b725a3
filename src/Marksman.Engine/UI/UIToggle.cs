using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>
/// An on/off switch shown by <see cref="activeSprite"/>'s alpha. Toggles sharing a non-zero
/// <see cref="group"/> are exclusive: switching one on switches the others off.
/// </summary>
public class UIToggle : MonoBehaviour
{
    private static readonly List<UIToggle> All = new();

    /// <summary>The toggle whose change handlers are running.</summary>
    public static UIToggle? current;

    private bool valueField;

    public int group;
    public UIWidget? activeSprite;

    /// <summary>In a group, whether clicking the switched-on toggle may switch it off.</summary>
    public bool optionCanBeNone;

    public bool startsActive;

    public readonly List<EventDelegate> onChange = new();

    public bool value
    {
        get => valueField;
        set => Set(value, notify: true);
    }

    /// <summary>The switched-on toggle of a group, or null.</summary>
    public static UIToggle? GetActiveToggle(int group) => All.FirstOrDefault(t => t.group == group && t.valueField);

    protected override void Awake()
    {
        All.Add(this);
        valueField = !startsActive;
        Set(startsActive, notify: false);
    }

    protected override void OnDestroy() => All.Remove(this);

    private void OnClick()
    {
        if (group != 0 && valueField && !optionCanBeNone)
            return;
        value = !valueField;
    }

    private void Set(bool state, bool notify)
    {
        if (state == valueField)
            return;
        valueField = state;
        if (state && group != 0)
        {
            foreach (var other in All.ToArray())
            {
                if (!ReferenceEquals(other, this) && other.group == group && other.valueField)
                    other.Set(false, notify);
            }
        }
        if (activeSprite is not null)
            activeSprite.alpha = state ? 1f : 0f;
        if (!notify)
            return;
        using var sender = new CurrentSender<UIToggle>(ref current, this);
        EventDelegate.Execute(onChange);
    }

    internal static void ResetForTests()
    {
        All.Clear();
        current = null;
    }
}
