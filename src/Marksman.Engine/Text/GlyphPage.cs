using Marksman.Engine.Rendering;

namespace Marksman.Engine.Text;

/// <summary>
/// One square texture of the glyph atlas, filled shelf by shelf: a glyph goes on the first shelf
/// that is tall enough without wasting much height, or opens a new shelf below the last.
/// </summary>
internal sealed class GlyphPage
{
    /// <summary>Transparent pixels kept between glyphs, so filtering never reads a neighbour.</summary>
    private const int Gap = 1;

    private readonly List<Shelf> shelves = new();
    private int nextShelfY;

    public GlyphPage(int size)
    {
        Size = size;
        Texture = NewTexture(size);
    }

    public int Size { get; }

    public Texture2D Texture { get; private set; }

    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width + Gap > Size || height + Gap > Size)
            return false;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && shelf.Height <= height + (height / 4) + 2 && shelf.NextX + width + Gap <= Size)
            {
                x = shelf.NextX;
                y = shelf.Y;
                shelves[i] = shelf with { NextX = shelf.NextX + width + Gap };
                return true;
            }
        }
        if (nextShelfY + height + Gap > Size)
            return false;
        x = 0;
        y = nextShelfY;
        shelves.Add(new Shelf(nextShelfY, height, width + Gap));
        nextShelfY += height + Gap;
        return true;
    }

    /// <summary>Empties the page: every pixel transparent, no shelves. A destroyed texture is replaced.</summary>
    public void Clear()
    {
        shelves.Clear();
        nextShelfY = 0;
        if (!Texture.IsAlive)
        {
            Texture = NewTexture(Size);
            return;
        }
        Texture.WritableTopDownPixels.Clear();
        Texture.MarkRowsChanged(0, Size);
    }

    private static Texture2D NewTexture(int size) => new(size, size)
    {
        name = "glyphs",
        mipmaps = false,
        filterMode = FilterMode.Bilinear,
        wrapMode = TextureWrapMode.Clamp,
    };

    private readonly record struct Shelf(int Y, int Height, int NextX);
}
