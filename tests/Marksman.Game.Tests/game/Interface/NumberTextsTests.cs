/*
 * Checks three ways of writing a number, and that asking again for two of them returns the same
 * string object rather than an equal copy.
 */
using Marksman.Game.InGame.Interface;

namespace Marksman.Game.Tests.InGame.Interface;

public sealed class NumberTextsTests
{
    /// <summary>
    /// Zero has no digit in the plus form, only "+ ", though the other two show "0".
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0", "+ ")]
    [InlineData(7, "7", "7", "+ 7")]
    [InlineData(1500, "1,500", "1500", "+ 1,500")]
    public void Each_format_reads_as_the_screen_shows_it_and_is_made_once(int value, string grouped, string plain, string plus)
    {
        Assert.Equal(grouped, NumberTexts.WithSeparators(value));
        Assert.Equal(plain, NumberTexts.Decimal(value));
        Assert.Equal(plus, NumberTexts.PlusWithSeparators(value));
        Assert.Same(NumberTexts.PlusWithSeparators(value), NumberTexts.PlusWithSeparators(value));
        Assert.Same(NumberTexts.Decimal(value), NumberTexts.Decimal(value));
    }
}
