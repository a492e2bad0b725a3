using System.Text;

namespace Marksman.Engine.Assets;

/// <summary>A text or binary file loaded from the resources.</summary>
public sealed class TextAsset : Objects.Object
{
    private readonly byte[] content;

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        content = bytes;
    }

    public TextAsset(string text)
        : this(string.Empty, Encoding.UTF8.GetBytes(text))
    {
    }

    /// <summary>The content as UTF-8 text (a byte-order mark is dropped).</summary>
    public string text => Encoding.UTF8.GetString(StartsWithBom(content) ? content.AsSpan(3) : content);

    public byte[] bytes => (byte[])content.Clone();

    public override string ToString() => text;

    private static bool StartsWithBom(byte[] data) => data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF;
}
