using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>
/// A text after its colour tags were read and it was shaped: the plain characters with their
/// colours, cut into paragraphs, units and glyphs. Everything is in ems, so one shaping serves
/// every font size (shrinking a label to fit only lays it out again). The buffers are kept, so
/// shaping a new text into the same instance allocates nothing once they are large enough.
/// </summary>
internal sealed class ShapedText
{
    private static readonly FontFace[] NoFaces = [];

    public char[] Plain { get; private set; } = new char[16];

    public Color32[] Colors { get; private set; } = new Color32[16];

    public int PlainLength { get; private set; }

    public ShapedUnit[] Units { get; private set; } = new ShapedUnit[16];

    public int UnitCount { get; private set; }

    public GlyphShape[] Glyphs { get; private set; } = new GlyphShape[16];

    public int GlyphCount { get; private set; }

    public TextParagraph[] Paragraphs { get; private set; } = new TextParagraph[2];

    public int ParagraphCount { get; private set; }

    /// <summary>The faces the glyphs' face indices refer to.</summary>
    public FontFace[] Chain { get; set; } = NoFaces;

    public void Clear()
    {
        PlainLength = 0;
        UnitCount = 0;
        GlyphCount = 0;
        ParagraphCount = 0;
        Chain = NoFaces;
    }

    public void AddChar(char c, Color32 color)
    {
        if (PlainLength == Plain.Length)
        {
            Plain = Grown(Plain, PlainLength + 1);
            Colors = Grown(Colors, PlainLength + 1);
        }
        Plain[PlainLength] = c;
        Colors[PlainLength] = color;
        PlainLength++;
    }

    public ref ShapedUnit AddUnit()
    {
        if (UnitCount == Units.Length)
            Units = Grown(Units, UnitCount + 1);
        return ref Units[UnitCount++];
    }

    public ref GlyphShape AddGlyph()
    {
        if (GlyphCount == Glyphs.Length)
            Glyphs = Grown(Glyphs, GlyphCount + 1);
        return ref Glyphs[GlyphCount++];
    }

    public void AddParagraph(TextParagraph paragraph)
    {
        if (ParagraphCount == Paragraphs.Length)
            Paragraphs = Grown(Paragraphs, ParagraphCount + 1);
        Paragraphs[ParagraphCount++] = paragraph;
    }

    /// <summary>The colour of a character of the plain text; white outside it.</summary>
    public Color32 ColorAt(int index) =>
        index >= 0 && index < PlainLength ? Colors[index] : new Color32(255, 255, 255, 255);

    /// <summary>An array at least <paramref name="needed"/> long, doubling, with the old contents.</summary>
    internal static T[] Grown<T>(T[] array, int needed)
    {
        if (array.Length >= needed)
            return array;
        var grown = new T[Math.Max(needed, Math.Max(4, array.Length * 2))];
        Array.Copy(array, grown, array.Length);
        return grown;
    }
}
