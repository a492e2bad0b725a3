/*
 * Pins down the command-line contract of LaunchOptions.TryParse. A good line returns true with an
 * empty error; a bad one returns false with a message and default options. Whole option objects
 * are compared by value, so a field set by mistake fails a test even when no assertion names it.
 * Parsing is tested without engine state, so the class needs neither the fixture nor the shared
 * collection.
 */
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Runtime;

public class LaunchOptionsTests
{
    [Fact]
    public void No_arguments_give_a_windowed_run_without_limits()
    {
        Assert.True(LaunchOptions.TryParse([], out var options, out var error));
        Assert.Equal(string.Empty, error);
        Assert.Equal(new LaunchOptions(), options);
        // Null, not zero, stands for no frame limit.
        Assert.Null(options.Frames);
        Assert.False(options.Headless);
    }

    [Fact]
    public void Every_option_is_read_in_any_order()
    {
        // Arguments arrive already split, so the space in the directory stays part of one value.
        string[] args = ["--dev", "--data-dir", "/tmp/m data", "--frames", "300", "--screenshot", "out/shot.png"];

        Assert.True(LaunchOptions.TryParse(args, out var options, out _));

        Assert.Equal(
            new LaunchOptions { Dev = true, DataDir = "/tmp/m data", Frames = 300, ScreenshotPath = "out/shot.png" },
            options);
    }

    [Fact]
    public void Headless_with_a_frame_limit_is_accepted()
    {
        Assert.True(LaunchOptions.TryParse(["--frames", "1", "--headless"], out var options, out _));
        Assert.True(options.Headless);
        Assert.Equal(1, options.Frames);
    }

    [Fact]
    public void The_largest_frame_count_is_accepted()
    {
        // This is the upper bound; one more is refused as too large among the bad lines below.
        Assert.True(LaunchOptions.TryParse(["--frames", "2147483647"], out var options, out _));
        Assert.Equal(int.MaxValue, options.Frames);
    }

    /// <summary>
    /// Help overrides the rest: the third row pairs --headless with --screenshot, which is an error
    /// elsewhere, yet it parses and even the frame count of 5 is dropped.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames 5 --help --headless --screenshot a.png")]
    public void Asking_for_help_gives_only_the_help(string commandLine)
    {
        var args = commandLine.Split(' ');
        Assert.True(LaunchOptions.TryParse(args, out var options, out var error));
        Assert.Equal(string.Empty, error);
        Assert.Equal(new LaunchOptions { Help = true }, options);
        Assert.Contains("--help", LaunchOptions.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// A following option is not taken as a value, so "--frames --dev" lacks one, whereas "-3" is
    /// read as a value and fails the range. Numbers are plain digits, so "+3" and "2.5" fail too.
    /// Overflow has its own message, except below zero, where -99999999999 is reported as under 1.
    /// Names are case-sensitive, repeats are refused even for flags, and the clash with --headless
    /// is found in either order.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--dev" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--frames", "-3" }, "at least 1")]
    [InlineData(new[] { "--frames", "+3" }, "at least 1")]
    [InlineData(new[] { "--frames", "2.5" }, "at least 1")]
    [InlineData(new[] { "--frames", "ten" }, "at least 1")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames: 99999999999 is too large; the most is 2147483647")]
    [InlineData(new[] { "--frames", "2147483648" }, "--frames: 2147483648 is too large")]
    [InlineData(new[] { "--frames", "-99999999999" }, "at least 1")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a value")]
    [InlineData(new[] { "--screenshot", " " }, "--screenshot needs a non-empty value")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a non-empty value")]
    [InlineData(new[] { "--fullscreen" }, "Unknown option \"--fullscreen\"")]
    [InlineData(new[] { "-x" }, "Unknown option \"-x\"")]
    [InlineData(new[] { "--Help" }, "Unknown option \"--Help\"")]
    [InlineData(new[] { "--Headless" }, "Unknown option \"--Headless\"")]
    [InlineData(new[] { "level2" }, "Unexpected argument \"level2\"")]
    [InlineData(new[] { "--dev", "--dev" }, "--dev is given more than once")]
    [InlineData(new[] { "--frames", "2", "--frames", "3" }, "--frames is given more than once")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "cannot be combined with --headless")]
    [InlineData(new[] { "--screenshot", "a.png", "--headless" }, "cannot be combined with --headless")]
    public void Bad_command_lines_are_reported_not_thrown(string[] args, string expectedFragment)
    {
        Assert.False(LaunchOptions.TryParse(args, out var options, out var error));
        // Matching a fragment leaves the surrounding wording free to change.
        Assert.Contains(expectedFragment, error, StringComparison.Ordinal);
        // Options read before the mistake must not leak out: "--frames 2 --frames 3" leaves no
        // frame limit of 2 behind.
        Assert.Equal(new LaunchOptions(), options);
    }
}
