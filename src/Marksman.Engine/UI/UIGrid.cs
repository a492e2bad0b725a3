using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>
/// Lays its children out in cells of a fixed size, starting at its own position and going right
/// and down. Call <see cref="Reposition"/> after adding or removing children.
/// </summary>
public class UIGrid : MonoBehaviour
{
    public UIGridArrangement arrangement = UIGridArrangement.Horizontal;
    public float cellWidth = 200f;
    public float cellHeight = 200f;

    /// <summary>Cells per row (or column); 0 = one line.</summary>
    public int maxPerLine;

    /// <summary>Orders children by name (ordinal) instead of by sibling order.</summary>
    public bool sorting;

    /// <summary>Inactive children take no cell.</summary>
    public bool hideInactive = true;

    /// <summary>Runs once the layout is done.</summary>
    public Action? onReposition;

    /// <summary>Set to lay out on the next update.</summary>
    public bool repositionNow;

    protected override void Start() => Reposition();

    protected override void Update()
    {
        if (!repositionNow)
            return;
        repositionNow = false;
        Reposition();
    }

    /// <summary>The children that take cells, in layout order.</summary>
    public List<Transform> GetChildList() => UILayoutChildren.Of(transform, hideInactive, sorting);

    private readonly List<Transform> layoutScratch = new();

    public void Reposition()
    {
        var children = layoutScratch;
        UILayoutChildren.Fill(transform, hideInactive, sorting, children);
        for (var i = 0; i < children.Count; i++)
        {
            var line = maxPerLine > 0 ? i / maxPerLine : 0;
            var place = maxPerLine > 0 ? i % maxPerLine : i;
            var position = arrangement == UIGridArrangement.Horizontal
                ? new Vector2(place * cellWidth, -line * cellHeight)
                : new Vector2(line * cellWidth, -place * cellHeight);
            var child = children[i];
            child.localPosition = new Vector3(position.x, position.y, child.localPosition.z);
        }
        children.Clear();
        onReposition?.Invoke();
    }
}
