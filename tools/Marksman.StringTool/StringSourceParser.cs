/*
 * Turns the text of one source file into entries and issues, so that malformed JSON is reported
 * and not thrown. Parse handles the file as a whole and passes each key it has not seen before to
 * ReadEntry. Both add to the same issue list, which goes back with the entries in one
 * StringSource. Checks that need more than one file or the language list are not made here.
 */
using System.Text.Json;

namespace Marksman.StringTool;

/// <summary>
/// Reads a source file of the form <c>{ "KEY": { "English": "...", "Korean": "...", ... } }</c>.
/// Shape problems (not JSON, a value that is not an object or a text, a key given twice) become
/// issues; the well-formed entries are still returned so that one run reports every problem.
/// </summary>
internal static class StringSourceParser
{
    public static StringSource Parse(string file, string json)
    {
        var entries = new List<StringEntry>();
        var issues = new List<StringIssue>();
        // Declared outside the try so that only the parsing is guarded, while the using block
        // below still disposes the document.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException exception)
        {
            issues.Add(new StringIssue(file, "", "not valid JSON: " + exception.Message));
            return new StringSource(file, entries, issues);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                issues.Add(new StringIssue(file, "", "the file must hold one JSON object of text keys"));
                return new StringSource(file, entries, issues);
            }

            // EnumerateObject also yields repeated names, so repeats have to be caught here. A
            // name is recorded before its value is read, so a second one is refused even when the
            // first was malformed. Ordinal comparison keeps "Play" and "play" apart.
            var seenKeys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!seenKeys.Add(property.Name))
                {
                    issues.Add(new StringIssue(file, property.Name, "the key is given twice in this file"));
                    continue;
                }

                var entry = ReadEntry(file, property, issues);
                if (entry is not null)
                    entries.Add(entry);
            }
        }

        return new StringSource(file, entries, issues);
    }

    private static StringEntry? ReadEntry(string file, JsonProperty property, List<StringIssue> issues)
    {
        if (property.Value.ValueKind != JsonValueKind.Object)
        {
            issues.Add(new StringIssue(file, property.Name, "the value must be an object of texts by language"));
            return null;
        }

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var language in property.Value.EnumerateObject())
        {
            // Only accepted texts are in the dictionary. Two strings for "Thai" keep the first and
            // raise an issue; a number followed by a string raises the "not a JSON string" issue
            // and keeps the string.
            if (texts.ContainsKey(language.Name))
            {
                issues.Add(new StringIssue(file, property.Name, $"the language \"{language.Name}\" is given twice"));
                continue;
            }

            if (language.Value.ValueKind != JsonValueKind.String)
            {
                issues.Add(new StringIssue(file, property.Name, $"the text for \"{language.Name}\" is not a JSON string"));
                continue;
            }

            texts[language.Name] = language.Value.GetString() ?? "";
        }

        // The entry is returned even when some of its languages were dropped, or with no texts at
        // all for an empty object.
        return new StringEntry(file, property.Name, texts);
    }
}
