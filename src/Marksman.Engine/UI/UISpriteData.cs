using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.UI;

/// <summary>One picture of an atlas with its nine-slice borders in pixels.</summary>
public sealed class UISpriteData
{
    public UISpriteData(string name, Texture2D texture, Vector4 border)
    {
        this.name = name;
        this.texture = texture;
        this.border = border;
    }

    public string name { get; }

    public Texture2D texture { get; }

    /// <summary>Left, bottom, right, top border in pixels.</summary>
    public Vector4 border { get; set; }

    public int width => texture.width;

    public int height => texture.height;

    public bool hasBorder => border.x > 0f || border.y > 0f || border.z > 0f || border.w > 0f;
}
