/*
 * Plays turn matches frame by frame in a loaded match scene and checks the scores, the order of
 * turns and the result screen they lead to. A test opens its match with OpenTurnMatch, then either
 * has a side fire a real bullet or reports a landing through Land, and steps with NextTurn or
 * FramesUntil to the state it checks. The match, the network state, the simulated rival and the
 * player's record are shared singletons, so the tests set and read them directly. What a match
 * reads while opening, such as gold and stake, has to be set before OpenTurnMatch; scripted draws
 * and set results go in after it.
 */
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Interface;
using Marksman.Game.Core.Util;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Match.Turns;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Match.Turns;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because they
/// change the same static game state.
/// </summary>
[Collection("Game static state")]
public sealed class TurnMatchTests : TurnMatchState
{
    /// <summary>
    /// Every choice of the simulated rival (ring 8 to 12, each corner of its spread) fired as the
    /// rival's forced shot on each stake template lands on the ring it chose; 11 and 12 on the "12".
    /// </summary>
    [Theory]
    [InlineData(GamePlayMode.Multi_1)]
    [InlineData(GamePlayMode.Multi_2)]
    [InlineData(GamePlayMode.Multi_3)]
    public void Every_choice_of_the_rival_lands_on_the_ring_it_chose(GamePlayMode mode)
    {
        OpenTurnMatch(mode);
        var ai = MultiAIManager.Instance;
        // The match opens on the device's turn, so the rival is made active by hand before it is
        // asked to fire.
        Rival.gameObject.SetActive(true);
        Rival.equipGunController!.Initialize(9999);
        var choices = new List<(int[] Draws, float[] Spread, int Ring)>();
        // Rings 8 to 10 need only the three integers, two for the corner and the last for the
        // ring: 3 rings by 4 corners give 12 choices, each expected to score its own ring.
        foreach (var ring in new[] { 8, 9, 10 })
        {
            foreach (var (y, x) in new[] { (0, 0), (0, 1), (1, 0), (1, 1) })
                choices.Add(([y, x, ring], [], ring));
        }
        // The widest spread of the 12s: 0.03 by 0.05 at the lowest stake, 0.05 by 0.07 above it.
        var (across, up) = mode == GamePlayMode.Multi_1 ? (0.03f, 0.05f) : (0.05f, 0.07f);
        // Rings 11 and 12 also take two floats: the offset across, and the height, given around
        // the best zone's own height. The four corners of the spread and its middle make 5 points
        // for each ring, 10 in all, and each must score 12.
        foreach (var ring in new[] { 11, 12 })
        {
            foreach (var (a, b) in new[] { (across, up), (-across, -up), (across, -up), (-across, up), (0f, 0f) })
                choices.Add(([0, 0, ring], [a, BoardGeometry.MatchBestZoneHeight + b], 12));
        }

        foreach (var (draws, spread, expected) in choices)
        {
            // Ring 11 and 12 need a player's 12 before them; below, the player's last shot was a miss.
            ai.mybeforScore = draws[2] > 10 ? 12 : 0;
            // The script has to be in place before GetAiTargetPosition, which makes the choice;
            // GetTargetNo afterwards only tells which ring was chosen. A new script for each
            // choice keeps draws from one shot out of the next.
            var scripted = new ScriptedRandom(draws[0], draws[1], draws[2]);
            scripted.ThenFloats(spread);
            ai.random = scripted;
            var point = ai.GetAiTargetPosition();
            Assert.Equal(expected, ai.GetTargetNo());

            // One gun fires all 22 choices, so it is made ready again before each shot.
            Rival.equipGunController.ReadyForShot();
            Rival.ForceShoot(Vector3.zero, point);
            var bullet = Flying();
            Assert.NotNull(bullet);
            FramesUntil(() => bullet!.isReachedToTarget, 400);
            Assert.Equal(expected, bullet!.addScore);
            // The score alone would not show which board was hit, so the container above the hit
            // object must be the rival's.
            Assert.Equal(StageTemplates.RivalBoardName, ClientUtil.FindParentsByType<TargetBoardContatiner>(bullet.beforeHitObject!)!.name);
            Frames(2);
        }
    }

