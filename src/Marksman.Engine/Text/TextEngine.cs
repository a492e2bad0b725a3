using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Text;

/// <summary>
/// Lays out and renders label text. Results are cached by request, so an unchanged label costs
/// no shaping. (Placeholder metrics until the shaping font chain is in place: the surface stays.)
/// </summary>
public static class TextEngine
{
    private static readonly Dictionary<TextLayoutRequest, TextLayout> Layouts = new();
    private static readonly Dictionary<TextLayoutRequest, Texture2D> Renders = new();

    public static TextLayout Layout(TextLayoutRequest request)
    {
        if (Layouts.TryGetValue(request, out var cached))
            return cached;
        var layout = Measure(request);
        Layouts[request] = layout;
        return layout;
    }

    /// <summary>The text drawn into a texture of its printed size (at least 1x1), cached by request.</summary>
    public static Texture2D Render(TextLayoutRequest request)
    {
        if (Renders.TryGetValue(request, out var cached) && cached.IsAlive)
            return cached;
        var layout = Layout(request);
        var texture = new Texture2D(Math.Max(1, (int)MathF.Ceiling(layout.PrintedSize.x)), Math.Max(1, (int)MathF.Ceiling(layout.PrintedSize.y)))
        {
            name = "text",
            mipmaps = false,
        };
        Renders[request] = texture;
        return texture;
    }

    /// <summary>Whether the font chain can draw the character.</summary>
    public static bool HasGlyph(int codepoint, string font = TextLayoutRequest.DefaultFont) => codepoint >= 32;

    private static TextLayout Measure(TextLayoutRequest request)
    {
        var plain = request.ParseColorTags ? TextMarkup.Strip(request.Text) : request.Text;
        var lines = plain.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n').ToList();
        var truncated = request.MaxLines > 0 && lines.Count > request.MaxLines;
        if (truncated)
            lines = lines.Take(request.MaxLines).ToList();
        var lineHeight = request.FontSize * 1.2f;
        var width = lines.Count == 0 ? 0f : lines.Max(l => l.Length * request.FontSize * 0.55f);
        var height = lines.Count == 0 ? 0f : (lines.Count * lineHeight) + ((lines.Count - 1) * request.LineSpacing);
        return new TextLayout(new Vector2(width, height), lines, truncated, lineHeight);
    }

    internal static void ResetForTests()
    {
        Layouts.Clear();
        Renders.Clear();
    }
}
