/*
 * Reduces the capsule to a world-space segment and one radius, and answers all shape queries from
 * that pair. WorldSegment reads the transform and derives the pair anew on each call, so bounds,
 * ClosestPoint and IntersectRay follow the current pose and agree with each other. Nothing is
 * cached, so a property change shows in the next query.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Physics;

/// <summary>
/// A capsule around a local centre: a cylinder with round ends along the local axis
/// <see cref="direction"/> (0 x, 1 y, 2 z). The height counts the ends and is never less than the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private int axis = 1;

    public Vector3 center { get; set; } = Vector3.zero;

    public float radius { get; set; } = 0.5f;

    public float height { get; set; } = 2f;

    public int direction
    {
        get => axis;
        // Out-of-range values are clamped, so 7 becomes 2 and the switches in WorldSegment see
        // only 0, 1 or 2.
        set => axis = Math.Clamp(value, 0, 2);
    }

    public override Bounds bounds
    {
        get
        {
            WorldSegment(out var a, out var b, out var r);
            var result = new Bounds(a, Vector3.zero);
            result.Encapsulate(b);
            // The box spans only the axis segment until here; growing each half-size by the radius
            // takes in the round ends.
            result.extents += Vector3.one * r;
            return result;
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        WorldSegment(out var a, out var b, out var r);
        var ab = b - a;
        var lengthSqr = ab.sqrMagnitude;
        // A segment of zero length (a sphere) would divide zero by zero, so it uses end a.
        var along = lengthSqr > 0f ? Mathf.Clamp01(Vector3.Dot(position - a, ab) / lengthSqr) : 0f;
        var onAxis = a + (ab * along);
        var offset = position - onAxis;
        return offset.sqrMagnitude <= r * r ? position : onAxis + (offset.normalized * r);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, float inflate, out float distance, out Vector3 normal)
    {
        WorldSegment(out var a, out var b, out var r);
        return ShapeMath.RayCapsule(origin, direction, a, b, r + inflate, maxDistance, out distance, out normal);
    }

    /// <summary>The end points of the capsule's axis segment and its radius, in world space.</summary>
    internal void WorldSegment(out Vector3 a, out Vector3 b, out float worldRadius)
    {
        var t = transform;
        var localAxis = axis switch
        {
            0 => Vector3.right,
            2 => Vector3.forward,
            _ => Vector3.up,
        };
        var worldAxis = t.TransformVector(localAxis);
        var axisScale = worldAxis.magnitude;
        var scale = ShapeMath.Abs(t.lossyScale);
        // The cross-section stays round under uneven scale by taking the larger of the two scales
        // across the axis.
        var radialScale = axis switch
        {
            0 => MathF.Max(scale.y, scale.z),
            2 => MathF.Max(scale.x, scale.y),
            _ => MathF.Max(scale.x, scale.z),
        };
        worldRadius = MathF.Abs(radius) * radialScale;
        // With height 2, radius 0.5 and scale 1 this is 1 - 0.5 = 0.5; with radius 1.5 it is held
        // at 0, leaving a sphere.
        var halfSegment = MathF.Max(0f, (MathF.Abs(height) * 0.5f * axisScale) - worldRadius);
        var worldCenter = t.TransformPoint(center);
        var unitAxis = axisScale > 0f ? worldAxis / axisScale : Vector3.up;
        a = worldCenter - (unitAxis * halfSegment);
        b = worldCenter + (unitAxis * halfSegment);
    }
}
