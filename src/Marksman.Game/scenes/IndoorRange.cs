using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>The indoor range: a concrete hall, rows of pendant lamps, low lane dividers and a dark backstop.</summary>
internal static class IndoorRange
{
    private const float HallHeight = 4.2f;
    private const float HallLength = 36f;

    public static readonly RangeLook Look = new(
        Background: new Color(0.08f, 0.08f, 0.09f, 1f),
        Ambient: new Color(0.42f, 0.41f, 0.4f, 1f),
        FogColour: new Color(0.12f, 0.12f, 0.13f, 1f),
        FogStart: 14f,
        FogEnd: 70f,
        SunColour: new Color(0.95f, 0.93f, 0.88f, 1f),
        SunIntensity: 0.35f,
        SunAngles: new Vector3(70f, 10f, 0f));

    public static void Build(Transform root)
    {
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

        // Beams along the hall over the lane dividers: they run toward the far end, so they read as the
        // ceiling's structure rather than as bands across the view.
        var beam = RangeMaterials.Plain(new Color(0.27f, 0.27f, 0.29f, 1f));
        foreach (var x in new[] { -3f, 3f, 9f })
            SceneParts.Box("Ceiling Beam", world, new Vector3(x, HallHeight - 0.15f, HallLength / 2f), new Vector3(0.3f, 0.3f, HallLength + 3f), beam, solid: false);

        var divider = RangeMaterials.Textured("Textures/Environment/wood", new Vector2(length.y, 1f));
        foreach (var x in new[] { -3f, 3f, 9f })
            SceneParts.Box("Lane Divider", world, new Vector3(x, 0.2f, HallLength / 2f - 1f), new Vector3(0.08f, 0.4f, HallLength - 2f), divider);
        SceneParts.Box("Firing Bench", world, new Vector3(centreX, 0.45f, -0.9f), new Vector3(16f, 0.08f, 0.6f), RangeMaterials.Textured("Textures/Environment/wood", new Vector2(8f, 1f)));

        PendantLamps(world);
    }

    /// <summary>
    /// A row of pendant lamps over each lane: a rod from the ceiling, a dark shade lit warm from
    /// inside, a glowing bulb under it; a few of them carry the hall's point lights.
    /// </summary>
    private static void PendantLamps(Transform world)
    {
        var rod = RangeMaterials.Plain(new Color(0.18f, 0.18f, 0.19f, 1f));
        var shade = RangeMaterials.Plain(new Color(0.22f, 0.24f, 0.23f, 1f));
        shade.SetColor(Material.EmissionColorProperty, new Color(0.16f, 0.11f, 0.05f, 1f));
        var inner = RangeMaterials.Glow(new Color(1f, 0.78f, 0.45f, 1f));
        var bulb = RangeMaterials.Glow(new Color(1f, 0.92f, 0.72f, 1f));
        const float shadeHeight = HallHeight - 0.75f;
        foreach (var x in new[] { 0f, StageTemplates.RivalLaneX })
        {
            for (var z = 5.5f; z < HallLength; z += 5f)
            {
                var lamp = SceneParts.Group("Lamp", world).transform;
                lamp.localPosition = new Vector3(x, shadeHeight, z);
                ModelKit.Part(lamp, "Rod", PrimitiveType.Cylinder, new Vector3(0f, 0.375f, 0f), new Vector3(0.025f, 0.75f, 0.025f), rod);
                ModelKit.Part(lamp, "Shade", PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.42f, 0.18f, 0.42f), shade);
                ModelKit.Part(lamp, "Glow", PrimitiveType.Cylinder, new Vector3(0f, -0.095f, 0f), new Vector3(0.36f, 0.012f, 0.36f), inner);
                ModelKit.Part(lamp, "Bulb", PrimitiveType.Sphere, new Vector3(0f, -0.12f, 0f), new Vector3(0.13f, 0.13f, 0.13f), bulb);
            }
        }
        // The renderer lights a few points: those nearest the firing line over the player's lane.
        foreach (var z in new[] { 5.5f, 10.5f, 20.5f })
            SceneParts.Lamp("Lamp Light", world, new Vector3(0f, shadeHeight - 0.4f, z), new Color(1f, 0.86f, 0.66f, 1f), 0.9f, 9f);
        SceneParts.Lamp("Lamp Light", world, new Vector3(StageTemplates.RivalLaneX, shadeHeight - 0.4f, 10.5f), new Color(1f, 0.86f, 0.66f, 1f), 0.9f, 9f);
    }
}
