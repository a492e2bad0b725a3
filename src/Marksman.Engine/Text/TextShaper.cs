using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Marksman.Engine.Maths;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Marksman.Engine.Text;

/// <summary>
/// Reads a text's colour tags, splits it into paragraphs at line breaks, splits each paragraph
/// into runs by script and by the first face of the chain that has each grapheme, and shapes each
/// run with its script, direction and language. Results are in ems (the faces are scaled to their
/// own units per em), so they do not depend on the font size. Works in the shaped text's buffers and
/// its own scratch, so it allocates nothing once they are large enough. Callers hold the text
/// engine's lock: the shaping buffer and the scratch are shared.
/// </summary>
internal static class TextShaper
{
    private static readonly HbBuffer Buffer = new();
    private static bool[] clusterStart = new bool[64];
    private static bool[] graphemeStart = new bool[64];
    private static float[] advances = new float[64];

    /// <summary>Runs shaped since start-up; lets benchmarks and tests see that an unchanged label costs nothing.</summary>
    internal static long ShapeCalls { get; private set; }

    /// <summary>Replaces the contents of <paramref name="into"/> with the text shaped through the font's chain.</summary>
    public static void Shape(string? text, string? font, bool parseColorTags, Color baseColor, ShapedText into) =>
        Shape((text ?? string.Empty).AsSpan(), font, parseColorTags, baseColor, into);

    /// <summary>As <see cref="Shape(string?, string?, bool, Color, ShapedText)"/>, for a text held as characters.</summary>
    public static void Shape(ReadOnlySpan<char> text, string? font, bool parseColorTags, Color baseColor, ShapedText into)
    {
        into.Clear();
        var chain = FontChain.Resolve(font);
        into.Chain = chain;
        TextMarkup.ParseInto(text, baseColor, parseColorTags, into);
        if (into.PlainLength == 0 || chain.Length == 0)
            return;
        var start = 0;
        while (true)
        {
            var newline = Array.IndexOf(into.Plain, '\n', start, into.PlainLength - start);
            var end = newline < 0 ? into.PlainLength : newline;
            ShapeParagraph(into, start, end);
            if (newline < 0)
                break;
            start = newline + 1;
        }
    }

    /// <summary>Shapes the plain characters [start, end) as one paragraph and appends its units and glyphs.</summary>
    private static void ShapeParagraph(ShapedText text, int start, int end)
    {
        var length = end - start;
        EnsureScratch(length + 1);
        Array.Clear(clusterStart, 0, length + 1);
        Array.Clear(graphemeStart, 0, length + 1);
        var chain = text.Chain;
        var firstGlyph = text.GlyphCount;
        var firstUnit = text.UnitCount;
        var span = new ReadOnlySpan<char>(text.Plain, start, length);

        var runStart = 0;
        var runFace = -1;
        var runScript = Script.Common;
        var i = 0;
        while (i < length)
        {
            var graphemeLength = Math.Max(1, StringInfo.GetNextTextElementLength(span[i..]));
            graphemeStart[i] = true;
            var script = StrongScript(span.Slice(i, graphemeLength));
            var face = PickFace(span.Slice(i, graphemeLength), chain, script == Script.Common ? runFace : -1);
            var sameRun = runFace < 0 || (face == runFace && (script == Script.Common || runScript == Script.Common || script == runScript));
            if (!sameRun)
            {
                ShapeRun(text, start, span, runStart, i - runStart, runFace, runScript, firstGlyph);
                runStart = i;
                runScript = Script.Common;
            }
            runFace = face;
            if (runScript == Script.Common)
                runScript = script;
            i += graphemeLength;
        }
        if (length > 0)
            ShapeRun(text, start, span, runStart, length - runStart, runFace, runScript, firstGlyph);

        for (var p = 0; p < length; p++)
        {
            if (graphemeStart[p] && (clusterStart[p] || p == 0))
            {
                ref var unit = ref text.AddUnit();
                unit.Start = start + p;
                unit.End = end;
                unit.Advance = 0f;
            }
        }
        var units = text.Units;
        for (var u = firstUnit; u + 1 < text.UnitCount; u++)
            units[u].End = units[u + 1].Start;

        // Each glyph's x becomes its offset from the pen at the start of its unit.
        var glyphs = text.Glyphs;
        var current = firstUnit;
        var pen = 0f;
        for (var g = firstGlyph; g < text.GlyphCount; g++)
        {
            ref var glyph = ref glyphs[g];
            var next = current;
            while (next + 1 < text.UnitCount && units[next + 1].Start <= glyph.Char)
                next++;
            if (next != current)
            {
                current = next;
                pen = 0f;
            }
            var advance = advances[g - firstGlyph];
            glyph.X += pen;
            glyph.Unit = current;
            pen += advance;
            units[current].Advance += advance;
        }
        text.AddParagraph(new TextParagraph { FirstUnit = firstUnit, UnitEnd = text.UnitCount, FirstGlyph = firstGlyph, GlyphEnd = text.GlyphCount });
    }

