/*
 * Checks that the texts in data.json can be drawn with the bundled fonts. The file is parsed once
 * into one list of texts per language column, and both theories read those lists: one looks up
 * single characters in the font chain, the other shapes whole texts and counts glyphs that came
 * out missing. The remaining tests cover the failing side, with code points that have no glyph and
 * a font folder holding one good and one broken file.
 */
using System.IO;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Marksman.Engine.Logging;
using Marksman.Engine.Text;

namespace Marksman.Engine.Tests.Text;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because TextEngine and Log are static.
/// </summary>
[Collection("Engine static state")]
public sealed class FontCoverageTests : EngineFixture
{
    /// <summary>
    /// Parsed on first use and then shared by the theory cases, which only read the lists.
    /// </summary>
    private static readonly Lazy<Dictionary<string, List<string>>> TextsByLanguage = new(LoadTexts);

    public static TheoryData<string> Languages() =>
    [
        "English", "Korean", "Japanese", "Chinese_Simplified", "Chinese_Traditional", "Portuguese", "Spanish", "Indonesian",
        "French", "German", "Italian", "Russian", "Thai", "Turkish", "Vietnamese", "Hindi",
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_the_language_has_a_glyph_in_the_font_chain(string language)
    {
        var texts = TextsByLanguage.Value[language];
        // With nothing but empty texts the list of missing characters would be empty too, and the
        // test would pass without checking anything.
        Assert.Contains(texts, t => t.Length > 0);
        // Runes keep a surrogate pair together as one code point. Control and ignorable characters
        // are left out, as they need no glyph.
        var missing = texts
            .SelectMany(t => t.EnumerateRunes())
            .Where(r => !Rune.IsControl(r) && !TextShaper.IsIgnorable(r))
            .Distinct()
            .Where(r => !TextEngine.HasGlyph(r.Value))
            .Select(r => $"U+{r.Value.ToString("X4", CultureInfo.InvariantCulture)}")
            .ToList();
        Assert.True(missing.Count == 0, $"{language}: no glyph for {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Shaping_every_text_of_the_language_draws_no_missing_glyph_boxes(string language)
    {
        foreach (var text in TextsByLanguage.Value[language])
        {
            var layout = TextEngine.Layout(new TextLayoutRequest { Text = text, FontSize = 28 });
            // Glyph 0 is the font format's own "missing glyph" entry.
            var boxes = layout.ShapedLines.SelectMany(l => l.Glyphs).Count(g => g.GlyphId == 0);
            Assert.True(boxes == 0, $"{language}: {boxes} missing glyph(s) in \"{text}\"");
        }
    }

    [Theory]
    [InlineData(0x10FFFD)]
    [InlineData(0xE000)]
    public void Characters_no_face_has_are_reported_missing(int codepoint) =>
        Assert.False(TextEngine.HasGlyph(codepoint));

    [Fact]
    public void A_missing_or_broken_font_file_logs_an_error_and_the_other_faces_still_load()
    {
        using var folder = new TemporaryFolder();
        var source = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Fonts");
        File.Copy(Path.Combine(source, "NotoSansThai-Regular.ttf"), folder.File("NotoSansThai-Regular.ttf"));
        // Six bytes cannot hold a font, so this file exists but fails to load, while the other
        // faces are simply absent.
        File.WriteAllBytes(folder.File("NotoSans-Regular.ttf"), [0x00, 0x01, 0x00, 0x00, 0x42, 0x42]);
        using var log = Log.Capture();

        var faces = FontChain.LoadFrom(folder.Path);

        Assert.Equal(["NotoSansThai-Regular"], faces.Select(f => f.Name));
        // One error per face file except the Thai one, so the broken file and the absent ones
        // count alike.
        Assert.Equal(FontChain.FaceFiles.Length - 1, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Message.Contains("NotoSans-Regular.ttf", StringComparison.Ordinal));
    }

    /// <summary>Every text of each language column, the language names included.</summary>
    private static Dictionary<string, List<string>> LoadTexts()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Data", "data.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var row in document.RootElement.GetProperty("languageData").EnumerateArray())
        {
            foreach (var column in row.EnumerateObject())
            {
                // StrKey is skipped because it is not a language column.
                if (column.Name == "StrKey" || column.Value.ValueKind != JsonValueKind.String)
                    continue;
                if (!result.TryGetValue(column.Name, out var list))
                    result[column.Name] = list = [];
                list.Add(column.Value.GetString()!);
            }
        }
        return result;
    }
}
