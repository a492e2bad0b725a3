using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering;

/// <summary>One mesh drawn with one material, as the backend receives it.</summary>
internal readonly record struct RenderItem(
    Renderer Renderer,
    Mesh Mesh,
    Material Material,
    Matrix4x4 LocalToWorld,
    float Distance,
    int Queue,
    Color Tint,
    Texture2D? Texture);
