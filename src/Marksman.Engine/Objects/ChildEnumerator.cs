using System.Buffers;
using System.Collections;

namespace Marksman.Engine.Objects;

/// <summary>
/// Walks a snapshot of a transform's children, taken when the walk begins, so children added,
/// moved or destroyed during the walk do not disturb it. The snapshot is a pooled array handed
/// back when the walk ends, so a foreach over a transform allocates nothing.
/// </summary>
public struct ChildEnumerator : IEnumerator<Transform>
{
    private Transform[]? snapshot;
    private readonly int count;
    private int index;

    internal ChildEnumerator(List<Transform> children)
    {
        count = children.Count;
        index = -1;
        if (count == 0)
        {
            snapshot = null;
            return;
        }
        snapshot = ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(snapshot);
    }

    public readonly Transform Current => snapshot![index];

    readonly object IEnumerator.Current => Current;

    public bool MoveNext() => ++index < count;

    public void Reset() => index = -1;

    public void Dispose()
    {
        if (snapshot is null)
            return;
        Array.Clear(snapshot, 0, count);
        ArrayPool<Transform>.Shared.Return(snapshot);
        snapshot = null;
    }
}
