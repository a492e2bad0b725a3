/*
 * Loads sounds.tsv from the test output folder and serves its rows as entries that know their own
 * file path. The file is read on first use of Entries, and Names and Get both work on that one
 * list.
 */
using System.IO;

namespace Marksman.Content.Tests;

/// <summary>The table of every sound the game asks for, as the sound generator builds them.</summary>
internal static class SoundTable
{
    /// <summary>One row: the name the game plays, its folder under Sound/ and its file format.</summary>
    internal sealed record Entry(string Name, string Folder, string Format)
    {
        public string RelativePath => Path.Combine("assets", "Resources", "Sound", Folder, Name + "." + Format);

        public string FullPath => Path.Combine(AppContext.BaseDirectory, RelativePath);
    }

    /// <summary>
    /// A failed read is remembered as well: later uses throw the same exception without reading
    /// again.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Entry>> entries = new(Read);

    public static IReadOnlyList<Entry> Entries => entries.Value;

    public static TheoryData<string> Names(Func<Entry, bool> filter)
    {
        var data = new TheoryData<string>();
        foreach (var entry in Entries.Where(filter))
        {
            data.Add(entry.Name);
        }
        return data;
    }

    /// <summary>
    /// Throws if the name is missing or listed twice, so names must be unique across folders.
    /// </summary>
    public static Entry Get(string name) => Entries.Single(e => e.Name == name);

    private static List<Entry> Read()
    {
        var list = new List<Entry>();
        foreach (var line in File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "sounds.tsv")))
        {
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var cells = line.Split('\t');
            // The fourth cell must be present but is not kept in the entry.
            if (cells.Length != 4)
            {
                throw new InvalidDataException("sounds.tsv: expected 4 tab-separated cells in: " + line);
            }
            list.Add(new Entry(cells[0], cells[1], cells[2]));
        }
        return list;
    }
}
