/*
 * Drives coroutines frame by frame to check two kinds of reuse: handles the scheduler takes back
 * when RunCoroutine returned only a bool, and routine instances that TakeRoutine hands out again
 * once their run has ended. Starting a routine runs it at once to its first yield, and each Step
 * then resumes it, so a routine of N frames ends on the Nth Step after its start. Hosts collect
 * log lines or a step count, and Scheduler.SpareHandleCount shows whether a handle is in use or
 * waiting. That count and Time.frameCount are engine-wide, so the tests share one xUnit collection
 * and do not run in parallel.
 */
using System.Collections;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Runtime;

/// <summary>Routines started without a handle, and reusable routines that start over on each run.</summary>
[Collection("Engine static state")]
public sealed class PooledRoutineTests : EngineFixture
{
    private sealed class Host : MonoBehaviour
    {
        public List<string> Log { get; } = new();

        public int Steps { get; set; }
    }

    /// <summary>Counts its frames on its host, and with a label logs them, then ends.</summary>
    private sealed class Counter : ReusableRoutine<Host>
    {
        /// <summary>
        /// Number of the frame being waited for. It is the only progress a run keeps, so it is what
        /// Restart must clear; Label and Frames survive from run to run until a caller sets them.
        /// </summary>
        private int done;

        public string Label { get; set; } = "";

        public int Frames { get; set; }

        protected override void Restart() => done = 0;

        public override bool MoveNext()
        {
            // Zero means the call made by the start itself, before any frame has passed, so
            // nothing is counted. With Frames = 2 the start sets done to 1, the first Step counts
            // frame 1, and the second counts frame 2 and ends the run. With Frames = 0 the routine
            // ends inside the start call.
            if (done > 0)
            {
                Host.Steps++;
                // The string is built only for a labelled counter, which lets the allocation test
                // run an unlabelled one without the log adding to its measurement.
                if (Label.Length > 0)
                    Host.Log.Add($"{Label}{done}");
            }
            if (done == Frames)
                return false;
            done++;
            Current = null;
            return true;
        }
    }

    private static Host MakeHost(string name = "host") => new GameObject(name).AddComponent<Host>();

    /// <summary>Ends the host's routines as <paramref name="how"/> says: "stop" (the handle), "stop-all", "deactivate" or "destroy".</summary>
    private static void CutShort(Host host, string how, Coroutine? handle)
    {
        // Only "stop" uses the handle, so callers of the other ways may pass null.
        switch (how)
        {
            case "stop":
                host.StopCoroutine(handle);
                break;
            case "stop-all":
                host.StopAllCoroutines();
                break;
            case "deactivate":
                host.gameObject.SetActive(false);
                break;
            case "destroy":
                EngineObject.Destroy(host.gameObject);
                break;
        }
    }

    private static IEnumerator Frames(List<string> log, string label, int frames)
    {
        for (var i = 1; i <= frames; i++)
        {
            yield return null;
            log.Add(label + i);
        }
    }

    private static IEnumerator WaitFor(List<string> log, string label, Coroutine other)
    {
        yield return other;
        log.Add(label + ":resumed@" + Time.frameCount);
    }

    [Fact]
    public void A_routine_without_a_handle_runs_as_a_started_one_and_its_handle_serves_the_next_one()
    {
        var host = MakeHost();
        Assert.True(host.RunCoroutine(Frames(host.Log, "a", 2)));
        Step(2);
        Assert.Equal(new[] { "a1", "a2" }, host.Log);
        // The routine ended on the second Step and nobody outside holds its handle, so the handle
        // is back in the pool. The next start must take that one, which drops the count to 0.
        Assert.Equal(1, Scheduler.SpareHandleCount);

        host.RunCoroutine(Frames(host.Log, "b", 1));
        Assert.Equal(0, Scheduler.SpareHandleCount);
        Step();
        Assert.Equal("b1", host.Log[^1]);
        Assert.Equal(1, Scheduler.SpareHandleCount);
    }

