/*
 * Turns a parsed game data document into a new GameDataBase and a string table without changing
 * the tables already in use. Read builds the strings first, then ReadInit copies the settings and
 * ReadTables walks the row tables, checks the required play modes and adds the built-in banners.
 * Each row becomes a record through a Read method or Item, and Add stores it under its key. The
 * first GameDataException ends the whole read, and the half-filled result is simply abandoned.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Core.Data;

/// <summary>Reads a game data document, table by table in a fixed order, into fresh tables.</summary>
internal sealed class GameDataReader
{
    /// <summary>
    /// The play modes RequireGates insists on; a mode added here makes a document without its row
    /// fail to load.
    /// </summary>
    private static readonly GamePlayMode[] RequiredGates = [GamePlayMode.Multi_1, GamePlayMode.Multi_2, GamePlayMode.Multi_3];

    private readonly JsonElement document;
    /// <summary>
    /// The tables now in use, consulted only for keys that are already taken and never written to.
    /// </summary>
    private readonly GameDataBase held;
    /// <summary>
    /// Collects the result and leaves this class only when Read returns, so a failed read exposes
    /// no partial tables.
    /// </summary>
    private readonly GameDataBase loaded = new();
    private Dictionary<string, string> texts = new();

    private GameDataReader(JsonElement document, GameDataBase held)
    {
        this.document = document;
        this.held = held;
    }

    /// <summary>The tables and the main string table of the document; <paramref name="held"/>'s keys count as taken.</summary>
    public static (GameDataBase Tables, Dictionary<string, string> Texts) Read(JsonElement document, LanguageType language, GameDataBase held)
    {
        var reader = new GameDataReader(document, held);
        // Must come before ReadTables, because ReadMenuLimited looks up its titles and messages in
        // these texts.
        reader.texts = StringTable.Build(document, StringDatabase.TableName, language);
        reader.ReadInit();
        reader.ReadTables();
        return (reader.loaded, reader.texts);
    }

    private void ReadInit()
    {
        // The kind is tested first because TryGetProperty throws InvalidOperationException on
        // anything but an object. This way a document that is, say, an array is reported as a
        // GameDataException, which LoadData logs.
        if (document.ValueKind != JsonValueKind.Object || !document.TryGetProperty("init", out var element))
            throw GameDataException.AtTable("init", "missing");
        // There is just one settings object, so errors in it are reported as row 0.
        var init = new JsonRow(element, "init", 0);
        loaded.marketUrl = init.Text("googleStoreUrl");
        loaded.timePerRewardVideo = init.Int("timePerRewardVideo");
        loaded.rewardVideoPrice = init.Int("rewardVideoPrice");
        loaded.interstitialAdGameCount = init.Int("interstitialAdGameCount");
        loaded.moreGameURL = init.Text("moreGameURL");
        loaded.adBannerUnitAndroid = init.Text("adBannerUnitAndroid");
        loaded.adInterstitialUnitAndroid = init.Text("adInterstitialUnitAndroid");
        loaded.adBannerUnitIos = init.Text("adBannerUnitIos");
        loaded.adInterstitialUnitIos = init.Text("adInterstitialUnitIos");
        // The file holds this id as a whole number but the field is text; the invariant culture
        // keeps the result the same on every device.
        loaded.videoGameIdAndroid = init.Int("videoGameIdAndroid").ToString(CultureInfo.InvariantCulture);
        loaded.videoGameIdIos = init.Int("videoGameIdIos").ToString(CultureInfo.InvariantCulture);
        loaded.videoPlacementAndroid = init.Text("videoPlacementAndroid");
        loaded.videoPlacementIos = init.Text("videoPlacementIos");
        loaded.offerAppIdAndroid = init.Text("offerAppIdAndroid");
        loaded.offerZoneIdAndroid = init.Text("offerZoneIdAndroid");
        loaded.offerAppIdIos = init.Text("offerAppIdIos");
        loaded.offerZoneIdIos = init.Text("offerZoneIdIos");
        loaded.extraAdIdAndroid = init.Text("extraAdIdAndroid");
        loaded.extraAdIdIos = init.Text("extraAdIdIos");
        loaded.noWindItemInit = init.Int("noWindItemInit");
        loaded.zoomItemInit = init.Int("zoomItemInit");
    }

    private void ReadTables()
    {
        // The record is built before Add runs, so a row with both a bad field and a taken key is
        // reported for the bad field.
        foreach (var row in Rows("StageData"))
            Add(loaded.stageDatase, held.stageDatase, row, "index", ReadStage(row));
        foreach (var row in Rows("SingleModeData"))
            Add(loaded.singleModeDatase, held.singleModeDatase, row, "index", ReadSingleMode(row));
        // There is no key check here: each row overwrites the one before, so the last one stays,
        // and without rows the field remains null.
        foreach (var row in Rows("SingleMiniData"))
            loaded.singleMiniDatase = ReadSingleMode(row);
        foreach (var row in Rows("RifleData"))
            Add(loaded.rifleDatase, held.rifleDatase, row, "index", ReadRifle(row));
        // The initializer runs before Item is called, so zoom is read ahead of the shared item
        // fields. That only decides which field an error names first.
        foreach (var row in Rows("ScopeData"))
            Add(loaded.scopeDatase, held.scopeDatase, row, "index", Item(row, new ScopeData { zoom = row.Scaled("zoom", 10f) }));
        foreach (var row in Rows("BulletData"))
            Add(loaded.bulletDatase, held.bulletDatase, row, "index", ReadBullet(row));
        foreach (var row in Rows("ArmData"))
            Add(loaded.armDatase, held.armDatase, row, "index", ReadArm(row));
        foreach (var row in Rows("HelpItemData"))
            Add(loaded.helpItemDatase, held.helpItemDatase, row, "index", Item(row, new HelpItemData { count = row.Int("count") }));
        // The index serves as both key and level, which keeps the level stored in a row equal to
        // the key it is found under.
        foreach (var row in Rows("LevelData"))
            Add(loaded.levelDatase, held.levelDatase, row, "index", new LevelData { level = row.Int("index"), exp = row.Int("exp") });
        foreach (var row in Rows("ShopData"))
            Add(loaded.shopDatase, held.shopDatase, row, "index", ReadShop(row));
        foreach (var row in Rows("PackageData"))
            Add(loaded.packageDatase, held.packageDatase, row, "index", ReadPackage(row));
        foreach (var row in Rows("MenuLimitedData"))
        {
            // Read into a local first because the key comes from the finished record's type. Two
            // rows with the same type clash even if their index fields differ.
            var gate = ReadMenuLimited(row);
            Add(loaded.menuLimitedDatase, held.menuLimitedDatase, row, "type", gate, (int)gate.type);
        }
        // Runs after the last menu row, since the required types may stand in any order in the
        // file.
        RequireGates();
        foreach (var (key, banner) in BuiltInBanners())
        {
            // These rows come from code, not from the document, but follow the same rule as the
            // others: a key still held ends the load.
            if (held.crossMainBannerDatas.ContainsKey(key))
                throw GameDataException.AtTable("CrossMainBannerData", "the built-in row " + banner.type + " is already held");
            loaded.crossMainBannerDatas.Add(key, banner);
        }
    }

    /// <summary>The stake rooms' level limits are looked up at start-up, so a file without them cannot run the game.</summary>
    private void RequireGates()
    {
        // Looks only at the rows just read, so rows from an earlier load cannot stand in for
        // missing ones.
        foreach (var mode in RequiredGates)
        {
            if (!loaded.menuLimitedDatase.ContainsKey((int)mode))
                throw GameDataException.AtTable("MenuLimitedData", "no row for the required type " + mode);
        }
    }

    private IEnumerable<JsonRow> Rows(string table) => JsonRow.RowsOf(document, table);

    /// <summary>
    /// Uses the same list as GameDataBase, so a banner added there also arrives through a load.
    /// </summary>
    private static Dictionary<int, CrossMainBannerData> BuiltInBanners()
    {
        var banners = new Dictionary<int, CrossMainBannerData>();
        GameDataBase.AddCrossMainBannerData(banners);
        return banners;
    }

    /// <summary>Adds a row under its key; a key already read or already held ends the load at this row.</summary>
    private static void Add<T>(Dictionary<int, T> fresh, Dictionary<int, T> heldTable, JsonRow row, string keyField, T record, int? key = null)
    {
        // A key passed in is used as it is, and keyField then only names the field in the error.
        // Otherwise the key is read from the row. If index 7 is already held or came earlier in
        // the file, the second 7 raises an error and the whole load fails.
        var k = key ?? row.Int(keyField);
        if (fresh.ContainsKey(k) || heldTable.ContainsKey(k))
            throw row.Error(keyField, "the key " + k.ToString(CultureInfo.InvariantCulture) + " is already in the table");
        fresh.Add(k, record);
    }

    /// <summary>
    /// Fills the shared fields of the object it is given and returns that same object, so a caller
    /// can create and fill it in one expression.
    /// </summary>
    private static T Item<T>(JsonRow row, T item)
        where T : ItemData
    {
        LoadPubItemData(item, row);
        return item;
    }

    /// <summary>The fields every item row starts with, read before the record's own.</summary>
    internal static void LoadPubItemData(ItemData itemData, JsonRow row)
    {
        itemData.index = row.Int("index");
        itemData.name = row.Text("name");
        itemData.prefName = row.Text("prefab");
        itemData.gold = row.Int("gold");
        itemData.dia = row.Int("dia");
        itemData.limitLevel = row.Int("limitlevel");
    }

    /// <summary>
    /// Fields are read in the order written, and the first bad one ends the load. The rush flag is
    /// true for any number other than 0, so 2 counts as true. The factor given to Scaled must match
    /// the unit used in the file, so the two have to change together.
    /// </summary>
    private static StageData ReadStage(JsonRow row) => new()
    {
        index = row.Int("index"),
        stageName = row.Text("name"),
        stagePrefName = row.Text("prefab"),
        distStart = row.Int("dist_start"),
        distEnd = row.Int("dist_end"),
        cradleIndex = row.Int("cradleIndex"),
        mapSceneName = row.Text("mapname"),
        rewardGold0 = row.Int("reward_gold0"),
        rewardGold1 = row.Int("reward_gold1"),
        rewardGold2 = row.Int("reward_gold2"),
        rewardExp = row.Int("reward_exp"),
        score0 = row.Int("score0"),
        score1 = row.Int("score1"),
        score2 = row.Int("score2"),
        limitBullet = row.Int("limit_bullet"),
        isRushMode = row.Int("is_rush") != 0,
        limitTime = row.Int("limit_time"),
        windMin = row.Scaled("wind_min", 10f),
        windMax = row.Scaled("wind_max", 10f),
    };

    /// <summary>
    /// Serves both "SingleModeData" and "SingleMiniData", so a field added here is read from the
    /// rows of both tables.
    /// </summary>
    private static SingleModeData ReadSingleMode(JsonRow row) => new()
    {
        index = row.Int("index"),
        distStart = row.Int("dist_start"),
        distEnd = row.Int("dist_end"),
        stagePrefName = row.Text("prefab"),
        mapSceneName = row.Text("mapname"),
        limitBullet = row.Int("limit_bullet"),
        limitTime = row.Int("limit_time"),
        windMin = row.Scaled("wind_min", 10f),
        windMax = row.Scaled("wind_max", 10f),
        limitStage = row.Int("limit_stage"),
    };

    /// <summary>
    /// Item fills the shared fields first, then the rifle's own follow. Power and reload speed go
    /// through Scaled with 100, while the durability and repair figures are taken as whole numbers.
    /// </summary>
    private static RifleData ReadRifle(JsonRow row)
    {
        var rifle = Item(row, new RifleData());
        rifle.shotSoundName = row.Text("shotsoundname");
        rifle.durability = row.Int("durability");
        rifle.power = row.Scaled("power", 100f);
        rifle.reloadSpeed = row.Scaled("reloadspeed", 100f);
        rifle.useDurability = row.Int("usedurability");
        rifle.repairDurabilityGold = row.Int("repairdurabilitygold");
        rifle.repairDurabilityDia = row.Int("repairdurabilitydia");
        return rifle;
    }

    private static BulletData ReadBullet(JsonRow row)
    {
        var bullet = Item(row, new BulletData());
        bullet.decreaseWind = row.Scaled("decwind", 100f);
        bullet.power = row.Scaled("power", 100f);
        bullet.count = row.Int("count");
        return bullet;
    }

    private static ArmData ReadArm(JsonRow row)
    {
        var arm = Item(row, new ArmData());
        arm.loseBonus = row.Scaled("losebonus", 100f);
        arm.winBonus = row.Scaled("winbonus", 100f);
        return arm;
    }

    /// <summary>
    /// A row is shown only when "show" is exactly 1; 0 and 2 both hide it, unlike the rush flag of
    /// a stage.
    /// </summary>
    private static ShopData ReadShop(JsonRow row) => new()
    {
        index = row.Int("index"),
        type = row.Member<ShopData.ChargeType>("type"),
        value = row.Int("value"),
        bonus = row.Int("bonus"),
        price = row.Int("price"),
        localPrice = row.Text("localPrice"),
        isShow = row.Int("show") == 1,
        itemId = row.Text("item_id"),
    };

    /// <summary>
    /// Applies the same exact test for 1 to "show" as the shop rows do.
    /// </summary>
    private static PackageData ReadPackage(JsonRow row) => new()
    {
        index = row.Int("index"),
        winditemvalue = row.Int("winditemvalue"),
        zoomitemvalue = row.Int("zoomitemvalue"),
        goldvalue = row.Int("goldvalue"),
        cashvalue = row.Int("cashvalue"),
        price = row.Int("price"),
        localPrice = row.Text("localPrice"),
        isShow = row.Int("show") == 1,
        itemId = row.Text("item_id"),
        purchasePossibleCount = row.Int("purchasePossibleCount"),
    };

    /// <summary>
    /// Not static like the other row readers, because it needs the texts. The row's title and
    /// message are keys into the string table, and the record keeps the looked-up text, so it stays
    /// in the language of this load until the next one.
    /// </summary>
    private MenuLimitedData ReadMenuLimited(JsonRow row) => new()
    {
        index = row.Int("index"),
        type = row.Member<GamePlayMode>("type"),
        level = row.Int("level"),
        title = StringTable.GetString(texts, row.Text("title")),
        message = StringTable.GetString(texts, row.Text("message")),
    };
}
