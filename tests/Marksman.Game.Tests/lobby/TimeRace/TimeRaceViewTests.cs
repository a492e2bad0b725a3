/*
 * Checks the lobby's time race list: the mini game's card, the race cards with their locks and
 * best scores, and what a click launches. Each test sets the races and the player's record before
 * Open, since the cards are filled from them when the view opens. Cards then returns the grid's
 * children in order, with the mini game at 0, so race n is found at card n + 1. A launch is read
 * back from Common, GameManager and SceneManager, state that other tests in the collection share.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby;
using Marksman.Game.Lobby.TimeRace;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.Lobby.TimeRace;

[Collection("Game static state")]
public sealed class TimeRaceViewTests : LobbyListState
{
    /// <summary>
    /// Switching the view on is what fills the list here, with no explicit refresh call. The two
    /// frames let that happen before the cards are read.
    /// </summary>
    private LobbyTimeRaceViewContainer Open()
    {
        var view = TimeRaceView.Build(Root);
        view.gameObject.SetActive(true);
        Frames(2);
        return view;
    }

    /// <summary>The cards in list order, the mini game first.</summary>
    private static SingleModeButtonController[] Cards(LobbyTimeRaceViewContainer view) =>
        view.singleModeScollView!.GetComponentInChildren<UIGrid>()!.GetChildList().Select(c => c.GetComponent<SingleModeButtonController>()!).ToArray();

    /// <summary>
    /// A race opens once the record's index equals its limit: with a limit of 10, a record of 9 is
    /// locked and 10 is open. A limit of 0 is open from the start.
    /// </summary>
    [Theory]
    [InlineData(10, 9, true)]
    [InlineData(10, 10, false)]
    [InlineData(0, 0, false)]
    public void A_race_stays_locked_until_the_player_reaches_its_stage(int limitStage, int currentStageIndex, bool locked)
    {
        Races(1, limitStage);
        Player(currentStageIndex);
        var card = Cards(Open())[1];

        Assert.Equal(locked, card.lockButton!.activeSelf);
        Assert.Equal(!locked, card.button!.isEnabled);
        Assert.Equal("STAGE " + limitStage, card.limitStageLabel!.text);
    }

    [Fact]
    public void The_list_holds_the_mini_game_and_the_first_five_races_with_their_names_pictures_and_best_scores()
    {
        // Two races more than the list shows, so that the cut at five can be seen.
        Races(7, 0);
        var player = Player(0);
        player.singleModeBestScore[0] = 1200;
        player.singleModeBestScore[1] = 34000;
        var view = Open();

        var cards = Cards(view);
        Assert.Equal(6, cards.Length);
        Assert.Equal(5, view.count);
        // The mini game's card carries no race data, so code that walks the cards must allow for
        // null here.
        Assert.Null(cards[0].singleModeData);
        Assert.Equal(("MINIGAME", false, false), (cards[0].modeNameLabel!.text, cards[0].bestScoreLabel!.gameObject.activeSelf, cards[0].lockButton!.activeSelf));
        Assert.Equal("Stage_MiniGame_0", cards[0].bgTexture!.mainTexture!.name);
        Assert.Equal(Enumerable.Range(0, 5), cards.Skip(1).Select(c => c.singleModeData!.index));
        // Card 2 is race 1. Its own score is written without a thousands separator, unlike the
        // total.
        Assert.Equal(("Outdoor Sprint", "34000"), (cards[2].modeNameLabel!.text, cards[2].bestScoreLabel!.text));
        Assert.Equal("0", cards[3].bestScoreLabel!.text);
        Assert.Equal("Stage_TimeRace_2", cards[3].bgTexture!.mainTexture!.name);
        // The total adds up the best scores: 1200 + 34000 = 35200.
        Assert.Equal("35,200", view.totalBestScoreLabel!.text);
    }

    [Fact]
    public void A_record_with_fewer_best_scores_than_races_shows_the_missing_ones_as_zero()
    {
        Races(5, 0);
        var player = Player(0);
        // One score for five races: the cards of races 1 to 4 must read 0 and not index past the
        // end of the list.
        player.singleModeBestScore = [700];

        var cards = Cards(Open());

        Assert.Equal(["700", "0", "0", "0", "0"], cards.Skip(1).Select(c => c.bestScoreLabel!.text));
    }

    [Fact]
    public void The_list_is_filled_once_in_a_scene_and_is_not_rebuilt_when_the_view_opens_again()
    {
        Races(3, 0);
        var player = Player(0);
        var view = Open();

        // The score changes after the list has been filled. Reopening the view keeps the old total
        // of 0 and the same four cards, three races and the mini game, so nothing is read again.
        player.singleModeBestScore[0] = 500;
        view.gameObject.SetActive(false);
        view.gameObject.SetActive(true);
        Frames(2);

        Assert.Equal(4, Cards(view).Length);
        Assert.Equal("0", view.totalBestScoreLabel!.text);
    }

    [Fact]
    public void A_click_on_an_open_race_launches_it_on_one_of_its_two_templates()
    {
        // The values after the count are the limits of the three races: 0, 0 and 40. A record of
        // 10 opens the first two and leaves the third locked.
        Races(3, 0, 0, 40);
        Player(10);
        var view = Open();
        var row = Data.singleModeDatase[1];

        // Card 2 holds race 1, the same row that was taken from the data above.
        Click(Cards(view)[2].gameObject);
        Frames(3);

        Assert.Same(row, Common.singleModeData);
        Assert.Equal(GamePlayMode.Single_Mode, GameManager.Instance.gamePlayMode);
        var stage = Common.nowStageData!;
        // Either template may be picked, so the test accepts both and does not depend on the
        // choice.
        Assert.Contains(stage.stagePrefName, new[] { "Stage_TimeRace_1_0", "Stage_TimeRace_1_1" });
        // The launch builds a stage out of the race's row: its map comes from the row, and it is
        // marked as a rush.
        Assert.Equal((row.mapSceneName, 50, 61, 100, 151, true), (stage.mapSceneName, stage.limitBullet, stage.limitTime, stage.distStart, stage.distEnd, stage.isRushMode));
        Assert.Equal((0.5f, 1.5f), (stage.windMin, stage.windMax));
        Assert.Equal(row.mapSceneName, SceneManager.activeSceneName);
    }

    [Fact]
    public void A_click_on_a_locked_race_does_nothing()
    {
        Races(3, 0, 0, 40);
        Player(10);
        var view = Open();

        // Card 3 is race 2, whose limit of 40 is beyond the record of 10.
        Click(Cards(view)[3].gameObject);
        Frames(3);

        Assert.Null(Common.singleModeData);
        Assert.Null(Common.nowStageData);
        Assert.Equal(GamePlayMode.Single_Stage, GameManager.Instance.gamePlayMode);
    }

    [Fact]
    public void A_click_on_the_mini_game_launches_it_on_its_own_template_and_returns_to_the_stage_map()
    {
        Races(2, 0);
        Player(0);
        var view = Open();

        Click(Cards(view)[0].gameObject);
        Frames(3);

        // The card itself has no data, so the click hands over the mini game's own row.
        Assert.Same(Data.singleMiniDatase, Common.singleModeData);
        Assert.Equal(GamePlayMode.Single_Mini, GameManager.Instance.gamePlayMode);
        Assert.Equal(("Stage_MiniGame_0", "OutDoorStadiumMap", true), (Common.nowStageData!.stagePrefName, Common.nowStageData.mapSceneName, Common.nowStageData.isRushMode));
        // Sets where the lobby opens after the game: on the stage map, not on this list.
        Assert.Equal(MainLobbyMenu.Stage, MoveOpenMenuManager.Instance.moveMainLobbyMenu);
    }
}
