using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>
/// Draws the widgets below it: its depth orders it against other panels, its alpha multiplies
/// theirs (and that of nested panels), and an optional clip region cuts them with a soft edge.
/// </summary>
public sealed class UIPanel : MonoBehaviour
{
    private float alphaValue = 1f;
    private int preparedStamp = -1;
    private int clipStamp = -1;
    private int clipIndex = -1;
    private UIPanel? parentPanel;

    public int depth;
    public UIClipping clipping = UIClipping.None;

    /// <summary>Centre (x, y) and size (z, w) of the clip region in the panel's own space.</summary>
    public Vector4 baseClipRegion = new(0f, 0f, 300f, 200f);

    /// <summary>Moves the clip region against the panel's position (a scroll view moves both, so the region stays put).</summary>
    public Vector2 clipOffset;

    /// <summary>Units over which widgets fade out at the region's edges.</summary>
    public Vector2 clipSoftness = new(4f, 4f);

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }

    /// <summary>Alpha with every enclosing panel's alpha multiplied in (valid after <see cref="Prepare"/>).</summary>
    internal float FinalAlpha { get; private set; } = 1f;

    /// <summary>The clip that applies to this panel's widgets, its own cut by its parents' (valid after <see cref="Prepare"/>).</summary>
    internal UIClip? FinalClip { get; private set; }

    /// <summary>The clip region in the panel's own space, including the offset.</summary>
    public Rect clipRegion => new(baseClipRegion.x + clipOffset.x - (baseClipRegion.z / 2f), baseClipRegion.y + clipOffset.y - (baseClipRegion.w / 2f), baseClipRegion.z, baseClipRegion.w);

    /// <summary>The clip region in UI space (axis-aligned).</summary>
    public Rect WorldClipRect()
    {
        var r = clipRegion;
        var a = transform.TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        var b = transform.TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        return Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    }

    /// <summary>Whether a UI-space point lies inside this panel's clip and its parents'.</summary>
    public bool IsVisible(Vector2 point)
    {
        Prepare(UIDrawList.NextStamp());
        return FinalClip is not { } clip || clip.Contains(point);
    }

    internal void Prepare(int stamp)
    {
        if (preparedStamp == stamp)
            return;
        preparedStamp = stamp;
        var parentTransform = transform.parent;
        parentPanel = parentTransform?.gameObject.GetComponentInParent<UIPanel>();
        parentPanel?.Prepare(stamp);
        FinalAlpha = alphaValue * (parentPanel?.FinalAlpha ?? 1f);
        var inherited = parentPanel?.FinalClip;
        if (clipping == UIClipping.None)
        {
            FinalClip = inherited;
            return;
        }
        var own = WorldClipRect();
        if (inherited is { } outer)
        {
            var o = outer.Rect;
            own = Rect.MinMaxRect(MathF.Max(own.xMin, o.xMin), MathF.Max(own.yMin, o.yMin), MathF.Min(own.xMax, o.xMax), MathF.Min(own.yMax, o.yMax));
            if (own.width < 0f || own.height < 0f)
                own = new Rect(own.x, own.y, MathF.Max(0f, own.width), MathF.Max(0f, own.height));
        }
        FinalClip = new UIClip(own, clipSoftness);
    }

    /// <summary>The index of this panel's clip in the draw list being built, or -1.</summary>
    internal int ClipIndex(UIDrawList list, int stamp)
    {
        if (clipStamp == stamp)
            return clipIndex;
        clipStamp = stamp;
        if (FinalClip is not { } clip)
            clipIndex = -1;
        else if (clipping == UIClipping.None && parentPanel is not null)
            clipIndex = parentPanel.ClipIndex(list, stamp);
        else
            clipIndex = list.AddClip(clip);
        return clipIndex;
    }
}
