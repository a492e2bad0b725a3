/*
 * Checks how the simulated rival picks a ring and turns it into a point on the board. Its choice
 * depends on the play mode, the player's last points and whether a shoot-off is on, which Prepare
 * writes into three shared singletons before GetAiTargetPosition is called. A scripted generator
 * replaces the random one, so that each draw, and with it the ring and point, is known in advance.
 * The remaining tests cover clearing the rival's state and its made-up country code.
 */
using Marksman.Engine.Maths;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Rival;

[Collection("Game static state")]
public sealed class MultiAIManagerTests : CoreTestState
{
    /// <summary>
    /// In Multi_1 points below 8 give rings 8 to 10, and from 8 up the player's own points become
    /// the highest choice. In Multi_3 the range rises with the points: 9 gives 8 to 10, 10 gives 10
    /// to 12, and 11 or more gives 12 alone. A shoot-off forces 12 whatever the points.
    /// </summary>
    [Theory]
    [InlineData(GamePlayMode.Multi_1, 0, false, 8, 10)]
    [InlineData(GamePlayMode.Multi_1, -1, false, 8, 10)]
    [InlineData(GamePlayMode.Multi_1, 7, false, 8, 10)]
    [InlineData(GamePlayMode.Multi_1, 8, false, 8, 8)]
    [InlineData(GamePlayMode.Multi_1, 9, false, 8, 9)]
    [InlineData(GamePlayMode.Multi_1, 12, false, 8, 12)]
    [InlineData(GamePlayMode.Multi_3, 11, false, 12, 12)]
    [InlineData(GamePlayMode.Multi_3, 12, false, 12, 12)]
    [InlineData(GamePlayMode.Multi_3, 10, false, 10, 12)]
    [InlineData(GamePlayMode.Multi_3, 9, false, 8, 10)]
    [InlineData(GamePlayMode.Multi_5, -1, false, 8, 10)]
    [InlineData(GamePlayMode.Multi_1, 12, true, 12, 12)]
    [InlineData(GamePlayMode.Multi_4, 0, true, 12, 12)]
    public void The_ring_reaches_exactly_its_lowest_and_highest_choice(GamePlayMode mode, int playerPoints, bool shootOff, int lowest, int highest)
    {
        // Drawing first at the low end and then at the high end of the range shows both bounds,
        // which a random sample could miss.
        Assert.Equal(lowest, RingWith(new ScriptedRandom(highEnd: false), mode, playerPoints, shootOff));
        Assert.Equal(highest, RingWith(new ScriptedRandom(highEnd: true), mode, playerPoints, shootOff));
    }

    [Theory]
    // coins: y sign, x sign (1 = plus); then the ring
    [InlineData(GamePlayMode.Multi_2, 1, 0, 9, -0.03f, 1.475f, 20.28f)]
    [InlineData(GamePlayMode.Multi_2, 0, 1, 9, 0.03f, 1.375f, 20.28f)]
    [InlineData(GamePlayMode.Multi_1, 0, 0, 8, -0.06f, 1.325f, 14.99f)]
    [InlineData(GamePlayMode.Multi_4, 1, 1, 8, 0.06f, 1.525f, 29.99f)]
    [InlineData(GamePlayMode.Multi_5, 1, 0, 10, 0f, 1.425f, 29.99f)]
    public void Rings_8_to_10_land_on_fixed_diagonal_points_around_the_10_ring_centre(
        GamePlayMode mode, int yCoin, int xCoin, int ring, float x, float y, float z)
    {
        var rival = Prepare(mode, playerPoints: 0, shootOff: false, new ScriptedRandom(yCoin, xCoin, ring));

        // The offset from (0, 1.425) is 0.03 across and 0.05 up for ring 9, twice that for ring 8
        // and nothing for ring 10. With y coin 1 and x coin 0, ring 9 lands at (-0.03, 1.475). The
        // depth follows the mode: 14.99, 20.28 or 29.99.
        var point = rival.GetAiTargetPosition();

        Assert.Equal(ring, rival.targetNo);
        Assert.Equal(new Vector3(x, y, z), point);
    }

