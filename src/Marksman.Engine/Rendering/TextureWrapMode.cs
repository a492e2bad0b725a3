/*
 * Chooses how a texture is sampled outside 0 to 1.
 */
namespace Marksman.Engine.Rendering;

public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}
