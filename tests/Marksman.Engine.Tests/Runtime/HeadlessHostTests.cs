/*
 * Runs HeadlessHost.Run with callbacks that record frame deltas and shutdowns, covering its two
 * ways to end: a frame limit and a quit request. Both the quit flag and the target frame rate are
 * static in Application, so the class resets them around each test.
 */
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Runtime;

[Collection("Engine static state")]
public sealed class HeadlessHostTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance per test, so this runs before each one; a quit request left
    /// behind would make the next run end at zero frames.
    /// </summary>
    public HeadlessHostTests() => Application.ResetForTests();

    public void Dispose() => Application.ResetForTests();

    [Fact]
    public void Runs_exactly_the_frame_limit_then_shuts_down_once()
    {
        var deltas = new List<float>();
        var shutdowns = 0;

        var frames = HeadlessHost.Run(5, deltas.Add, () => shutdowns++);

        Assert.Equal(5, frames);
        Assert.Equal(Enumerable.Repeat(1f / 60, 5), deltas);
        Assert.Equal(1, shutdowns);
    }

    [Fact]
    public void Follows_a_frame_rate_change_from_the_next_frame_and_falls_back_to_the_default()
    {
        var deltas = new List<float>();

        HeadlessHost.Run(
            4,
            delta =>
            {
                deltas.Add(delta);
                // A rate set during one frame shapes the next delta: 30 gives 1/30 in frame two,
                // then 0 and -1 both return to 1/60.
                Application.targetFrameRate = deltas.Count switch { 1 => 30, 2 => 0, _ => -1 };
            },
            () => { });

        Assert.Equal([1f / 60, 1f / 30, 1f / 60, 1f / 60], deltas);
    }

    [Fact]
    public void Without_a_limit_stops_after_the_frame_that_asked_to_quit()
    {
        var frames = 0;
        var shutdownAfter = -1;

        var ran = HeadlessHost.Run(
            null,
            _ =>
            {
                // The quitting frame still counts, and shutdown sees frames at 3, so it runs after
                // that frame.
                if (++frames == 3)
                    Application.Quit();
            },
            () => shutdownAfter = frames);

        Assert.Equal(3, ran);
        Assert.Equal(3, shutdownAfter);
    }

    [Fact]
    public void A_quit_requested_before_the_start_runs_no_frame_but_still_shuts_down()
    {
        Application.Quit();
        var shutdowns = 0;

        var ran = HeadlessHost.Run(10, _ => Assert.Fail("no frame expected"), () => shutdowns++);

        Assert.Equal(0, ran);
        Assert.Equal(1, shutdowns);
    }
}