    [Theory]
    [InlineData(GamePlayMode.Multi_3, 11, false, 0.05f, 0.07f)]
    [InlineData(GamePlayMode.Multi_2, 10, false, 0.05f, 0.07f)]
    [InlineData(GamePlayMode.Multi_1, 12, false, 0.03f, 0.05f)]
    [InlineData(GamePlayMode.Multi_3, 0, true, 0.03f, 0.05f)]
    public void The_12_zone_spreads_by_stake_and_narrows_in_the_shoot_off(GamePlayMode mode, int playerPoints, bool shootOff, float a, float b)
    {
        foreach (var highEnd in new[] { false, true })
        {
            // Both coins are scripted as 0 in either pass, so the change of side must come from
            // the two float draws that follow. They spread around (0, 2.4), a different centre
            // from that of rings 8 to 10.
            var random = new ScriptedRandom(highEnd, 0, 0, 12);
            var rival = Prepare(mode, playerPoints, shootOff, random);

            var point = rival.GetAiTargetPosition();

            var sign = highEnd ? 1f : -1f;
            Assert.Equal(sign * a, point.x, 5);
            Assert.Equal(2.4f + (sign * b), point.y, 5);
            // The coins are still drawn first for ring 12, so a script must supply them before the
            // ring.
            Assert.Equal((0, 1, 0, 1), (random.Draws[0].Min, random.Draws[0].Max, random.Draws[1].Min, random.Draws[1].Max));
        }
    }

    [Fact]
    public void Points_are_rounded_to_thousandths_and_11_is_reported_as_12()
    {
        var random = new ScriptedRandom(1, 0, 11).ThenFloats(0.0123456f, 2.4444449f);
        var rival = Prepare(GamePlayMode.Multi_1, 12, shootOff: false, random);

        var point = rival.GetAiTargetPosition();

        Assert.Equal((0.012f, 2.444f), (point.x, point.y));
        // The field keeps the raw ring 11, and only GetTargetNo turns it into 12.
        Assert.Equal(11, rival.targetNo);
        Assert.Equal(12, rival.GetTargetNo());
    }

    [Fact]
    public void Initialize_clears_the_last_ring_and_reset_keeps_it()
    {
        var rival = Prepare(GamePlayMode.Multi_2, 9, false, new ScriptedRandom(0, 0, 9));
        rival.isMultiAIStart = true;
        rival.GetAiTargetPosition();

        // Reset ends the rival's run and zeroes the player's points but leaves ring 9 readable;
        // only Initialize clears that too.
        rival.Reset();
        Assert.Equal((false, 0, 9), (rival.isMultiAIStart, rival.mybeforScore, rival.targetNo));

        rival.Initialize();
        Assert.Equal(0, rival.targetNo);
    }

    [Fact]
    public void The_made_up_country_is_one_of_the_two_codes()
    {
        var rival = MultiAIManager.Instance;
        rival.random = new ScriptedRandom(0, 1);

        // Array elements are evaluated left to right, so draw 0 gives "UN" and draw 1 gives "US".
        Assert.Equal(["UN", "US"], new[] { rival.GetAIPlaterCountryCode(), rival.GetAIPlaterCountryCode() });
    }

    private static int RingWith(ScriptedRandom random, GamePlayMode mode, int playerPoints, bool shootOff)
    {
        var rival = Prepare(mode, playerPoints, shootOff, random);
        rival.GetAiTargetPosition();
        return rival.targetNo;
    }

    /// <summary>
    /// Everything the choice depends on is set here, since the singletons may still hold values
    /// from an earlier call.
    /// </summary>
    private static MultiAIManager Prepare(GamePlayMode mode, int playerPoints, bool shootOff, ScriptedRandom random)
    {
        GameManager.Instance.gamePlayMode = mode;
        NetworkManager.Instance.isDeathMatch = shootOff;
        var rival = MultiAIManager.Instance;
        rival.random = random;
        rival.mybeforScore = playerPoints;
        return rival;
    }
}
