/*
 * Checks the string tool stage by stage: parsing a source file, building and validating the two
 * tables, merging rows into a data document, and a whole run on disk. In-memory tests pass texts
 * from CompleteTexts through Source, which serializes and parses them, and then through the local
 * Build. Merge tests skip validation and hand rows from Entry straight to DataFileMerger. The two
 * run tests work in a TemporaryRepository, whose folder is deleted when the test ends, and look at
 * the exit code and the files left behind.
 */
using System.IO;
using System.Text.Json;
using Marksman.StringTool;

namespace Marksman.Content.Tests;

/// <summary>The string tool's checks and its merge into the game data document, on small fixtures.</summary>
public sealed class StringToolTests
{
    private const string Fixture = "fixture.json";
    private const string Key = "UI_BuyItemDesc";
    /// <summary>
    /// The doubled backslash puts a backslash and the letter n into the text, which is how a line
    /// break is marked here. A real newline character is a fault, as the Japanese case shows.
    /// </summary>
    private const string English = "Buy [FFD700]{0}[-]?\\nIt is yours forever.";

    /// <summary>A null text removes the language from the entry.</summary>
    [Theory]
    [InlineData("Korean", null, "missing Korean")]
    [InlineData("Thai", "  ", "Thai text is empty")]
    [InlineData("German", "[FFD700]Kaufen[-]?\\nFür immer deins.", "German placeholders none differ from English {0}")]
    [InlineData("French", "Acheter [FFD700]{1}[-] ?\\nIl est à vous.", "French placeholders {1} differ from English {0}")]
    [InlineData("Spanish", "¿Comprar {0}?\\nEs tuyo para siempre.", "Spanish colour tags none differ from English [-] [FFD700]")]
    [InlineData("Hindi", "[FFD700]{0}[-] खरीदें? यह हमेशा आपका रहेगा।", "Hindi has 0 line breaks")]
    [InlineData("Japanese", "[FFD700]{0}[-]を購入しますか？\\nずっと\n使えます。", "Japanese text holds a control character")]
    [InlineData("Italian", "Comprare [FFD700]{0}[-]? {\\nSarà tuo per sempre.", "Italian text has a brace")]
    [InlineData("Klingon", "[FFD700]{0}[-]?\\nHab.", "unknown language \"Klingon\"")]
    public void A_bad_text_is_reported_with_its_file_key_and_fault(string language, string? text, string expected)
    {
        // The same valid text goes to all languages first, so the one changed below is the sole
        // possible source of an issue. For Klingon the assignment adds an extra entry instead of
        // replacing one.
        var texts = CompleteTexts(English);
        if (text is null)
            texts.Remove(language);
        else
            texts[language] = text;

        var issues = Build(Source(Fixture, (Key, texts))).Issues;

        // Exactly one issue may come out, so each bad text breaks a single rule. The Spanish one
        // keeps {0} and the line break, for example, and drops just the colour tags.
        var issue = Assert.Single(issues);
        Assert.Equal(Fixture, issue.File);
        Assert.Equal(Key, issue.Key);
        Assert.Contains(expected, issue.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_translation_may_reorder_placeholders_and_move_colour_tags()
    {
        var texts = CompleteTexts("[FF0000]{0}[-] beats {1}");
        // Here {1} comes before {0}, so placeholders are compared as a set of markers and not by
        // position.
        texts["Korean"] = "{1}을(를) 이긴 [FF0000]{0}[-]";
        // The tag is in lower case while the English has FF0000, so this also fixes that colour
        // codes match regardless of case.
        texts["Japanese"] = "{1}に勝った[ff0000]{0}[-]";

        var tables = Build(Source(Fixture, ("UI_Result", texts)));

        Assert.True(tables.IsValid, string.Join("\n", tables.Issues));
    }

    [Fact]
    public void A_key_defined_in_two_files_names_both_files()
    {
        // Source order decides which file is blamed: the later definition gets the issue, and its
        // message points back to the earlier one.
        var issues = Build(
            Source("lobby.json", ("UI_Free", CompleteTexts("Free"))),
            Source("shop.json", ("UI_Free", CompleteTexts("Free of charge")))).Issues;

        var issue = Assert.Single(issues);
        Assert.Equal("shop.json", issue.File);
        Assert.Equal("UI_Free", issue.Key);
        Assert.Contains("already defined in lobby.json", issue.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"UI_A\": ", "not valid JSON")]
    [InlineData("[ 1, 2 ]", "one JSON object of text keys")]
    [InlineData("{ \"UI_A\": \"Free\" }", "object of texts by language")]
    [InlineData("{ \"UI_A\": { \"English\": 3 } }", "\"English\" is not a JSON string")]
    [InlineData("{ \"UI_A\": {}, \"UI_A\": {} }", "given twice in this file")]
    [InlineData("{ \"UI A\": {} }", "a key is a letter")]
    public void A_malformed_source_file_is_reported(string json, string expected)
    {
        // Parsing must not throw on these inputs. Faults travel inside the returned source and
        // come out in the issues of the build.
        var source = StringSourceParser.Parse(Fixture, json);

        var issues = Build(source).Issues;

        // Contains is used instead of Single because one malformed file can raise further issues,
        // such as missing languages for an empty entry.
        Assert.Contains(issues, issue => issue.File == Fixture && issue.Message.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Intro_texts_go_to_the_local_table_and_the_rest_to_the_main_table_in_source_order()
    {
        // The file name decides the table: entries of LocalGroupFile go to the local rows. UI_Ok
        // before UI_Cancel is not alphabetical, so sorting the keys would fail the test.
        var tables = Build(
            Source("system.json", ("UI_Ok", CompleteTexts("OK")), ("UI_Cancel", CompleteTexts("Cancel"))),
            Source(StringTableBuilder.LocalGroupFile, ("Intro_Loading1", CompleteTexts("Loading"))));

        Assert.Equal(["UI_Ok", "UI_Cancel"], tables.MainRows.Select(row => row.Key));
        Assert.Equal(["Intro_Loading1"], tables.LocalRows.Select(row => row.Key));
    }

    [Fact]
    public void Merging_replaces_only_the_string_table_and_keeps_every_other_byte()
    {
        const string head = "{\n    \"init\": {\"rewardVideoPrice\": 30, \"note\": \"caf\\u00e9\"},\n    \"StageData\" : [ { \"index\": 0,   \"dist_start\": 10 } ],\n    \"languageData\": ";
        const string tail = ",\n    \"MenuLimitedData\": [{\"index\": 0, \"type\": \"Multi_1\"}]\n}\n";
        var document = head + "[ {\"StrKey\": \"OLD\", \"English\": \"old\"} ]" + tail;
        var rows = new[] { Entry("UI_Free", CompleteTexts("Free")) };

        var merged = DataFileMerger.Merge(document, rows);

        Assert.StartsWith(head, merged, StringComparison.Ordinal);
        Assert.EndsWith(tail, merged, StringComparison.Ordinal);
        Assert.Equal(["UI_Free"], RowKeys(merged));
        // A second merge of the same rows must change nothing; the check of the checked-in data
        // file relies on this.
        Assert.Equal(merged, DataFileMerger.Merge(merged, rows));
    }

    [Theory]
    [InlineData("{\n  \"init\": {},\n  \"StageData\": []\n}\n")]
    [InlineData("{}")]
    [InlineData(null)]
    public void Merging_adds_the_string_table_when_the_document_has_none(string? document)
    {
        // A null document stands for no existing data, and the merge then has to create the whole
        // object.
        var merged = DataFileMerger.Merge(document, [Entry("UI_Free", CompleteTexts("Free"))]);

        Assert.Equal(["UI_Free"], RowKeys(merged));
        using var parsed = JsonDocument.Parse(merged);
        if (document is not null)
        {
            using var original = JsonDocument.Parse(document);
            // Raw text is compared, so the other tables must keep their spacing as well as their
            // values. For an empty object the loop has nothing to check.
            foreach (var table in original.RootElement.EnumerateObject())
                Assert.Equal(table.Value.GetRawText(), parsed.RootElement.GetProperty(table.Name).GetRawText());
        }
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("{ \"init\": {} ")]
    [InlineData("{ \"languageData\": [], \"languageData\": [] }")]
    [InlineData("{ \"init\": {} } trailing")]
    public void Merging_into_a_broken_document_fails_with_a_clear_error(string document)
    {
        // The cases are an array at the root, an unclosed object, the string table given twice,
        // and text after the end. The row list is empty, so the error can come from the document
        // alone.
        var error = Assert.Throws<InvalidDataException>(() => DataFileMerger.Merge(document, []));

        Assert.Contains("game data document", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Written_texts_read_back_exactly()
    {
        var texts = CompleteTexts("Say \"hi\" \\ then\\nnext line");
        // The English text has no {0}, yet this entry is accepted: Merge writes the rows it is
        // given and leaves validation to the build.
        texts["Thai"] = "ยิงเป้า {0}";
        texts["Hindi"] = "निशाना साधो";

        var merged = DataFileMerger.Merge(null, [Entry("UI_Text", texts)]);

        using var parsed = JsonDocument.Parse(merged);
        var row = parsed.RootElement.GetProperty(DataFileMerger.TableName)[0];
        foreach (var (language, text) in texts)
            Assert.Equal(text, row.GetProperty(language).GetString());
        // Field order is part of the format: the key comes first, then the languages in the order
        // of Languages.All.
        Assert.Equal(Languages.All.Prepend(StringTableJson.KeyField), row.EnumerateObject().Select(field => field.Name));
        // Line ends must not follow the platform, or the same sources would give different files
        // on Windows and Linux.
        Assert.DoesNotContain("\r", merged, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_with_a_bad_source_reports_it_and_writes_nothing()
    {
        using var repository = new TemporaryRepository();
        var texts = CompleteTexts("OK");
        texts.Remove("Vietnamese");
        repository.WriteSource("system.json", ("UI_Ok", texts));
        var errors = new StringWriter();

        var exitCode = Program.Run(repository.Paths, TextWriter.Null, errors);

        Assert.Equal(1, exitCode);
        // The line has the form file, key, message, so a translator can find the text from the
        // error output alone.
        Assert.Contains("system.json: UI_Ok: missing Vietnamese", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(TemporaryRepository.DataDocument, File.ReadAllText(repository.Paths.DataFile));
        // The fixture never creates the local file, so its absence shows that the run stopped
        // before writing either table.
        Assert.False(File.Exists(repository.Paths.LocalFile));
    }

    [Fact]
    public void A_run_writes_both_tables_and_keeps_the_other_game_data()
    {
        using var repository = new TemporaryRepository();
        repository.WriteSource("system.json", ("UI_Ok", CompleteTexts("OK")));

        var exitCode = Program.Run(repository.Paths, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exitCode);
        var data = File.ReadAllText(repository.Paths.DataFile);
        Assert.StartsWith("{\n  \"init\": { \"rewardVideoPrice\": 500 },\n", data, StringComparison.Ordinal);
        Assert.Equal(["UI_Ok"], RowKeys(data));
        using var local = JsonDocument.Parse(File.ReadAllText(repository.Paths.LocalFile));
        Assert.Equal("Loading", local.RootElement.GetProperty(StringTableBuilder.LocalTableName)[0].GetProperty("English").GetString());
        // The raw first byte is read because ReadAllText would silently drop a byte order mark.
        // The file must start directly with the brace.
        Assert.Equal((byte)'{', File.ReadAllBytes(repository.Paths.LocalFile)[0]);
    }

    /// <summary>
    /// Each call returns a new dictionary, so a test may change or remove a language without
    /// affecting another entry.
    /// </summary>
    private static Dictionary<string, string> CompleteTexts(string english) =>
        Languages.All.ToDictionary(language => language, _ => english, StringComparer.Ordinal);

    private static StringEntry Entry(string key, Dictionary<string, string> texts) => new(Fixture, key, texts);

    private static StringSource Source(string file, params (string Key, Dictionary<string, string> Texts)[] entries)
    {
        // Going through JSON makes fixtures pass the same parser as real files. ToDictionary
        // throws on a repeated key, so a duplicate within one file has to be written as raw JSON.
        var json = JsonSerializer.Serialize(entries.ToDictionary(entry => entry.Key, entry => entry.Texts));
        return StringSourceParser.Parse(file, json);
    }

    /// <summary>Builds with an intro group present, so fixtures see only their own problems.</summary>
    private static StringTables Build(params StringSource[] sources)
    {
        // The empty intro group is appended last, which leaves the order of the given sources as
        // the test wrote it.
        var all = sources.Any(source => source.File == StringTableBuilder.LocalGroupFile)
            ? sources
            : sources.Append(new StringSource(StringTableBuilder.LocalGroupFile, [], []));
        return StringTableBuilder.Build(all.ToList());
    }

    private static List<string?> RowKeys(string document)
    {
        using var parsed = JsonDocument.Parse(document);
        return parsed.RootElement.GetProperty(DataFileMerger.TableName).EnumerateArray()
            .Select(row => row.GetProperty(StringTableJson.KeyField).GetString()).ToList();
    }

    /// <summary>A throw-away repository with the intro texts and a small game data document.</summary>
    private sealed class TemporaryRepository : IDisposable
    {
        /// <summary>
        /// The table is present but empty, so a run replaces it. The exact text matters: tests
        /// compare it whole or by its first lines.
        /// </summary>
        public const string DataDocument = "{\n  \"init\": { \"rewardVideoPrice\": 500 },\n  \"languageData\": []\n}\n";

        public TemporaryRepository()
        {
            // The random name keeps tests that run at the same time out of each other's folders.
            Paths = new RepositoryPaths(Path.Combine(Path.GetTempPath(), "marksman-strings-" + Guid.NewGuid().ToString("N")));
            Directory.CreateDirectory(Paths.Sources);
            Directory.CreateDirectory(Path.GetDirectoryName(Paths.DataFile)!);
            File.WriteAllText(Path.Combine(Paths.Root, RepositoryPaths.RootMarker), "<Solution />");
            File.WriteAllText(Paths.DataFile, DataDocument);
            // This must come after Paths is set and the source folder exists, since WriteSource
            // uses both. It gives each run a valid intro group.
            WriteSource(StringTableBuilder.LocalGroupFile, ("Intro_Loading1", CompleteTexts("Loading")));
        }

        public RepositoryPaths Paths { get; }

        public void WriteSource(string file, params (string Key, Dictionary<string, string> Texts)[] entries) =>
            File.WriteAllText(Path.Combine(Paths.Sources, file), JsonSerializer.Serialize(entries.ToDictionary(entry => entry.Key, entry => entry.Texts)));

        public void Dispose() => Directory.Delete(Paths.Root, recursive: true);
    }
}
