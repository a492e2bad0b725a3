/*
 * Plays the rival tab of the lobby from its room cards to a finished stake match. Most cases open
 * the tab through OpenRivals, set level and gold on Common.mainUserInfo, click a room and step
 * frames at 35 a second. A click passes the room's checks and opens the waiting room; a simulated
 * rival is then found, and a short hand-over loads the match scene. The choice and the search live
 * in singletons such as GameManager, NetworkManager and MultiAIManager, so the cases check that
 * leaving clears them as well as that entering sets them.
 */
using System.Globalization;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.Rival;
using Marksman.Game.Platform;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Lobby.Rival;

[Collection("Game static state")]
public sealed class RivalLobbyTests : LobbySceneState
{
    /// <summary>
    /// Goes through a real click on the tab, so the view is opened the way a player opens it. It
    /// uses the record as it stands; a test that needs another level on opening must set it before
    /// the click.
    /// </summary>
    private LobbyMultiViewContainer OpenRivals()
    {
        OpenLobby();
        Click(Tab(SelectedLobbyType.Multi));
        Step(1);
        return Lobby.multiViewContainer!.GetComponent<LobbyMultiViewContainer>()!;
    }

    private static UILabel Label(GameObject card, string path) => card.transform.Find(path)!.GetComponent<UILabel>()!;

