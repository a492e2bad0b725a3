/*
 * Verifies when and in what order behaviours receive their callbacks. Tests create Probe
 * components, change state or step frames, and compare the shared static Probe.Journal with the
 * expected sequence. Because that list outlives a test, the constructor empties it, and tests
 * clear it again to isolate one phase. Awake and OnEnable arrive immediately on creation or
 * activation, whereas Start and the update calls need a frame to run.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Objects;

[Collection("Engine static state")]
public sealed class LifecycleTests : EngineFixture
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this runs before every one
    /// of them.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    private static Probe MakeProbe(string name, bool active = true)
    {
        var go = new GameObject(name);
        // Deactivation has to come before AddComponent; otherwise the probe would wake at once and
        // write to the journal.
        if (!active)
            go.SetActive(false);
        return go.AddComponent<Probe>();
    }

    [Fact]
    public void First_frames_follow_the_documented_order()
    {
        MakeProbe("a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Probe.Journal);

        // 0.02 s frame: Start, one fixed step, Update, LateUpdate.
        Probe.Journal.Clear();
        Step(1, 0.02f);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Probe.Journal);

        Probe.Journal.Clear();
        // 0.01 s is less than the 0.02 s that triggered a fixed step above, so no FixedUpdate is
        // due. Start does not repeat either.
        Step(1, 0.01f);
        Assert.Equal(new[] { "a.Update", "a.LateUpdate" }, Probe.Journal);
    }

    /// <summary>
    /// Pairs a change with the hooks it must cause. Destroying an inactive object gives the same
    /// list as destroying an active one, because OnDisable already came from the deactivation and
    /// must not come a second time.
    /// </summary>
    public static TheoryData<string, string[]> Transitions => new()
    {
        { "disable", new[] { "a.OnDisable" } },
        { "deactivate", new[] { "a.OnDisable" } },
        { "destroy", new[] { "a.OnDisable", "a.OnDestroy" } },
        { "destroy-inactive", new[] { "a.OnDisable", "a.OnDestroy" } },
        { "reenable", new[] { "a.OnDisable", "a.OnEnable" } },
        { "reactivate", new[] { "a.OnDisable", "a.OnEnable" } },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void State_changes_call_the_matching_hooks_once(string change, string[] expected)
    {
        var probe = MakeProbe("a");
        // Lets Start happen before the journal is cleared, so only the effects of the change are
        // compared.
        Step();
        Probe.Journal.Clear();
        switch (change)
        {
            case "disable":
                probe.enabled = false;
                // The repeated assignment changes nothing and must not produce a second OnDisable.
                probe.enabled = false;
                break;
            case "deactivate":
                probe.gameObject.SetActive(false);
                probe.gameObject.SetActive(false);
                break;
            case "destroy":
                EngineObject.Destroy(probe.gameObject);
                Step();
                break;
            case "destroy-inactive":
                probe.gameObject.SetActive(false);
                EngineObject.Destroy(probe.gameObject);
                Step();
                break;
            case "reenable":
                probe.enabled = false;
                probe.enabled = true;
                break;
            case "reactivate":
                probe.gameObject.SetActive(false);
                probe.gameObject.SetActive(true);
                break;
        }
        // The destroy cases run a frame, so entries ending in "Update" are dropped; this also
        // covers FixedUpdate and LateUpdate.
        Assert.Equal(expected, Probe.Journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal)).ToArray());
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_activates()
    {
        var probe = MakeProbe("a", active: false);
        Step();
        // Frames pass without even an Awake, as the object has been inactive since before the
        // probe was added.
        Assert.Empty(Probe.Journal);

        probe.gameObject.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Probe.Journal);
        Step();
        Assert.Contains("a.Start", Probe.Journal);
    }

    [Fact]
    public void A_disabled_behaviour_starts_only_once_enabled_and_never_updates_before()
    {
        var probe = MakeProbe("a");
        // Awake and OnEnable have already run by now; only Start and the updates are held back.
        probe.enabled = false;
        Step(3);
        Assert.Equal(0, probe.Updates);
        Assert.DoesNotContain("a.Start", Probe.Journal);

        probe.enabled = true;
        Step();
        Assert.Equal(1, probe.Updates);
        Assert.Single(Probe.Journal, "a.Start");
    }

    [Fact]
    public void A_behaviour_created_during_update_starts_next_frame()
    {
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        // The child is created in the middle of this frame's Update. It gets Awake at once but
        // neither Start nor Update until the next step, hence exactly one update after two frames.
        Step();
        Assert.NotNull(spawner.Spawned);
        Assert.DoesNotContain("child.Start", Probe.Journal);
        Assert.Contains("child.Awake", Probe.Journal);
        Step();
        Assert.Contains("child.Start", Probe.Journal);
        Assert.Equal(1, spawner.Spawned!.Updates);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_activation_wakes_them_parent_first()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        // The child's probe is added before the parent's, so the expected parent-first order can
        // only come from the hierarchy, not from the order of creation.
        child.AddComponent<Probe>();
        parent.AddComponent<Probe>();
        // The child's own flag stays true; it is the inactive parent that makes it inactive in the
        // hierarchy.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);

        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable" }, Probe.Journal);

        Probe.Journal.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, Probe.Journal);
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_others_still_run()
    {
        new GameObject("bad").AddComponent<Thrower>();
        var good = MakeProbe("good");
        using var capture = Log.Capture();
        Step(2);
        Assert.Equal(2, good.Updates);
        // Two frames must give two errors: the throwing behaviour is not switched off after its
        // first failure, and each failure is logged with its type name.
        Assert.Equal(2, capture.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("Thrower", StringComparison.Ordinal)));
    }

    [Fact]
    public void Pause_focus_and_quit_reach_active_behaviours_once_per_change()
    {
        MakeProbe("a");
        // This probe never wakes, so it must not hear of pause, focus or quit; an "off." entry
        // would break the comparison below.
        MakeProbe("off", active: false);
        EngineLoop.SetPaused(true);
        // Repeating the current state sends nothing, and neither does the second Shutdown. The
        // calls therefore reduce to Pause, Blur, Resume and Quit.
        EngineLoop.SetPaused(true);
        EngineLoop.SetFocused(false);
        EngineLoop.SetPaused(false);
        EngineLoop.Shutdown();
        EngineLoop.Shutdown();
        Assert.Equal(new[] { "a.Pause", "a.Blur", "a.Resume", "a.Quit" }, Probe.Journal.Where(e => !e.Contains("Awake") && !e.Contains("OnEnable")));
    }

    private sealed class Spawner : MonoBehaviour
    {
        public Probe? Spawned { get; private set; }

        protected override void Update()
        {
            // Spawns a single child on the first update; without the guard, each frame would add
            // another probe.
            if (Spawned is null)
                Spawned = new GameObject("child").AddComponent<Probe>();
        }
    }

    private sealed class Thrower : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
