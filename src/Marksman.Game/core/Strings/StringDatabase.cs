using System;
using System.Collections.Generic;
using System.Text.Json;
using Marksman.Engine.Assets;
using Marksman.Game.Core.Data;

namespace Marksman.Game.Core.Strings;

/// <summary>The main string table, in the game manager's language, from the game data's "languageData" rows.</summary>
public static class StringDatabase
{
    public const string NOT_FOUND_STRING = StringTable.NotFound;
    internal const string TableName = "languageData";

    private static Dictionary<string, string>? languages;

    /// <summary>Builds the table from the parsed game data document in the game manager's language.</summary>
    public static bool Initialize(JsonElement data) => Initialize(data, GameManager.Instance.defalutLanguage);

    public static bool Initialize(JsonElement data, LanguageType language)
    {
        Install(StringTable.Build(data, TableName, language));
        return true;
    }

    /// <summary>Loads "Data/data" itself and builds the table from it.</summary>
    public static bool Initialize()
    {
        var asset = Common.ResourceLoad<TextAsset>(ResourcePath.GameDataPath + "/data", FileType.json)
            ?? throw new GameDataException("The game data resource \"Data/data\" is missing.");
        using var document = JsonDocument.Parse(asset.text);
        return Initialize(document.RootElement);
    }

    public static string GetString(string strKey) => StringTable.GetString(languages, strKey);

    public static string GetStringOrOrgString(string strKey) => StringTable.GetStringOrOrgString(languages, strKey);

    /// <summary>Puts a table built elsewhere in place, so a failed load can leave the old one standing.</summary>
    internal static void Install(Dictionary<string, string> texts) => languages = texts;

    internal static void ResetForTests() => languages = null;
}