    [Theory]
    [InlineData(0, "1,000", "500", "0% OF PRIZE")]
    [InlineData(1, "10,000", "5,000", "2% OF PRIZE")]
    [InlineData(2, "100,000", "50,000", "5% OF PRIZE")]
    [InlineData(3, "1,000,000", "500,000", "5% OF PRIZE")]
    [InlineData(4, "5,000,000", "2,500,000", "5% OF PRIZE")]
    public void Each_room_shows_its_prize_its_entry_fee_and_its_rental_fee_whatever_the_culture(int room, string prize, string fee, string rental)
    {
        // German formatting would write 1.000 where the rows expect 1,000, so the case fails if
        // any of these labels follows the current culture. The old culture is put back in finally,
        // even when an assertion throws.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var view = OpenRivals();
            var card = view.multiTypeButtons[room]!;
            Assert.Equal(prize, Label(card, "PrizeLabel").text);
            Assert.Equal(fee, Label(card, "OverseasGroup/EntryFeeLabel").text);
            Assert.Equal(rental, Label(card, "OverseasGroup/RentalFeeLabel").text);
            Assert.False(view.waitRoomContainer!.activeSelf);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>Rooms 2 to 4 share the third limit: locked together, with the same text.</summary>
    [Theory]
    [InlineData(1, new[] { true, true, true, true, true })]
    [InlineData(3, new[] { false, true, true, true, true })]
    [InlineData(10, new[] { false, false, true, true, true })]
    [InlineData(20, new[] { false, false, false, false, false })]
    public void Rooms_lock_below_their_level_and_the_three_dearest_share_one_lock(int level, bool[] locked)
    {
        OpenLobby();
        // Set between opening the lobby and clicking the tab, so that the view appears with this
        // level; OpenRivals would leave no room for it.
        Common.mainUserInfo!.level = level;
        Click(Tab(SelectedLobbyType.Multi));
        Step(1);
        var view = Lobby.multiViewContainer!.GetComponent<LobbyMultiViewContainer>()!;

        Assert.Equal(locked, view.multiLimitedLabels.Select(l => l!.gameObject.activeSelf));
        // Level 10 is the row that shows the sharing best: rooms 0 and 1 are open while rooms 2 to
        // 4 all read LV.20.
        if (locked[2])
            Assert.Equal(["LV.20", "LV.20", "LV.20"], view.multiLimitedLabels.Skip(2).Select(l => l!.text));
    }

    /// <summary>What pressing a room does for a player of some level and gold: nothing, a box, or the waiting room.</summary>
    [Theory]
    [InlineData(0, 2, 10000, "nothing")]
    [InlineData(0, 5, 29999, "search")]
    [InlineData(0, 5, 30000, "ceiling 30,000")]
    [InlineData(0, 5, 499, "fee 500")]
    [InlineData(0, 5, 500, "search")]
    [InlineData(1, 12, 299999, "search")]
    [InlineData(1, 12, 300000, "ceiling 300,000")]
    [InlineData(2, 19, 900000, "nothing")]
    [InlineData(3, 25, 499999, "fee 500,000")]
    [InlineData(4, 25, 9000000, "search")]
    public void Entering_a_room_passes_its_level_gate_gold_ceiling_and_fee_before_the_search(int room, int level, int gold, string outcome)
    {
        var view = OpenRivals();
        var player = Common.mainUserInfo!;
        // Level and gold change after the view has opened, so the press has to judge the current
        // record. The limits show in neighbouring rows: for room 0, 499 fails the fee and 500
        // passes, while 29,999 passes the ceiling and 30,000 fails it. A level that is too low
        // gives no box at all.
        player.level = level;
        player.gold = gold;

        Click(view.multiTypeButtons[room]!);
        Step(1);

        var box = PopupDialogController.Current;
        // The first word of the outcome picks the branch and the second, if there is one, is the
        // amount the box must name. "ceiling 30,000" and "fee 500" both land in default.
        switch (outcome.Split(' ')[0])
        {
            case "nothing":
                Assert.Null(box);
                Assert.False(view.waitRoomContainer!.activeSelf);
                break;
            case "search":
                Assert.Null(box);
                Assert.True(view.waitRoomContainer!.activeSelf);
                Assert.Equal(StakeRooms.ModeOf(room), GameManager.Instance.gamePlayMode);
                Assert.True(NetworkManager.Instance.isFindingMatch);
                Assert.True(view.isFindRivalSound);
                break;
            default:
                Assert.NotNull(box);
                // The texts of all labels, hidden ones included, are joined with bars, so the
                // amount may stand in any part of the box.
                Assert.Contains(outcome.Split(' ')[1], box!.GetComponentsInChildren<UILabel>(true).Select(l => l.text).Aggregate(string.Empty, (a, b) => a + "|" + b), StringComparison.Ordinal);
                Assert.False(view.waitRoomContainer!.activeSelf);
                break;
        }
        // Nothing is charged at the door: the match takes the fee when it starts.
        Assert.Equal(gold, player.gold);
    }

    [Fact]
    public void A_room_pressed_without_a_network_shows_the_network_box_and_keeps_the_choice_it_had()
    {
        var view = OpenRivals();
        Common.mainUserInfo!.level = 30;
        // Level 30 and 10,000 gold meet the gates of room 0, so only the missing network can stop
        // the entry.
        Common.mainUserInfo.gold = 10000;
        PlatformServices.NetworkReachability = new FixedReachability(false);

        Click(view.multiTypeButtons[0]!);

        Assert.NotNull(PopupDialogController.Current);
        // Nothing had been chosen before, so the choice that is kept is null.
        Assert.Null(view.selectedMultiModeObject);
        Assert.False(view.waitRoomContainer!.activeSelf);
    }

    [Fact]
    public void The_search_finds_the_simulated_rival_who_opens_second_and_the_match_loads_three_seconds_later()
    {
        var view = OpenRivals();
        Common.mainUserInfo!.level = 5;
        Common.mainUserInfo.gold = 10000;
        // Shortens the wait for the simulated rival, so that the loop below finds it within its
        // 200 frames.
        MultiAIManager.Instance.multiAIWaitingTime = 1;
        Click(view.multiTypeButtons[0]!);
        var frames = 0;
        // The frame limit turns a search that finds nobody into a failed assertion instead of an
        // endless loop.
        while (!view.isMatched && frames++ < 200)
            Step(1);

        Assert.True(view.isMatched);
        Assert.True(MultiAIManager.Instance.isMultiAIStart);
        var network = NetworkManager.Instance;
        // The device's player holds the first turn, which is what makes the rival open second.
        Assert.True(network.isMyTurn && network.isFirstPlayer && network.isRivalLoadingComplete);
        Assert.False(network.isFindingMatch);
        Assert.Equal([-1, -1, -1], network.turnWinInfo);
        var rival = Common.rivalUserInfo!;
        Assert.Equal((0, 0, 0), (rival.currentRiffleIndex, rival.currentScopeIndex, rival.currentArmIndex));
        Assert.InRange(rival.currentBulletIndex, 0, 2);
        Assert.Contains(network.rivalCountryCode, MultiAIManager.Instance.aiPlayerCountryCodes);
        Assert.True(view.player2_flag!.gameObject.activeSelf);
        Assert.False(view.leaveRoomButton!.activeSelf);

        // 2.5 s is still inside the three-second hand-over, so the lobby must be active. The loop
        // that follows allows up to 200 more frames for the load.
        Step((int)(2.5f * 35));
        Assert.Equal(GameScenes.Lobby, SceneManager.activeSceneName);
        for (var i = 0; i < 200 && SceneManager.activeSceneName == GameScenes.Lobby; i++)
            Step(1);
        Assert.Equal(MapScenes.InDoor, SceneManager.activeSceneName);
        Assert.Equal("Stage_Multi_1", Common.nowStageData!.stagePrefName);
    }

    [Fact]
    public void Leaving_the_view_while_the_rival_is_being_handed_over_calls_the_start_off()
    {
        var view = OpenRivals();
        Common.mainUserInfo!.level = 5;
        Common.mainUserInfo.gold = 10000;
        MultiAIManager.Instance.multiAIWaitingTime = 1;
        Click(view.multiTypeButtons[0]!);
        while (!view.isMatched)
            Step(1);
        Assert.True(view.IsHandOverPending);

        // Changes tab after the match is made but before the scene loads, the one span in which
        // the start can still be called off.
        Click(Tab(SelectedLobbyType.TimeRace));
        // Five seconds is longer than the hand-over, so a start that had not been cancelled would
        // have left the lobby by now.
        Step(5 * 35);

        Assert.Equal(GameScenes.Lobby, SceneManager.activeSceneName);
        Assert.False(view.IsHandOverPending);
        Assert.False(MultiAIManager.Instance.isMultiAIStart);
        // Size is what the mode reads when no mode is chosen; the back-key test expects the same
        // value.
        Assert.Equal(GamePlayMode.Size, GameManager.Instance.gamePlayMode);
    }

    [Fact]
    public void The_back_key_leaves_the_waiting_room_once_its_leave_button_shows()
    {
        var view = OpenRivals();
        Common.mainUserInfo!.level = 5;
        Common.mainUserInfo.gold = 10000;
        Click(view.multiTypeButtons[0]!);
        Step((int)(1.2f * 35));
        Assert.True(view.leaveRoomButton!.activeSelf);

        PressBack();

        Assert.False(view.waitRoomContainer!.activeSelf);
        // The back key must be used up by the waiting room; a box here would mean the press had
        // gone on to something else.
        Assert.Null(PopupDialogController.Current);
        Assert.Equal(GamePlayMode.Size, GameManager.Instance.gamePlayMode);
        Assert.False(NetworkManager.Instance.isFindingMatch);
        Assert.False(view.isFindRivalSound);
    }

    [Fact]
    public void The_offline_battle_needs_no_fee_level_or_network_and_both_players_use_the_players_record()
    {
        var view = OpenRivals();
        Common.mainUserInfo!.level = 1;
        PlatformServices.NetworkReachability = new FixedReachability(false);
        // A fee left over from an earlier choice. It has to read 0 after the click, or the offline
        // battle would start with a price attached.
        GameManager.Instance.multiStartNeedPrice = 300;

        Click(Find(RivalLobbyView.OfflineBattleButtonName));
        for (var i = 0; i < 200 && SceneManager.activeSceneName == GameScenes.Lobby; i++)
            Step(1);

        Assert.Equal(GamePlayMode.OfflineBattle, GameManager.Instance.gamePlayMode);
        // Same instance, not an equal copy: what one side changes on the record, the other side
        // sees.
        Assert.Same(Common.mainUserInfo, Common.rivalUserInfo);
        Assert.Equal(0, GameManager.Instance.multiStartNeedPrice);
        Assert.Equal(MapScenes.OutDoor, SceneManager.activeSceneName);
    }

    [Fact]
    public void A_stake_match_from_the_rival_lobby_plays_to_its_result_and_returns_to_the_rival_lobby()
    {
        var view = OpenRivals();
        var player = Common.mainUserInfo!;
        player.level = 5;
        player.gold = 10000;
        MultiAIManager.Instance.multiAIWaitingTime = 1;
        Click(view.multiTypeButtons[0]!);
        // The pattern also covers a null Current, so the loop waits through the scene load as well
        // as the match's opening.
        for (var i = 0; i < 600 && InGameManager.Current is not { isGamePlaying: true }; i++)
            Step(1);
        var match = InGameManager.Current!;
        // The fee of room 0 is taken when play starts; entering the room left the gold alone.
        Assert.Equal(10000 - 500, player.gold);

        // The device's side wins the first two sets: every one of its landings scores the best zone.
        for (var i = 0; i < 20000 && match.gameFlowState != InGameFlowState.Network_End; i++)
        {
            // A landing is reported only while the turn is the player's, still open and under
            // player control. In other frames the step alone moves the match on, the rival's turns
            // included.
            if (NetworkManager.Instance.isMyTurn && match.Turns.TurnOpen && match.mainPlayer!.isPlayerControl)
            {
                // Each landing gets its own bullet, marked as having reached the target before it
                // is handed to the match.
                var bullet = new GameObject("Bullet");
                bullet.AddComponent<Marksman.Game.InGame.Bullet.BulletController>().isReachedToTarget = true;
                match.ReachedBullet(13, bullet, 0);
            }
            Step(1);
        }
        // Also catches a match that ran into the 20,000-frame limit without ending.
        Assert.Equal(InGameFlowState.Network_End, match.gameFlowState);
        Assert.True(NetworkManager.Instance.isMyWin);
        var result = match.multiResultContainer!.GetComponent<Marksman.Game.InGame.Interface.MultiResultController>()!;
        for (var i = 0; i < 600 && !result.CloseButton!.activeSelf; i++)
            Step(1);
        // Compared only once the close button shows, when the payout has been added to the 9,500
        // left after the fee. multiWinPrice is read from the manager, so this line follows the
        // room's setting.
        Assert.Equal(10000 - 500 + GameManager.Instance.multiWinPrice + 1000 - 0, player.gold);

        Click(result.CloseButton!);
        for (var i = 0; i < 200 && SceneManager.activeSceneName != GameScenes.Lobby; i++)
            Step(1);
        Step(3);
        Assert.Equal(GameScenes.Lobby, SceneManager.activeSceneName);
        Assert.False(MultiAIManager.Instance.isMultiAIStart);
        // No tab was clicked after the return, so the lobby itself must have reopened the rival
        // view.
        Assert.True(Lobby.multiViewContainer!.activeSelf);
    }
}
