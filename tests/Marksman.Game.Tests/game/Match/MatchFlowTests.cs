/*
 * Plays whole shooting cycles through the engine loop, from the opening of a stage to the result
 * or the lobby. A typical test opens a stage, raises the rifle, aims, lifts the finger to fire and
 * steps frames until the bullet has landed and the flow is back at Wait. Shots are counted in
 * Player.ShotCount and reported landings in Manager.Landings, so a shot that leaves can be told
 * from one that counts. Other tests break the cycle by an early release, a pause, the end of the
 * clock, a scene change or a missing stage. Time scale, input and records are static, so the tests
 * share one collection.
 */
using Marksman.Engine.Assets;
using Marksman.Engine.Input;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Lobby;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;

namespace Marksman.Game.Tests.InGame.Match;

[Collection("Game static state")]
public sealed class MatchFlowTests : MatchSceneState
{
    [Fact]
    public void The_opening_hands_control_to_the_shooter_with_the_stage_placed_and_the_clock_shown_only_with_a_limit()
    {
        var stage = PlainStage();
        Open(stage);

        Assert.Equal(stage.stagePrefName, Manager.stageController!.name);
        Assert.True(Manager.isGamePlaying);
        Assert.True(Manager.isGameStart);
        Assert.Equal(PlayerActionState.Wait, Player.playerState);
        Assert.Equal(stage.limitBullet, Player.equipGunController!.remainBulletCount);
        // The plain stage has no time limit, so the clock object stays hidden; the test with a
        // limited stage checks the opposite.
        Assert.False(Manager.inGameTimmerObject!.activeSelf);
        Assert.True(Manager.fireButton!.GetComponent<Marksman.Engine.UI.UIButton>()!.isEnabled);
    }

    /// <summary>
    /// Near, middle and far boards must all give the centre's 12 points, so the flight is tested
    /// over different distances.
    /// </summary>
    [Theory]
    [InlineData(6f)]
    [InlineData(15f)]
    [InlineData(28f)]
    public void A_scripted_shot_at_the_centre_of_a_board_lands_on_its_ring_and_reports_its_value(float depth)
    {
        Record.currentRiffleIndex = 2;
        Open(PlainStage());
        // The stage's own boards are switched off so that none of them can catch the bullet in
        // front of the placed one.
        foreach (var board in Manager.stageController!.GetComponentsInChildren<TargetBoardBase>())
            board.gameObject.SetActive(false);
        // The board stands in the stage, so the stage still has a target after the shot.
        var target = BoardPrefabs.Build("Board", BoardStyle.Fixed);
        target.transform.SetParent(Manager.stageController.transform, false);
        target.transform.position = new Vector3(0f, 0f, depth);
        // The board's position is not its centre; the centre lies higher by the geometry's centre
        // height, and the shot is aimed there.
        var centre = target.transform.position + new Vector3(0f, BoardGeometry.CentreHeight, 0f);

        RaiseRifle();
        Assert.True(Player.equipGunController!.sightCamera!.enabled);
        AimAt(centre);
        Lift();
        var bullet = Flying();
        Assert.NotNull(bullet);
        Assert.True(bullet!.bulletPower > 0f);
        // The speed-up does not come at once, so the test waits for it. The scale is 1 plus 1.25
        // times the bullet's power: a power of 0.8 would give 2.
        FramesUntil(() => Time.timeScale > 1f, 100);
        Assert.Equal(1f + (1.25f * bullet.bulletPower), Time.timeScale, 3);
        FramesUntil(() => bullet.isReachedToTarget, 3000);

        var landing = Assert.Single(Manager.Landings);
        // The landing reports the ring's value and the stage adds it up. With one shot fired, both
        // must be 12.
        Assert.Equal(12, landing.Score);
        Assert.Equal(12, Manager.stageController.currentScore);
        Assert.Equal(1f, Time.timeScale);

        // Two seconds later the shooter waits for the next shot with the view back to normal.
        FramesUntil(() => Manager.gameFlowState == InGameFlowState.Wait, 200);
        Frames(2);
        Assert.Equal(PlayerActionState.Wait, Player.playerState);
        Assert.Equal(60f, Player.playerCamera!.fieldOfView);
        Assert.True(Player.isPlayerControl);
    }

