/*
 * Checks the rules of a turn match as plain calls on TurnRules, with no scene and no frames.
 * Scores go through SetWinner to a code for each set, and MatchWonOnSets reads those codes as true
 * for the device's side, false for the rival and null for undecided; ShootOffWon answers in the
 * same way. The remaining tests feed in the running turn count, which grows by one half with each
 * shot, and check the set ends, the side to shoot and the banner that follow from it.
 */
using Marksman.Game.InGame.Match.Turns;

namespace Marksman.Game.Tests.InGame.Match.Turns;

public sealed class TurnRulesTests
{
    /// <summary>
    /// The largest float is farther than any measured distance, so a miss loses to every shot that
    /// landed and ties with another miss.
    /// </summary>
    private const float Miss = float.MaxValue;

    /// <summary>
    /// Each set as its four shots (the device's side's two, then the rival's two) and what the match
    /// comes to: "me" or "rival" decided on sets after that many sets, or "shootoff".
    /// </summary>
    [Theory]
    [InlineData("10,10|9,9 ; 10,10|10,9", 2, "me")]
    [InlineData("8,8|12,12 ; 9,9|10,10", 2, "rival")]
    [InlineData("10,10|9,9 ; 9,9|10,10 ; 12,10|12,9", 3, "me")]
    [InlineData("10,10|9,9 ; 9,9|10,10 ; 8,9|12,9", 3, "rival")]
    [InlineData("10,9|9,10 ; 12,0|12,0 ; 8,8|8,8", 3, "shootoff")]
    [InlineData("10,10|9,9 ; 9,9|10,10 ; 9,9|9,9", 3, "shootoff")]
    [InlineData("12,12|9,9 ; 9,9|9,9 ; 9,9|9,9", 3, "me")]
    [InlineData("9,9|9,9 ; 9,9|9,9 ; 0,0|10,0", 3, "rival")]
    public void Set_scores_decide_each_set_and_the_match_or_send_it_to_the_shoot_off(string sets, int setsPlayed, string outcome)
    {
        var turnWinInfo = new[] { TurnRules.NotPlayed, TurnRules.NotPlayed, TurnRules.NotPlayed };
        bool? decided = null;
        var played = 0;
        foreach (var set in sets.Split(';', StringSplitOptions.TrimEntries))
        {
            // No set may follow a decided match, so a decision that comes too early fails here and
            // not only at the end.
            Assert.Null(decided);
            var sides = set.Split('|');
            var mine = sides[0].Split(',').Sum(int.Parse);
            var rivals = sides[1].Split(',').Sum(int.Parse);
            // In the first row the sums are 20 to 18 and 20 to 19: two sets for the device, so the
            // match is decided with the third left at NotPlayed.
            turnWinInfo[played] = TurnRules.SetWinner(mine, rivals);
            played++;
            decided = TurnRules.MatchWonOnSets(turnWinInfo, played);
        }

        Assert.Equal(setsPlayed, played);
        // Any outcome other than the two sides maps to null, the value MatchWonOnSets gives when
        // the shoot-off has to decide.
        Assert.Equal(outcome switch { "me" => true, "rival" => false, _ => (bool?)null }, decided);
    }

    [Theory]
    [InlineData(10, 9, TurnRules.DeviceSide)]
    [InlineData(9, 10, TurnRules.RivalSide)]
    [InlineData(20, 20, TurnRules.Draw)]
    [InlineData(0, 0, TurnRules.Draw)]
    public void A_set_goes_to_the_higher_score_and_equal_scores_draw(int mine, int rivals, int winner) =>
        Assert.Equal(winner, TurnRules.SetWinner(mine, rivals));

    /// <summary>
    /// One win and a draw after two sets decide nothing, as the third can still level the match.
    /// After three sets one win against none is enough, while equal wins, or three draws, stay
    /// null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2, -1 }, 2, null)]
    [InlineData(new[] { 0, 2, 2 }, 3, true)]
    [InlineData(new[] { 1, 0, 2 }, 3, null)]
    [InlineData(new[] { 2, 2, 2 }, 3, null)]
    [InlineData(new[] { 1, 1, -1 }, 2, false)]
    [InlineData(new[] { 0, 1, -1 }, 2, null)]
    public void The_set_count_ends_a_match_at_two_wins_or_after_three_sets_with_unequal_wins(int[] turnWinInfo, int setsPlayed, bool? won) =>
        Assert.Equal(won, TurnRules.MatchWonOnSets(turnWinInfo, setsPlayed));

