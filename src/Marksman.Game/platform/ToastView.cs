using System;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Platform;

/// <summary>
/// The phone's toast on the desktop: a small dark plate near the bottom of the screen with one
/// line of text, over everything, for a couple of real seconds; it fades out at the end and takes
/// no presses. A new toast replaces the one showing.
/// </summary>
public sealed class ToastView : MonoBehaviour
{
    public const int PanelDepth = 1100;
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;

    private const float FadeSeconds = 0.25f;

    public UILabel? label;

    private UIPanel? panel;
    private float remaining;

    /// <summary>The toast on screen, or null.</summary>
    public static ToastView? Current { get; private set; }

    public string Text => label != null ? label.text : string.Empty;

    public static ToastView Show(string text, ToastDuration duration)
    {
        if (Current != null)
            Destroy(Current.gameObject);
        var toast = Build();
        toast.label!.text = text;
        toast.remaining = duration == ToastDuration.Long ? LongSeconds : ShortSeconds;
        Current = toast;
        return toast;
    }

    protected override void Update()
    {
        remaining -= Time.unscaledDeltaTime;
        if (panel != null)
            panel.alpha = Mathf.Clamp01(remaining / FadeSeconds);
        if (remaining > 0f)
            return;
        if (Current == this)
            Current = null;
        Destroy(gameObject);
    }

    private static ToastView Build()
    {
        var root = new GameObject("Toast");
        DontDestroyOnLoad(root);
        var panel = root.AddComponent<UIPanel>();
        panel.depth = PanelDepth;
        var toast = root.AddComponent<ToastView>();
        toast.panel = panel;
        var plate = UiKit.Sprite(root, "Plate", "white_round", 0f, -500f, 600, 72, 0);
        plate.color = new Color(UiKit.DeepBackground.r, UiKit.DeepBackground.g, UiKit.DeepBackground.b, 0.92f);
        toast.label = UiKit.Label(root, "Text", string.Empty, UiKit.LabelSize, 0f, -498f, 560, 48, 1);
        return toast;
    }

    internal static void ResetForTests() => Current = null;
}
