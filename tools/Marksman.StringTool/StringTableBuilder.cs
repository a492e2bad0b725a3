namespace Marksman.StringTool;

/// <summary>
/// Turns the source files into the two string tables. The intro scene reads its texts before
/// the game data is loaded, so the intro group goes to the small local table and every other
/// group to the main table inside the game data document. Rows keep the order of the files
/// (by name) and of the keys within each file.
/// </summary>
internal static class StringTableBuilder
{
    public const string LocalGroupFile = "intro.json";
    public const string LocalTableName = "locallanguageData";

    public static IReadOnlyList<StringSource> LoadSources(string directory)
    {
        if (!Directory.Exists(directory))
            throw new DirectoryNotFoundException("no string sources folder at " + directory);
        return Directory.GetFiles(directory, "*.json")
            .Order(StringComparer.Ordinal)
            .Select(path => StringSourceParser.Parse(Path.GetFileName(path), File.ReadAllText(path)))
            .ToList();
    }

    public static StringTables Build(IReadOnlyList<StringSource> sources)
    {
        var entries = sources.SelectMany(source => source.Entries).ToList();
        var issues = sources.SelectMany(source => source.Issues).Concat(StringValidator.Validate(entries)).ToList();
        if (sources.All(source => source.File != LocalGroupFile))
            issues.Add(new StringIssue(LocalGroupFile, "", "the intro texts are missing; the loading screen reads them from this file"));
        var local = entries.Where(entry => entry.File == LocalGroupFile).ToList();
        var main = entries.Where(entry => entry.File != LocalGroupFile).ToList();
        return new StringTables(main, local, issues);
    }

    public static string RenderLocalFile(IEnumerable<StringEntry> rows) =>
        "{\n  " + StringTableJson.Quote(LocalTableName) + ": " + StringTableJson.Rows(rows, "  ") + "\n}\n";
}
