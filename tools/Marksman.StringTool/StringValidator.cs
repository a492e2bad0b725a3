/*
 * Collects every rule violation in a list and does not stop at the first. Validate walks the
 * entries in the given order and settles repeated keys, then ValidateEntry checks one entry on its
 * own. If that entry has an English text, CompareWithEnglish measures the other languages against
 * it. All three steps feed one issue list, and an empty list means the entries passed.
 */
using System.Text.RegularExpressions;

namespace Marksman.StringTool;

/// <summary>
/// Checks the entries of all source files together: every key in every language, no empty
/// text, the English placeholders, colour tags and line-break markers kept in each translation,
/// and no key defined in two files.
/// </summary>
internal static partial class StringValidator
{
    public static IReadOnlyList<StringIssue> Validate(IEnumerable<StringEntry> entries)
    {
        var issues = new List<StringIssue>();
        var firstFileOfKey = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            // The first entry with a key owns it. A later one gets only this issue and its texts
            // are not checked, so the order of the entries decides which file is blamed.
            if (firstFileOfKey.TryGetValue(entry.Key, out var firstFile))
            {
                issues.Add(new StringIssue(entry.File, entry.Key, $"the key is already defined in {firstFile}"));
                continue;
            }

            firstFileOfKey[entry.Key] = entry.File;
            ValidateEntry(entry, issues);
        }

        return issues;
    }

    private static void ValidateEntry(StringEntry entry, List<StringIssue> issues)
    {
        // Binds the file and key to each message, and is also handed to CompareWithEnglish as its
        // report callback.
        void Report(string message) => issues.Add(new StringIssue(entry.File, entry.Key, message));

        if (!KeyPattern().IsMatch(entry.Key))
            Report("a key is a letter followed by letters, digits and underscores");

        // Sorted so that the order of the issues does not depend on the order in the source file.
        foreach (var language in entry.Texts.Keys.Where(name => !Languages.IsKnown(name)).Order(StringComparer.Ordinal))
            Report($"unknown language \"{language}\"");

        var missing = Languages.All.Where(name => !entry.Texts.ContainsKey(name)).ToList();
        if (missing.Count > 0)
            Report("missing " + string.Join(", ", missing));

        foreach (var language in Languages.All)
        {
            // A missing language was already reported above in the combined message.
            if (!entry.Texts.TryGetValue(language, out var text))
                continue;
            // A text of only real line breaks is white space, so it is reported as empty and not
            // also as holding control characters. The brace check stands outside this chain and
            // runs in either case.
            if (string.IsNullOrWhiteSpace(text))
                Report($"{language} text is empty");
            else if (TextMarkers.HasControlCharacter(text))
                Report($"{language} text holds a control character (write a line break as the two characters \\n)");
            if (TextMarkers.HasStrayBrace(text))
                Report($"{language} text has a brace that is not part of a placeholder");
        }

        if (entry.Texts.TryGetValue(Languages.English, out var english))
            CompareWithEnglish(entry, english, Report);
    }

    private static void CompareWithEnglish(StringEntry entry, string english, Action<string> report)
    {
        var placeholders = TextMarkers.Placeholders(english);
        var tags = TextMarkers.ColourTags(english);
        var lineBreaks = TextMarkers.LineBreakMarkers(english);
        // Skipping one name relies on English standing first in Languages.All.
        foreach (var language in Languages.All.Skip(1))
        {
            if (!entry.Texts.TryGetValue(language, out var text) || string.IsNullOrWhiteSpace(text))
                continue;
            var found = TextMarkers.Placeholders(text);
            // Placeholders come sorted and without repeats, so "{1} {0} {0}" matches "{0} {1}".
            // The whole marker is compared, so {0:N0} does not match {0}.
            if (!found.SequenceEqual(placeholders, StringComparer.Ordinal))
                report($"{language} placeholders {Describe(found)} differ from English {Describe(placeholders)}");
            var foundTags = TextMarkers.ColourTags(text);
            // Tags come sorted and in upper case but with repeats: [ff0000] matches [FF0000],
            // while one [-] against two does not.
            if (!foundTags.SequenceEqual(tags, StringComparer.Ordinal))
                report($"{language} colour tags {Describe(foundTags)} differ from English {Describe(tags)}");
            var foundLineBreaks = TextMarkers.LineBreakMarkers(text);
            if (foundLineBreaks != lineBreaks)
                report(FormattableString.Invariant($"{language} has {foundLineBreaks} line breaks (\\n), English has {lineBreaks}"));
        }
    }

    private static string Describe(IReadOnlyList<string> markers) => markers.Count == 0 ? "none" : string.Join(" ", markers);

    /// <summary>
    /// Only ASCII letters and digits count: HELP_DESC_5 passes, 5_HELP and an empty key fail.
    /// </summary>
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*$", RegexOptions.CultureInvariant)]
    private static partial Regex KeyPattern();
}
