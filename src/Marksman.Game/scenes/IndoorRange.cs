using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>The indoor range: a concrete hall, rows of ceiling lamps, low lane dividers and a dark backstop.</summary>
internal static class IndoorRange
{
    private const float HallHeight = 4.2f;
    private const float HallLength = 36f;

    public static void Build(Transform root, Camera camera)
    {
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.08f, 0.08f, 0.09f, 1f);
        RenderSettings.ambientLight = new Color(0.42f, 0.41f, 0.4f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.12f, 0.12f, 0.13f, 1f);
        RenderSettings.fogStartDistance = 14f;
        RenderSettings.fogEndDistance = 70f;
        SceneParts.Sun(root, new Color(0.95f, 0.93f, 0.88f, 1f), 0.35f, new Vector3(70f, 10f, 0f));

        var world = SceneParts.Group("Environment", root).transform;
        var centreX = StageTemplates.RivalLaneX / 2f;
        var length = new Vector2(1f, HallLength / 4f);
        SceneParts.Ground("Floor", world, new Vector3(centreX, 0f, HallLength / 2f - 1.5f), new Vector2(18f, HallLength + 3f), RangeMaterials.Textured("Textures/Environment/concrete", new Vector2(6f, 12f)));
        var wall = RangeMaterials.Textured("Textures/Environment/concrete", new Vector2(12f, 1.5f));
        wall.color = new Color(0.78f, 0.78f, 0.8f, 1f);
        SceneParts.Box("Wall Left", world, new Vector3(centreX - 9f, HallHeight / 2f, HallLength / 2f), new Vector3(0.4f, HallHeight, HallLength + 3f), wall);
        SceneParts.Box("Wall Right", world, new Vector3(centreX + 9f, HallHeight / 2f, HallLength / 2f), new Vector3(0.4f, HallHeight, HallLength + 3f), wall);
        var ceiling = RangeMaterials.Plain(new Color(0.34f, 0.34f, 0.36f, 1f));
        SceneParts.Box("Ceiling", world, new Vector3(centreX, HallHeight + 0.1f, HallLength / 2f), new Vector3(18.4f, 0.2f, HallLength + 3f), ceiling);
        SceneParts.Box("Backstop", world, new Vector3(centreX, HallHeight / 2f, StageTemplates.EndWallDepth + 0.6f), new Vector3(18f, HallHeight, 1f), RangeMaterials.Textured("Textures/Environment/backstop_indoor", new Vector2(6f, 1.4f)));

        // Baffles across the hall hide the ceiling's far end and break up the long tube.
        var baffle = RangeMaterials.Plain(new Color(0.16f, 0.16f, 0.17f, 1f));
        for (var z = 6f; z < HallLength; z += 6f)
            SceneParts.Box("Baffle", world, new Vector3(centreX, HallHeight - 0.35f, z), new Vector3(18f, 0.7f, 0.2f), baffle, solid: false);

        var divider = RangeMaterials.Textured("Textures/Environment/wood", new Vector2(length.y, 1f));
        foreach (var x in new[] { -3f, 3f, 9f })
            SceneParts.Box("Lane Divider", world, new Vector3(x, 0.2f, HallLength / 2f - 1f), new Vector3(0.08f, 0.4f, HallLength - 2f), divider);
        SceneParts.Box("Firing Bench", world, new Vector3(centreX, 0.45f, -0.9f), new Vector3(16f, 0.08f, 0.6f), RangeMaterials.Textured("Textures/Environment/wood", new Vector2(8f, 1f)));

        var lampGlow = RangeMaterials.Glow(new Color(1f, 0.95f, 0.82f, 1f));
        var lampCount = 0;
        foreach (var x in new[] { 0f, StageTemplates.RivalLaneX })
        {
            for (var z = 2f; z < HallLength; z += 5f)
            {
                SceneParts.Box("Lamp", world, new Vector3(x, HallHeight - 0.05f, z), new Vector3(0.9f, 0.06f, 0.25f), lampGlow, solid: false);
                if (lampCount++ % 2 == 0)
                    SceneParts.Lamp("Lamp Light", world, new Vector3(x, HallHeight - 0.4f, z), new Color(1f, 0.94f, 0.82f, 1f), 0.9f, 9f);
            }
        }
    }
}
