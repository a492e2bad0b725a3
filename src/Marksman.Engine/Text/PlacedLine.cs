namespace Marksman.Engine.Text;

/// <summary>
/// One laid-out line: its paragraph, its units [FirstUnit, LastUnit) (trailing spaces left out),
/// its width, its left edge in the printed box and its ink's reach from that edge.
/// </summary>
internal struct PlacedLine
{
    public int Paragraph;
    public int FirstUnit;
    public int LastUnit;
    public float Width;
    public float OffsetX;
    public float InkLeft;
    public float InkRight;
}
