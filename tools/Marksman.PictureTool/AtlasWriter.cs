/*
 * Rebuilds an atlas folder in one call: old PNGs are deleted first, so a renamed or dropped sprite
 * leaves no picture behind, then each sprite is saved under its own name. That name is also its
 * key in atlas.json, which lists bordered sprites alone.
 */
using System.Text;

namespace Marksman.PictureTool;

/// <summary>Writes an atlas folder: one PNG per sprite and atlas.json with the nine-slice borders of the sliced ones.</summary>
internal static class AtlasWriter
{
    public static void Write(string folder, IReadOnlyList<Sprite> sprites)
    {
        Directory.CreateDirectory(folder);
        foreach (var stale in Directory.GetFiles(folder, "*.png"))
            File.Delete(stale);

        foreach (var sprite in sprites)
            PngFile.Write(sprite, Path.Combine(folder, sprite.Name + ".png"));

        // Ordinal order keeps the JSON independent of the list's order and the machine's culture.
        var sliced = sprites.Where(s => s.Border != null).OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        var atlasJson = Path.Combine(folder, "atlas.json");
        if (sliced.Count == 0)
        {
            // An old atlas.json must not outlive the last bordered sprite; deleting a missing file
            // is harmless.
            File.Delete(atlasJson);
            return;
        }

        var json = new StringBuilder();
        json.Append("{\n  \"sprites\": {\n");
        for (var i = 0; i < sliced.Count; i++)
        {
            var b = sliced[i].Border!;
            json.Append("    \"").Append(sliced[i].Name).Append("\": { \"border\": [")
                .Append(string.Join(", ", b.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))))
                .Append("] }").Append(i < sliced.Count - 1 ? ",\n" : "\n");
        }

        json.Append("  }\n}\n");
        File.WriteAllText(atlasJson, json.ToString());
    }
}
