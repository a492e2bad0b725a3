using Marksman.Engine.Assets;
using Marksman.Engine.Logging;

namespace Marksman.Engine.Text;

/// <summary>
/// The bundled faces in fallback order: each character is drawn by the first face that has it.
/// Latin (with Vietnamese marks) and Cyrillic first, then Thai, Devanagari, and one face for
/// Chinese (simplified and traditional) and Japanese, and a Hangul face for Korean.
/// </summary>
internal static class FontChain
{
    public static readonly string[] FaceFiles =
    [
        "NotoSans-Regular.ttf",
        "NotoSansThai-Regular.ttf",
        "NotoSansDevanagari-Regular.ttf",
        "DroidSansFallbackFull.ttf",
        "NanumGothic.ttf",
    ];

    private static readonly Lock Gate = new();
    private static readonly HashSet<string> ReportedNames = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, FontFace[]> Chains = new(StringComparer.OrdinalIgnoreCase);
    private static FontFace[]? faces;

    /// <summary>Every face that opened, in chain order (loaded once; the files never change while running).</summary>
    public static FontFace[] Faces
    {
        get
        {
            lock (Gate)
                return faces ??= Load();
        }
    }

    /// <summary>
    /// The chain for a font name: "Default" is the whole chain; a face name puts that face first
    /// with the rest behind it; an unknown name logs one error and uses the whole chain.
    /// </summary>
    public static FontFace[] Resolve(string? fontName)
    {
        var all = Faces;
        if (string.IsNullOrEmpty(fontName) || string.Equals(fontName, TextLayoutRequest.DefaultFont, StringComparison.OrdinalIgnoreCase))
            return all;
        lock (Gate)
        {
            if (Chains.TryGetValue(fontName, out var chain))
                return chain;
        }
        return Build(fontName, all);
    }

    /// <summary>Makes and keeps the chain for a name not asked for before (apart, so the lookup above allocates nothing).</summary>
    private static FontFace[] Build(string fontName, FontFace[] all)
    {
        lock (Gate)
        {
            if (Chains.TryGetValue(fontName, out var chain))
                return chain;
            var first = Array.FindIndex(all, f => string.Equals(f.Name, fontName, StringComparison.OrdinalIgnoreCase));
            if (first < 0)
            {
                if (ReportedNames.Add(fontName))
                    Log.Error($"Text: no font named '{fontName}'; using the default font chain.");
                chain = all;
            }
            else
            {
                chain = [all[first], .. all.Where((_, i) => i != first)];
            }
            Chains[fontName] = chain;
            return chain;
        }
    }

    /// <summary>Forgets chains by name and reported names; the faces stay open (the files do not change).</summary>
    internal static void ResetForTests()
    {
        lock (Gate)
        {
            Chains.Clear();
            ReportedNames.Clear();
        }
    }

    private static FontFace[] Load() => LoadFrom(FindFolder());

    /// <summary>Opens the chain's faces in a folder; each missing or broken file logs an error and is left out.</summary>
    internal static FontFace[] LoadFrom(string folder)
    {
        var loaded = new List<FontFace>();
        foreach (var file in FaceFiles)
        {
            var path = Path.Combine(folder, file);
            var face = FontFace.Open(path);
            if (face is null)
                Log.Error($"Text: the font '{path}' is missing or unreadable; characters it covers will not show.");
            else
                loaded.Add(face);
        }
        return loaded.ToArray();
    }

    private static string FindFolder()
    {
        var fromResources = Path.Combine(Resources.RootPath, "Fonts");
        if (File.Exists(Path.Combine(fromResources, FaceFiles[0])))
            return fromResources;
        return Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Fonts");
    }
}
