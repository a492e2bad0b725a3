namespace Marksman.Engine.Runtime;

/// <summary>
/// The one place the engine and the game read the date and time of day from. Frame timing never
/// comes from here (that is <see cref="Time"/>); tests set <see cref="Provider"/> to a fixed clock.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // The seam itself is where the system clock is read.
    private static readonly TimeProvider SystemClock = TimeProvider.System;
#pragma warning restore RS0030

    public static TimeProvider Provider { get; set; } = SystemClock;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>The local date and time, as the player's calendar shows it.</summary>
    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    internal static void ResetForTests() => Provider = SystemClock;
}
