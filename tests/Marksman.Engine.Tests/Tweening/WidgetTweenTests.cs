/*
 * Checks the tweens that animate widget and transform values: alpha, position, scale, rotation,
 * colour, width and height. A test adds a tween component, or lets a Begin method do so, sets its
 * fields before the first Step, and compares the animated value after steps of known length. Step
 * sizes are mostly simple fractions of the duration, so the expected values can be worked out by
 * hand. The tests also cover which clock a tween follows, when it disables itself and reports its
 * end, and how it is reversed, repeated or replayed.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tests.UI;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.Tweening;

[Collection("Engine static state")]
public sealed class WidgetTweenTests : EngineFixture
{
    private sealed class Listener : MonoBehaviour
    {
        public int Finished { get; private set; }

        public void OnFadeDone() => Finished++;
    }

    /// <summary>
    /// Adding the component does not sample it yet, so the fields set here are in place before the
    /// first Step reads them.
    /// </summary>
    private static TweenAlpha Fade(UIWidget widget, float from, float to, float duration = 1f)
    {
        var tween = widget.gameObject.AddComponent<TweenAlpha>();
        tween.from = from;
        tween.to = to;
        tween.duration = duration;
        return tween;
    }

    /// <summary>
    /// Each row takes four real steps of 0.25 s on a one-second fade. At time scale 0.5 without the
    /// ignore flag a step is worth 0.125 s, so the fade is only half done after the fourth.
    /// </summary>
    [Theory]
    [InlineData(1f, true, new[] { 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(1f, false, new[] { 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(0f, true, new[] { 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(0f, false, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(0.5f, false, new[] { 0.125f, 0.25f, 0.375f, 0.5f })]
    public void AlphaAtQuartersOfTheDuration(float timeScale, bool ignoreTimeScale, float[] expected)
    {
        Time.timeScale = timeScale;
        var widget = UiBuild.Widget<PlainImage>("w", null, 0f, 0f, 10, 10);
        var tween = Fade(widget, 0f, 1f);
        tween.ignoreTimeScale = ignoreTimeScale;
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Step(1, 0.25f);
            seen.Add(widget.alpha);
        }
        Assert.Equal(expected, seen.Select(a => MathF.Round(a, 4)));
        // A tween that reaches its end switches itself off; one still under way, or held by a
        // stopped clock, stays enabled.
        Assert.Equal(expected[3] < 1f, tween.enabled);
    }

    [Fact]
    public void MessageBoxFadesInWhileTheMatchIsPaused()
    {
        Time.timeScale = 0f;
        var box = UiBuild.Panel("messageBox", 50);
        box.alpha = 0f;
        UiBuild.Widget<PlainImage>("background", box.transform, 0f, 0f, 600, 300);
        var listener = box.gameObject.AddComponent<Listener>();
        // ignoreTimeScale is left alone here, so the fade under a zero time scale depends on the
        // default being to ignore it.
        var tween = box.gameObject.AddComponent<TweenAlpha>();
        tween.from = 0f;
        tween.to = 1f;
        tween.duration = 0.3f;
        EventDelegate.Add(tween.onFinished, listener, "OnFadeDone");
        Step(10);
        // On a straight ramp of 0.3 s this range means that ten default steps last between 0.12
        // and 0.21 s. The wide range keeps the test from depending on the exact default step.
        Assert.InRange(box.alpha, 0.4f, 0.7f);
        Step(20);
        Assert.Equal(1f, box.alpha);
        // The box is a panel, so its alpha reaches the screen through the quads of the widgets
        // inside it.
        Assert.Equal(1f, UIDrawList.Build().Quads[0].Color.a);
        Assert.Equal(1, listener.Finished);
        // The game clock has not moved, which shows that the fade ran on unscaled time.
        Assert.Equal(0f, Time.time);
    }

    [Fact]
    public void DelayReverseToggleAndReset()
    {
        var widget = UiBuild.Widget<PlainImage>("w", null, 0f, 0f, 10, 10);
        var tween = Fade(widget, 0f, 1f);
        tween.delay = 0.5f;
        var finished = 0;
        tween.Finished += _ => finished++;
        Step(1, 0.25f);
        Assert.Equal(1f, widget.alpha); // nothing sampled during the delay
        Step(1, 0.5f);
        // 0.75 s have passed and the delay took 0.5, so the rest of the step that ended the delay
        // already counts: 0.25.
        Assert.Equal(0.25f, widget.alpha, 4);
        Step(3, 0.5f);
        Assert.Equal((1f, 1), (widget.alpha, finished));

        // Without clearing the delay, the reversed run could wait again and the next quarter step
        // would not show 0.75.
        tween.delay = 0f;
        tween.PlayReverse();
        Step(1, 0.25f);
        Assert.Equal(0.75f, widget.alpha, 4);
        // Toggle turns the tween round from where it stands, at 0.75, so one more quarter step
        // reaches 1 and reports a second finish.
        tween.Toggle();
        Assert.Equal(1f, tween.playDirection);
        Step(1, 0.25f);
        Assert.Equal(1f, widget.alpha, 4);
        Assert.Equal(2, finished);

        // The direction is forward again, so the beginning is the from value, and it is applied
        // without a Step.
        tween.ResetToBeginning();
        Assert.Equal(0f, widget.alpha);
    }

    /// <summary>
    /// Steps are half a duration long, so the second lands exactly on the turn, where the two
    /// styles part ways.
    /// </summary>
    [Theory]
    [InlineData(TweenStyle.Loop, new[] { 0.5f, 1f, 0.5f, 1f })] // a loop shows its end value at the turn, then starts over
    [InlineData(TweenStyle.PingPong, new[] { 0.5f, 1f, 0.5f, 0f })]
    public void RepeatingStyles(TweenStyle style, float[] expected)
    {
        var widget = UiBuild.Widget<PlainImage>("w", null, 0f, 0f, 10, 10);
        var tween = Fade(widget, 0f, 1f);
        tween.style = style;
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Step(1, 0.5f);
            seen.Add(MathF.Round(widget.alpha, 4));
        }
        Assert.Equal(expected, seen);
        Assert.True(tween.enabled);
    }

    [Fact]
    public void OtherTweensSetTheirValues()
    {
        var widget = UiBuild.Widget<PlainImage>("w", null, 0f, 0f, 100, 50);
        var go = widget.gameObject;
        // Begin is given just the end value and starts from the object's current one. Half way, x
        // is 50 between 0 and 100, scale 2 between 1 and 3, and width 200 between 100 and 300.
        var position = TweenPosition.Begin(go, 1f, new Vector3(100f, 0f, 0f));
        var scale = TweenScale.Begin(go, 1f, new Vector3(3f, 3f, 1f));
        var rotation = go.AddComponent<TweenRotation>();
        rotation.to = new Vector3(0f, 0f, 90f);
        var colour = TweenColor.Begin(go, 1f, Color.black);
        var width = TweenWidth.Begin(go, 1f, 300);
        var height = TweenHeight.Begin(go, 1f, 150);
        // Set after Begin but before the first Step, so it shapes the whole run. A straight line
        // would give 100 at half time.
        height.method = TweenMethod.EaseIn;
        Step(1, 0.5f);
        Assert.Equal(50f, go.transform.localPosition.x, 3);
        Assert.Equal(2f, go.transform.localScale.x, 3);
        Assert.Equal(45f, go.transform.localEulerAngles.z, 2);
        Assert.Equal(0.5f, widget.color.r, 3);
        Assert.Equal(200, widget.width);
        Assert.InRange(widget.height, 51, 99); // eased in: behind the straight line at half time
        _ = (position, scale, colour, width);
    }

    [Fact]
    public void ReplayRunsEveryTweenBelowFromItsStart()
    {
        var root = UiBuild.Widget<PlainImage>("root", null, 0f, 0f, 10, 10);
        var child = UiBuild.Widget<PlainImage>("child", root.transform, 0f, 0f, 10, 10);
        var a = Fade(root, 0f, 1f);
        var b = Fade(child, 0.5f, 1f);
        Step(10, 0.25f);
        Assert.False(a.enabled || b.enabled);

        // Play puts the start values in place at once, for the root and the child below it, before
        // time advances.
        TweenReplay.Play(root.gameObject, forward: true);
        Assert.Equal((0f, 0.5f), (root.alpha, child.alpha));
        Step(1, 0.5f);
        Assert.Equal((0.5f, 0.75f), (root.alpha, child.alpha));

        Step(4, 0.5f);
        // Played backwards, both start from their end value 1: the root falls by half of 1, the
        // child by half of 0.5.
        TweenReplay.Play(root.gameObject, forward: false);
        Assert.Equal((1f, 1f), (root.alpha, child.alpha));
        Step(1, 0.5f);
        Assert.Equal((0.5f, 0.75f), (root.alpha, child.alpha));
    }

    [Fact]
    public void ACustomCurveReplacesTheMethod()
    {
        var widget = UiBuild.Widget<PlainImage>("w", null, 0f, 0f, 10, 10);
        var tween = Fade(widget, 0f, 1f);
        // The curve maps elapsed fraction to progress: 0.5 becomes 0.25, where the default
        // straight line would give 0.5.
        tween.animationCurve = t => t * t;
        Step(1, 0.5f);
        Assert.Equal(0.25f, widget.alpha, 4);
    }
}
