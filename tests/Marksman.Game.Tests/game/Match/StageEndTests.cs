/*
 * Ends single games in their map scene and checks the result: medals, gold, experience, best
 * scores, continues, restart and unlock notices. A test sets up Record and the mode, calls Open,
 * then ends the game through Clear, Fail or OnForceEndProcess and steps frames until the result
 * has played far enough. Record shows what the running game holds, while Stored reads the saved
 * copy back, so a payment can be checked in both. Record has to be prepared before the game ends,
 * because the payout starts from it.
 */
using System.Reflection;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Storage;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Serialization;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Stage;
using Marksman.Game.Lobby;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>A single game's result played in its map scene: what it pays and stores, the continue, and the unlock notices.</summary>
[Collection("Game static state")]
public sealed class StageEndTests : MatchSceneState
{
    /// <summary>The second stage: 25, 33 and 40 points for the medals, 40 experience on its first clear.</summary>
    private StageData Stage => Data.stageDatase[1];

    /// <summary>
    /// Stage 1 is a first clear when the progress stands at 1: it moves to 2 and earns the 40
    /// experience. With progress at 5 the stage was cleared before, so the medal's gold is paid
    /// again but progress and experience stay.
    /// </summary>
    [Theory]
    [InlineData(1, 40, MedalType.GoldMedal, 240, 2, 40)]
    [InlineData(1, 33, MedalType.SilverMedal, 180, 2, 40)]
    // A replay of an earlier stage pays its gold again but earns no experience.
    [InlineData(5, 40, MedalType.GoldMedal, 240, 5, 0)]
    [InlineData(5, 25, MedalType.BronzeMedal, 120, 5, 0)]
    public void A_clear_pays_the_medals_gold_and_only_a_first_clear_earns_experience_and_progress(
        int progress, int score, MedalType medal, int gold, int progressAfter, int exp)
    {
        Record.currentStageIndex = progress;
        Open(Stage);
        Clear(score);
        // The buttons appear at the end of the result's animation, so waiting for them means that
        // the whole result has played.
        FramesUntil(() => Buttons(Manager.stageSuccessResultGroup).activeSelf, 2000);

        Assert.Equal(medal, Manager.LastResultMedal);
        Assert.Equal(medal, Record.currentMedalTypes[1]);
        Assert.Equal(gold, Record.gold);
        Assert.Equal(progressAfter, Record.currentStageIndex);
        Assert.Equal(exp, Record.expValue);
        Assert.Equal(gold, Stored().gold);
    }

    [Fact]
    public void The_last_stage_offers_no_next_stage_and_keeps_its_other_buttons_centred()
    {
        // The stage table is keyed from 0, so its last stage is at Count - 1.
        Open(Data.stageDatase[Data.stageDatase.Count - 1]);
        Clear(Common.nowStageData!.score2);
        var buttons = Buttons(Manager.stageSuccessResultGroup);
        FramesUntil(() => buttons.activeSelf, 2000);
        Frames(2);

        Assert.False(buttons.transform.Find("NextStageButton")!.gameObject.activeSelf);
        // Each centre is the button's own x plus its parent's x. Two buttons are centred when the
        // sum is 0, as with -120 and 120.
        var centres = buttons.transform.Where(b => b.gameObject.activeSelf)
            .Select(b => b.localPosition.x + buttons.transform.localPosition.x).ToList();
        Assert.Equal(2, centres.Count);
        Assert.Equal(0f, centres.Sum(), 0.01f);
    }

    [Fact]
    public void A_worse_medal_leaves_the_stored_one()
    {
        Record.currentMedalTypes[1] = MedalType.GoldMedal;
        Open(Stage);
        Clear(25);
        Assert.Equal(MedalType.GoldMedal, Record.currentMedalTypes[1]);
        // The bronze gold is still paid, although the stored gold medal is kept.
        Assert.Equal(120, Record.gold);
    }

