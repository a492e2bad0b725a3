/*
 * Selects how a Light shines, with Directional as the light's default.
 */
namespace Marksman.Engine.Rendering;

public enum LightType
{
    Directional,
    Point,
}
