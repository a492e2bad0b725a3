using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>
/// A shaped text laid out at one size: its lines, printed size and placed glyphs. The buffers are
/// kept, so laying out again (a new text, a smaller size while shrinking) allocates nothing once
/// they are large enough. Each label owns one.
/// </summary>
internal sealed class PlacedText
{
    public PlacedLine[] Lines { get; private set; } = new PlacedLine[2];

    public int LineCount { get; private set; }

    public PlacedGlyph[] Glyphs { get; private set; } = new PlacedGlyph[16];

    public int GlyphCount { get; private set; }

    /// <summary>The pen at the start of each unit, from its paragraph's start, in pixels.</summary>
    public float[] UnitX { get; private set; } = new float[16];

    /// <summary>Width of the widest line and height of all lines, in pixels.</summary>
    public Vector2 PrintedSize { get; set; }

    public bool Truncated { get; set; }

    /// <summary>Whether a line was cut inside a word of a script that parts its words with spaces.</summary>
    public bool SplitWord { get; set; }

    public int FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public float LineSpacing { get; private set; }

    /// <summary>Pixels from the top of a line to its baseline.</summary>
    public float Ascent { get; private set; }

    /// <summary>The glyph atlas's generation the slots were resolved in; -1 before any.</summary>
    public int AtlasGeneration { get; set; } = -1;

    /// <summary>Line breaking's scratch: the pen at each unit of a paragraph, and line ranges.</summary>
    internal float[] Prefix { get; private set; } = new float[16];

    internal List<(int Start, int End)> Ranges { get; } = new(4);

    public float Baseline(int line) => (line * (LineHeight + LineSpacing)) + Ascent;

    public void Begin(int fontSize, float lineHeight, float lineSpacing, float ascent, int unitCount)
    {
        FontSize = fontSize;
        LineHeight = lineHeight;
        LineSpacing = lineSpacing;
        Ascent = ascent;
        LineCount = 0;
        GlyphCount = 0;
        Truncated = false;
        SplitWord = false;
        PrintedSize = default;
        AtlasGeneration = -1;
        UnitX = ShapedText.Grown(UnitX, unitCount);
    }

    public float[] PrefixFor(int units) => Prefix = ShapedText.Grown(Prefix, units);

    public ref PlacedLine AddLine()
    {
        if (LineCount == Lines.Length)
            Lines = ShapedText.Grown(Lines, LineCount + 1);
        return ref Lines[LineCount++];
    }

    public ref PlacedGlyph AddGlyph()
    {
        if (GlyphCount == Glyphs.Length)
            Glyphs = ShapedText.Grown(Glyphs, GlyphCount + 1);
        return ref Glyphs[GlyphCount++];
    }

    public void ClearGlyphs()
    {
        GlyphCount = 0;
        AtlasGeneration = -1;
    }
}
