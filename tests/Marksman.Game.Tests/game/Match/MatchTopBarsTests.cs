/*
 * Opens matches in several play modes and checks which top bar is active, what its labels say and
 * how it changes after a shot. OpenIn sets the mode and any rival hand-over state, picks a stage
 * row through RowFor and runs the inherited Open, so values a bar reads while opening must be set
 * before it. ShootAtTheCentre then plays one complete shot worth 12 points, and the expected
 * scores build on that number. Shared singletons such as GameManager.Instance and Common carry the
 * mode and data.
 */
using Marksman.Engine.Maths;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>The controller's top bars: the one of the mode shows, filled for the game, and follows the shots.</summary>
[Collection("Game static state")]
public sealed class MatchTopBarsTests : MatchSceneState
{
    /// <summary>
    /// Names the expected bar in the test rows, so that one value decides all three activeSelf
    /// checks: the bar that equals it must be on and the other two off.
    /// </summary>
    public enum Bar
    {
        Stage,
        SingleMode,
        Turn,
    }

    [Theory]
    [InlineData(GamePlayMode.Single_Stage, Bar.Stage)]
    [InlineData(GamePlayMode.Single_Mode, Bar.SingleMode)]
    [InlineData(GamePlayMode.Single_Mini, Bar.SingleMode)]
    [InlineData(GamePlayMode.Multi_1, Bar.Turn)]
    [InlineData(GamePlayMode.OfflineBattle, Bar.Turn)]
    public void Each_mode_shows_its_own_bar_and_the_turn_timer_reports_to_the_controller(GamePlayMode mode, Bar shown)
    {
        OpenIn(mode);

        Assert.Equal(shown == Bar.Stage, Manager.stageInfoTop!.gameObject.activeSelf);
        Assert.Equal(shown == Bar.SingleMode, Manager.singleModeInfoTop!.gameObject.activeSelf);
        Assert.Equal(shown == Bar.Turn, Manager.multiTunbaseInfoTop!.gameObject.activeSelf);
        var turn = Manager.multiTunbaseInfoTop;
        Assert.Same(Manager.gameObject, turn.eventListener);
        Assert.Equal("OnMultiTurnTimeOut", turn.eventListenerFunction);
        // The turn starts from 20, and the label shows it as a whole number even where the timer
        // is not running.
        Assert.Equal("20", turn.timmerLabel!.text);
        // Only a stake match's turn runs against the clock, from the moment the side in play has control.
        Assert.Equal(mode is >= GamePlayMode.Multi_1 and <= GamePlayMode.Multi_5, turn.isStartTimmer);
    }

    [Theory]
    [InlineData(GamePlayMode.Single_Stage)]
    [InlineData(GamePlayMode.Multi_1)]
    [InlineData(GamePlayMode.OfflineBattle)]
    public void The_exit_button_covers_neither_a_top_bar_nor_the_shot_buttons(GamePlayMode mode)
    {
        OpenIn(mode);
        // Against the simulated rival the button is hidden, which covers nothing.
        if (!Manager.exitButton!.activeInHierarchy)
            return;
        var ui = Manager.exitButton.transform.parent!;
        // The exit button and the other controls are measured against the same parent, so their
        // boxes can be compared. An active control without bounds would throw at Value instead of
        // passing.
        var exit = Engine.UI.UIBounds.OfWidgets(ui, Manager.exitButton.transform)!.Value;

        // Missing or hidden controls are dropped, because something that is not drawn cannot be
        // covered; the player panels therefore count only in a mode that shows them.
        var others = new[] { Manager.fireButton, Manager.zoomButton, Manager.windContainer }
            .Concat(Manager.multiTunbaseInfoTop!.playerInfos.Select(p => p?.gameObject))
            .Where(o => o != null && o.activeInHierarchy);
        foreach (var other in others)
        {
            var box = Engine.UI.UIBounds.OfWidgets(ui, other!.transform)!.Value;
            Assert.False(exit.Overlaps(box), $"the exit button overlaps {other.name}");
        }
    }

