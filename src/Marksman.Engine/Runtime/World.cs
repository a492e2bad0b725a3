/*
 * Keeps the registry of game objects, the queues for Start and destruction, and the lists that
 * per-frame callbacks are run from. A behaviour enters through QueueStart, and RunStarts puts it
 * in the update lists just before its Start call. Destruction is deferred: ScheduleDestroy queues
 * a target, RunPendingDestroys tears it down and flags it, and Compact later sweeps flagged
 * entries out, so walks by index are not shifted halfway. The state is static and has no locks, so
 * calls must not overlap across threads.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>
/// Every live object and the per-frame call lists. Engine-internal: game code reaches it through
/// <see cref="Objects.Object"/>, <see cref="GameObject"/> and <see cref="MonoBehaviour"/>.
/// </summary>
internal static class World
{
    private static readonly List<GameObject> Objects = new(1024);
    private static List<MonoBehaviour> StartQueue = new(64);
    // The queue of the pass that runs; the two lists swap so a pass copies nothing.
    private static List<MonoBehaviour> startBatch = new(64);
    private static readonly List<MonoBehaviour> ApplicationListeners = new(64);
    private static readonly List<Objects.Object> PendingDestroys = new(32);
    /// <summary>
    /// Due is a moment on the scaled clock, so these do not advance while the time scale is zero.
    /// </summary>
    private static readonly List<(Objects.Object Target, double Due)> DelayedDestroys = new();
    private static bool hasDestroyed;

    public static BehaviourList Updaters { get; } = new();

    public static BehaviourList FixedUpdaters { get; } = new();

    public static BehaviourList LateUpdaters { get; } = new();

    public static int ObjectCount => Objects.Count;

    public static void Register(GameObject gameObject) => Objects.Add(gameObject);

    public static void RegisterComponent(Component component)
    {
        if (component is MonoBehaviour behaviour && behaviour.Callbacks.HasApplicationEvents)
            ApplicationListeners.Add(behaviour);
    }

    /// <summary>
    /// The two flags keep a behaviour in the queue at most once and turn away one that has already
    /// started.
    /// </summary>
    public static void QueueStart(MonoBehaviour behaviour)
    {
        if (behaviour.HasStarted || behaviour.IsStartQueued)
            return;
        behaviour.IsStartQueued = true;
        StartQueue.Add(behaviour);
    }

    /// <summary>Start for every behaviour queued before this pass began; later ones start next frame.</summary>
    public static void RunStarts()
    {
        if (StartQueue.Count == 0)
            return;
        // The swap comes before any callback, so a QueueStart made from inside a Start lands in
        // the other list and waits for the next pass.
        var batch = StartQueue;
        StartQueue = startBatch;
        startBatch = batch;
        try
        {
            RunStartBatch(batch);
        }
        finally
        {
            // This list becomes the queue again at the next swap, so it must be emptied even when
            // the batch throws.
            batch.Clear();
        }
    }

    private static void RunStartBatch(List<MonoBehaviour> batch)
    {
        for (var i = 0; i < batch.Count; i++)
        {
            var behaviour = batch[i];
            // Cleared before the checks below, so a behaviour skipped for being inactive can be
            // queued again; it is not kept here for a later pass.
            behaviour.IsStartQueued = false;
            if (behaviour.HasStarted || behaviour.IsDestroyed)
                continue;
            if (!behaviour.isActiveAndEnabled)
                continue;
            // Set ahead of the callback, so a QueueStart for this behaviour during its own Start
            // is ignored.
            behaviour.HasStarted = true;
            var callbacks = behaviour.Callbacks;
            if (callbacks.HasUpdate)
                Updaters.Add(behaviour);
            if (callbacks.HasFixedUpdate)
                FixedUpdaters.Add(behaviour);
            if (callbacks.HasLateUpdate)
                LateUpdaters.Add(behaviour);
            if (callbacks.HasStart)
                Lifecycle.Guard(behaviour, "Start", static c => ((MonoBehaviour)c).CallStart());
        }
    }

    /// <summary>
    /// A delay of 2 requested at time 10 falls due at 12. Zero, negative and NaN delays all fail
    /// the test and go straight to the pending list.
    /// </summary>
    public static void ScheduleDestroy(Objects.Object target, float delay)
    {
        if (delay > 0f)
        {
            // The pending mark stays unset here, so an immediate request can still overtake the
            // delayed one; the later entry then finds the target marked and is dropped.
            DelayedDestroys.Add((target, Time.timeAsDouble + delay));
            return;
        }
        if (target.IsDestroyPending)
            return;
        target.IsDestroyPending = true;
        PendingDestroys.Add(target);
    }

    /// <summary>Carries out the destroys requested this frame and the delayed ones now due.</summary>
    public static void RunPendingDestroys()
    {
        if (DelayedDestroys.Count > 0)
        {
            var now = Time.timeAsDouble;
            // Walking backwards lets RemoveAt leave the unvisited indices alone. Entries due in
            // the same pass are therefore queued last-added first: A then B becomes B then A.
            for (var i = DelayedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, due) = DelayedDestroys[i];
                if (now < due)
                    continue;
                DelayedDestroys.RemoveAt(i);
                ScheduleDestroy(target, 0f);
            }
        }
        // An OnDestroy may schedule further destroys, so the loop repeats until none are left.
        // Each round works on a copy, because adding to the list being enumerated would throw.
        while (PendingDestroys.Count > 0)
        {
            var batch = RentList(DestroyBatches);
            batch.AddRange(PendingDestroys);
            PendingDestroys.Clear();
            foreach (var target in batch)
                DestroyNow(target);
            ReturnList(DestroyBatches, batch);
        }
    }

    public static void DestroyNow(Objects.Object target)
    {
        // Covers a target reached twice, such as a child queued alongside its parent: the parent's
        // teardown has already flagged it.
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case GameObject gameObject:
                DestroyGameObject(gameObject);
                break;
            case Transform transform:
                Log.Warning($"The transform of \"{transform.name}\" cannot be destroyed on its own; destroy the game object.");
                // Takes back the mark set by ScheduleDestroy; left on, a later request for this
                // transform would be dropped without the warning.
                target.IsDestroyPending = false;
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    /// <summary>
    /// Works in passes over the whole tree: every component is disabled before the first is
    /// destroyed, and the game objects are flagged last. Callbacks in the earlier passes therefore
    /// see game objects that this teardown has not yet marked destroyed.
    /// </summary>
    private static void DestroyGameObject(GameObject gameObject)
    {
        // Scratch lists come from small pools: a destroy may run another one from an OnDestroy.
        var tree = RentList(Trees);
        var components = RentList(ComponentLists);
        CollectTree(gameObject, tree);
        foreach (var member in tree)
        {
            components.Clear();
            // Copied because a callback may add or remove components while the loop runs.
            components.AddRange(member.Components);
            foreach (var component in components)
                Lifecycle.Disable(component);
            var attached = member.Components;
            for (var i = 0; i < attached.Count; i++)
                attached[i].OnHierarchyActiveChanged(false);
        }
        foreach (var member in tree)
        {
            components.Clear();
            components.AddRange(member.Components);
            foreach (var component in components)
            {
                Lifecycle.Destroy(component);
                component.IsDestroyed = true;
            }
        }
        // Only the top object leaves its parent, and only after the callbacks, which still find
        // the tree in place.
        gameObject.transform.DetachFromParent();
        foreach (var member in tree)
        {
            member.IsDestroyed = true;
            member.activeInHierarchyCached = false;
        }
        ReturnList(ComponentLists, components);
        ReturnList(Trees, tree);
        hasDestroyed = true;
    }

    /// <summary>
    /// Each pool grows to the deepest nesting of destroys reached, since an inner destroy needs its
    /// own list while the outer one is still in use.
    /// </summary>
    private static readonly Stack<List<GameObject>> Trees = new();
    private static readonly Stack<List<Component>> ComponentLists = new();
    private static readonly Stack<List<Objects.Object>> DestroyBatches = new();

    private static List<T> RentList<T>(Stack<List<T>> pool) => pool.TryPop(out var list) ? list : new List<T>();

    private static void ReturnList<T>(Stack<List<T>> pool, List<T> list)
    {
        // Emptied on return so that rented lists start blank and the pool keeps no destroyed
        // objects alive. The caller must not touch the list afterwards.
        list.Clear();
        pool.Push(list);
    }

    private static void DestroyComponent(Component component)
    {
        Lifecycle.Disable(component);
        component.OnHierarchyActiveChanged(false);
        Lifecycle.Destroy(component);
        component.IsDestroyed = true;
        // Detached last, so the callbacks above still run with the component on its game object.
        if (component.IsAttached)
            component.gameObject.DetachComponent(component);
        hasDestroyed = true;
    }

    /// <summary>
    /// Lists parents before their children, depth first: a root with children A (holding A1) and B
    /// gives root, A, A1, B. Teardown follows that order.
    /// </summary>
    private static void CollectTree(GameObject gameObject, List<GameObject> into)
    {
        into.Add(gameObject);
        foreach (var child in gameObject.transform.ChildList)
            CollectTree(child.gameObject, into);
    }

    /// <summary>Drops destroyed entries from the lists; once per frame, only after a destroy.</summary>
    public static void Compact()
    {
        if (!hasDestroyed)
            return;
        hasDestroyed = false;
        // Removal shifts indices, so this must not run during RunUpdates or a half-finished
        // VisibleObjects walk, which both hold a position in these lists.
        Objects.RemoveAll(static o => o.IsDestroyed);
        ApplicationListeners.RemoveAll(static b => b.IsDestroyed);
        Updaters.Compact();
        FixedUpdaters.Compact();
        LateUpdaters.Compact();
    }

    public static void RunUpdates(BehaviourList list, Action<MonoBehaviour> call, string what)
    {
        // The count is read once, so the list may grow during the pass but must not shrink.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            // Inactive behaviours are passed over, not removed, because QueueStart would refuse to
            // bring a started one back.
            if (!behaviour.isActiveAndEnabled)
                continue;
            // Caught per behaviour, so one that throws does not cost the rest their call.
            try
            {
                call(behaviour);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{what} of {behaviour.GetType().Name} on \"{behaviour.name}\"");
            }
        }
    }

    public static void NotifyApplication(Action<MonoBehaviour> call, Func<BehaviourCallbacks, bool> listens, string what)
    {
        // A snapshot, since a callback may register new listeners. The checks below run again for
        // each entry because an earlier callback may have destroyed a later one.
        foreach (var behaviour in ApplicationListeners.ToArray())
        {
            if (behaviour.IsDestroyed || !behaviour.IsAwake || !listens(behaviour.Callbacks))
                continue;
            // Only the game object's activity counts here; a disabled behaviour on an active
            // object still gets the call.
            if (!behaviour.IsAttached || !behaviour.gameObject.activeInHierarchy)
                continue;
            Lifecycle.Guard(behaviour, what, c => call((MonoBehaviour)c));
        }
    }

    /// <summary>Live objects that finds may see: not destroyed, not under a hidden template root.</summary>
    /// <summary>A live object outside the hidden roots that hold the prefab templates and the parked copies.</summary>
    private static bool IsVisible(GameObject gameObject) => !gameObject.IsDestroyed && !gameObject.transform.root.gameObject.IsHiddenRoot;

    public static IEnumerable<GameObject> VisibleObjects()
    {
        // Indexed against the live count, so objects registered while a caller enumerates are
        // tolerated and visited too.
        for (var i = 0; i < Objects.Count; i++)
        {
            var gameObject = Objects[i];
            if (IsVisible(gameObject))
                yield return gameObject;
        }
    }

    public static IEnumerable<T> FindObjectsOfType<T>(bool includeInactive) where T : Objects.Object
    {
        foreach (var gameObject in VisibleObjects().ToArray())
        {
            if (!includeInactive && !gameObject.activeInHierarchy)
                continue;
            // When T is GameObject or its base type, the object itself is the match and its
            // components are not searched.
            if (gameObject is T asT)
            {
                yield return asT;
                continue;
            }
            foreach (var component in gameObject.Components)
            {
                // The enabled test applies to Behaviours alone; other components have no such
                // switch and pass.
                if (component is T match && !component.IsDestroyed
                    && (includeInactive || component is not Behaviour { enabled: false }))
                    yield return match;
            }
        }
    }

    public static GameObject? FindActiveByName(string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (name.Contains('/', StringComparison.Ordinal))
        {
            // "/Canvas/Panel/Button" becomes root name "Canvas" and child path "Panel/Button".
            // "/Canvas" has no slash left and matches roots only, whereas plain "Canvas" matches
            // at any depth.
            var path = name.TrimStart('/');
            var slash = path.IndexOf('/', StringComparison.Ordinal);
            var rootName = slash < 0 ? path : path[..slash];
            foreach (var gameObject in VisibleObjects())
            {
                if (gameObject.transform.parent is not null || gameObject.name != rootName || !gameObject.activeInHierarchy)
                    continue;
                var found = slash < 0 ? gameObject.transform : gameObject.transform.Find(path[(slash + 1)..]);
                // When this root lacks an active match, the search goes on to the next root of the
                // same name.
                if (found is not null && found.gameObject.activeInHierarchy)
                    return found.gameObject;
            }
            return null;
        }
        // A plain walk rather than a query: a lookup made on every shot allocates nothing.
        for (var i = 0; i < Objects.Count; i++)
        {
            var gameObject = Objects[i];
            if (IsVisible(gameObject) && gameObject.activeInHierarchy && gameObject.name == name)
                return gameObject;
        }
        return null;
    }

    /// <summary>
    /// The query is deferred: it reads the objects as they are when enumerated, and afresh each
    /// time.
    /// </summary>
    public static IEnumerable<GameObject> FindActiveWithTag(string tag) =>
        VisibleObjects().Where(o => o.activeInHierarchy && o.CompareTag(tag));

    /// <summary>Roots that a scene load destroys: everything not persistent and not a template.</summary>
    public static List<GameObject> SceneRoots() =>
        Objects.Where(o => !o.IsDestroyed && o.transform.parent is null && !o.IsPersistent && !o.IsHiddenRoot).ToList();

    public static void ResetForTests()
    {
        // Teardown comes first, while the lists are intact; the clears then drop whatever its
        // callbacks queued.
        foreach (var root in Objects.Where(o => !o.IsDestroyed && o.transform.parent is null).ToArray())
            DestroyNow(root);
        Objects.Clear();
        StartQueue.Clear();
        ApplicationListeners.Clear();
        PendingDestroys.Clear();
        DelayedDestroys.Clear();
        Updaters.Clear();
        FixedUpdaters.Clear();
        LateUpdaters.Clear();
        hasDestroyed = false;
    }
}
