using System.Text;
using Marksman.Engine.Objects;
using Marksman.Engine.Text;
using Marksman.Engine.UI;

namespace Marksman.Game.Tests.Scenes;

/// <summary>
/// Whether the labels on show fit their boxes as the toolkit prints them: a shrinking label within its
/// box at no less than half its size, a clamping one with no line dropped, a growing one as it grows,
/// none cutting a word in two; and whether every character has a glyph in the label's font chain.
/// </summary>
internal sealed class LabelFit
{
    /// <summary>A pixel of slack for rounding of the printed size.</summary>
    private const float Slack = 1f;

    private readonly SortedSet<string> faults = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Faults => faults;

    public int Measured { get; private set; }

    /// <summary>Measures every label shown on the screen.</summary>
    public void Measure(string screen)
    {
        foreach (var label in EngineObject.FindObjectsOfType<UILabel>())
        {
            if (!label.gameObject.activeInHierarchy)
                continue;
            if (Unfilled(label) is { } unfilled)
                faults.Add(Place(label.transform) + ": " + unfilled + " (on " + screen + ")");
            if (string.IsNullOrWhiteSpace(label.text))
                continue;
            Measured++;
            if (Fault(label) is { } fault)
                faults.Add(Place(label.transform) + " \"" + Shorten(label.text) + "\": " + fault + " (on " + screen + ")");
        }
    }

    /// <summary>A label that takes its text from the string tables and shows nothing, or its key, instead.</summary>
    private static string? Unfilled(UILabel label)
    {
        if (label.GetComponent<Marksman.Game.Lobby.StringText>() is not { key.Length: > 0 } text)
            return null;
        if (string.IsNullOrWhiteSpace(label.text))
            return "empty, its text \"" + text.key + "\" never filled in";
        return label.text == text.key ? "shows its key \"" + text.key + "\"" : null;
    }

    private static string? Fault(UILabel label)
    {
        var missing = label.text.EnumerateRunes()
            .Where(r => !Rune.IsControl(r) && !Rune.IsWhiteSpace(r) && !TextShaper.IsIgnorable(r) && !TextEngine.HasGlyph(r.Value, label.font))
            .Select(r => "U+" + r.Value.ToString("X4", System.Globalization.CultureInfo.InvariantCulture))
            .Distinct()
            .ToList();
        if (missing.Count > 0)
            return "no glyph for " + string.Join(", ", missing);
        var printed = label.printedSize;
        var box = $"printed {printed.x:0}x{printed.y:0} in {label.width}x{label.height}";
        if (label.isTruncated)
            return "lines dropped, " + box;
        if (label.splitsAWord && label.overflowMethod != UILabelOverflow.ResizeFreely)
            return "a word cut in two at the line's end, " + box;
        switch (label.overflowMethod)
        {
            case UILabelOverflow.ShrinkContent:
                if (printed.x > label.width + Slack || printed.y > label.height + Slack)
                    return "does not fit, " + box;
                if (label.finalFontSize * 2 < label.fontSize)
                    return $"shrunk from {label.fontSize} to {label.finalFontSize}, " + box;
                return null;
            case UILabelOverflow.ClampContent:
                return printed.x > label.width + Slack || printed.y > label.height + Slack ? "does not fit, " + box : null;
            case UILabelOverflow.ResizeHeight:
                return printed.x > label.width + Slack ? "too wide, " + box : null;
            default:
                return null;
        }
    }

    private static string Shorten(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length > 40 ? line[..40] + "…" : line;
    }

    private static string Place(Transform transform)
    {
        var names = new List<string>();
        for (var current = transform; current is not null; current = current.parent)
            names.Add(current.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
