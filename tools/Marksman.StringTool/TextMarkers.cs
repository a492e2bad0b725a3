using System.Text.RegularExpressions;

namespace Marksman.StringTool;

/// <summary>
/// The parts of a text that the game reads rather than shows: format placeholders such as
/// <c>{0}</c>, colour tags such as <c>[FF0000]</c> and <c>[-]</c>, and the two characters
/// backslash and n, which the string table turns into a line break. A translation must keep
/// the same ones as the English text, or formatting fails or the layout breaks.
/// </summary>
internal static partial class TextMarkers
{
    public const string LineBreakMarker = "\\n";

    public static IReadOnlyList<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(WithoutEscapedBraces(text)).Select(m => m.Value).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();

    /// <summary>Colour tags with their repeats, sorted, so a translation may move them but not drop or add any.</summary>
    public static IReadOnlyList<string> ColourTags(string text) =>
        ColourTagPattern().Matches(text).Select(m => m.Value.ToUpperInvariant()).Order(StringComparer.Ordinal).ToList();

    public static int LineBreakMarkers(string text)
    {
        var count = 0;
        for (var at = text.IndexOf(LineBreakMarker, StringComparison.Ordinal); at >= 0; at = text.IndexOf(LineBreakMarker, at + LineBreakMarker.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>A brace that is neither part of a placeholder nor doubled makes the text fail as a format.</summary>
    public static bool HasStrayBrace(string text)
    {
        var rest = PlaceholderPattern().Replace(WithoutEscapedBraces(text), "");
        return rest.Contains('{', StringComparison.Ordinal) || rest.Contains('}', StringComparison.Ordinal);
    }

    public static bool HasControlCharacter(string text) => text.Any(char.IsControl);

    private static string WithoutEscapedBraces(string text) =>
        text.Replace("{{", "", StringComparison.Ordinal).Replace("}}", "", StringComparison.Ordinal);

    [GeneratedRegex(@"\{[0-9]+(?:,-?[0-9]+)?(?::[^{}]*)?\}", RegexOptions.CultureInvariant)]
    private static partial Regex PlaceholderPattern();

    [GeneratedRegex(@"\[(?:[0-9A-Fa-f]{6}|[0-9A-Fa-f]{8}|-)\]", RegexOptions.CultureInvariant)]
    private static partial Regex ColourTagPattern();
}
