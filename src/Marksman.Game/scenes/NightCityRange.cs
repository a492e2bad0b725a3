/*
 * Builds the night scenery in code under an Environment group and supplies the lighting and fog
 * values that go with it. Look is plain data that Build doesn't read, so applying it is left to
 * the caller. Build lays the roof, parapets and backstop, then the lane lines and distant
 * pictures, and last the lamps.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>The night range on a rooftop: a dark sky, the city's lit skyline, floodlit lanes and street lamps.</summary>
internal static class NightCityRange
{
    public static readonly RangeLook Look = new(
        Background: new Color(0.04f, 0.06f, 0.13f, 1f),
        Ambient: new Color(0.22f, 0.24f, 0.32f, 1f),
        FogColour: new Color(0.06f, 0.08f, 0.16f, 1f),
        FogStart: 15f,
        FogEnd: 170f,
        SunColour: new Color(0.55f, 0.62f, 0.85f, 1f),
        SunIntensity: 0.35f,
        SunAngles: new Vector3(35f, 25f, 0f));

    public static void Build(Transform root)
    {
        var world = SceneParts.Group("Environment", root).transform;
        // Midway between the player's lane at x = 0 and the rival's. The lamp posts below use
        // fixed x values with a midpoint of 3, so they don't follow a change of RivalLaneX.
        var centreX = StageTemplates.RivalLaneX / 2f;
        var roof = RangeMaterials.Textured("Textures/Environment/concrete", new Vector2(8f, 14f));
        roof.color = new Color(0.42f, 0.43f, 0.5f, 1f);
        SceneParts.Ground("Roof", world, new Vector3(centreX, 0f, 17f), new Vector2(24f, 40f), roof);
        var parapet = RangeMaterials.Textured("Textures/Environment/concrete", new Vector2(14f, 1f));
        parapet.color = new Color(0.6f, 0.6f, 0.66f, 1f);
        SceneParts.Box("Parapet Left", world, new Vector3(centreX - 12f, 0.3f, 17f), new Vector3(0.3f, 0.6f, 40f), parapet);
        SceneParts.Box("Parapet Right", world, new Vector3(centreX + 12f, 0.3f, 17f), new Vector3(0.3f, 0.6f, 40f), parapet);
        SceneParts.Box("Backstop", world, new Vector3(centreX, 1.5f, StageTemplates.EndWallDepth + 0.6f), new Vector3(18f, 3f, 1f), RangeMaterials.Textured("Textures/Environment/backstop_wall", new Vector2(6f, 1.6f)));

        var line = RangeMaterials.Plain(new Color(0.9f, 0.8f, 0.3f, 1f), lit: false);
        // Two lines a lane, 1.4 either side of its centre; each is 0.01 thick and centred at
        // 0.005, so it rests on the roof.
        foreach (var x in new[] { -1.4f, 1.4f, StageTemplates.RivalLaneX - 1.4f, StageTemplates.RivalLaneX + 1.4f })
            SceneParts.Box("Lane Line", world, new Vector3(x, 0.005f, 16.5f), new Vector3(0.05f, 0.01f, 33f), line, solid: false);

        SceneParts.Picture("Night Sky", world, new Vector3(centreX, 22f, 95f), new Vector2(230f, 64f), RangeMaterials.Textured("Textures/Environment/sky_night", lit: false));
        SceneParts.Picture("Skyline", world, new Vector3(centreX, 7f, 52f), new Vector2(100f, 20f), RangeMaterials.Cutout("Textures/Environment/backdrop_city"));

        var glow = RangeMaterials.Glow(new Color(1f, 0.85f, 0.55f, 1f));
        var pole = RangeMaterials.Plain(new Color(0.2f, 0.2f, 0.22f, 1f));
        // Outside the distance signs, so no pole runs across a sign.
        foreach (var x in new[] { -4.6f, 10.6f })
        {
            // Steps through z = 4, 11, 18, 25 and 32, giving five posts a side.
            for (var z = 4f; z <= 32f; z += 7f)
            {
                SceneParts.Box("Lamp Post", world, new Vector3(x, 1.6f, z), new Vector3(0.06f, 3.2f, 0.06f), pole);
                // The post ends at 3.2, which is where the head's underside begins: 3.25 less half
                // of 0.1.
                SceneParts.Box("Lamp Head", world, new Vector3(x, 3.25f, z), new Vector3(0.3f, 0.1f, 0.3f), glow, solid: false);
            }
        }
        // Floodlights on the boards' band so the targets read against the dark.
        foreach (var z in new[] { 8f, 22f })
        {
            // Each lamp hangs 2 nearer than the band's depth, at z = 6 and 20, so it lights the
            // boards from the front.
            SceneParts.Lamp("Flood", world, new Vector3(0f, 3.5f, z - 2f), new Color(1f, 0.95f, 0.85f, 1f), 1.1f, 14f);
            SceneParts.Lamp("Flood", world, new Vector3(StageTemplates.RivalLaneX, 3.5f, z - 2f), new Color(1f, 0.95f, 0.85f, 1f), 1.1f, 14f);
        }
    }
}