    [Fact]
    public void The_stage_bar_opens_with_the_mission_and_bullets_and_follows_each_shot()
    {
        var stage = PlainStage();
        OpenIn(GamePlayMode.Single_Stage, stage);
        var bar = Manager.stageInfoTop!;
        var gauge = bar.scoreGageContainer!;

        Assert.Equal("Goal: " + stage.score0.ToString(System.Globalization.CultureInfo.InvariantCulture) + " points", bar.missionLabel!.text);
        Assert.Equal(stage.limitBullet.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.remainBulletLabel!.text);
        // The mission text names score0, the lowest goal, while the gauge takes its three-star
        // mark from score2.
        Assert.Equal(stage.score2, gauge.threeStarScore);

        ShootAtTheCentre();

        Assert.Equal((stage.limitBullet - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.remainBulletLabel.text);
        Assert.Equal(12, gauge.currentSocre);
        Assert.Equal(Manager.stageController!.currentScore, gauge.currentSocre);
        // The current score is wrapped in a colour tag and followed by a slash. Only this
        // beginning is compared, so the text after the slash is left open.
        Assert.StartsWith("[FFB800FF]12[-]/", gauge.scoreLabel!.text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_time_race_shows_the_best_of_its_race_and_the_running_total()
    {
        // Index 1 matches the race that RowFor takes from singleModeDatase. The record is set
        // before opening because the bar is filled then.
        Record.singleModeBestScore[1] = 4321;
        OpenIn(GamePlayMode.Single_Mode);
        var bar = Manager.singleModeInfoTop!;
        Assert.Equal("4,321", bar.bestScoreLabel!.text);
        Assert.Equal("0", bar.nowScoreLabel!.text);
        // Starting from 1990, the 12 points of the shot give 2002, so the label must show the
        // running total, not the last score, and must group thousands with a comma.
        Manager.stageController!.currentScore = 1990;

        ShootAtTheCentre();

        Assert.Equal("2,002", bar.nowScoreLabel.text);
    }

    [Fact]
    public void The_mini_game_bar_counts_the_bullets_down_as_they_leave()
    {
        OpenIn(GamePlayMode.Single_Mini);
        var bar = Manager.singleModeInfoTop!;
        // The expected count comes from the same data row that RowFor copies into the stage, so a
        // change in the game data does not break the test.
        var bullets = Data.singleMiniDatase!.limitBullet;
        Assert.True(bar.miniGame!.activeSelf);
        Assert.Equal(bullets.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.remainBulletLabel!.text);

        ShootAtTheCentre();

        Assert.Equal((bullets - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.remainBulletLabel.text);
        Assert.Equal("12", bar.miniGameMowScoreLabel!.text);
    }

    [Theory]
    [InlineData(GamePlayMode.Multi_3, 1000, 300, 700)]
    [InlineData(GamePlayMode.OfflineBattle, 1000, 300, 1000)]
    public void A_stake_match_takes_its_stake_once_as_its_bar_opens(GamePlayMode mode, int gold, int stake, int left)
    {
        Record.gold = gold;
        // Gold and stake are both in place before opening, since the stake is taken during it.
        GameManager.Instance.multiStartNeedPrice = stake;

        OpenIn(mode);

        Assert.Equal(left, Record.gold);
        // In Multi_3 the 300 is taken from 1000, leaving 700, and the pending price drops to 0, so
        // there is nothing left to take a second time. An offline battle leaves both values as
        // they were.
        Assert.Equal(mode == GamePlayMode.OfflineBattle ? stake : 0, GameManager.Instance.multiStartNeedPrice);
    }

    [Fact]
    public void A_shot_in_a_stake_match_stops_the_turn_timer_while_the_bullet_flies()
    {
        OpenIn(GamePlayMode.Multi_1);
        var turn = Manager.multiTunbaseInfoTop!;
        turn.StartTimmer();
        Frames(10);
        // Ten frames of 0.02 s have passed, so a lower time proves that the timer was running
        // before the shot; otherwise the last check could pass without the shot stopping anything.
        Assert.True(turn.currentTime < 20f);

        RaiseRifle();
        // No board is placed for this shot. The checks follow one frame after the release, while
        // the bullet is still in the air.
        AimAt(Player.transform.position + (Vector3.forward * 20f));
        Lift();

        Assert.NotNull(Flying());
        Assert.False(turn.isStartTimmer);
    }

    private void OpenIn(GamePlayMode mode, StageData? stage = null)
    {
        // The inherited constructor leaves the mode at Single_Stage, so it is replaced here before
        // the scene loads. The comparisons below depend on the numeric order of GamePlayMode, with
        // Multi_1 to Multi_5 as one unbroken run.
        GameManager.Instance.gamePlayMode = mode;
        // The rival lobby's hand-over: the device's side opens, against the simulated rival in a stake match.
        if (mode >= GamePlayMode.Multi_1)
        {
            NetworkManager.Instance.isFirstPlayer = true;
            NetworkManager.Instance.isRivalLoadingComplete = true;
            MultiAIManager.Instance.isMultiAIStart = mode <= GamePlayMode.Multi_5;
        }
        // A caller passes its own stage when it needs to compare the bar with that same row.
        Open(stage ?? RowFor(mode));
    }

    /// <summary>The row the lobby hands over for a mode: a stage's own, or one naming the mode's template with its bullets and clock.</summary>
    private StageData RowFor(GamePlayMode mode)
    {
        if (mode == GamePlayMode.Single_Stage)
            return PlainStage();
        var race = Data.singleModeDatase[1];
        var source = mode switch
        {
            GamePlayMode.Single_Mode => race,
            GamePlayMode.Single_Mini => Data.singleMiniDatase!,
            _ => null,
        };
        // The race needs its data row in Common as well as the stage built below, and it must be
        // there before Open loads the scene.
        if (mode == GamePlayMode.Single_Mode)
            Common.singleModeData = race;
        // A race's template name gets the suffix "_0", the mini game's is used as it stands, and
        // the remaining modes share "Stage_Multi_1".
        var template = mode switch
        {
            GamePlayMode.Single_Mode => race.stagePrefName + "_0",
            GamePlayMode.Single_Mini => source!.stagePrefName,
            _ => "Stage_Multi_1",
        };
        // With no source row, as in the Multi modes and the offline battle, the match gets 10
        // bullets, no time limit and the outdoor map.
        return new StageData
        {
            stagePrefName = template,
            mapSceneName = source?.mapSceneName ?? MapScenes.OutDoor,
            limitBullet = source?.limitBullet ?? 10,
            limitTime = source?.limitTime ?? 0,
        };
    }

    /// <summary>A shot at the centre of a fixed board placed ahead, played until its landing has been taken.</summary>
    private void ShootAtTheCentre()
    {
        var target = BoardPrefabs.Build("Board", BoardStyle.Fixed);
        target.transform.position = new Vector3(0f, 0f, 12f);
        var centre = target.transform.position + new Vector3(0f, BoardGeometry.CentreHeight, 0f);
        // Noted before firing, so that the wait below ends with this shot's landing and not with
        // an earlier one.
        var landings = Manager.Landings.Count;
        RaiseRifle();
        // Aiming comes after the rifle is ready and just before the release, because AimAt also
        // sets the wind to zero, and any wind at that moment could carry the bullet off the
        // centre.
        AimAt(centre);
        Lift();
        FramesUntil(() => Manager.Landings.Count > landings, 3000);
        // Fails here if the shot missed the centre, before a caller's bar check could report a
        // misleading score.
        Assert.Equal(12, Manager.Landings[^1].Score);
    }
}
