/*
 * Checks when coroutines start, resume and stop, by stepping the engine a known number of frames
 * and comparing log lines that carry the frame number. Most routines come from Record, which logs
 * a start line at once and one line after each wait. Waiter and PhaseRecorder log names without
 * numbers instead, to show the order of phases inside a single frame. Frame counts start at 0, so
 * "r:1" means resumed by the first Step.
 */
using System.Collections;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Runtime;

[Collection("Engine static state")]
public sealed class RoutineTests : EngineFixture
{
    private sealed class Host : MonoBehaviour
    {
    }

    private static Host MakeHost(string name = "host") => new GameObject(name).AddComponent<Host>();

    /// <summary>
    /// Yields the same wait object on every repeat, so a repeat count above 1 also tests whether
    /// that object can be reused. The frame is read after the yield, which makes it the frame of
    /// resumption.
    /// </summary>
    private static IEnumerator Record(List<string> log, string label, object? wait, int repeats = 1)
    {
        log.Add(label + ":start");
        for (var i = 0; i < repeats; i++)
        {
            yield return wait;
            log.Add($"{label}:{Time.frameCount}");
        }
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_yield()
    {
        var log = new List<string>();
        var handle = MakeHost().StartCoroutine(Record(log, "r", null));
        Assert.Equal(new[] { "r:start" }, log);
        Assert.NotNull(handle);
        Assert.False(handle!.isDone);
        Step();
        Assert.Equal(new[] { "r:start", "r:1" }, log);
        Assert.True(handle.isDone);
    }

    /// <summary>
    /// At 60 frames a second a scale of 2.25 adds 0.0375 s a frame: 26 frames give 0.975 s, too
    /// little for one second, and 27 give 1.0125 s. A scale of 0.5 needs 30 frames to cover 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(2.25f, 1f, 27)]
    [InlineData(0.5f, 0.25f, 30)]
    public void Scaled_waits_resume_on_the_first_frame_whose_scaled_time_covers_them(float scale, float seconds, int expectedFrame)
    {
        Time.timeScale = scale;
        var log = new List<string>();
        MakeHost().StartCoroutine(Record(log, "r", new WaitForSeconds(seconds)));
        Step(expectedFrame - 1);
        // One frame early, only the start line may be there.
        Assert.Single(log);
        Step();
        Assert.Equal($"r:{expectedFrame}", log[^1]);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_hold_and_real_time_waits_go_on()
    {
        Time.timeScale = 0f;
        var log = new List<string>();
        var host = MakeHost();
        host.StartCoroutine(Record(log, "scaled", new WaitForSeconds(0.1f)));
        host.StartCoroutine(Record(log, "real", new WaitForSecondsRealtime(0.1f)));
        Step(120);
        // The start line shares the prefix, so it is left out of the search.
        Assert.DoesNotContain(log, e => e.StartsWith("scaled:", StringComparison.Ordinal) && e != "scaled:start");
        Assert.Contains("real:6", log);

        Time.timeScale = 1f;
        Step(6);
        // The 120 frames at scale zero added nothing to the scaled wait, so it still needs its
        // full six frames: 120 + 6 = 126.
        Assert.Contains("scaled:126", log);
    }

    [Fact]
    public void A_cached_wait_can_be_yielded_again_and_each_wait_starts_from_its_own_yield()
    {
        // Binary-exact steps (1/64 s) so the expected frames do not depend on float rounding.
        var wait = new WaitForSeconds(0.125f);
        var log = new List<string>();
        MakeHost().StartCoroutine(Record(log, "r", wait, repeats: 3));
        // 0.125 s is eight steps of 1/64 s, so the waits end at frames 8 and 16, and the third
        // would end at 24, after the last Step. A wait timed from its creation would let the
        // second repeat through too early.
        Step(20, 1f / 64f);
        Assert.Equal(new[] { "r:start", "r:8", "r:16" }, log);
    }

    [Fact]
    public void Fixed_and_end_of_frame_waits_resume_in_their_phases()
    {
        var order = new List<string>();
        var host = new GameObject("h").AddComponent<PhaseRecorder>();
        host.Order = order;
        host.StartCoroutine(Waiter(order, "fixed", new WaitForFixedUpdate()));
        host.StartCoroutine(Waiter(order, "eof", new WaitForEndOfFrame()));
        host.StartCoroutine(Waiter(order, "null", null));
        // One frame with a draw callback: the fixed wait resumes after FixedUpdate, the null wait
        // between Update and LateUpdate, and the end-of-frame wait only after drawing.
        EngineLoop.Frame(0.02f, () => order.Add("draw"));
        Assert.Equal(new[] { "FixedUpdate", "fixed", "Update", "null", "LateUpdate", "draw", "eof" }, order);
    }

    private static IEnumerator Waiter(List<string> order, string label, object? wait)
    {
        yield return wait;
        order.Add(label);
    }

    [Fact]
    public void Wait_until_and_while_check_once_per_frame()
    {
        var flag = false;
        var log = new List<string>();
        var host = MakeHost();
        host.StartCoroutine(Record(log, "until", new WaitUntil(() => flag)));
        host.StartCoroutine(Record(log, "while", new WaitWhile(() => !flag)));
        Step(3);
        // Both conditions still hold their routines back, so the log has just the two start lines.
        Assert.Equal(2, log.Count);
        flag = true;
        Step();
        Assert.Contains("until:4", log);
        Assert.Contains("while:4", log);
    }

    [Fact]
    public void Yielding_a_routine_or_an_enumerator_waits_for_its_end()
    {
        var log = new List<string>();
        var host = MakeHost();
        IEnumerator Outer()
        {
            // The child ends at frame 2 and the outer routine goes on in that same frame, without
            // losing one.
            yield return host.StartCoroutine(Record(log, "child", null, repeats: 2));
            log.Add($"after-handle:{Time.frameCount}");
            // A bare enumerator needs no StartCoroutine. It starts in the frame it is yielded in,
            // so nested:start falls in frame 2 and its one wait ends in frame 3.
            yield return Record(log, "nested", null, repeats: 1);
            log.Add($"after-nested:{Time.frameCount}");
        }
        host.StartCoroutine(Outer());
        Step(4);
        Assert.Equal(new[] { "child:start", "child:1", "child:2", "after-handle:2", "nested:start", "nested:3", "after-nested:3" }, log);
    }

    [Fact]
    public void Routines_stop_by_handle_by_enumerator_and_all_at_once()
    {
        var log = new List<string>();
        var host = MakeHost();
        var a = host.StartCoroutine(Record(log, "a", null, repeats: 10));
        // Kept in a variable because stopping by enumerator needs the very object that was
        // started; a second call to Record would give a different one.
        var enumerator = Record(log, "b", null, repeats: 10);
        host.StartCoroutine(enumerator);
        host.StartCoroutine(Record(log, "c", null, repeats: 10));
        Step();
        host.StopCoroutine(a);
        host.StopCoroutine(enumerator);
        Step();
        Assert.Contains("c:2", log);
        Assert.DoesNotContain("a:2", log);
        Assert.DoesNotContain("b:2", log);
        host.StopAllCoroutines();
        Step();
        Assert.DoesNotContain("c:3", log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("destroy-parent")]
    public void Routines_stop_with_their_host_object(string how)
    {
        var log = new List<string>();
        var parent = new GameObject("parent");
        var host = MakeHost();
        host.transform.SetParent(parent.transform);
        host.StartCoroutine(Record(log, "r", null, repeats: 100));
        Step();
        switch (how)
        {
            case "deactivate":
                host.gameObject.SetActive(false);
                break;
            case "destroy":
                EngineObject.Destroy(host.gameObject);
                break;
            case "destroy-parent":
                EngineObject.Destroy(parent);
                break;
        }
        Step(3);
        // An object destroyed between frames still runs its next frame, so r:2 may follow in the
        // destroy cases. These compare only the first two lines and cap the log at three, while
        // deactivation must stop the routine before any further line.
        Assert.Equal(new[] { "r:start", "r:1" }, how == "deactivate" ? log : log.Take(2));
        Assert.True(log.Count <= 3);
        if (how == "deactivate")
        {
            // Activating the object again does not bring its stopped routines back.
            host.gameObject.SetActive(true);
            Step();
            Assert.Equal(2, log.Count);
        }
    }

    [Fact]
    public void Disabling_the_behaviour_alone_keeps_its_routines_running()
    {
        var log = new List<string>();
        var host = MakeHost();
        host.StartCoroutine(Record(log, "r", null, repeats: 3));
        // Routines depend on the object being active, not on the behaviour being enabled.
        host.enabled = false;
        Step(2);
        Assert.Contains("r:2", log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_an_error()
    {
        var host = MakeHost();
        host.gameObject.SetActive(false);
        using var capture = Log.Capture();
        Assert.Null(host.StartCoroutine(Record(new List<string>(), "r", null)));
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends()
    {
        var host = MakeHost();
        static IEnumerator Throws()
        {
            // Puts the exception into a later frame, so the stepping engine has to catch it and
            // not the start call.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
        using var capture = Log.Capture();
        var handle = host.StartCoroutine(Throws());
        Step(2);
        Assert.True(handle!.isDone);
        // A single entry after two Steps shows that the failed routine was not resumed again.
        Assert.Single(capture.Entries, e => e.Message.Contains("broken routine", StringComparison.Ordinal));
    }

    private sealed class PhaseRecorder : MonoBehaviour
    {
        public List<string> Order { get; set; } = new();

        protected override void FixedUpdate() => Order.Add("FixedUpdate");

        protected override void Update() => Order.Add("Update");

        protected override void LateUpdate() => Order.Add("LateUpdate");
    }
}
