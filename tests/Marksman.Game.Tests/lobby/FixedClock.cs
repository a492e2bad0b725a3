namespace Marksman.Game.Tests.Lobby;

/// <summary>A wall clock that stands still at one instant.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
