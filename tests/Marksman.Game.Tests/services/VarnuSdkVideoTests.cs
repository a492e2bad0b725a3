/*
 * Checks VarnuSdk.ShowVideoAd from the request to the payment callback, across the video network,
 * the ad-unit network and the toast shown when neither has a video. Some tests use the local
 * networks, where StartWrapper comes first and Seconds and Frames move the loop on so that loads,
 * videos and delayed answers can happen. Others install scripted networks before StartWrapper and
 * inspect the recorded shows and loads. Payment is counted by the callback itself, so a double
 * payment shows up as well as a missing one.
 */
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Services;

/// <summary>Rewarded videos through the local networks: only a video watched to its end pays its caller.</summary>
[Collection("Game static state")]
public sealed class VarnuSdkVideoTests : AdTestState
{
    /// <summary>
    /// The first three viewers stand for answers the network gives without anyone watching; the
    /// last two play the video panel through, or close it halfway.
    /// </summary>
    public enum Viewer
    {
        NetworkFinishes,
        NetworkSkips,
        NetworkFails,
        WatchesToTheEnd,
        ClosesEarly,
    }

    [Theory]
    [InlineData(Viewer.NetworkFinishes, 1, "log The ad was successfully shown.")]
    [InlineData(Viewer.WatchesToTheEnd, 1, "log The ad was successfully shown.")]
    [InlineData(Viewer.NetworkSkips, 0, "warning The ad was skipped before reaching the end.")]
    [InlineData(Viewer.ClosesEarly, 0, "warning The ad was skipped before reaching the end.")]
    [InlineData(Viewer.NetworkFails, 0, "error The ad failed to be shown.")]
    public void A_video_of_the_video_network_pays_its_caller_once_and_only_when_watched_to_its_end(Viewer viewer, int payments, string resultLine)
    {
        StartWrapper();
        // Both watching viewers fall to the default arm, because they differ only in what happens
        // after the show has begun.
        Video.Outcome = viewer switch
        {
            Viewer.NetworkFinishes => LocalAdOutcome.Finish,
            Viewer.NetworkSkips => LocalAdOutcome.Skip,
            Viewer.NetworkFails => LocalAdOutcome.Fail,
            _ => LocalAdOutcome.Watch,
        };
        var paid = 0;

        VarnuSdk.ShowVideoAd(() => paid++);
        if (viewer == Viewer.WatchesToTheEnd)
            Seconds(Video.VideoSeconds);
        else if (viewer == Viewer.ClosesEarly)
        {
            // Half the video's length leaves the panel open and nothing paid, so the close that
            // follows is an early one.
            Seconds(Video.VideoSeconds / 2f);
            Assert.Equal(0, paid);
            ClickClose();
        }
        // The answer reaches the caller some frames after the show ends, so the loop has to run on
        // before the count is checked.
        Frames(5);

        Assert.Equal(payments, paid);
        // Lines about InitSDK come from starting the wrapper and are left out, so only the lines
        // of the show itself are compared.
        Assert.Equal(["log Showing ad now...", resultLine], Lines.Where(l => !l.Contains("InitSDK", StringComparison.Ordinal)));
        Assert.Null(AdPanel.Current);
        Assert.Null(ToastView.Current);
        // The network is free again and the next request shows again.
        Assert.True(VarnuSdk.IsReady("any"));
    }

    [Fact]
    public void A_result_arrives_on_the_frame_loop_frames_after_the_show_ended()
    {
        StartWrapper();
        Video.Outcome = LocalAdOutcome.Finish;
        Video.AnswerFrames = 4;
        var loopThread = Environment.CurrentManagedThreadId;
        // Minus one is neither a frame nor a thread seen here, so it shows that the callback has
        // not run yet.
        var paidOnThread = -1;
        var paidAtFrame = -1;
        var askedAtFrame = Engine.Runtime.Time.frameCount;

        VarnuSdk.ShowVideoAd(() => (paidOnThread, paidAtFrame) = (Environment.CurrentManagedThreadId, Engine.Runtime.Time.frameCount));
        Assert.Equal(-1, paidAtFrame);
        Frames(6);

        // With AnswerFrames at 4, a request made at frame 100 must pay at frame 104; the six
        // frames run leave room to notice a late answer.
        Assert.Equal(askedAtFrame + 4, paidAtFrame);
        Assert.Equal(loopThread, paidOnThread);
    }

