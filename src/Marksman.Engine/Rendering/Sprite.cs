using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>A rectangle of a texture with a pivot, sized in world units by its pixels per unit.</summary>
public sealed class Sprite : Objects.Object
{
    private Sprite(Texture2D texture, Rect rect, Vector2 normalisedPivot, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        this.normalisedPivot = normalisedPivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D texture { get; }

    /// <summary>The area of the texture in pixels from its bottom-left.</summary>
    public Rect rect { get; }

    /// <summary>The pivot in pixels from the rect's bottom-left.</summary>
    public Vector2 pivot => new(normalisedPivot.x * rect.width, normalisedPivot.y * rect.height);

    public float pixelsPerUnit { get; }

    internal Vector2 normalisedPivot { get; }

    /// <summary>The quad of each flip (none, x, y, both), built on first use and shared by every renderer showing the sprite.</summary>
    internal Mesh?[] Quads { get; } = new Mesh?[4];

    /// <param name="pivot">Pivot relative to the rect, (0.5, 0.5) is its centre.</param>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0f || rect.height <= 0f)
            throw new ArgumentException($"A sprite rect needs a size (got {rect}).", nameof(rect));
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");
        return new Sprite(texture, rect, pivot, pixelsPerUnit);
    }
}