    private static void ShapeRun(ShapedText text, int paragraphStart, ReadOnlySpan<char> paragraph, int offset, int length, int faceIndex, Script script, int firstGlyph)
    {
        var face = text.Chain[faceIndex];
        Buffer.ClearContents();
        Buffer.AddUtf16(paragraph, offset, length);
        Buffer.Direction = Direction.LeftToRight;
        Buffer.Script = script == Script.Common ? Script.Latin : script;
        Buffer.Language = LanguageOf(script);
        Buffer.ClusterLevel = ClusterLevel.MonotoneGraphemes;
        face.Shaper.Shape(Buffer);
        ShapeCalls++;

        var perUnit = 1f / face.UnitsPerEm;
        var infos = Buffer.GetGlyphInfoSpan();
        var positions = Buffer.GetGlyphPositionSpan();
        for (var g = 0; g < infos.Length; g++)
        {
            var cluster = (int)infos[g].Cluster;
            clusterStart[cluster] = true;
            var position = positions[g];
            var id = (ushort)infos[g].Codepoint;
            var (inkLeft, inkRight) = face.InkOf(id);
            var index = text.GlyphCount - firstGlyph;
            advances = ShapedText.Grown(advances, index + 1);
            advances[index] = position.XAdvance * perUnit;
            ref var glyph = ref text.AddGlyph();
            glyph.Id = id;
            glyph.Face = (byte)faceIndex;
            glyph.X = position.XOffset * perUnit;
            glyph.Y = position.YOffset * perUnit;
            glyph.Char = paragraphStart + cluster;
            glyph.InkLeft = inkLeft;
            glyph.InkRight = inkRight;
        }
    }

    private static void EnsureScratch(int length)
    {
        if (clusterStart.Length >= length)
            return;
        var size = Math.Max(length, clusterStart.Length * 2);
        clusterStart = new bool[size];
        graphemeStart = new bool[size];
    }

    /// <summary>The first script of the grapheme that is not shared punctuation, digits or marks.</summary>
    private static Script StrongScript(ReadOnlySpan<char> grapheme)
    {
        var unicode = UnicodeFunctions.Default;
        foreach (var rune in grapheme.EnumerateRunes())
        {
            var script = unicode.GetScript(rune.Value);
            if (script != Script.Common && script != Script.Inherited && script != Script.Unknown)
                return script;
        }
        return Script.Common;
    }

    /// <summary>
    /// The first face with every visible character of the grapheme; shared characters (spaces,
    /// punctuation) stay in the current run's face when it has them, so runs are not cut needlessly.
    /// </summary>
    private static int PickFace(ReadOnlySpan<char> grapheme, FontFace[] chain, int preferred)
    {
        if (preferred >= 0 && Covers(chain[preferred], grapheme))
            return preferred;
        for (var f = 0; f < chain.Length; f++)
        {
            if (Covers(chain[f], grapheme))
                return f;
        }
        var first = grapheme.EnumerateRunes().GetEnumerator();
        if (first.MoveNext())
        {
            for (var f = 0; f < chain.Length; f++)
            {
                if (chain[f].HasGlyph(first.Current.Value))
                    return f;
            }
        }
        return preferred >= 0 ? preferred : 0;
    }

    private static bool Covers(FontFace face, ReadOnlySpan<char> grapheme)
    {
        foreach (var rune in grapheme.EnumerateRunes())
        {
            if (IsIgnorable(rune) || face.HasGlyph(rune.Value))
                continue;
            return false;
        }
        return true;
    }

    /// <summary>Characters a face need not draw: controls, joiners and variation selectors.</summary>
    internal static bool IsIgnorable(Rune rune)
    {
        var category = Rune.GetUnicodeCategory(rune);
        return category is UnicodeCategory.Control or UnicodeCategory.Format
            || rune.Value is >= 0xFE00 and <= 0xFE0F;
    }

    private static Language LanguageOf(Script script)
    {
        if (script == Script.Thai)
            return Languages.Thai;
        if (script == Script.Devanagari)
            return Languages.Hindi;
        if (script == Script.Hangul)
            return Languages.Korean;
        if (script == Script.Hiragana || script == Script.Katakana)
            return Languages.Japanese;
        if (script == Script.Han)
            return Languages.Chinese;
        if (script == Script.Cyrillic)
            return Languages.Russian;
        return Languages.English;
    }

    private static class Languages
    {
        public static readonly Language English = new("en");
        public static readonly Language Thai = new("th");
        public static readonly Language Hindi = new("hi");
        public static readonly Language Korean = new("ko");
        public static readonly Language Japanese = new("ja");
        public static readonly Language Chinese = new("zh");
        public static readonly Language Russian = new("ru");
    }
}
