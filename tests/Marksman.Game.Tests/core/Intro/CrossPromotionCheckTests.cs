/*
 * Drives the cross-promotion check against an in-memory web client and looks at what it leaves on
 * the game manager. Prepare installs the served pages and the list address, and Run then plays the
 * check as a coroutine over a few engine frames. A good list must replace the banner address and
 * link, and a served picture must become the banner. A failed request or a malformed reply must
 * leave the earlier values as they were, and only the malformed one is expected to log an error.
 */
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Intro;
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Core.Intro;

[Collection("Game static state")]
public sealed class CrossPromotionCheckTests : CoreTestState
{
    private const string ListUrl = "https://promo.example.invalid/list";

    /// <summary>
    /// A coroutine needs a component to run on, and this empty one provides it.
    /// </summary>
    private sealed class Host : MonoBehaviour
    {
    }

    /// <summary>
    /// Answers from a dictionary with tasks that are already completed, so no test waits for a
    /// network. An address without an entry yields a failure reply instead of an exception, as an
    /// unreachable page would.
    /// </summary>
    private sealed class ServedPages(Dictionary<string, WebReply> pages) : IWebClient
    {
        public List<string> Asked { get; } = new();

        public Task<WebReply> Get(string url)
        {
            // Noted before the lookup, so that requests that fail are counted too.
            Asked.Add(url);
            return Task.FromResult(pages.TryGetValue(url, out var reply) ? reply : WebReply.Failure("404"));
        }
    }

    /// <summary>
    /// The page addresses carry no extension. The expected picture address, ending in /c.png, shows
    /// that the check appends it, and the market link is built from the row's id.
    /// </summary>
    private const string ThreeRows =
        """{"notilistcnt":3,"notilist":[{"url":"https://p.example.invalid/a","id":"com.example.a"},{"url":"https://p.example.invalid/b","id":"com.example.b"},{"url":"https://p.example.invalid/c","id":"com.example.c"}]}""";

