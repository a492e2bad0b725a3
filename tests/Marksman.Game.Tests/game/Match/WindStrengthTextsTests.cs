/*
 * Pins the wind strength label: Of must read like the invariant one-decimal format at any size,
 * and strengths that round alike must share one string, which MakeUpTo builds beforehand so that
 * later lookups allocate nothing.
 */
using System.Globalization;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.Tests.InGame.Match;

[Collection("Game static state")]
public sealed class WindStrengthTextsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.04f)]
    [InlineData(0.05f)]
    [InlineData(0.96f)]
    [InlineData(2.46f)]
    [InlineData(9.95f)]
    [InlineData(99.99f)]
    [InlineData(150.3f)]
    [InlineData(12345.6f)]
    public void A_strength_reads_as_its_one_decimal_format_does(float strength)
    {
        Assert.Equal(strength.ToString("0.#", CultureInfo.InvariantCulture), WindStrengthTexts.Of(strength));
    }

    [Fact]
    public void Strengths_that_read_alike_share_one_text_made_ahead_for_the_stage()
    {
        WindStrengthTexts.MakeUpTo(5f);
        // The count starts after MakeUpTo because building the texts allocates. Both 2.46 and 2.54
        // round to 2.5, so they must yield one object.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var low = WindStrengthTexts.Of(2.46f);
        var high = WindStrengthTexts.Of(2.54f);
        var strongest = WindStrengthTexts.Of(5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("2.5", low);
        Assert.Same(low, high);
        Assert.Equal("5", strongest);
    }
}
