using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>The result of laying out a text: printed size and lines, known without a window.</summary>
public sealed class TextLayout
{
    private static readonly ShapedLine[] NoShapedLines = [];

    public TextLayout(Vector2 printedSize, IReadOnlyList<string> lines, bool truncated, float lineHeight)
    {
        PrintedSize = printedSize;
        Lines = lines;
        Truncated = truncated;
        LineHeight = lineHeight;
        LineWidths = lines.Select(_ => printedSize.x).ToArray();
        LineOffsets = lines.Select(_ => 0f).ToArray();
        ShapedLines = NoShapedLines;
        Faces = [];
        CharColors = [];
    }

    internal TextLayout(Vector2 printedSize, ShapedLine[] lines, bool truncated, float lineHeight, float lineSpacing, float ascent, float fontSize, FontFace[] faces, Color32[] charColors)
    {
        PrintedSize = printedSize;
        Lines = lines.Select(l => l.Text).ToArray();
        LineWidths = lines.Select(l => l.Width).ToArray();
        LineOffsets = lines.Select(l => l.OffsetX).ToArray();
        Truncated = truncated;
        LineHeight = lineHeight;
        LineSpacing = lineSpacing;
        Ascent = ascent;
        FontSize = fontSize;
        ShapedLines = lines;
        Faces = faces;
        CharColors = charColors;
        Bytes = 256 + (charColors.Length * 4) + lines.Sum(l => 96L + (l.Glyphs.Length * 24L) + (l.Text.Length * sizeof(char)));
    }

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public Vector2 PrintedSize { get; }

    /// <summary>The visible text of each line, colour tags removed.</summary>
    public IReadOnlyList<string> Lines { get; }

    /// <summary>Width of each line in pixels, trailing spaces left out.</summary>
    public IReadOnlyList<float> LineWidths { get; }

    /// <summary>Left edge of each line inside the printed box, from the alignment.</summary>
    public IReadOnlyList<float> LineOffsets { get; }

    public int LineCount => Lines.Count;

    /// <summary>True when lines were dropped by <see cref="TextLayoutRequest.MaxLines"/>.</summary>
    public bool Truncated { get; }

    public float LineHeight { get; }

    internal float LineSpacing { get; }

    /// <summary>Pixels from the top of a line to its baseline.</summary>
    internal float Ascent { get; }

    internal float FontSize { get; }

    internal ShapedLine[] ShapedLines { get; }

    internal FontFace[] Faces { get; }

    /// <summary>Colour of each character of the plain text, from the colour tags.</summary>
    internal Color32[] CharColors { get; }

    /// <summary>What the layout holds in memory, roughly, for caches sized in bytes.</summary>
    internal long Bytes { get; } = 256;

    internal float Baseline(int line) => (line * (LineHeight + LineSpacing)) + Ascent;
}
