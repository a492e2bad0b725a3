using Marksman.Game.Lobby.StageMap;

namespace Marksman.Game.Tests.Lobby.StageMap;

public sealed class StageMapLayoutTests
{
    [Theory]
    // The first page fills from the top down, rows turning back.
    [InlineData(0, 0, -225f, 350f)]
    [InlineData(3, 0, 225f, 350f)]
    [InlineData(4, 0, 225f, 170f)]
    [InlineData(7, 0, -225f, 170f)]
    [InlineData(8, 0, -225f, -10f)]
    [InlineData(19, 0, 225f, -370f)]
    // The second page starts at the bottom left and fills upwards.
    [InlineData(20, 1, -225f, -365f)]
    [InlineData(23, 1, 225f, -365f)]
    [InlineData(24, 1, 225f, -185f)]
    [InlineData(39, 1, 225f, 355f)]
    // The third page is top-down again, and its first row runs left to right.
    [InlineData(40, 2, -225f, 350f)]
    [InlineData(44, 2, 225f, 170f)]
    public void Points_snake_across_rows_and_pages(int count, int page, float x, float y)
    {
        Assert.Equal(page, StageMapLayout.PageOf(count));
        var position = StageMapLayout.PointPosition(count);
        Assert.Equal((x, y), (position.x, position.y));
    }

    [Fact]
    public void Pages_stand_side_by_side_one_layout_width_apart()
    {
        Assert.Equal((0f, -60f), (StageMapLayout.PagePosition(0).x, StageMapLayout.PagePosition(0).y));
        Assert.Equal((1440f, -60f), (StageMapLayout.PagePosition(2).x, StageMapLayout.PagePosition(2).y));
    }

    [Theory]
    // Inside a row: half a column towards the next point, lying flat.
    [InlineData(0, -150f, 350f, 0f, 150)]
    [InlineData(5, 0f, 170f, 0f, 150)]
    // At a row's end: half a row towards the next row, upright.
    [InlineData(3, 225f, 275f, 90f, 150)]
    [InlineData(23, 225f, -290f, 90f, 150)]
    // At a page's end: long and flat, reaching right from the last point at its height.
    [InlineData(19, 375f, -370f, 0f, 250)]
    [InlineData(39, 375f, 355f, 0f, 250)]
    public void Each_line_joins_a_point_to_the_next(int count, float x, float y, float rotation, int width)
    {
        var line = StageMapLayout.LineAfter(count);
        Assert.Equal((x, y, rotation, width), (line.Position.x, line.Position.y, line.Rotation, line.Width));
    }

    [Theory]
    [InlineData(60, 59)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(301, 299)]
    [InlineData(500, 299)]
    public void One_line_fewer_than_points_and_never_more_than_the_map_holds(int points, int lines) =>
        Assert.Equal(lines, StageMapLayout.LineCount(points));

    [Theory]
    [InlineData(0, 60, 0)]
    [InlineData(19, 60, 0)]
    [InlineData(20, 60, 1)]
    [InlineData(59, 60, 2)]
    // Everything cleared: the last page, also when the table does not fill it.
    [InlineData(60, 60, 2)]
    [InlineData(30, 30, 1)]
    [InlineData(20, 20, 0)]
    public void The_map_opens_on_the_page_of_the_next_stage(int currentStageIndex, int stageCount, int page) =>
        Assert.Equal(page, StageMapLayout.ScrollPage(currentStageIndex, stageCount));

    [Theory]
    [InlineData(0, 3, 0f)]
    [InlineData(1, 3, 0.5f)]
    [InlineData(2, 3, 1f)]
    [InlineData(0, 1, 0f)]
    [InlineData(4, 3, 1f)]
    public void The_drag_amount_of_a_page_is_its_share_of_the_pages_after_the_first(int page, int pages, float amount) =>
        Assert.Equal(amount, StageMapLayout.DragAmount(page, pages));

    [Theory]
    [InlineData(0f, 0, 4)]
    [InlineData(-7200f, 6, 14)]
    [InlineData(-1439f, 0, 5)]
    public void Pages_within_four_of_the_one_in_view_stay_shown(float viewX, int first, int last)
    {
        var inView = StageMapLayout.PageInView(viewX);
        var shown = Enumerable.Range(0, 15).Where(page => StageMapLayout.IsPageShown(page, inView)).ToArray();
        Assert.Equal(Enumerable.Range(first, last - first + 1), shown);
    }
}
