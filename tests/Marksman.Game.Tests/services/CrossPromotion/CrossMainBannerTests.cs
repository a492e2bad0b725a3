/*
 * Drives the cross-promotion banner's random update and its tap, with a recording device in place
 * of the real one, so opened links can be read back. The constructor installs that device and
 * fills the banner records that each test draws from. Banner builds a controller with bare
 * widgets, and Run plays its coroutine frame by frame until it ends.
 */
using System.Collections;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core.Data;
using Marksman.Game.Platform;
using Marksman.Game.Services.CrossPromotion;
using Marksman.Game.Tests.Core;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Services.CrossPromotion;

[Collection("Game static state")]
public sealed class CrossMainBannerTests : CoreTestState
{
    private readonly RecordingDeviceBridge device = new();

    public CrossMainBannerTests()
    {
        PlatformServices.Device = device;
        GameDataBase.GetInstance().AddCrossMainBannerData();
    }

    /// <summary>
    /// Starts once from each type that may be shown. The pick is random, so thirty runs are made: a
    /// single one could avoid a repeat by luck.
    /// </summary>
    [Theory]
    [InlineData(CrossMainBannerType.Dravmoor)]
    [InlineData(CrossMainBannerType.Quellin)]
    [InlineData(CrossMainBannerType.Tobbrel)]
    public void Each_run_shows_a_record_other_than_the_one_on_screen_and_never_the_last_type(CrossMainBannerType shown)
    {
        var banner = Banner();
        banner.crossMainBannerData = GameDataBase.GetInstance().GetCrossMainBannerData(shown);

        for (var run = 0; run < 30; run++)
        {
            // Has to be read before Run, which replaces the record on the banner.
            var before = banner.crossMainBannerData!.type;
            Run(banner);
            Assert.NotEqual(before, banner.crossMainBannerData!.type);
            Assert.NotEqual(CrossMainBannerType.Crownfall, banner.crossMainBannerData.type);
            Assert.Equal(banner.crossMainBannerData.iconName, banner.icon!.spriteName);
        }
    }

    [Fact]
    public void Two_line_records_show_both_titles_and_one_line_records_the_third_label()
    {
        var banner = Banner();
        var seen = new HashSet<CrossMainBannerType>();
        // Stops as soon as all three types have been seen. The cap of 40 turns a type that never
        // comes up into a failed count below, not an endless loop.
        for (var run = 0; run < 40 && seen.Count < 3; run++)
        {
            Run(banner);
            var record = banner.crossMainBannerData!;
            seen.Add(record.type);
            // Quellin is the one-line record: its first title goes to the third label and the
            // other two are hidden. The other records do the reverse.
            var oneLine = record.type == CrossMainBannerType.Quellin;
            Assert.Equal(!oneLine, banner.titleLabel_1!.gameObject.activeSelf);
            Assert.Equal(!oneLine, banner.titleLabel_2!.gameObject.activeSelf);
            Assert.Equal(oneLine, banner.titleLabel_3!.gameObject.activeSelf);
            Assert.Equal(record.titleName_1, oneLine ? banner.titleLabel_3.text : banner.titleLabel_1.text);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_missing_record_leaves_the_banner_as_it_is()
    {
        // The constructor has already filled the table, so it is emptied here to leave the update
        // nothing to pick.
        GameDataBase.GetInstance().crossMainBannerDatas.Clear();
        var banner = Banner();
        banner.icon!.spriteName = "from_template";

        Run(banner);

        Assert.Null(banner.crossMainBannerData);
        Assert.Equal("from_template", banner.icon.spriteName);
        banner.OnClickBanner();
        Assert.Empty(device.Opened);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("market://details?id=com.example.a", true)]
    public void A_tap_opens_the_shown_records_link_and_nothing_before_a_record_is_shown_or_without_a_link(string link, bool opens)
    {
        // This tap comes before any update, when the banner holds no record yet, and must open
        // nothing.
        var banner = Banner();
        banner.OnClickBanner();
        Assert.Empty(device.Opened);
        // Every record gets the same link because the test cannot know which one the random update
        // will pick.
        foreach (var record in GameDataBase.GetInstance().crossMainBannerDatas.Values)
            record.market_google_url = link;

        Run(banner);
        banner.OnClickBanner();

        // Compares the whole list, so a link opened twice fails as well as one not opened.
        Assert.Equal(opens ? [link] : [], device.Opened);
    }

    /// <summary>
    /// Each widget sits on its own object, because the update switches the labels on and off
    /// separately through their objects.
    /// </summary>
    private static CrossMainBannerController Banner()
    {
        var host = new GameObject("banner");
        var banner = host.AddComponent<CrossMainBannerController>();
        banner.icon = new GameObject("icon").AddComponent<UISprite>();
        banner.titleLabel_1 = new GameObject("t1").AddComponent<UILabel>();
        banner.titleLabel_2 = new GameObject("t2").AddComponent<UILabel>();
        banner.titleLabel_3 = new GameObject("t3").AddComponent<UILabel>();
        return banner;
    }

    /// <summary>
    /// Plays at most 200 frames of 0.02 s, that is 4 s of game time. The assert makes a routine
    /// that hangs fail here, before a test reads a half-updated banner.
    /// </summary>
    private static void Run(CrossMainBannerController banner)
    {
        var done = false;
        banner.StartCoroutine(Then(banner.UpdateCrossMainBannerRandom(), () => done = true));
        for (var frame = 0; frame < 200 && !done; frame++)
            EngineLoop.Frame(0.02f);
        Assert.True(done);
    }

    /// <summary>
    /// Yielding the inner routine makes the engine finish it before going on, so the callback runs
    /// only after its last step.
    /// </summary>
    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }
}
