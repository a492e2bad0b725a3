/*
 * Tests how MoreGameManager reads its configuration, fetches the six pictures it names and caches
 * them, all against a loopback server. A test first sets the server's replies, then calls
 * RunInitialize, which plays the start-up routine to its end, and finally looks at the manager,
 * the request counts and the cache folder. The manager is one shared instance, so a second start
 * within a test sees what the first left behind. The last test checks the cache's file naming
 * without any server.
 */
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Game.Core;
using Marksman.Game.Platform;
using Marksman.Game.Services.CrossPromotion;

namespace Marksman.Game.Tests.Services.CrossPromotion;

[Collection("Game static state")]
public sealed class MoreGameManagerTests : CrossPromotionState
{
    /// <summary>
    /// The draw passes when it is not above the rate: with 50, a draw of 50 takes the pictures and
    /// 51 does not. A first show takes them whatever the rate, as the row with 0 and 99 shows.
    /// </summary>
    [Theory]
    [InlineData(100, false, 99, true)]
    [InlineData(0, true, 99, true)]
    [InlineData(0, false, 1, false)]
    [InlineData(50, false, 50, true)]
    [InlineData(50, false, 51, false)]
    public void The_rate_decides_whether_the_pictures_of_the_configuration_are_taken(int rate, bool firstShow, int draw, bool taken)
    {
        Server.Serve(ConfigPath, Config(rate));
        ServeAllPictures();
        GameManager.Instance.isFirstShowMoreGame = firstShow;

        // The draw is replaced before the routine starts, so the outcome no longer depends on
        // chance.
        var manager = RunInitialize(m => m.rateDraw = () => draw);

        Assert.True(manager.isDownloadComplete);
        Assert.Equal(taken, manager.mainBG_URL == Server.Url("/p/bg"));
        Assert.Equal(taken, manager.closeBGTexture is not null);
        // Six requests in all when taken, none otherwise. The routine counts as complete in both
        // cases.
        Assert.Equal(taken ? 6 : 0, PictureNames.Sum(n => Server.Count("/p/" + n + ".png")));
        Assert.Empty(manager.moreGamePackages);
    }

    [Fact]
    public void Pictures_are_fetched_with_png_appended_cached_under_their_bare_name_and_read_from_the_cache_on_the_next_start()
    {
        Server.Serve(ConfigPath, Config());
        ServeAllPictures();

        var first = RunInitialize();

        foreach (var name in PictureNames)
        {
            // The configuration says "/p/bg", the request goes to "/p/bg.png" and the file is
            // stored as "bg", byte for byte as served.
            Assert.Equal(Png, File.ReadAllBytes(Path.Combine(CacheFolder, name)));
            Assert.Equal(1, Server.Count("/p/" + name + ".png"));
        }
        // The manager outlives the first start, so both values are cleared. Otherwise the asserts
        // below could pass on leftovers.
        first.isDownloadComplete = false;
        first.mainBGTexture = null;

        var second = RunInitialize();

        Assert.Same(first, second);
        Assert.True(second.isDownloadComplete);
        Assert.NotNull(second.mainBGTexture);
        // The configuration is asked for on every start, the pictures only once, which proves that
        // the second set came from disk.
        Assert.Equal(2, Server.Count(ConfigPath));
        Assert.All(PictureNames, n => Assert.Equal(1, Server.Count("/p/" + n + ".png")));
    }

    public enum BadReply
    {
        ServerError,
        Empty,
        NotJson,
        NotAnObject,
        WithoutRate,
        RateAsText,
        RateFraction,
        WithoutDenyList,
        PictureKeyMissing,
    }