    [Fact]
    public void A_handle_given_to_its_starter_is_never_pooled()
    {
        var host = MakeHost();
        var kept = host.StartCoroutine(Frames(host.Log, "kept", 1));
        Step(2);
        Assert.True(kept!.isDone);
        // The caller may still ask a handle from StartCoroutine for isDone. Were it pooled, the
        // next start would take it over and kept would turn back to running, which the last
        // assertion would catch.
        Assert.Equal(0, Scheduler.SpareHandleCount);
        host.RunCoroutine(Frames(host.Log, "other", 3));
        Step();
        Assert.True(kept.isDone);
    }

    [Theory]
    [InlineData("stop-all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_routine_without_a_handle_ends_with_its_host_and_its_handle_is_pooled(string how)
    {
        var host = MakeHost();
        host.RunCoroutine(Frames(host.Log, "r", 100));
        Step();
        CutShort(host, how, handle: null);
        Step(3);
        // A destroyed object works on to the end of the frame it was destroyed in.
        Assert.Equal(how == "destroy" ? new[] { "r1", "r2" } : new[] { "r1" }, host.Log);
        Assert.Equal(1, Scheduler.SpareHandleCount);
    }

    [Fact]
    public void A_reused_handle_is_not_resumed_by_the_end_of_a_routine_its_earlier_routine_waited_for()
    {
        var host = MakeHost();
        var slow = host.StartCoroutine(Frames(host.Log, "slow", 3))!;
        var other = host.StartCoroutine(Frames(host.Log, "other", 10))!;
        var waiterHost = MakeHost("waiter");
        // The first waiter is registered on slow and then stopped while slow still runs, so its
        // handle goes back to the pool before the routine it waited for has ended.
        waiterHost.RunCoroutine(WaitFor(waiterHost.Log, "first", slow));
        Step();
        waiterHost.StopAllCoroutines();
        Step();
        Assert.Equal(1, Scheduler.SpareHandleCount);

        // Takes the spare handle at frame 2. Slow ends at frame 3, and a leftover registration
        // there would resume this new routine early; the log must stay empty until other ends at
        // frame 10.
        waiterHost.RunCoroutine(WaitFor(waiterHost.Log, "second", other));
        Assert.Equal(0, Scheduler.SpareHandleCount);
        Step(2);
        Assert.True(slow.isDone);
        Assert.Empty(waiterHost.Log);
        Step(6);
        Assert.True(other.isDone);
        Assert.Equal(new[] { "second:resumed@10" }, waiterHost.Log);
    }

    [Fact]
    public void Overlapping_runs_of_a_reusable_routine_keep_their_own_progress_and_reuse_ended_instances()
    {
        var host = MakeHost();
        var first = host.TakeRoutine<Counter>();
        first.Label = "a";
        first.Frames = 3;
        host.RunCoroutine(first);
        Step();
        // The first run is still going, so a second instance is needed: one shared progress field
        // could not serve both.
        var second = host.TakeRoutine<Counter>();
        Assert.NotSame(first, second);
        second.Label = "b";
        second.Frames = 3;
        host.RunCoroutine(second);
        Step(4);
        // The first run started at frame 0 and the second at frame 1, so frame 2 gives a2 and b1,
        // frame 3 gives a3 and b2, and frame 4 gives b3 alone. Within a frame the earlier start
        // goes first.
        Assert.Equal(new[] { "a1", "a2", "b1", "a3", "b2", "b3" }, host.Log);
        Assert.False(first.IsRunning);

        var again = host.TakeRoutine<Counter>();
        Assert.Same(first, again);
        // The instance taken just above has not been started yet, but it is already reserved, so
        // this call gets the other ended one.
        Assert.Same(second, host.TakeRoutine<Counter>());
        again.Label = "c";
        again.Frames = 1;
        host.StartCoroutine(again);
        Step();
        Assert.Equal("c1", host.Log[^1]);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_reusable_routine_cut_short_starts_from_the_beginning_on_its_next_run(string how)
    {
        var host = MakeHost();
        var counter = host.TakeRoutine<Counter>();
        counter.Label = "r";
        counter.Frames = 5;
        var handle = host.StartCoroutine(counter);
        Step(2);
        CutShort(host, how, handle);
        Step();
        Assert.False(counter.IsRunning);
        // A destroyed host cannot start anything again, so for this case only the end of the run
        // is checked.
        if (how == "destroy")
            return;
        host.gameObject.SetActive(true);
        Assert.Same(counter, host.TakeRoutine<Counter>());
        // After two Steps the cut-short run left its progress at 3. Without a restart the new run
        // would log r3 instead of r1 and would already be past its single frame, so it would not
        // end there.
        counter.Frames = 1;
        host.RunCoroutine(counter);
        Step();
        Assert.Equal(new[] { "r1", "r2", "r1" }, host.Log);
    }

    [Fact]
    public void A_reusable_routine_still_running_or_refused_by_an_inactive_host_is_not_started_twice()
    {
        var host = MakeHost();
        var counter = host.TakeRoutine<Counter>();
        counter.Frames = 3;
        host.RunCoroutine(counter);
        using (var capture = Log.Capture())
        {
            // A second start of a running instance returns null and logs one error. The first run
            // goes on undisturbed, as the exact count of three steps shows afterwards.
            Assert.Null(host.StartCoroutine(counter));
            Assert.Single(capture.Entries, e => e.Level == LogLevel.Error);
        }
        Step(3);
        Assert.Equal(3, host.Steps);

        var idle = MakeHost("idle");
        idle.gameObject.SetActive(false);
        var refused = idle.TakeRoutine<Counter>();
        using (Log.Capture())
            Assert.False(idle.RunCoroutine(refused));
        Assert.False(refused.IsRunning);
        // A refused start gives the instance back, so the next take returns it rather than a new
        // one.
        Assert.Same(refused, idle.TakeRoutine<Counter>());
    }

    [Fact]
    public void A_copied_behaviour_takes_reusable_routines_of_its_own()
    {
        var host = MakeHost();
        var original = host.TakeRoutine<Counter>();
        // With Frames left at 0 this run ends at once, so the original is free for reuse when the
        // host is copied. A pool shared by the copy would hand out this very instance, still bound
        // to the first host.
        host.RunCoroutine(original);
        var copy = EngineObject.Instantiate(host.gameObject).GetComponent<Host>()!;
        var copied = copy.TakeRoutine<Counter>();
        Assert.NotSame(original, copied);
        copied.Label = "copy";
        copied.Frames = 1;
        copy.RunCoroutine(copied);
        Step();
        Assert.Equal(new[] { "copy1" }, copy.Log);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void Running_a_reusable_routine_again_without_a_handle_allocates_nothing()
    {
        var host = MakeHost();
        void RunOnce()
        {
            var counter = host.TakeRoutine<Counter>();
            counter.Frames = 2;
            host.RunCoroutine(counter);
            Step(3);
        }
        // The first run creates the routine instance and its handle, so it stays outside the
        // measurement.
        RunOnce();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
            RunOnce();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Six runs, the warm-up included, of two counted frames each. The third Step of each run
        // is idle.
        Assert.Equal(12, host.Steps);
    }

    /// <summary>Acts, waits a tenth of a second, acts again; logs both acts with the frame.</summary>
    private sealed class Flash : WaitThenRoutine<Host>
    {
        /// <summary>
        /// One wait object serves both runs, so its length has to be counted from each yield and
        /// not from its creation.
        /// </summary>
        private static readonly WaitForSeconds Tenth = new(0.1f);

        protected override object? Begin()
        {
            Host.Log.Add("on@" + Time.frameCount);
            return Tenth;
        }

        protected override void End() => Host.Log.Add("off@" + Time.frameCount);
    }

    [Fact]
    public void A_wait_then_routine_acts_at_once_and_once_more_after_its_wait_on_every_run()
    {
        var host = MakeHost();
        var start = Time.frameCount;
        host.RunCoroutine(host.TakeRoutine<Flash>());
        Step(12);
        host.RunCoroutine(host.TakeRoutine<Flash>());
        Step(12);

        // 0.1 s at 60 frames a second is six frames; each run ends once and does not run again.
        Assert.Equal([$"on@{start}", $"off@{start + 6}", $"on@{start + 12}", $"off@{start + 18}"], host.Log);
    }
}
