/*
 * Steers along the list that WaypointCam fills; while that is empty, nothing moves. Each frame
 * turns part-way toward the target, then moves along the new forward axis, so the path curves.
 * Nearing the target advances the index.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;

namespace Marksman.Game.InGame.DevTools;

/// <summary>A developer's free-flying camera that tours the waypoints, turning toward the next one as it flies on; development builds only.</summary>
public sealed class FlyCam : MonoBehaviour
{
    public int currentWaypoint;
    public float rotateSpeed = 1f;
    public float moveSpeed = 10f;
    public float magnitudeMax = 10f;

    protected override void Update()
    {
        var tour = WaypointCam.waypoints;
        tour.RemoveAll(w => w == null);
        if (!Debug.isDebugBuild || tour.Count == 0)
            return;
        // Pruning, or a new and shorter tour, can leave the index past the end.
        if (currentWaypoint >= tour.Count)
            currentWaypoint = 0;
        var target = tour[currentWaypoint].position;
        // Taken before this frame's turn and move, so arrival is judged from where the frame
        // began.
        var seen = transform.InverseTransformPoint(target);
        var toward = target - transform.position;
        if (toward.sqrMagnitude > 0f)
            transform.rotation = Quaternion.Slerp(transform.rotation, Quaternion.LookRotation(toward), Time.deltaTime * rotateSpeed);
        transform.position += transform.forward * (moveSpeed * Time.deltaTime);
        if (seen.magnitude < magnitudeMax)
            currentWaypoint = (currentWaypoint + 1) % tour.Count;
    }
}
