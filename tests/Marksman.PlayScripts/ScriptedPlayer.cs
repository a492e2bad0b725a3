using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Platform;

namespace Marksman.PlayScripts;

/// <summary>
/// A player on a clock stepped by hand: frames of a fixed length, and taps that reach a button the
/// way a finger does, through the pointer at the button's place on the screen and the interface's
/// own hit test, so a hidden, covered or disabled button is not pressed.
/// </summary>
public sealed class ScriptedPlayer
{
    public ScriptedPlayer(float frameTime)
    {
        if (!(frameTime > 0f))
            throw new ArgumentOutOfRangeException(nameof(frameTime), "A frame must last some time.");
        FrameTime = frameTime;
    }

    /// <summary>The longest an advert is waited out before a tap goes ahead regardless.</summary>
    private const float AdvertSeconds = 60f;

    public float FrameTime { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(FrameTime);
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="frameLimit"/> frames; whether it held.</summary>
    public bool Until(Func<bool> done, int frameLimit)
    {
        for (var i = 0; i < frameLimit && !done(); i++)
            Step();
        return done();
    }

    /// <summary>
    /// Moves the pointer over the middle of <paramref name="target"/>, follows it when it moved in
    /// that frame, presses for one frame and lifts.
    /// </summary>
    public void Tap(GameObject target)
    {
        // An advert covers the screen and takes the taps meant for what lies under it; a player waits it out.
        if (AdPanel.Current is { } advert && !target.transform.IsChildOf(advert.transform))
            Until(() => AdPanel.Current == null, (int)(AdvertSeconds / FrameTime));
        var at = MiddleOf(target);
        InputFeed.SetPointer(UIRoot.UiToScreen(at));
        Step();
        if (MiddleOf(target) != at)
        {
            InputFeed.SetPointer(UIRoot.UiToScreen(MiddleOf(target)));
            Step();
        }
        InputFeed.SetButton(0, true);
        Step();
        InputFeed.SetButton(0, false);
        Step();
    }

    /// <summary>
    /// Whether <paramref name="target"/> shows where a tap would land: active, and inside the clip of
    /// the panels it scrolls in.
    /// </summary>
    public static bool Shows(GameObject target)
    {
        if (!target.activeInHierarchy)
            return false;
        var panel = target.GetComponentInParent<UIPanel>();
        return panel == null || panel.IsVisible(MiddleOf(target));
    }

    /// <summary>The middle of the widget in interface space, or its position when it draws nothing itself.</summary>
    public static Vector2 MiddleOf(GameObject target)
    {
        if (target.GetComponent<UIWidget>() is { } widget)
        {
            var corners = widget.worldCorners;
            return new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
        }
        var at = target.transform.position;
        return new Vector2(at.x, at.y);
    }
}
