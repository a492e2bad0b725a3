/*
 * Checks that GameDataBase turns a JSON document into typed tables, refuses a faulty document as a
 * whole, and answers look-ups, repair prices and level questions. Most tests load the document
 * from GameDataFixture, sometimes after breaking one spot in it, and then read the tables through
 * Data. Loading also fills StringDatabase for the chosen language, so the greeting text shows
 * which load last took effect. A load into filled tables fails, so Initialize has to come between
 * two loads.
 */
using System.Text.Json.Nodes;
using Marksman.Engine.Logging;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Core.Types;

namespace Marksman.Game.Tests.Core.Data;

[Collection("Game static state")]
public sealed class GameDataBaseTests : CoreTestState
{
    /// <summary>
    /// Asks for the instance on each use, so no test holds on to one across a reset of the statics.
    /// </summary>
    private static GameDataBase Data => GameDataBase.GetInstance();

    [Fact]
    public void Rows_are_read_with_their_scales_flags_and_derived_values()
    {
        GameDataFixture.Load();

        var stage = Data.stageDatase[0];
        // The document holds whole numbers and the loader scales them: wind and zoom are in tenths
        // (15 gives 1.5, 25 gives 2.5), while power, wind decrease, lose bonus and reload speed
        // are in hundredths (120 gives 1.2).
        Assert.Equal(1.5f, stage.windMin);
        Assert.Equal(4.0f, stage.windMax);
        Assert.Equal("InDoorStadiumMap", stage.mapSceneName);
        Assert.False(Data.stageDatase[0].isRushMode);
        // The row holds 5, so the flag is not limited to the value 1, unlike the shop's show field
        // below.
        Assert.True(Data.stageDatase[1].isRushMode);
        Assert.Equal(2.5f, Data.GetScopeData(1).zoom);
        Assert.Equal(1.2f, Data.GetBulletData(1).power);
        Assert.Equal(0.1f, Data.GetBulletData(1).decreaseWind);
        Assert.Equal(0.1f, Data.GetArmData(1).loseBonus);
        Assert.Equal(0.2f, Data.GetRifleData(1).reloadSpeed);
        Assert.Equal("rifle_2", Data.GetRifleData(2).prefName);
        Assert.Equal(150, Data.GetRifleData(2).dia);

        // The fixture has three SingleMiniData rows starting at 100, 101 and 102; the single value
        // kept is that of the last one.
        Assert.Equal(102, Data.singleMiniDatase!.distStart);

        var (pack, odd) = (Data.shopDatase[0], Data.shopDatase[1]);
        // The bonus is a percentage of the value, cut to a whole number: 15% of 1000 is 150, and
        // 10% of 999 is 99.9, kept as 99, for a total of 1098. A show value of 1 makes a pack
        // visible; 2 does not.
        Assert.Equal((ShopData.ChargeType._Dia, 150, 1150, true), (pack.type, pack.bonusValue, pack.totalValue, pack.isShow));
        Assert.Equal((ShopData.ChargeType._Gold, 99, 1098, false), (odd.type, odd.bonusValue, odd.totalValue, odd.isShow));

        var gate = Data.GetMenuLimitedData(GamePlayMode.Multi_2);
        // The row stores string keys, which the loader replaces with their texts; the backslash
        // and n in the stored text become a real line break.
        Assert.Equal((1, 10, "Locked", "Reach level\nfirst"), (gate.index, gate.level, gate.title, gate.message));

        Assert.Equal(("1234567", 3, 2, 30), (Data.videoGameIdAndroid, Data.noWindItemInit, Data.zoomItemInit, Data.timePerRewardVideo));
        Assert.Equal(string.Empty, Data.crossPromotionURL);
    }

    [Fact]
    public void The_built_in_banners_sit_under_their_types()
    {
        GameDataFixture.Load();

        var crownfall = Data.GetCrossMainBannerData(CrossMainBannerType.Crownfall)!;
        Assert.Same(Data.crossMainBannerDatas[3], crownfall);
        Assert.Equal("cross_banner_icon_Crownfall", crownfall.iconName);
        Assert.Equal(string.Empty, crownfall.titleName_2);
        Assert.NotEqual(string.Empty, Data.GetCrossMainBannerData(CrossMainBannerType.Tobbrel)!.titleName_2);
    }

    [Fact]
    public void Look_ups_by_index_raise_for_absent_rows_and_by_product_return_none()
    {
        GameDataFixture.Load();

        Assert.Throws<KeyNotFoundException>(() => Data.GetRifleData(9));
        Assert.Throws<KeyNotFoundException>(() => Data.GetMenuLimitedData(GamePlayMode.Multi_5));
        Assert.Same(Data.shopDatase[0], Data.GetShopDataByItemID("cash_1000"));
        // Product ids are compared by exact case.
        Assert.Null(Data.GetShopDataByItemID("CASH_1000"));
        Assert.Same(Data.packageDatase[0], Data.GetPackageDataByItemID("package_0"));
        Assert.Null(Data.GetPackageDataByItemID("nothing"));
    }

