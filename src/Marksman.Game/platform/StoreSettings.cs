using System;
using Marksman.Engine.Logging;

namespace Marksman.Game.Platform;

/// <summary>
/// How the local store answers in a run, from the environment: MARKSMAN_STORE names the outcome of
/// a confirmed purchase (succeed, fail, cancel, never, twice) and MARKSMAN_STORE_OWED lists product
/// identifiers, joined by ",", that the store reports to restore.
/// </summary>
public static class StoreSettings
{
    public const string OutcomeVariable = "MARKSMAN_STORE";
    public const string OwedVariable = "MARKSMAN_STORE_OWED";

    /// <summary>Sets the local store up from the environment; an unknown outcome is reported and the default kept.</summary>
    public static void ReadEnvironment()
    {
        if (PlatformServices.Store is not LocalBillingStore store)
            return;
        Apply(store, Environment.GetEnvironmentVariable(OutcomeVariable), Environment.GetEnvironmentVariable(OwedVariable));
    }

    internal static void Apply(LocalBillingStore store, string? outcome, string? owed)
    {
        if (!string.IsNullOrWhiteSpace(outcome))
        {
            LocalStoreOutcome? parsed = outcome.Trim().ToLowerInvariant() switch
            {
                "succeed" => LocalStoreOutcome.Succeed,
                "fail" => LocalStoreOutcome.Fail,
                "cancel" => LocalStoreOutcome.Cancel,
                "never" => LocalStoreOutcome.NeverAnswer,
                "twice" => LocalStoreOutcome.AnswerTwice,
                _ => null,
            };
            if (parsed is { } value)
                store.Outcome = value;
            else
                Log.Warning(OutcomeVariable + "=\"" + outcome + "\" is not one of succeed, fail, cancel, never, twice; the store succeeds.");
        }
        if (string.IsNullOrWhiteSpace(owed))
            return;
        foreach (var id in owed.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            store.AddOwed(id);
    }
}
