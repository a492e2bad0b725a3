namespace Marksman.Engine.Physics;

/// <summary>The colliders that are enabled on active objects, the set every query walks.</summary>
internal static class ColliderRegistry
{
    private static readonly List<Collider> Colliders = new(256);

    public static List<Collider> Active => Colliders;

    public static void Add(Collider collider)
    {
        if (collider.RegistryIndex >= 0)
            return;
        collider.RegistryIndex = Colliders.Count;
        Colliders.Add(collider);
    }

    /// <summary>Swaps the last collider into the gap, so removal costs the same however many there are.</summary>
    public static void Remove(Collider collider)
    {
        var index = collider.RegistryIndex;
        if (index < 0 || index >= Colliders.Count || !ReferenceEquals(Colliders[index], collider))
            return;
        var last = Colliders.Count - 1;
        if (index != last)
        {
            var moved = Colliders[last];
            Colliders[index] = moved;
            moved.RegistryIndex = index;
        }
        Colliders.RemoveAt(last);
        collider.RegistryIndex = -1;
    }

    public static void ResetForTests()
    {
        foreach (var collider in Colliders)
            collider.RegistryIndex = -1;
        Colliders.Clear();
    }
}
