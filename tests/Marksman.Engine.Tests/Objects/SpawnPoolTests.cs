/*
 * Covers a pool that builds copies of a template ahead of time, parks them unawakened, and hands
 * them out on Spawn. Tests register a template builder, load the template, call Prewarm, and then
 * compare spawned copies with what Instantiate would give. The main requirement is that a parked
 * copy is indistinguishable from a fresh one once spawned, in callbacks, pose and name. Journal
 * entries, counters and allocated bytes serve as the evidence.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;

namespace Marksman.Engine.Tests.Objects;

[Collection("Engine static state")]
public sealed class SpawnPoolTests : EngineFixture
{
    private sealed class PoseAtAwake : MonoBehaviour
    {
        /// <summary>
        /// The value (-1, -1, -1) matches no position used in these tests, so it would reveal an
        /// Awake that never ran.
        /// </summary>
        public Vector3 Seen = new(-1, -1, -1);

        /// <summary>
        /// Captures the position during Awake, which shows whether the pose was set before the copy
        /// woke.
        /// </summary>
        protected override void Awake() => Seen = transform.position;
    }

    /// <summary>Counts its calls without allocating, and what it prepared while parked.</summary>
    private sealed class Quiet : MonoBehaviour, IParkedCopyPreparation
    {
        public int Prepared;
        public bool AwakeWhenPrepared;
        public int Enables;

        public void PrepareParked()
        {
            Prepared++;
            // Accumulates with |=, so one preparation after waking is enough to leave the flag
            // set, even if a later one is fine.
            AwakeWhenPrepared |= IsAwake;
        }

        protected override void OnEnable() => Enables++;
    }

    public SpawnPoolTests() => Probe.Journal.Clear();

    /// <summary>
    /// Puts a Quiet on the root and another on a child, so the tests see whether preparation and
    /// enabling reach the whole tree.
    /// </summary>
    private static GameObject QuietTemplate()
    {
        Prefabs.Register("Prefabs/Quiet", () =>
        {
            var template = new GameObject("Quiet");
            template.AddComponent<Quiet>();
            var child = new GameObject("Part");
            child.transform.SetParent(template.transform, false);
            child.AddComponent<Quiet>();
            return template;
        });
        return Resources.Load<GameObject>("Prefabs/Quiet")!;
    }

    [Fact]
    public void Each_parked_copy_is_prepared_once_before_it_wakes_and_a_copy_made_past_them_is_not()
    {
        var template = QuietTemplate();
        SpawnPool.Prewarm(template, 2);
        // The count is a target, not an increment: two copies are already parked, so this adds
        // none and must not prepare them again.
        SpawnPool.Prewarm(template, 2);

        var parked = SpawnPool.Spawn(template, null);
        SpawnPool.Spawn(template, null);
        // Both parked copies are gone by now, so this one is instantiated on the spot.
        var past = SpawnPool.Spawn(template, null);

        // Expects one preparation, made while not yet awake, and a single OnEnable from the spawn.
        Assert.All(parked.GetComponentsInChildren<Quiet>(), q => Assert.Equal((1, false, 1), (q.Prepared, q.AwakeWhenPrepared, q.Enables)));
        // A copy made on demand was not parked, so it skips the preparation but is still enabled
        // once.
        Assert.All(past.GetComponentsInChildren<Quiet>(), q => Assert.Equal((0, 1), (q.Prepared, q.Enables)));
        Assert.Equal(0, template.GetComponent<Quiet>()!.Prepared);
    }

    [Fact]
    public void Placing_a_parked_copy_allocates_nothing_once_a_copy_of_the_template_was_placed()
    {
        var template = QuietTemplate();
        SpawnPool.Prewarm(template, 3);
        // The first placement may allocate, for instance while code runs for the first time, so it
        // stays outside the measurement.
        SpawnPool.Spawn(template, new Vector3(1, 0, 0), Quaternion.identity);

        // The counter covers this thread only, so work on other threads does not disturb the
        // figure. Nothing that allocates may be put between the two readings.
        var start = GC.GetAllocatedBytesForCurrentThread();
        var second = SpawnPool.Spawn(template, new Vector3(2, 0, 0), Quaternion.identity);
        second.SetActive(false);
        second.SetActive(true);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(0, bytes);
        Assert.Equal("Quiet(Clone)", second.name);
        // One OnEnable comes from the spawn and one from switching off and on again, which makes 2
        // on root and child alike.
        Assert.All(second.GetComponentsInChildren<Quiet>(), q => Assert.Equal(2, q.Enables));
    }

    /// <summary>A registered template, kept inactive under the templates' root as the game's are.</summary>
    private static GameObject Template()
    {
        Prefabs.Register("Prefabs/Shot", Build);
        return Resources.Load<GameObject>("Prefabs/Shot")!;
    }

    /// <summary>
    /// Gives the root a position and scale other than the defaults, and the tip a local offset, so
    /// a placement that ignores the template's own transform would show up. The root's PoseAtAwake
    /// and the probes on both objects record the waking.
    /// </summary>
    private static GameObject Build()
    {
        var template = new GameObject("Shot");
        template.transform.position = new Vector3(1, 2, 3);
        template.transform.localScale = new Vector3(2, 2, 2);
        template.AddComponent<Probe>();
        template.AddComponent<PoseAtAwake>();
        var child = new GameObject("Tip");
        child.transform.SetParent(template.transform, false);
        child.transform.localPosition = new Vector3(0, 0, 1);
        child.AddComponent<Probe>();
        return template;
    }

    [Fact]
    public void A_parked_copy_wakes_only_when_spawned_and_then_runs_the_calls_of_a_fresh_copy_in_their_order()
    {
        var template = Template();
        SpawnPool.Prewarm(template, 1);
        // Frames run while the copy is parked, yet no callback may reach it.
        Step(2);
        Assert.Empty(Probe.Journal);
        // Even a search that includes inactive objects must not report the parked copy or the
        // template.
        Assert.Empty(EngineObject.FindObjectsOfType<PoseAtAwake>(includeInactive: true));
        var madeBefore = EngineObject.MadeCount;

        var spawned = SpawnPool.Spawn(template, new Vector3(5, 0, 0), Quaternion.identity);
        // ToList takes a snapshot, as the journal is a live list that grows with the next step and
        // is cleared afterwards.
        var spawnedCalls = Probe.Journal.ToList();
        Step();
        var spawnedAfterFrame = Probe.Journal.ToList();
        Probe.Journal.Clear();
        // Uses the same template and pose as the spawn, so its calls are the reference for both
        // content and order.
        var fresh = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.identity);
        var freshCalls = Probe.Journal.ToList();
        Probe.Journal.Clear();
        Step();

        Assert.Equal(0, SpawnPool.ParkedCount(template));
        Assert.Equal(freshCalls, spawnedCalls);
        Assert.Equal(["Shot(Clone).Awake", "Shot(Clone).OnEnable", "Tip.Awake", "Tip.OnEnable"], spawnedCalls);
        // Except removes the calls made at spawn time, leaving what the frame added; Start must be
        // among them.
        Assert.Contains("Shot(Clone).Start", spawnedAfterFrame.Except(spawnedCalls));
        // Seeing (5, 0, 0) and not the template's (1, 2, 3) means the pose was applied before
        // Awake.
        Assert.Equal(new Vector3(5, 0, 0), spawned.GetComponent<PoseAtAwake>()!.Seen);
        Assert.Equal(fresh.GetComponent<PoseAtAwake>()!.Seen, spawned.GetComponent<PoseAtAwake>()!.Seen);
        Assert.True(EngineObject.MadeCount > madeBefore, "the fresh copy is made; the spawned one was made ahead");
        Assert.Equal(2, EngineObject.FindObjectsOfType<PoseAtAwake>().Length);
    }

    /// <summary>
    /// Crosses the two choices of Spawn, with or without a parent and with or without an explicit
    /// pose, so all four combinations run.
    /// </summary>
    public static TheoryData<bool, bool> Placements => new()
    {
        { false, false },
        { false, true },
        { true, false },
        { true, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_spawned_copy_stands_where_instantiate_would_put_it(bool underParent, bool atPose)
    {
        var template = Template();
        var parent = new GameObject("Parent");
        // The parent's offset and scale make local and world values differ, so confusing the two
        // changes the result.
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(3, 3, 3);
        var pose = new Vector3(0, 4, 0);
        var turn = Quaternion.Euler(0, 90, 0);
        SpawnPool.Prewarm(template, 1);

        var parentTransform = underParent ? parent.transform : null;
        var spawned = atPose
            ? SpawnPool.Spawn(template, pose, turn, parentTransform)
            : SpawnPool.Spawn(template, parentTransform);
        // Instantiate is called with the same arguments and supplies the expected values, so
        // nothing about placement is hard-coded here.
        var fresh = atPose
            ? EngineObject.Instantiate(template, pose, turn, parentTransform)
            : EngineObject.Instantiate(template, parentTransform);

        Assert.Same(fresh.transform.parent, spawned.transform.parent);
        Assert.Equal(fresh.transform.position, spawned.transform.position);
        Assert.Equal(fresh.transform.rotation, spawned.transform.rotation);
        Assert.Equal(fresh.transform.lossyScale, spawned.transform.lossyScale);
        // Compares the child's world position as well, which depends on the root's position,
        // rotation and scale together.
        Assert.Equal(fresh.transform.Find("Tip")!.position, spawned.transform.Find("Tip")!.position);
        Assert.Equal(fresh.name, spawned.name);
        Assert.True(spawned.activeInHierarchy);
    }

    [Fact]
    public void Spawning_past_the_parked_copies_instantiates_and_a_spawned_copy_is_destroyed_like_any_other()
    {
        var template = Template();
        SpawnPool.Prewarm(template, 1);
        // Asking again for one copy leaves the count at 1.
        SpawnPool.Prewarm(template, 1);
        Assert.Equal(1, SpawnPool.ParkedCount(template));

        // Takes the only parked copy; the next call finds none left and falls back to
        // instantiating.
        var first = SpawnPool.Spawn(template, Vector3.zero, Quaternion.identity);
        var second = SpawnPool.Spawn(template, Vector3.zero, Quaternion.identity);
        EngineObject.Destroy(first);
        Step();

        Assert.True(first == null);
        Assert.True(second != null && second.activeInHierarchy);
        Assert.Equal(0, SpawnPool.ParkedCount(template));
        // A pooled copy really is destroyed, with its OnDestroy, rather than going back to the
        // pool; the parked count stays at 0.
        Assert.Contains("Shot(Clone).OnDestroy", Probe.Journal);
    }

    [Fact]
    public void A_scene_change_destroys_the_parked_copies_without_waking_them()
    {
        SceneManager.Register("Next", () => { });
        var template = Template();
        SpawnPool.Prewarm(template, 2);

        SceneManager.LoadScene("Next");
        // The scene change is carried out during this step, and the parked copies go with the old
        // scene.
        Step();

        Assert.Equal(0, SpawnPool.ParkedCount(template));
        Assert.Empty(EngineObject.FindObjectsOfType<PoseAtAwake>(includeInactive: true));
        // Rules out OnDestroy as well as Awake: a copy that was never awake must disappear without
        // any callback.
        Assert.DoesNotContain(Probe.Journal, call => call.StartsWith("Shot(Clone)", StringComparison.Ordinal));
        // The template itself outlives the change, so spawning from it still works with an empty
        // pool.
        var after = SpawnPool.Spawn(template, Vector3.zero, Quaternion.identity);
        Assert.True(after.activeInHierarchy);
    }
}
