using System;
using System.Globalization;

namespace Marksman.Game.Core.Data;

/// <summary>A content file that does not have the layout the game reads; the message names the table, row and field.</summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }

    internal static GameDataException AtField(string table, int row, string field, string problem, Exception? inner = null) =>
        new(string.Create(CultureInfo.InvariantCulture, $"Table \"{table}\", row {row}, field \"{field}\": {problem}."), inner);

    internal static GameDataException AtRow(string table, int row, string problem) =>
        new(string.Create(CultureInfo.InvariantCulture, $"Table \"{table}\", row {row}: {problem}."));

    internal static GameDataException AtTable(string table, string problem) =>
        new("Table \"" + table + "\": " + problem + ".");
}
