namespace Marksman.PictureTool;

/// <summary>Draws every picture of the game into assets/Resources and the contact sheet into docs/.</summary>
internal static class Program
{
    private static int Main()
    {
        var paths = RepositoryPaths.Find();
        var ui = UiAtlas.Sprites();
        AtlasWriter.Write(Path.Combine(paths.Resources, UiAtlas.Folder), ui);
        Console.WriteLine("UI atlas: " + ui.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " sprites");
        var items = ItemIcons.Sprites(Path.Combine(paths.Resources, "Data", "data.json"));
        AtlasWriter.Write(Path.Combine(paths.Resources, ItemIcons.Folder), items);
        var flags = FlagAtlas.Sprites(Path.Combine(paths.Resources, "Data", "iso3166-1.json"));
        AtlasWriter.Write(Path.Combine(paths.Resources, FlagAtlas.Folder), flags);
        var sections = new List<(string, IReadOnlyList<(string, SkiaSharp.SKBitmap)>, int)>
        {
            ("Atlas/UI", ui.Select(s => (s.Name, PngFile.Render(s))).ToList(), 0),
            ("Atlas/Items", items.Select(s => (s.Name, PngFile.Render(s))).ToList(), 0),
            ("Atlas/Flags", flags.Select(s => (s.Name[5..], PngFile.Render(s))).ToList(), 72),
        };
        ContactSheet.Write(Path.Combine(paths.Docs, "contact-sheet.png"), sections);
        return 0;
    }
}
