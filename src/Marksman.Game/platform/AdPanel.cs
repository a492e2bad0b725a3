using System;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Platform;

/// <summary>
/// A full-screen advertisement of the local ad networks, over everything the game draws. It counts
/// down in real seconds (the game may be paused behind it) and ends by itself at zero, which counts
/// as watched to the end; its close button ends it earlier, which for a video is a skip.
/// </summary>
public sealed class AdPanel : MonoBehaviour
{
    public UILabel? countdownLabel;
    public UIProgressBar? progressBar;
    public UIButton? closeButton;

    private AdPanelKind kind;
    private float duration;
    private float remaining;
    private int shownSeconds = -1;
    private Action<bool>? onEnd;

    /// <summary>The advertisement on screen, or null.</summary>
    public static AdPanel? Current { get; private set; }

    public AdPanelKind Kind => kind;

    public float Remaining => remaining;

    /// <summary>Opens a panel; <paramref name="onEnd"/> runs once when it ends, with whether it ran to its end.</summary>
    internal static AdPanel Open(AdPanelKind kind, float seconds, Action<bool> onEnd)
    {
        var panel = AdPanelPrefab.Build(kind);
        // A scene change behind the advertisement must not cut it short without its answer.
        DontDestroyOnLoad(panel.gameObject);
        panel.kind = kind;
        panel.duration = Math.Max(0.1f, seconds);
        panel.remaining = panel.duration;
        panel.onEnd = onEnd;
        panel.Refresh();
        Current = panel;
        return panel;
    }

    /// <summary>Bound to the close button.</summary>
    public void OnClose() => End(remaining <= 0f);

    protected override void Update()
    {
        remaining -= Time.unscaledDeltaTime;
        if (remaining <= 0f)
            End(true);
        else
            Refresh();
    }

    private void Refresh()
    {
        if (progressBar != null)
            progressBar.value = Mathf.Clamp01(1f - (remaining / duration));
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds == shownSeconds || countdownLabel == null)
            return;
        shownSeconds = seconds;
        var count = seconds.ToString(CultureInfo.InvariantCulture);
        countdownLabel.text = kind == AdPanelKind.RewardedVideo
            ? PlatformText.Get("UI_Ad_RewardIn", "Reward in {0} s", count)
            : PlatformText.Get("UI_Ad_ClosesIn", "Closes in {0} s", count);
    }

    private void End(bool watched)
    {
        if (onEnd is null)
            return;
        var end = onEnd;
        onEnd = null;
        if (Current == this)
            Current = null;
        Destroy(gameObject);
        end(watched);
    }

    internal static void ResetForTests() => Current = null;
}
