using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>
/// Draws a sprite as a quad in the xy plane of its object, facing -z, tinted by <see cref="color"/>.
/// Without a material of its own it draws unlit with alpha blending.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private static Material? defaultMaterial;

    public SpriteRenderer() => sharedMaterial = DefaultMaterial;

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    internal static Material DefaultMaterial => defaultMaterial ??= new Material("Sprites/Default");

    internal override Color DrawTint => color;

    internal override Texture2D? DrawTexture => sprite?.texture;

    /// <summary>The sprite's quad for this flip; every renderer showing the sprite shares it, so changing sprites makes no new mesh.</summary>
    internal override Mesh? DrawMesh => sprite is null ? null : Quad(sprite, flipX, flipY);

    internal override Bounds LocalBounds() => DrawMesh?.bounds ?? default;

    internal static void ResetForTests() => defaultMaterial = null;

    internal static Mesh Quad(Sprite sprite, bool flipX, bool flipY)
    {
        var index = (flipX ? 1 : 0) + (flipY ? 2 : 0);
        if (sprite.Quads[index] is not { IsDestroyed: false } quad)
        {
            quad = Build(sprite, flipX, flipY);
            sprite.Quads[index] = quad;
        }
        return quad;
    }

    private static Mesh Build(Sprite sprite, bool flipX, bool flipY)
    {
        var rect = sprite.rect;
        var width = rect.width / sprite.pixelsPerUnit;
        var height = rect.height / sprite.pixelsPerUnit;
        var left = -sprite.normalisedPivot.x * width;
        var bottom = -sprite.normalisedPivot.y * height;
        var texture = sprite.texture;
        float u0 = rect.xMin / texture.width, u1 = rect.xMax / texture.width;
        float v0 = rect.yMin / texture.height, v1 = rect.yMax / texture.height;
        if (flipX)
            (u0, u1) = (u1, u0);
        if (flipY)
            (v0, v1) = (v1, v0);
        var builder = new MeshBuilder();
        var a = builder.Add(new Vector3(left, bottom, 0f), Vector3.back, new Vector2(u0, v0));
        var b = builder.Add(new Vector3(left + width, bottom, 0f), Vector3.back, new Vector2(u1, v0));
        var c = builder.Add(new Vector3(left + width, bottom + height, 0f), Vector3.back, new Vector2(u1, v1));
        var d = builder.Add(new Vector3(left, bottom + height, 0f), Vector3.back, new Vector2(u0, v1));
        builder.Quad(a, b, c, d);
        return builder.Build("Sprite");
    }
}
