/*
 * Plays each single mode from its opening to one of three possible endings and checks whether the
 * game ends and with what outcome. RecordFor builds the stage record for the mode, and Open starts
 * the match with it. The test then brings the game to the brink, by bullet count, score or clock,
 * and lets the game's own rules act. ResultsBuilt, the flow state, the player's control and the
 * stage's end state show the verdict.
 */
using Marksman.Engine.Maths;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Stage;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>How each single mode's game ends, played from its opening: on the last bullet, on the third-star score, on the clock.</summary>
[Collection("Game static state")]
public sealed class SingleModeEndTests : MatchSceneState
{
    public enum Cause
    {
        LastBulletLanded,
        ThirdStarScoreReached,
        ClockRanOut,
    }

    [Theory]
    [InlineData(GamePlayMode.Single_Stage, Cause.LastBulletLanded, true, StageEndState.Fail)]
    [InlineData(GamePlayMode.Single_Stage, Cause.ThirdStarScoreReached, true, StageEndState.Success)]
    [InlineData(GamePlayMode.Single_Stage, Cause.ClockRanOut, true, StageEndState.Fail)]
    [InlineData(GamePlayMode.Single_Mode, Cause.LastBulletLanded, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Mode, Cause.ThirdStarScoreReached, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Mode, Cause.ClockRanOut, true, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Mini, Cause.LastBulletLanded, true, StageEndState.Success)]
    // The mini game's record has no third-star score: a landing never ends it early.
    [InlineData(GamePlayMode.Single_Mini, Cause.ThirdStarScoreReached, false, StageEndState.NotYet)]
    [InlineData(GamePlayMode.Single_Mini, Cause.ClockRanOut, true, StageEndState.NotYet)]
    public void Each_single_mode_ends_by_its_own_rules(GamePlayMode mode, Cause cause, bool ends, StageEndState outcome)
    {
        // The mode, and the singleModeData that RecordFor sets, must be in place before Open
        // starts the match.
        GameManager.Instance.gamePlayMode = mode;
        var record = RecordFor(mode, timed: cause == Cause.ClockRanOut);
        Open(record);
        var stage = Manager.stageController!;

        if (cause == Cause.ClockRanOut)
        {
            // The clock is left with almost nothing, so the next frames run it out.
            stage.remainTime = 0.001f;
            Frames(2);
        }
        else
        {
            if (cause == Cause.LastBulletLanded)
                Player.equipGunController!.remainBulletCount = 1;
            else
                stage.currentScore = record.score2;
            // The shot is a miss, so it adds no points. In the score case the landing finds the
            // preset score already there, and in the bullet case it uses up the last round.
            ShootIntoTheBackWall();
            FramesUntil(() => Manager.Landings.Count == 1, 5000);
            // A landing is handled over several frames. The flow has settled once it waits for the
            // next shot or has ended; checking earlier would catch it in between.
            FramesUntil(() => Manager.gameFlowState is InGameFlowState.Wait or InGameFlowState.End, 400);
            Frames(3);
        }

        // A count of exactly 1 also rules out a result that is built twice.
        Assert.Equal(ends ? 1 : 0, Manager.ResultsBuilt);
        Assert.Equal(ends ? InGameFlowState.End : InGameFlowState.Wait, Manager.gameFlowState);
        Assert.Equal(!ends, Player.isPlayerControl);
        Assert.Equal(outcome, stage.stageEndState);
    }

    [Fact]
    public void A_timed_stage_that_runs_out_with_the_missions_score_is_cleared()
    {
        var record = RecordFor(GamePlayMode.Single_Stage, timed: true);
        Open(record);
        // The same clock fails a stage at score 0 in the table above; reaching score0 turns it
        // into a clear.
        Manager.stageController!.currentScore = record.score0;

        Manager.stageController.remainTime = 0.001f;
        Frames(2);

        Assert.Equal(1, Manager.ResultsBuilt);
        Assert.Equal(StageEndState.Success, Manager.stageController.stageEndState);
    }

    /// <summary>The stage record the lobby hands over for <paramref name="mode"/>.</summary>
    private StageData RecordFor(GamePlayMode mode, bool timed)
    {
        // Besides returning the record, the two rush cases set Common.singleModeData, which the
        // match needs as well.
        switch (mode)
        {
            case GamePlayMode.Single_Stage:
                return timed ? Data.stageDatase.Values.First(r => r.limitTime > 0 && !r.isRushMode) : PlainStage();
            case GamePlayMode.Single_Mode:
                Common.singleModeData = Data.singleModeDatase[0];
                // The time race's template name takes a numbered suffix, while the mini game's is
                // used bare.
                return RushRecord(Common.singleModeData, Common.singleModeData.stagePrefName + "_0");
            default:
                Common.singleModeData = Data.singleMiniDatase!;
                return RushRecord(Common.singleModeData, Common.singleModeData.stagePrefName);
        }
    }

    /// <summary>
    /// No star scores are set here, so score2 keeps its default and the third-star case presets
    /// that value.
    /// </summary>
    private static StageData RushRecord(SingleModeData row, string template) => new()
    {
        mapSceneName = row.mapSceneName,
        stagePrefName = template,
        windMin = row.windMin,
        windMax = row.windMax,
        limitBullet = row.limitBullet,
        limitTime = row.limitTime,
        distStart = row.distStart,
        distEnd = row.distEnd,
        isRushMode = true,
    };

    /// <summary>A shot high over the boards into the wall behind them: a miss.</summary>
    private void ShootIntoTheBackWall()
    {
        RaiseRifle();
        // The aim is relative to the player, so it holds wherever the stage places them.
        AimAt(Player.transform.position + new Vector3(0f, 2f, 40f));
        Lift();
    }
}
