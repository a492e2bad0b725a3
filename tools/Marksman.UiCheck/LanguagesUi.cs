/*
 * Lays out one label per language in a column, so that fonts and shaping can be compared on one
 * screen. Build loads the string table through ReadStrings before it creates any object, then
 * looks up two texts for each name in Languages. That array drives both the reading and the
 * layout.
 */
using System.IO;
using System.Text.Json;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.UiCheck;

/// <summary>
/// A panel with one label per interface language: the language's own name and the game's quit
/// question in it, read from the shipped string table, drawn through the interface toolkit.
/// </summary>
internal static class LanguagesUi
{
    /// <summary>
    /// Each name serves as a field name in the data, as the end of a UI_LanguageType_ key and as an
    /// object name, so the spelling must match the data. The order is that of the labels from top
    /// to bottom.
    /// </summary>
    private static readonly string[] Languages =
    [
        "English", "Korean", "Japanese", "Chinese_Simplified", "Chinese_Traditional", "Portuguese", "Spanish", "Indonesian",
        "French", "German", "Italian", "Russian", "Thai", "Turkish", "Vietnamese", "Hindi",
    ];

    public static void Build()
    {
        var rows = ReadStrings();
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();
        var panel = new GameObject("Languages").AddComponent<UIPanel>();
        panel.transform.SetParent(root.transform, false);
        for (var i = 0; i < Languages.Length; i++)
        {
            var language = Languages[i];
            var label = new GameObject(language).AddComponent<UILabel>();
            label.transform.SetParent(panel.transform, false);
            // Steps of 76 with labels 72 high leave gaps of 4; the sixteen labels run from y = 560
            // down to -580.
            label.transform.localPosition = new Vector3(0f, 600f - 40f - (i * 76f), 0f);
            label.width = 680;
            label.height = 72;
            label.fontSize = 26;
            label.overflowMethod = UILabelOverflow.ShrinkContent;
            label.effectStyle = UILabelEffect.Shadow;
            // Both lookups throw if the table lacks the key.
            label.text = "[F5C542]" + rows[("UI_LanguageType_" + language, language)] + "[-]  " + rows[("UI_ApplicationQuitMsg", language)];
        }
    }

    private static Dictionary<(string Key, string Language), string> ReadStrings()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Data", "data.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var strings = new Dictionary<(string, string), string>();
        // Every row must have all the listed languages, even rows that are not shown, because
        // GetProperty throws on a missing field. If a key occurs twice, the later row wins.
        foreach (var row in document.RootElement.GetProperty("languageData").EnumerateArray())
        {
            var key = row.GetProperty("StrKey").GetString()!;
            foreach (var language in Languages)
                strings[(key, language)] = row.GetProperty(language).GetString()!;
        }
        return strings;
    }
}
