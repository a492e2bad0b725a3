using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>
/// A rectangle of the interface: size, pivot, depth inside its panel, colour and alpha, and
/// optional anchors that tie its edges to another rectangle. Draws nothing itself; sprites,
/// labels and textures derive from it.
/// </summary>
public class UIWidget : MonoBehaviour
{
    private int widthValue = 100;
    private int heightValue = 100;
    private int anchorStamp = -1;

    public UIPivot pivot = UIPivot.Center;
    public int depth;
    public Color color = Color.white;

    public readonly UIAnchorPoint leftAnchor = new(0f);
    public readonly UIAnchorPoint bottomAnchor = new(0f);
    public readonly UIAnchorPoint rightAnchor = new(1f);
    public readonly UIAnchorPoint topAnchor = new(1f);

    /// <summary>The draw pass that last collected this widget.</summary>
    internal int DrawStamp { get; set; } = -1;

    /// <summary>Order of enabling, breaking ties between equal depths (later draws on top).</summary>
    internal int Order { get; private set; }

    public int width
    {
        get => widthValue;
        set
        {
            var clamped = Math.Max(0, value);
            if (clamped == widthValue)
                return;
            widthValue = clamped;
            OnSizeChanged();
        }
    }

    public int height
    {
        get => heightValue;
        set
        {
            var clamped = Math.Max(0, value);
            if (clamped == heightValue)
                return;
            heightValue = clamped;
            OnSizeChanged();
        }
    }

    public float alpha
    {
        get => color.a;
        set => color.a = Mathf.Clamp01(value);
    }

    public Vector2 pivotOffset => UIPivotOffsets.Of(pivot);

    /// <summary>Whether any edge follows an anchor target.</summary>
    public bool isAnchored => leftAnchor.target is not null || rightAnchor.target is not null || bottomAnchor.target is not null || topAnchor.target is not null;

    /// <summary>The rectangle in the transform's own space.</summary>
    public Rect localRect
    {
        get
        {
            var offset = pivotOffset;
            return new Rect(-offset.x * widthValue, -offset.y * heightValue, widthValue, heightValue);
        }
    }

    /// <summary>Corners in UI space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] worldCorners
    {
        get
        {
            var r = localRect;
            var t = transform;
            return
            [
                t.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)),
                t.TransformPoint(new Vector3(r.xMin, r.yMax, 0f)),
                t.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)),
                t.TransformPoint(new Vector3(r.xMax, r.yMin, 0f)),
            ];
        }
    }

    /// <summary>The panel that draws this widget: the nearest one on this object or above.</summary>
    public UIPanel? panel => GetComponentInParent<UIPanel>();

    public void SetDimensions(int newWidth, int newHeight)
    {
        width = newWidth;
        height = newHeight;
    }

    /// <summary>Stretches the widget over the target's rectangle, inset by the given units.</summary>
    public void SetAnchor(Transform? target, int left, int bottom, int right, int top)
    {
        leftAnchor.Set(target, 0f, left);
        bottomAnchor.Set(target, 0f, bottom);
        rightAnchor.Set(target, 1f, right);
        topAnchor.Set(target, 1f, top);
    }

    public void SetAnchor(Transform? target, float leftRelative, int left, float bottomRelative, int bottom, float rightRelative, int right, float topRelative, int top)
    {
        leftAnchor.Set(target, leftRelative, left);
        bottomAnchor.Set(target, bottomRelative, bottom);
        rightAnchor.Set(target, rightRelative, right);
        topAnchor.Set(target, topRelative, top);
    }

    /// <summary>Sets the size to the content's natural size (a sprite's pixels, a label's printed text).</summary>
    public virtual void MakePixelPerfect()
    {
    }

    /// <summary>Called when width or height changed.</summary>
    protected virtual void OnSizeChanged()
    {
    }

    /// <summary>Moves and sizes the widget to its anchors (once per stamp; anchor targets first).</summary>
    internal void UpdateAnchors(int stamp)
    {
        if (anchorStamp == stamp || !isAnchored)
            return;
        anchorStamp = stamp;
        var parent = transform.parent;
        var oldLeft = localRect.xMin + transform.localPosition.x;
        var oldRight = localRect.xMax + transform.localPosition.x;
        var oldBottom = localRect.yMin + transform.localPosition.y;
        var oldTop = localRect.yMax + transform.localPosition.y;
        var left = Edge(leftAnchor, parent, horizontal: true, stamp, oldLeft);
        var right = Edge(rightAnchor, parent, horizontal: true, stamp, oldRight);
        var bottom = Edge(bottomAnchor, parent, horizontal: false, stamp, oldBottom);
        var top = Edge(topAnchor, parent, horizontal: false, stamp, oldTop);
        var offset = pivotOffset;
        var newWidth = Math.Max(0, (int)MathF.Round(right - left));
        var newHeight = Math.Max(0, (int)MathF.Round(top - bottom));
        var resized = newWidth != widthValue || newHeight != heightValue;
        widthValue = newWidth;
        heightValue = newHeight;
        var position = transform.localPosition;
        var placed = new Vector3(left + (offset.x * widthValue), bottom + (offset.y * heightValue), position.z);
        if (placed != position)
            transform.localPosition = placed;
        if (resized)
            OnSizeChanged();
    }

    /// <summary>An anchored edge in the parent's space; an edge without a target keeps its place.</summary>
    private static float Edge(UIAnchorPoint anchor, Transform? parent, bool horizontal, int stamp, float current)
    {
        if (anchor.target is null)
            return current;
        var corners = TargetCorners(anchor.target, stamp);
        var min = corners.Min;
        var max = corners.Max;
        if (parent is not null)
        {
            min = parent.InverseTransformPoint(min);
            max = parent.InverseTransformPoint(max);
        }
        return horizontal
            ? Mathf.Lerp(min.x, max.x, anchor.relative) + anchor.absolute
            : Mathf.Lerp(min.y, max.y, anchor.relative) + anchor.absolute;
    }

    /// <summary>The target's rectangle in UI space: a widget's corners, a clipping panel's region, else the layout area.</summary>
    private static (Vector3 Min, Vector3 Max) TargetCorners(Transform target, int stamp)
    {
        var widget = target.GetComponent<UIWidget>();
        if (widget is not null)
        {
            widget.UpdateAnchors(stamp);
            var r = widget.localRect;
            var t = widget.transform;
            return (t.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)), t.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)));
        }
        var targetPanel = target.GetComponent<UIPanel>();
        if (targetPanel is not null && targetPanel.clipping != UIClipping.None)
        {
            var clip = targetPanel.WorldClipRect();
            return (new Vector3(clip.xMin, clip.yMin, 0f), new Vector3(clip.xMax, clip.yMax, 0f));
        }
        var area = UIRoot.contentRect;
        return (new Vector3(area.xMin, area.yMin, 0f), new Vector3(area.xMax, area.yMax, 0f));
    }

    /// <summary>Writes the widget's quads; the base widget draws nothing.</summary>
    internal virtual void Fill(UIGeometry geometry)
    {
    }

    internal override void InvokeEnable()
    {
        Order = UIRegistry.Add(this);
        base.InvokeEnable();
    }

    internal override void InvokeDisable()
    {
        UIRegistry.Remove(this);
        base.InvokeDisable();
    }

    internal override void InvokeDestroy()
    {
        UIRegistry.Remove(this);
        base.InvokeDestroy();
    }
}
