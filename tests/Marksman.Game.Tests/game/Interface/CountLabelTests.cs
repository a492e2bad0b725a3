/*
 * Checks the labels that count up or down to a number over a given time. Counter builds a small UI
 * with one label and the matching count component, Start begins the coroutine, and
 * EngineLoop.Frame advances it. The listener counts the end callbacks, so tests can tell both when
 * a count is over and that it reported once. The direction flag runs through the tests to cover
 * both components alike.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Interface;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Interface;

[Collection("Game static state")]
public sealed class CountLabelTests : CoreTestState
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// German formatting puts a dot between thousands, so the expected "1,500" shows that the
    /// labels do not follow the current culture.
    /// </summary>
    private readonly CultureScope culture = new("de-DE");
    private readonly TimeOutListener listener;

    // Made after the base class has reset the engine, which would otherwise remove it.
    public CountLabelTests() => listener = new GameObject("listener").AddComponent<TimeOutListener>();

    /// <summary>
    /// Counting up starts from an empty text rather than "0", and a count up to 0 stays empty,
    /// while a count down does end on "0". Two billion lies just below the int limit of
    /// 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData(true, 1500, "", "1,500")]
    [InlineData(false, 1500, "1,500", "0")]
    [InlineData(true, 0, "", "")]
    [InlineData(false, 2_000_000_000, "2,000,000,000", "0")]
    public void A_count_shows_its_start_on_the_first_frame_and_its_end_when_the_time_is_over(bool up, int value, string first, string last)
    {
        var label = Counter(up, out var host);
        // A coroutine runs up to its first yield inside StartCoroutine, so the start value is on
        // the label before any frame.
        host.StartCoroutine(Start(host, up, value, 1f));

        Assert.Equal(first, label.text);
        var frames = 0;
        // The callback is tested first, so frames is not raised again once the count has ended and
        // holds the number of frames run. The cap of 200 stops a count that never ends.
        while (listener.CountEnds == 0 && frames++ < 200)
            EngineLoop.Frame(Frame);

        Assert.Equal(last, label.text);
        Assert.Equal(1, listener.CountEnds);
        // One second at 60 frames per second is 60 frames; the range allows for rounding in the
        // summed frame times.
        Assert.InRange(frames, 59, 62);
        for (var i = 0; i < 10; i++)
            EngineLoop.Frame(Frame);
        Assert.Equal(1, listener.CountEnds);
    }

    /// <summary>
    /// A quarter of 999 is 249.75 and half is 499.5, shown as 249 and 499; rounding would give 250
    /// and 500. Counting down, 15 frames (0.75 s) leave the same quarter.
    /// </summary>
    [Theory]
    [InlineData(true, 5, "249")]
    [InlineData(true, 10, "499")]
    [InlineData(false, 10, "499")]
    [InlineData(false, 15, "249")]
    public void Midway_the_value_shown_is_the_straight_line_between_start_and_end_cut_toward_zero(bool up, int frames, string shown)
    {
        var label = Counter(up, out var host);
        EngineLoop.Frame(0.05f);
        // Started after a 0.05 s frame, the count takes that frame in: frame k shows 0.05 k seconds of counting.
        host.StartCoroutine(Start(host, up, 999, 1f));

        for (var frame = 0; frame < frames; frame++)
            EngineLoop.Frame(0.05f);

        Assert.Equal(shown, label.text);
    }

    /// <summary>
    /// No frame runs in this test, so both the end text and the callback must come from within
    /// StartCoroutine.
    /// </summary>
    [Theory]
    [InlineData(true, "1,500")]
    [InlineData(false, "0")]
    public void A_count_with_no_time_writes_its_end_at_once(bool up, string last)
    {
        var label = Counter(up, out var host);

        host.StartCoroutine(Start(host, up, 1500, 0f));

        Assert.Equal(last, label.text);
        Assert.Equal(1, listener.CountEnds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Counting_allocates_nothing_per_frame_with_the_label_laid_out_each_frame(bool up)
    {
        var label = Counter(up, out var host);
        // The first count makes the texts and glyphs every later one reuses.
        host.StartCoroutine(Start(host, up, 98_765, 1f));
        // 70 frames outlast the 60 of the count, so the first count is over before the idle frames
        // are measured.
        FramesLaidOut(label, 70);
        var idle = Allocated(() => FramesLaidOut(label, 55));

        host.StartCoroutine(Start(host, up, 98_765, 1f));
        // The coroutine is started outside the measurement, and 55 frames stop short of the end,
        // so only frames that are still counting are compared with the idle ones.
        var counting = Allocated(() => FramesLaidOut(label, 55));
        var changed = label.text;
        FramesLaidOut(label, 10);

        Assert.Equal(2, listener.CountEnds);
        // The text still changed in the last 10 frames, which proves the count was running
        // throughout the measured ones.
        Assert.NotEqual(label.text, changed);
        Assert.Equal(up ? "98,765" : "0", label.text);
        Assert.True(counting <= idle, "counting allocated " + counting + " bytes over 55 frames, idle frames " + idle);
    }

    /// <summary>Frames with the label's text laid out after each, as drawing it would.</summary>
    private static void FramesLaidOut(UILabel label, int count)
    {
        for (var i = 0; i < count; i++)
        {
            EngineLoop.Frame(Frame);
            label.ProcessText();
        }
    }

    private System.Collections.IEnumerator Start(MonoBehaviour host, bool up, int value, float time) => up
        ? host.GetComponent<IncreaseCountLabel>()!.StartCounter(value, time, listener.gameObject, "OnCountEnd")
        : host.GetComponent<DecreaseCountLabel>()!.StartCounter(value, time, listener.gameObject, "OnCountEnd");

    private static UILabel Counter(bool up, out MonoBehaviour host)
    {
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<UIPanel>();
        var target = new GameObject("Counter");
        target.transform.SetParent(root.transform, false);
        var label = target.AddComponent<UILabel>();
        label.SetDimensions(400, 80);
        label.fontSize = 56;
        host = up ? target.AddComponent<IncreaseCountLabel>() : target.AddComponent<DecreaseCountLabel>();
        return label;
    }

    /// <summary>
    /// The runtime's per-thread total only grows, so a garbage collection during the work does not
    /// distort the difference, and other threads do not add to it.
    /// </summary>
    private static long Allocated(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Puts the culture back, so that German formatting does not leak into later tests.
    /// </summary>
    protected override void Cleanup() => culture.Dispose();
}
