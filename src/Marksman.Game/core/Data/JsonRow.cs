using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Core.Data;

/// <summary>
/// One row object of a content table, read strictly: a missing key, another JSON type, a fraction
/// where a whole number belongs or a number beyond 32 bits is an error naming table, row and field.
/// Rows are numbered from 0 in file order.
/// </summary>
internal readonly struct JsonRow
{
    private readonly JsonElement element;

    public JsonRow(JsonElement element, string table, int row)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw GameDataException.AtRow(table, row, "expected an object, found " + Describe(element));
        this.element = element;
        Table = table;
        Row = row;
    }

    public string Table { get; }

    public int Row { get; }

    /// <summary>Every row of the named array of the document, or an error when the array is missing.</summary>
    public static IEnumerable<JsonRow> RowsOf(JsonElement document, string table)
    {
        if (document.ValueKind != JsonValueKind.Object || !document.TryGetProperty(table, out var array))
            throw GameDataException.AtTable(table, "missing");
        if (array.ValueKind != JsonValueKind.Array)
            throw GameDataException.AtTable(table, "expected an array of rows, found " + Describe(array));
        return Enumerate(array, table);
    }

    public int Int(string key)
    {
        var value = Value(key);
        if (value.ValueKind != JsonValueKind.Number)
            throw Error(key, "expected a whole number, found " + Describe(value));
        if (!value.TryGetInt32(out var number))
            throw Error(key, "expected a whole number within 32 bits, found " + value.GetRawText());
        return number;
    }

    /// <summary>A fraction stored as a whole number of tenths or hundredths.</summary>
    public float Scaled(string key, float divisor) => Int(key) / divisor;

    public string Text(string key)
    {
        var value = Value(key);
        if (value.ValueKind != JsonValueKind.String)
            throw Error(key, "expected a text, found " + Describe(value));
        return value.GetString()!;
    }

    /// <summary>A text naming an enumeration member exactly.</summary>
    public T Member<T>(string key)
        where T : struct, Enum
    {
        var name = Text(key);
        try
        {
            return EnumUtil<T>.Parse(name);
        }
        catch (ArgumentException e)
        {
            throw Error(key, "\"" + name + "\" is not a " + typeof(T).Name, e);
        }
    }

    public bool TryText(string key, out string text)
    {
        text = string.Empty;
        if (!element.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.String)
            return false;
        text = value.GetString()!;
        return true;
    }

    public GameDataException Error(string key, string problem, Exception? inner = null) =>
        GameDataException.AtField(Table, Row, key, problem, inner);

    internal static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "the text \"" + value.GetString() + "\"",
        JsonValueKind.Number => "the number " + value.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => "the value " + value.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => value.ValueKind.ToString(),
    };

    private JsonElement Value(string key) =>
        element.TryGetProperty(key, out var value) ? value : throw Error(key, "missing");

    private static IEnumerable<JsonRow> Enumerate(JsonElement array, string table)
    {
        var row = 0;
        foreach (var item in array.EnumerateArray())
            yield return new JsonRow(item, table, row++);
    }
}
