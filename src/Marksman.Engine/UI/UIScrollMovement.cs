/*
 * Names the axes a scroll view may move along; UIScrollView.Restrict zeroes the other axis.
 */
namespace Marksman.Engine.UI;

public enum UIScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
