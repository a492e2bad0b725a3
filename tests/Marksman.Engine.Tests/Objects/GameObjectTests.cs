/*
 * Exercises the life of engine objects: deferred and immediate destruction, lookup, survival
 * across scene loads, and cloning. Tests build small hierarchies, run frames through Step or
 * EngineLoop.Frame, and then inspect what is left. Destruction and scene changes take effect only
 * as frames run, so assertions before and after a step check different things. Destroyed objects
 * are still reachable through C# variables, and the engine's own equality is what reports them as
 * null.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;

namespace Marksman.Engine.Tests.Objects;

[Collection("Engine static state")]
public sealed class GameObjectTests : EngineFixture
{
    /// <summary>
    /// Carries one member for each case cloning must handle: a single reference, an array, lists of
    /// references and of plain values, a number and an event.
    /// </summary>
    private sealed class Marker : MonoBehaviour
    {
        public GameObject? Partner;
        public Transform[] Points = [];
        public List<Marker> Friends = new();
        public List<int> Numbers = new();
        public int Value;
        public event Action? Fired;

        public bool HasHandlers => Fired is not null;

        /// <summary>
        /// Starts at -1 so a test can tell "Awake has not run" from "Awake ran and saw the default
        /// 0".
        /// </summary>
        public int AwakeValueSeen { get; private set; } = -1;

        protected override void Awake() => AwakeValueSeen = Value;
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_then_compares_equal_to_null()
    {
        var go = new GameObject("doomed");
        var marker = go.AddComponent<Marker>();
        // The destroy request is made from inside Update, so the callback passed to Frame runs
        // after the request but before the object goes away.
        new GameObject("driver").AddComponent<DestroyInUpdate>().Target = go;

        EngineLoop.Frame(Frame60, () =>
        {
            // Still usable while the frame is drawn.
            Assert.True(go != null);
            Assert.NotNull(go.GetComponent<Marker>());
        });

        // The variable still holds a C# reference; the overloaded == reports the dead object as
        // null. That is why IsAlive and Equals can still be called on it below. The component died
        // along with its object.
        Assert.True(go == null);
        Assert.True(marker == null);
        Assert.False(go);
        Assert.False(go!.IsAlive);
        Assert.True(go!.Equals(null));
        Assert.Null(GameObject.Find("doomed"));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_in_scaled_time()
    {
        var go = new GameObject("later");
        EngineObject.Destroy(go, 0.25f);
        // 1/64 is exact in binary, so the sums carry no rounding: 15 frames give 0.234375 s, still
        // under 0.25, and the sixteenth reaches exactly 0.25.
        Step(15, 1f / 64f);
        Assert.True(go != null);
        Step(1, 1f / 64f);
        Assert.True(go == null);
    }

    [Fact]
    public void DestroyImmediate_and_destroying_a_component_leave_the_rest()
    {
        var go = new GameObject("host");
        var marker = go.AddComponent<Marker>();
        EngineObject.Destroy(marker);
        Step();
        Assert.True(marker == null);
        Assert.True(go != null);
        Assert.Null(go.GetComponent<Marker>());

        var child = new GameObject("child");
        child.transform.SetParent(go.transform);
        // Takes effect without a step, and reaches the child through the transform hierarchy.
        EngineObject.DestroyImmediate(go);
        Assert.True(go == null);
        Assert.True(child == null);
    }

    [Fact]
    public void Finds_see_active_objects_by_name_path_tag_and_type()
    {
        var root = new GameObject("Root");
        var arm = new GameObject("Arm");
        arm.transform.SetParent(root.transform);
        var hand = new GameObject("Hand") { tag = "Player" };
        hand.transform.SetParent(arm.transform);
        hand.AddComponent<Marker>();
        var asleep = new GameObject("Asleep") { tag = "Player" };
        asleep.AddComponent<Marker>();
        // Deactivated last, this object shares the tag and component type of Hand, so the single
        // results below show that searches skip inactive objects unless asked to include them.
        asleep.SetActive(false);

        Assert.Same(hand, GameObject.Find("Hand"));
        // A path with or without a leading slash resolves from the root.
        Assert.Same(hand, GameObject.Find("Root/Arm/Hand"));
        Assert.Same(hand, GameObject.Find("/Root/Arm/Hand"));
        Assert.Null(GameObject.Find("Arm/Hand/Nope"));
        Assert.Null(GameObject.Find("Asleep"));
        Assert.Same(hand, GameObject.FindWithTag("Player"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Single(EngineObject.FindObjectsOfType<Marker>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<Marker>(includeInactive: true).Length);
        Assert.Same(hand.transform, root.transform.Find("Arm/Hand"));
        Assert.Same(hand.GetComponent<Marker>(), root.GetComponentInChildren<Marker>());
        // The search upwards begins at the object itself, so Hand's own transform is found first;
        // any other answer turns the actual value into null and fails the assertion.
        Assert.Same(root.transform, hand.GetComponentInParent<Transform>() is { } t && t == hand.transform ? root.transform : null);
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_load_and_the_rest_is_destroyed()
    {
        SceneManager.Register("Next", () => _ = new GameObject("built"));
        var keeper = new GameObject("keeper");
        var keeperChild = new GameObject("keeper-child");
        keeperChild.transform.SetParent(keeper.transform);
        // Only the child is marked, yet its parent must survive as well: persistence applies to
        // the whole tree the object belongs to.
        EngineObject.DontDestroyOnLoad(keeperChild);
        var scenery = new GameObject("scenery");

        SceneManager.LoadScene("Next");
        // The load is only requested here; the swap happens during the next step, so the old scene
        // is still intact.
        Assert.True(scenery != null);
        Step();

        Assert.True(scenery == null);
        Assert.True(keeper != null);
        Assert.True(keeperChild != null);
        Assert.NotNull(GameObject.Find("built"));
        Assert.Equal("Next", SceneManager.activeSceneName);
    }

    [Fact]
    public void Instantiate_copies_the_tree_remaps_inner_references_and_wakes_the_copy_complete()
    {
        var original = new GameObject("Board") { tag = "Target", layer = 5 };
        var face = new GameObject("Face");
        face.transform.SetParent(original.transform);
        face.transform.localPosition = new Vector3(0, 1, 0);
        var marker = original.AddComponent<Marker>();
        marker.Value = 42;
        marker.Partner = face;
        marker.Points = [face.transform, original.transform];
        marker.Friends.Add(marker);
        marker.Numbers.Add(7);
        marker.Fired += () => { };
        // This object is not part of the cloned tree, so a reference to it has no counterpart in
        // the copy and must keep pointing at the original.
        var outside = new GameObject("Outside");
        marker.Points = [.. marker.Points, outside.transform];

        // Passing a component clones its whole object and returns the matching component of the
        // copy.
        var copy = EngineObject.Instantiate(marker, new Vector3(10, 0, 0), Quaternion.identity);

        Assert.NotSame(marker, copy);
        Assert.Equal("Board(Clone)", copy.name);
        Assert.Equal("Target", copy.tag);
        Assert.Equal(5, copy.gameObject.layer);
        // Seeing 42 rather than 0 proves that field values were copied before Awake ran.
        Assert.Equal(42, copy.AwakeValueSeen);
        // The given position replaces the root's, and Face keeps its local offset: (10, 0, 0) +
        // (0, 1, 0) = (10, 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), copy.Partner!.transform.position);
        Assert.NotSame(face, copy.Partner);
        Assert.Same(copy.Partner.transform, copy.Points[0]);
        Assert.Same(copy.transform, copy.Points[1]);
        Assert.Same(outside.transform, copy.Points[2]);
        Assert.Same(copy, copy.Friends[0]);
        // Adding to the copy's list must leave the original's at one element, which shows the list
        // itself was duplicated and not shared.
        copy.Numbers.Add(8);
        Assert.Single(marker.Numbers);
        Assert.False(copy.HasHandlers);
        Assert.NotEqual(marker.GetInstanceID(), copy.GetInstanceID());
    }

    [Fact]
    public void Instantiate_under_a_parent_keeps_local_values_unless_asked_for_world_space()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(5, 0, 0);
        var original = new GameObject("Thing");
        original.transform.position = new Vector3(1, 2, 3);

        // By default the original's (1, 2, 3) is taken as local to the parent at (5, 0, 0), giving
        // (6, 2, 3). In world-space mode the position stays at (1, 2, 3) under the same parent.
        var local = EngineObject.Instantiate(original, parent.transform);
        var world = EngineObject.Instantiate(original, parent.transform, instantiateInWorldSpace: true);

        Assert.Equal(new Vector3(6, 2, 3), local.transform.position);
        Assert.Equal(new Vector3(1, 2, 3), world.transform.position);
        Assert.Same(parent.transform, world.transform.parent);
    }

    private sealed class DestroyInUpdate : MonoBehaviour
    {
        public GameObject? Target { get; set; }

        protected override void Update() => EngineObject.Destroy(Target);
    }
}
