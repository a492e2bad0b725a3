/*
 * Checks the wait between reward videos: the time left, whether it still counts as running, and
 * its text, with the current time passed in so the cases do not depend on the real clock.
 */
using Marksman.Game.Lobby;

namespace Marksman.Game.Tests.Lobby;

public sealed class RewardVideoCountdownTests
{
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// 1500 minutes less 60 s is 89,940 s, shown as 24:59:00, so the hours do not wrap into days at
    /// 24.
    /// </summary>
    [Theory]
    [InlineData(30, 0, true, "30:00")]
    [InlineData(30, 29 * 60 + 59, true, "00:01")]
    [InlineData(30, 30 * 60, false, "00:00")]
    [InlineData(30, 45 * 60, false, "00:00")]
    // Waits of an hour or more keep counting and show their hours.
    [InlineData(60, 0, true, "1:00:00")]
    [InlineData(90, 0, true, "1:30:00")]
    [InlineData(1500, 60, true, "24:59:00")]
    public void The_countdown_runs_while_a_whole_second_is_left_and_shows_the_hours_of_long_waits(int waitMinutes, int secondsSinceVideo, bool running, string text)
    {
        var left = RewardVideoCountdown.Remaining(Now.AddSeconds(-secondsSinceVideo), waitMinutes, Now);

        Assert.Equal(running, RewardVideoCountdown.IsRunning(left));
        Assert.Equal(text, RewardVideoCountdown.Text(left));
    }

    [Fact]
    public void No_recorded_video_and_half_a_second_left_both_count_as_no_wait()
    {
        // DateTime.MaxValue stands for no recorded video here and must give zero, not a huge wait.
        Assert.Equal(TimeSpan.Zero, RewardVideoCountdown.Remaining(DateTime.MaxValue, 30, Now));
        Assert.False(RewardVideoCountdown.IsRunning(TimeSpan.FromMilliseconds(500)));
    }
}
