using System;
using System.Collections.Generic;
using System.Text.Json;
using Marksman.Game.Core.Data;

namespace Marksman.Game.Core.Strings;

/// <summary>Builds a key-to-text table of one language from string rows, and looks texts up.</summary>
internal static class StringTable
{
    public const string NotFound = "[STRING]";
    private const string KeyField = "StrKey";
    private const string FallbackColumn = nameof(LanguageType.English);

    /// <summary>
    /// Reads every row of <paramref name="table"/>: the text under the language's column, or the
    /// English text where the row has none. The last row of a key wins. A row without a key or an
    /// English text where it needs one is an error naming the row.
    /// </summary>
    public static Dictionary<string, string> Build(JsonElement document, string table, LanguageType language)
    {
        var column = language.ToString();
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in JsonRow.RowsOf(document, table))
        {
            var key = row.Text(KeyField);
            texts[key] = row.TryText(column, out var text) ? text : row.Text(FallbackColumn);
        }
        return texts;
    }

    public static string GetString(Dictionary<string, string>? texts, string strKey)
    {
        var text = texts is not null && texts.TryGetValue(strKey, out var found) ? found : NotFound;
        return WithLineBreaks(text);
    }

    public static string GetStringOrOrgString(Dictionary<string, string>? texts, string strKey) =>
        texts is not null && texts.TryGetValue(strKey, out var found) && found != NotFound ? WithLineBreaks(found) : strKey;

    /// <summary>Content files write a line break as the two characters backslash and n.</summary>
    private static string WithLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
}
