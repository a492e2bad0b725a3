/*
 * Lists texture sampling choices, numbered 0 to 2 by their order.
 */
namespace Marksman.Engine.Rendering;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}
