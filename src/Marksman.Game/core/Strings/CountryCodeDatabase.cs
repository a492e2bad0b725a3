using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Marksman.Engine.Assets;
using Marksman.Game.Core.Data;

namespace Marksman.Game.Core.Strings;

/// <summary>The country list of "Data/iso3166-1": two-letter codes and their flag sprites.</summary>
public static class CountryCodeDatabase
{
    internal const string ResourceName = ResourcePath.GameDataPath + "/iso3166-1";
    private const string TableName = "countryCode";
    private const string NoFlag = "none";

    public static List<CountryCodeData> countryCodeDatas = new();

    /// <summary>Reads "Data/iso3166-1"; a missing or malformed file raises a <see cref="GameDataException"/> and keeps the list.</summary>
    public static bool Initialize()
    {
        var asset = Common.ResourceLoad<TextAsset>(ResourceName, FileType.json)
            ?? throw new GameDataException("The country resource \"" + ResourceName + "\" is missing.");
        try
        {
            using var document = JsonDocument.Parse(asset.text);
            return Initialize(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new GameDataException("The country resource \"" + ResourceName + "\" is not valid JSON: " + e.Message, e);
        }
        catch (GameDataException e)
        {
            throw new GameDataException("The country resource \"" + ResourceName + "\" cannot be read: " + e.Message, e);
        }
    }

    /// <summary>Replaces the list with the rows of "countryCode", in file order, once the whole list has been read.</summary>
    public static bool Initialize(JsonElement jsData)
    {
        countryCodeDatas = JsonRow.RowsOf(jsData, TableName).Select(row => new CountryCodeData
        {
            nCode = row.Int("nCode"),
            name = row.Text("name"),
            a2Code = row.Text("a2Code"),
            spriteName = row.Text("spriteName"),
        }).ToList();
        return true;
    }

    /// <summary>The first country whose code is exactly <paramref name="a2Code"/> (letter case counts).</summary>
    public static CountryCodeData? GetCountryCodeData(string a2Code) =>
        countryCodeDatas.Find(c => string.Equals(c.a2Code, a2Code, StringComparison.Ordinal));

    public static string GetNationalFlagName(string a2Code) => GetCountryCodeData(a2Code)?.spriteName ?? NoFlag;

    internal static void ResetForTests() => countryCodeDatas = new List<CountryCodeData>();
}
