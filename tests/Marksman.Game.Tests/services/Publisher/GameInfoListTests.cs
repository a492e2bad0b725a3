using Marksman.Engine.Logging;
using Marksman.Game.Services.Publisher;

namespace Marksman.Game.Tests.Services.Publisher;

[Collection("Game static state")]
public sealed class GameInfoListTests : Core.CoreTestState
{
    [Theory]
    // Three whole entries.
    [InlineData("A\ncom.a\nAd\nB\ncom.b\nBd", "A|B", "com.a|com.b", "Ad|Bd")]
    // The fifth line (number 4) is a package line, so the second title lacking "com." is dropped.
    [InlineData("A\ncom.a\nAd\n\nB", "A", "com.a", "Ad")]
    // A package line without "com." is dropped and later packages move up.
    [InlineData("A\norg.a\nAd\nB\ncom.b\nBd", "A|B", "com.b", "Ad|Bd")]
    // Empty lines are skipped but keep their number; a carriage return stays part of its line.
    [InlineData("A\r\ncom.a\r\n\r\nB\ncom.b\n", "A\r|B", "com.a\r|com.b", "\r")]
    public void Entries_are_read_in_groups_of_three_lines_and_each_list_fills_on_its_own(string text, string titles, string packages, string descriptions)
    {
        var (t, p, d) = GameInfoList.Read(text);

        Assert.Equal(titles.Split('|'), t);
        Assert.Equal(packages.Split('|'), p);
        Assert.Equal(descriptions.Split('|'), d);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("Only a title", 1)]
    [InlineData("A\ncom.a", 2)]
    [InlineData("\ncom.a", 1)]
    public void A_list_of_at_most_two_lines_is_refused_with_an_error_per_non_empty_line(string text, int errors)
    {
        using var log = Log.Capture();

        var (t, p, d) = GameInfoList.Read(text);

        Assert.Empty(t);
        Assert.Empty(p);
        Assert.Empty(d);
        Assert.Equal(errors, log.Errors.Count(e => e.Message == GameInfoList.ErrorLine));
    }
}
