/*
 * Drives the local video network and the local ad-unit network directly, without the advertising
 * wrapper. The base class supplies both as Video and Units, with loads taking 3 frames and answers
 * 2. Nothing happens until Frames advances the engine, so each test sets the outcome, starts a
 * load or a show, runs the needed frames and then reads the results.
 */
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Platform;

/// <summary>The local ad networks on their own, as a wrapper sees them.</summary>
[Collection("Game static state")]
public sealed class LocalAdNetworkTests : AdTestState
{
    [Fact]
    public void A_video_network_not_initialised_or_without_a_video_is_not_ready_and_a_show_then_fails()
    {
        var results = new List<VideoShowResult>();
        Assert.False(Video.IsReady());
        Video.Initialize("3184207", testMode: false);
        // Initialised but without a video, so the failure below comes from the missing video and
        // not from the missing Initialize.
        Video.Ready = false;

        Video.Show("rewardedVideo", results.Add);
        // One frame more than the answer takes, so the result must have arrived. It comes through
        // the callback and no panel is opened.
        Frames(Video.AnswerFrames + 1);

        Assert.Equal([VideoShowResult.Failed], results);
        Assert.Null(AdPanel.Current);
    }

    [Fact]
    public void A_video_network_told_never_to_answer_shows_nothing_reports_nothing_and_stays_busy()
    {
        var results = new List<VideoShowResult>();
        Video.Initialize("3184207", testMode: false);
        Video.Outcome = LocalAdOutcome.NeverAnswer;

        Video.Show(null, results.Add);
        // Thirty frames are far more than the 2 an answer takes, so an empty list means that no
        // answer is coming.
        Frames(30);

        Assert.Empty(results);
        Assert.Null(AdPanel.Current);
        // The show never ends, so the network stays busy, and that in turn keeps IsReady false.
        Assert.True(Video.IsShowing);
        Assert.False(Video.IsReady());
    }

    /// <summary>
    /// Loading needs both an advertisement to give and a unit name that is not empty; the last two
    /// cases each lack one of them.
    /// </summary>
    [Theory]
    [InlineData(true, "unit", true)]
    [InlineData(false, "unit", false)]
    [InlineData(true, "", false)]
    public void A_load_completes_after_its_frames_when_the_network_has_an_advertisement_for_the_unit(bool fill, string unit, bool loaded)
    {
        Units.Fill = fill;
        var video = Units.CreateRewardedVideo();

        video.Load(unit);
        // After 2 of the 3 frames the load must still be open, and the third one completes it.
        Frames(Units.LoadFrames - 1);
        Assert.False(video.IsLoaded());
        Frames(1);

        Assert.Equal(loaded, video.IsLoaded());
    }

    [Fact]
    public void A_rewarded_video_shown_with_nothing_loaded_starts_a_load_instead_and_is_used_up_by_its_show()
    {
        var video = Units.CreateRewardedVideo();
        var rewards = 0;
        video.Rewarded += () => rewards++;
        Units.Outcome = LocalAdOutcome.Finish;
        video.Load("unit");
        Frames(Units.LoadFrames);

        video.Show();
        // The loaded video is used up as soon as the show starts, before the reward arrives 2
        // frames later.
        Assert.False(video.IsLoaded());
        Frames(Units.AnswerFrames);
        Assert.Equal(1, rewards);

        // Nothing is loaded now, so this call starts a load in place of a show. Three frames later
        // a video is ready and the reward count is still 1.
        video.Show();
        Frames(Units.LoadFrames);
        Assert.True(video.IsLoaded());
        Assert.Equal(1, rewards);
    }

    /// <summary>
    /// A finished and a skipped show both raise Closed once. Code that waits for Closed alone hears
    /// nothing after a failure or a hang.
    /// </summary>
    [Theory]
    [InlineData(LocalAdOutcome.Finish, 1)]
    [InlineData(LocalAdOutcome.Skip, 1)]
    [InlineData(LocalAdOutcome.Fail, 0)]
    [InlineData(LocalAdOutcome.NeverAnswer, 0)]
    public void An_interstitial_without_a_panel_is_closed_unless_its_show_failed_or_hangs(LocalAdOutcome outcome, int closes)
    {
        var interstitial = Units.CreateInterstitial("unit");
        var closed = 0;
        interstitial.Closed += () => closed++;
        // Must be set before Show, so that the show follows this outcome and opens no panel.
        Units.Outcome = outcome;
        interstitial.Load();
        Frames(Units.LoadFrames);

        interstitial.Show();
        Frames(Units.AnswerFrames + 2);

        Assert.Equal(closes, closed);
        Assert.Null(AdPanel.Current);
        // The loaded advertisement is used up whatever the outcome, a failed show included.
        Assert.False(interstitial.IsLoaded());
    }
}
