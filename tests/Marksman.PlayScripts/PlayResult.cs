using System.Globalization;
using Marksman.Game.Core.Types;

namespace Marksman.PlayScripts;

/// <summary>What one played stage came to; <see cref="Failure"/> is empty when it reached its result.</summary>
public sealed record PlayResult(GamePlayMode Mode, int Stage, int Shots, int Score, MedalType? Medal, int GoldBefore, int GoldAfter, bool Saved, string Failure)
{
    /// <summary>The continue asked for on the command line, and whether it was made; empty when none was asked.</summary>
    public string Continued { get; init; } = string.Empty;

    /// <summary>What was raised in memory so the lobby opened the launch, as "what:before->after"; empty when nothing was.</summary>
    public string Raised { get; init; } = string.Empty;

    public bool ReachedResult => Failure.Length == 0;

    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"played mode={Mode} stage={Stage} shots={Shots} score={Score} medal={Medal?.ToString() ?? "None"} gold={GoldBefore}->{GoldAfter} saved={(Saved ? "yes" : "no")}{(Continued.Length > 0 ? " continued=" + Continued : string.Empty)}{(Raised.Length > 0 ? " raised=" + Raised : string.Empty)}");
}
