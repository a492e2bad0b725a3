/*
 * Runs a StageControllerBase inside the engine loop and checks its clock, the boards it brings in
 * and the pausing of them. Stage fills the static game state, initializes the controller and
 * starts LogicUpdate as a coroutine; Frames then advances the engine by the inherited Step, 50
 * frames to a second. The tests change the controller's public fields between runs of frames and
 * read the outcome from it or from the boards below it.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Stage;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Stage;

[Collection("Game static state")]
public sealed class StageControllerTests : RangeTestState
{
    private StageControllerBase Stage(int limitTime, int stageIndex = 5, GamePlayMode mode = GamePlayMode.Single_Stage)
    {
        // The stage record, user, mode and flow state are set first, so Initialize and the first
        // pass of LogicUpdate already find them.
        Common.nowStageData = new StageData { limitTime = limitTime, stagePrefName = "Test" };
        Common.mainUserInfo = new UserInfo { currentStageIndex = stageIndex };
        GameManager.Instance.gamePlayMode = mode;
        Manager.gameFlowState = InGameFlowState.Wait;
        var controller = new GameObject("Test").AddComponent<StageControllerBase>();
        controller.Initialize();
        controller.StartCoroutine(controller.LogicUpdate());
        return controller;
    }

    /// <summary>
    /// 50 frames take one second off the 30. Stage index 0 stops the clock only in Single_Stage,
    /// since the same index in Single_Mini still counts down; a limit of 0 stays at 0 without
    /// timing out.
    /// </summary>
    [Theory]
    [InlineData(30, 5, GamePlayMode.Single_Stage, 29f)]
    [InlineData(30, 0, GamePlayMode.Single_Stage, 30f)]
    [InlineData(30, 0, GamePlayMode.Single_Mini, 29f)]
    [InlineData(0, 5, GamePlayMode.Single_Stage, 0f)]
    public void The_clock_runs_down_unless_the_stage_has_none_or_is_the_tutorial(int limitTime, int stageIndex, GamePlayMode mode, float after)
    {
        var stage = Stage(limitTime, stageIndex, mode);

        Frames(50);

        Assert.Equal(after, stage.remainTime, 2);
        Assert.False(stage.isTimeOut);
    }

    [Fact]
    public void The_clock_times_out_and_stops_with_the_stages_end()
    {
        var stage = Stage(1);
        // 60 frames are 1.2 seconds, just past the limit of 1.
        Frames(60);
        Assert.True(stage.isTimeOut);

        stage.stageEndState = StageEndState.Fail;
        var frozen = stage.remainTime;
        Frames(20);
        // Compared without tolerance: once the end state is set, not even one frame's time may be
        // taken off.
        Assert.Equal(frozen, stage.remainTime);
    }

    [Fact]
    public void Random_boards_come_in_no_more_than_the_limit_and_only_while_waiting()
    {
        var stage = Stage(0);
        stage.isRandomStage = true;
        BoardPrefabs.RegisterAll();
        stage.randomTargetResource = Marksman.Engine.Assets.Resources.Load<GameObject>(BoardPrefabs.PathOf(BoardStyle.Figure));
        stage.randomMaxCount = 3;
        stage.apearDelayTime = 0.5f;
        stage.minDist = 10f;
        stage.maxDist = 20f;
        Manager.gameFlowState = InGameFlowState.FlyBullet;

        // Two seconds pass, four times the delay of 0.5, so only the FlyBullet state can be
        // keeping the boards away.
        Frames(100);
        Assert.Empty(stage.GetComponentsInChildren<TargetBoardBase>());

        Manager.gameFlowState = InGameFlowState.Wait;
        // Four seconds would be enough for eight boards at this delay, so a count of three shows
        // the limit at work.
        Frames(200);
        var boards = stage.GetComponentsInChildren<TargetBoardBase>();
        Assert.Equal(3, boards.Length);
        Assert.All(boards, b => Assert.InRange(b.transform.position.z, 10f, 20f));
        Assert.All(boards, b => Assert.InRange(b.transform.position.x, -0.5f, 0.5f));
    }

    [Fact]
    public void Placed_pop_ups_open_one_at_a_time_while_fewer_than_the_limit_are_not_ready()
    {
        var stage = Stage(0);
        stage.isRandomStage = true;
        stage.randomMaxCount = 2;
        stage.apearDelayTime = 0.2f;
        var boards = Enumerable.Range(0, 4).Select(i =>
        {
            var board = PutUp(BoardStyle.PopUp, new Vector3(i, 0f, 10f));
            board.transform.SetParent(stage.transform, true);
            return board;
        }).ToArray();
        stage.randomFixTargetResources = boards;

        // Two seconds hold ten delays of 0.2, enough to open all four boards if the limit of two
        // did not hold.
        Frames(100);

        // A board counts as open while its holder reports that it is not ready.
        var open = boards.Count(b => !b.GetComponent<TargetBoardContatiner>()!.IsReadyTarget());
        Assert.Equal(2, open);
    }

    [Fact]
    public void Stopping_the_stage_pauses_every_holder_below_it()
    {
        var stage = Stage(0);
        var boards = Enumerable.Range(0, 2).Select(i =>
        {
            var board = PutUp(BoardStyle.PopUp, new Vector3(i, 0f, 10f));
            board.transform.SetParent(stage.transform, true);
            return board.GetComponent<TargetBoardContatiner>()!;
        }).ToArray();
        Frames(1);

        stage.AllStopMoveTarget(true);
        // Pausing shows in the animator's speed: 0 while stopped, and 1 again after the second
        // call.
        Assert.All(boards, b => Assert.Equal(0f, b.animator!.speed));
        stage.AllStopMoveTarget(false);
        Assert.All(boards, b => Assert.Equal(1f, b.animator!.speed));
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Frame(Step);
    }
}
