/*
 * Names the looks UIButton chooses between, Disabled winning over Pressed, then Hover.
 */
namespace Marksman.Engine.UI;

public enum UIButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
