using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>
/// Lays its children out in rows of <see cref="columns"/> by their widgets' bounds: each column as
/// wide as its widest child, each row as tall as its tallest, with padding around every child.
/// </summary>
public class UITable : MonoBehaviour
{
    /// <summary>Children per row; 0 = one row.</summary>
    public int columns;
    public Vector2 padding;
    public bool hideInactive = true;
    public bool sorting;
    public Action? onReposition;
    public bool repositionNow;

    protected override void Start() => Reposition();

    protected override void Update()
    {
        if (!repositionNow)
            return;
        repositionNow = false;
        Reposition();
    }

    public void Reposition()
    {
        var children = UILayoutChildren.Of(transform, hideInactive, sorting);
        var perRow = columns > 0 ? columns : Math.Max(1, children.Count);
        var rows = (children.Count + perRow - 1) / perRow;
        var bounds = children.Select(c => UIBounds.OfWidgets(c, c) ?? new Rect(0f, 0f, 0f, 0f)).ToArray();
        var columnWidths = new float[perRow];
        var rowHeights = new float[rows];
        for (var i = 0; i < children.Count; i++)
        {
            columnWidths[i % perRow] = MathF.Max(columnWidths[i % perRow], bounds[i].width);
            rowHeights[i / perRow] = MathF.Max(rowHeights[i / perRow], bounds[i].height);
        }
        var y = 0f;
        for (var row = 0; row < rows; row++)
        {
            var x = 0f;
            for (var column = 0; column < perRow; column++)
            {
                var index = (row * perRow) + column;
                if (index >= children.Count)
                    break;
                var b = bounds[index];
                var child = children[index];
                // Put the child's bounds' top-left corner at the cell's top-left corner inside the padding.
                child.localPosition = new Vector3(x + padding.x - b.xMin, y - padding.y - b.yMax, child.localPosition.z);
                x += columnWidths[column] + (padding.x * 2f);
            }
            y -= rowHeights[row] + (padding.y * 2f);
        }
        onReposition?.Invoke();
    }
}
