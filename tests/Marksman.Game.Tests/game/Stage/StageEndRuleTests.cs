using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.InGame.Stage;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Stage;

/// <summary>When a stage ends and how, for thresholds of 30, 45 and 60 points.</summary>
[Collection("Game static state")]
public sealed class StageEndRuleTests : RangeTestState
{
    private const int Bronze = 30;
    private const int Silver = 45;
    private const int Gold = 60;

    public enum Boards
    {
        /// <summary>A placed board stands under the stage.</summary>
        Standing,

        /// <summary>The placed board is down (its object inactive).</summary>
        Down,

        /// <summary>Boards come in at random; none stands now.</summary>
        Random,
    }

    [Theory]
    // Bullets and time left: only the third-star score ends the stage, whatever still stands.
    [InlineData(GamePlayMode.Single_Stage, 3, false, false, Boards.Standing, Gold, true, StageEndState.Success)]
    [InlineData(GamePlayMode.Single_Stage, 3, false, false, Boards.Standing, Gold + 25, true, StageEndState.Success)]
    [InlineData(GamePlayMode.Single_Stage, 3, false, false, Boards.Standing, Gold - 1, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Stage, 3, false, false, Boards.Standing, Silver, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Stage, 1, false, false, Boards.Standing, Bronze, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Stage, 3, false, false, Boards.Random, Gold - 1, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Stage, 3, false, false, Boards.Random, Gold, true, StageEndState.Success)]
    // A forced check with bullets and time left follows the same rule.
    [InlineData(GamePlayMode.Single_Stage, 3, false, true, Boards.Standing, Gold - 1, false, StageEndState.NotYet)]
    // No placed board left: the mission's score decides.
    [InlineData(GamePlayMode.Single_Stage, 3, false, false, Boards.Down, Bronze, true, StageEndState.Success)]
    [InlineData(GamePlayMode.Single_Stage, 3, false, false, Boards.Down, Bronze - 1, true, StageEndState.Fail)]
    // The last bullet is gone: the mission's score decides, exactly reached counts.
    [InlineData(GamePlayMode.Single_Stage, 0, false, false, Boards.Standing, Bronze, true, StageEndState.Success)]
    [InlineData(GamePlayMode.Single_Stage, 0, false, false, Boards.Standing, Bronze - 1, true, StageEndState.Fail)]
    [InlineData(GamePlayMode.Single_Stage, 0, false, false, Boards.Random, Silver, true, StageEndState.Success)]
    [InlineData(GamePlayMode.Single_Stage, 0, false, false, Boards.Standing, Gold + 1, true, StageEndState.Success)]
    // Out of time: an ordinary check waits for the clock's own end; the forced one decides by the mission's score.
    [InlineData(GamePlayMode.Single_Stage, 2, true, false, Boards.Standing, Gold, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Stage, 0, true, false, Boards.Standing, Bronze, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Stage, 2, true, true, Boards.Standing, Bronze, true, StageEndState.Success)]
    [InlineData(GamePlayMode.Single_Stage, 2, true, true, Boards.Standing, Bronze - 1, true, StageEndState.Fail)]
    [InlineData(GamePlayMode.Single_Stage, 2, true, true, Boards.Standing, Gold, true, StageEndState.Success)]
    // The time race never ends through these rules, forced or not.
    [InlineData(GamePlayMode.Single_Mode, 0, false, false, Boards.Down, Gold, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Mode, 0, true, true, Boards.Down, Gold, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Mode, 3, false, true, Boards.Standing, Gold, false, StageEndState.NotYet)]
    // The mini game keeps the rules of a stage.
    [InlineData(GamePlayMode.Single_Mini, 3, false, false, Boards.Standing, Gold, true, StageEndState.Success)]
    [InlineData(GamePlayMode.Single_Mini, 0, false, false, Boards.Standing, Bronze - 1, true, StageEndState.Fail)]
    [InlineData(GamePlayMode.Single_Mini, 2, true, true, Boards.Standing, Bronze, true, StageEndState.Success)]
    public void The_stage_ends_by_score_bullets_time_and_boards_left(
        GamePlayMode mode, int bullets, bool timedOut, bool forced, Boards boards, int score, bool ends, StageEndState outcome)
    {
        var stage = StageWith(mode, bullets, boards, new StageData { score0 = Bronze, score1 = Silver, score2 = Gold });
        stage.isTimeOut = timedOut;
        stage.currentScore = score;

        Assert.Equal(ends, stage.CheckEndGame(forced));
        Assert.Equal(outcome, stage.stageEndState);
    }

    [Theory]
    [InlineData(0, 9, false, StageEndState.NotYet)]
    [InlineData(12, 9, false, StageEndState.NotYet)]
    [InlineData(0, 0, true, StageEndState.Success)]
    [InlineData(36, 0, true, StageEndState.Success)]
    public void A_stage_whose_thresholds_are_all_zero_is_played_out_to_its_last_bullet(int score, int bullets, bool ends, StageEndState outcome)
    {
        // The record the lobby builds for the mini game carries no thresholds: its first landing must not end it.
        var stage = StageWith(GamePlayMode.Single_Mini, bullets, Boards.Standing, new StageData());
        stage.currentScore = score;

        Assert.Equal(ends, stage.CheckEndGame(false));
        Assert.Equal(outcome, stage.stageEndState);
    }

    [Fact]
    public void A_board_going_down_ends_a_stage_of_placed_boards_at_the_next_check()
    {
        var stage = StageWith(GamePlayMode.Single_Stage, 3, Boards.Standing, new StageData { score0 = Bronze, score2 = Gold });
        var second = PutUp(BoardStyle.Fixed, new Vector3(1f, 0f, 12f));
        second.transform.SetParent(stage.transform, true);
        stage.currentScore = Bronze;

        foreach (var holder in stage.GetComponentsInChildren<TargetBoardContatiner>().Take(1))
            holder.gameObject.SetActive(false);
        Assert.False(stage.CheckEndGame(false));

        second.SetActive(false);
        Assert.True(stage.CheckEndGame(false));
        Assert.Equal(StageEndState.Success, stage.stageEndState);
    }

    private StageControllerBase StageWith(GamePlayMode mode, int bullets, Boards boards, StageData record)
    {
        GameManager.Instance.gamePlayMode = mode;
        Common.nowStageData = record;
        var player = new GameObject("Player").AddComponent<PlayerManager>();
        player.equipGunController = new GameObject("Gun").AddComponent<SniperGunController>();
        player.equipGunController.remainBulletCount = bullets;
        Manager.mainPlayer = player;

        var stage = new GameObject("Stage").AddComponent<StageControllerBase>();
        stage.stageData = record;
        stage.isRandomStage = boards == Boards.Random;
        if (boards != Boards.Random)
        {
            var board = PutUp(BoardStyle.Fixed, new Vector3(0f, 0f, 10f));
            board.transform.SetParent(stage.transform, true);
            board.SetActive(boards == Boards.Standing);
        }
        return stage;
    }
}
