using System.Text;
using System.Text.Json;

namespace Marksman.StringTool;

/// <summary>
/// Puts the main string table into the game data document. Only the bytes of the
/// "languageData" value change; every other table keeps its exact text, so the data file's
/// own formatting and its diffs stay untouched by a strings run.
/// </summary>
internal static class DataFileMerger
{
    public const string TableName = "languageData";

    /// <summary>Returns the document with its string table replaced (or added); a null document gives a new one holding only the table.</summary>
    public static string Merge(string? document, IEnumerable<StringEntry> rows)
    {
        if (document is null)
            return "{\n  " + StringTableJson.Quote(TableName) + ": " + StringTableJson.Rows(rows, "  ") + "\n}\n";

        var bytes = Encoding.UTF8.GetBytes(document);
        var layout = FindTable(bytes);
        string before, after, table;
        if (layout.ValueStart >= 0)
        {
            var indent = IndentOfLine(bytes, layout.NameStart);
            before = Encoding.UTF8.GetString(bytes, 0, layout.ValueStart);
            table = StringTableJson.Rows(rows, indent);
            after = Encoding.UTF8.GetString(bytes, layout.ValueEnd, bytes.Length - layout.ValueEnd);
        }
        else
        {
            // Append the table as the last member, on its own line, after the last value.
            var insertAt = layout.LastValueEnd >= 0 ? layout.LastValueEnd : layout.RootStart + 1;
            var indent = layout.LastNameStart >= 0 ? IndentOfLine(bytes, layout.LastNameStart) : "  ";
            before = Encoding.UTF8.GetString(bytes, 0, insertAt) + (layout.LastValueEnd >= 0 ? "," : "") + "\n" + indent;
            table = StringTableJson.Quote(TableName) + ": " + StringTableJson.Rows(rows, indent);
            var rest = Encoding.UTF8.GetString(bytes, insertAt, bytes.Length - insertAt);
            after = layout.LastValueEnd >= 0 ? rest : "\n" + rest.TrimStart();
        }

        return before + table + after;
    }

    private static TableLayout FindTable(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        var layout = new TableLayout();
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new InvalidDataException("the game data document must be one JSON object");
            layout.RootStart = (int)reader.TokenStartIndex;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var nameStart = (int)reader.TokenStartIndex;
                var name = reader.GetString();
                reader.Read();
                var valueStart = (int)reader.TokenStartIndex;
                reader.Skip();
                var valueEnd = (int)reader.BytesConsumed;
                layout.LastNameStart = nameStart;
                layout.LastValueEnd = valueEnd;
                if (name != TableName)
                    continue;
                if (layout.ValueStart >= 0)
                    throw new InvalidDataException($"the game data document has the table \"{TableName}\" twice");
                layout.NameStart = nameStart;
                layout.ValueStart = valueStart;
                layout.ValueEnd = valueEnd;
            }

            if (reader.TokenType != JsonTokenType.EndObject)
                throw new InvalidDataException("the game data document is not one complete JSON object");
            if (reader.Read())
                throw new InvalidDataException("the game data document has text after its closing brace");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException("the game data document is not valid JSON: " + exception.Message, exception);
        }

        return layout;
    }

    /// <summary>The spaces and tabs that open the line holding <paramref name="position"/>, or none when other text precedes it.</summary>
    private static string IndentOfLine(byte[] bytes, int position)
    {
        var start = position;
        while (start > 0 && bytes[start - 1] is (byte)' ' or (byte)'\t')
            start--;
        if (start > 0 && bytes[start - 1] != (byte)'\n')
            return "";
        return Encoding.UTF8.GetString(bytes, start, position - start);
    }

    private sealed class TableLayout
    {
        public int RootStart { get; set; } = -1;
        public int NameStart { get; set; } = -1;
        public int ValueStart { get; set; } = -1;
        public int ValueEnd { get; set; } = -1;
        public int LastNameStart { get; set; } = -1;
        public int LastValueEnd { get; set; } = -1;
    }
}
