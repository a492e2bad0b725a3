/*
 * Turns an atlas picture into textured rectangles that cover the widget from (0, 0) at its
 * bottom-left to its width and height. Fill looks the sprite up by name on each call, then hands
 * over to the method for the chosen type; radial fills go on to UIRadialFill. Flipping alters only
 * the texture coordinates, through Flip, so the rectangles stay where they are. Colour is left to
 * the geometry's tint, except for the placeholder box.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.UI;

/// <summary>
/// A picture from an atlas, drawn simple, nine-sliced, tiled or partly filled, optionally flipped.
/// A sprite name the atlas lacks draws a magenta box (and the atlas logs it once).
/// </summary>
public class UISprite : UIWidget
{
    /// <summary>
    /// The tile count above which AddTiled enlarges its tiles, which bounds the number of quads one
    /// sprite can add.
    /// </summary>
    private const int MostTiles = 4096;
    private static readonly Color Placeholder = Color.magenta;

    public UIAtlas? atlas;
    public string spriteName = string.Empty;
    public UISpriteType type = UISpriteType.Simple;
    public UIFlip flip = UIFlip.Nothing;
    public UIFillDirection fillDirection = UIFillDirection.Radial360;
    /// <summary>
    /// Read only for radial fills; the horizontal and vertical ones start at the left and at the
    /// bottom.
    /// </summary>
    public bool fillClockwise = true;

    /// <summary>Drawn fraction for <see cref="UISpriteType.Filled"/>, 0..1.</summary>
    public float fillAmount = 1f;

    /// <summary>The sprite data the name resolves to, or null.</summary>
    public UISpriteData? GetAtlasSprite() => atlas?.GetSprite(spriteName);

    /// <summary>
    /// Leaves the size as it is when the name resolves to no sprite.
    /// </summary>
    public override void MakePixelPerfect()
    {
        var sprite = GetAtlasSprite();
        if (sprite is not null)
            SetDimensions(sprite.width, sprite.height);
    }

    internal override void Fill(UIGeometry geometry)
    {
        var bounds = new Rect(0f, 0f, width, height);
        // Having no atlas or no name counts as nothing to show, unlike a name that fails to
        // resolve, which gets the placeholder below.
        if (atlas is null || string.IsNullOrEmpty(spriteName))
            return;
        var sprite = atlas.GetSprite(spriteName);
        if (sprite is null)
        {
            // Only the tint's alpha is taken over, so the box keeps its colour but is as
            // transparent as the sprite would have been.
            var tint = geometry.Tint;
            geometry.AddRect(null, bounds, new Rect(0f, 0f, 1f, 1f), new Color(Placeholder.r, Placeholder.g, Placeholder.b, tint.a));
            return;
        }
        var texture = sprite.texture;
        switch (type)
        {
            // A sliced sprite without borders fails this condition and reaches the default case,
            // where it is stretched whole.
            case UISpriteType.Sliced when sprite.hasBorder:
                AddSliced(geometry, sprite, bounds);
                break;
            case UISpriteType.Tiled:
                AddTiled(geometry, sprite, bounds);
                break;
            case UISpriteType.Filled:
                AddFilled(geometry, texture, bounds);
                break;
            default:
                geometry.AddRect(texture, bounds, Flip(new Rect(0f, 0f, 1f, 1f)));
                break;
        }
    }

    private void AddFilled(UIGeometry geometry, Texture2D texture, Rect bounds)
    {
        var amount = Mathf.Clamp01(fillAmount);
        if (amount <= 0f)
            return;
        var uv = Flip(new Rect(0f, 0f, 1f, 1f));
        switch (fillDirection)
        {
            case UIFillDirection.Horizontal:
                // Rectangle and texture are cut by the same fraction, so the picture is uncovered
                // rather than squeezed. At 0.25 a widget 200 wide draws 50 units with u from 0 to
                // 0.25, or from 1 to 0.75 when flipped horizontally.
                geometry.AddRect(texture, new Rect(0f, 0f, bounds.width * amount, bounds.height), Flip(new Rect(0f, 0f, amount, 1f)));
                break;
            case UIFillDirection.Vertical:
                geometry.AddRect(texture, new Rect(0f, 0f, bounds.width, bounds.height * amount), Flip(new Rect(0f, 0f, 1f, amount)));
                break;
            default:
                UIRadialFill.Add(geometry, texture, bounds, uv, amount, fillClockwise);
                break;
        }
    }

    private void AddSliced(UIGeometry geometry, UISpriteData sprite, Rect bounds)
    {
        var border = sprite.border;
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Cuts(bounds.width, border.x, border.z, xs);
        Cuts(bounds.height, border.y, border.w, ys);
        // Positions are in widget units but these are fractions of the texture, taken from the
        // full borders. When Cuts shrinks the borders, the corners are therefore scaled down, not
        // cropped.
        var us = (ReadOnlySpan<float>)[0f, border.x / sprite.width, 1f - (border.z / sprite.width), 1f];
        var vs = (ReadOnlySpan<float>)[0f, border.y / sprite.height, 1f - (border.w / sprite.height), 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var position = Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
                // Slices are empty where a border is zero or where shrunken borders leave no
                // middle.
                if (position.width <= 0f || position.height <= 0f)
                    continue;
                geometry.AddRect(sprite.texture, position, Flip(Rect.MinMaxRect(us[column], vs[row], us[column + 1], vs[row + 1])));
            }
        }
    }

    /// <summary>Edge positions of the three slices along one axis; borders shrink when the widget is smaller than both.</summary>
    private static void Cuts(float size, float first, float last, Span<float> cuts)
    {
        // Both borders shrink in proportion until they just fit: 20 and 40 in a size of 30 become
        // 10 and 20, giving cuts 0, 10, 10, 30 and an empty middle.
        var total = first + last;
        if (total > size && total > 0f)
        {
            first = first * size / total;
            last = last * size / total;
        }
        cuts[0] = 0f;
        cuts[1] = first;
        cuts[2] = size - last;
        cuts[3] = size;
    }

    private void AddTiled(UIGeometry geometry, UISpriteData sprite, Rect bounds)
    {
        float tileWidth = sprite.width;
        float tileHeight = sprite.height;
        var tiles = MathF.Ceiling(bounds.width / tileWidth) * MathF.Ceiling(bounds.height / tileHeight);
        if (tiles > MostTiles)
        {
            // The count falls with the square of the tile size, hence the root. A 1x1 sprite over
            // 720x1280 needs 921600 tiles, 225 times the limit, so tiles grow to 15x15 and about
            // 4100 remain; the limit is approximate because part tiles count too.
            var grow = MathF.Sqrt(tiles / MostTiles);
            tileWidth *= grow;
            tileHeight *= grow;
        }
        for (var y = 0f; y < bounds.height; y += tileHeight)
        {
            var h = MathF.Min(tileHeight, bounds.height - y);
            for (var x = 0f; x < bounds.width; x += tileWidth)
            {
                var w = MathF.Min(tileWidth, bounds.width - x);
                // The last column and row are cropped, not squeezed: a 64 wide tile across 100
                // units leaves 36, which shows u from 0 to 0.5625.
                geometry.AddRect(sprite.texture, new Rect(x, y, w, h), Flip(new Rect(0f, 0f, w / tileWidth, h / tileHeight)));
            }
        }
    }

    /// <summary>
    /// Mirrors texture coordinates about the middle of the picture. The negative size makes them
    /// run backwards: x 0.25 with width 0.25 becomes 0.75 with width -0.25, so it reads from 0.75
    /// down to 0.5. The axes are independent, so Both applies one after the other.
    /// </summary>
    private Rect Flip(Rect uv)
    {
        if (flip is UIFlip.Horizontally or UIFlip.Both)
            uv = new Rect(1f - uv.x, uv.y, -uv.width, uv.height);
        if (flip is UIFlip.Vertically or UIFlip.Both)
            uv = new Rect(uv.x, 1f - uv.y, uv.width, -uv.height);
        return uv;
    }
}