    /// <summary>The rival's own draws at their low ends (a wait of 6 s) or their high ends (7 s, the slowest turn).</summary>
    [Theory]
    [InlineData(GamePlayMode.Multi_1, false)]
    [InlineData(GamePlayMode.Multi_1, true)]
    [InlineData(GamePlayMode.Multi_2, true)]
    [InlineData(GamePlayMode.Multi_3, false)]
    [InlineData(GamePlayMode.Multi_4, true)]
    [InlineData(GamePlayMode.Multi_5, true)]
    public void The_simulated_rival_shoots_within_its_turn_time_and_scores_the_ring_it_chose(GamePlayMode mode, bool slowest)
    {
        OpenTurnMatch(mode);
        Rival.rivalRandom = new ScriptedRandom(slowest);
        // Lands the device's shot at once, so that the turn passes to the rival whose timing is
        // measured below.
        Land(10);
        NextTurn();
        Assert.False(Network.isMyTurn);
        Assert.True(Rival.isPlayerControl);
        Assert.False(Player.isPlayerControl);
        Assert.True(Manager.multiTunbaseInfoTop!.isStartTimmer);
        Assert.True(Manager.rivalTurnAlertUI!.activeSelf);

        // The count starts when the rival has control, and its limit is the whole turn time in
        // frames. Frames times Step gives seconds: 6 to 6.2 for the low draws, 7 to 7.2 for the
        // high ones, the 0.2 leaving room for the frames around the shot.
        var frames = FramesUntil(() => Flying() is not null, (int)(Common.multiMaxTime / Step));
        Assert.InRange(frames * Step, slowest ? 7f : 6f, slowest ? 7.2f : 6.2f);
        var bullet = Flying()!;
        // The turn's timer must stop when the bullet leaves, not when it lands, or a long flight
        // could cost the turn.
        Assert.False(Manager.multiTunbaseInfoTop.isStartTimmer);
        FramesUntil(() => bullet.isReachedToTarget, 400);
        Assert.Equal(MultiAIManager.Instance.GetTargetNo(), bullet.addScore);
        Assert.Equal(bullet.addScore, Network.rivalScore);
        Assert.Equal(-1, MultiAIManager.Instance.mybeforScore);

        NextTurn();
        Assert.True(Network.isMyTurn);
        // Each side's turn adds one half, so the device's shot and the rival's together make 1.
        Assert.Equal(1f, Network.turnCount);
    }

    [Fact]
    public void A_turn_lost_by_time_moves_the_count_by_one_half_and_a_late_landing_changes_nothing()
    {
        OpenTurnMatch(GamePlayMode.Multi_2);
        Assert.Equal(0f, Network.turnCount);

        // The limit goes ten frames past the turn time so that the time-out notice has frames in
        // which to appear.
        FramesUntil(() => Manager.multiTurnTimeOut!.activeSelf, (int)(Common.multiMaxTime / Step) + 10);
        Assert.True(Manager.multiTurnTimeOut!.activeSelf);
        Assert.False(Player.isPlayerControl);
        // This landing comes after the turn was lost. Were it counted, myScore would be 12 and a
        // second turn would be resolved; the checks below expect 0, a count of 0.5 and one
        // resolved turn.
        Land(12);
        NextTurn();

        Assert.Equal(0.5f, Network.turnCount);
        Assert.Equal(0, Network.myScore);
        Assert.False(Network.isMyTurn);
        Assert.False(Manager.multiTurnTimeOut.activeSelf);
        Assert.Equal(1, Manager.Turns.TurnsResolved);
    }

    [Fact]
    public void The_offline_battle_alternates_the_players_who_share_each_pair_of_turns_wind_and_runs_no_timer()
    {
        OpenTurnMatch(GamePlayMode.OfflineBattle);
        Assert.Same(Manager.offlineBattlePlayer2, Manager.rivalPlayer);
        Assert.Same(Record, Rival.userInfo);
        var order = new List<(bool Main, bool Second)>();
        var winds = new List<Vector3>();
        for (var turn = 0; turn < 4; turn++)
        {
            // The side and the wind are noted before Land, which ends the turn and lets both
            // change.
            order.Add((Player.isPlayerControl, Rival.isPlayerControl));
            winds.Add(Manager.windVector);
            Assert.False(Manager.multiTunbaseInfoTop!.isStartTimmer);
            Assert.Equal(Player.isPlayerControl, Player.gameObject.activeSelf);
            Assert.Equal(Rival.isPlayerControl, Rival.gameObject.activeSelf);
            Land(9);
            NextTurn();
        }

        Assert.Equal([(true, false), (false, true), (true, false), (false, true)], order);
        // Turns 0 and 1 form one pair and turns 2 and 3 the next, so the wind may change only
        // between turns 1 and 2. Four turns of one half bring the count to 2.
        Assert.Equal(winds[0], winds[1]);
        Assert.Equal(winds[2], winds[3]);
        Assert.NotEqual(winds[0], winds[2]);
        Assert.Equal(2f, Network.turnCount);
    }

