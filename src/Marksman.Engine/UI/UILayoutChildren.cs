using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>Which children of a grid or a table take a cell, and in what order.</summary>
internal static class UILayoutChildren
{
    /// <summary>
    /// The children of <paramref name="parent"/> that take cells: inactive ones only when
    /// <paramref name="hideInactive"/> is off, by name (ordinal) when <paramref name="sorting"/> is on.
    /// </summary>
    public static List<Transform> Of(Transform parent, bool hideInactive, bool sorting)
    {
        var children = new List<Transform>();
        Fill(parent, hideInactive, sorting, children);
        return children;
    }

    /// <summary>As <see cref="Of"/>, into <paramref name="children"/> (cleared first), allocating nothing once the list has grown.</summary>
    public static void Fill(Transform parent, bool hideInactive, bool sorting, List<Transform> children)
    {
        children.Clear();
        foreach (var child in parent.ChildList)
        {
            // A child destroyed this frame is still attached until the frame ends; it takes no cell.
            if (child.gameObject.IsDestroyPending || child.gameObject.IsDestroyed)
                continue;
            if (!hideInactive || child.gameObject.activeSelf)
                children.Add(child);
        }
        if (sorting)
            children.Sort(ByName);
    }

    private static readonly IComparer<Transform> ByName = Comparer<Transform>.Create(static (a, b) => string.CompareOrdinal(a.name, b.name));
}
