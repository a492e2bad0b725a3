using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.DevTools;

/// <summary>
/// Holds the free-flying camera's tour: its own transform and all its descendants, in hierarchy
/// order, its own first. A new holder replaces the tour of the one before it.
/// </summary>
public sealed class WaypointCam : MonoBehaviour
{
    /// <summary>The tour, one for the whole program.</summary>
    public static readonly List<Transform> waypoints = new();

    public Color WaypointsColor = Color.yellow;
    public bool draw = true;

    protected override void Awake()
    {
        // A holder of an earlier scene leaves destroyed transforms behind; they are no tour any more.
        waypoints.Clear();
        Collect(transform);
    }

    private static void Collect(Transform node)
    {
        waypoints.Add(node);
        for (var i = 0; i < node.childCount; i++)
            Collect(node.GetChild(i));
    }

    internal static void ResetForTests() => waypoints.Clear();
}
