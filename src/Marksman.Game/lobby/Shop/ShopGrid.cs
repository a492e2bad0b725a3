using Marksman.Engine.Objects;
using Marksman.Engine.UI;

namespace Marksman.Game.Lobby.Shop;

/// <summary>The row lists of the shops: emptied before each fill, laid out and scrolled back to the top after it.</summary>
internal static class ShopGrid
{
    /// <summary>Takes every row out of the grid at once and destroys it, so the new rows are the only ones laid out.</summary>
    public static void Clear(UIGrid grid)
    {
        var transform = grid.transform;
        for (var i = transform.childCount - 1; i >= 0; i--)
        {
            var row = transform.GetChild(i);
            row.SetParent(null, false);
            EngineObject.Destroy(row.gameObject);
        }
    }

    public static void Settle(UIGrid grid, UIScrollView? scrollView)
    {
        grid.enabled = true;
        grid.Reposition();
        if (scrollView != null)
            scrollView.ResetPosition();
    }
}
