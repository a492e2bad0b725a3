/*
 * Holds the game's content tables in one shared instance and answers look-ups by index, play mode,
 * item id or banner type. LoadData fetches the JSON resource, lets GameDataReader fill a separate
 * GameDataBase, then installs the strings and moves the new tables and settings across through
 * TakeFrom. Look-ups that go through Find log and throw when the row is absent, while those that
 * go through FirstByKeyOrder return null. A load therefore has to come before the first look-up
 * through Find.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using Marksman.Engine.Assets;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Core.Data;

/// <summary>
/// Every designed number of the game, read once from "Data/data" into tables keyed by index, with
/// the look-ups and the level curve over them. A load that fails leaves every table, the "init"
/// settings and the main string table as they were.
/// </summary>
public sealed class GameDataBase
{
    internal const string ResourceName = ResourcePath.GameDataPath + "/data";

    private static GameDataBase? instance;

    /// <summary>
    /// The table fields are not readonly because TakeFrom replaces the dictionaries themselves.
    /// Code that keeps a reference to one of them goes on seeing the old rows after a load.
    /// </summary>
    public Dictionary<int, StageData> stageDatase = new();
    public Dictionary<int, SingleModeData> singleModeDatase = new();
    public Dictionary<int, RifleData> rifleDatase = new();
    public Dictionary<int, ScopeData> scopeDatase = new();
    public Dictionary<int, BulletData> bulletDatase = new();
    public Dictionary<int, ArmData> armDatase = new();
    public Dictionary<int, HelpItemData> helpItemDatase = new();
    /// <summary>
    /// Keyed by the level number itself; the level curve also uses the row count as the key of the
    /// top level, so the keys must run from 1 without gaps.
    /// </summary>
    public Dictionary<int, LevelData> levelDatase = new();
    public Dictionary<int, ShopData> shopDatase = new();
    /// <summary>
    /// Keyed by the number of the row's GamePlayMode, not by its index field.
    /// </summary>
    public Dictionary<int, MenuLimitedData> menuLimitedDatase = new();
    public Dictionary<int, PackageData> packageDatase = new();
    public Dictionary<int, CrossMainBannerData> crossMainBannerDatas = new();

    /// <summary>The mini game: the last row of "SingleMiniData".</summary>
    public SingleModeData? singleMiniDatase;

    public string marketUrl = string.Empty;
    public int timePerRewardVideo;
    public int rewardVideoPrice;
    public int interstitialAdGameCount;
    public string moreGameURL = string.Empty;
    public string adBannerUnitAndroid = string.Empty;
    public string adInterstitialUnitAndroid = string.Empty;
    public string adBannerUnitIos = string.Empty;
    public string adInterstitialUnitIos = string.Empty;
    public string videoGameIdAndroid = string.Empty;
    public string videoGameIdIos = string.Empty;
    public string videoPlacementAndroid = string.Empty;
    public string videoPlacementIos = string.Empty;
    public string offerAppIdAndroid = string.Empty;
    public string offerZoneIdAndroid = string.Empty;
    public string offerAppIdIos = string.Empty;
    public string offerZoneIdIos = string.Empty;
    public string extraAdIdAndroid = string.Empty;
    public string extraAdIdIos = string.Empty;
    public int noWindItemInit;
    public int zoomItemInit;

    /// <summary>Set by nothing; the start-up banner fetch skips an empty address.</summary>
    public string crossPromotionURL = string.Empty;

    public string TarqGameID = string.Empty;
    public string tarqGameID_URL = string.Empty;

    /// <summary>
    /// Open to the assembly because GameDataReader builds a second, unshared instance to read into.
    /// </summary>
    internal GameDataBase() { }

    /// <summary>
    /// The first call creates an instance with empty tables; it does not load them.
    /// </summary>
    public static GameDataBase GetInstance() => instance ??= new GameDataBase();

    /// <summary>Reads "Data/data" in the game manager's language.</summary>
    public void LoadData()
    {
        var asset = Common.ResourceLoad<TextAsset>(ResourceName, FileType.json);
        // A missing resource is logged and thrown like a broken document, before any table is
        // touched.
        if (asset is null)
            throw Fail(new GameDataException("The game data resource \"" + ResourceName + "\" is missing."));
        LoadData(asset.text, GameManager.Instance.defalutLanguage);
    }

    /// <summary>
    /// Reads a whole game data document into fresh tables and puts them in place only when all of
    /// it has been read. Keys already held count as duplicates, so a second load needs
    /// <see cref="Initialize"/> first.
    /// </summary>
    internal void LoadData(string json, LanguageType language)
    {
        GameDataBase loaded;
        Dictionary<string, string> texts;
        try
        {
            // The document is disposed when the try block ends, so the reader has to copy values
            // out as strings and numbers and keep no JsonElement in its result.
            using var document = JsonDocument.Parse(json);
            (loaded, texts) = GameDataReader.Read(document.RootElement, language, this);
        }
        catch (JsonException e)
        {
            throw Fail(new GameDataException("The game data is not valid JSON: " + e.Message, e));
        }
        catch (GameDataException e)
        {
            throw Fail(e);
        }
        // Reached only after the whole document was read, so a bad row anywhere in it changes
        // neither the strings nor the tables.
        StringDatabase.Install(texts);
        TakeFrom(loaded);
    }

    /// <summary>Empties the tables; the "init" settings stay until the next load.</summary>
    public void Initialize()
    {
        // Clears the dictionaries in place, so whoever holds a reference to one sees it emptied
        // too. The installed string table is not touched.
        stageDatase.Clear();
        singleModeDatase.Clear();
        rifleDatase.Clear();
        scopeDatase.Clear();
        bulletDatase.Clear();
        armDatase.Clear();
        helpItemDatase.Clear();
        levelDatase.Clear();
        shopDatase.Clear();
        menuLimitedDatase.Clear();
        packageDatase.Clear();
        crossMainBannerDatas.Clear();
        singleMiniDatase = null;
    }

    public bool InitializeStringData(JsonElement json) => StringDatabase.Initialize(json);

    /// <summary>Fills the fields every item row starts with; <paramref name="row"/> is one row object of an item table.</summary>
    public void LoadPubItemData(ItemData itemData, JsonElement row) => GameDataReader.LoadPubItemData(itemData, new JsonRow(row, "item", 0));

    /// <summary>
    /// Like the other look-ups through Find, this throws KeyNotFoundException for an unknown index,
    /// so callers need not test for null.
    /// </summary>
    public RifleData GetRifleData(int index) => Find(rifleDatase, index, "rifle");

    public ScopeData GetScopeData(int index) => Find(scopeDatase, index, "scope");

    public ArmData GetArmData(int index) => Find(armDatase, index, "arm");

    public BulletData GetBulletData(int index) => Find(bulletDatase, index, "bullet");

    public HelpItemData GetHelpItemData(int index) => Find(helpItemDatase, index, "help item");

    /// <summary>
    /// The cast gives the same key the reader stores the row under.
    /// </summary>
    public MenuLimitedData GetMenuLimitedData(GamePlayMode gamePlayMode) => Find(menuLimitedDatase, (int)gamePlayMode, "menu limited");

    /// <summary>True from the top level of the level table on.</summary>
    public bool IsMaxLevel(int level) => level >= Find(levelDatase, levelDatase.Count, "level").level;

    /// <summary>The experience gathered within the current level.</summary>
    public float DisplayExp(int level, int exp) => exp - Find(levelDatase, level, "level").exp;

    /// <summary>The size of the current level's step; at the top level, the size of the last step.</summary>
    public float DisplayNextExp(int level)
    {
        // The row count stands for the top level's key. With experience 0, 100 and 250 at levels 1
        // to 3, level 1 gives 100, level 2 gives 250 - 100 = 150, and level 3 has no next row and
        // repeats 150. The table needs at least two rows, since the last step reads the row below
        // the top.
        var top = levelDatase.Count;
        return level < top
            ? Find(levelDatase, level + 1, "level").exp - Find(levelDatase, level, "level").exp
            : Find(levelDatase, top, "level").exp - Find(levelDatase, top - 1, "level").exp;
    }

    /// <summary>
    /// Compares ids exactly, including case, and returns null when no row matches.
    /// </summary>
    public ShopData? GetShopDataByItemID(string itemId) => FirstByKeyOrder(shopDatase, s => s.itemId == itemId);

    public PackageData? GetPackageDataByItemID(string itemId) => FirstByKeyOrder(packageDatase, p => p.itemId == itemId);

    public CrossMainBannerData? GetCrossMainBannerData(CrossMainBannerType type) => FirstByKeyOrder(crossMainBannerDatas, b => b.type == type);

    /// <summary>
    /// Adds to the live table, where Dictionary.Add throws on a key already present. A successful
    /// load has put these rows there, so this call only suits a table without them.
    /// </summary>
    public void AddCrossMainBannerData() => AddCrossMainBannerData(crossMainBannerDatas);

    /// <summary>
    /// Takes the table as a parameter so that the reader can build the same rows in a dictionary of
    /// its own.
    /// </summary>
    internal static void AddCrossMainBannerData(Dictionary<int, CrossMainBannerData> table)
    {
        AddBanner(table, CrossMainBannerType.Dravmoor, "Dravmoor", "Siege of the North");
        AddBanner(table, CrossMainBannerType.Tobbrel, "Tobbrel", "Puzzle Harbour");
        AddBanner(table, CrossMainBannerType.Quellin, "Quellin Racers", string.Empty);
        AddBanner(table, CrossMainBannerType.Crownfall, "Crownfall Tactics", string.Empty);
    }

    /// <summary>
    /// The key and the icon name both come from the enum member: Quellin is stored under 1 with the
    /// icon name "cross_banner_icon_Quellin". Renaming a member therefore changes which icon is
    /// asked for.
    /// </summary>
    private static void AddBanner(Dictionary<int, CrossMainBannerData> table, CrossMainBannerType type, string title1, string title2) =>
        table.Add((int)type, new CrossMainBannerData
        {
            type = type,
            iconName = "cross_banner_icon_" + type,
            titleName_1 = title1,
            titleName_2 = title2,
        });

    /// <summary>
    /// The text in what only names the table in the message; it plays no part in the search.
    /// </summary>
    private static T Find<T>(Dictionary<int, T> table, int key, string what)
    {
        if (table.TryGetValue(key, out var row))
            return row;
        Debug.Log("Not found " + what + " data. : " + key.ToString(CultureInfo.InvariantCulture));
        throw new KeyNotFoundException("Not found " + what + " data. : " + key.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Walks the keys upwards from 0, so when several rows match, the lowest key wins whatever
    /// order they were added in. It stops at the row count, which means the table has to be keyed
    /// from 0 without gaps for each row to be reached.
    /// </summary>
    private static T? FirstByKeyOrder<T>(Dictionary<int, T> table, Func<T, bool> match)
        where T : class
    {
        for (var key = 0; key < table.Count; key++)
        {
            if (table.TryGetValue(key, out var row) && match(row))
                return row;
        }
        return null;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)" and the
    /// compiler sees that the path ends there.
    /// </summary>
    private static GameDataException Fail(GameDataException e)
    {
        Debug.LogError("Game data could not be loaded; the tables keep what they held. " + e.Message);
        return e;
    }

    /// <summary>
    /// Copies field by field, and only what is listed here arrives. A new table or setting needs a
    /// line here as well as in the reader, and a new table also one in Initialize; without the line
    /// here the value is read and then dropped.
    /// </summary>
    private void TakeFrom(GameDataBase loaded)
    {
        stageDatase = loaded.stageDatase;
        singleModeDatase = loaded.singleModeDatase;
        singleMiniDatase = loaded.singleMiniDatase;
        rifleDatase = loaded.rifleDatase;
        scopeDatase = loaded.scopeDatase;
        bulletDatase = loaded.bulletDatase;
        armDatase = loaded.armDatase;
        helpItemDatase = loaded.helpItemDatase;
        levelDatase = loaded.levelDatase;
        shopDatase = loaded.shopDatase;
        packageDatase = loaded.packageDatase;
        menuLimitedDatase = loaded.menuLimitedDatase;
        crossMainBannerDatas = loaded.crossMainBannerDatas;
        marketUrl = loaded.marketUrl;
        timePerRewardVideo = loaded.timePerRewardVideo;
        rewardVideoPrice = loaded.rewardVideoPrice;
        interstitialAdGameCount = loaded.interstitialAdGameCount;
        moreGameURL = loaded.moreGameURL;
        adBannerUnitAndroid = loaded.adBannerUnitAndroid;
        adInterstitialUnitAndroid = loaded.adInterstitialUnitAndroid;
        adBannerUnitIos = loaded.adBannerUnitIos;
        adInterstitialUnitIos = loaded.adInterstitialUnitIos;
        videoGameIdAndroid = loaded.videoGameIdAndroid;
        videoGameIdIos = loaded.videoGameIdIos;
        videoPlacementAndroid = loaded.videoPlacementAndroid;
        videoPlacementIos = loaded.videoPlacementIos;
        offerAppIdAndroid = loaded.offerAppIdAndroid;
        offerZoneIdAndroid = loaded.offerZoneIdAndroid;
        offerAppIdIos = loaded.offerAppIdIos;
        offerZoneIdIos = loaded.offerZoneIdIos;
        extraAdIdAndroid = loaded.extraAdIdAndroid;
        extraAdIdIos = loaded.extraAdIdIos;
        noWindItemInit = loaded.noWindItemInit;
        zoomItemInit = loaded.zoomItemInit;
    }

    /// <summary>
    /// Only drops the shared reference; the next GetInstance starts with empty tables, while code
    /// that kept the old instance still sees its rows.
    /// </summary>
    internal static void ResetForTests() => instance = null;
}
