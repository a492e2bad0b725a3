using System.Collections.Generic;
using System.IO;
using Marksman.Engine.Raylib;

namespace Marksman.ScreenSheet;

/// <summary>One sheet per screen: that screen's picture in every language, four to a row, each captioned with its language.</summary>
internal static class Sheets
{
    public const string FolderName = "sheets";

    private const int Columns = 4;
    private const int CellWidth = 270;
    private const int CellHeight = 480;

    /// <summary>Composes a sheet for each picture name any language has; returns how many were written.</summary>
    public static int Compose(string folder, IReadOnlyList<string> languages)
    {
        var output = Path.Combine(folder, FolderName);
        Directory.CreateDirectory(output);
        var names = languages
            .Where(l => Directory.Exists(Path.Combine(folder, l)))
            .SelectMany(l => Directory.EnumerateFiles(Path.Combine(folder, l), "*.png").Select(Path.GetFileName))
            .OfType<string>()
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToList();
        var written = 0;
        foreach (var name in names)
        {
            var cells = languages.Select(l =>
            {
                var picture = Path.Combine(folder, l, name);
                return new SheetCell(picture, File.Exists(picture) ? l : l + " (none)");
            }).ToList();
            if (PictureSheet.Compose(cells, Columns, CellWidth, CellHeight, Path.Combine(output, name)))
                written++;
        }
        return written;
    }
}