    [Fact]
    public void With_the_video_network_not_ready_the_ad_unit_video_shows_and_pays_when_its_reward_is_reported()
    {
        Video.Ready = false;
        StartWrapper();
        // The ad unit's video needs these frames to load; before them the fallback would have
        // nothing to show.
        Frames(Units.LoadFrames);
        Assert.True(VarnuSdk.IsVideoReady());
        var paid = 0;

        VarnuSdk.ShowVideoAd(() => paid++);
        Frames(1);
        Assert.Equal(AdPanelKind.RewardedVideo, AdPanel.Current!.Kind);
        Seconds(Units.VideoSeconds);
        Frames(5);

        Assert.Equal(1, paid);
        Assert.Null(ToastView.Current);
        Assert.True(EngineLog.Contains(Engine.Logging.LogLevel.Info, "Ad-unit network: showing a rewarded video of unit \"" + VarnuSdkSettings.DefaultRewardedVideoAdUnitId + "\""));
        // The client is not reloaded after a show: the next request starts a load and gets the toast.
        Assert.False(VarnuSdk.IsVideoReady());
        VarnuSdk.ShowVideoAd(() => paid++);
        Frames(1);
        Assert.Equal(VarnuSdk.VideoNotReadyToast, ToastView.Current!.Text);
        Frames(Units.LoadFrames + 5);
        Assert.True(VarnuSdk.IsVideoReady());
        // The count is still 1: the second request only started a load and showed the toast, and
        // the finished load does not pay it afterwards.
        Assert.Equal(1, paid);
    }

    [Fact]
    public void With_no_video_anywhere_a_toast_shows_for_a_few_seconds_and_the_caller_is_never_paid()
    {
        Video.Ready = false;
        Units.Fill = false;
        StartWrapper();
        Frames(Units.LoadFrames);
        var paid = 0;

        VarnuSdk.ShowVideoAd(() => paid++);
        Frames(1);

        var toast = ToastView.Current!;
        Assert.Equal(VarnuSdk.VideoNotReadyToast, toast.Text);
        Assert.Null(AdPanel.Current);
        // Half a second before its end the toast must still be there; one more second takes it
        // half a second past the end.
        Seconds(ToastView.LongSeconds - 0.5f);
        Assert.NotNull(ToastView.Current);
        Seconds(1f);
        Assert.Null(ToastView.Current);
        // The variable still holds the reference read above, so this is true only because the
        // toast's own equality treats a destroyed object as null.
        Assert.True(toast == null);
        Assert.Equal(0, paid);
    }

    [Theory]
    [InlineData(true, true, "video")]
    [InlineData(true, false, "video")]
    [InlineData(false, true, "unit")]
    [InlineData(false, false, "toast and load")]
    public void The_video_network_is_asked_first_then_the_ad_unit_network_then_the_toast(bool videoReady, bool unitLoaded, string expected)
    {
        var video = new ScriptedVideoNetwork { Ready = videoReady };
        var units = new ScriptedAdUnitNetwork();
        PlatformServices.VideoAds = video;
        PlatformServices.AdUnits = units;
        StartWrapper();
        units.Video.Loaded = unitLoaded;
        // Drops the loads requested while the wrapper started, so that the list holds only what
        // ShowVideoAd asks for.
        units.Video.Loads.Clear();

        VarnuSdk.ShowVideoAd(() => { });
        Frames(1);

        Assert.Equal(expected == "video" ? [VarnuSdk.RewardedVideoPlacement] : [], video.Shows);
        Assert.Equal(expected == "unit" ? 1 : 0, units.Video.Shows);
        Assert.Equal(expected == "toast and load" ? [VarnuSdkSettings.DefaultRewardedVideoAdUnitId] : [], units.Video.Loads);
        Assert.Equal(expected == "toast and load", ToastView.Current != null);
    }

    [Fact]
    public void An_empty_rewarded_video_unit_switches_that_source_off_leaving_only_the_toast()
    {
        var units = new ScriptedAdUnitNetwork();
        PlatformServices.AdUnits = units;
        Video.Ready = false;
        StartWrapper();
        VarnuSdk.rewardedVideoAdUnitId = string.Empty;
        // The scripted video is loaded, so a count of zero shows cannot be explained by a video
        // that was missing.
        units.Video.Loaded = true;
        units.Video.Loads.Clear();

        VarnuSdk.ShowVideoAd(() => { });
        Frames(1);

        Assert.Equal(0, units.Video.Shows);
        Assert.Empty(units.Video.Loads);
        Assert.Equal(VarnuSdk.VideoNotReadyToast, ToastView.Current!.Text);
    }

    [Fact]
    public void A_repeated_reward_notice_pays_once_and_a_notice_without_a_request_pays_nothing()
    {
        var units = new ScriptedAdUnitNetwork();
        PlatformServices.AdUnits = units;
        Video.Ready = false;
        StartWrapper();
        // A single listener matters here: a second one would receive each reward notice again.
        Assert.Equal(1, units.Video.Listeners);
        // This notice comes before any request and must neither fail nor be saved up for the
        // request that follows.
        units.Video.Reward();
        units.Video.Loaded = true;
        var paid = 0;

        VarnuSdk.ShowVideoAd(() => paid++);
        units.Video.Reward();
        units.Video.Reward();

        Assert.Equal(1, paid);
    }

    [Fact]
    public void Without_the_android_build_no_toast_shows()
    {
        // Both video sources are empty, which is the case that gives a toast on Android, so the
        // platform flag alone decides the outcome.
        Device.IsAndroid = false;
        Video.Ready = false;
        Units.Fill = false;
        StartWrapper();

        VarnuSdk.ShowVideoAd(() => { });
        Frames(2);

        Assert.Null(ToastView.Current);
    }
}
