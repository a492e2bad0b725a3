using Marksman.Engine.Maths;

namespace Marksman.Engine.UI;

/// <summary>
/// The interface of one frame as quads in UI space, ordered by panel depth and then widget depth.
/// Built without a window, so tests and benchmarks see exactly what the renderer will draw.
/// The buffers are kept between frames: a frame whose interface did not grow allocates nothing.
/// </summary>
internal sealed class UIDrawList
{
    private static readonly Comparison<Entry> ByDepth = CompareEntries;
    // Sized for a busy match screen (the interface with its landing popups), so play does not grow them.
    private static readonly List<Entry> Entries = new(512);
    private static readonly List<UIWidget> PreviousOrder = new(512);
    private static readonly UIGeometry Geometry = new();
    private static int stamp;

    private UIQuad[] quads = new UIQuad[1024];
    private readonly List<UIClip> clips = new(32);

    public static UIDrawList Current { get; } = new();

    public int Count { get; private set; }

    public ReadOnlySpan<UIQuad> Quads => quads.AsSpan(0, Count);

    public IReadOnlyList<UIClip> Clips => clips;

    /// <summary>A fresh stamp for once-per-pass work (panel alpha and clip, anchors).</summary>
    public static int NextStamp() => ++stamp;

    /// <summary>Builds <see cref="Current"/> from every active widget.</summary>
    public static UIDrawList Build()
    {
        var list = Current;
        list.Count = 0;
        list.clips.Clear();
        var pass = NextStamp();
        Entries.Clear();
        // Last frame's order first: an interface whose depths did not change comes out sorted.
        foreach (var widget in PreviousOrder)
            Collect(widget, pass);
        foreach (var widget in UIRegistry.Widgets)
            Collect(widget, pass);
        if (!IsSorted())
            Entries.Sort(ByDepth);
        PreviousOrder.Clear();
        foreach (var entry in Entries)
            PreviousOrder.Add(entry.Widget);
        foreach (var entry in Entries)
        {
            var widget = entry.Widget;
            widget.UpdateAnchors(pass);
            var panelAlpha = entry.Panel?.FinalAlpha ?? 1f;
            var tint = widget.color;
            tint.a *= panelAlpha;
            if (tint.a <= 0.001f)
                continue;
            var clip = entry.Panel?.ClipIndex(list, pass) ?? -1;
            var t = widget.transform;
            var r = widget.localRect;
            var corner = t.TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
            var unitX = t.TransformVector(new Vector3(1f, 0f, 0f));
            var unitY = t.TransformVector(new Vector3(0f, 1f, 0f));
            Geometry.Begin(list, new Vector2(corner.x, corner.y), new Vector2(unitX.x, unitX.y), new Vector2(unitY.x, unitY.y), tint, clip);
            widget.Fill(Geometry);
        }
        Entries.Clear();
        return list;
    }

    private static void Collect(UIWidget widget, int pass)
    {
        if (widget.DrawStamp == pass || !widget.isActiveAndEnabled)
            return;
        widget.DrawStamp = pass;
        var panel = widget.panel;
        panel?.Prepare(pass);
        Entries.Add(new Entry(widget, panel, panel?.depth ?? 0, panel?.GetInstanceID() ?? 0, widget.depth, widget.Order));
    }

    private static bool IsSorted()
    {
        for (var i = 1; i < Entries.Count; i++)
        {
            if (CompareEntries(Entries[i - 1], Entries[i]) > 0)
                return false;
        }
        return true;
    }

    public ref UIQuad Add()
    {
        if (Count == quads.Length)
            Array.Resize(ref quads, quads.Length * 2);
        return ref quads[Count++];
    }

    public int AddClip(UIClip clip)
    {
        clips.Add(clip);
        return clips.Count - 1;
    }

    /// <summary>Draw order: panel depth, then panel, then widget depth, then enabling order.</summary>
    internal static int CompareEntries(Entry a, Entry b)
    {
        var c = a.PanelDepth.CompareTo(b.PanelDepth);
        if (c != 0)
            return c;
        c = a.PanelId.CompareTo(b.PanelId);
        if (c != 0)
            return c;
        c = a.WidgetDepth.CompareTo(b.WidgetDepth);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    internal static void ResetForTests()
    {
        Current.Count = 0;
        Current.clips.Clear();
        Entries.Clear();
        PreviousOrder.Clear();
    }

    internal readonly record struct Entry(UIWidget Widget, UIPanel? Panel, int PanelDepth, int PanelId, int WidgetDepth, int Order);
}
