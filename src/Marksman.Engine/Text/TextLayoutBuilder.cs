using System.Text;
using Marksman.Engine.Maths;

namespace Marksman.Engine.Text;

/// <summary>Turns a request into lines: colour tags, explicit line breaks, shaping, wrapping, max lines, alignment.</summary>
internal static class TextLayoutBuilder
{
    public static TextLayout Build(TextLayoutRequest request)
    {
        var size = Math.Max(1, request.FontSize);
        var chain = FontChain.Resolve(request.Font);
        var (plain, colors) = Plain(request);
        var (ascentEm, descentEm) = Metrics(chain);
        var ascent = MathF.Round(ascentEm * size);
        var lineHeight = MathF.Ceiling((ascentEm + descentEm) * size);

        var lines = new List<ShapedLine>();
        var truncated = false;
        if (plain.Length > 0 && chain.Length > 0)
        {
            var paragraphStart = 0;
            while (paragraphStart <= plain.Length && !truncated)
            {
                var newline = plain.IndexOf('\n', paragraphStart);
                var paragraphEnd = newline < 0 ? plain.Length : newline;
                truncated = AddParagraph(plain, paragraphStart, paragraphEnd, chain, size, request, lines);
                if (newline < 0)
                    break;
                paragraphStart = newline + 1;
                if (request.MaxLines > 0 && lines.Count >= request.MaxLines && paragraphStart <= plain.Length)
                    truncated = true;
            }
        }

        var width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
        foreach (var line in lines)
        {
            line.OffsetX = request.Alignment switch
            {
                TextAlignment.Center => MathF.Round((width - line.Width) / 2f),
                TextAlignment.Right => width - line.Width,
                _ => 0f,
            };
        }

        // Ink that reaches past the advances (a "J" at the start, a trailing mark) widens the
        // printed box, so the texture never clips a glyph.
        if (lines.Count > 0)
        {
            var reachLeft = MathF.Ceiling(Math.Max(0f, -lines.Min(l => l.OffsetX + l.InkLeft)));
            var reachRight = MathF.Ceiling(Math.Max(0f, lines.Max(l => l.OffsetX + l.InkRight) - width));
            foreach (var line in lines)
                line.OffsetX += reachLeft;
            width += reachLeft + reachRight;
        }
        var height = lines.Count == 0 ? 0f : (lines.Count * lineHeight) + ((lines.Count - 1) * request.LineSpacing);
        return new TextLayout(new Vector2(width, height), lines.ToArray(), truncated, lineHeight, request.LineSpacing, ascent, size, chain, colors);
    }

    /// <summary>Adds the paragraph's lines; true when <see cref="TextLayoutRequest.MaxLines"/> cut some off.</summary>
    private static bool AddParagraph(string plain, int start, int end, FontFace[] chain, int size, TextLayoutRequest request, List<ShapedLine> lines)
    {
        var paragraph = TextShaper.Shape(plain, start, end, chain, size, request.CharacterSpacing);
        var ranges = LineBreaker.Break(plain, paragraph, request.MaxWidth, request.CharacterSpacing);
        for (var r = 0; r < ranges.Count; r++)
        {
            if (request.MaxLines > 0 && lines.Count >= request.MaxLines)
                return true;
            var (first, last) = ranges[r];
            lines.Add(MakeLine(plain, paragraph, first, last, request.CharacterSpacing, chain, size));
        }
        return false;
    }

    private static ShapedLine MakeLine(string plain, ShapedParagraph paragraph, int first, int last, float spacing, FontFace[] chain, int size)
    {
        var glyphs = new List<ShapedGlyph>();
        var inkLeft = 0f;
        var inkRight = 0f;
        var origin = paragraph.UnitPrefix[first];
        for (var g = 0; g < paragraph.Glyphs.Length; g++)
        {
            var unit = paragraph.GlyphUnits[g];
            if (unit < first || unit >= last)
                continue;
            var glyph = paragraph.Glyphs[g];
            glyph = glyph with { X = glyph.X + paragraph.UnitPrefix[unit] - origin };
            glyphs.Add(glyph);
            var (left, right) = chain[glyph.Face].InkOf(glyph.GlyphId);
            if (right > left)
            {
                inkLeft = Math.Min(inkLeft, glyph.X + (left * size));
                inkRight = Math.Max(inkRight, glyph.X + (right * size));
            }
        }
        var textStart = paragraph.UnitStarts[first];
        var textEnd = paragraph.UnitStarts[last];
        var width = LineBreaker.Width(plain, paragraph, first, last, spacing);
        return new ShapedLine(plain[textStart..textEnd], glyphs.ToArray(), width, inkLeft, inkRight);
    }

    private static (string Plain, Color32[] Colors) Plain(TextLayoutRequest request)
    {
        var text = (request.Text ?? string.Empty).Replace("\r\n", "\n", StringComparison.Ordinal);
        if (!request.ParseColorTags)
        {
            var one = (Color32)request.Color;
            return (text, Enumerable.Repeat(one, text.Length).ToArray());
        }
        var spans = TextMarkup.Parse(text, request.Color);
        var builder = new StringBuilder();
        var colors = new List<Color32>();
        foreach (var span in spans)
        {
            builder.Append(span.Text);
            Color32 c = span.Color;
            for (var i = 0; i < span.Text.Length; i++)
                colors.Add(c);
        }
        return (builder.ToString(), colors.ToArray());
    }

    /// <summary>The tallest ascent and deepest descent in the chain, so every language gets the same line height.</summary>
    private static (float Ascent, float Descent) Metrics(FontFace[] chain)
    {
        if (chain.Length == 0)
            return (0.95f, 0.25f);
        return (chain.Max(f => f.Ascent), chain.Max(f => f.Descent));
    }
}
