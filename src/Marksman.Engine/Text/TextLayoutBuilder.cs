/*
 * Shapes the request's text in ems, places it at the requested size, then copies each placed
 * line's text and glyphs out of the working buffers. Glyph x is kept relative to the line's start
 * and the alignment offset separately, so whoever draws must add the two.
 */
namespace Marksman.Engine.Text;

/// <summary>Turns a request into a <see cref="TextLayout"/>: shaped and laid out as labels are, then kept as lines of glyphs.</summary>
internal static class TextLayoutBuilder
{
    /// <summary>Callers hold the text engine's lock (shaping shares its buffers).</summary>
    public static TextLayout Build(TextLayoutRequest request)
    {
        var shaped = new ShapedText();
        TextShaper.Shape(request.Text, request.Font, request.ParseColorTags, request.Color, shaped);
        var placed = new PlacedText();
        TextPlacer.Lay(shaped, TextRules.Of(request), placed);

        var plain = new string(shaped.Plain, 0, shaped.PlainLength);
        var lines = new ShapedLine[placed.LineCount];
        var glyphs = new List<ShapedGlyph>();
        for (var l = 0; l < lines.Length; l++)
        {
            var line = placed.Lines[l];
            glyphs.Clear();
            var text = string.Empty;
            // A line without units keeps its entry, with empty text and no glyphs, so the lines
            // after it keep their index and baseline.
            if (line.LastUnit > line.FirstUnit)
            {
                var paragraph = shaped.Paragraphs[line.Paragraph];
                for (var g = paragraph.FirstGlyph; g < paragraph.GlyphEnd; g++)
                {
                    var shape = shaped.Glyphs[g];
                    // The paragraph's glyphs span all its wrapped lines; for FirstUnit 5 and
                    // LastUnit 10, units 5 to 9 pass.
                    if (shape.Unit >= line.FirstUnit && shape.Unit < line.LastUnit)
                        glyphs.Add(new ShapedGlyph(shape.Id, shape.Face, TextPlacer.LineX(shape, placed, line), shape.Y * placed.FontSize, shape.Char));
                }
                var start = shaped.Units[line.FirstUnit].Start;
                text = plain[start..shaped.Units[line.LastUnit - 1].End];
            }
            lines[l] = new ShapedLine(text, glyphs.ToArray(), line.Width, line.InkLeft, line.InkRight) { OffsetX = line.OffsetX };
        }
        // Glyphs index colours by position in the whole plain text, line breaks included, so
        // dropped lines' characters stay too.
        var colors = shaped.Colors.AsSpan(0, shaped.PlainLength).ToArray();
        return new TextLayout(placed.PrintedSize, lines, placed.Truncated, placed.LineHeight, placed.LineSpacing, placed.Ascent, placed.FontSize, shaped.Chain, colors);
    }
}
