/*
 * Follows interstitials from a request to VarnuSdk, through the ad-unit network, to the AdPanel on
 * screen. Time moves by stepping frames, and the tests read the current panel and the engine log.
 * One ShowInterstitial followed by LoadFrames + 1 frames leaves an advertisement loaded, and the
 * next call puts it on screen; several tests use this pair as their set-up. The nested GameBehind
 * builds a clickable button underneath, to show which side receives a click.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Platform;
using Marksman.Game.Prefabs;
using Marksman.Game.Services;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Services;

/// <summary>Interstitials: a request shows one when it has loaded, else loads one; closing one loads the next.</summary>
[Collection("Game static state")]
public sealed class VarnuSdkInterstitialTests : AdTestState
{
    /// <summary>
    /// Counts the network's log lines, because AdPanel.Current alone cannot tell a first showing
    /// from a second. It depends on the exact start of that message.
    /// </summary>
    private int Shown => EngineLog.Entries.Count(e => e.Message.StartsWith("Ad-unit network: showing an interstitial", StringComparison.Ordinal));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_request_only_loads_a_later_one_shows_and_a_closed_one_is_followed_by_a_new_load(bool closedByButton)
    {
        var sdk = StartWrapper();

        sdk.ShowInterstitial();
        Frames(Units.LoadFrames + 1);
        // The load has finished by now, yet nothing appears: the request that began it does not
        // show it afterwards.
        Assert.Null(AdPanel.Current);
        Assert.Equal(0, Shown);

        sdk.ShowInterstitial();
        Frames(1);
        Assert.Equal(AdPanelKind.Interstitial, AdPanel.Current!.Kind);
        Assert.Equal(1, Shown);
        if (closedByButton)
            ClickClose();
        else
            Seconds(Units.InterstitialSeconds);
        Assert.Null(AdPanel.Current);

        // The close notice loads the next one, which the next request shows at once.
        Frames(Units.AnswerFrames + Units.LoadFrames + 1);
        // A single request is enough here only because closing the first advertisement already
        // began the load; otherwise this call would merely start one.
        sdk.ShowInterstitial();
        Frames(1);
        Assert.NotNull(AdPanel.Current);
        Assert.Equal(2, Shown);
        Assert.True(EngineLog.Contains(LogLevel.Info, "unit \"" + VarnuSdkSettings.DefaultInterstitialAdUnitId + "\""));
    }

    [Fact]
    public void A_request_notes_the_time_since_start_and_never_waits_for_the_advertisement()
    {
        var sdk = StartWrapper();
        Frames(10);

        sdk.ShowInterstitial();

        // No frame passes between the request and this check, so the two times must be exactly
        // equal.
        Assert.Equal(Time.realtimeSinceStartup, sdk.curTime);
    }

    [Fact]
    public void Without_the_android_build_a_request_does_nothing_not_even_note_the_time()
    {
        Device.IsAndroid = false;
        var sdk = StartWrapper();
        Frames(10);

        // On Android the second round would already show an advertisement, so three rounds with
        // full loading time rule out a delayed one.
        for (var i = 0; i < 3; i++)
        {
            sdk.ShowInterstitial();
            Frames(Units.LoadFrames + 1);
        }

        Assert.Null(AdPanel.Current);
        Assert.Equal(0, Shown);
        // Ten frames ran before the first request, so a noted time would not be zero.
        Assert.Equal(0f, sdk.curTime);
    }

    [Fact]
    public void The_advertisement_speaks_the_interface_language_once_the_texts_are_loaded()
    {
        // Installs only two of the texts, so that the same panel shows both translated words and
        // the fallback.
        Marksman.Game.Core.Strings.StringDatabase.Install(new Dictionary<string, string>
        {
            ["UI_Ad_Title"] = "Werbung",
            ["UI_Ad_ClosesIn"] = "Schließt in {0} s",
        });
        var sdk = StartWrapper();
        sdk.ShowInterstitial();
        Frames(Units.LoadFrames + 1);

        sdk.ShowInterstitial();
        Frames(1);

        Assert.Equal("Schließt in 4 s", AdPanel.Current!.countdownLabel!.text);
        Assert.Contains(AdPanel.Current.GetComponentsInChildren<UILabel>(), l => l.text == "Werbung");
        // A text the table lacks falls back to the English words, never to the key.
        Assert.Contains(AdPanel.Current.GetComponentsInChildren<UILabel>(), l => l.text == "Sample advertisement");
    }

    [Fact]
    public void The_advertisement_counts_down_in_real_seconds_while_the_game_is_paused_and_takes_the_clicks_meant_for_the_game()
    {
        var sdk = StartWrapper();
        sdk.ShowInterstitial();
        Frames(Units.LoadFrames + 1);
        var behind = new GameBehind();
        // Stops game time; the countdown and the closing below can then come only from real time.
        Time.timeScale = 0f;

        sdk.ShowInterstitial();
        Frames(1);
        var countdown = AdPanel.Current!.countdownLabel!;
        Assert.Equal("Closes in 4 s", countdown.text);
        Seconds(1.5f);
        // After 1.5 s about 2.5 s are left and the label reads 3, so it does not cut the fraction
        // off.
        Assert.Equal("Closes in 3 s", countdown.text);
        UiClick.On(behind.Button.gameObject, Frame);

        Assert.Equal(0, behind.Clicks);
        Assert.NotNull(AdPanel.Current);
        Seconds(Units.InterstitialSeconds);
        Assert.Null(AdPanel.Current);
        // The same click as before now reaches the button, which shows that the advertisement had
        // blocked it and not a badly built scene.
        UiClick.On(behind.Button.gameObject, Frame);
        Assert.Equal(1, behind.Clicks);
    }

    /// <summary>A scene button under the middle of the screen, where the advertisement's window lies.</summary>
    private sealed class GameBehind
    {
        public GameBehind()
        {
            var root = new GameObject("UI Root");
            root.AddComponent<UIRoot>();
            root.AddComponent<UICamera>();
            var screen = UiKit.Panel(root, "Screen", 0).gameObject;
            var counter = screen.AddComponent<ClickCounter>();
            // The button covers 400 by 400 units around the centre and calls ClickCounter.Count by
            // name, so a click that gets past the advertisement raises Clicks.
            Button = UiKit.Button(screen, "Play", primary: true, "Play", 0f, 0f, 400, 400, 1, counter, nameof(ClickCounter.Count));
            Counter = counter;
        }

        public UIButton Button { get; }

        private ClickCounter Counter { get; }

        public int Clicks => Counter.Clicks;
    }
}
