using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.UI;

/// <summary>
/// One textured quad in UI space; corners run bottom-left, top-left, top-right, bottom-right.
/// A null texture draws the colour alone. <see cref="Clip"/> indexes the draw list's clips, or is -1.
/// </summary>
internal struct UIQuad
{
    public Texture2D? Texture;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;
    public Color Color;
    public int Clip;
}
