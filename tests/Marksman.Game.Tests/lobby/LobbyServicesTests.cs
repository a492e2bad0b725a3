/*
 * Checks the lobby's player bar, the place shared by the free-coin and mini-game buttons, and the
 * online buttons. Tests swap in a fixed clock, a local ad network or a fixed network state, open
 * the lobby, run button handlers and step frames, then read labels and active flags. The player
 * record and game tables are static and filled when the lobby opens, so a test that changes them
 * opens the lobby first. Services read during start-up are replaced before that.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;
using Marksman.Game.Lobby;
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Lobby;

/// <summary>The player bar, the free-coin place and the online buttons of the lobby.</summary>
[Collection("Game static state")]
public sealed class LobbyServicesTests : LobbySceneState
{
    /// <summary>
    /// A fixed instant makes the remaining time exact, whatever the real clock says and however
    /// long the test runs.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_player_bar_shows_level_experience_currencies_and_the_flag_of_the_player_country()
    {
        OpenLobby();
        var player = Common.mainUserInfo!;
        player.gold = 1234567;
        player.cash = 42;
        player.countryCode = "TH";

        // The fields above are written straight to the record, so the bar shows them only after
        // this refresh.
        Lobby.UpdateUserInfo();

        Assert.Equal("1", Lobby.userLevelLabel!.text);
        // The expected text is built with the current culture, because the thousands separator
        // depends on the machine running the test.
        Assert.Equal(1234567.ToString("#,##0", System.Globalization.CultureInfo.CurrentCulture), Lobby.goldLabel!.text);
        Assert.Equal("42", Lobby.cashLabel!.text);
        var data = GameDataBase.GetInstance();
        Assert.Equal("0/" + data.DisplayNextExp(1).ToString(System.Globalization.CultureInfo.InvariantCulture), Lobby.userExpLabel!.text);
        Assert.Equal("flag_th", Lobby.userFlagSprite!.spriteName);
    }

    [Fact]
    public void Without_a_recorded_video_the_free_coin_button_holds_the_place()
    {
        var lobby = OpenLobby();
        Step(3);

        Assert.True(lobby.isPossibleShowRewardVideo);
        Assert.True(lobby.freeCoinButton!.activeSelf);
        Assert.False(lobby.miniGameButton!.activeSelf);
        Assert.False(lobby.rewardVideoRemainTimeLabel!.gameObject.activeSelf);
        Assert.Equal(MainLobbyController.FreeCoinText, lobby.freeCoinButton.transform.Find(MainLobbyController.FreeCoinLabelName)!.GetComponent<Engine.UI.UILabel>()!.text);
    }

    /// <summary>
    /// The text is the wait minus the time since the video: 30 minutes less 600 seconds is 20:00,
    /// and 90 less 10 is 80 minutes, shown as 1:20:00. In the last row 30 less 30 leaves nothing,
    /// so the wait is over at exactly zero.
    /// </summary>
    [Theory]
    [InlineData(30, 10 * 60, "20:00", true)]
    [InlineData(90, 10 * 60, "1:20:00", true)]
    [InlineData(120, 60 * 60, "1:00:00", true)]
    [InlineData(30, 30 * 60, "", false)]
    public void After_a_video_the_mini_game_and_the_whole_wait_hold_the_place_until_it_is_over(int waitMinutes, int secondsSince, string shown, bool waiting)
    {
        WallClock.Provider = new FixedClock(Now);
        // This first opening loads the player record and the data that the next two lines change.
        OpenLobby();
        Common.mainUserInfo!.SetShowRewardVideoTime(Now.UtcDateTime.AddSeconds(-secondsSince));
        GameDataBase.GetInstance().timePerRewardVideo = waitMinutes;

        // Opened again so that the lobby starts with the video time and the wait already set.
        var lobby = OpenLobby();
        Step(3);

        Assert.Equal(!waiting, lobby.isPossibleShowRewardVideo);
        Assert.Equal(waiting, lobby.miniGameButton!.activeSelf);
        Assert.Equal(!waiting, lobby.freeCoinButton!.activeSelf);
        Assert.Equal(waiting, lobby.rewardVideoRemainTimeLabel!.gameObject.activeSelf);
        // Once the wait is over the label is hidden, so its leftover text does not matter.
        if (waiting)
            Assert.Equal(shown, lobby.rewardVideoRemainTimeLabel.text);
    }

    [Fact]
    public void The_free_coin_reward_pays_cash_and_gold_and_refreshes_the_bar()
    {
        OpenLobby();

        MainLobbyController.FreeByAd();

        // Comparing with the bare reward amounts also relies on a new record starting with no cash
        // and no gold.
        Assert.Equal((MainLobbyController.FreeVideoCash, MainLobbyController.FreeVideoGold), (Common.mainUserInfo!.cash, Common.mainUserInfo.gold));
        Assert.Equal("500", Lobby.goldLabel!.text);
    }

    [Theory]
    [InlineData(LocalAdOutcome.Finish, 1, 500)]
    [InlineData(LocalAdOutcome.Skip, 0, 0)]
    [InlineData(LocalAdOutcome.Fail, 0, 0)]
    public void The_free_coin_button_pays_only_for_a_video_watched_to_its_end(LocalAdOutcome outcome, int cash, int gold)
    {
        // The ad network is set before the component that uses it is added and before the lobby
        // opens.
        PlatformServices.VideoAds = new LocalVideoAdNetwork { AnswerFrames = 2, VideoSeconds = 6f, Outcome = outcome };
        new GameObject("Ads").AddComponent<VarnuSdk>();
        var lobby = OpenLobby();

        Click(lobby.freeCoinButton!);
        // Ten frames of 1/35 second are about 0.29 seconds. That leaves room for the two answer
        // frames, and the reward must arrive without six seconds of video being played out.
        Step(10);

        Assert.Equal((cash, gold), (Common.mainUserInfo!.cash, Common.mainUserInfo.gold));
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), lobby.goldLabel!.text);
    }

    [Theory]
    [InlineData("LeaderboardButton")]
    [InlineData("AchievementButton")]
    public void An_online_button_with_the_network_signs_in_then_says_there_is_no_service_and_leaves_no_overlay_up(string button)
    {
        var lobby = OpenLobby();

        Click(Find(button));
        Step(1);

        // The overlay must be down again by now: while it shows, the lobby ignores the back key
        // and the player would be stuck.
        Assert.False(lobby.loadingTopPanel!.activeSelf);
        var box = PopupDialogController.Current!;
        Assert.Equal(StringDatabase.GetString(MainLobbyController.CloudUnavailableKey), box.contextLabel!.text);
        // Nothing blocks the back key afterwards.
        PressBack();
        Assert.Null(PopupDialogController.Current);
    }

    [Fact]
    public void The_cloud_save_asks_first_and_then_says_there_is_no_service_without_an_overlay()
    {
        var lobby = OpenLobby();

        Click(Find("CloudSaveButton"));
        // The first box is the question; confirming it replaces it with the no-service message, so
        // the current popup is read afresh below.
        Assert.Equal(StringDatabase.GetString("UI_CloudGameSaveDesc"), PopupDialogController.Current!.contextLabel!.text);
        PopupDialogController.Current.OnConfirm();
        Step(1);

        Assert.False(lobby.loadingTopPanel!.activeSelf);
        Assert.Equal(StringDatabase.GetString(MainLobbyController.CloudUnavailableKey), PopupDialogController.Current!.contextLabel!.text);
    }

    [Theory]
    [InlineData("LeaderboardButton")]
    [InlineData("AchievementButton")]
    [InlineData("CloudSaveButton")]
    public void Without_the_network_an_online_button_says_so_and_does_nothing_else(string button)
    {
        // Replaces the reachable network that the base class sets up, before the lobby opens and
        // the button is used.
        PlatformServices.NetworkReachability = new FixedReachability(false);
        var lobby = OpenLobby();

        Click(Find(button));

        // No frame is stepped after the click, so the message must come up within the handler
        // itself.
        Assert.Equal(StringDatabase.GetString("SYSTEM_MSG_UnableConnectNetwork"), PopupDialogController.Current!.contextLabel!.text);
        Assert.False(lobby.loadingTopPanel!.activeSelf);
        Assert.Equal(string.Empty, lobby.moveSocialMenu);
    }

    [Fact]
    public void A_consent_check_in_the_lobby_works_with_the_lobby_overlay_and_ignores_the_back_key_while_it_shows()
    {
        var lobby = OpenLobby();
        // A second overlay, handed to the consent controller as its own, shows which of the two it
        // works with. It starts hidden and must still be hidden at the end.
        var own = new GameObject("OwnOverlay");
        own.SetActive(false);
        var consent = new GameObject("GDPR").AddComponent<GDPRController>();
        consent.loadingTopPanel = own;
        consent.isIntro = true;
        var box = PopupDialogController.Create("Title", "Text", PopupType.MB_OK);
        lobby.loadingTopPanel!.SetActive(true);

        PressBack();
        // The box would normally close on the back key; that it survives shows the key was ignored
        // under the overlay.
        Assert.True(box != null);

        // Passing the check must take down the lobby's overlay, even though the controller was
        // given another one and is marked as in the intro.
        consent.PassGDPR();
        Assert.False(lobby.loadingTopPanel.activeSelf);
        Assert.False(own.activeSelf);
    }
}
