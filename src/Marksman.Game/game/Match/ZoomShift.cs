using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Match;

/// <summary>
/// The zoom item's move of a stage toward the firing line, and its undo. The undo puts back exactly
/// the objects the zoom moved, at the depth each had: a board that came in while the zoom held
/// stands where it appeared, and one that has gone meanwhile is skipped.
/// </summary>
internal sealed class ZoomShift
{
    private const float Offset = 3.33f;
    private const float Factor = 3f;

    private readonly List<(Transform Moved, float Depth)> moved = new();

    public bool IsShifted => moved.Count > 0;

    /// <summary>The depth a zoomed object takes: a third as far, a little in front of the line.</summary>
    public static float Nearer(float depth) => (depth / Factor) + Offset;

    /// <summary>Brings the signs (the back wall stays) and every other part of the stage nearer.</summary>
    public void Apply(Transform stage)
    {
        foreach (var sign in DistanceSigns.Signs(stage))
            Move(sign);
        foreach (var child in stage)
        {
            if (!child.name.Contains(DistanceSigns.GroupName, System.StringComparison.Ordinal))
                Move(child);
        }
    }

    /// <summary>Puts every moved object that still exists back at its former depth.</summary>
    public void Undo()
    {
        foreach (var (target, depth) in moved)
        {
            if (target == null)
                continue;
            var at = target.position;
            target.position = new Vector3(at.x, at.y, depth);
        }
        moved.Clear();
    }

    private void Move(Transform target)
    {
        var at = target.position;
        moved.Add((target, at.z));
        target.position = new Vector3(at.x, at.y, Nearer(at.z));
    }
}