    /// <summary>
    /// RunInitialize throws if the routine never ends, so in every row it does end. What the flag
    /// tells apart is isDownloadComplete: true after an error status or an empty body, false after
    /// a body that arrived but could not be used.
    /// </summary>
    [Theory]
    [InlineData(BadReply.ServerError, true)]
    [InlineData(BadReply.Empty, true)]
    [InlineData(BadReply.NotJson, false)]
    [InlineData(BadReply.NotAnObject, false)]
    [InlineData(BadReply.WithoutRate, false)]
    [InlineData(BadReply.RateAsText, false)]
    [InlineData(BadReply.RateFraction, false)]
    [InlineData(BadReply.WithoutDenyList, false)]
    [InlineData(BadReply.PictureKeyMissing, false)]
    public void A_failed_or_malformed_configuration_fetches_no_picture_and_only_a_failed_one_still_ends_the_routine(BadReply bad, bool completes)
    {
        switch (bad)
        {
            case BadReply.ServerError:
                Server.Status(ConfigPath, 500);
                break;
            case BadReply.Empty:
                Server.Serve(ConfigPath, string.Empty);
                break;
            case BadReply.NotJson:
                // The closing brace is missing, so the text does not parse. The next case parses
                // but has an array at its root.
                Server.Serve(ConfigPath, "{\"RATE\":10");
                break;
            case BadReply.NotAnObject:
                Server.Serve(ConfigPath, "[1,2]");
                break;
            case BadReply.WithoutRate:
                Server.Serve(ConfigPath, "{\"DENY_APPID\":\"\"}");
                break;
            case BadReply.RateAsText:
                // The swap depends on Config writing exactly "RATE":100, its default. If that text
                // changes, Replace finds nothing and a good configuration is served instead.
                Server.Serve(ConfigPath, Config().Replace("\"RATE\":100", "\"RATE\":\"100\"", StringComparison.Ordinal));
                break;
            case BadReply.RateFraction:
                Server.Serve(ConfigPath, Config().Replace("\"RATE\":100", "\"RATE\":99.5", StringComparison.Ordinal));
                break;
            case BadReply.WithoutDenyList:
                Server.Serve(ConfigPath, Config().Replace("\"DENY_APPID\"", "\"OTHER\"", StringComparison.Ordinal));
                break;
            case BadReply.PictureKeyMissing:
                // Only one of the six keys is renamed, yet no picture at all may be fetched, so
                // the keys have to be checked before the first download.
                Server.Serve(ConfigPath, Config().Replace("\"X_IMG_URL\"", "\"Y_IMG_URL\"", StringComparison.Ordinal));
                break;
        }
        // The pictures are on offer all the same, so the absence of requests is the manager's
        // decision and not the server's.
        ServeAllPictures();
        using var log = Log.Capture();

        var manager = RunInitialize();

        Assert.Equal(completes, manager.isDownloadComplete);
        Assert.Null(manager.mainBG_URL);
        Assert.Null(manager.mainBGTexture);
        Assert.DoesNotContain(Server.Asked, p => p.StartsWith("/p/", StringComparison.Ordinal));
        // An error that says "malformed" or "lacks" is expected exactly in the rows that do not
        // complete. A failed or empty reply must not log one.
        Assert.Equal(!completes, log.Errors.Any(e => e.Message.Contains("malformed", StringComparison.Ordinal) || e.Message.Contains("lacks", StringComparison.Ordinal)));
        // The folder must not even be created when there is nothing to store.
        Assert.False(Directory.Exists(CacheFolder));
    }

    [Fact]
    public void A_configuration_that_never_answers_is_given_up_at_the_time_out_and_the_routine_ends()
    {
        Server.Silent(ConfigPath);
        // Replaces the client with the 20 s limit set up by the base class. At 300 ms the wait
        // ends long before RunInitialize's own 30 s guard.
        PlatformServices.Web = new HttpWebClient(TimeSpan.FromMilliseconds(300), 1024);

        var manager = RunInitialize();

        Assert.True(manager.isDownloadComplete);
        Assert.Null(manager.mainBGTexture);
    }

    [Fact]
    public void A_later_start_without_a_configuration_keeps_the_earlier_addresses_and_takes_their_pictures_from_the_cache()
    {
        Server.Serve(ConfigPath, Config());
        ServeAllPictures();
        RunInitialize();
        // From here on the configuration fails, so the addresses can only be those the shared
        // manager kept from the first start.
        Server.Status(ConfigPath, 503);
        var manager = MoreGameManager.Instance;
        manager.isDownloadComplete = false;
        // Cleared so that a texture found afterwards must have been loaded by the second start.
        // The request counts below then show that it came from the cache.
        manager.startBGTexture = null;

        RunInitialize();

        Assert.Equal(Server.Url("/p/start"), manager.startBG_URL);
        Assert.NotNull(manager.startBGTexture);
        Assert.All(PictureNames, n => Assert.Equal(1, Server.Count("/p/" + n + ".png")));
    }

