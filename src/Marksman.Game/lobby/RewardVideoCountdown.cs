using System;
using System.Globalization;

namespace Marksman.Game.Lobby;

/// <summary>The wait until the next free-coin video, and how the lobby's countdown shows it.</summary>
internal static class RewardVideoCountdown
{
    /// <summary>
    /// The time left after the video of <paramref name="lastVideoUtc"/>, or zero when no video was
    /// recorded (the largest date) or the wait is over.
    /// </summary>
    internal static TimeSpan Remaining(DateTime lastVideoUtc, int waitMinutes, DateTime nowUtc)
    {
        if (lastVideoUtc == DateTime.MaxValue || lastVideoUtc > DateTime.MaxValue.AddMinutes(-Math.Max(0, waitMinutes)))
            return TimeSpan.Zero;
        var left = lastVideoUtc.AddMinutes(waitMinutes) - nowUtc;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The countdown runs while at least one whole second is left, however many hours that is.</summary>
    internal static bool IsRunning(TimeSpan left) => (long)left.TotalSeconds >= 1;

    /// <summary>"mm:ss" under an hour, "h:mm:ss" from an hour on.</summary>
    internal static string Text(TimeSpan left)
    {
        var hours = (long)left.TotalHours;
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", hours, left.Minutes, left.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds);
    }
}
