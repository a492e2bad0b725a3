/*
 * Keeps one language's texts in a static dictionary, which Initialize fills and the two getters
 * read; StringTable does the building and the lookup. Until Initialize has succeeded, lookups
 * return their fallback. A later successful call replaces the whole table.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using Marksman.Engine.Assets;
using Marksman.Game.Core.Data;

namespace Marksman.Game.Core.Strings;

/// <summary>The loading screen's own small string table, from "Data/localString", read before anything else.</summary>
public static class LocalStringDatabase
{
    public const string NOT_FOUND_STRING = StringTable.NotFound;
    internal const string ResourceName = ResourcePath.GameDataPath + "/localString";
    private const string TableName = "locallanguageData";

    private static Dictionary<string, string>? languages;

    public static bool Initialize(LanguageType langType)
    {
        var asset = Common.ResourceLoad<TextAsset>(ResourceName, FileType.json)
            ?? throw new GameDataException("The string resource \"" + ResourceName + "\" is missing.");
        return Initialize(asset.text, langType);
    }

    internal static bool Initialize(string json, LanguageType langType)
    {
        using var document = JsonDocument.Parse(json);
        // Assigned only after Build returns, so malformed JSON or a bad row throws and leaves the
        // previous table in place.
        languages = StringTable.Build(document.RootElement, TableName, langType);
        return true;
    }

    public static string GetString(string strKey) => StringTable.GetString(languages, strKey);

    /// <summary>
    /// A missing key comes back as itself, where GetString gives "[STRING]".
    /// </summary>
    public static string GetStringOrOrgString(string strKey) => StringTable.GetStringOrOrgString(languages, strKey);

    internal static void ResetForTests() => languages = null;
}
