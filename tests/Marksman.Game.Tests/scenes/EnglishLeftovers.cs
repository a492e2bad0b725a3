using System.Text.RegularExpressions;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Game.Tests.Scenes;

/// <summary>
/// Words in Latin letters on the labels shown, for a language written in another script: there such
/// a word is English left in place of a translation, unless it is one of the fixed words the game
/// shows in every language (names, units, product identifiers, words drawn into pictures and data).
/// </summary>
internal sealed partial class EnglishLeftovers
{
    /// <summary>Words shown as they stand in every language.</summary>
    private static readonly HashSet<string> Fixed = new(StringComparer.Ordinal)
    {
        // From pictures and data that are English everywhere.
        "MINIGAME", "STAGE", "Free", "Coins", "OF", "PRIZE",
        // Units, marks, the level's short form, words the game shows as they stand and words Japanese writes in Latin letters.
        "VS", "MAX", "Lv", "LV", "CM", "MISS", "US", "m", "REVIVE", "SHOOTOFF", "BGM", "OK",
        // The game's name, the sample games of the promotion and the store's product identifiers.
        "MARKSMAN", "Dravmoor", "Quellin", "Racers", "Tobbrel", "Siege", "of", "the", "North", "Puzzle", "Harbour",
    };

    private readonly SortedSet<string> found = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Found => found;

    public void Look(string screen)
    {
        foreach (var label in EngineObject.FindObjectsOfType<UILabel>())
        {
            if (!label.gameObject.activeInHierarchy || string.IsNullOrWhiteSpace(label.text))
                continue;
            var text = ColourTag().Replace(label.text, string.Empty);
            foreach (Match word in LatinWord().Matches(text))
            {
                if (!Fixed.Contains(word.Value) && !text.Contains("marksman_", StringComparison.Ordinal))
                    found.Add(label.name + " \"" + text.ReplaceLineEndings(" ") + "\" (on " + screen + ")");
            }
        }
    }

    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();

    [GeneratedRegex(@"\[(?:[0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})\]|\[-\]")]
    private static partial Regex ColourTag();
}