    /// <summary>
    /// The smaller distance wins. Null means that the exchange is shot again, for two equal
    /// landings as well as for two misses.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2.35f, true)]
    [InlineData(2.35f, 1.5f, false)]
    [InlineData(0f, Miss, true)]
    [InlineData(Miss, 4f, false)]
    [InlineData(Miss, Miss, null)]
    [InlineData(1.25f, 1.25f, null)]
    public void A_shoot_off_exchange_goes_to_the_nearer_shot_and_equal_distances_shoot_again(float mine, float rivals, bool? won) =>
        Assert.Equal(won, TurnRules.ShootOffWon(mine, rivals));

    /// <summary>Shots so far (per side, in halves) and what the turn start does: end a set, check the shoot-off, the side and the shot number.</summary>
    [Theory]
    [InlineData(0f, 0, false, false, false, true, 1)]
    [InlineData(0.5f, 0, false, false, false, false, 1)]
    [InlineData(1f, 0, false, false, false, true, 2)]
    [InlineData(1.5f, 0, false, false, false, false, 2)]
    [InlineData(2f, 1, false, true, false, true, 1)]
    [InlineData(4f, 2, false, true, false, true, 1)]
    [InlineData(6f, 3, false, true, true, true, 0)]
    [InlineData(6.5f, 3, true, false, false, false, 0)]
    [InlineData(7f, 3, true, false, true, true, 1)]
    public void The_count_of_shots_gives_the_set_ends_the_shoot_off_checks_and_whose_turn_it_is(
        float turnCount, int setTurn, bool shootOff, bool endsSet, bool shootOffCheck, bool firstSide, int shotOfSet)
    {
        // A set ends at each second whole count: 2, 4 and 6. In the shoot-off no set ends, but
        // each whole count, such as 7, is a check because both sides have shot. A whole count is
        // the first side's turn, a half the other's.
        Assert.Equal(endsSet, TurnRules.EndsSet(turnCount, shootOff));
        Assert.Equal(shootOffCheck, TurnRules.AtShootOffCheck(setTurn, turnCount));
        Assert.Equal(firstSide, TurnRules.FirstSideShoots(turnCount));
        // Once all the sets are played there is no shot within a set to number, so the last column
        // is compared only for earlier rows.
        if (setTurn < TurnRules.SetCount)
            Assert.Equal(shotOfSet, TurnRules.ShotInSet(turnCount, setTurn));
    }

    /// <summary>
    /// Each finished set takes 2 off the count: in set index 2 a count of 5 leaves 1, which reads
    /// as shot 2 of set 3. The half for the second side does not change the number. In the
    /// shoot-off the format is ignored.
    /// </summary>
    [Theory]
    [InlineData("Set {0} · Shot {1}", 0, 0f, false, "Set 1 · Shot 1")]
    [InlineData("Set {0} · Shot {1}", 0, 1.5f, false, "Set 1 · Shot 2")]
    [InlineData("Set {0} · Shot {1}", 1, 2.5f, false, "Set 2 · Shot 1")]
    [InlineData("Set {0} · Shot {1}", 2, 5f, false, "Set 3 · Shot 2")]
    [InlineData("{0}세트 · {1}번째 사격", 2, 4f, false, "3세트 · 1번째 사격")]
    [InlineData("Set {0} · Shot {1}", 3, 6.5f, true, "SHOOTOFF")]
    public void The_turn_banner_names_the_set_and_the_shot_of_the_side_in_play_or_the_shoot_off(string format, int setTurn, float turnCount, bool shootOff, string text) =>
        Assert.Equal(text, TurnRules.BannerText(format, setTurn, turnCount, shootOff));

    /// <summary>
    /// Index 2 is the third set, so one is added before the number goes into the format.
    /// </summary>
    [Fact]
    public void The_set_label_counts_sets_from_one() => Assert.Equal("Set 3", TurnRules.SetText("Set {0}", 2));
}
