/*
 * Applies an outcome name and a list of owed purchases to a fresh local store, then checks what
 * the store holds.
 */
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Platform;

/// <summary>The local store's outcome and owed purchases as a run's environment sets them.</summary>
public sealed class StoreSettingsTests
{
    [Theory]
    [InlineData("fail", LocalStoreOutcome.Fail)]
    [InlineData(" Never ", LocalStoreOutcome.NeverAnswer)]
    [InlineData("twice", LocalStoreOutcome.AnswerTwice)]
    [InlineData("sometimes", LocalStoreOutcome.Succeed)]
    [InlineData(null, LocalStoreOutcome.Succeed)]
    public void The_outcome_is_read_by_name_and_an_unknown_one_keeps_the_default(string? value, LocalStoreOutcome expected)
    {
        var store = new LocalBillingStore();

        // The owed text " a, ,b " must come out as "a" and "b": split at commas, trimmed, blank
        // entries dropped.
        StoreSettings.Apply(store, value, " a, ,b ");

        Assert.Equal(expected, store.Outcome);
        Assert.Equal(["a", "b"], store.Owed);
    }
}