    [Fact]
    public void A_won_stake_match_takes_its_stake_at_the_start_and_pays_its_prize_once()
    {
        // Gold, stake and prize are set first because opening the match takes the stake: 1000 -
        // 500 leaves 500.
        Record.gold = 1000;
        GameManager.Instance.multiStartNeedPrice = 500;
        GameManager.Instance.multiWinPrice = 1900;
        OpenTurnMatch(GamePlayMode.Multi_1);
        Assert.Equal(500, Record.gold);

        Network.isMyWin = true;
        // In turnWinInfo 0 is a set won by the device's side, 1 one won by the rival, 2 a draw and
        // -1 a set not played.
        Network.turnWinInfo[0] = 0;
        Network.turnWinInfo[1] = 0;
        // The end state is entered twice on purpose. The prize must be paid once, 500 + 1900 =
        // 2400; a second payment would make 4300. The prize held in GameManager is back at 0
        // afterwards.
        Manager.StartCoroutine(Manager.SetGameState(InGameFlowState.Network_End));
        Manager.StartCoroutine(Manager.SetGameState(InGameFlowState.Network_End));
        var result = Manager.multiResultContainer!.GetComponent<MultiResultController>()!;
        FramesUntil(() => result.CloseButton!.activeSelf, 400);

        Assert.Equal(2400, Record.gold);
        Assert.Equal(Common.multiPrize[0], Record.GetMultiScore());
        Assert.Equal(0, GameManager.Instance.multiWinPrice);
        Assert.True(result.p1_winnerEffect!.activeSelf);
        Assert.False(result.p2_winnerEffect!.activeSelf);
        Assert.Equal([true, true, false], result.p1_trophys.Take(3).Select(t => t!.activeSelf));
        Assert.Equal("0", result.prizeLabel!.text);
    }

    [Fact]
    public void A_lost_stake_match_pays_nothing_and_the_rival_takes_the_coins()
    {
        Record.gold = 1000;
        GameManager.Instance.multiWinPrice = 1900;
        OpenTurnMatch(GamePlayMode.Multi_1);
        Network.isMyWin = false;
        // Rival, draw, rival. A drawn set gives both sides a trophy, so the device shows only the
        // middle one and the rival shows all three.
        Network.turnWinInfo[0] = 1;
        Network.turnWinInfo[1] = 2;
        Network.turnWinInfo[2] = 1;
        Manager.StartCoroutine(Manager.SetGameState(InGameFlowState.Network_End));
        var result = Manager.multiResultContainer!.GetComponent<MultiResultController>()!;
        FramesUntil(() => result.CloseButton!.activeSelf, 400);

        // The gold is as it was before the match, so none of the 1900 reached the losing side.
        Assert.Equal(1000, Record.gold);
        Assert.True(result.p2_coin!.activeSelf);
        Assert.False(result.p1_coin!.activeSelf);
        Assert.Equal([false, true, false], result.p1_trophys.Take(3).Select(t => t!.activeSelf));
        Assert.Equal([true, true, true], result.p2_trophys.Take(3).Select(t => t!.activeSelf));
    }

    [Fact]
    public void A_paused_stake_match_is_forfeited_once_with_the_connection_box()
    {
        OpenTurnMatch(GamePlayMode.Multi_2);
        // Two pauses with a resume between them: the second must not forfeit again, which would
        // open a second box.
        EngineLoop.SetPaused(true);
        EngineLoop.SetPaused(false);
        EngineLoop.SetPaused(true);
        Frames(2);

        Assert.True(Manager.isMultiPauseLeaveRoom);
        Assert.False(Manager.isGamePlaying);
        Assert.False(Player.isPlayerControl);
        Assert.Single(Engine.Objects.Object.FindObjectsOfType<PopupDialogController>());
        // The forfeit ends the match without writing a result for the set in play, which stays at
        // -1.
        Assert.Equal(-1, Network.turnWinInfo[0]);
        // The pause is set through a static call and not on this match, so it is lifted before the
        // test ends.
        EngineLoop.SetPaused(false);
    }

