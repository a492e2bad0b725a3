using System.Globalization;
using System.Text;

namespace Marksman.StringTool;

/// <summary>
/// Builds the string tables from tools/strings/*.json: validates every source, then writes the
/// "languageData" table into the game data document and the intro texts into their own file.
/// Usage: <c>dotnet run --project tools/Marksman.StringTool [-- --root &lt;repository&gt;]</c>.
/// </summary>
internal static class Program
{
    private static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    private static int Main(string[] args)
    {
        var paths = args.Length == 2 && args[0] == "--root"
            ? new RepositoryPaths(Path.GetFullPath(args[1]))
            : RepositoryPaths.Find(Directory.GetCurrentDirectory()) ?? RepositoryPaths.Find(AppContext.BaseDirectory);
        if (paths is null || args.Length is not (0 or 2))
        {
            Console.Error.WriteLine($"usage: Marksman.StringTool [--root <folder holding {RepositoryPaths.RootMarker}>]");
            return 2;
        }

        try
        {
            return Run(paths, Console.Out, Console.Error);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("error: " + exception.Message);
            return 1;
        }
    }

    /// <summary>Validates and writes; returns 1 without writing anything when a source has a problem.</summary>
    internal static int Run(RepositoryPaths paths, TextWriter output, TextWriter errors)
    {
        var tables = StringTableBuilder.Build(StringTableBuilder.LoadSources(paths.Sources));
        if (!tables.IsValid)
        {
            foreach (var issue in tables.Issues)
                errors.WriteLine("error: " + issue);
            errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{tables.Issues.Count} problem(s) in {paths.Sources}; nothing written."));
            return 1;
        }

        var existing = File.Exists(paths.DataFile) ? File.ReadAllText(paths.DataFile) : null;
        WriteIfChanged(paths.DataFile, DataFileMerger.Merge(existing, tables.MainRows));
        WriteIfChanged(paths.LocalFile, StringTableBuilder.RenderLocalFile(tables.LocalRows));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{tables.MainRows.Count} keys in {paths.DataFile}, {tables.LocalRows.Count} in {paths.LocalFile}"));
        return 0;
    }

    /// <summary>Writes through a temporary file and a rename, so an interrupted run never leaves half a table.</summary>
    private static void WriteIfChanged(string path, string text)
    {
        if (File.Exists(path) && File.ReadAllText(path) == text)
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            var bytes = Utf8WithoutMark.GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }
}
