using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.Text;

/// <summary>
/// Where a rasterised glyph sits in the glyph atlas: its page, its pixel rectangle (rows from the
/// top) with the matching texture coordinates, and the offset of that rectangle's top-left corner
/// from the whole pixel of the pen. A glyph without ink (a space) has no page.
/// </summary>
internal readonly record struct GlyphSlot(Texture2D? Page, int X, int Y, int Width, int Height, int Left, int Top, Rect Uv)
{
    public static readonly GlyphSlot Empty = new(null, 0, 0, 0, 0, 0, 0, default);
}
