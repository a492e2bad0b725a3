/*
 * Checks the shipped tables and item texts against the rules the game relies on: row shape and
 * numbering, rising stages, levels and prices, store identifiers, and texts for rows and
 * languages. The tests read JSON through ContentFiles and take the expected keys from
 * DataTableSchema. Some address rows by position, which matches the index field because
 * RowsAreNumberedWithoutGapsFromTheFirstKey pins the two together. Where many entries are scanned
 * for faults, these are gathered in a list and asserted empty at the end, so one failure shows
 * them together.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Marksman.Content.Tests;

public sealed partial class DataFileTests
{
    /// <summary>Length of every per-item array of the player's record; item indexes must stay below it.</summary>
    private const int PlayerItemSlots = 32;

    /// <summary>
    /// Stages 0 to 19 form the first page, 20 to 39 the second, and so on.
    /// </summary>
    private const int StagesPerMapPage = 20;

    /// <summary>
    /// The exact set of languages an item text must have. Order does not matter here, since both
    /// sides are sorted before they are compared.
    /// </summary>
    private static readonly string[] Languages =
    [
        "English", "Korean", "Japanese", "Chinese_Simplified", "Chinese_Traditional", "Portuguese", "Spanish", "Indonesian",
        "French", "German", "Italian", "Russian", "Thai", "Turkish", "Vietnamese", "Hindi",
    ];

    /// <summary>
    /// One test case per table, so a table added to the schema is covered without a change here.
    /// </summary>
    public static TheoryData<string> Tables => new(DataTableSchema.RowKeys.Keys);

    /// <summary>Row-keyed text families: key prefix, table whose row indexes complete it.</summary>
    public static TheoryData<string, string> KeyFamilies => new()
    {
        { "RIFLE_", "RifleData" },
        { "BULLET_", "BulletData" },
        { "SIGHTS_", "ScopeData" },
        { "GEAR_", "ArmData" },
        { "HELP_", "HelpItemData" },
        { "HELP_DESC_", "HelpItemData" },
        { "PACKAGE_TITLE_", "PackageData" },
        { "PACKAGE_DESC_", "PackageData" },
        { "UI_SingleMode_", "SingleModeData" },
    };

    /// <summary>Item tables with the abilities whose sum must grow with the price.</summary>
    public static TheoryData<string, string[]> ItemAbilities => new()
    {
        { "RifleData", ["power", "reloadspeed"] },
        { "ScopeData", ["zoom"] },
        { "BulletData", ["power", "decwind"] },
        { "ArmData", ["losebonus", "winbonus"] },
    };

    [Fact]
    public void InitHoldsEveryKeyWithTheKindTheLoaderReads()
    {
        var init = ContentFiles.Data.GetProperty("init");
        Assert.Equal(JsonValueKind.Object, init.ValueKind);
        // A missing key and a wrong kind both become text, while a good key gives an empty string
        // that the filter drops.
        var faults = DataTableSchema.InitKeys
            .Select(k => init.TryGetProperty(k.Key, out var v) ? Fault(k.Key, DataTableSchema.CheckKind(v, k.IsWhole)) : k.Key + ": missing")
            .Where(f => f.Length > 0)
            .ToList();
        Assert.Empty(faults);
        Assert.InRange(init.GetProperty("timePerRewardVideo").GetInt32(), 1, 59);
    }

    /// <summary>
    /// The schema's tables need at least one row, but languageData has only to be an array and may
    /// be empty.
    /// </summary>
    [Fact]
    public void EveryTableIsPresentAndLanguageDataIsAnArray()
    {
        foreach (var table in DataTableSchema.RowKeys.Keys.Append("languageData"))
        {
            Assert.True(ContentFiles.Data.TryGetProperty(table, out var rows), "missing table " + table);
            Assert.Equal(JsonValueKind.Array, rows.ValueKind);
        }

        foreach (var table in DataTableSchema.RowKeys.Keys)
            Assert.NotEmpty(ContentFiles.Rows(table));
    }

    /// <summary>
    /// Both key lists are sorted, so the order of keys in a row is free. A missing, extra or
    /// repeated key makes the sequences differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryRowHasExactlyTheKeysOfItsTable(string table)
    {
        var schema = DataTableSchema.RowKeys[table];
        var expected = schema.Select(k => k.Key).Order(StringComparer.Ordinal);
        var faults = new List<string>();
        var rowNumber = 0;
        foreach (var row in ContentFiles.Rows(table))
        {
            var keys = row.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal);
            if (!keys.SequenceEqual(expected))
                faults.Add(Invariant($"row {rowNumber}: keys {string.Join(",", keys)}"));
            foreach (var (key, isWhole) in schema)
            {
                // An absent key is skipped because the comparison above has already reported it.
                if (row.TryGetProperty(key, out var value))
                    faults.Add(Fault(Invariant($"row {rowNumber} {key}"), DataTableSchema.CheckKind(value, isWhole)));
            }

            rowNumber++;
        }

        // Fault returns an empty string for a good value; without this step each good value would
        // count as a fault.
        faults.RemoveAll(f => f.Length == 0);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Comparing with a counted range catches gaps, duplicates and wrong order at once: three
    /// LevelData rows must read 1, 2, 3, and three rows of the other tables 0, 1, 2.
    /// </summary>
    [Theory]
    [InlineData("StageData", 0)]
    [InlineData("SingleModeData", 0)]
    [InlineData("RifleData", 0)]
    [InlineData("ScopeData", 0)]
    [InlineData("BulletData", 0)]
    [InlineData("ArmData", 0)]
    [InlineData("HelpItemData", 0)]
    [InlineData("ShopData", 0)]
    [InlineData("PackageData", 0)]
    [InlineData("LevelData", 1)]
    public void RowsAreNumberedWithoutGapsFromTheFirstKey(string table, int first)
    {
        var indexes = ContentFiles.Rows(table).Select(r => r.GetProperty("index").GetInt32()).ToList();
        Assert.Equal(Enumerable.Range(first, indexes.Count), indexes);
    }

    /// <summary>
    /// InRange includes both ends, so with 32 slots the highest index allowed is 31.
    /// </summary>
    [Theory]
    [InlineData("RifleData")]
    [InlineData("ScopeData")]
    [InlineData("BulletData")]
    [InlineData("ArmData")]
    [InlineData("HelpItemData")]
    [InlineData("PackageData")]
    [InlineData("SingleModeData")]
    public void IndexesFitThePlayerRecordArrays(string table) =>
        Assert.All(ContentFiles.Rows(table), r => Assert.InRange(r.GetProperty("index").GetInt32(), 0, PlayerItemSlots - 1));

    /// <summary>
    /// Walks the campaign in order, checking each stage on its own, against the first stage of its
    /// page and against the stage before it.
    /// </summary>
    [Fact]
    public void StageMapChangesExactlyEveryPageAndTheCampaignGetsHarder()
    {
        var stages = ContentFiles.Rows("StageData").ToList();
        Assert.True(stages.Count % StagesPerMapPage == 0, "the stage map needs whole pages of 20 stages");
        for (var i = 0; i < stages.Count; i++)
        {
            var s = stages[i];
            var map = s.GetProperty("mapname").GetString();
            // Subtracting the remainder gives the first stage of the page: for stage 25, 25 - 5 =
            // 20, so 25 must share the map of 20.
            Assert.Equal(stages[i - i % StagesPerMapPage].GetProperty("mapname").GetString(), map);
            // At a page's first stage the map must differ from the last one of the page before:
            // stage 20 is compared with 19. Stage 0 has no predecessor.
            if (i % StagesPerMapPage == 0 && i > 0)
                Assert.NotEqual(stages[i - 1].GetProperty("mapname").GetString(), map);

            Assert.True(Int(s, "dist_start") <= Int(s, "dist_end"), Invariant($"stage {i}: distance range reversed"));
            Assert.True(Int(s, "wind_min") <= Int(s, "wind_max"), Invariant($"stage {i}: wind range reversed"));
            Assert.True(Int(s, "score0") < Int(s, "score1") && Int(s, "score1") < Int(s, "score2"), Invariant($"stage {i}: medal scores not rising"));
            // With 6 bullets the gold score may be at most 60, so the top medal stays within reach
            // at ten points a bullet.
            Assert.True(Int(s, "score2") <= 10 * Int(s, "limit_bullet"), Invariant($"stage {i}: gold needs more than ten points a bullet"));
            Assert.True(Int(s, "reward_gold0") <= Int(s, "reward_gold1") && Int(s, "reward_gold1") <= Int(s, "reward_gold2"), Invariant($"stage {i}: medal gold not rising"));
            // The result screen counts experience up in steps of a tenth of the reward.
            Assert.True(Int(s, "reward_exp") >= 10 && Int(s, "reward_exp") % 10 == 0, Invariant($"stage {i}: experience not a multiple of ten"));
            Assert.True(Int(s, "limit_bullet") > 0 && Int(s, "limit_time") >= 0);
            // Equal values pass: distance and wind may stand still from one stage to the next but
            // not fall.
            if (i > 0)
            {
                var before = stages[i - 1];
                Assert.True(Int(before, "dist_start") <= Int(s, "dist_start"), Invariant($"stage {i}: nearer than the stage before"));
                Assert.True(Int(before, "wind_max") <= Int(s, "wind_max"), Invariant($"stage {i}: calmer than the stage before"));
            }
        }
    }

    [Fact]
    public void TimeRacesAndTheMiniGameHaveSaneRanges()
    {
        var stageCount = ContentFiles.Rows("StageData").Count();
        var races = ContentFiles.Rows("SingleModeData").Concat(ContentFiles.Rows("SingleMiniData")).ToList();
        Assert.NotEmpty(ContentFiles.Rows("SingleMiniData"));
        Assert.All(races, r =>
        {
            Assert.True(Int(r, "dist_start") <= Int(r, "dist_end"));
            Assert.True(Int(r, "wind_min") <= Int(r, "wind_max"));
            Assert.True(Int(r, "limit_time") > 0, "a time race needs a clock");
            Assert.True(Int(r, "limit_bullet") > 0);
            // The upper end is the number of stages itself, one more than the last stage index.
            Assert.InRange(Int(r, "limit_stage"), 0, stageCount);
        });
    }

    /// <summary>
    /// Checks the curve, then plays through the campaign on paper to prove that its experience
    /// suffices for the top level.
    /// </summary>
    [Fact]
    public void LevelCurveRisesAndTheCampaignReachesTheTopLevel()
    {
        // ToDictionary throws on a repeated index, so a doubled level fails here.
        var levels = ContentFiles.Rows("LevelData").ToDictionary(r => Int(r, "index"), r => Int(r, "exp"));
        Assert.True(levels.Count >= 50, "at least 50 levels");
        // Level 1 must cost nothing, as a new player starts there with no experience.
        Assert.Equal(0, levels[1]);
        for (var level = 2; level <= levels.Count; level++)
            Assert.True(levels[level] > levels[level - 1], Invariant($"level {level} needs no more experience than level {level - 1}"));

        // Experience comes from first clears only, and one clear rises at most one level.
        int current = 1, total = 0;
        foreach (var stage in ContentFiles.Rows("StageData"))
        {
            // Stops at the top level, where levels[current + 1] would have no entry.
            if (current >= levels.Count)
                break;
            var gain = Int(stage, "reward_exp");
            // The values in levels are running totals, not steps. With 90 gathered, a gain of 20
            // and level 2 at 100, 110 reaches it. This is an if and not a loop, so a gain that
            // passes two thresholds still counts as one level.
            if (total + gain >= levels[current + 1])
                current++;
            total += gain;
        }

        Assert.Equal(levels.Count, current);
    }

    [Fact]
    public void StakeRoomGatesExistAndOpenInOrderWithinTheLevelCurve()
    {
        var levelCount = ContentFiles.Rows("LevelData").Count();
        var gates = ContentFiles.Rows("MenuLimitedData").ToList();
        var types = gates.Select(g => g.GetProperty("type").GetString()).ToList();
        // Types must be unique, because the lookup below uses Single, which throws when a gate is
        // missing or doubled.
        Assert.Equal(types.Distinct().Count(), types.Count);
        string[] playModes = ["Single_Stage", "Single_Mode", "Single_Mini", "Multi_1", "Multi_2", "Multi_3", "Multi_4", "Multi_5", "OfflineBattle"];
        Assert.All(types, t => Assert.Contains(t, playModes));

        var gateLevels = new[] { "Multi_1", "Multi_2", "Multi_3" }
            .Select(mode => Int(gates.Single(g => g.GetProperty("type").GetString() == mode), "level"))
            .ToList();
        // Sorting must change nothing, so a later room may open at the same level as the one
        // before but not at a lower one.
        Assert.Equal(gateLevels.Order(), gateLevels);
        // Level 1 is out of range, so these three rooms are closed to a new player.
        Assert.All(gateLevels, l => Assert.InRange(l, 2, levelCount));
    }

    /// <summary>
    /// Items are compared within one currency, in row order; a gold item is not measured against
    /// one sold for cash.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemAbilities))]
    public void ItemsGrowStrongerAsTheyCostMoreInEachCurrency(string table, string[] abilities)
    {
        var rows = ContentFiles.Rows(table).ToList();
        // The first row is the free starting item. Both prices are added to give one check.
        Assert.Equal(0, Int(rows[0], "gold") + Int(rows[0], "dia"));
        // The comparisons bind tighter than ^, so exactly one of the two prices must be above
        // zero; both or neither fails.
        Assert.All(rows.Skip(1), r => Assert.True(Int(r, "gold") > 0 ^ Int(r, "dia") > 0, "an item is sold for gold or for cash"));
        foreach (var currency in new[] { "gold", "dia" })
        {
            // The filter drops the free item and those of the other currency, so the row before
            // may lie several rows back in the table.
            var priced = rows.Where(r => Int(r, currency) > 0).ToList();
            for (var i = 1; i < priced.Count; i++)
            {
                Assert.True(Int(priced[i], currency) > Int(priced[i - 1], currency), Invariant($"{table} row {Int(priced[i], "index")}: cheaper than the row before"));
                // Only the sum has to grow: a rifle going from power 10 and reload 5 to 12 and 4
                // passes, since 16 is more than 15.
                Assert.True(abilities.Sum(a => Int(priced[i], a)) > abilities.Sum(a => Int(priced[i - 1], a)), Invariant($"{table} row {Int(priced[i], "index")}: dearer but not stronger"));
            }
        }

        Assert.All(rows, r => Assert.InRange(Int(r, "limitlevel"), 1, ContentFiles.Rows("LevelData").Count()));
    }

    [Fact]
    public void EquipmentFitsTheGameRules()
    {
        // The rival of the stake rooms draws rifle, bullet and sight 0 to 4 and gear 0.
        Assert.True(ContentFiles.Rows("RifleData").Count() >= 5);
        // Five rows, numbered from 0, are what make indexes 0 to 4 valid for the rival's draw.
        Assert.True(ContentFiles.Rows("BulletData").Count() >= 5);
        Assert.True(ContentFiles.Rows("ScopeData").Count() >= 5);

        // The scope's view is 7 less the zoom (in tenths): it must stay open.
        Assert.All(ContentFiles.Rows("ScopeData"), s => Assert.InRange(Int(s, "zoom"), 0, 69));

        // Repairs count a full rifle as 100; only the free rifle never wears.
        var rifles = ContentFiles.Rows("RifleData").ToList();
        // Here -1 marks the rifle that does not wear, so the loop below skips the first row.
        Assert.Equal(-1, Int(rifles[0], "durability"));
        Assert.All(rifles.Skip(1), r =>
        {
            Assert.Equal(100, Int(r, "durability"));
            // A use must cost something, but no more than the 100 of a full rifle.
            Assert.InRange(Int(r, "usedurability"), 1, 100);
            Assert.True(Int(r, "repairdurabilitygold") > 0 || Int(r, "repairdurabilitydia") > 0, "a wearing rifle can be repaired");
        });
        Assert.All(rifles, r => Assert.StartsWith("gun_", r.GetProperty("shotsoundname").GetString(), StringComparison.Ordinal));

        // The first bullet is left out, so its count is free to be zero or less.
        Assert.All(ContentFiles.Rows("BulletData").Skip(1), b => Assert.True(Int(b, "count") > 0));
    }

    /// <summary>
    /// Positions 0 and 4 are fixed by text keys elsewhere, so inserting or reordering rows must
    /// leave these two in place.
    /// </summary>
    [Fact]
    public void HelpItemsNameTheirKindAndRowsZeroAndFourAreTheSingleItems()
    {
        var rows = ContentFiles.Rows("HelpItemData").ToList();
        Assert.All(rows, r =>
        {
            Assert.Contains(r.GetProperty("prefab").GetString(), new[] { "DiableWind", "Zoom" });
            Assert.True(Int(r, "count") > 0);
            Assert.True(Int(r, "gold") > 0 || Int(r, "dia") > 0);
        });

        // The purchase-restore message names the two items by "HELP_0" and "HELP_4".
        Assert.Equal("DiableWind", rows[0].GetProperty("prefab").GetString());
        Assert.Equal("Zoom", rows[4].GetProperty("prefab").GetString());
        Assert.Equal(1, Int(rows[0], "count"));
        Assert.Equal(1, Int(rows[4], "count"));
    }

    /// <summary>
    /// The product of value and bonus is taken in 64 bits, because in 32 bits an overflow could
    /// wrap into the valid range: 70000 × 70000 is 4900000000, which would wrap to 605032704 and
    /// pass.
    /// </summary>
    [Fact]
    public void ShopRowsAreSoldOnceEachAndTheirAmountsStayIn32Bits()
    {
        var shop = ContentFiles.Rows("ShopData").ToList();
        var packages = ContentFiles.Rows("PackageData").ToList();
        Assert.All(shop, r =>
        {
            var type = r.GetProperty("type").GetString();
            Assert.Contains(type, new[] { "_Dia", "_Gold" });
            // The bonus is worked out as value × bonus in 32-bit arithmetic.
            Assert.InRange((long)Int(r, "value") * Int(r, "bonus"), 0, int.MaxValue);
            Assert.InRange(Int(r, "show"), 0, 1);
            Assert.True(Int(r, "price") > 0);
            // Rows of type _Dia need a store identifier and a price key. Those of type _Gold must
            // hold "none" instead.
            if (type == "_Dia")
            {
                Assert.NotEqual("none", r.GetProperty("item_id").GetString());
                Assert.NotEqual("", r.GetProperty("localPrice").GetString());
            }
            else
            {
                Assert.Equal("none", r.GetProperty("item_id").GetString());
            }
        });
        Assert.Contains(shop, r => r.GetProperty("type").GetString() == "_Dia");
        Assert.Contains(shop, r => r.GetProperty("type").GetString() == "_Gold");
        Assert.All(packages, p =>
        {
            Assert.NotEqual("none", p.GetProperty("item_id").GetString());
            Assert.NotEqual("", p.GetProperty("localPrice").GetString());
            Assert.True(Int(p, "purchasePossibleCount") >= 1);
        });

        // Identifiers must be unique across shop and packages together. The "none" of the gold
        // rows is removed first, or it would count as a duplicate.
        var storeIds = shop.Concat(packages).Select(r => r.GetProperty("item_id").GetString()).Where(id => id != "none").ToList();
        Assert.Equal(storeIds.Distinct(StringComparer.Ordinal).Count(), storeIds.Count);
    }

    /// <summary>
    /// Compares the two key lists as a whole, so a row without text and a text without a row both
    /// fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyFamilies))]
    public void EveryRowHasItsTextAndEveryTextHasItsRow(string prefix, string table)
    {
        // Sorting is by character, which puts RIFLE_10 before RIFLE_2. That does no harm, since
        // the other list is sorted the same way.
        var expected = ContentFiles.Rows(table).Select(r => prefix + Int(r, "index").ToString(CultureInfo.InvariantCulture)).Order(StringComparer.Ordinal);
        // "HELP_" also starts every "HELP_DESC_" key; a family's own keys end in a number.
        var present = ContentFiles.ItemStrings.EnumerateObject().Select(p => p.Name)
            .Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k[prefix.Length..].All(char.IsAsciiDigit))
            .Order(StringComparer.Ordinal);
        Assert.Equal(expected, present);
    }

    [Fact]
    public void EveryTextKeyThatTheRowsHoldHasItsText()
    {
        // Gathers the keys from three tables; gold rows may leave localPrice empty, and such
        // entries are dropped below.
        var keys = ContentFiles.Rows("ShopData").Concat(ContentFiles.Rows("PackageData")).Select(r => r.GetProperty("localPrice").GetString()!)
            .Concat(ContentFiles.Rows("MenuLimitedData").SelectMany(r => new[] { r.GetProperty("title").GetString()!, r.GetProperty("message").GetString()! }))
            .Where(k => k.Length > 0);
        Assert.All(keys, k => Assert.True(ContentFiles.ItemStrings.TryGetProperty(k, out _), "no text for key " + k));
    }

    /// <summary>
    /// Guards against a gate level being changed in the table while its message keeps the old
    /// number.
    /// </summary>
    [Fact]
    public void StakeRoomMessagesNameTheLevelOfTheirGate()
    {
        Assert.All(ContentFiles.Rows("MenuLimitedData"), gate =>
        {
            var english = ContentFiles.ItemStrings.GetProperty(gate.GetProperty("message").GetString()!).GetProperty("English").GetString()!;
            // Match returns the first run of digits, so the level must be the first number in the
            // English message. Other languages are not compared here.
            Assert.Equal(Int(gate, "level").ToString(CultureInfo.InvariantCulture), NumberPattern().Match(english).Value);
        });
    }

    [Fact]
    public void EveryItemTextHasAllLanguagesWithTheMarkupOfTheEnglish()
    {
        var faults = new List<string>();
        foreach (var entry in ContentFiles.ItemStrings.EnumerateObject())
        {
            var names = entry.Value.EnumerateObject().Select(p => p.Name).ToList();
            // Both lists are sorted, so a missing, unknown or repeated language is reported
            // whatever the order.
            if (!names.Order(StringComparer.Ordinal).SequenceEqual(Languages.Order(StringComparer.Ordinal)))
                faults.Add(entry.Name + ": languages " + string.Join(",", names));
            // Without English there is nothing to compare with; the check above has already
            // recorded the gap.
            if (!entry.Value.TryGetProperty("English", out var englishValue))
                continue;
            var english = Markup(englishValue.GetString() ?? "");
            foreach (var text in entry.Value.EnumerateObject())
            {
                // A value that is not a string is treated as empty and reported, where GetString
                // would throw on a number and end the scan.
                var value = text.Value.ValueKind == JsonValueKind.String ? text.Value.GetString()! : "";
                if (value.Trim().Length == 0)
                    faults.Add(entry.Name + "/" + text.Name + ": empty");
                else if (Markup(value) != english)
                    faults.Add(entry.Name + "/" + text.Name + ": markup " + Markup(value) + " differs from English " + english);
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// In these literals "\\n" stands for two characters, a backslash and an n, which is how the
    /// texts mark a line break.
    /// </summary>
    [Theory]
    [InlineData("Bonus {0} and {1}", "{0}{1}")]
    [InlineData("{1} before {0}", "{0}{1}")]
    [InlineData("[FF0000]Red[-] line\\nnext", "[FF0000][-]\\n")]
    [InlineData("Plain text", "")]
    public void MarkupCollectsPlaceholdersColourTagsAndLineBreaks(string text, string expected) =>
        Assert.Equal(expected, Markup(text));

    /// <summary>Placeholders (sorted, since word order may change), colour tags and line breaks, in that order.</summary>
    private static string Markup(string text)
    {
        // Repeats are kept, so a translation that uses {0} twice differs from an English text that
        // uses it once.
        var placeholders = PlaceholderPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal);
        // Tags keep the order of the text, so a closing [-] placed before its colour is seen as a
        // difference.
        var tags = ColourTagPattern().Matches(text).Select(m => m.Value);
        var breaks = Enumerable.Repeat("\\n", CountLineBreaks(text));
        return string.Concat(placeholders.Concat(tags).Concat(breaks));
    }

    private static int CountLineBreaks(string text)
    {
        var count = 0;
        // Each search resumes two characters on, past the mark just found. After a mark at the
        // very end the start equals the length, which IndexOf accepts and answers with -1.
        for (var i = text.IndexOf("\\n", StringComparison.Ordinal); i >= 0; i = text.IndexOf("\\n", i + 2, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>
    /// Throws when the key is missing or the number is not a 32-bit whole one, which fails the
    /// calling test.
    /// </summary>
    private static int Int(JsonElement row, string key) => row.GetProperty(key).GetInt32();

    /// <summary>
    /// Passes an empty fault through unchanged, so that callers can filter by length.
    /// </summary>
    private static string Fault(string where, string fault) => fault.Length == 0 ? "" : where + ": " + fault;

    /// <summary>
    /// Formats numbers the same way under any system culture, so failure messages read alike on
    /// different machines.
    /// </summary>
    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    /// <summary>
    /// Matches bare numbers in braces only; a placeholder with a format, such as {0:N0}, is not
    /// collected.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// Accepts six or eight hex digits or a single dash in brackets. The closing bracket is part of
    /// the pattern, so [FF0000AA] matches whole and [FF00] not at all.
    /// </summary>
    [GeneratedRegex(@"\[(?:[0-9A-Fa-f]{6}|[0-9A-Fa-f]{8}|-)\]")]
    private static partial Regex ColourTagPattern();

    [GeneratedRegex(@"\d+")]
    private static partial Regex NumberPattern();
}
