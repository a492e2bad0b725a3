namespace Marksman.StringTool;

/// <summary>
/// The interface languages in the order of the game's language enumeration; each name is also
/// the column of that language in the string tables.
/// </summary>
internal static class Languages
{
    public const string English = "English";

    public static readonly IReadOnlyList<string> All =
    [
        English,
        "Korean",
        "Japanese",
        "Chinese_Simplified",
        "Chinese_Traditional",
        "Portuguese",
        "Spanish",
        "Indonesian",
        "French",
        "German",
        "Italian",
        "Russian",
        "Thai",
        "Turkish",
        "Vietnamese",
        "Hindi",
    ];

    public static bool IsKnown(string name) => All.Contains(name, StringComparer.Ordinal);
}