    [Fact]
    public void Sets_end_every_second_exchange_with_trophies_and_two_won_sets_end_the_match()
    {
        OpenTurnMatch(GamePlayMode.OfflineBattle);
        // Shots alternate, device first, four to a set. Set one is 10 + 10 against 9 + 9, won by
        // the device; set two is 8 + 8 against 8 + 9, won by the rival. That gives [0, 1, -1],
        // with the third set still to play.
        foreach (var points in new[] { 10, 9, 10, 9, 8, 8, 8, 9 })
        {
            Land(points);
            // The shot that decides the match is followed by no further turn, so the wait also
            // ends at Network_End.
            FramesUntil(() => (Manager.Turns.TurnOpen && (Player.isPlayerControl || Rival.isPlayerControl)) || Manager.gameFlowState == InGameFlowState.Network_End, 800);
        }

        Assert.Equal([0, 1, -1], Network.turnWinInfo);
        Assert.Equal(2, Network.setTurn);
        Assert.True(Manager.multiTunbaseInfoTop!.playerInfos[0]!.trophys[0]!.activeSelf);
        // The third set goes 24 to 20 to the device, its second won set against the rival's one,
        // which ends the match.
        foreach (var points in new[] { 12, 10, 12, 10 })
        {
            Land(points);
            FramesUntil(() => (Manager.Turns.TurnOpen && (Player.isPlayerControl || Rival.isPlayerControl)) || Manager.gameFlowState == InGameFlowState.Network_End, 800);
        }

        Assert.Equal(InGameFlowState.Network_End, Manager.gameFlowState);
        Assert.Equal([0, 1, 0], Network.turnWinInfo);
        Assert.True(Network.isMyWin);
        Assert.False(Manager.isGamePlaying);
    }

    [Fact]
    public void Even_sets_go_to_a_shoot_off_whose_misses_shoot_again_until_the_nearer_shot_wins()
    {
        OpenTurnMatch(GamePlayMode.OfflineBattle);
        // Twelve shots of 10 make three sets of 20 to 20, all drawn. After the last shot the test
        // does not wait for a turn yet, because it first looks for the notice that comes before
        // the shoot-off.
        for (var shot = 0; shot < 12; shot++)
        {
            Land(10);
            if (shot < 11)
                NextTurn(1200);
        }
        FramesUntil(() => Network.isDeathMatch, 400);
        Assert.Contains(Engine.Objects.Object.FindObjectsOfType<Transform>(true), t => t.name.StartsWith("ShootOffNoticePopup", StringComparison.Ordinal));
        NextTurn(1200);
        Assert.Equal([2, 2, 2], Network.turnWinInfo);
        Assert.Equal(TurnRules.ShootOffBanner, Manager.playerTurnGroup!.transform.Find("TurnLabel")!.GetComponent<Engine.UI.UILabel>()!.text);

        // Both miss: another exchange. Then the device's side lands nearer.
        Network.mainPlayerDMDist = float.MaxValue;
        Land(-1);
        NextTurn();
        Network.rivalPlayerDMDist = float.MaxValue;
        Land(-1);
        NextTurn();
        // Two misses are equal distances, so nobody has won and the match waits for the next
        // exchange instead of ending.
        Assert.Equal(InGameFlowState.Network_Wait, Manager.gameFlowState);
        Network.mainPlayerDMDist = 1.5f;
        Land(-1);
        // The distance is written before and after the landing, so that 1.5 is the value compared
        // whatever the landing leaves in this field. The rival's 2.35 is handled the same way.
        Network.mainPlayerDMDist = 1.5f;
        NextTurn();
        Network.rivalPlayerDMDist = 2.35f;
        Land(-1);
        Network.rivalPlayerDMDist = 2.35f;
        FramesUntil(() => Manager.gameFlowState == InGameFlowState.Network_End, 400);

        Assert.True(Network.isMyWin);
        var result = Manager.multiResultContainer!.GetComponent<MultiResultController>()!;
        FramesUntil(() => result.CloseButton!.activeSelf, 400);
        // Entries 0 to 2 of the trophies belong to the sets; entry 3 is the shoot-off's and
        // carries the distance.
        Assert.Equal("1.5CM", result.p1_trophys[3]!.GetComponentInChildren<Engine.UI.UILabel>(true)!.text);
        Assert.Equal("2.35CM", result.p2_trophys[3]!.GetComponentInChildren<Engine.UI.UILabel>(true)!.text);
    }
}
