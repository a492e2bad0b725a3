/*
 * Steps the promotion popup, the quit panel and the mask behind them frame by frame, and checks
 * which page is in view, what the buttons do and what is drawn over what. A test builds the hub
 * with BuildPanels or OpenPopup and then moves time by stepping frames of 1/35 s; StepSeconds
 * turns seconds into a whole number of frames. Time.timeScale, the popup's page index and the key
 * state are static, so the class belongs to the collection for static state.
 */
using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Services;
using Marksman.Game.Services.Publisher;

namespace Marksman.Game.Tests.Services.Publisher;

[Collection("Game static state")]
public sealed class QuitPopupTests : PublisherState
{
    [Theory]
    // Page 0 rests for 3 s, the strip slides at 3000 units per real second (about 0.3 s), page 1
    // rests until 6 s, page 2 until 9 s, then the strip jumps back to page 0.
    [InlineData(1.0f, 0, 892f)]
    [InlineData(2.9f, 0, 892f)]
    [InlineData(4.5f, 1, 0f)]
    [InlineData(5.9f, 1, 0f)]
    [InlineData(7.0f, 2, -892f)]
    [InlineData(8.9f, 2, -892f)]
    [InlineData(9.2f, 0, 892f)]
    [InlineData(13.0f, 1, 0f)]
    public void The_pages_slide_on_a_nine_second_cycle_of_game_time_with_the_current_dot_gray(float seconds, int page, float offset)
    {
        // The expected offset is 892 minus 892 times the page, which gives 892, 0 and -892. The 13
        // s case lies in the second cycle: 13 - 9 = 4 s, which is in the rest of page 1.
        var (hub, popup) = OpenPopup();

        StepSeconds(seconds);

        Assert.Equal(page, UISdkInterstitial._index);
        Assert.Equal(offset, popup.distance, 0.01f);
        Assert.Equal(new Vector3(offset, 0f, 0f), popup.content!.localPosition);
        var dots = new[] { popup.dot1!, popup.dot2!, popup.dot3! };
        for (var i = 0; i < dots.Length; i++)
            Assert.Equal(i == page ? Color.gray : Color.white, dots[i].color);
        Assert.Same(hub.icon_sprite[page], popup.pop_icon!.texture);
        Assert.Equal(hub.moregame_titles[page], popup.pop_name!.text);
        Assert.Equal(popup.pinglunNum[page], popup.pop_pinglun!.text);
    }

    [Fact]
    public void The_slide_between_two_pages_takes_about_three_tenths_of_a_real_second()
    {
        var (_, popup) = OpenPopup();
        // Three frames past the 3 s mark are about 0.09 s, or some 257 of the 892 units, so the
        // strip is still between pages. The whole slide needs between 10 and 11 frames, so the ten
        // frames stepped below complete it.
        StepSeconds(3.0f + (3f * FrameTime));

        Assert.InRange(popup.distance, 1f, 891f);
        // The index already names the page the strip is sliding to, not the one it is leaving.
        Assert.Equal(1, UISdkInterstitial._index);
        Step(10);
        Assert.Equal(0f, popup.distance);
    }

    [Fact]
    public void The_pages_stand_still_while_the_game_is_paused_and_each_showing_starts_again_at_page_0()
    {
        var (_, popup) = OpenPopup();
        StepSeconds(4.5f);
        Time.timeScale = 0f;
        // 200 frames are about 5.7 s. Had the popup's clock kept running from 4.5 s, it would have
        // passed the 9 s mark and been back at page 0, so index 1 shows that it stood still.
        Step(200);
        Assert.Equal(1, UISdkInterstitial._index);
        Time.timeScale = 1f;
        // ToArray takes a copy, so the comparison at the end still has the old counts even if the
        // next showing refills the same array.
        var firstCounts = popup.pinglunNum.ToArray();

        popup.QuitGame_BtnNo();
        Step(1);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(0, UISdkInterstitial._index);
        popup.gameObject.SetActive(true);
        // Five frames are about 0.14 s, past the 0.1 s set-up and far inside the 3 s rest of page
        // 0.
        Step(5);

        Assert.Equal(0, UISdkInterstitial._index);
        Assert.Equal(892f, popup.distance);
        Assert.All(popup.pinglunNum, c => Assert.Matches(@"^\([1-4],\d{3}\)$", c));
        Assert.NotEqual(firstCounts, popup.pinglunNum);
    }

    /// <summary>
    /// The part after the comma must keep its leading zeros: 1005 splits into 1 and 5, and the 5 is
    /// shown as 005.
    /// </summary>
    [Theory]
    [InlineData(1005, "(1,005)")]
    [InlineData(2040, "(2,040)")]
    [InlineData(4999, "(4,999)")]
    [InlineData(1000, "(1,000)")]
    public void A_review_count_shows_its_thousands_a_comma_and_three_digits_between_parentheses(int n, string shown) =>
        Assert.Equal(shown, UISdkInterstitial.FormatReviewCount(n));

