/*
 * Checks which calls of the game's Debug class reach the engine log, and that its Assert throws
 * when the condition is false. The logging test captures the log, calls each entry with one tag
 * and counts what arrives.
 */
using Marksman.Engine.Logging;
using Marksman.Game.Core;

namespace Marksman.Game.Tests.Core;

[Collection("Game static state")]
public sealed class DebugTests
{
    [Fact]
    public void Only_the_plain_error_entry_reaches_the_engine_log()
    {
        // A unique tag separates this test's entries from others in the capture.
        var tag = Guid.NewGuid().ToString("N");
        using var log = Log.Capture();

        Debug.Log(tag);
        Debug.Log(tag, new object());
        Debug.LogWarning(tag);
        Debug.LogWarningFormat(tag, null);
        Debug.LogException(tag);
        Debug.LogError(tag, new object());
        Debug.LogError(tag);
        Debug.LogError(tag);

        var mine = log.Entries.Where(e => e.Message.Contains(tag, StringComparison.Ordinal)).ToList();
        // Only the last two calls count; being identical, they also show that repeats are not
        // merged.
        Assert.Equal(2, mine.Count);
        Assert.All(mine, e => Assert.Equal(LogLevel.Error, e.Level));
    }

    [Fact]
    public void Assert_raises_a_plain_exception_only_when_false()
    {
        Debug.Assert(true);

        var error = Assert.Throws<Exception>(() => Debug.Assert(false));
        Assert.Equal(typeof(Exception), error.GetType());
    }
}
