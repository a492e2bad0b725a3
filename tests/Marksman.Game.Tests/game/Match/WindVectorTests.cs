/*
 * Checks how a wind vector is built from random draws and how its arrow angle is read back.
 * Scripted draws fix the exact vector and the order and range of each draw, while a seeded
 * generator checks over 500 winds that strength and slope hold in general. The adapter at the end
 * lets the engine's random source serve as the match's generator.
 */
using Marksman.Engine.Maths;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.Tests.InGame.Match;

public sealed class WindVectorTests
{
    /// <summary>Draws: across part, vertical part, the two sign draws, then the strength.</summary>
    [Theory]
    [InlineData(new[] { 1f, 0f, 0.2f, 0.2f, 3f }, 3f, 0f)]
    [InlineData(new[] { 1f, 1f, 0.5f, 0.6f, 2f }, 1.41421f, -1.41421f)]
    [InlineData(new[] { 0.6f, 0.3f, 0.8f, 0.1f, 1f }, -0.89443f, 0.44721f)]
    [InlineData(new[] { 0.5f, 0.5f, 0.51f, 0.51f, 4f }, -2.82843f, -2.82843f)]
    [InlineData(new[] { 0f, 0f, 0.3f, 0.3f, 5f }, 0f, 0f)]
    public void A_wind_takes_its_direction_and_signs_from_four_draws_and_its_strength_from_the_fifth(float[] draws, float x, float y)
    {
        var random = new ScriptedRandom().ThenFloats(draws);

        // The first two draws are scaled to the length of the fifth, and a sign draw above 0.5
        // negates its part. For 0.6, 0.3, 0.8, 0.1, 1 the length is 0.67082, giving 0.89443 and
        // 0.44721, with only x negated. Two zero parts have no direction, so the wind is zero
        // despite strength 5.
        var wind = WindVectors.Create(random, 1f, 5f);

        Assert.Equal(x, wind.x, 4);
        Assert.Equal(y, wind.y, 4);
        // The vertical part is drawn up to the across part, so it can never outgrow it.
        Assert.Equal([(0d, 1d), (0d, draws[0]), (0d, 1d), (0d, 1d), (1d, 5d)], random.Draws);
    }

    [Fact]
    public void Winds_of_a_fixed_strength_keep_it_in_every_direction_within_45_degrees_of_the_horizontal()
    {
        var random = new SeededRandom(7);
        for (var i = 0; i < 500; i++)
        {
            var wind = WindVectors.Create(random, 2.5f, 2.5f);
            Assert.Equal(2.5f, wind.magnitude, 3);
            Assert.True(Mathf.Abs(wind.y) <= Mathf.Abs(wind.x) + 1e-5f, "wind " + wind);
            var angle = WindVectors.AngleOf(wind);
            Assert.True(angle is >= 0f and <= 45f or >= 135f and <= 225f or >= 315f and < 360f, "angle " + angle);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2f, 2f, 45f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-3f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    [InlineData(1f, -1e-7f, 0f)]
    [InlineData(0f, 0f, 90f)]
    public void The_arrow_angle_runs_counter_clockwise_from_the_right_in_whole_turns(float x, float y, float degrees)
    {
        // For (1, -1e-7) the angle lies so close to a full turn that it must read 0, not 360. The
        // zero vector reads 90.
        Assert.Equal(degrees, WindVectors.AngleOf(new Vector2(x, y)), 3);
    }

    /// <summary>The engine's generator on a seed of its own.</summary>
    private sealed class SeededRandom(int seed) : IMatchRandom
    {
        private readonly RandomSource source = new(seed);

        /// <summary>
        /// The engine's integer range excludes its upper bound, so one is added to make
        /// maxInclusive reachable.
        /// </summary>
        public int Between(int minInclusive, int maxInclusive) => source.Range(minInclusive, maxInclusive + 1);

        public float Between(float minInclusive, float maxInclusive) => source.Range(minInclusive, maxInclusive);
    }
}