    [Fact]
    public void The_experience_is_saved_with_the_gold_before_the_count_and_the_count_starts_where_the_player_stood()
    {
        Record.currentStageIndex = 1;
        Record.level = 2;
        Record.expValue = 40;
        Open(Stage);
        Clear(33);
        // The checks below have to run while the count is still moving, since they compare the
        // finished store with an unfinished screen.
        FramesUntil(() => Manager.IsResultAnimating, 400);

        // Leaving now (the lobby's load would end the scene) loses nothing: the store already holds it all.
        var stored = Stored();
        // 40 held before plus 40 for the first clear. The store is already at the end value.
        Assert.Equal(80, stored.expValue);
        Assert.Equal(180, stored.gold);
        Assert.Equal(2, stored.currentStageIndex);
        var group = Manager.stageSuccessResultGroup!;
        // The screen still shows the old level 2 and reaches 3 when the count is over.
        Assert.Equal("2", Text(group, "UserInfoGroup/Value"));
        Assert.StartsWith("1", Text(group, "UserInfoGroup/Progress Bar/ProgressLabel"), StringComparison.Ordinal);

        FramesUntil(() => !Manager.IsResultAnimating, 2000);
        Assert.Equal("3", Text(group, "UserInfoGroup/Value"));
    }

    [Fact]
    public void A_count_over_two_levels_announces_each_level_reached()
    {
        Record.currentStageIndex = 1;
        Record.level = 1;
        Record.expValue = 25;
        // The copy keeps the larger reward out of the shared stage table, where it would reach
        // later tests.
        var stage = Copy(Stage);
        stage.rewardExp = 80;
        Open(stage);
        Clear(33);
        var announced = new List<string>();
        var shown = false;
        // The condition runs on each frame, so it also serves as a probe. It notes the label when
        // the group goes from hidden to shown; without the shown flag one announcement would be
        // added again for as long as it stays up.
        FramesUntil(() =>
        {
            var up = Manager.levelupGroup!.activeSelf;
            if (up && !shown)
                announced.Add(Text(Manager.levelupGroup, "LevelLabel"));
            shown = up;
            return Buttons(Manager.stageSuccessResultGroup).activeSelf;
        }, 3000);

        Assert.Equal(["2", "3"], announced);
    }

    /// <summary>
    /// Equalling a best of 50 is no new record, but a score of 0 against a best of 0 does show the
    /// mark. Gold follows the score and not the best: 40 points pay 400 while the best stays at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0, 0)]
    [InlineData(50, 50, false, 50, 500)]
    [InlineData(50, 60, true, 60, 600)]
    [InlineData(50, 40, false, 50, 400)]
    public void The_time_race_pays_ten_gold_a_point_and_keeps_its_best(int best, int score, bool mark, int bestAfter, int gold)
    {
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Mode;
        Common.singleModeData = Data.singleModeDatase[0];
        Record.singleModeBestScore[0] = best;
        Open(Rush(Common.singleModeData, Common.singleModeData.stagePrefName + "_0"));
        Manager.stageController!.currentScore = score;
        // The stage's end state is not set here, as the time race pays by score and not by success
        // or failure.
        Manager.OnForceEndProcess();
        Frames(2);

        var group = Manager.rushResultGroup!;
        Assert.True(group.activeSelf);
        Assert.Equal(mark, group.transform.Find("NewRecordMark")!.gameObject.activeSelf);
        Assert.Equal(bestAfter, Record.singleModeBestScore[0]);
        Assert.Equal(gold, Record.gold);
        Assert.Equal(gold, Stored().gold);
    }

    [Fact]
    public void The_mini_game_pays_ten_gold_a_point_and_shows_no_best()
    {
        GameManager.Instance.gamePlayMode = GamePlayMode.Single_Mini;
        Common.singleModeData = Data.singleMiniDatase!;
        Open(Rush(Common.singleModeData, Common.singleModeData.stagePrefName));
        Manager.stageController!.currentScore = 12;
        Manager.OnForceEndProcess();
        Frames(2);

        Assert.Equal(120, Record.gold);
        // The same result group serves the time race and the mini game, so the best score has to
        // be hidden for the latter.
        Assert.False(Manager.rushResultGroup!.transform.Find("BestScore")!.gameObject.activeSelf);
    }

