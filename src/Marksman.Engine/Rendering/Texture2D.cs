using Marksman.Engine.Maths;
using StbImageSharp;

namespace Marksman.Engine.Rendering;

/// <summary>
/// A picture held in memory as RGBA bytes, decoded in managed code so headless runs see the real
/// pixels. Pixel coordinates start at the bottom-left, as the game expects; the backend uploads
/// the bytes whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D : Objects.Object
{
    private byte[] pixels;

    // Rows [changedTop, changedBottom) hold every change made since version rowsBase (none when
    // empty), so a backend whose copy is at least that recent uploads only those rows.
    private int rowsBase;
    private int changedTop;
    private int changedBottom;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture is at least 1x1 (got {width}x{height}).");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public int width { get; private set; }

    public int height { get; private set; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Whether the backend builds mipmaps (crisp boards at every distance).</summary>
    public bool mipmaps { get; set; } = true;

    /// <summary>Rises on every change of the pixels; the backend re-uploads when it differs from its copy.</summary>
    internal int Version { get; private set; }

    /// <summary>Rows from the top, 4 bytes per pixel, as image files and the renderer store them.</summary>
    internal ReadOnlySpan<byte> TopDownPixels => pixels;

    /// <summary>The pixels to write in place, rows from the top; say which rows changed with <see cref="MarkRowsChanged"/>.</summary>
    internal Span<byte> WritableTopDownPixels => pixels;

    /// <summary>Publishes a change of rows [top, top + rows) (from the top) written in place.</summary>
    internal void MarkRowsChanged(int top, int rows)
    {
        top = Math.Clamp(top, 0, height);
        var bottom = Math.Clamp(top + rows, top, height);
        if (bottom == top)
            return;
        if (changedBottom <= changedTop)
        {
            rowsBase = Version;
            changedTop = top;
            changedBottom = bottom;
        }
        else
        {
            changedTop = Math.Min(changedTop, top);
            changedBottom = Math.Max(changedBottom, bottom);
        }
        Version++;
    }

    /// <summary>
    /// For a backend whose copy is at <paramref name="uploadedVersion"/>: true with the rows to
    /// upload when only rows changed since then, false when it must upload the whole picture.
    /// Either way the changed rows start again from the current version.
    /// </summary>
    internal bool TryTakeChangedRows(int uploadedVersion, out int top, out int rows)
    {
        var partial = changedBottom > changedTop && uploadedVersion >= rowsBase && uploadedVersion < Version;
        top = partial ? changedTop : 0;
        rows = partial ? changedBottom - changedTop : height;
        ForgetChangedRows();
        return partial;
    }

    private void ForgetChangedRows()
    {
        rowsBase = Version;
        changedTop = 0;
        changedBottom = 0;
    }

    /// <summary>Replaces the picture with rows from the top, 4 bytes per pixel (the array is kept, not copied).</summary>
    internal void SetTopDownPixels(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width}x{height} RGBA pixels, got {rgba.Length} bytes.", nameof(rgba));
        this.width = width;
        this.height = height;
        pixels = rgba;
        Version++;
        ForgetChangedRows();
    }

    /// <summary>Decodes a PNG or JPEG; false (and the texture unchanged) when the bytes are not a picture.</summary>
    public bool LoadImage(byte[] data)
    {
        Assets.AssetLoads.Report($"decode picture \"{name}\"");
        try
        {
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            width = image.Width;
            height = image.Height;
            pixels = image.Data;
            Version++;
            ForgetChangedRows();
            return true;
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    public Color32 GetPixel32(int x, int y)
    {
        var i = Index(x, y);
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public void SetPixel(int x, int y, Color color)
    {
        Color32 c = color;
        var i = Index(x, y);
        pixels[i] = c.r;
        pixels[i + 1] = c.g;
        pixels[i + 2] = c.b;
        pixels[i + 3] = c.a;
    }

    /// <summary>All pixels from the bottom row up, left to right.</summary>
    public Color32[] GetPixels32()
    {
        var result = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                result[(y * width) + x] = GetPixel32(x, y);
        }
        return result;
    }

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != width * height)
            throw new ArgumentException($"Expected {width * height} pixels, got {colors.Length}.", nameof(colors));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = colors[(y * width) + x];
                var i = Index(x, y);
                pixels[i] = c.r;
                pixels[i + 1] = c.g;
                pixels[i + 2] = c.b;
                pixels[i + 3] = c.a;
            }
        }
    }

    /// <summary>Publishes pixel changes to the renderer.</summary>
    public void Apply()
    {
        Version++;
        ForgetChangedRows();
    }

    private int Index(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        return (((height - 1 - y) * width) + x) * 4;
    }
}