    /// <summary>
    /// Each entry gives a label, the one change that breaks a good document, and the text the error
    /// must contain. Rows are counted from 0 by position, and a duplicate is reported at the later
    /// row: rifle row 2 takes index 1, already used by row 1. The value 2147483648 is one more than
    /// an int can hold. Changing the type of gate row 2 to Multi_4 is valid in itself but leaves
    /// Multi_3 without a row.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenFiles => new()
    {
        { "duplicate rifle index", d => GameDataFixture.Row(d, "RifleData", 2)["index"] = 1, "Table \"RifleData\", row 2, field \"index\"" },
        { "duplicate gate type", d => GameDataFixture.Row(d, "MenuLimitedData", 1)["type"] = "Multi_1", "Table \"MenuLimitedData\", row 1, field \"type\"" },
        { "text for a number", d => GameDataFixture.Row(d, "StageData", 1)["limit_bullet"] = "5", "Table \"StageData\", row 1, field \"limit_bullet\"" },
        { "fraction for a number", d => GameDataFixture.Row(d, "ScopeData", 1)["zoom"] = 2.5, "Table \"ScopeData\", row 1, field \"zoom\"" },
        { "number beyond 32 bits", d => GameDataFixture.Row(d, "ShopData", 0)["value"] = 2147483648L, "Table \"ShopData\", row 0, field \"value\"" },
        { "number for a text", d => GameDataFixture.Row(d, "BulletData", 0)["name"] = 7, "Table \"BulletData\", row 0, field \"name\"" },
        { "missing field", d => GameDataFixture.Row(d, "LevelData", 3).Remove("exp"), "Table \"LevelData\", row 3, field \"exp\"" },
        { "unknown pack kind", d => GameDataFixture.Row(d, "ShopData", 1)["type"] = "Gold", "Table \"ShopData\", row 1, field \"type\"" },
        { "missing table", d => d.Remove("PackageData"), "Table \"PackageData\": missing" },
        { "no gate of the first stake room", d => ((JsonArray)d["MenuLimitedData"]!).RemoveAt(0), "Table \"MenuLimitedData\": no row for the required type Multi_1" },
        { "no gate of the third stake room", d => GameDataFixture.Row(d, "MenuLimitedData", 2)["type"] = "Multi_4", "Table \"MenuLimitedData\": no row for the required type Multi_3" },
        { "missing init key", d => ((JsonObject)d["init"]!).Remove("zoomItemInit"), "Table \"init\", row 0, field \"zoomItemInit\"" },
        { "string row without English", d => ((JsonObject)d["languageData"]![2]!).Remove("English"), "Table \"languageData\", row 2, field \"English\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_names_the_table_row_and_field_and_changes_nothing(string fault, Action<JsonObject> breakIt, string expected)
    {
        // Loading Korean first and then emptying the tables gives a known state: no rows, but
        // Korean strings. The broken load asks for English, so a greeting that is still Korean
        // proves that the strings were not touched either.
        GameDataFixture.Load(GameDataFixture.Document(), LanguageType.Korean);
        Data.Initialize();
        var broken = GameDataFixture.Document();
        breakIt(broken);
        using var log = Log.Capture();

        var error = Assert.Throws<GameDataException>(() => GameDataFixture.Load(broken));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.True(log.Contains(LogLevel.Error, expected), fault);
        // StageData must stay empty even when the fault lies in a later table, so nothing may be
        // published before the whole document has passed.
        Assert.Empty(Data.stageDatase);
        Assert.Empty(Data.crossMainBannerDatas);
        Assert.Equal("안녕하세요", StringDatabase.GetString("GREETING"));
    }

    [Fact]
    public void A_second_load_without_emptying_fails_at_the_first_stage_and_keeps_the_tables()
    {
        GameDataFixture.Load();
        var rifles = Data.rifleDatase;

        // Stage index 0 is already present, so the load stops at the first row of the first table
        // checked.
        var error = Assert.Throws<GameDataException>(() => GameDataFixture.Load(GameDataFixture.Document(), LanguageType.Korean));

        Assert.Contains("Table \"StageData\", row 0, field \"index\"", error.Message, StringComparison.Ordinal);
        Assert.Same(rifles, Data.rifleDatase);
        Assert.Equal(3, Data.stageDatase.Count);
        Assert.Equal("Hello", StringDatabase.GetString("GREETING"));

        Data.Initialize();
        GameDataFixture.Load(GameDataFixture.Document(), LanguageType.Korean);
        Assert.Equal("안녕하세요", StringDatabase.GetString("GREETING"));
    }

    /// <summary>
    /// Wear is counted from 100 and only whole steps are charged: at 73 with 5 per step, 27 / 5
    /// gives 5 steps, and 5 × 20 is 100. A step of 0 costs nothing instead of dividing by zero, and
    /// negative results, such as 150 giving -10 steps, are raised to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 73, 20, 100)]
    [InlineData(5, 100, 20, 0)]
    [InlineData(0, 73, 20, 0)]
    [InlineData(5, 0, 20, 400)]
    [InlineData(5, 101, 20, 0)]
    [InlineData(5, 150, 20, 0)]
    [InlineData(-5, 50, 20, 0)]
    [InlineData(5, 50, -20, 0)]
    public void Repair_costs_a_price_per_worn_step_and_never_less_than_nothing(int use, int durability, int pricePerStep, int expected)
    {
        var rifle = new RifleData { useDurability = use, repairDurabilityGold = pricePerStep, repairDurabilityDia = pricePerStep };

        Assert.Equal(expected, rifle.GetRepairPriceGold(durability));
        Assert.Equal(expected, rifle.GetRepairPriceDia(durability));
    }

    [Fact]
    public void The_level_curve_measures_steps_and_stops_at_the_top()
    {
        GameDataFixture.Load();

        Assert.True(Data.IsMaxLevel(5));
        Assert.True(Data.IsMaxLevel(6));
        Assert.False(Data.IsMaxLevel(4));
        // Level 3 begins at 300, so 350 shows as 50 into the level.
        Assert.Equal(50f, Data.DisplayExp(3, 350));
        Assert.Equal(200f, Data.DisplayNextExp(2));
        // Level 5 has no next level, so the last step is reported again: 1000 - 600. Level 2 gives
        // 300 - 100.
        Assert.Equal(400f, Data.DisplayNextExp(5));
    }
}
