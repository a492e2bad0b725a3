using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Marksman.Engine.Text;

/// <summary>
/// Splits a paragraph into runs by script and by the first face of the chain that has each
/// grapheme, shapes each run with its script, direction and language, and records the advances.
/// Callers hold the text engine's lock: the shaping buffer is shared.
/// </summary>
internal static class TextShaper
{
    private static readonly HbBuffer Buffer = new();

    /// <summary>Runs shaped since start-up; lets benchmarks and tests see that a cached label costs nothing.</summary>
    internal static long ShapeCalls { get; private set; }

    public static ShapedParagraph Shape(string text, int start, int end, FontFace[] chain, float size, float characterSpacing)
    {
        var length = end - start;
        var clusterStart = new bool[length + 1];
        var graphemeStart = new bool[length + 1];
        var glyphs = new List<(ShapedGlyph Glyph, int Cluster, float Advance)>();
        var span = text.AsSpan(start, length);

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
                ShapeRun(span, runStart, i - runStart, chain, runFace, runScript, size, glyphs, clusterStart);
                runStart = i;
                runScript = Script.Common;
            }
            runFace = face;
            if (runScript == Script.Common)
                runScript = script;
            i += graphemeLength;
        }
        if (length > 0)
            ShapeRun(span, runStart, length - runStart, chain, runFace, runScript, size, glyphs, clusterStart);

        var starts = new List<int>();
        for (var p = 0; p < length; p++)
        {
            if (graphemeStart[p] && (clusterStart[p] || p == 0))
                starts.Add(p);
        }
        var unitCount = starts.Count;
        var unitStarts = new int[unitCount + 1];
        for (var u = 0; u < unitCount; u++)
            unitStarts[u] = start + starts[u];
        unitStarts[unitCount] = end;

        var advances = new float[unitCount];
        var shaped = new ShapedGlyph[glyphs.Count];
        var glyphUnits = new int[glyphs.Count];
        var unit = 0;
        var pen = 0f;
        for (var g = 0; g < glyphs.Count; g++)
        {
            var (glyph, cluster, advance) = glyphs[g];
            var newUnit = unit;
            while (newUnit + 1 < unitCount && starts[newUnit + 1] <= cluster)
                newUnit++;
            if (newUnit != unit)
            {
                unit = newUnit;
                pen = 0f;
            }
            shaped[g] = glyph with { X = pen + glyph.X, CharIndex = start + cluster };
            glyphUnits[g] = unit;
            pen += advance;
            advances[unit] += advance;
        }

        var prefix = new float[unitCount + 1];
        for (var u = 0; u < unitCount; u++)
            prefix[u + 1] = prefix[u] + advances[u] + characterSpacing;
        return new ShapedParagraph(unitStarts, prefix, shaped, glyphUnits);
    }

    private static void ShapeRun(
        ReadOnlySpan<char> paragraph,
        int offset,
        int length,
        FontFace[] chain,
        int faceIndex,
        Script script,
        float size,
        List<(ShapedGlyph Glyph, int Cluster, float Advance)> output,
        bool[] clusterStart)
    {
        var face = chain[faceIndex];
        Buffer.ClearContents();
        Buffer.AddUtf16(paragraph, offset, length);
        Buffer.Direction = Direction.LeftToRight;
        Buffer.Script = script == Script.Common ? Script.Latin : script;
        Buffer.Language = LanguageOf(script);
        Buffer.ClusterLevel = ClusterLevel.MonotoneGraphemes;
        face.Shaper.Shape(Buffer);
        ShapeCalls++;

        var scale = size / face.UnitsPerEm;
        var infos = Buffer.GlyphInfos;
        var positions = Buffer.GlyphPositions;
        for (var g = 0; g < infos.Length; g++)
        {
            var cluster = (int)infos[g].Cluster;
            clusterStart[cluster] = true;
            var position = positions[g];
            var glyph = new ShapedGlyph((ushort)infos[g].Codepoint, (byte)faceIndex, position.XOffset * scale, position.YOffset * scale, cluster);
            output.Add((glyph, cluster, position.XAdvance * scale));
        }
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
