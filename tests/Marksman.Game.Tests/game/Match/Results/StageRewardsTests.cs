/*
 * Checks the reward rules of StageRewards as plain calculations, with no scene or loaded data. A
 * score is turned into a medal by MedalFor, the medal into gold by RewardGold, and Improves
 * decides whether it replaces a stored one. Continue prices depend on a count that the caller
 * carries from one call to the next.
 */
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match.Results;

namespace Marksman.Game.Tests.InGame.Match.Results;

/// <summary>The medal and gold a score earns, and the continue's price through one game.</summary>
[Collection("Game static state")]
public sealed class StageRewardsTests : Tests.Core.CoreTestState
{
    /// <summary>
    /// The thresholds rise and are inclusive: 32 is still bronze and 33 is silver. The gold amounts
    /// all differ, so a wrong tier shows up.
    /// </summary>
    private static readonly StageData Stage = new()
    {
        score0 = 25,
        score1 = 33,
        score2 = 40,
        rewardGold0 = 120,
        rewardGold1 = 180,
        rewardGold2 = 240,
    };

    [Theory]
    [InlineData(0, MedalType.Size, 120)]
    [InlineData(24, MedalType.Size, 120)]
    [InlineData(25, MedalType.BronzeMedal, 120)]
    [InlineData(32, MedalType.BronzeMedal, 120)]
    [InlineData(33, MedalType.SilverMedal, 180)]
    [InlineData(39, MedalType.SilverMedal, 180)]
    [InlineData(40, MedalType.GoldMedal, 240)]
    [InlineData(400, MedalType.GoldMedal, 240)]
    public void A_score_earns_the_medal_of_the_highest_threshold_it_reaches_and_its_gold(int score, MedalType medal, int gold)
    {
        Assert.Equal(medal, StageRewards.MedalFor(Stage, score));
        // MedalType.Size stands for no medal here, as for a score of 24, yet it pays the same 120
        // gold as bronze.
        Assert.Equal(gold, StageRewards.RewardGold(Stage, medal));
    }

    /// <summary>
    /// Size ranks below bronze in both directions, and an equal medal does not count as better.
    /// </summary>
    [Theory]
    [InlineData(MedalType.Size, MedalType.BronzeMedal, true)]
    [InlineData(MedalType.BronzeMedal, MedalType.SilverMedal, true)]
    [InlineData(MedalType.SilverMedal, MedalType.GoldMedal, true)]
    [InlineData(MedalType.GoldMedal, MedalType.SilverMedal, false)]
    [InlineData(MedalType.SilverMedal, MedalType.SilverMedal, false)]
    [InlineData(MedalType.BronzeMedal, MedalType.Size, false)]
    public void Only_a_better_medal_replaces_the_stored_one(MedalType stored, MedalType now, bool replaces) =>
        Assert.Equal(replaces, StageRewards.Improves(stored, now));

    [Fact]
    public void The_continues_of_one_game_cost_300_500_then_700_each()
    {
        var count = 0;
        var prices = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // The price is read before the count moves on, so the first continue, at count 0,
            // costs 300. Five rounds show that the price stays at 700 from the third onward.
            prices.Add(StageRewards.ContinuePriceGold(count));
            count = StageRewards.NextContinueCount(count);
        }
        Assert.Equal([300, 500, 700, 700, 700], prices);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(37, 370)]
    public void A_rush_pays_ten_gold_a_point(int score, int prize) => Assert.Equal(prize, StageRewards.RushPrize(score));
}
