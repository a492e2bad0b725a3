/*
 * Builds the daylight scenery from boxes and flat pictures, and supplies its lighting and fog
 * values in Look, which Build doesn't apply itself. Build works outwards from the lanes to the
 * berms, the backstop, the trees and the hills. Tree sizes and offsets come from remainders of the
 * loop index, so the same scene comes out each time.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// The outdoor range: grass with mown lanes, sand berms along the sides and behind the targets, a
/// backstop wall, trees and hills fading into a light haze under a blue sky.
/// </summary>
internal static class OutdoorRange
{
    public static readonly RangeLook Look = new(
        Background: null,
        Ambient: new Color(0.5f, 0.53f, 0.56f, 1f),
        FogColour: new Color(0.86f, 0.93f, 0.97f, 1f),
        FogStart: 6f,
        FogEnd: 85f,
        SunColour: new Color(1f, 0.96f, 0.88f, 1f),
        SunIntensity: 0.85f,
        SunAngles: new Vector3(48f, -35f, 0f));

    public static void Build(Transform root)
    {
        var world = SceneParts.Group("Environment", root).transform;
        SceneParts.Ground("Grass", world, new Vector3(3f, 0f, 30f), new Vector2(80f, 90f), RangeMaterials.Textured("Textures/Environment/grass", new Vector2(40f, 45f)));
        foreach (var x in new[] { 0f, StageTemplates.RivalLaneX })
        {
            var lane = SceneParts.Picture("Lane", world, new Vector3(x, 0.004f, 17f), new Vector2(2.4f, 34f), RangeMaterials.Textured("Textures/Environment/grass", new Vector2(1.2f, 17f)));
            // Tips the upright picture flat; its height of 0.004 keeps it just clear of the grass
            // so the two surfaces don't flicker.
            lane.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            lane.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.82f, 0.92f, 0.72f, 1f);
        }
        var firingLine = RangeMaterials.Textured("Textures/Environment/concrete", new Vector2(8f, 1f));
        SceneParts.Box("Firing Line", world, new Vector3(3f, 0.02f, -0.6f), new Vector3(16f, 0.04f, 2f), firingLine).tag = CasingPrefab.GroundTag;

        var sand = RangeMaterials.Textured("Textures/Environment/sand_berm", new Vector2(16f, 1f));
        SceneParts.Box("Berm Left", world, new Vector3(-5.2f, 0.35f, 17f), new Vector3(1.6f, 0.7f, 36f), sand);
        SceneParts.Box("Berm Right", world, new Vector3(11.2f, 0.35f, 17f), new Vector3(1.6f, 0.7f, 36f), sand);
        SceneParts.Box("Berm Back", world, new Vector3(3f, 2f, 36f), new Vector3(30f, 4f, 3f), RangeMaterials.Textured("Textures/Environment/sand_berm", new Vector2(12f, 2f)));
        SceneParts.Box("Backstop", world, new Vector3(3f, 1.75f, StageTemplates.EndWallDepth + 0.6f), new Vector3(18f, 3.5f, 1f), RangeMaterials.Textured("Textures/Environment/backstop_wall", new Vector2(6f, 1.6f)));

        var tree = RangeMaterials.Cutout("Textures/Environment/tree", lit: true);
        var rows = new (float X, float Z0, float Step)[] { (-8f, 2f, 4.5f), (14f, 3f, 4.5f) };
        foreach (var (x, z0, step) in rows)
        {
            for (var i = 0; i < 8; i++)
            {
                // The remainders for i = 0 to 7 are 0, 7, 4, 1, 8, 5, 2 and 9, so heights run from
                // 3.2 to 4.82 in no obvious order.
                var height = 3.2f + ((i * 37 % 10) * 0.18f);
                var jitter = (i * 53 % 7) * 0.3f;
                // Jitter pushes a tree away from the lanes on either side: for i = 1 it is 1.2,
                // giving x = -9.2 on the left and 15.2 on the right. Half the height as y stands
                // the tree on the ground.
                SceneParts.Picture("Tree", world, new Vector3(x + (jitter * (x < 0 ? -1f : 1f)), height / 2f, z0 + (i * step)), new Vector2(height * 0.7f, height), tree);
            }
        }
        for (var i = 0; i < 9; i++)
        {
            var height = 4f + ((i * 29 % 9) * 0.25f);
            // The feet are at 3.6, below the back berm's top at 4 and behind it in depth, so from
            // the firing line the berm hides them.
            SceneParts.Picture("Tree", world, new Vector3(-12f + (i * 3.8f), 3.6f + (height / 2f), 38.5f + ((i % 3) * 1.2f)), new Vector2(height * 0.7f, height), tree);
        }
        SceneParts.Picture("Hills", world, new Vector3(3f, 7f, 58f), new Vector2(130f, 20f), RangeMaterials.Cutout("Textures/Environment/backdrop_hills"));
    }
}
