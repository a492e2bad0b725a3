/*
 * Names the mirroring choices for UI drawing: neither axis, one, or both.
 */
namespace Marksman.Engine.UI;

public enum UIFlip
{
    Nothing,
    Horizontally,
    Vertically,
    Both,
}
