/*
 * Defines one fog mode, numbered 1, so default(FogMode) matches no member.
 */
namespace Marksman.Engine.Rendering;

public enum FogMode
{
    Linear = 1,
}
