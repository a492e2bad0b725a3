/*
 * Exercises the game manager's stake arithmetic, its life as a single object and its restart. The
 * price tests choose a gear through the shared user record, call the manager and read the amount
 * back from its fields. The other tests register small scenes and run one engine frame, so that a
 * requested scene load has taken place before the checks. The tests write to static data, so the
 * class belongs to the collection that keeps such tests from running in parallel.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Game.Tests.Core.Data;

namespace Marksman.Game.Tests.Core;

[Collection("Game static state")]
public sealed class GameManagerTests : CoreTestState
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each data row. The user
    /// record has to exist because the price tests write the gear index into it.
    /// </summary>
    public GameManagerTests()
    {
        Prefs.Initialize();
        GameDataFixture.Load();
        Common.mainUserInfo = new UserInfo();
    }

    /// <summary>
    /// With gear 0 the price is half the prize: 1000 / 2 = 500 for stake 0. Gear 1 takes a tenth
    /// off that half, 500 - 50 = 450. Stake -1 costs nothing. The amount must be both returned and
    /// kept in multiStartNeedPrice.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500)]
    [InlineData(1, 0, 5000)]
    [InlineData(2, 0, 50000)]
    [InlineData(3, 0, 500000)]
    [InlineData(4, 0, 2500000)]
    [InlineData(0, 1, 450)]
    [InlineData(4, 1, 2250000)]
    [InlineData(-1, 1, 0)]
    public void The_entry_price_is_half_the_prize_less_the_gear_share(int stake, int gear, int expected)
    {
        Common.mainUserInfo!.currentArmIndex = gear;
        var manager = GameManager.Instance;

        Assert.Equal(expected, manager.GetMultiPlayBettingPrice(stake));
        Assert.Equal(expected, manager.multiStartNeedPrice);
    }

    /// <summary>
    /// For stake 1 the prize of 10000 less a fee of 200 gives 9800, and gear 1 adds 5% of the
    /// prize: 9800 + 500 = 10300.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000)]
    [InlineData(1, 0, 9800)]
    [InlineData(2, 0, 95000)]
    [InlineData(3, 0, 950000)]
    [InlineData(4, 0, 4750000)]
    [InlineData(1, 1, 10300)]
    [InlineData(-1, 1, 0)]
    public void The_win_prize_is_the_prize_less_the_fee_plus_the_gear_bonus(int stake, int gear, int expected)
    {
        Common.mainUserInfo!.currentArmIndex = gear;
        var manager = GameManager.Instance;

        manager.MultiWinPrice(stake);

        Assert.Equal(expected, manager.multiWinPrice);
    }

    [Fact]
    public void Halves_go_to_the_even_neighbour_of_the_32_bit_product()
    {
        // 505 × 0.1f and 10010 × 0.05f are exactly x.5 as 32-bit floats, a little above it as 64-bit ones.
        Common.multiPrize[0] = 1010;
        Common.multiPrize[1] = 10010;
        Common.mainUserInfo!.currentArmIndex = 1;
        var manager = GameManager.Instance;

        // Half of 1010 is 505 and a tenth of it is 50.5, which goes to the even 50. A product
        // slightly above the half would round to 51 and give 454.
        Assert.Equal(505 - 50, manager.GetMultiPlayBettingPrice(0));
        manager.MultiWinPrice(1);
        // Here 5% of 10010 is 500.5, which goes to 500. The 200 is the fee of stake 1.
        Assert.Equal(10010 - 200 + 500, manager.multiWinPrice);
    }

    [Fact]
    public void The_manager_is_created_once_and_survives_a_scene_change()
    {
        SceneManager.Register("Elsewhere", () => _ = new GameObject("scenery"));
        var manager = GameManager.Instance;

        SceneManager.LoadScene("Elsewhere");
        EngineLoop.Frame(1f / 60f);

        Assert.True(manager.IsAlive);
        Assert.Same(manager, GameManager.Instance);
        Assert.Single(Marksman.Engine.Objects.Object.FindObjectsOfType<GameManager>());
        Assert.Equal("GameManager", manager.gameObject.name);
        Assert.NotEmpty(CountryCodeDatabase.countryCodeDatas);
    }

    [Fact]
    public void A_restart_empties_the_data_rereads_the_language_and_loads_the_intro()
    {
        var introLoads = 0;
        SceneManager.Register(GameManager.IntroSceneName, () => introLoads++);
        var manager = GameManager.Instance;
        // Stored after the manager exists, so that the value can reach defalutLanguage through the
        // restart's own reading of the preferences.
        Prefs.SetString(PrefsKeys.Language, "Korean");

        manager.GameRestart();
        EngineLoop.Frame(1f / 60f);

        Assert.Equal(LanguageType.Korean, manager.defalutLanguage);
        Assert.Empty(GameDataBase.GetInstance().stageDatase);
        Assert.Equal(1, introLoads);
        Assert.Same(manager, GameManager.Instance);
    }
}