    [Fact]
    public void Paid_continues_cost_300_500_700_and_one_short_of_gold_still_continues_at_zero()
    {
        // 1000 - 300 = 700, then 700 - 500 = 200. The third continue costs 700 with 200 left, and
        // the gold stops at 0 instead of going negative.
        Record.gold = 1000;
        Open(Stage);
        var golds = new List<int>();
        var asked = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Fail();
            // The failure screen's button asks first, naming this continue's price.
            Manager.OnStageContinueUseCash();
            var question = PopupDialogController.Current!;
            // The text is read before the confirm, while the dialog is still the current one.
            asked.Add(question.contextLabel!.text);
            // Asking takes nothing; the OK pays.
            Assert.Equal(golds.Count > 0 ? golds[^1] : 1000, Record.gold);
            question.OnConfirm();
            Frames(2);
            golds.Add(Record.gold);
            Assert.False(Manager.stageFailResultGroup!.activeSelf);
            Assert.True(Manager.isGamePlaying);
            Assert.Equal(Common.stageContinueAddBullet, Player.equipGunController!.remainBulletCount);
        }
        Assert.Equal([700, 200, 0], golds);
        Assert.Equal(0, Stored().gold);
        // Assert.Collection checks the order as well as the count: three questions, each with its
        // own price.
        Assert.Collection(asked,
            text => Assert.Contains("300", text, StringComparison.Ordinal),
            text => Assert.Contains("500", text, StringComparison.Ordinal),
            text => Assert.Contains("700", text, StringComparison.Ordinal));
    }

    [Fact]
    public void A_continue_keeps_the_score_and_step_and_restores_the_clock()
    {
        Open(Stage);
        // 17 points lie under the 25 of the lowest medal, so the stage ends without a clear and
        // can be continued.
        Manager.stageController!.currentScore = 17;
        Manager.stageController.currentStep = 2;
        Manager.stageController.remainTime = 3f;
        Manager.stageController.CheckEndGame(true);
        Manager.OnForceEndProcess();
        Frames(2);
        Manager.ContinueStage();
        Frames(2);

        var stage = Manager.stageController!;
        Assert.Equal(17, stage.currentScore);
        Assert.Equal(2, stage.currentStep);
        Assert.Equal(StageEndState.NotYet, stage.stageEndState);
        // The clock starts again from the full limit rather than from the 3 seconds left. The
        // margin of a second covers the frames that have run since.
        Assert.InRange(stage.remainTime, Stage.limitTime - 1f, Stage.limitTime);
    }

    [Fact]
    public void The_free_continue_plays_on_at_once_and_costs_nothing()
    {
        // With gold in hand, a charge made by mistake would show.
        Record.gold = 1000;
        Open(Stage);
        Fail();

        Manager.OnStageContinueUseAD();
        Frames(2);

        Assert.True(Manager.isGamePlaying);
        Assert.False(Manager.stageFailResultGroup!.activeSelf);
        Assert.Null(PopupDialogController.Current);
        Assert.Equal(1000, Record.gold);
        Assert.Equal(Common.stageContinueAddBullet, Player.equipGunController!.remainBulletCount);
        // Continues of either kind count towards the next price.
        Fail();
        Manager.OnStageContinueUseCash();
        Assert.Contains("500", PopupDialogController.Current!.contextLabel!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_paid_continue_whose_template_is_missing_takes_no_gold()
    {
        Record.gold = 1000;
        Open(Stage);
        Fail();
        // A copy takes the bad template name, so the table's row stays intact. It replaces
        // nowStageData after the failure, because the match itself had to open on a real stage.
        var missing = Copy(Stage);
        missing.stagePrefName = "Stage_Nowhere";
        Common.nowStageData = missing;
        using var log = Log.Capture();

        // This is the paying step itself, called without the question dialog. The gold must stay
        // when the stage cannot be built, or the player would pay for nothing.
        Manager.StageContinueUseCashStartSave();
        Frames(2);

        Assert.Equal(1000, Record.gold);
        Assert.True(Manager.stageFailResultGroup!.activeSelf);
        Assert.False(Manager.isGamePlaying);
        Assert.True(log.Contains(LogLevel.Error, InGameManager.MissingStageMessage));
    }

    [Theory]
    [InlineData(false, MainLobbyMenu.ItemShop)]
    [InlineData(true, MainLobbyMenu.TimeRace)]
    public void The_unlock_notices_reach_the_results_confirm_while_the_match_is_loaded(bool menuNotice, MainLobbyMenu opened)
    {
        Open(Stage);
        Assert.NotNull(MoveOpenMenuManager.resultConfirm);
        var unlocks = MoveOpenMenuManager.Instance;
        // The two notices get different menus, so the menu that is opened tells which of them was
        // followed.
        unlocks.itemOpenMainLobbyMenu = MainLobbyMenu.ItemShop;
        unlocks.mainLobbyMenu = MainLobbyMenu.TimeRace;
        using var log = Log.Capture();

        if (menuNotice)
            unlocks.OnMoveMenu();
        else
            unlocks.OnMoveItemOpenMenu();

        Assert.True(Manager.isGoMainLobby);
        Assert.Equal(opened, unlocks.moveMainLobbyMenu);
        Assert.False(log.Contains(LogLevel.Error, "An unlock notice"));
        // resultConfirm is static and outlives the scene. It has to be cleared when the match
        // unloads, or a later notice would reach a manager that is gone.
        Engine.Scenes.SceneManager.LoadScene(Marksman.Game.Core.Intro.IntroLoading.LobbySceneName);
        Frames(2);
        Assert.Null(MoveOpenMenuManager.resultConfirm);
    }

    [Fact]
    public void A_restart_plays_a_new_game_on_a_fresh_stage()
    {
        Open(Stage);
        // The old stage is kept for the comparison below: a restart builds a new stage object and
        // does not reset the old one.
        var first = Manager.stageController;
        Fail();
        Manager.OnRestart();
        FramesUntil(() => Player.isPlayerControl, 600);

        Assert.NotSame(first, Manager.stageController);
        Assert.Equal(0, Manager.stageController!.currentScore);
        Assert.False(Manager.stageFailResultGroup!.activeSelf);
        Assert.True(Manager.isGamePlaying);
    }

    /// <summary>
    /// The manager's state is static and would carry over into the next test.
    /// </summary>
    protected override void Cleanup() => MoveOpenMenuManager.ResetForTests();

    /// <summary>
    /// Needs an open match. It steps a single frame, so a caller can still watch the result's
    /// animation from near its start.
    /// </summary>
    private void Clear(int score)
    {
        // The stage's own rules decide the outcome; here the stage is taken as cleared with this score.
        Manager.stageController!.currentScore = score;
        Manager.stageController.stageEndState = StageEndState.Success;
        Manager.OnForceEndProcess();
        Frames(1);
    }

    /// <summary>
    /// Ends the game at score 0 without setting an outcome, so the stage comes out as failed. It
    /// can be called again after a continue, and it checks that the failure screen is up before the
    /// caller goes on.
    /// </summary>
    private void Fail()
    {
        Manager.stageController!.currentScore = 0;
        Manager.OnForceEndProcess();
        Frames(2);
        Assert.True(Manager.stageFailResultGroup!.activeSelf);
    }

    private static GameObject Buttons(GameObject? group) => group!.transform.Find("Buttons")!.gameObject;

    private static string Text(GameObject? group, string path) => group!.transform.Find(path)!.GetComponent<UILabel>()!.text;

    /// <summary>
    /// Saves the preferences, then builds a separate UserInfo from the saved text. Comparing with
    /// it shows what would survive leaving the game, which Record cannot show.
    /// </summary>
    private static UserInfo Stored()
    {
        PlayerPrefs.Save();
        var text = SecurityPlayerPrefs.GetString(UserInfo.SaveKey, string.Empty);
        return Serializer.Deserialize<UserInfo>(text)!;
    }

    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. The copy is shallow: setting a field is
    /// private to the copy, but an object that a field refers to is shared with the table's row.
    /// </summary>
    private static StageData Copy(StageData stage) =>
        (StageData)typeof(object).GetMethod("MemberwiseClone", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(stage, null)!;

    /// <summary>
    /// Builds the stage record of a rush game from its mode row. The template name is passed
    /// separately because the time race adds a suffix to it and the mini game does not.
    /// </summary>
    private static StageData Rush(SingleModeData row, string template) => new()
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
}
