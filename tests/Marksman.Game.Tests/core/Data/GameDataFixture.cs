/*
 * Builds a complete, valid game data document in memory and feeds it to GameDataBase as JSON text.
 * Document puts the tables together from small row builders, Row reaches into a finished document
 * so a test can damage one field, and Load serialises the result and hands it over. Many values
 * are picked so that a test can tell rows, scales and rounding apart, so changing one here can
 * break expectations in the tests that read it.
 */
using System.Text.Json.Nodes;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Tests.Core.Data;

/// <summary>A small game data document with one or two rows per table; tests change it to break it.</summary>
internal static class GameDataFixture
{
    /// <summary>
    /// Returns a new tree on each call, so a test may edit its copy without affecting others. Stage
    /// rows carry 0, 5 and 1 as rush flags to cover more than plain 0 and 1. Two help items share a
    /// prefab name and two strings share the key TWICE; such repeats load without error, while a
    /// repeated row index does not. The MENU_DESC text holds a backslash followed by n, not a line
    /// break, because the loader does that conversion.
    /// </summary>
    public static JsonObject Document() => new()
    {
        ["init"] = new JsonObject
        {
            ["googleStoreUrl"] = "https://store.example.invalid",
            ["timePerRewardVideo"] = 30,
            ["rewardVideoPrice"] = 500,
            ["interstitialAdGameCount"] = 3,
            ["moreGameURL"] = "https://more.example.invalid",
            ["adBannerUnitAndroid"] = "a1",
            ["adInterstitialUnitAndroid"] = "",
            ["adBannerUnitIos"] = "",
            ["adInterstitialUnitIos"] = "",
            ["videoGameIdAndroid"] = 1234567,
            ["videoGameIdIos"] = 0,
            ["videoPlacementAndroid"] = "",
            ["videoPlacementIos"] = "",
            ["offerAppIdAndroid"] = "",
            ["offerZoneIdAndroid"] = "",
            ["offerAppIdIos"] = "",
            ["offerZoneIdIos"] = "",
            ["extraAdIdAndroid"] = "",
            ["extraAdIdIos"] = "",
            ["noWindItemInit"] = 3,
            ["zoomItemInit"] = 2,
        },
        ["StageData"] = new JsonArray(Stage(0, isRush: 0), Stage(1, isRush: 5), Stage(2, isRush: 1)),
        ["SingleModeData"] = new JsonArray(SingleMode(0)),
        ["SingleMiniData"] = new JsonArray(SingleMode(0), SingleMode(1), SingleMode(2)),
        ["RifleData"] = new JsonArray(
            Rifle(0, gold: 0, dia: 0, durability: -1, use: 0, repairGold: 0),
            Rifle(1, gold: 3000, dia: 0, durability: 100, use: 5, repairGold: 20),
            Rifle(2, gold: 0, dia: 150, durability: 100, use: 5, repairGold: 20, repairDia: 4)),
        ["ScopeData"] = new JsonArray(
            Item(0, "scope_0", 0, 0, new() { ["zoom"] = 10 }),
            Item(1, "scope_1", 2500, 0, new() { ["zoom"] = 25 })),
        ["BulletData"] = new JsonArray(
            Item(0, "bullet_0", 0, 0, new() { ["decwind"] = 0, ["power"] = 0, ["count"] = 100 }),
            Item(1, "bullet_1", 800, 0, new() { ["decwind"] = 10, ["power"] = 120, ["count"] = 50 })),
        ["ArmData"] = new JsonArray(
            Item(0, "arm_0", 0, 0, new() { ["losebonus"] = 0, ["winbonus"] = 0 }),
            Item(1, "arm_1", 5000, 0, new() { ["losebonus"] = 10, ["winbonus"] = 5 })),
        ["HelpItemData"] = new JsonArray(
            Item(0, "DiableWind", 300, 0, new() { ["count"] = 1 }),
            Item(1, "Zoom", 1300, 30, new() { ["count"] = 5 }),
            Item(2, "DiableWind", 0, 0, new() { ["count"] = 2 })),
        ["LevelData"] = new JsonArray(Level(1, 0), Level(2, 100), Level(3, 300), Level(4, 600), Level(5, 1000)),
        ["ShopData"] = new JsonArray(
            Shop(0, "_Dia", 1000, 15, show: 1, "cash_1000"),
            Shop(1, "_Gold", 999, 10, show: 2, "none")),
        ["PackageData"] = new JsonArray(new JsonObject
        {
            ["index"] = 0,
            ["winditemvalue"] = 5,
            ["zoomitemvalue"] = 5,
            ["goldvalue"] = 10000,
            ["cashvalue"] = 100,
            ["price"] = 199,
            ["localPrice"] = "PRICE_1_99",
            ["show"] = 1,
            ["item_id"] = "package_0",
            ["purchasePossibleCount"] = 1,
        }),
        ["MenuLimitedData"] = new JsonArray(Gate(0, "Multi_1", 3), Gate(1, "Multi_2", 10), Gate(2, "Multi_3", 20)),
        ["languageData"] = new JsonArray(
            Text("MENU_TITLE", "Locked", ("Korean", "잠김")),
            Text("MENU_DESC", "Reach level\\nfirst"),
            Text("GREETING", "Hello", ("Korean", "안녕하세요")),
            Text("TWICE", "first"),
            Text("TWICE", "second"),
            Text("PLACEHOLDER", "[STRING]")),
    };

