using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;

namespace Marksman.Game.Scenes;

/// <summary>
/// How a range is lit and what shows beyond it: the main camera's clear (a solid colour, or the sky
/// when there is none), the ambient light, the distance fog and the sun.
/// </summary>
internal sealed record RangeLook(
    Color? Background,
    Color Ambient,
    Color FogColour,
    float FogStart,
    float FogEnd,
    Color SunColour,
    float SunIntensity,
    Vector3 SunAngles)
{
    /// <summary>Puts the look in place on the camera and the render settings, with the sun under <paramref name="root"/>.</summary>
    public void Apply(Transform root, Camera camera)
    {
        if (Background is { } background)
        {
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = background;
        }
        else
        {
            camera.clearFlags = CameraClearFlags.Skybox;
        }
        RenderSettings.ambientLight = Ambient;
        RenderSettings.fog = true;
        RenderSettings.fogColor = FogColour;
        RenderSettings.fogStartDistance = FogStart;
        RenderSettings.fogEndDistance = FogEnd;
        SceneParts.Sun(root, SunColour, SunIntensity, SunAngles);
    }
}
