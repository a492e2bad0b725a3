/*
 * Covers calling component methods by name: SendMessage to one object, BroadcastMessage down the
 * hierarchy, SendMessageUpwards to ancestors, and Invoke and InvokeRepeating after a delay. Small
 * components below record what reached them, as text or as counters, and the tests compare those
 * records. Delayed calls and deferred destruction happen while Step advances frames. Log capture
 * shows how failures are reported, and two tests measure allocated bytes to keep repeated messages
 * free of garbage.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Runtime;

[Collection("Engine static state")]
public sealed class MessagingTests : EngineFixture
{
    /// <summary>
    /// Writes each call down with its argument, so a test sees which overload ran and how often.
    /// Ping is private to show that delivery does not depend on visibility.
    /// </summary>
    private sealed class Receiver : MonoBehaviour
    {
        public List<string> Calls { get; } = new();

        private void Ping() => Calls.Add("Ping()");

        public void Score(int points) => Calls.Add($"Score({points})");

        public void Named(string? text) => Calls.Add($"Named({text ?? "null"})");

        public void Overloaded() => Calls.Add("Overloaded()");

        /// <summary>
        /// The invariant culture keeps 1.5 from being written as "1,5" on some machines.
        /// </summary>
        public void Overloaded(float value) => Calls.Add($"Overloaded({value.ToString(System.Globalization.CultureInfo.InvariantCulture)})");

        public void Fails() => throw new InvalidOperationException("handler failed");

        /// <summary>
        /// Records the frame number, which lets the timing tests state exactly when a call arrived.
        /// </summary>
        public void Tick() => Calls.Add($"Tick@{Time.frameCount}");
    }

    /// <summary>
    /// A second component type with its own Ping, for delivery to several components of one object.
    /// </summary>
    private sealed class Other : MonoBehaviour
    {
        public int Pings { get; private set; }

        public void Ping() => Pings++;
    }

    private class Base : MonoBehaviour
    {
        public List<string> Calls { get; } = new();

        public virtual void Hit() => Calls.Add("Base.Hit()");

        public void Inherited(int points) => Calls.Add($"Inherited({points})");

        /// <summary>
        /// Returns a value to show that such a method is still a valid target; the sender ignores
        /// the result.
        /// </summary>
        public int Counted()
        {
            Calls.Add("Counted()");
            return Calls.Count;
        }
    }

    private sealed class Derived : Base
    {
        public override void Hit() => Calls.Add("Derived.Hit()");
    }

    /// <summary>Handlers that allocate nothing themselves, so a call's own cost shows.</summary>
    private sealed class Counter : MonoBehaviour
    {
        public int Pings { get; private set; }

        public int Sum { get; private set; }

        public object? Taken { get; private set; }

        private void Ping() => Pings++;

        public void Add(int points) => Sum += points;

        public void Take(object? value) => Taken = value;
    }

    private static Receiver Make(string name = "r") => new GameObject(name).AddComponent<Receiver>();

    /// <summary>
    /// The flag separates sending no argument from sending null: Named receives null as its text.
    /// An argument that no overload accepts is dropped if a parameterless method exists, so "text"
    /// ends at Overloaded() and 5 at Ping().
    /// </summary>
    public static TheoryData<string, object?, bool, string[]> Calls => new()
    {
        { "Ping", null, false, new[] { "Ping()" } },
        { "Ping", 5, true, new[] { "Ping()" } },
        { "Score", 7, true, new[] { "Score(7)" } },
        { "Named", "x", true, new[] { "Named(x)" } },
        { "Named", null, true, new[] { "Named(null)" } },
        { "Overloaded", null, false, new[] { "Overloaded()" } },
        { "Overloaded", 1.5f, true, new[] { "Overloaded(1.5)" } },
        { "Overloaded", "text", true, new[] { "Overloaded()" } },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void SendMessage_picks_the_method_that_takes_the_argument(string method, object? argument, bool withArgument, string[] expected)
    {
        var receiver = Make();
        if (withArgument)
            receiver.gameObject.SendMessage(method, argument);
        else
            receiver.gameObject.SendMessage(method);
        Assert.Equal(expected, receiver.Calls);
    }

    /// <summary>
    /// The 4 is sent in each row, though only Inherited takes it. Each row expects a single entry,
    /// so an override must run once and its base version not at all.
    /// </summary>
    [Theory]
    [InlineData("Hit", "Derived.Hit()")]
    [InlineData("Inherited", "Inherited(4)")]
    [InlineData("Counted", "Counted()")]
    public void SendMessage_calls_inherited_overridden_and_value_returning_methods(string method, string expected)
    {
        var receiver = new GameObject("d").AddComponent<Derived>();
        receiver.gameObject.SendMessage(method, 4);
        Assert.Equal(new[] { expected }, receiver.Calls);
    }

    [Fact]
    public void Messages_sent_again_allocate_nothing()
    {
        var root = new GameObject("root");
        var counter = root.AddComponent<Counter>();
        root.AddComponent<Other>();
        var child = new GameObject("child").AddComponent<Counter>();
        child.transform.SetParent(root.transform, false);
        // Boxed once here; passing an int directly would box it on each send and spoil the
        // measurement.
        object points = 3;
        object token = new();
        void SendAll()
        {
            root.SendMessage("Ping");
            root.SendMessage("Add", points);
            root.BroadcastMessage("Take", token);
            // A zero delay still waits for the frame, so the Step below delivers it.
            counter.Invoke("Ping", 0f);
            Step();
        }
        // An unmeasured first round, so that look-ups and lists that are built once do not count.
        SendAll();

        // The counter belongs to this thread, so allocations made by other threads do not disturb
        // it.
        var start = GC.GetAllocatedBytesForCurrentThread();
        SendAll();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(0, bytes);
        // Each round pings once by message and once by Invoke, and adds 3: two rounds give 4 and
        // 6.
        Assert.Equal((4, 6), (counter.Pings, counter.Sum));
        Assert.Same(token, child.Taken);
    }

    [Fact]
    public void A_name_warmed_on_a_template_is_sent_to_a_copy_the_first_time_without_allocating()
    {
        var template = new GameObject("template");
        // The handler sits on a child, so warming the template has to reach below its root.
        new GameObject("part").AddComponent<Counter>().transform.SetParent(template.transform, false);
        MessageWarmup.Warm(template, "Add");
        // The copy has never received "Add", so a free first send means the warmed look-up serves
        // new instances too.
        var copy = EngineObject.Instantiate(template).transform.GetChild(0).gameObject;
        object points = 5;
        // Another name first, so that the delivery's own lists exist and only the look-up is measured.
        copy.SendMessage("Ping");

        var start = GC.GetAllocatedBytesForCurrentThread();
        copy.SendMessage("Add", points);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(0, bytes);
        Assert.Equal(5, copy.GetComponent<Counter>()!.Sum);
    }

    [Fact]
    public void SendMessage_reaches_every_component_of_the_object_with_the_method()
    {
        var receiver = Make();
        var other = receiver.gameObject.AddComponent<Other>();
        receiver.SendMessage("Ping");
        Assert.Equal(new[] { "Ping()" }, receiver.Calls);
        Assert.Equal(1, other.Pings);
    }

    [Fact]
    public void No_receiver_is_silent_unless_one_is_required()
    {
        var receiver = Make();
        using var capture = Log.Capture();
        // Without options a missing method is ignored; the next call, with RequireReceiver, must
        // log one error naming it.
        receiver.gameObject.SendMessage("Missing");
        Assert.Empty(capture.Entries);
        receiver.gameObject.SendMessage("Missing", 3, SendMessageOptions.RequireReceiver);
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Missing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_call_to_a_destroyed_object_is_a_warning_and_a_failing_handler_is_logged()
    {
        var receiver = Make();
        var target = receiver.gameObject;
        using var capture = Log.Capture();
        // The handler's exception must not escape SendMessage, or the test would end here.
        target.SendMessage("Fails");
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("handler failed", StringComparison.Ordinal));

        EngineObject.Destroy(target);
        // Destroy is deferred, so a frame must pass before the target counts as destroyed.
        Step();
        target.SendMessage("Ping");
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Warning);
        // The receiver's list can still be read after destruction, because the managed object
        // lives on while it is referenced.
        Assert.DoesNotContain("Ping()", receiver.Calls);
    }

    [Fact]
    public void Broadcast_goes_down_to_active_children_and_upwards_goes_to_ancestors()
    {
        var root = Make("root");
        var child = Make("child");
        var hidden = Make("hidden");
        child.transform.SetParent(root.transform);
        hidden.transform.SetParent(root.transform);
        hidden.gameObject.SetActive(false);

        // The sender's own object is included, hence the entry on root; the inactive child is
        // passed over.
        root.BroadcastMessage("Score", 2);
        Assert.Equal(new[] { "Score(2)" }, root.Calls);
        Assert.Equal(new[] { "Score(2)" }, child.Calls);
        Assert.Empty(hidden.Calls);

        child.SendMessageUpwards("Ping");
        Assert.Equal(new[] { "Score(2)", "Ping()" }, root.Calls);
    }

    [Fact]
    public void Invoke_calls_once_after_the_delay_in_scaled_time_and_can_be_cancelled()
    {
        var receiver = Make();
        // 0.125 s is exactly 8 steps of 1/64 s, and both are exact in binary, so no rounding moves
        // the call. It is not due after 7 steps, arrives in frame 8, and the two further steps
        // show that it does not repeat.
        receiver.Invoke("Tick", 0.125f);
        Assert.True(receiver.IsInvoking("Tick"));
        Step(7, 1f / 64f);
        Assert.Empty(receiver.Calls);
        Step(3, 1f / 64f);
        Assert.Equal(new[] { "Tick@8" }, receiver.Calls);
        Assert.False(receiver.IsInvoking());

        receiver.Invoke("Tick", 0.1f);
        receiver.CancelInvoke("Tick");
        // These 20 steps make about 0.31 s, well past the cancelled delay of 0.1 s, so the single
        // entry is the earlier call.
        Step(20, 1f / 64f);
        Assert.Single(receiver.Calls);
    }

    [Fact]
    public void InvokeRepeating_repeats_at_its_rate_holds_at_time_scale_zero_and_stops_on_destroy()
    {
        var receiver = Make();
        // The first number is the initial delay, the second the interval: 0.25 s is 16 steps, so
        // calls fall in frames 16 and 32.
        receiver.InvokeRepeating("Tick", 0.25f, 0.25f);
        Step(32, 1f / 64f);
        Assert.Equal(new[] { "Tick@16", "Tick@32" }, receiver.Calls);

        // Frames go on but scaled time stands still, so the next call never comes due.
        Time.timeScale = 0f;
        Step(64, 1f / 64f);
        Assert.Equal(2, receiver.Calls.Count);

        Time.timeScale = 1f;
        // Destroys the component, not its object. The 64 steps that follow span a full second,
        // room for four more calls had the repetition survived.
        EngineObject.Destroy(receiver);
        Step(64, 1f / 64f);
        Assert.Equal(2, receiver.Calls.Count);
    }
}
