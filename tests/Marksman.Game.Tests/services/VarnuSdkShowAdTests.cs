/*
 * Drives VarnuSdk.ShowAd and IsReady against a ScriptedVideoNetwork whose answers the test gives
 * by hand. The constructor installs that network in PlatformServices.VideoAds, so each test starts
 * with a fresh one. Show passes four callbacks that append a tagged word to one shared list, and
 * the tests compare the list's content and order, along with the log lines, after invoking the
 * recorded network callbacks.
 */
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Services;

/// <summary>Videos of the video network with a callback for each result, answered by hand.</summary>
[Collection("Game static state")]
public sealed class VarnuSdkShowAdTests : AdTestState
{
    private readonly ScriptedVideoNetwork video = new();
    private readonly List<string> calls = new();

    public VarnuSdkShowAdTests() => PlatformServices.VideoAds = video;

    /// <summary>
    /// The tag marks which request a callback belongs to, so two overlapping shows can be told
    /// apart in the one list.
    /// </summary>
    private void Show(string? zone, string tag) =>
        VarnuSdk.ShowAd(zone, () => calls.Add(tag + " finished"), () => calls.Add(tag + " skipped"), () => calls.Add(tag + " failed"), () => calls.Add(tag + " continue"));

    /// <summary>
    /// The row with the value 7 is a result outside the three named ones: it runs no callback of
    /// its own and adds no log line, yet the continue callback still runs.
    /// </summary>
    [Theory]
    [InlineData(VideoShowResult.Finished, "finished", "log The ad was successfully shown.")]
    [InlineData(VideoShowResult.Skipped, "skipped", "warning The ad was skipped before reaching the end.")]
    [InlineData(VideoShowResult.Failed, "failed", "error The ad failed to be shown.")]
    [InlineData((VideoShowResult)7, null, null)]
    public void Each_result_runs_its_own_callback_then_the_continue_callback(VideoShowResult result, string? callback, string? line)
    {
        Show("rewardedVideo", "a");

        video.Callbacks.Single()(result);

        Assert.Equal(callback is null ? ["a continue"] : ["a " + callback, "a continue"], calls);
        Assert.Equal(line is null ? ["log Showing ad now..."] : ["log Showing ad now...", line], Lines);
    }

    [Theory]
    [InlineData("rewardedVideo", "rewardedVideo")]
    [InlineData("", "default")]
    [InlineData(null, "default")]
    public void A_video_network_that_is_not_ready_gets_a_warning_naming_the_placement_and_nobody_is_called(string? zone, string named)
    {
        video.Ready = false;

        Show(zone, "a");

        Assert.Empty(video.Shows);
        Assert.Equal(["warning Unable to show ad. The ad placement zone " + named + " is not ready."], Lines);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData("rewardedVideo", "rewardedVideo")]
    [InlineData("", null)]
    public void An_empty_placement_shows_the_default_one(string zone, string? shown)
    {
        Show(zone, "a");

        // The empty placement must reach the network as null, although the not-ready warning names
        // it "default".
        Assert.Equal([shown], video.Shows);
    }

    [Fact]
    public void A_second_show_asked_before_the_first_answers_takes_over_the_callbacks_and_each_runs_once()
    {
        Show("rewardedVideo", "first");
        Show("rewardedVideo", "second");

        // Both shows have left a callback with the network. The first answer, even through the
        // older one, must run the second request's callbacks and use them up, so the two later
        // answers add nothing to the list.
        video.Callbacks[0](VideoShowResult.Finished);
        video.Callbacks[1](VideoShowResult.Finished);
        video.Callbacks[0](VideoShowResult.Finished);

        Assert.Equal(["second finished", "second continue"], calls);
    }

    [Theory]
    [InlineData("rewardedVideo")]
    [InlineData("")]
    [InlineData("anything at all")]
    public void Readiness_is_the_default_placements_whatever_the_placement_named(string zone)
    {
        video.Ready = true;
        Assert.True(VarnuSdk.IsReady(zone));
        video.Ready = false;
        Assert.False(VarnuSdk.IsReady(zone));
    }
}
