using Marksman.Engine.Rendering;

namespace Marksman.Engine.Text;

/// <summary>
/// Layouts and rendered textures by request, least recently used evicted beyond the capacity
/// (their textures destroyed). A hit allocates nothing.
/// </summary>
internal sealed class TextCache
{
    private readonly Dictionary<TextLayoutRequest, LinkedListNode<Entry>> entries = new();
    private readonly LinkedList<Entry> order = new();

    public TextCache(int capacity) => Capacity = capacity;

    public int Capacity { get; }

    public int Count => entries.Count;

    public Entry? Find(TextLayoutRequest request)
    {
        if (!entries.TryGetValue(request, out var node))
            return null;
        if (node != order.First)
        {
            order.Remove(node);
            order.AddFirst(node);
        }
        return node.Value;
    }

    public Entry Add(TextLayoutRequest request, TextLayout layout)
    {
        var entry = new Entry(request, layout);
        entries[request] = order.AddFirst(entry);
        while (entries.Count > Capacity)
            Evict(order.Last!);
        return entry;
    }

    public void Clear()
    {
        foreach (var entry in order)
            entry.DestroyTexture();
        entries.Clear();
        order.Clear();
    }

    private void Evict(LinkedListNode<Entry> node)
    {
        order.Remove(node);
        entries.Remove(node.Value.Request);
        node.Value.DestroyTexture();
    }

    internal sealed class Entry
    {
        public Entry(TextLayoutRequest request, TextLayout layout)
        {
            Request = request;
            Layout = layout;
        }

        public TextLayoutRequest Request { get; }

        public TextLayout Layout { get; }

        public Texture2D? Texture { get; set; }

        public void DestroyTexture()
        {
            if (Texture is not null)
                Objects.Object.DestroyImmediate(Texture);
            Texture = null;
        }
    }
}
