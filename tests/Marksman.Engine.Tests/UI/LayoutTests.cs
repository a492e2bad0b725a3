/*
 * Checks where grids, tables and anchors put their children. Grid and table tests call Reposition
 * and then read local positions; the anchor test has no such call, since UIDrawList.Build applies
 * anchors. Positions grow to the right in x and downwards in negative y. Grids use fixed cells,
 * while tables measure the bounds of their children.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tests.UI;

/// <summary>
/// Shares the collection with the other engine tests, so that xUnit does not run them at the same
/// time on the same static state.
/// </summary>
[Collection("Engine static state")]
public sealed class LayoutTests : EngineFixture
{
    /// <summary>
    /// Makes a grid with cells of 100 by 50 and adds the children in the order given. It does not
    /// place them: they stay at the origin until the test calls Reposition.
    /// </summary>
    private static UIGrid Grid(UIGridArrangement arrangement, int maxPerLine, bool sorting, params string[] children)
    {
        var grid = new GameObject("grid").AddComponent<UIGrid>();
        grid.arrangement = arrangement;
        grid.cellWidth = 100f;
        grid.cellHeight = 50f;
        grid.maxPerLine = maxPerLine;
        grid.sorting = sorting;
        foreach (var name in children)
            new GameObject(name).transform.SetParent(grid.transform, worldPositionStays: false);
        return grid;
    }

    /// <summary>
    /// Lists the children by name, not in child order, so the text shows only where each one ended
    /// up. Numbers use the invariant culture to keep the result the same on every machine.
    /// </summary>
    private static string Positions(UIGrid grid) => string.Join(" ", grid.transform.ChildList
        .OrderBy(c => c.name, StringComparer.Ordinal)
        .Select(c => $"{c.name}:{c.localPosition.x.ToString(System.Globalization.CultureInfo.InvariantCulture)},{c.localPosition.y.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));

    [Theory]
    [InlineData(UIGridArrangement.Horizontal, 0, false, "a:0,0 b:100,0 c:200,0 d:300,0 e:400,0")]
    [InlineData(UIGridArrangement.Horizontal, 2, false, "a:0,0 b:100,0 c:0,-50 d:100,-50 e:0,-100")]
    [InlineData(UIGridArrangement.Vertical, 2, false, "a:0,0 b:0,-50 c:100,0 d:100,-50 e:200,0")]
    [InlineData(UIGridArrangement.Vertical, 0, false, "a:0,0 b:0,-50 c:0,-100 d:0,-150 e:0,-200")]
    public void GridPlacesChildrenInCells(UIGridArrangement arrangement, int maxPerLine, bool sorting, string expected)
    {
        var grid = Grid(arrangement, maxPerLine, sorting, "a", "b", "c", "d", "e");
        grid.Reposition();
        Assert.Equal(expected, Positions(grid));
    }

    [Fact]
    public void GridSortsByNameAndSkipsInactiveChildren()
    {
        var grid = Grid(UIGridArrangement.Horizontal, 0, sorting: true, "c", "a", "hidden", "b");
        grid.transform.Find("hidden")!.gameObject.SetActive(false);
        grid.Reposition();
        // The inactive child takes no cell and is not moved, so its 0,0 is just the position it
        // started with.
        Assert.Equal("a:0,0 b:100,0 c:200,0 hidden:0,0", Positions(grid));

        // Inactive children now count, and "hidden" sorts after "c", which gives it the fourth
        // cell at 3 * 100 = 300.
        grid.hideInactive = false;
        grid.Reposition();
        Assert.Equal("a:0,0 b:100,0 c:200,0 hidden:300,0", Positions(grid));

        // Cleared and filled again in one frame: the destroyed children leave their cells at once.
        Marksman.Engine.Objects.Object.Destroy(grid.transform.Find("a")!.gameObject);
        Marksman.Engine.Objects.Object.Destroy(grid.transform.Find("b")!.gameObject);
        grid.Reposition();
        Assert.Equal(["c", "hidden"], grid.GetChildList().Select(c => c.name));
        // With "a" and "b" gone, "c" moves from the third cell to the first.
        Assert.Equal(new Vector3(0f, 0f, 0f), grid.transform.Find("c")!.localPosition);
    }

    [Fact]
    public void TablePlacesChildrenByTheirBounds()
    {
        var table = new GameObject("table").AddComponent<UITable>();
        // Two columns put the third widget into a second row, where it shares column 0 with the
        // wide one.
        table.columns = 2;
        table.padding = new Vector2(5f, 5f);
        // Centred widgets: wide (100x20), small (40x40), tall (60x80).
        UiBuild.Widget<UIWidget>("1wide", table.transform, 0f, 0f, 100, 20);
        UiBuild.Widget<UIWidget>("2small", table.transform, 0f, 0f, 40, 40);
        UiBuild.Widget<UIWidget>("3tall", table.transform, 0f, 0f, 60, 80);
        table.Reposition();
        var p = table.transform.ChildList.Select(c => (Vector2)c.localPosition).ToArray();
        // Column 0 is 100 wide, row 0 is 40 tall; each cell has 5 units of padding on every side.
        Assert.Equal(new Vector2(55f, -15f), p[0]);
        // Column 0 takes 100 + 10 = 110 units, so x = 110 + 5 + 20 = 135 and y = -(5 + 20) = -25.
        Assert.Equal(new Vector2(135f, -25f), p[1]);
        // The first row takes 40 + 10 = 50 units, so y = -(50 + 5 + 40) = -95. At x = 5 + 30 = 35
        // the widget sits at the left of its cell, not in the middle.
        Assert.Equal(new Vector2(35f, -95f), p[2]);
    }

    [Fact]
    public void AnchoredWidgetFollowsItsTargetRectangle()
    {
        var parent = UiBuild.Widget<UIWidget>("frame", null, 100f, 50f, 400, 200);
        var child = UiBuild.Widget<UIWidget>("inset", parent.transform, 0f, 0f, 10, 10);
        // The offsets are left, bottom, right and top, each measured from the matching edge of the
        // target. The child spans x -190 to 170 and y -80 to 60, which puts its centre at -10,
        // -10.
        child.SetAnchor(parent.transform, 10, 20, -30, -40);
        UIDrawList.Build();
        Assert.Equal(400 - 10 - 30, child.width);
        Assert.Equal(200 - 20 - 40, child.height);
        // Parent spans -200..200 x -100..100 in its own space; the child's centre sits between the insets.
        Assert.Equal(new Vector3(-10f, -10f, 0f), child.transform.localPosition);

        // Only the parent changes here; the next build must carry the new width over to the child.
        parent.width = 600;
        UIDrawList.Build();
        Assert.Equal(600 - 40, child.width);
    }
}