    [Fact]
    public void A_shot_in_flight_when_the_clock_runs_out_changes_nothing_after_the_end()
    {
        var stage = Data.stageDatase.Values.First(r => r.limitTime > 0 && !r.isRushMode);
        Open(stage);
        Assert.True(Manager.inGameTimmerObject!.activeSelf);

        RaiseRifle();
        AimAt(Player.transform.position + Vector3.forward * 20f + Vector3.up * 0.4f);
        Lift();
        var bullet = Flying()!;
        // The clock is run out only after the bullet has left, so the end overtakes a shot in
        // flight.
        Manager.stageController!.remainTime = 0.001f;
        FramesUntil(() => !Manager.isGamePlaying, 50);
        Assert.Equal(InGameFlowState.End, Manager.gameFlowState);
        // The score is taken after the end and before the bullet arrives, so any later change must
        // come from that shot.
        var score = Manager.stageController.currentScore;

        // The bullet may be destroyed or reach its target; either ends the wait. The extra frames
        // let anything delayed after an arrival show itself.
        FramesUntil(() => bullet == null || bullet.isReachedToTarget, 5000);
        Frames(200);

        Assert.Empty(Manager.Landings);
        Assert.Equal(score, Manager.stageController.currentScore);
        Assert.Equal(InGameFlowState.End, Manager.gameFlowState);
        Assert.Equal(1, Manager.ResultsBuilt);
        Assert.False(Player.isPlayerControl);
        Assert.Equal("00.00", Manager.remainTimeLabel!.GetComponent<Marksman.Engine.UI.UILabel>()!.text);
    }

    [Fact]
    public void The_result_is_built_once_however_often_the_end_is_asked_for()
    {
        Open(PlainStage());

        // The wait's end check and an animation's forced end in the same frame.
        Manager.StartCoroutine(Manager.SetGameState(InGameFlowState.End));
        new GameObject("Result Animation").AddComponent<AnimationEventCaller>().OnEndAnimation();
        Frames(3);

        Assert.Equal(1, Manager.ResultsBuilt);
        Assert.False(Manager.isGamePlaying);
        // Bullets, time and boards are left and the third-star score is not reached: the forced check decides nothing.
        Assert.Equal(Marksman.Game.InGame.Stage.StageEndState.NotYet, Manager.stageController!.stageEndState);
    }

    [Fact]
    public void Holding_fire_through_two_ready_cycles_gives_exactly_one_shot_per_cycle()
    {
        Open(PlainStage());
        // Fire is held before the rifle comes up, so the shot leaves as soon as the rifle is
        // ready, without the finger being lifted.
        Manager.OnContiShoot(Manager.fireButton!, true);

        RaiseRifle();
        Frames(1);
        Assert.Equal(1, Player.ShotCount);
        FramesUntil(() => Manager.gameFlowState == InGameFlowState.Wait, 5000);
        Assert.Equal(1, Player.ShotCount);
        Assert.Single(Manager.Landings);

        // Still holding the touch and the fire button: the rifle comes up again and fires once more.
        FramesUntil(() => Player.ShotCount == 2, 1000);
        // Waiting for the flow state alone could be met before the second bullet is down, so two
        // landings are required as well.
        FramesUntil(() => Manager.gameFlowState == InGameFlowState.Wait && Manager.Landings.Count == 2, 5000);
        Assert.Equal(2, Player.ShotCount);
    }

    [Fact]
    public void The_rifle_takes_the_reload_clip_over_the_reload_speed_to_come_up_and_a_release_before_that_cancels()
    {
        Open(PlainStage());
        var gun = Player.equipGunController!;
        // The time to come up is the clip length divided by the speed, which is the default plus
        // the record's bonus. A clip of 3 seconds at speed 1.5 would take 2 seconds.
        var speed = Common.reloadDefaultSpeed + Record.GetAddReloadSpeed();
        var expected = gun.RifleReload!.length / speed;
        Assert.Equal(expected, gun.EquipDuration(speed), 4);

        // A quarter of the screen height lies in the lower half, where a touch raises the rifle.
        InputFeed.SetPointer(new Vector2(Screen.width / 2f, Screen.height / 4f));
        InputFeed.SetButton(0, true);
        // The field of view falling below 60 is the sign that the rifle is up. Frames are whole
        // steps, so the measured time may exceed the expected one by up to three of them, but may
        // not be shorter.
        var frames = FramesUntil(() => Player.playerCamera!.fieldOfView < 60f, 600);
        Assert.InRange(frames * Step, expected, expected + (3 * Step));

        // The release comes as soon as the view has begun to narrow and must count as a cancel: no
        // shot, the rifle back at its wait position and the scope time full again.
        Lift();
        Assert.Equal(PlayerActionState.Wait, Player.playerState);
        Assert.Equal(60f, Player.playerCamera!.fieldOfView);
        Assert.Equal(Player.waitPosition, gun.transform.parent);
        Assert.Equal(Player.zoomTime, Player.remainZoomTime);
        Assert.Equal(0, Player.ShotCount);
    }

    [Fact]
    public void When_the_scope_time_runs_out_the_shot_fires_with_the_finger_still_down_and_holding_on_does_nothing_more()
    {
        Open(PlainStage());
        RaiseRifle();
        // Only 0.05 seconds of scope time remain and the finger is not lifted, so the shot can
        // come only from the time running out.
        Player.remainZoomTime = 0.05f;

        FramesUntil(() => Player.ShotCount == 1, 20);
        // The touch has to be ended by the shot itself. If it stayed active, the finger still down
        // could raise the rifle again, which the 100 frames after the wait would reveal.
        Assert.False(Player.isTouchDragStart);
        FramesUntil(() => Manager.gameFlowState == InGameFlowState.Wait, 5000);
        Frames(100);

        Assert.Equal(1, Player.ShotCount);
        Assert.Equal(PlayerActionState.Wait, Player.playerState);
    }

