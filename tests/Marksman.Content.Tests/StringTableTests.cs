/*
 * Compares the checked-in game data document and local string table with what the string tool
 * builds from the repository's text sources, and checks the rows they hold. Two tests rebuild the
 * tables through BuildFromSources; the others read the generated files through ReadRows, directly
 * or by way of Keys. These tests write nothing to the repository, so a table that has fallen
 * behind its sources stays as it is and shows up as a failure.
 */
using System.IO;
using System.Text.Json;
using Marksman.StringTool;

namespace Marksman.Content.Tests;

/// <summary>The game's own text sources and the two string tables generated from them.</summary>
public sealed class StringTableTests
{
    /// <summary>
    /// The search starts at the test binaries' folder. A null result throws while the static field
    /// is being set, so the whole class fails at once.
    /// </summary>
    private static readonly RepositoryPaths Paths =
        RepositoryPaths.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);

    private static StringTables BuildFromSources() => StringTableBuilder.Build(StringTableBuilder.LoadSources(Paths.Sources));

    [Fact]
    public void Every_source_text_is_complete_and_keeps_the_english_markers()
    {
        var tables = BuildFromSources();

        Assert.True(tables.IsValid, "string sources have problems:\n" + string.Join("\n", tables.Issues));
    }

    [Fact]
    public void Generated_tables_match_the_sources()
    {
        var tables = BuildFromSources();
        var dataFile = File.ReadAllText(Paths.DataFile);

        // Merging fresh rows into an up-to-date document must give back the same string. The
        // comparison is exact, so a change in spacing or row order counts as out of date too.
        Assert.True(DataFileMerger.Merge(dataFile, tables.MainRows) == dataFile,
            "assets/Resources/Data/data.json is out of date: run `dotnet run --project tools/Marksman.StringTool`");
        Assert.True(StringTableBuilder.RenderLocalFile(tables.LocalRows) == File.ReadAllText(Paths.LocalFile),
            "assets/Resources/Data/localString.json is out of date: run `dotnet run --project tools/Marksman.StringTool`");
    }

    [Fact]
    public void Both_tables_have_a_key_and_every_language_in_each_row()
    {
        foreach (var (path, table) in new[] { (Paths.DataFile, DataFileMerger.TableName), (Paths.LocalFile, StringTableBuilder.LocalTableName) })
        {
            foreach (var row in ReadRows(path, table))
            {
                var key = row.GetProperty(StringTableJson.KeyField).GetString();
                Assert.False(string.IsNullOrEmpty(key), $"{path}: a row without a key");
                foreach (var language in Languages.All)
                {
                    Assert.True(row.TryGetProperty(language, out var text) && !string.IsNullOrWhiteSpace(text.GetString()),
                        $"{path}: {key} has no {language} text");
                }
            }
        }
    }

    [Fact]
    public void The_intro_reads_its_loading_texts_from_the_local_table()
    {
        var local = Keys(Paths.LocalFile, StringTableBuilder.LocalTableName);
        var expected = Enumerable.Range(1, 10).Select(i => "Intro_Loading" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Concat(["Intro_Error_Title", "Intro_Error_Data", "Intro_Error_Strings", "Intro_Error_Record", "Intro_Error_Quit"])
            .Concat(["Intro_GDPR_Title", "Intro_GDPR_Text", "Intro_GDPR_Agree", "Intro_GDPR_Disagree"]);

        // Except yields the expected keys that the table lacks, so further keys are allowed here
        // as long as they pass the prefix check below.
        Assert.Empty(expected.Except(local, StringComparer.Ordinal));
        // The local table is the intro's own: nothing else is read before the game data.
        Assert.All(local, key => Assert.StartsWith("Intro_", key, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_language_has_a_name_in_the_language_list()
    {
        var main = Keys(Paths.DataFile, DataFileMerger.TableName).ToHashSet(StringComparer.Ordinal);

        var missing = Languages.All.Select(language => "UI_LanguageType_" + language).Where(key => !main.Contains(key)).ToList();

        Assert.Empty(missing);
    }

    private static List<string> Keys(string path, string table) =>
        ReadRows(path, table).Select(row => row.GetProperty(StringTableJson.KeyField).GetString() ?? "").ToList();

    private static List<JsonElement> ReadRows(string path, string table)
    {
        // The elements point into the document's memory, which is released on return. Clone
        // detaches each row, and ToList makes the copies before the disposal; a lazy query would
        // read a disposed document.
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.GetProperty(table).EnumerateArray().Select(row => row.Clone()).ToList();
    }
}
