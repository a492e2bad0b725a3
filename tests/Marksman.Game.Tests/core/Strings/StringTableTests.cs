/*
 * Checks the look-ups that turn keys into text or flag names: the main string table, the small
 * loading-screen table and the country codes. Each test first fills the static tables, from a
 * fixture or from the game's own content, and then asks for keys. A missing translation falls back
 * to English, and a missing key gives a fixed marker, not null or an exception. Since the tables
 * are static, a load in one test would be visible to the next without the reset in the base class.
 */
using Marksman.Engine.Logging;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Tests.Core.Data;

namespace Marksman.Game.Tests.Core.Strings;

[Collection("Game static state")]
public sealed class StringTableTests : CoreTestState
{
    /// <summary>
    /// A raw string literal keeps both backslashes, so the JSON parser yields a backslash followed
    /// by the letter n, and the look-up has to turn that pair into a real line break. The second
    /// row has no Korean column and holds a number under Thai, which gives the fallback something
    /// to skip.
    /// </summary>
    private const string LocalFixture = """
        { "locallanguageData": [
            { "StrKey": "Intro_Loading1", "English": "Loading", "Korean": "로딩 중" },
            { "StrKey": "Intro_Loading9", "English": "Step {0}\\nof ten", "Thai": 5 }
        ] }
        """;

    /// <summary>
    /// Thai GREETING expects the English text, and an unknown key expects the marker [STRING].
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Korean, "GREETING", "안녕하세요")]
    [InlineData(LanguageType.Thai, "GREETING", "Hello")]
    [InlineData(LanguageType.English, "TWICE", "second")]
    [InlineData(LanguageType.English, "MENU_DESC", "Reach level\nfirst")]
    [InlineData(LanguageType.English, "ABSENT", "[STRING]")]
    public void The_main_table_reads_its_language_with_english_as_the_fallback(LanguageType language, string key, string expected)
    {
        GameDataFixture.Load(GameDataFixture.Document(), language);

        Assert.Equal(expected, StringDatabase.GetString(key));
    }

    /// <summary>
    /// Differs from GetString only in the miss: the caller gets its own key back where GetString
    /// would give [STRING]. A text that is found is still returned with its line breaks converted.
    /// </summary>
    [Theory]
    [InlineData("ABSENT", "ABSENT")]
    [InlineData("PLACEHOLDER", "PLACEHOLDER")]
    [InlineData("MENU_DESC", "Reach level\nfirst")]
    public void The_key_stands_in_for_a_missing_text_where_asked(string key, string expected)
    {
        GameDataFixture.Load();

        Assert.Equal(expected, StringDatabase.GetStringOrOrgString(key));
    }

    /// <summary>
    /// Holds only while no other test's tables remain in the static databases. It also shows that a
    /// look-up before loading is allowed and does not throw.
    /// </summary>
    [Fact]
    public void Before_any_load_every_look_up_is_not_found()
    {
        Assert.Equal("[STRING]", StringDatabase.GetString("GREETING"));
        Assert.Equal("[STRING]", LocalStringDatabase.GetString("Intro_Loading1"));
        Assert.Equal("GREETING", StringDatabase.GetStringOrOrgString("GREETING"));
    }

    /// <summary>
    /// Hindi has no column at all in the fixture, while Thai has one of the wrong JSON type. Both
    /// must lead to English, and the number must not be shown as "5" or raise an error.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Korean, "Intro_Loading1", "로딩 중")]
    [InlineData(LanguageType.Hindi, "Intro_Loading1", "Loading")]
    [InlineData(LanguageType.Thai, "Intro_Loading9", "Step {0}\nof ten")]
    public void The_loading_table_falls_back_to_english_also_for_a_column_of_another_type(LanguageType language, string key, string expected)
    {
        LocalStringDatabase.Initialize(LocalFixture, language);

        Assert.Equal(expected, LocalStringDatabase.GetString(key));
    }

    [Fact]
    public void Flags_are_found_by_the_exact_country_code()
    {
        CountryCodeDatabase.Initialize();

        Assert.Equal("flag_kr", CountryCodeDatabase.GetNationalFlagName("KR"));
        Assert.Equal("flag_un", CountryCodeDatabase.GetNationalFlagName("UN"));
        // The match is case-sensitive, so a lower-case code is as unknown as one that does not
        // exist.
        Assert.Equal("none", CountryCodeDatabase.GetNationalFlagName("kr"));
        Assert.Equal("none", CountryCodeDatabase.GetNationalFlagName("XX"));
        // 410 is the ISO 3166-1 numeric code of South Korea.
        Assert.Equal(410, CountryCodeDatabase.GetCountryCodeData("KR")!.nCode);
    }

    [Fact]
    public void The_games_own_content_loads_in_every_language_without_an_error_line()
    {
        // Opened before the first load, so the check for errors covers every language in the loop
        // as well as the final default load.
        using var log = Log.Capture();
        Marksman.Game.Core.Preferences.Prefs.Initialize();

        CountryCodeDatabase.Initialize();
        // Size is a member of the enum but not a language with texts to load, so it is left out.
        foreach (var language in Enum.GetValues<LanguageType>().Where(l => l != LanguageType.Size))
        {
            LocalStringDatabase.Initialize(language);
            // The database is a singleton, so it is initialised again before each load to keep one
            // language's data from meeting the next.
            GameDataBase.GetInstance().Initialize();
            GameDataBase.GetInstance().LoadData(LoadText("Data/data"), language);
            Assert.NotEqual("[STRING]", LocalStringDatabase.GetString("Intro_Loading10"));
        }
        // Loads once more without arguments, so the assertions on stages and menu titles look at
        // the result of the default path.
        GameDataBase.GetInstance().Initialize();
        GameDataBase.GetInstance().LoadData();

        Assert.Empty(log.Errors);
        Assert.Contains(CountryCodeDatabase.countryCodeDatas, c => c.a2Code == "US");
        var data = GameDataBase.GetInstance();
        Assert.NotEmpty(data.stageDatase);
        Assert.NotNull(data.singleMiniDatase);
        // A title equal to [STRING] would mean that the mode's data names a key the string table
        // does not hold.
        Assert.All(new[] { Game.Core.Types.GamePlayMode.Multi_1, Game.Core.Types.GamePlayMode.Multi_2, Game.Core.Types.GamePlayMode.Multi_3 },
            mode => Assert.NotEqual("[STRING]", data.GetMenuLimitedData(mode).title));
    }

    /// <summary>
    /// A missing asset ends the test with a null reference here, not with a quietly empty table.
    /// </summary>
    private static string LoadText(string path) => Marksman.Engine.Assets.Resources.Load<Marksman.Engine.Assets.TextAsset>(path)!.text;
}
