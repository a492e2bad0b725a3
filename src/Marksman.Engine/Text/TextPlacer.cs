using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>
/// Lays out a shaped text at a size: wrapping, max lines, alignment and the printed box, then the
/// glyphs' pen positions in that box. Works only in the placed text's buffers (no shaping, no
/// allocation once they are large enough), so a label may try several sizes cheaply.
/// </summary>
internal static class TextPlacer
{
    public static void Lay(ShapedText text, in TextRules rules, PlacedText into)
    {
        var size = Math.Max(1, rules.FontSize);
        var (ascentEm, descentEm) = Metrics(text.Chain);
        into.Begin(size, MathF.Ceiling((ascentEm + descentEm) * size), rules.LineSpacing, MathF.Round(ascentEm * size), text.UnitCount);
        var spacing = rules.CharacterSpacing;
        var truncated = false;
        var splitWord = false;
        for (var p = 0; p < text.ParagraphCount && !truncated; p++)
        {
            var paragraph = text.Paragraphs[p];
            var prefix = into.PrefixFor(paragraph.UnitCount + 1);
            prefix[0] = 0f;
            for (var k = 0; k < paragraph.UnitCount; k++)
            {
                prefix[k + 1] = prefix[k] + (text.Units[paragraph.FirstUnit + k].Advance * size) + spacing;
                into.UnitX[paragraph.FirstUnit + k] = prefix[k];
            }
            splitWord |= LineBreaker.Break(text, paragraph, prefix, rules.MaxWidth, spacing, into.Ranges);
            foreach (var (first, last) in into.Ranges)
            {
                if (rules.MaxLines > 0 && into.LineCount >= rules.MaxLines)
                {
                    truncated = true;
                    break;
                }
                AddLine(text, p, paragraph, prefix, first, last, spacing, size, into);
            }
        }

        var lines = into.Lines.AsSpan(0, into.LineCount);
        var width = 0f;
        foreach (ref readonly var line in lines)
            width = Math.Max(width, line.Width);
        foreach (ref var line in lines)
        {
            line.OffsetX = rules.Alignment switch
            {
                TextAlignment.Center => MathF.Round((width - line.Width) / 2f),
                TextAlignment.Right => width - line.Width,
                _ => 0f,
            };
        }

        // Ink that reaches past the advances (a "J" at the start, a trailing mark) widens the
        // printed box, so no glyph pokes out of it.
        if (lines.Length > 0)
        {
            var left = float.MaxValue;
            var right = float.MinValue;
            foreach (ref readonly var line in lines)
            {
                left = Math.Min(left, line.OffsetX + line.InkLeft);
                right = Math.Max(right, line.OffsetX + line.InkRight);
            }
            var reachLeft = MathF.Ceiling(Math.Max(0f, -left));
            var reachRight = MathF.Ceiling(Math.Max(0f, right - width));
            foreach (ref var line in lines)
                line.OffsetX += reachLeft;
            width += reachLeft + reachRight;
        }
        var height = lines.Length == 0 ? 0f : (lines.Length * into.LineHeight) + ((lines.Length - 1) * rules.LineSpacing);
        into.PrintedSize = new Vector2(width, height);
        into.Truncated = truncated;
        into.SplitWord = splitWord;
    }

    /// <summary>Puts every glyph of the laid-out lines at its pen position in the printed box (slots not yet resolved).</summary>
    public static void PlaceGlyphs(ShapedText text, PlacedText placed)
    {
        placed.ClearGlyphs();
        var size = placed.FontSize;
        for (var l = 0; l < placed.LineCount; l++)
        {
            var line = placed.Lines[l];
            if (line.LastUnit <= line.FirstUnit)
                continue;
            var paragraph = text.Paragraphs[line.Paragraph];
            var origin = placed.UnitX[line.FirstUnit];
            var baseline = placed.Baseline(l);
            for (var g = paragraph.FirstGlyph; g < paragraph.GlyphEnd; g++)
            {
                ref readonly var shape = ref text.Glyphs[g];
                if (shape.Unit < line.FirstUnit || shape.Unit >= line.LastUnit)
                    continue;
                ref var glyph = ref placed.AddGlyph();
                glyph.Face = text.Chain[shape.Face];
                glyph.Id = shape.Id;
                glyph.X = line.OffsetX + placed.UnitX[shape.Unit] - origin + (shape.X * size);
                glyph.Y = baseline - (shape.Y * size);
                glyph.Color = text.ColorAt(shape.Char);
                glyph.Slot = GlyphSlot.Empty;
            }
        }
    }

    /// <summary>The x of a glyph from its line's start, in pixels.</summary>
    public static float LineX(in GlyphShape shape, PlacedText placed, in PlacedLine line) =>
        placed.UnitX[shape.Unit] - placed.UnitX[line.FirstUnit] + (shape.X * placed.FontSize);

    private static void AddLine(ShapedText text, int p, in TextParagraph paragraph, float[] prefix, int first, int last, float spacing, int size, PlacedText into)
    {
        var inkLeft = 0f;
        var inkRight = 0f;
        var firstUnit = paragraph.FirstUnit + first;
        var lastUnit = paragraph.FirstUnit + last;
        for (var g = paragraph.FirstGlyph; g < paragraph.GlyphEnd; g++)
        {
            ref readonly var shape = ref text.Glyphs[g];
            if (shape.Unit < firstUnit || shape.Unit >= lastUnit)
                continue;
            if (shape.InkRight > shape.InkLeft)
            {
                var x = prefix[shape.Unit - paragraph.FirstUnit] - prefix[first] + (shape.X * size);
                inkLeft = Math.Min(inkLeft, x + (shape.InkLeft * size));
                inkRight = Math.Max(inkRight, x + (shape.InkRight * size));
            }
        }
        ref var line = ref into.AddLine();
        line.Paragraph = p;
        line.FirstUnit = firstUnit;
        line.LastUnit = lastUnit;
        line.Width = LineBreaker.Width(text, paragraph, prefix, first, last, spacing);
        line.OffsetX = 0f;
        line.InkLeft = inkLeft;
        line.InkRight = inkRight;
    }

    /// <summary>The tallest ascent and deepest descent in the chain, so every language gets the same line height.</summary>
    private static (float Ascent, float Descent) Metrics(FontFace[] chain)
    {
        if (chain.Length == 0)
            return (0.95f, 0.25f);
        var ascent = 0f;
        var descent = 0f;
        foreach (var face in chain)
        {
            ascent = Math.Max(ascent, face.Ascent);
            descent = Math.Max(descent, face.Descent);
        }
        return (ascent, descent);
    }
}