    [Fact]
    public void The_fire_buttons_press_and_release_hold_and_let_go_of_the_fire()
    {
        Open(PlainStage());
        // The button's position is in UI units and the pointer works in screen pixels, hence the
        // conversion. The pointer rests there for a frame before the press.
        var button = Manager.fireButton!.transform.localPosition;
        InputFeed.SetPointer(Marksman.Engine.UI.UIRoot.UiToScreen(new Vector2(button.x, button.y)));
        Frames(1);

        InputFeed.SetButton(0, true);
        Frames(2);
        Assert.True(Player.isContiShoot);
        // The press belongs to the button, so it must hold the fire without also raising the rifle
        // as a touch on the screen would.
        Assert.Equal(PlayerActionState.Wait, Player.playerState);

        InputFeed.SetButton(0, false);
        Frames(2);
        Assert.False(Player.isContiShoot);
    }

    [Fact]
    public void Pausing_the_app_lowers_a_raised_rifle_and_closes_the_scope()
    {
        Open(PlainStage());
        RaiseRifle();
        Assert.True(Player.equipGunController!.sightCamera!.enabled);

        // The checks follow without a frame in between, so the rifle must be lowered and the scope
        // closed within the call.
        Manager.CallApplicationPause(true);

        Assert.Equal(PlayerActionState.Wait, Player.playerState);
        Assert.False(Player.equipGunController.sightCamera.enabled);
        Assert.False(Player.scopeView!.activeSelf);
        Assert.Equal(60f, Player.playerCamera!.fieldOfView);
    }

    [Fact]
    public void A_touch_starting_in_the_upper_half_is_ignored()
    {
        Open(PlainStage());
        // Exactly half the height is the limit itself and already counts as the upper half.
        InputFeed.SetPointer(new Vector2(Screen.width / 2f, Screen.height / 2f));
        InputFeed.SetButton(0, true);
        Frames(200);
        Assert.Equal(PlayerActionState.Wait, Player.playerState);
    }

    [Fact]
    public void The_close_zoom_ends_at_its_pose_within_the_engines_tolerance()
    {
        Open(PlainStage());
        RaiseRifle();

        // The zoom is a coroutine that moves the rifle and then hangs it on another parent:
        // zoomPoint when close, equipPosition when back. The player state changes at the end of
        // the move and serves as the signal.
        Player.StartCoroutine(Player.ZoomScope(true));
        FramesUntil(() => Player.playerState == PlayerActionState.FireZoomReady, 300);
        Assert.Equal(Player.zoomPoint, Player.equipGunController!.transform.parent);

        Player.StartCoroutine(Player.ZoomScope(false));
        FramesUntil(() => Player.playerState == PlayerActionState.FireReady, 300);
        Assert.Equal(Player.equipPosition, Player.equipGunController.transform.parent);
    }

    [Fact]
    public void Leaving_the_match_mid_flight_puts_the_time_scale_back_to_one()
    {
        Record.currentRiffleIndex = 2;
        Open(PlainStage());
        RaiseRifle();
        AimAt(Player.transform.position + Vector3.forward * 20f);
        Lift();
        Assert.NotNull(Flying());
        // The scale must have risen above 1 before leaving, or the final check would pass without
        // anything being put back.
        FramesUntil(() => Time.timeScale > 1f, 100);

        SceneManager.LoadScene(GameScenes.Lobby);
        Frames(1);

        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_missing_stage_template_shows_a_message_box_and_its_ok_returns_to_the_lobby()
    {
        // The stage data is made by hand with a template name that cannot be found, on a map that
        // does exist, so the scene loads and only the stage is missing.
        var stage = new StageData { stagePrefName = "Stage_NotShipped", mapSceneName = MapScenes.OutDoor, limitBullet = 3 };
        // Capturing starts before the scene loads, because the error is logged during the frames
        // after it.
        using var log = Log.Capture();
        Common.nowStageData = stage;
        SceneManager.LoadScene(MapScenes.OutDoor);
        Frames(3);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(InGameManager.MissingStageMessage, StringComparison.Ordinal));
        Assert.False(Manager.isGamePlaying);
        // The flow must stay in its first state: without a stage the opening may not go on to
        // start the game.
        Assert.Equal(InGameFlowState.Initilaize, Manager.gameFlowState);
        var box = PopupDialogController.Current;
        Assert.NotNull(box);

        // The way back hangs on the box's OK, and the lobby is loaded within the frames that
        // follow.
        box!.OnConfirm();
        Frames(30);
        Assert.Equal(GameScenes.Lobby, SceneManager.activeSceneName);
    }
}
