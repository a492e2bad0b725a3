/*
 * Gives the content tests shared access to the JSON they check. The first use of a property parses
 * its file, and later uses get the same document. Game data and countries are read from the test
 * output folder, while the item strings come from the source tree, which RepositoryRoot finds.
 */
using System.IO;
using System.Text.Json;

namespace Marksman.Content.Tests;

/// <summary>The shipped data files and the string sources, parsed once per test run.</summary>
internal static class ContentFiles
{
    private static readonly Lazy<JsonDocument> data = new(() => Parse(Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Data", "data.json")));
    private static readonly Lazy<JsonDocument> countries = new(() => Parse(Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Data", "iso3166-1.json")));
    private static readonly Lazy<JsonDocument> itemStrings = new(() => Parse(Path.Combine(RepositoryRoot(), "tools", "strings", "items.json")));

    public static JsonElement Data => data.Value.RootElement;

    public static JsonElement Countries => countries.Value.RootElement;

    public static JsonElement ItemStrings => itemStrings.Value.RootElement;

    public static IEnumerable<JsonElement> Rows(string table) => Data.GetProperty(table).EnumerateArray();

    private static JsonDocument Parse(string path)
    {
        // This runs inside a Lazy, which keeps the exception, so later tests that need the same
        // file fail with this message too.
        Assert.True(File.Exists(path), "Missing content file " + path);
        return JsonDocument.Parse(File.ReadAllText(path));
    }

    internal static string RepositoryRoot()
    {
        // Climbs from the test output folder; Parent is null at the drive's root, which ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Marksman.slnx")))
                return dir.FullName;
        }

        throw new InvalidOperationException("The repository root (Marksman.slnx) is not above " + AppContext.BaseDirectory);
    }
}
