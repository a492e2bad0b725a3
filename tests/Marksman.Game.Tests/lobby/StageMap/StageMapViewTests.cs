/*
 * Checks the lobby's stage map: locks, medals, page layout, the stage popup and the launch of a
 * stage. Each test sets up the stages and the player's record first and then calls Open, because
 * the map is filled from both at that point. It then reads the view's points, lines and
 * backgrounds by index, or clicks them. Stage indexes start at 0, with 20 stages to a page and
 * pages 720 apart. A launch writes to Common, GameManager and SceneManager, which are shared, so
 * the class sits in a collection whose tests xUnit runs one after another.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.Lobby.StageMap;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.Lobby.StageMap;

[Collection("Game static state")]
public sealed class StageMapViewTests : LobbyListState
{
    /// <summary>
    /// Fills the map through ResetViewContainer before the view's parent is switched on, then runs
    /// two frames so that tests read a view the engine has already updated. Stages and Player must
    /// have been called by then.
    /// </summary>
    private LobbyStageViewContainer Open()
    {
        var view = StageMapView.Build(Root);
        view.ResetViewContainer();
        view.transform.parent!.gameObject.SetActive(true);
        Frames(2);
        return view;
    }

    /// <summary>
    /// Four signs must hold together: lock shown, number hidden, button off and ground faded. A
    /// false result therefore means at least one is absent. The exact comparison works because 0.25
    /// has an exact float value.
    /// </summary>
    private static bool Locked(StagePointContainer point) =>
        point.lockSprite!.gameObject.activeSelf && !point.stageIndex!.gameObject.activeSelf && !point.button!.isEnabled && point.credleGroundSprite!.alpha == 0.25f;

    /// <summary>
    /// The record's index is the next stage to play, and its page is that index divided by 20: 26
    /// gives page 1 and 59 gives page 2. With 60 stages, a record of 60 means that all are cleared;
    /// the division would give 3, but the view stays on page 2, the last one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 1)]
    [InlineData(26, 1)]
    [InlineData(59, 2)]
    [InlineData(60, 2)]
    public void The_record_locks_the_stages_after_the_next_one_marks_it_and_opens_its_page(int currentStageIndex, int page)
    {
        Stages(60);
        Player(currentStageIndex);
        var view = Open();

        Assert.Equal(new[] { "InDoorStadiumMap", "OutDoorStadiumMap", "NightCityMap" }, view.backgrounds.Select(b => b.name));
        // The stage equal to the record's index is still open. With a record of 26, stages 0 to 26
        // are open and 27 to 59 are locked.
        Assert.All(view.stagePoints, p => Assert.Equal(p!.stageData!.index > currentStageIndex, Locked(p)));
        // The ray marks just the next stage. A record of 60 lies past the last index, 59, so no
        // point has one.
        Assert.Equal(currentStageIndex < 60 ? [currentStageIndex] : Array.Empty<int>(), view.stagePoints.Where(p => p!.nowStageRay != null).Select(p => p!.stageData!.index));
        // Counting sprites across the whole view also catches a ray that no point's nowStageRay
        // refers to.
        Assert.Equal(currentStageIndex < 60 ? 1 : 0, view.GetComponentsInChildren<UISprite>().Count(s => s.spriteName == "now_stage_ray"));
        // A line is dimmed when it leads to a locked stage.
        Assert.Equal(Enumerable.Range(1, 59).Select(n => n > currentStageIndex ? "lantiaodi" : "lantiao"), view.lines.Select(l => l.spriteName));
        // The view moves left by one page width per page, so page 2 puts it at -1440.
        Assert.Equal(-720f * page, view.transform.localPosition.x, 2);
    }

    [Fact]
    public void Points_and_lines_stand_on_their_pages_named_by_stage_index()
    {
        Stages(40);
        Player(0);
        var view = Open();

        var second = view.backgrounds[1].transform;
        // The second page starts one page width, 720, to the right of the first.
        Assert.Equal((720f, -60f), (second.localPosition.x, second.localPosition.y));
        var stage21 = view.stagePoints[20]!.transform;
        Assert.Same(second, stage21.parent);
        // The object's name is the index, not the number a player sees: the 21st stage is named
        // "20". Its position is relative to its page, so x starts again from the left side.
        Assert.Equal(("20", -225f, -365f), (stage21.name, stage21.localPosition.x, stage21.localPosition.y));
        // The line from stage 20 to 21 is long and lies on the first page, 150 to the right of stage 20.
        var pageChange = view.lines[19];
        // lines[n] joins the stages with indexes n and n + 1, so lines[19] crosses from the first
        // page to the second. It belongs to the page it starts on.
        Assert.Same(view.backgrounds[0].transform, pageChange.transform.parent);
        Assert.Equal((250, 375f, -370f), (pageChange.width, pageChange.transform.localPosition.x, pageChange.transform.localPosition.y));
        // Forty stages fill two pages, so there is one page change and one long line.
        Assert.Equal(1, view.lines.Count(l => l.width == 250));
        // This line is turned a quarter, because stages 3 and 4 by index stand one above the
        // other.
        Assert.Equal(90f, view.lines[3].transform.localEulerAngles.z, 2);
    }

    /// <summary>
    /// MedalType.Size serves as "no medal", so its case expects no sprite and no stars.
    /// </summary>
    [Theory]
    [InlineData(MedalType.GoldMedal, 3)]
    [InlineData(MedalType.SilverMedal, 2)]
    [InlineData(MedalType.BronzeMedal, 1)]
    [InlineData(MedalType.Size, 0)]
    public void A_won_medal_shows_with_its_stars(MedalType medal, int stars)
    {
        Stages(20);
        // The medals are listed from stage 0. Size goes to stage 0 and the medal under test to
        // stage 1, which is the point read below.
        Player(5, MedalType.Size, medal);
        var point = Open().stagePoints[1]!;

        Assert.Equal(medal != MedalType.Size, point.clearMedalSprite!.gameObject.activeSelf);
        if (medal != MedalType.Size)
            Assert.Equal(medal.ToString(), point.clearMedalSprite.spriteName);
        Assert.Equal(stars, point.allStar.Count(s => s.activeSelf));
    }

    [Fact]
    public void A_record_with_fewer_medals_than_stages_shows_the_missing_ones_as_not_won()
    {
        Stages(40);
        var player = Player(30);
        // One medal for a record of 30: stage 25 is cleared but lies beyond the end of the list,
        // so filling its point must not index past it.
        player.currentMedalTypes = [MedalType.GoldMedal];
        var view = Open();

        Assert.True(view.stagePoints[0]!.clearMedalSprite!.gameObject.activeSelf);
        Assert.False(view.stagePoints[25]!.clearMedalSprite!.gameObject.activeSelf);
    }

    [Fact]
    public void Opening_again_refreshes_locks_and_medals_without_building_a_second_map()
    {
        Stages(40);
        var player = Player(3);
        var view = Open();
        var children = view.GetComponentsInChildren<StagePointContainer>().Length;

        // Changes the record behind the open view. Stage 5 was locked under a record of 3 and must
        // open, while stage 6 stays locked because it is past the new record too.
        player.currentStageIndex = 5;
        player.currentMedalTypes[3] = MedalType.SilverMedal;
        // Calling this a second time must reuse the existing points; the count taken before it
        // would differ if a second set were built.
        view.ResetViewContainer();

        Assert.Equal(children, view.GetComponentsInChildren<StagePointContainer>().Length);
        Assert.False(Locked(view.stagePoints[5]!));
        Assert.True(Locked(view.stagePoints[6]!));
        Assert.Equal("SilverMedal", view.stagePoints[3]!.clearMedalSprite!.spriteName);
        Assert.True(view.stagePoints[3]!.clearMedalSprite!.gameObject.activeSelf);
    }

    [Fact]
    public void Only_the_first_300_stages_get_points_and_scrolling_shows_the_pages_around_the_one_in_view()
    {
        // Ten stages more than the map draws. The points array still has a slot for each of the
        // 310 stages, with null in the last ten, so code that walks it must allow for nulls.
        Stages(310);
        Player(0);
        var view = Open();

        Assert.Equal(310, view.stagePoints.Length);
        Assert.Equal(300, view.stagePoints.Count(p => p != null));
        // 300 points in a row need 299 lines between them, and 300 / 20 gives the 15 pages.
        Assert.Equal(299, view.lines.Count);
        Assert.Equal(15, view.backgrounds.Count);
        view.ResetViewContainer();

        // Fifteen pages have 14 steps between them, so 10 / 14 scrolls to page 10. Pages 6 to 14
        // are then active, which is four on either side of it.
        view.scrollView!.SetDragAmount(10f / 14f, 0f);
        Assert.Equal(Enumerable.Range(6, 9), Enumerable.Range(0, 15).Where(i => view.backgrounds[i].activeSelf));
        // The pages hidden far off either side leave the view where it was scrolled to.
        Frames(30);
        Assert.Equal(-7200f, view.transform.localPosition.x, 2);
    }

    [Fact]
    public void A_click_on_an_open_point_opens_the_stage_popup_filled_for_it()
    {
        Stages(20);
        // The fourth medal belongs to stage index 3, the point clicked below. The record of 5
        // makes that stage already cleared.
        Player(5, MedalType.GoldMedal, MedalType.Size, MedalType.Size, MedalType.BronzeMedal);
        var view = Open();
        var popup = view.stageInfoPopup!.transform;

        Click(view.stagePoints[3]!.gameObject);

        Assert.True(popup.gameObject.activeSelf);
        Assert.Same(Data.stageDatase[3], view.selectedStageData);
        string Text(string name) => popup.Find(name)!.GetComponent<UILabel>()!.text;
        // The title counts from 1, so index 3 reads as stage 4.
        Assert.Equal("STAGE 4", Text("StageTitle"));
        Assert.Equal(("2,003", "1,503", "53"), (Text("GoldScoreLabel"), Text("SilverScoreLabel"), Text("BronzeScoreLabel")));
        // No gold for bronze on this stage: the prize reads empty.
        Assert.Equal(("2,500", "1,250", string.Empty), (Text("GoldPrizeLabel"), Text("SilverPrizeLabel"), Text("BronzePrizeLabel")));
        Assert.Equal("BronzeMedal", popup.Find("LastMedalSprite")!.GetComponent<UISprite>()!.spriteName);
        Assert.False(popup.Find("LastMedalSprite/WinRay")!.gameObject.activeSelf);
        Assert.False(popup.Find("GoldCompleteLabel")!.gameObject.activeSelf);
        // A cleared stage pays no experience again.
        Assert.False(popup.Find("ExpLabel")!.gameObject.activeSelf);
    }

    /// <summary>
    /// With a record of 5 and one gold medal, stage 0 is cleared with gold, stage 1 is cleared
    /// without a listed medal, and stage 5 is the next one, so only stage 5 still pays experience.
    /// </summary>
    [Theory]
    [InlineData(0, MedalType.GoldMedal, true, true, false)]
    [InlineData(1, MedalType.Size, false, false, false)]
    [InlineData(5, MedalType.Size, false, false, true)]
    public void The_popup_shows_the_medal_its_ray_for_gold_and_the_experience_of_a_first_clear(int stage, MedalType medal, bool medalShown, bool rayShown, bool expShown)
    {
        Stages(20);
        Player(5, MedalType.GoldMedal);
        var view = Open();

        Click(view.stagePoints[stage]!.gameObject);

        var popup = view.stageInfoPopup!.transform;
        Assert.Equal(medalShown, popup.Find("LastMedalSprite")!.gameObject.activeSelf);
        if (medalShown)
            Assert.Equal(medal.ToString(), popup.Find("LastMedalSprite")!.GetComponent<UISprite>()!.spriteName);
        // The ray is a child of the medal sprite, so activeInHierarchy also counts it as hidden
        // when the medal itself is hidden.
        Assert.Equal(rayShown, popup.Find("LastMedalSprite/WinRay")!.gameObject.activeInHierarchy);
        Assert.Equal(expShown, popup.Find("ExpLabel")!.gameObject.activeSelf);
        if (expShown)
            Assert.Equal("+40", popup.Find("ExpLabel")!.GetComponent<UILabel>()!.text);
    }

    [Fact]
    public void A_click_on_a_locked_point_opens_nothing()
    {
        Stages(20);
        Player(5);
        var view = Open();

        // Stage 6 is the first one past the record of 5, the nearest locked point.
        Click(view.stagePoints[6]!.gameObject);

        Assert.False(view.stageInfoPopup!.activeSelf);
        Assert.Null(view.selectedStageData);
    }

    [Fact]
    public void The_popups_start_button_launches_the_chosen_stage_in_its_map()
    {
        Stages(40);
        Player(25);
        var view = Open();
        // Index 21 lies on the second page, whose background is the outdoor stadium. The record of
        // 25 keeps the point open so that the click works.
        Click(view.stagePoints[21]!.gameObject);

        Click(view.stageInfoPopup!.transform.Find("StartButton")!.gameObject);
        // Gives the launch a few frames to finish before the active scene is read.
        Frames(3);

        Assert.Equal(GamePlayMode.Single_Stage, GameManager.Instance.gamePlayMode);
        Assert.Same(Data.stageDatase[21], Common.nowStageData);
        Assert.Equal("OutDoorStadiumMap", SceneManager.activeSceneName);
    }

    [Fact]
    public void The_close_button_hides_the_popup()
    {
        Stages(20);
        Player(5);
        var view = Open();
        Click(view.stagePoints[2]!.gameObject);

        Click(view.stageInfoPopup!.transform.Find("CloseButton")!.gameObject);

        Assert.False(view.stageInfoPopup.activeSelf);
        // Closing must not launch anything, so no stage has been handed over to play.
        Assert.Null(Common.nowStageData);
    }
}
