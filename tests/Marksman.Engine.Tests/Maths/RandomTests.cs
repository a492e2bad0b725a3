/*
 * Checks that RandomSource repeats its sequence for a given seed, can be rewound through its
 * state, and keeps its draws within bounds. Seeds are fixed, so a failure can be repeated. The
 * static mappings ToUnitInclusive and RangeAt are also called directly with chosen raw bits,
 * because random draws would rarely land exactly on an end.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Maths;

public class RandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(-7)]
    public void Same_seed_gives_the_same_sequence(int seed)
    {
        var a = new RandomSource(seed);
        var b = new RandomSource(seed);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.NextUInt(), b.NextUInt());
        }
    }

    [Fact]
    public void Different_seeds_give_different_sequences()
    {
        var a = new RandomSource(1);
        var b = new RandomSource(2);
        var same = Enumerable.Range(0, 20).Count(_ => a.NextUInt() == b.NextUInt());
        // One chance match in twenty draws is tolerated; more would suggest related sequences.
        Assert.True(same < 2);
    }

    [Fact]
    public void Sequence_is_pinned_across_runs_and_runtimes()
    {
        // Recorded from this generator; a change here alters every seeded sequence the game relies on.
        var source = new RandomSource(12345);
        var first = Enumerable.Range(0, 4).Select(_ => source.NextUInt()).ToArray();

        Assert.Equal(new uint[] { 0x294B1DEC, 0xDAF324CC, 0x2144297F, 0x52F52EA2 }, first);
    }

    [Fact]
    public void State_restores_the_position_in_the_sequence()
    {
        var source = new RandomSource(99);
        // Moves off the starting position, so the saved state is not just the one the seed
        // produces.
        source.NextUInt();
        var saved = source.state;
        // ToArray makes the draws happen now. A lazy query would run only inside the assertion,
        // after the state was restored.
        var expected = Enumerable.Range(0, 5).Select(_ => source.value).ToArray();

        source.state = saved;
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(_ => source.value).ToArray());
        Assert.Throws<ArgumentException>(() => source.state = default);
    }

    /// <summary>
    /// Only the low 23 bits count: 0xFF800000 has them clear and gives 0, while 0x007FFFFF has them
    /// set and gives exactly 1.
    /// </summary>
    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(0x007FFFFFu, 1f)]
    [InlineData(0xFFFFFFFFu, 1f)]
    [InlineData(0xFF800000u, 0f)]
    public void Unit_mapping_reaches_both_ends(uint raw, float expected)
    {
        Assert.Equal(expected, RandomSource.ToUnitInclusive(raw));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(3, 4)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_Range_never_returns_max(int min, int max)
    {
        var source = new RandomSource(7);
        var seenMin = false;
        for (var i = 0; i < 5000; i++)
        {
            var n = source.Range(min, max);
            Assert.InRange(n, min, max - 1);
            seenMin |= n == min;
        }

        // The cast matters for the full int range: as an int the span would wrap to -1, pass this
        // test and demand that 5000 draws hit one value in four billion.
        if ((long)max - min <= 10)
        {
            Assert.True(seenMin);
        }
    }

    /// <summary>
    /// An empty or reversed range does not throw; 5 to 2 returns 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void Int_Range_with_an_empty_span_returns_min(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void Float_draws_stay_in_bounds()
    {
        var source = new RandomSource(3);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(source.value, 0f, 1f);
            Assert.InRange(source.Range(-2.5f, 7.5f), -2.5f, 7.5f);
            Assert.InRange(source.insideUnitCircle.magnitude, 0f, 1.0001f);
            Assert.InRange(source.insideUnitSphere.magnitude, 0f, 1.0001f);
            MathAssert.Near(1f, source.onUnitSphere.magnitude, 1e-4f);
            var q = source.rotation;
            MathAssert.Near(1f, MathF.Sqrt(Quaternion.Dot(q, q)), 1e-4f);
            var c = source.ColorHSV(0f, 1f, 0.5f, 1f, 0.5f, 1f);
            // The largest channel of an HSV colour equals its value, drawn here from 0.5 to 1;
            // saturation only lowers the others.
            Assert.InRange(c.maxColorComponent, 0.5f - 1e-4f, 1f + 1e-4f);
            Assert.Equal(1f, c.a);
        }
    }

    /// <summary>
    /// Equality is exact, so rounding in the interpolation must not miss or pass an end. The last
    /// row shows that reversed ends are accepted.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1.9f)]
    [InlineData(-2.7f, 13.3f)]
    [InlineData(5f, -5f)]
    public void Float_Range_mapping_hits_both_ends_exactly(float min, float max)
    {
        Assert.Equal(min, RandomSource.RangeAt(min, max, RandomSource.ToUnitInclusive(0u)));
        Assert.Equal(max, RandomSource.RangeAt(min, max, RandomSource.ToUnitInclusive(RandomSource.UnitMask)));
    }
}