    [Theory]
    // No banners: the fields stay empty and the banner counts as shown.
    [InlineData("""{"notilistcnt":0}""", "", "", true)]
    [InlineData("""{}""", "", "", true)]
    // Three rows: the last one wins; its picture is asked for (and not served here).
    [InlineData(ThreeRows, "https://p.example.invalid/c.png", "market://details?id=com.example.c", false)]
    // A malformed reply, a row without its id or an id that is no package name changes nothing.
    [InlineData("""{"notilistcnt":2,"notilist":[{"url":1""", "old.png", "old", false)]
    [InlineData("""{"notilistcnt":1,"notilist":[{"url":"https://p.example.invalid/a"}]}""", "old.png", "old", false)]
    [InlineData("""{"notilistcnt":1,"notilist":[{"url":"https://p.example.invalid/a","id":"../../etc"}]}""", "old.png", "old", false)]
    [InlineData("""{"notilistcnt":"3"}""", "old.png", "old", false)]
    // A text that cannot be read (an unpaired surrogate escape) is a malformed reply too.
    [InlineData("""{"notilistcnt":1,"notilist":[{"url":"https://p.example.invalid/\ud800","id":"com.example.a"}]}""", "old.png", "old", false)]
    [InlineData("""{"notilistcnt":1,"notilist":[{"url":"https://p.example.invalid/a","id":"com.example.a","note":"\udc00"}]}""", "old.png", "old", false)]
    [InlineData("""{"\ud800":0,"notilistcnt":1,"notilist":[{"url":"https://p.example.invalid/a","id":"com.example.a"}]}""", "old.png", "old", false)]
    public void The_banner_list_sets_the_last_rows_picture_and_link_and_a_bad_reply_leaves_them(
        string reply, string imageUrl, string link, bool showed)
    {
        var manager = Prepare(new Dictionary<string, WebReply> { [ListUrl] = WebReply.Success(Encoding.UTF8.GetBytes(reply)) });
        // An expected address of old.png marks the rows whose reply must be refused. For those the
        // fields are filled beforehand, so that an unwanted overwrite would show.
        var malformed = imageUrl == "old.png";
        if (malformed)
        {
            manager.crossPromotionBannerImage_url = "old.png";
            manager.crossPromotionBannerLink_url = "old";
        }
        using var log = Log.Capture();

        Run();

        Assert.Equal((imageUrl, link), (manager.crossPromotionBannerImage_url, manager.crossPromotionBannerLink_url));
        if (!malformed)
            Assert.Equal(showed, manager.crossPromotionBannerShowed);
        // Holds for the three good rows as well, because the list address is the one page served
        // and the picture request is answered with a failure.
        Assert.Null(manager.crossPromotionBannerImage);
        // Compared in both directions: a refused reply must log the error, and an accepted one
        // must not, even when its picture could not be fetched.
        Assert.Equal(malformed, log.Errors.Any(e => e.Message.Contains("malformed", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("FF")] // never part of UTF-8
    [InlineData("C3")] // a lead byte without its continuation
    [InlineData("C0AF")] // an overlong encoding of "/"
    [InlineData("EDA080")] // a surrogate encoded as if it were a character
    public void A_reply_whose_bytes_are_not_utf8_changes_nothing(string badHex)
    {
        // The tilde is a marker that occurs nowhere else in the text. The broken bytes are spliced
        // in after encoding, because a string passed through the UTF-8 encoder could not produce
        // them. Apart from those bytes the reply stays valid JSON, so they alone can cause the
        // refusal.
        var body = Encoding.UTF8.GetBytes(ThreeRows.Replace("/c\"", "/c~\"", StringComparison.Ordinal));
        var at = Array.IndexOf(body, (byte)'~');
        body = [.. body[..at], .. Convert.FromHexString(badHex), .. body[(at + 1)..]];
        var manager = Prepare(new Dictionary<string, WebReply> { [ListUrl] = WebReply.Success(body) });
        manager.crossPromotionBannerImage_url = "old.png";
        using var log = Log.Capture();

        Run();

        Assert.Equal("old.png", manager.crossPromotionBannerImage_url);
        Assert.Contains(log.Errors, e => e.Message.Contains("malformed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_served_picture_becomes_the_banner_and_a_failed_list_request_changes_nothing()
    {
        var png = File.ReadAllBytes(Path.Combine(Resources.RootPath, "Atlas", "UI", "coin.png"));
        var web = new Dictionary<string, WebReply>
        {
            [ListUrl] = WebReply.Success(Encoding.UTF8.GetBytes(ThreeRows)),
            ["https://p.example.invalid/c.png"] = WebReply.Success(png),
        };
        var manager = Prepare(web);
        Run();
        Assert.NotNull(manager.crossPromotionBannerImage);
        Assert.False(manager.crossPromotionBannerShowed);

        // The manager is the same object as before, so the second run starts with the values of
        // the first. The address of c.png is expected again because the failed list request must
        // not clear it.
        var offline = Prepare(new Dictionary<string, WebReply>());
        Run();
        Assert.Equal(("https://p.example.invalid/c.png", false), (offline.crossPromotionBannerImage_url, offline.crossPromotionBannerShowed));
    }

    [Fact]
    public void An_empty_address_asks_nothing()
    {
        // Prepare is not used here, since it would set the list address. The client is kept in a
        // variable so that its record of requests can be read.
        var pages = new ServedPages(new Dictionary<string, WebReply>());
        PlatformServices.Web = pages;
        Run();
        Assert.Empty(pages.Asked);
        Assert.Equal(string.Empty, GameManager.Instance.crossPromotionBannerImage_url);
    }

    /// <summary>
    /// Has to come before Run, which reads the web client and the address set here. Calling it
    /// again swaps the pages but returns the same manager.
    /// </summary>
    private static GameManager Prepare(Dictionary<string, WebReply> pages)
    {
        PlatformServices.Web = new ServedPages(pages);
        GameDataBase.GetInstance().crossPromotionURL = ListUrl;
        return GameManager.Instance;
    }

    /// <summary>
    /// Five frames are enough for the check to go through its steps, since the replies are ready at
    /// once. The host is destroyed afterwards, so each run starts its coroutine on a new object.
    /// </summary>
    private static void Run()
    {
        var host = new GameObject("Intro").AddComponent<Host>();
        host.StartCoroutine(CrossPromotionCheck.Run());
        for (var i = 0; i < 5; i++)
            EngineLoop.Frame(0.03f);
        Engine.Objects.Object.DestroyImmediate(host.gameObject);
    }
}
