using Marksman.Engine.Maths;

namespace Marksman.Engine.Objects;

/// <summary>
/// Copies of templates made ahead, while a scene loads, so that a frame of play that needs one only
/// places and activates it instead of copying a tree. A parked copy has never been active: placing it
/// runs Awake, OnEnable and (next frame) Start exactly as an Instantiate on that frame would, and it is
/// destroyed as any other object. Finds do not see parked copies; a scene change destroys them.
/// When a template has none left, a spawn instantiates as before.
/// </summary>
public static class SpawnPool
{
    private static readonly Dictionary<GameObject, Stack<GameObject>> Parked = new(ReferenceEqualityComparer.Instance);
    private static GameObject? holder;

    /// <summary>How many copies of <paramref name="template"/> are parked.</summary>
    public static int ParkedCount(GameObject template) => Parked.TryGetValue(template, out var stack) ? stack.Count : 0;

    /// <summary>Makes copies of <paramref name="template"/> until <paramref name="count"/> are parked.</summary>
    public static void Prewarm(GameObject? template, int count)
    {
        if (template is null || template.IsDestroyed)
            return;
        if (!Parked.TryGetValue(template, out var stack))
        {
            stack = new Stack<GameObject>(count);
            Parked[template] = stack;
        }
        var root = Holder().transform;
        while (stack.Count < count)
        {
            var copy = ObjectCloner.CopyParked(template, root);
            Prepare(copy);
            stack.Push(copy);
        }
    }

    private static void Prepare(GameObject copy)
    {
        foreach (var preparation in copy.GetComponentsInChildren<IParkedCopyPreparation>(true))
            preparation.PrepareParked();
        // The list of running routines is made now, so that the copy's first routine when woken makes none.
        foreach (var behaviour in copy.GetComponentsInChildren<MonoBehaviour>(true))
            behaviour.PrepareRoutineList();
    }

    /// <summary>A copy of <paramref name="template"/> at the world pose given, as Instantiate(template, position, rotation, parent) makes it.</summary>
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        TryTake(template) is { } copy
            ? Placed(copy, template, parent, position, rotation, true)
            : Object.Instantiate(template, position, rotation, parent);

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, as Instantiate(template, parent) makes it.</summary>
    public static GameObject Spawn(GameObject template, Transform? parent) =>
        TryTake(template) is { } copy
            ? Placed(copy, template, parent, null, null, false)
            : Object.Instantiate(template, parent);

    /// <summary>Destroys every parked copy (a scene change; the templates may change with it).</summary>
    public static void Clear()
    {
        Parked.Clear();
        if (holder is not null && !holder.IsDestroyed)
            Runtime.World.DestroyNow(holder);
        holder = null;
    }

    internal static void ResetForTests() => Clear();

    private static GameObject? TryTake(GameObject template)
    {
        if (!Parked.TryGetValue(template, out var stack))
            return null;
        while (stack.TryPop(out var copy))
        {
            if (!copy.IsDestroyed)
                return copy;
        }
        return null;
    }

    private static GameObject Placed(GameObject copy, GameObject template, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace)
    {
        ObjectCloner.Place(copy, template, parent, position, rotation, worldSpace);
        return copy;
    }

    private static GameObject Holder()
    {
        if (holder is null || holder.IsDestroyed)
        {
            // Not persistent: a copy taken out to the scene's root must not inherit the flag.
            holder = new GameObject("[SpawnPool]") { IsHiddenRoot = true };
            holder.RefreshActiveInHierarchy(true);
        }
        return holder;
    }
}
