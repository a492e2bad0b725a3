/*
 * Renders entries as JSON text by hand, which keeps spacing, field order and escaping under this
 * code's control. Rows lays out the array and calls AppendField for each line, and AppendField
 * passes both name and value through Quote. Output depends only on the order of the entries, the
 * order of Languages.All and the given indent.
 */
using System.Globalization;
using System.Text;

namespace Marksman.StringTool;

/// <summary>
/// Writes string-table rows: an array of objects, each with "StrKey" and one text per language
/// in the language order. The layout is fixed (two-space indent, LF, non-ASCII kept as is) so
/// that the same sources always give the same bytes.
/// </summary>
internal static class StringTableJson
{
    public const string KeyField = "StrKey";

    /// <summary>
    /// The indent is that of the line on which the array starts. The opening bracket gets none
    /// because the caller has already begun that line, and no newline follows the closing one. With
    /// an indent of two spaces, braces stand at four and fields at six.
    /// </summary>
    public static string Rows(IEnumerable<StringEntry> entries, string indent)
    {
        var rows = entries.ToList();
        if (rows.Count == 0)
            return "[]";

        var text = new StringBuilder();
        text.Append("[\n");
        for (var i = 0; i < rows.Count; i++)
        {
            text.Append(indent).Append("  {\n");
            AppendField(text, indent, KeyField, rows[i].Key, last: false);
            // Filtering Languages.All fixes the order whatever the dictionary's own order is. The
            // comma test below counts this filtered list, so a missing last language leaves no
            // trailing comma.
            var languages = Languages.All.Where(rows[i].Texts.ContainsKey).ToList();
            for (var j = 0; j < languages.Count; j++)
                AppendField(text, indent, languages[j], rows[i].Texts[languages[j]], last: j == languages.Count - 1);
            text.Append(indent).Append(i == rows.Count - 1 ? "  }\n" : "  },\n");
        }

        text.Append(indent).Append(']');
        return text.ToString();
    }

    public static string Quote(string value)
    {
        var text = new StringBuilder(value.Length + 2);
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                // Doubling the backslash keeps the two-character line-break marker intact:
                // backslash and n read back as those two characters, not as a real line break.
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (char.IsControl(c))
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        text.Append(c);
                    break;
            }
        }

        return text.Append('"').ToString();
    }

    private static void AppendField(StringBuilder text, string indent, string name, string value, bool last)
    {
        text.Append(indent).Append("    ").Append(Quote(name)).Append(": ").Append(Quote(value));
        text.Append(last ? "\n" : ",\n");
    }
}
