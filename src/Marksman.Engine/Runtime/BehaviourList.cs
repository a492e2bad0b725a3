using Marksman.Engine.Objects;

namespace Marksman.Engine.Runtime;

/// <summary>
/// The behaviours that receive one per-frame call, in start order. Walks by index over the items
/// present when a pass begins; destroyed entries are dropped in <see cref="Compact"/>.
/// </summary>
internal sealed class BehaviourList
{
    private MonoBehaviour[] items = new MonoBehaviour[64];

    public int Count { get; private set; }

    public MonoBehaviour this[int index] => items[index];

    public void Add(MonoBehaviour behaviour)
    {
        if (Count == items.Length)
            Array.Resize(ref items, Count * 2);
        items[Count++] = behaviour;
    }

    public void Compact()
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (!items[i].IsDestroyed)
                items[kept++] = items[i];
        }
        Array.Clear(items, kept, Count - kept);
        Count = kept;
    }

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }
}
