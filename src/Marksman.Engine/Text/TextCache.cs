using Marksman.Engine.Rendering;

namespace Marksman.Engine.Text;

/// <summary>
/// Layouts and rendered textures by request, sized by the bytes they hold rather than by a count,
/// so many small texts fit where a few big pictures would not. Beyond the capacity the least
/// recently used pictures go first (destroyed; drawing one again needs no shaping), then whole
/// entries. The entry just used is always kept. A hit allocates nothing.
/// </summary>
internal sealed class TextCache
{
    private readonly Dictionary<TextLayoutRequest, LinkedListNode<Entry>> entries = new();
    private readonly LinkedList<Entry> order = new();

    public TextCache(long capacityBytes) => CapacityBytes = capacityBytes;

    public long CapacityBytes { get; }

    public long Bytes { get; private set; }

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
        Bytes += entry.Bytes;
        Trim();
        return entry;
    }

    /// <summary>Keeps a rendered texture with its entry and counts its pixels.</summary>
    public void SetTexture(Entry entry, Texture2D texture)
    {
        Bytes -= entry.Bytes;
        entry.DestroyTexture();
        entry.Texture = texture;
        Bytes += entry.Bytes;
        Trim();
    }

    public void Clear()
    {
        foreach (var entry in order)
            entry.DestroyTexture();
        entries.Clear();
        order.Clear();
        Bytes = 0;
    }

    private void Trim()
    {
        for (var node = order.Last; Bytes > CapacityBytes && node is not null && node != order.First; node = node.Previous)
        {
            if (node.Value.Texture is null)
                continue;
            Bytes -= node.Value.Bytes;
            node.Value.DestroyTexture();
            Bytes += node.Value.Bytes;
        }
        while (Bytes > CapacityBytes && order.Count > 1)
            Evict(order.Last!);
    }

    private void Evict(LinkedListNode<Entry> node)
    {
        order.Remove(node);
        entries.Remove(node.Value.Request);
        Bytes -= node.Value.Bytes;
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

        /// <summary>The layout's estimate, the request's text and the texture's pixels.</summary>
        public long Bytes => Layout.Bytes + 96 + ((long)(Request.Text?.Length ?? 0) * sizeof(char))
            + (Texture is { } t ? (long)t.width * t.height * 4 : 0);

        public void DestroyTexture()
        {
            if (Texture is not null)
                Objects.Object.DestroyImmediate(Texture);
            Texture = null;
        }
    }
}
