using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>The result of laying out a text: printed size and lines, known without a window.</summary>
public sealed class TextLayout
{
    public TextLayout(Vector2 printedSize, IReadOnlyList<string> lines, bool truncated, float lineHeight)
    {
        PrintedSize = printedSize;
        Lines = lines;
        Truncated = truncated;
        LineHeight = lineHeight;
    }

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public Vector2 PrintedSize { get; }

    /// <summary>The visible text of each line, colour tags removed.</summary>
    public IReadOnlyList<string> Lines { get; }

    public int LineCount => Lines.Count;

    /// <summary>True when lines were dropped by <see cref="TextLayoutRequest.MaxLines"/>.</summary>
    public bool Truncated { get; }

    public float LineHeight { get; }
}
