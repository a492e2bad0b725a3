/*
 * Checks how PathLines.Wrap splits a path into lines and how WidestLine measures the result.
 * Passing text.Length as the measure makes each character one unit wide, so widths can be counted
 * by hand.
 */
using Marksman.Game.Core.Intro;

namespace Marksman.Game.Tests.Core.Intro;

public sealed class PathLinesTests
{
    /// <summary>
    /// "marksman.log" is 12 wide, so 12 and 10 give the same break. At 9 the 10-wide "/tmp/game/"
    /// no longer fits and is split after its first folder.
    /// </summary>
    [Theory]
    [InlineData("/tmp/game/marksman.log", 40f, "/tmp/game/marksman.log")]
    [InlineData("/tmp/game/marksman.log", 12f, "/tmp/game/\nmarksman.log")]
    [InlineData("/tmp/game/marksman.log", 10f, "/tmp/game/\nmarksman.log")]
    [InlineData("/tmp/game/marksman.log", 9f, "/tmp/\ngame/\nmarksman.log")]
    [InlineData("/home/a-very-long-folder-name/x.log", 10f, "/home/\na-very-long-folder-name/\nx.log")]
    [InlineData("marksman.log", 4f, "marksman.log")]
    [InlineData("/", 4f, "/")]
    public void Lines_break_only_after_slashes_and_a_name_wider_than_a_line_stays_whole(string path, float width, string expected)
    {
        var wrapped = PathLines.Wrap(path, width, text => text.Length);

        Assert.Equal(expected, wrapped);
        // Wrapping may only insert breaks, so removing them must give the path back.
        Assert.Equal(path, wrapped.Replace("\n", string.Empty, StringComparison.Ordinal));
    }

    [Fact]
    public void The_widest_line_tells_whether_the_path_fits()
    {
        var wrapped = PathLines.Wrap("/home/a-very-long-folder-name/x.log", 10f, text => text.Length);

        Assert.Equal("a-very-long-folder-name/".Length, PathLines.WidestLine(wrapped, text => text.Length));
    }
}
