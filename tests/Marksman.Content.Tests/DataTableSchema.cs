/*
 * Holds the expected shape of the game data tables as key lists, each key paired with a flag for
 * whole number or text. RowKeys maps a table name to its row keys, and InitKeys does the same for
 * the single "init" object. CheckKind judges one JSON value against such a flag and answers with a
 * message instead of throwing, so a caller can gather several faults before failing. The lists
 * hold no values or ranges, only names and kinds.
 */
using System.Text.Json;

namespace Marksman.Content.Tests;

/// <summary>The keys every row of a game data table carries, and whether each holds a whole number or a text.</summary>
internal static class DataTableSchema
{
    /// <summary>
    /// These name the two values of the IsWhole flag, so the lists below read as types. CheckKind
    /// takes the same flag, where true means a number is required.
    /// </summary>
    public const bool Text = false;
    public const bool Whole = true;

    /// <summary>
    /// Spread into the five item tables, so RifleData has these 6 keys plus 7 of its own, 13 in
    /// all. Static fields initialise in textual order, so this must stay above RowKeys, which would
    /// otherwise spread a null array.
    /// </summary>
    private static readonly (string Key, bool IsWhole)[] ItemBase =
    [
        ("index", Whole), ("name", Text), ("prefab", Text), ("gold", Whole), ("dia", Whole), ("limitlevel", Whole),
    ];

    /// <summary>
    /// SingleModeData and SingleMiniData share this one array, so a key added here is expected in
    /// both.
    /// </summary>
    private static readonly (string Key, bool IsWhole)[] SingleMode =
    [
        ("index", Whole), ("dist_start", Whole), ("dist_end", Whole), ("prefab", Text), ("mapname", Text),
        ("limit_bullet", Whole), ("limit_time", Whole), ("wind_min", Whole), ("wind_max", Whole), ("limit_stage", Whole),
    ];

    /// <summary>
    /// Lookup by table name is case-sensitive, and the indexer throws for a name that is not
    /// listed.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (string Key, bool IsWhole)[]> RowKeys = new Dictionary<string, (string Key, bool IsWhole)[]>
    {
        ["StageData"] =
        [
            ("index", Whole), ("name", Text), ("prefab", Text), ("dist_start", Whole), ("dist_end", Whole), ("cradleIndex", Whole),
            ("mapname", Text), ("reward_gold0", Whole), ("reward_gold1", Whole), ("reward_gold2", Whole), ("reward_exp", Whole),
            ("score0", Whole), ("score1", Whole), ("score2", Whole), ("limit_bullet", Whole), ("is_rush", Whole),
            ("limit_time", Whole), ("wind_min", Whole), ("wind_max", Whole),
        ],
        ["SingleModeData"] = SingleMode,
        ["SingleMiniData"] = SingleMode,
        ["RifleData"] =
        [
            .. ItemBase, ("shotsoundname", Text), ("durability", Whole), ("power", Whole), ("reloadspeed", Whole),
            ("usedurability", Whole), ("repairdurabilitygold", Whole), ("repairdurabilitydia", Whole),
        ],
        ["ScopeData"] = [.. ItemBase, ("zoom", Whole)],
        ["BulletData"] = [.. ItemBase, ("decwind", Whole), ("power", Whole), ("count", Whole)],
        ["ArmData"] = [.. ItemBase, ("losebonus", Whole), ("winbonus", Whole)],
        ["HelpItemData"] = [.. ItemBase, ("count", Whole)],
        ["LevelData"] = [("index", Whole), ("exp", Whole)],
        ["ShopData"] =
        [
            ("index", Whole), ("type", Text), ("value", Whole), ("bonus", Whole), ("price", Whole),
            ("localPrice", Text), ("show", Whole), ("item_id", Text),
        ],
        ["PackageData"] =
        [
            ("index", Whole), ("winditemvalue", Whole), ("zoomitemvalue", Whole), ("goldvalue", Whole), ("cashvalue", Whole),
            ("price", Whole), ("localPrice", Text), ("show", Whole), ("item_id", Text), ("purchasePossibleCount", Whole),
        ],
        ["MenuLimitedData"] = [("index", Whole), ("type", Text), ("level", Whole), ("title", Text), ("message", Text)],
    };

    /// <summary>The keys of "init", in the order the loader reads them.</summary>
    public static readonly (string Key, bool IsWhole)[] InitKeys =
    [
        ("googleStoreUrl", Text), ("timePerRewardVideo", Whole), ("rewardVideoPrice", Whole), ("interstitialAdGameCount", Whole),
        ("moreGameURL", Text), ("adBannerUnitAndroid", Text), ("adInterstitialUnitAndroid", Text), ("adBannerUnitIos", Text),
        ("adInterstitialUnitIos", Text), ("videoGameIdAndroid", Whole), ("videoGameIdIos", Whole), ("videoPlacementAndroid", Text),
        ("videoPlacementIos", Text), ("offerAppIdAndroid", Text), ("offerZoneIdAndroid", Text), ("offerAppIdIos", Text),
        ("offerZoneIdIos", Text), ("extraAdIdAndroid", Text), ("extraAdIdIos", Text), ("noWindItemInit", Whole), ("zoomItemInit", Whole),
    ];

    /// <summary>Empty when the value has the kind the loader reads, else a description of the fault.</summary>
    public static string CheckKind(JsonElement value, bool isWhole)
    {
        // A JSON null is not a string and gives "expected a string, found Null", while an empty
        // string passes.
        if (!isWhole)
            return value.ValueKind == JsonValueKind.String ? "" : "expected a string, found " + value.ValueKind;
        // This test must come before TryGetInt32, which throws on an element that is not a number
        // instead of returning false.
        if (value.ValueKind != JsonValueKind.Number)
            return "expected a whole number, found " + value.ValueKind;
        // Fractions and values beyond 32 bits fail here: 1.5 and 2147483648 are both reported with
        // their raw text.
        return value.TryGetInt32(out _) ? "" : "expected a signed 32-bit whole number, found " + value.GetRawText();
    }
}
