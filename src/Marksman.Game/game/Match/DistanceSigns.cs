using System.Collections.Generic;
using System.Globalization;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.Core.Data;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The distance signs along a stage: children of its "MeterSign" group (or "MeterSign (1)"), each
/// named by its distance in whole metres, and the back wall "End Wall", which is no sign.
/// </summary>
internal static class DistanceSigns
{
    public const string GroupName = "MeterSign";
    public const string SpareGroupName = "MeterSign (1)";
    public const string EndWallName = "End Wall";

    private static readonly Color BandEmission = new(36f / 255f, 0f, 0f, 1f);

    /// <summary>The stage's sign group, or null for a stage without signs.</summary>
    public static Transform? Group(Transform stage) => stage.Find(GroupName) ?? stage.Find(SpareGroupName);

    /// <summary>The signs and anything else under the group except the back wall.</summary>
    public static List<Transform> Signs(Transform stage)
    {
        var signs = new List<Transform>();
        var group = Group(stage);
        if (group == null)
            return signs;
        foreach (var child in group)
        {
            if (!child.name.Contains(EndWallName, System.StringComparison.Ordinal))
                signs.Add(child);
        }
        return signs;
    }

    /// <summary>Turns red the signs that stand inside the stage's band of distances; the others keep their look.</summary>
    public static void TintBand(Transform stage, StageData data)
    {
        foreach (var sign in Signs(stage))
        {
            // A child named otherwise is decoration, not a distance.
            if (!int.TryParse(sign.name, NumberStyles.None, CultureInfo.InvariantCulture, out var metres))
                continue;
            if (metres < data.distStart || metres > data.distEnd || sign.GetComponent<Renderer>() is not { } renderer)
                continue;
            var material = renderer.material;
            if (material == null)
                continue;
            material.SetColor(Material.ColorProperty, Color.red);
            material.SetColor(Material.EmissionColorProperty, BandEmission);
        }
    }
}
