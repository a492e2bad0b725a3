namespace Marksman.Game.Tests.Services;

/// <summary>A wall clock in UTC that moves only when the test moves it.</summary>
internal sealed class ManualWallClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