    [Fact]
    public void A_cached_picture_that_does_not_decode_is_fetched_again_and_replaced()
    {
        Server.Serve(ConfigPath, Config());
        ServeAllPictures();
        // The cache folder does not exist before a first download, so it is made by hand to plant
        // the broken file.
        Directory.CreateDirectory(CacheFolder);
        File.WriteAllBytes(Path.Combine(CacheFolder, "more"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);

        var manager = RunInitialize();

        Assert.NotNull(manager.moreBGTexture);
        // One request shows that the broken file was noticed, and the comparison below that the
        // good picture took its place.
        Assert.Equal(1, Server.Count("/p/more.png"));
        Assert.Equal(Png, File.ReadAllBytes(Path.Combine(CacheFolder, "more")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_fails_or_does_not_decode_stays_empty_is_not_cached_and_the_others_still_load(bool servedButNotAPicture)
    {
        Server.Serve(ConfigPath, Config());
        ServeAllPictures();
        // Both replies override the good one set just before, so they must come after
        // ServeAllPictures. One arrives with content that is no picture, the other is a plain 404.
        if (servedButNotAPicture)
            Server.Serve("/p/gotit.png", "<html>moved</html>");
        else
            Server.Status("/p/gotit.png", 404);

        var manager = RunInitialize();

        Assert.True(manager.isDownloadComplete);
        Assert.Null(manager.gotItTexture);
        // Nothing may be stored after a failure, so that the next start asks the server again.
        Assert.False(File.Exists(Path.Combine(CacheFolder, "gotit")));
        Assert.NotNull(manager.itemBackBGTexture);
        Assert.NotNull(manager.closeBGTexture);
    }

    [Fact]
    public void A_picture_larger_than_the_size_limit_is_refused_and_not_cached()
    {
        Server.Serve(ConfigPath, Config());
        ServeAllPictures();
        // The base class limits replies to 1024 * 1024 bytes and this one is twice that. The other
        // pictures stay below the limit and still load.
        Server.Serve("/p/bg.png", new byte[2 * 1024 * 1024]);

        var manager = RunInitialize();

        Assert.Null(manager.mainBGTexture);
        Assert.False(File.Exists(Path.Combine(CacheFolder, "bg")));
        Assert.NotNull(manager.gotItTexture);
    }

    [Fact]
    public void The_games_own_package_in_the_refused_list_changes_nothing()
    {
        // The refused list is one string with names parted by "|". The game's own name stands in
        // the middle, so a match on the whole string would not find it.
        Server.Serve(ConfigPath, Config(deny: "com.a|" + PlatformServices.Device.PackageName + "|com.b"));
        ServeAllPictures();

        var manager = RunInitialize();

        Assert.True(manager.isDownloadComplete);
        Assert.NotNull(manager.mainBGTexture);
    }

    [Fact]
    public void Addresses_whose_last_segment_would_leave_the_cache_folder_are_never_written_outside_it()
    {
        // Two addresses are swapped. The first ends in "..", which yields no file name. The second
        // has its backslashes doubled for JSON, so the manager reads single ones, as in the path
        // served below.
        var config = Config()
            .Replace(Server.Url("/p/bg"), Server.Url("/p/.."), StringComparison.Ordinal)
            .Replace(Server.Url("/p/more"), Server.Url("/p/..\\\\..\\\\escape"), StringComparison.Ordinal);
        Server.Serve(ConfigPath, config);
        ServeAllPictures();
        Server.Serve("/p/..\\..\\escape.png", Png);

        var manager = RunInitialize();

        Assert.True(manager.isDownloadComplete);
        Assert.Null(manager.mainBGTexture);
        var parent = Directory.GetParent(CacheFolder)!.FullName;
        // Looks in the folder above the cache for a stray file. The next check covers systems
        // where a backslash is an ordinary character and could end up inside a file name.
        Assert.DoesNotContain(Directory.EnumerateFiles(parent), f => Path.GetFileName(f).Contains("escape", StringComparison.Ordinal));
        Assert.All(Directory.EnumerateFiles(CacheFolder), f => Assert.DoesNotContain('\\', Path.GetFileName(f)));
    }

    [Theory]
    [InlineData("http://h/a/bg", "bg")]
    [InlineData("http://h/a/bg.jpg", "bg.jpg")]
    [InlineData("http://h/a/pic?v=2&x", "picv2x")]
    [InlineData("http://h/a/..%2F..%2Fetc", "..2F..2Fetc")]
    [InlineData("http://h/a/..\\..\\up", "....up")]
    [InlineData("http://h/a/C:evil", "Cevil")]
    [InlineData("http://h/a/ü-ok_1", "-ok_1")]
    [InlineData("http://h/a/..", null)]
    [InlineData("http://h/a/.", null)]
    [InlineData("http://h/a/", null)]
    [InlineData("http://h/a/???", null)]
    public void A_cache_file_name_keeps_only_safe_characters_and_is_refused_when_nothing_usable_is_left(string address, string? name)
    {
        Assert.Equal(name, PictureCache.FileName(address));
        // PathOf must refuse exactly the addresses FileName refuses, and otherwise point straight
        // into the cache folder, never to a folder below or above it.
        var path = PictureCache.PathOf(address);
        Assert.Equal(name is null, path is null);
        if (path is not null)
            Assert.Equal(Path.GetFullPath(CacheFolder), Path.GetDirectoryName(path));
    }
}
