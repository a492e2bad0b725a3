/*
 * Covers the life of the VarnuSdk wrapper: which copy stays registered, what its start-up does
 * once, how the pause between videos is stored, and where its links lead. Wrappers come from
 * StartWrapper, from a registered scene or from a host object kept inactive until its fields are
 * set. Results are read from scripted networks, PlayerPrefs and the engine log. The wall clock is
 * a ManualWallClock, so the pause runs only when a test changes clock.Now.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Services;

/// <summary>One wrapper per process, its start-up, the pause between videos and the publisher's links.</summary>
[Collection("Game static state")]
public sealed class VarnuSdkLifecycleTests : AdTestState
{
    private readonly ManualWallClock clock = new(new DateTimeOffset(2031, 5, 17, 10, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// Set before a test starts a wrapper, so that start-up already reads the manual clock.
    /// </summary>
    public VarnuSdkLifecycleTests() => WallClock.Provider = clock;

    [Fact]
    public void The_first_wrapper_is_the_one_a_later_copy_removes_itself_and_the_networks_start_once()
    {
        var video = new ScriptedVideoNetwork();
        var units = new ScriptedAdUnitNetwork();
        // The scripted networks must be in place before the first wrapper, because its start-up
        // initialises them.
        PlatformServices.VideoAds = video;
        PlatformServices.AdUnits = units;

        var first = StartWrapper("Ads in the intro");
        var second = StartWrapper("Ads in the lobby");
        Frames(1);

        Assert.Same(first, VarnuSdk.Instance);
        Assert.Equal(VarnuSdk.ObjectName, first.gameObject.name);
        Assert.True(second == null);
        Assert.Single(EngineObject.FindObjectsOfType<VarnuSdk>());
        Assert.Equal([VarnuSdkSettings.DefaultVideoGameId], video.Initialised);
        // Two wrappers were started, so a count of one shows that the copy never reached the
        // networks.
        Assert.Equal(1, units.VideoClientsCreated);
        Assert.Equal([VarnuSdkSettings.DefaultRewardedVideoAdUnitId], units.Video.Loads);
        Assert.Equal(1, units.Video.Listeners);
        Assert.Single(Lines, "log Start InitSDK!");
    }

    [Fact]
    public void The_wrapper_survives_a_scene_change_and_a_later_scene_bringing_its_own_keeps_the_first()
    {
        Engine.Scenes.SceneManager.Register("With ads", static () =>
        {
            var host = new GameObject("Scene's ads");
            // The host stays inactive until moregameObj is assigned, so the wrapper does not start
            // with the field still empty.
            host.SetActive(false);
            host.AddComponent<VarnuSdk>().moregameObj = new GameObject("More games", typeof(ClickCounter));
            host.SetActive(true);
        });
        Engine.Scenes.SceneManager.Register("Plain", static () => { });
        Engine.Scenes.SceneManager.LoadScene("With ads");
        Frames(2);
        var first = VarnuSdk.Instance!;

        Engine.Scenes.SceneManager.LoadScene("Plain");
        Frames(2);
        // Loading the scene a second time brings a new host with its own wrapper while the first
        // one is still alive.
        Engine.Scenes.SceneManager.LoadScene("With ads");
        Frames(3);

        Assert.Same(first, VarnuSdk.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<VarnuSdk>());
        Assert.Single(Lines, "log Start InitSDK!");
        // The copy removed itself before it started: only the scene's template is there, no instance made from it.
        Assert.Single(EngineObject.FindObjectsOfType<ClickCounter>());
    }

    [Fact]
    public void Asking_for_the_wrapper_when_no_scene_brought_one_gives_none_and_makes_none()
    {
        Assert.Null(VarnuSdk.Instance);
        // Asked twice, because a getter that created a wrapper on the first call would return it
        // on the second. The search below includes inactive objects, so a hidden one would be
        // found too.
        Assert.Null(VarnuSdk.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<VarnuSdk>(includeInactive: true));
    }

    [Fact]
    public void A_started_wrapper_makes_its_template_each_time_one_starts()
    {
        var template = new GameObject("MoreGamesTemplate");
        var host = new GameObject("Ads");
        host.SetActive(false);
        var sdk = host.AddComponent<VarnuSdk>();
        sdk.moregameObj = template;
        host.SetActive(true);
        Frames(1);

        Assert.NotNull(sdk.curMoreGameObj);
        // The wrapper must hold an instance made from the template, not the template itself.
        Assert.NotSame(template, sdk.curMoreGameObj);
    }

    /// <summary>
    /// Hours are dropped: 3600 s is one hour, 0 minutes and 0 seconds and so reads 00:00, while 95
    /// s is 1 minute and 35 seconds.
    /// </summary>
    [Theory]
    [InlineData(3600, "00:00")]
    [InlineData(95, "01:35")]
    [InlineData(3599, "59:59")]
    public void The_time_left_of_the_pause_shows_minutes_and_seconds_only(int secondsLeft, string shown)
    {
        // Must come before SetLastWatchTime, which uses this length to fix the end of the pause.
        // The clock then stands still, so the time left is the full length.
        VarnuSdk.collingDownTime = secondsLeft;
        VarnuSdk.SetLastWatchTime();

        Assert.Equal(shown, VarnuSdk.GetCoolingDownTime());
    }

    [Fact]
    public void The_pause_between_two_videos_is_stored_and_read_back_by_the_next_run()
    {
        // The end of the pause is stored as text in the current culture, here 17.05.2031 11:00:00.
        // Day 17 cannot be a month, so reading it month first would fail.
        using (new CultureScope("de-DE"))
        {
            var first = StartWrapper();
            Assert.False(VarnuSdk.IsCoolingDownOver());
            VarnuSdk.SetLastWatchTime();
            var stored = PlayerPrefs.GetString("watchVideoTime");
            Assert.Equal(clock.Now.DateTime.AddSeconds(3600).ToString(System.Globalization.CultureInfo.GetCultureInfo("de-DE")), stored);
            // 3599 of the 3600 s have passed, which leaves the one second that the next run
            // reports as 00:01.
            clock.Now = clock.Now.AddSeconds(3599);
            Assert.False(VarnuSdk.IsCoolingDownOver());

            // The next run reads the stored end of the pause.
            EngineObject.DestroyImmediate(first.gameObject);
            // Clears the static state, so the new wrapper can know the end of the pause only from
            // PlayerPrefs. The old wrapper is destroyed at once beforehand, as the new one would
            // otherwise remove itself as a copy.
            VarnuSdk.ResetForTests();
            StartWrapper();
            Assert.False(VarnuSdk.IsCoolingDownOver());
            Assert.Equal("00:01", VarnuSdk.GetCoolingDownTime());
            // Two more seconds make 3601, one past the stored end.
            clock.Now = clock.Now.AddSeconds(2);
            Assert.True(VarnuSdk.IsCoolingDownOver());
        }
    }

    [Fact]
    public void A_stored_pause_end_that_does_not_read_as_a_date_ends_the_pause_with_an_error_and_stays_stored()
    {
        PlayerPrefs.SetString("watchVideoTime", "next Tuesday");

        StartWrapper();
        // A single second is enough, so the unreadable text must not lead to a full pause of an
        // hour.
        clock.Now = clock.Now.AddSeconds(1);

        Assert.True(VarnuSdk.IsCoolingDownOver());
        Assert.Contains(Lines, l => l.StartsWith("error ", StringComparison.Ordinal) && l.Contains("\"next Tuesday\"", StringComparison.Ordinal));
        Assert.Equal("next Tuesday", PlayerPrefs.GetString("watchVideoTime"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_links_go_to_the_store_pages_through_the_device_and_the_rating_page_only_on_android(bool android, bool ratingOpened)
    {
        Device.IsAndroid = android;
        var sdk = StartWrapper();

        sdk.OpenMoreGame();
        sdk.RateApp();

        var pages = EngineLog.Entries.Where(e => e.Message.StartsWith("Store page", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        // The developer page is expected in both cases and comes first, because the lists are
        // compared in order.
        var expected = new List<string> { "Store page (not opened on this machine): https://store.marksman.invalid/store/apps/developer?id=Tarnwick+Games" };
        if (ratingOpened)
            expected.Add("Store page (not opened on this machine): https://store.marksman.invalid/store/apps/details?id=" + LocalDeviceBridge.DefaultPackageName);
        Assert.Equal(expected, pages);
    }

    [Fact]
    public void The_quit_link_opens_the_registered_quit_dialog_and_does_nothing_without_one()
    {
        var sdk = StartWrapper();
        // No dialog is registered yet; this call must neither throw nor log an error, which the
        // final assertion checks for both calls.
        sdk.OnQuitGame();

        var panel = new GameObject("QuitPanel");
        panel.SetActive(false);
        var host = new GameObject("QuitGameNormal");
        // Keeps the dialog from registering before quitgameObj points at the panel it has to show.
        host.SetActive(false);
        host.AddComponent<QuitGameNormal>().quitgameObj = panel;
        host.SetActive(true);
        sdk.OnQuitGame();

        Assert.True(panel.activeSelf);
        Assert.Empty(EngineLog.Errors);
    }
}
