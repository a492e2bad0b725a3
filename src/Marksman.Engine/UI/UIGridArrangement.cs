namespace Marksman.Engine.UI;

public enum UIGridArrangement
{
    /// <summary>Rows: children go right, then wrap down after <see cref="UIGrid.maxPerLine"/>.</summary>
    Horizontal,

    /// <summary>Columns: children go down, then wrap right after <see cref="UIGrid.maxPerLine"/>.</summary>
    Vertical,
}
