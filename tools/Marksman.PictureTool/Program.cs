/*
 * Runs the whole picture build in one pass. Main finds the repository folders, collects the sprite
 * lists, writes the three atlases, then the single textures, and finally a contact sheet of
 * everything. The JSON files under Resources/Data must exist beforehand, as they name the items
 * and cards. Exceptions are not caught, so a failure ends the run and leaves the files written so
 * far.
 */
using SkiaSharp;

namespace Marksman.PictureTool;

/// <summary>Draws every picture of the game into assets/Resources and the contact sheet into docs/.</summary>
internal static class Program
{
    private static int Main()
    {
        var paths = RepositoryPaths.Find();
        var dataJson = Path.Combine(paths.Resources, "Data", "data.json");
        var ui = UiAtlas.Sprites();
        var items = ItemIcons.Sprites(dataJson);
        var flags = FlagAtlas.Sprites(Path.Combine(paths.Resources, "Data", "iso3166-1.json"));
        AtlasWriter.Write(Path.Combine(paths.Resources, UiAtlas.Folder), ui);
        AtlasWriter.Write(Path.Combine(paths.Resources, ItemIcons.Folder), items);
        AtlasWriter.Write(Path.Combine(paths.Resources, FlagAtlas.Folder), flags);

        var boards = BoardFaces.Textures();
        // Turned into lists because each sequence is walked twice, once for the files and once for
        // the contact sheet.
        var range = EnvironmentTextures.Textures().Concat(RangeProps.Textures()).ToList();
        var menus = ModePictures.Textures(dataJson).ToList();
        var promotion = PromotionPictures.Textures().ToList();
        foreach (var (path, sprite) in boards.Concat(range).Concat(menus).Concat(promotion))
            PngFile.Write(sprite, paths.Resource(path));

        // The sheet renders every sprite afresh. Flag labels drop the first five characters of the
        // name, so a shorter name would throw.
        ContactSheet.Write(Path.Combine(paths.Docs, "contact-sheet.png"),
        [
            ("Atlas/UI", Rendered(ui), 0),
            ("Atlas/Items", Rendered(items), 0),
            ("Target boards", Rendered(boards.Select(b => b.Sprite)), 300),
            ("Range textures", Rendered(range.Select(t => t.Sprite)), 150),
            ("Menu pictures", Rendered(menus.Select(t => t.Sprite)), 190),
            ("Promotion pictures", Rendered(promotion.Select(t => t.Sprite)), 190),
            ("Atlas/Flags", Rendered(flags).Select(f => (f.Name[5..], f.Picture)).ToList(), 72),
        ]);
        Console.WriteLine("Pictures written under " + paths.Resources);
        return 0;
    }

    private static List<(string Name, SKBitmap Picture)> Rendered(IEnumerable<Sprite> sprites) =>
        sprites.Select(s => (s.Name, PngFile.Render(s))).ToList();
}
