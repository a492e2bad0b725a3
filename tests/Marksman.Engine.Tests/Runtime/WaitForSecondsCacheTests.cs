/*
 * Checks that a wait cache returns the same object while the duration stays the same, and one of
 * the right length after it changes, even when going back to an earlier duration.
 */
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests.Runtime;

public sealed class WaitForSecondsCacheTests
{
    [Fact]
    public void The_same_duration_yields_the_kept_wait_and_a_changed_one_a_wait_of_the_new_length()
    {
        var cache = new WaitForSecondsCache();
        var first = cache.For(0.4f);
        Assert.Same(first, cache.For(0.4f));

        var changed = cache.For(1.5f);
        Assert.NotSame(first, changed);
        Assert.Equal(1.5f, changed.seconds);
        Assert.Same(changed, cache.For(1.5f));
        Assert.Equal(0.4f, cache.For(0.4f).seconds);
    }
}
