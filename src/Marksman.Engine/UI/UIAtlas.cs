using System.Globalization;
using System.Text.Json;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.UI;

/// <summary>
/// A set of sprites by name. On disk an atlas is a folder under the resources with one PNG per
/// sprite and an optional "atlas.json": { "sprites": { "name": { "border": [l, b, r, t] } } }.
/// Sprites load on first use; atlases are cached by path.
/// </summary>
public sealed class UIAtlas
{
    private static readonly Dictionary<string, UIAtlas> Loaded = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);

    private readonly Dictionary<string, UISpriteData?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> borders = new(StringComparer.Ordinal);

    private UIAtlas(string path) => this.path = path;

    /// <summary>The folder under the resources, or a name for an atlas built in code.</summary>
    public string path { get; }

    /// <summary>The atlas in the resource folder <paramref name="folder"/>, e.g. "Atlas/UI".</summary>
    public static UIAtlas Load(string folder)
    {
        if (Loaded.TryGetValue(folder, out var atlas))
            return atlas;
        atlas = new UIAtlas(folder);
        atlas.ReadIndex();
        Loaded[folder] = atlas;
        return atlas;
    }

    /// <summary>An empty atlas filled by <see cref="AddSprite"/> (generated pictures).</summary>
    public static UIAtlas Create(string name) => new(name);

    public void AddSprite(string name, Texture2D texture, Vector4 border = default) => sprites[name] = new UISpriteData(name, texture, border);

    /// <summary>The sprite, or null (with one error line per atlas and name) when it does not exist.</summary>
    public UISpriteData? GetSprite(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!sprites.TryGetValue(name, out var sprite))
        {
            sprite = LoadSprite(name);
            sprites[name] = sprite;
        }
        if (sprite is null && ReportedMissing.Add(path + "\n" + name))
            Log.Error($"Sprite \"{name}\" is not in atlas \"{path}\".");
        return sprite;
    }

    private UISpriteData? LoadSprite(string name)
    {
        var texture = Resources.Load<Texture2D>(path + "/" + name);
        if (texture is null)
            return null;
        return new UISpriteData(name, texture, borders.GetValueOrDefault(name));
    }

    private void ReadIndex()
    {
        var index = Resources.Load<TextAsset>(path + "/atlas");
        if (index is null)
            return;
        try
        {
            using var document = JsonDocument.Parse(index.text);
            if (!document.RootElement.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Object)
                return;
            foreach (var entry in list.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Object || !entry.Value.TryGetProperty("border", out var border))
                    continue;
                if (border.ValueKind != JsonValueKind.Array || border.GetArrayLength() != 4)
                {
                    Log.Error($"Atlas \"{path}\": the border of \"{entry.Name}\" is not four numbers.");
                    continue;
                }
                var b = border.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number ? e.GetSingle() : 0f).ToArray();
                borders[entry.Name] = new Vector4(b[0], b[1], b[2], b[3]);
            }
        }
        catch (JsonException exception)
        {
            Log.Error($"Atlas index \"{path}/atlas.json\" could not be read: {exception.Message.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    internal static void ResetForTests()
    {
        Loaded.Clear();
        ReportedMissing.Clear();
    }
}