    [Fact]
    public void The_page_in_view_is_what_a_tap_on_the_big_picture_opens_and_yes_quits()
    {
        var (hub, popup) = OpenPopup();
        // At 7 s page 2 is at rest, so the big picture has to open moregame_url[2].
        StepSeconds(7f);

        popup.OpenBigURL();
        popup.QuitGame_BtnYes();

        Assert.Equal([Details(hub.moregame_url[2])], Device.Opened);
        Assert.True(Application.quitRequested);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void The_mask_shows_while_a_panel_is_open_itself_even_under_a_hidden_parent(bool quitOpen, bool moreUnderHiddenParent, bool masked)
    {
        var hub = BuildPanels();
        var mask = hub.transform.Find("Mask")!.gameObject;
        if (quitOpen)
            hub.quitGameObj!.SetActive(true);
        var parent = new Engine.Objects.GameObject("hidden parent");
        if (moreUnderHiddenParent)
        {
            // Hiding the parent afterwards leaves the panel's own activeSelf true although it is
            // no longer visible. The mask has to follow that flag and not visibility in the
            // hierarchy.
            hub.moreGameObj!.transform.SetParent(parent.transform, false);
            hub.moreGameObj.SetActive(true);
            parent.SetActive(false);
        }

        Step(1);

        Assert.Equal(masked, mask.activeSelf);
        hub.quitGameObj!.SetActive(false);
        hub.moreGameObj!.SetActive(false);
        Step(1);
        Assert.False(mask.activeSelf);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("popup")]
    [InlineData("more")]
    public void The_renderers_list_draws_the_mask_over_the_screen_below_and_under_the_open_panel(string open)
    {
        var below = new Engine.Objects.GameObject("screen below").AddComponent<UIPanel>();
        // The screen below has a depth of its own, and its green image makes its quad easy to find
        // in the draw list.
        below.depth = 45;
        var screen = new Engine.Objects.GameObject("screen").AddComponent<PlainImage>();
        screen.transform.SetParent(below.transform, false);
        screen.SetDimensions(720, 1280);
        screen.color = Color.green;
        var hub = BuildPanels();
        var panel = open switch { "quit" => hub.quitGameObj!, "popup" => hub.popAdObj!, _ => hub.moreGameObj! };
        panel.SetActive(true);
        Step(2);

        var quads = UIDrawList.Build().Quads.ToArray();
        // Position in the list is drawing order. The mask is recognised by its black at 0.6
        // opacity together with a width of at least 2400 units, the window by the colour and exact
        // width of its Edge image.
        var mask = Array.FindIndex(quads, q => q.Color == new Color(0f, 0f, 0f, 0.6f) && q.P2.x - q.P0.x >= 2400f);
        var screenQuad = Array.FindIndex(quads, q => q.Color == Color.green);
        var edge = panel.transform.Find("Edge")!.GetComponent<PlainImage>()!;
        var windowEdge = Array.FindIndex(quads, q => q.Color == edge.color && q.P2.x - q.P0.x == edge.width);

        Assert.True(mask >= 0, "the mask is in the draw list");
        Assert.True(screenQuad < mask, "the screen below draws before the mask");
        Assert.True(mask < windowEdge, "the open panel draws after the mask");
    }

    [Fact]
    public void The_mask_stays_while_one_panel_gives_way_to_another()
    {
        var hub = BuildPanels();
        var mask = hub.transform.Find("Mask")!.gameObject;
        hub.moreGameObj!.SetActive(true);
        Step(2);

        // One panel closes and the other opens with no frame in between, so the mask has no frame
        // in which both are closed.
        hub.moreGameObj.SetActive(false);
        QuitGameNormal.Instance!.ShowUI();
        Step(2);

        Assert.True(hub.quitGameObj!.activeSelf);
        Assert.True(mask.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_handler_shows_the_plain_quit_dialog_only_when_one_is_registered(bool dialogRegistered)
    {
        new Engine.Objects.GameObject(VarnuSdk.ObjectName).AddComponent<VarnuSdk>();
        var hub = dialogRegistered ? BuildPanels() : null;
        new Engine.Objects.GameObject("rate").AddComponent<RateMoreGame>();
        Step(1);

        // Press and release each get a frame, so the handler can see the key go down and the key
        // does not stay held for later tests.
        InputFeed.SetKey(KeyCode.Escape, true);
        Step(1);
        InputFeed.SetKey(KeyCode.Escape, false);
        Step(1);

        if (hub is not null)
            Assert.True(hub.quitGameObj!.activeSelf);
        Assert.Equal(dialogRegistered, QuitGameNormal.Instance is not null);
    }

    /// <summary>
    /// Steps no frame after ShowLocalAd, so the frames a test steps itself count from the showing.
    /// </summary>
    private static (MoreGames Hub, UISdkInterstitial Popup) OpenPopup()
    {
        var hub = BuildPanels();
        hub.ShowLocalAd();
        // The showing frame, then the set-up's 0.1 s.
        var popup = hub.popAdObj!.GetComponent<UISdkInterstitial>()!;
        return (hub, popup);
    }

    /// <summary>Steps frames until the popup's clock has run <paramref name="seconds"/> since it showed.</summary>
    private static void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));
}
