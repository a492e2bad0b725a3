/*
 * Checks the conventions of Quaternion: angles in degrees, forward along positive z, Euler turns
 * applied z, x, then y, and products whose right operand acts first. Tests either rotate a known
 * vector or compare through MathAssert.SameRotation, since q and -q turn vectors identically
 * although their components differ. The EulerTurns and DirectionPairs tables supply the shared
 * rows, including opposite directions, where the turning axis is not unique.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Tests.Maths;

public class QuaternionTests
{
    /// <summary>
    /// Trace of the row with three 90s: the roll takes right to up, the pitch takes up to forward,
    /// and the yaw takes forward to right. Positive pitch tips forward downwards, as the first row
    /// shows.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> EulerTurns => new()
    {
        // euler angles, vector, expected rotated vector
        { new Vector3(90f, 0f, 0f), Vector3.forward, Vector3.down },
        { new Vector3(0f, 90f, 0f), Vector3.forward, Vector3.right },
        { new Vector3(0f, 0f, 90f), Vector3.right, Vector3.up },
        { new Vector3(-90f, 0f, 0f), Vector3.forward, Vector3.up },
        { new Vector3(0f, -90f, 0f), Vector3.forward, Vector3.left },
        { new Vector3(0f, 180f, 0f), Vector3.right, Vector3.left },
        // z first, then x, then y: right rolls to up, pitching leaves up tilted back, yaw turns it.
        { new Vector3(90f, 90f, 90f), Vector3.right, Vector3.right },
        { new Vector3(0f, 90f, 90f), Vector3.right, Vector3.up },
        { new Vector3(90f, 90f, 0f), Vector3.up, Vector3.right },
    };

    [Theory]
    [MemberData(nameof(EulerTurns))]
    public void Euler_rotates_vectors_in_z_x_y_order(Vector3 euler, Vector3 vector, Vector3 expected)
    {
        MathAssert.Near(expected, Quaternion.Euler(euler) * vector);
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-20f, 200f, 10f)]
    [InlineData(89f, 10f, -5f)]
    public void Euler_equals_the_product_yaw_pitch_roll(float x, float y, float z)
    {
        // The product reads yaw, pitch, roll from the left, but the rightmost factor reaches the
        // vector first, so roll is applied first.
        var expected = Quaternion.AngleAxis(y, Vector3.up) * Quaternion.AngleAxis(x, Vector3.right) * Quaternion.AngleAxis(z, Vector3.forward);
        var wrongOrder = Quaternion.AngleAxis(z, Vector3.forward) * Quaternion.AngleAxis(x, Vector3.right) * Quaternion.AngleAxis(y, Vector3.up);

        MathAssert.SameRotation(expected, Quaternion.Euler(x, y, z));
        // The reversed product has to be clearly different, otherwise these angles could not prove
        // which order is used.
        Assert.True(Quaternion.Angle(wrongOrder, Quaternion.Euler(x, y, z)) > 1f);
    }

    /// <summary>
    /// These pitches stay less than 90 degrees from level (300 is -60), and the angles already lie
    /// from 0 up to 360, so the same three numbers come back.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(45f, 270f, 350f)]
    [InlineData(300f, 359f, 1f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 180f, 0f)]
    public void EulerAngles_round_trip_within_range(float x, float y, float z)
    {
        var euler = Quaternion.Euler(x, y, z).eulerAngles;
        MathAssert.Near(new Vector3(x, y, z), euler, 1e-2f);
    }

    /// <summary>
    /// These rows cannot return their own numbers, so only the rotation is compared. -30 is
    /// reported as 330, and pitch 120 equals pitch 60 with yaw and roll each turned by 180. At a
    /// pitch of 90 or -90, yaw and roll turn about the same axis, so only their combination is
    /// fixed.
    /// </summary>
    [Theory]
    [InlineData(-30f, -90f, -10f)]
    [InlineData(400f, 725f, 0f)]
    [InlineData(120f, 30f, 0f)]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 30f, 40f)]
    public void EulerAngles_of_any_rotation_are_in_range_and_describe_it(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        var euler = q.eulerAngles;
        for (var i = 0; i < 3; i++)
        {
            // A full turn must be reported as 0, since 360 itself fails the upper limit.
            Assert.InRange(euler[i], 0f, 359.9999f);
        }

        MathAssert.SameRotation(q, Quaternion.Euler(euler), 0.05f);
    }

    [Fact]
    public void EulerAngles_setter_replaces_the_rotation()
    {
        var q = Quaternion.identity;
        q.eulerAngles = new Vector3(0f, 90f, 0f);
        MathAssert.Near(Vector3.right, q * Vector3.forward);
    }

    /// <summary>
    /// Columns are the direction, then the expected Euler angles. The last row points equally down
    /// and forward, a pitch of 45; its length is not 1, so the test normalises it before comparing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(0f, -1f, 1f, 45f, 0f, 0f)]
    public void LookRotation_points_forward_along_the_direction(float fx, float fy, float fz, float ex, float ey, float ez)
    {
        var direction = new Vector3(fx, fy, fz);
        var q = Quaternion.LookRotation(direction);

        MathAssert.Near(direction.normalized, q * Vector3.forward);
        MathAssert.SameRotation(Quaternion.Euler(ex, ey, ez), q);
    }

    [Fact]
    public void LookRotation_keeps_up_as_close_as_it_can()
    {
        // The up hint is perpendicular to the direction, so it can be met exactly and not just
        // approximately.
        var q = Quaternion.LookRotation(Vector3.right, Vector3.forward);
        MathAssert.Near(Vector3.right, q * Vector3.forward);
        MathAssert.Near(Vector3.forward, q * Vector3.up);
    }

    [Fact]
    public void LookRotation_of_zero_or_along_up_does_not_throw()
    {
        // A zero direction has no heading, so identity is expected. Looking straight up or down is
        // parallel to the default up, which leaves the roll undetermined, so only the forward axis
        // is checked.
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero));
        MathAssert.Near(Vector3.up, Quaternion.LookRotation(Vector3.up) * Vector3.forward);
        MathAssert.Near(Vector3.down, Quaternion.LookRotation(Vector3.down) * Vector3.forward);
    }

    /// <summary>
    /// The third pair differs only in length and needs no rotation. The opposite pairs have a zero
    /// cross product, so a perpendicular axis has to be found another way.
    /// </summary>
    public static TheoryData<Vector3, Vector3> DirectionPairs => new()
    {
        { Vector3.forward, Vector3.right },
        { new Vector3(1f, 2f, 3f), new Vector3(-3f, 0.5f, 1f) },
        { Vector3.up, Vector3.up * 4f },
        { Vector3.up, Vector3.down },
        { Vector3.right, Vector3.left },
        { new Vector3(0.3f, 0.2f, 0.9f), new Vector3(-0.3f, -0.2f, -0.9f) },
    };

    [Theory]
    [MemberData(nameof(DirectionPairs))]
    public void FromToRotation_maps_from_onto_to(Vector3 from, Vector3 to)
    {
        var q = Quaternion.FromToRotation(from, to);
        MathAssert.Near(to.normalized, q * from.normalized);
        // The turn may be no larger than the angle between the vectors, which rules out extra
        // twist around the target direction.
        MathAssert.Near(Vector3.Angle(from, to), Quaternion.Angle(Quaternion.identity, q), 0.05f);
    }

    [Fact]
    public void AngleAxis_and_ToAngleAxis_round_trip()
    {
        var axis = new Vector3(1f, 2f, -2f).normalized;
        Quaternion.AngleAxis(70f, axis).ToAngleAxis(out var angle, out var back);
        MathAssert.Near(70f, angle, 1e-3f);
        MathAssert.Near(axis, back);

        // No rotation has no axis of its own; the angle is 0 and right is the agreed fallback.
        Quaternion.identity.ToAngleAxis(out var none, out var anyAxis);
        Assert.Equal(0f, none);
        Assert.Equal(Vector3.right, anyAxis);
    }

    [Fact]
    public void Slerp_halfway_clamped_and_unclamped()
    {
        var from = Quaternion.identity;
        var to = Quaternion.Euler(0f, 90f, 0f);

        MathAssert.SameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Slerp(from, to, 0.5f));
        // Separates Slerp from a normalised straight blend, which would give about 21.6 degrees
        // here and fail the tolerance.
        MathAssert.SameRotation(Quaternion.Euler(0f, 22.5f, 0f), Quaternion.Slerp(from, to, 0.25f));
        MathAssert.SameRotation(to, Quaternion.Slerp(from, to, 1.5f));
        MathAssert.SameRotation(from, Quaternion.Slerp(from, to, -1f));
        MathAssert.SameRotation(Quaternion.Euler(0f, 135f, 0f), Quaternion.SlerpUnclamped(from, to, 1.5f));
    }

    [Fact]
    public void Slerp_and_Lerp_take_the_short_way_round()
    {
        // The headings are 20 degrees apart through 180 but 340 apart through 0, so the midpoint
        // shows which way was taken.
        var from = Quaternion.Euler(0f, 170f, 0f);
        var to = Quaternion.Euler(0f, -170f, 0f);

        MathAssert.SameRotation(Quaternion.Euler(0f, 180f, 0f), Quaternion.Slerp(from, to, 0.5f));
        MathAssert.SameRotation(Quaternion.Euler(0f, 180f, 0f), Quaternion.Lerp(from, to, 0.5f));
        var lerped = Quaternion.Lerp(from, to, 0.3f);
        // Blending components shortens the quaternion, to about 0.997 here, so Lerp has to
        // normalise its result.
        MathAssert.Near(1f, MathF.Sqrt(Quaternion.Dot(lerped, lerped)));
    }

    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(45f, 45f)]
    [InlineData(60f, 60f)]
    [InlineData(500f, 60f)]
    public void RotateTowards_steps_by_at_most_the_delta(float maxDegrees, float expectedYaw)
    {
        var to = Quaternion.Euler(0f, 60f, 0f);
        var step = Quaternion.RotateTowards(Quaternion.identity, to, maxDegrees);
        MathAssert.SameRotation(Quaternion.Euler(0f, expectedYaw, 0f), step, 0.05f);
    }

    [Fact]
    public void RotateTowards_repeated_reaches_the_target_and_stays()
    {
        var current = Quaternion.Euler(10f, 20f, 30f);
        var target = Quaternion.Euler(-40f, 100f, 0f);
        // Fifty steps of 7 degrees allow 350, more than the 180 that can separate two rotations,
        // so the target must be reached and then held.
        for (var i = 0; i < 50; i++)
        {
            var before = Quaternion.Angle(current, target);
            current = Quaternion.RotateTowards(current, target, 7f);
            // A step must remove the full 7 degrees, or whatever is left; the 0.05 absorbs
            // rounding.
            Assert.True(Quaternion.Angle(current, target) <= MathF.Max(0f, before - 7f) + 0.05f);
        }

        Assert.True(current == target);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-80f, 190f, 5f)]
    public void Inverse_undoes_the_rotation(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        MathAssert.SameRotation(Quaternion.identity, Quaternion.Inverse(q) * q);
        MathAssert.SameRotation(Quaternion.identity, q * Quaternion.Inverse(q));
        var v = new Vector3(1f, -2f, 3f);
        MathAssert.Near(v, Quaternion.Inverse(q) * (q * v));
    }

    [Fact]
    public void Product_applies_the_right_operand_first()
    {
        var yaw = Quaternion.Euler(0f, 90f, 0f);
        var pitch = Quaternion.Euler(90f, 0f, 0f);

        MathAssert.Near(yaw * (pitch * Vector3.forward), yaw * pitch * Vector3.forward);
        // Pitch first takes forward to down, which yaw leaves alone. With the operands swapped,
        // yaw takes forward to right, which pitch leaves alone.
        MathAssert.Near(Vector3.down, yaw * pitch * Vector3.forward);
        MathAssert.Near(Vector3.right, pitch * yaw * Vector3.forward);
    }

    [Fact]
    public void Operator_equality_uses_the_dot_product_without_its_sign()
    {
        var q = Quaternion.Euler(10f, 20f, 30f);
        var nudged = new Quaternion(q.x + 1e-5f, q.y, q.z, q.w).normalized;
        var negated = new Quaternion(-q.x, -q.y, -q.z, -q.w);

        Assert.True(q == nudged);
        Assert.False(q.Equals(nudged));
        Assert.False(q == Quaternion.Euler(10f, 21f, 30f));
        // The negated quaternion is the same rotation, but its dot product with q is -1 and ==
        // needs a value near +1. Use Quaternion.Angle, as SameRotation does, when only the
        // rotation matters.
        Assert.False(q == negated);
        MathAssert.SameRotation(q, negated);
    }

    [Fact]
    public void Normalize_of_zero_gives_identity()
    {
        // A zero quaternion has no length to divide by, so identity is returned in place of NaN
        // components.
        Assert.Equal(Quaternion.identity, new Quaternion(0f, 0f, 0f, 0f).normalized);
        MathAssert.Near(1f, MathF.Sqrt(Quaternion.Dot(new Quaternion(1f, 2f, 3f, 4f).normalized, new Quaternion(1f, 2f, 3f, 4f).normalized)));
    }
}
