/*
 * Exercises the MoreGames hub over the publisher's panels: start-up, the single registered hub,
 * store pages, click flags, the promotion popup and the more-games page. Each test begins with
 * BuildPanels, which steps one frame so that the hub has started and hidden its panels. The static
 * MoreGames methods then act on that hub, Device.Opened records the pages asked for, and
 * PlayerPrefs works on a folder made for the test.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Storage;
using Marksman.Engine.UI;
using Marksman.Game.Services.Publisher;

namespace Marksman.Game.Tests.Services.Publisher;

[Collection("Game static state")]
public sealed class MoreGamesTests : PublisherState
{
    [Fact]
    public void The_shipped_list_gives_three_games_and_the_panels_start_hidden()
    {
        var hub = BuildPanels();

        Assert.Equal(3, MoreGames.count);
        Assert.Equal(3, hub.moregame_url.Length);
        Assert.All(hub.moregame_url, u => Assert.StartsWith("com.", u, StringComparison.Ordinal));
        Assert.All(hub.big_sprite, p => Assert.NotNull(p));
        Assert.All(hub.icon_sprite, p => Assert.NotNull(p));
        Assert.False(hub.popAdObj!.activeSelf);
        Assert.False(hub.moreGameObj!.activeSelf);
        Assert.False(hub.quitGameObj!.activeSelf);
        Assert.Same(hub, MoreGames.Instance);
    }

    [Fact]
    public void A_second_hub_removes_itself_and_the_first_stays_registered()
    {
        var first = BuildPanels();

        // Goes through the private helper, which steps no frame and may return null; the step
        // below gives the second hub its frame to remove itself.
        var second = PublisherPanels();
        Step(1);

        Assert.True(second == null);
        Assert.Same(first, MoreGames.Instance);
    }

    /// <summary>
    /// The stored flag is the index plus one, so opening game 0 leaves 1, not 0, under url_0.
    /// </summary>
    [Theory]
    [InlineData(0, "url_0", 1)]
    [InlineData(1, "url_1", 2)]
    [InlineData(2, "url_2", 3)]
    public void Opening_a_promoted_game_opens_its_store_page_and_stores_its_click_flag(int idx, string key, int stored)
    {
        var hub = BuildPanels();

        MoreGames.ClickUrl(idx);

        Assert.Equal([Details(hub.moregame_url[idx])], Device.Opened);
        Assert.Equal(stored, PlayerPrefs.GetInt(key));
    }

    /// <summary>
    /// The shipped list has three games, so 3 is the first index past its end.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(40)]
    public void An_index_beyond_the_list_opens_nothing_and_stores_nothing(int idx)
    {
        BuildPanels();

        MoreGames.ClickUrl(idx);
        MoreGames.ClickSpecialUrl(idx);
        MoreGames.SaveClickUrlIdx(idx);

        Assert.Empty(Device.Opened);
        Assert.False(PlayerPrefs.HasKey("url_3"));
        Assert.Null(MoreGames.GetBannerTexture(idx));
        Assert.Equal(string.Empty, MoreGames.GetMoreGameTitle(idx));
    }

    [Fact]
    public void The_promotion_popup_shows_alone_until_all_three_games_were_opened_in_any_run()
    {
        var hub = BuildPanels();
        // The panel starts hidden, so it is opened here to make its closing by ShowLocalAd
        // visible.
        hub.moreGameObj!.SetActive(true);

        hub.ShowLocalAd();

        Assert.True(hub.popAdObj!.activeSelf);
        Assert.False(hub.moreGameObj.activeSelf);
        hub.ClosePopAd();
        // Two flags go straight into the store, as an earlier run would leave them, and only game
        // 1 is clicked here. AllClickUrl must therefore read the stored flags rather than count
        // this run's clicks.
        PlayerPrefs.SetInt("url_0", 1);
        PlayerPrefs.SetInt("url_2", 3);
        MoreGames.ClickUrl(1);
        Assert.True(MoreGames.AllClickUrl());

        hub.ShowLocalAd();

        Assert.False(hub.popAdObj.activeSelf);
    }

    /// <summary>
    /// The number after the prefix picks the game, so Icon2 opens moregame_url[2]. Banner-1 ends in
    /// the digit 1 and still opens nothing, so the last character alone must not decide. A name
    /// without a number and one past the list, such as Icon9, open nothing either.
    /// </summary>
    [Theory]
    [InlineData("Icon2", 2)]
    [InlineData("Icon0", 0)]
    [InlineData("Banner1", 1)]
    [InlineData("IconX", -1)]
    [InlineData("Icon", -1)]
    [InlineData("Icon9", -1)]
    [InlineData("Banner-1", -1)]
    public void A_tap_on_an_entry_or_page_opens_the_game_its_name_ends_with_and_never_reads_past_the_list(string name, int opened)
    {
        var hub = BuildPanels();
        var page = hub.moreGameObj!.GetComponent<UISdkMoreGame>()!;
        var clicked = new GameObject(name);

        if (name.StartsWith("Banner", StringComparison.Ordinal))
            page.ClickBannerURL(clicked);
        else
            page.ClickIconURL(clicked);

        Assert.Equal(opened < 0 ? [] : [Details(hub.moregame_url[opened])], Device.Opened);
    }

    [Fact]
    public void The_more_games_page_fills_an_entry_per_game_and_hides_the_rest()
    {
        var hub = BuildPanels();
        // Must be set before the page is shown: with a count of 2, the third entry has no game and
        // has to be hidden.
        MoreGames.count = 2;
        var page = hub.moreGameObj!.GetComponent<UISdkMoreGame>()!;

        hub.moreGameObj.SetActive(true);
        Step(1);

        Assert.True(page.allIconObj[0]!.activeSelf);
        Assert.True(page.allIconObj[1]!.activeSelf);
        Assert.False(page.allIconObj[2]!.activeSelf);
        Assert.Equal(hub.moregame_titles[1], page.allIconObj[1]!.transform.Find("Title")!.GetComponent<PlainText>()!.text);
        Assert.Same(hub.icon_sprite[0], page.allIconObj[0]!.transform.Find("Icon")!.GetComponent<PlainRawImage>()!.texture);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Rating_opens_this_games_own_page_only_on_the_android_build(bool android, bool opens)
    {
        BuildPanels();
        Device.IsAndroid = android;

        MoreGames.RateCurApp();

        Assert.Equal(opens ? [Details(Device.PackageName)] : [], Device.Opened);
    }

    private static MoreGames? PublisherPanels() => Marksman.Game.Scenes.PublisherPanels.Build();
}