    /// <summary>
    /// Goes through text rather than passing the nodes, so the loader's own parsing is tested too.
    /// It does not empty the tables first: a second load needs GameDataBase.Initialize before it,
    /// or it fails on the first stage index.
    /// </summary>
    public static void Load(JsonObject document, LanguageType language = LanguageType.English) =>
        GameDataBase.GetInstance().LoadData(document.ToJsonString(), language);

    public static void Load() => Load(Document());

    /// <summary>
    /// Finds a row by its position in the array, not by its index field; LevelData row 3 is level
    /// 4. It returns the live node, so edits change the document. The init block is a single object
    /// rather than an array of rows, so tests reach it directly.
    /// </summary>
    public static JsonObject Row(JsonObject document, string table, int row) => (JsonObject)document[table]![row]!;

    /// <summary>
    /// The wind values are tenths, read back as 1.5 and 4.0.
    /// </summary>
    private static JsonObject Stage(int index, int isRush) => new()
    {
        ["index"] = index,
        ["name"] = "Stage " + (index + 1),
        ["prefab"] = "Stage_" + index,
        ["dist_start"] = 50,
        ["dist_end"] = 80,
        ["cradleIndex"] = index,
        ["mapname"] = "InDoorStadiumMap",
        ["reward_gold0"] = 100,
        ["reward_gold1"] = 150,
        ["reward_gold2"] = 200,
        ["reward_exp"] = 40,
        ["score0"] = 10,
        ["score1"] = 15,
        ["score2"] = 20,
        ["limit_bullet"] = 5,
        ["is_rush"] = isRush,
        ["limit_time"] = 60,
        ["wind_min"] = 15,
        ["wind_max"] = 40,
    };

    /// <summary>
    /// Serves both single mode tables. The start distance grows with the index, so the value read
    /// back reveals which row was used: 102 can only be row 2.
    /// </summary>
    private static JsonObject SingleMode(int index) => new()
    {
        ["index"] = index,
        ["dist_start"] = 100 + index,
        ["dist_end"] = 150,
        ["prefab"] = "Mode_" + index,
        ["mapname"] = "OutDoorStadiumMap",
        ["limit_bullet"] = 10,
        ["limit_time"] = 30,
        ["wind_min"] = 0,
        ["wind_max"] = 10,
        ["limit_stage"] = index,
    };

    /// <summary>
    /// Power and reload speed scale with the index, so rifle 1 has a reload speed of 20, read back
    /// as 0.2.
    /// </summary>
    private static JsonObject Rifle(int index, int gold, int dia, int durability, int use, int repairGold, int repairDia = 0) =>
        Item(index, "rifle_" + index, gold, dia, new()
        {
            ["shotsoundname"] = "gun_shot_light",
            ["durability"] = durability,
            ["power"] = 10 * index,
            ["reloadspeed"] = 20 * index,
            ["usedurability"] = use,
            ["repairdurabilitygold"] = repairGold,
            ["repairdurabilitydia"] = repairDia,
        });

    /// <summary>
    /// Joins the columns shared by rifles, scopes, bullets, arms and help items with the table's
    /// own columns. The passed object is emptied on the way, so it should be created for this call
    /// alone.
    /// </summary>
    private static JsonObject Item(int index, string prefab, int gold, int dia, JsonObject own)
    {
        var row = new JsonObject
        {
            ["index"] = index,
            ["name"] = "Item " + index,
            ["prefab"] = prefab,
            ["gold"] = gold,
            ["dia"] = dia,
            ["limitlevel"] = 1,
        };
        // The list is a snapshot, needed because the loop removes entries from the object it
        // walks.
        foreach (var (key, value) in own.ToList())
        {
            // A JSON node can have only one parent, so it must leave its old object before the row
            // can take it; otherwise the assignment throws.
            own.Remove(key);
            row[key] = value;
        }
        return row;
    }

    /// <summary>
    /// Experience is the running total at which a level begins, not the step to the next one: level
    /// 3 at 300 and level 4 at 600 are 300 apart.
    /// </summary>
    private static JsonObject Level(int level, int exp) => new() { ["index"] = level, ["exp"] = exp };

    /// <summary>
    /// The bonus is a percentage of the value. The type must match a ShopData.ChargeType name
    /// exactly, including its leading underscore.
    /// </summary>
    private static JsonObject Shop(int index, string type, int value, int bonus, int show, string itemId) => new()
    {
        ["index"] = index,
        ["type"] = type,
        ["value"] = value,
        ["bonus"] = bonus,
        ["price"] = 99,
        ["localPrice"] = "PRICE_0_99",
        ["show"] = show,
        ["item_id"] = itemId,
    };

    /// <summary>
    /// The type is a GamePlayMode name, and the loader insists on rows for Multi_1 and Multi_3,
    /// among others. Title and message are keys into languageData, so the two MENU rows there have
    /// to stay in step with this method.
    /// </summary>
    private static JsonObject Gate(int index, string type, int level) => new()
    {
        ["index"] = index,
        ["type"] = type,
        ["level"] = level,
        ["title"] = "MENU_TITLE",
        ["message"] = "MENU_DESC",
    };

    /// <summary>
    /// English is a required column; other languages are added only where a test needs them, so
    /// MENU_DESC has no Korean entry.
    /// </summary>
    private static JsonObject Text(string key, string english, params (string Language, string Text)[] others)
    {
        var row = new JsonObject { ["StrKey"] = key, ["English"] = english };
        foreach (var (language, text) in others)
            row[language] = text;
        return row;
    }
}
