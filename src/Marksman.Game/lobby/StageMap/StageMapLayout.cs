using System;
using Marksman.Engine.Maths;

namespace Marksman.Game.Lobby.StageMap;

/// <summary>
/// Where the stage map puts its pages, points and joining lines. The points run in a snake: four to
/// a row, each row turning back; five rows to a page, each page filled in the opposite vertical
/// direction from the one before, so the path carries on across the page edge.
/// </summary>
public static class StageMapLayout
{
    public const int PointsPerRow = 4;
    public const int PointsPerPage = 20;
    public const float PageWidth = 720f;
    public const float PageY = -60f;

    /// <summary>The map shows at most this many points, and one line fewer.</summary>
    public const int MaxPoints = 300;

    /// <summary>Pages this far either side of the one in view stay shown while the map scrolls.</summary>
    public const int ShownPagesAround = 4;

    public const int LineWidth = 150;
    public const int PageChangeLineWidth = 250;
    public static readonly Vector3 LineScale = new(1f, 1.7f, 1f);

    private const float FirstColumnX = -225f;
    private const float ColumnStep = 150f;
    private const float TopRowY = 350f;
    private const float BottomRowY = -365f;
    private const float RowStep = 180f;
    private const float HalfStep = 75f;

    /// <summary>The page of the point that is <paramref name="count"/>-th on the map (0-based).</summary>
    public static int PageOf(int count) => count / PointsPerPage;

    /// <summary>A page's place inside the view.</summary>
    public static Vector3 PagePosition(int page) => new(PageWidth * page, PageY, 0f);

    /// <summary>
    /// Whether the page of point <paramref name="count"/> fills from the top down. It starts true and
    /// turns at every page.
    /// </summary>
    public static bool IsTopDown(int count) => PageOf(count) % 2 == 0;

    /// <summary>
    /// Whether the row of point <paramref name="count"/> runs left to right. It starts true, turns
    /// after every row and once more at every page, so that the horizontal direction carries over a
    /// page change.
    /// </summary>
    public static bool IsLeftToRight(int count) => ((count / PointsPerRow) + PageOf(count)) % 2 == 0;

    /// <summary>The point's place on its page.</summary>
    public static Vector3 PointPosition(int count)
    {
        var inRow = count % PointsPerRow;
        var row = count % PointsPerPage / PointsPerRow;
        var x = IsLeftToRight(count) ? FirstColumnX + (ColumnStep * inRow) : -FirstColumnX - (ColumnStep * inRow);
        var y = IsTopDown(count) ? TopRowY - (RowStep * row) : BottomRowY + (RowStep * row);
        return new Vector3(x, y, 0f);
    }

    /// <summary>How many lines join <paramref name="pointCount"/> points.</summary>
    public static int LineCount(int pointCount) => Math.Clamp(pointCount - 1, 0, MaxPoints - 1);

    /// <summary>The line from point <paramref name="count"/> to the next, on the page of point <paramref name="count"/>.</summary>
    public static LinePlace LineAfter(int count)
    {
        var from = PointPosition(count);
        var topDown = IsTopDown(count);
        var next = count + 1;
        if (next % PointsPerPage == 0)
        {
            // The path leaves the page: a longer line reaching right, at the last point's height.
            return new LinePlace(from + new Vector3(ColumnStep, 0f, 0f), 0f, PageChangeLineWidth);
        }
        if (count % PointsPerRow == PointsPerRow - 1)
        {
            // The row ends: the line stands upright between this row and the next.
            return new LinePlace(from + new Vector3(0f, topDown ? -HalfStep : HalfStep, 0f), 90f, LineWidth);
        }
        return new LinePlace(from + new Vector3(IsLeftToRight(count) ? HalfStep : -HalfStep, 0f, 0f), 0f, LineWidth);
    }

    /// <summary>
    /// The page the map opens on: the page of the next stage to play, or the last page once every
    /// stage is cleared.
    /// </summary>
    public static int ScrollPage(int currentStageIndex, int stageCount)
    {
        // Once everything is cleared the index points past the table; the last stage's page is the
        // one to show, whether or not the table fills its last page.
        var stage = Math.Min(currentStageIndex, Math.Max(stageCount, 1) - 1);
        return Math.Max(stage, 0) / PointsPerPage;
    }

    /// <summary>The horizontal drag amount (0 = first page, 1 = last) that shows <paramref name="page"/>.</summary>
    public static float DragAmount(int page, int pageCount) => pageCount <= 1 ? 0f : Math.Clamp(page / (float)(pageCount - 1), 0f, 1f);

    /// <summary>The page in view when the view's content stands at <paramref name="viewX"/>.</summary>
    public static int PageInView(float viewX) => (int)(MathF.Abs(viewX) / PageWidth);

    /// <summary>Whether page <paramref name="page"/> is shown while <paramref name="pageInView"/> is in view.</summary>
    public static bool IsPageShown(int page, int pageInView) => page >= pageInView - ShownPagesAround && page <= pageInView + ShownPagesAround;
}
