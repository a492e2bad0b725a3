namespace Marksman.Engine.Objects;

/// <summary>
/// Lists for a copy of an object's components or children taken before calls that may change them
/// (waking, enabling, events). A pass takes one and gives it back; passes nest (an enable activates
/// another object), so each takes its own. Used from the main thread only.
/// </summary>
internal static class SnapshotLists
{
    private static readonly Stack<List<Component>> ComponentLists = new();
    private static readonly Stack<List<Transform>> ChildLists = new();

    public static List<Component> Components(IReadOnlyList<Component> components)
    {
        var list = ComponentLists.TryPop(out var spare) ? spare : new List<Component>();
        for (var i = 0; i < components.Count; i++)
            list.Add(components[i]);
        return list;
    }

    public static List<Transform> Children(Transform parent)
    {
        var list = ChildLists.TryPop(out var spare) ? spare : new List<Transform>();
        list.AddRange(parent.ChildList);
        return list;
    }

    public static void Return(List<Component> list)
    {
        list.Clear();
        ComponentLists.Push(list);
    }

    public static void Return(List<Transform> list)
    {
        list.Clear();
        ChildLists.Push(list);
    }
}
