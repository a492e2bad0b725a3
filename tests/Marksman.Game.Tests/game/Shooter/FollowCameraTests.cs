/*
 * Drives a FollowCamera by hand in steps of 0.02 and compares where it ends up with positions
 * worked out in the test. The constructor places a fresh camera and bullet for each test, as xUnit
 * builds a new instance every time. A test then picks a mode through the camera's flags, or starts
 * a shake, before it calls Step.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.Shooter;

[Collection("Game static state")]
public sealed class FollowCameraTests : CoreTestState
{
    private const float Step = 0.02f;
    private readonly FollowCamera camera;
    private readonly Transform bullet;

    public FollowCameraTests()
    {
        camera = new GameObject("Bullet Camera").AddComponent<FollowCamera>();
        camera.transform.position = new Vector3(-1f, 1.5f, 1f);
        bullet = new GameObject("Bullet").transform;
        bullet.position = new Vector3(0f, 1.5f, 10f);
        camera.target = bullet;
    }

    /// <summary>
    /// The factor comes from the zoom time before this step is added: 0.5 gives 0.25, its square,
    /// and from 1 on it stays at 1. With 0.25 the camera goes from z 1 to 2.75 on its way to z 8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void The_zoom_closes_in_on_the_point_behind_the_bullet_by_its_eased_factor(float zoomSeconds, float factor)
    {
        camera.isZoomView = true;
        camera.zoomTarget = bullet;
        camera.currentZoomTime = zoomSeconds;
        var start = camera.transform.position;
        camera.Step(Step);

        var expected = Vector3.Lerp(start, bullet.position + new Vector3(0f, 0f, -2f), factor);
        Assert.True(camera.transform.position == expected, $"{camera.transform.position} != {expected}");
        // The time keeps counting after the zoom has arrived, so 2 becomes 2.02.
        Assert.Equal(zoomSeconds + Step, camera.currentZoomTime, 5);
    }

    [Fact]
    public void The_static_move_heads_for_the_side_of_the_bullet_and_holds_its_offset_after_a_second_and_a_half()
    {
        camera.isStaticMove = true;
        // 400 steps make 8 seconds, well past the second and a half, so the camera must have
        // settled at (-1, 2.5, 11.5) and still be there.
        for (var i = 0; i < 400; i++)
            camera.Step(Step);

        Assert.True(camera.transform.position == bullet.position + new Vector3(-1f, 1f, 1.5f));
        Assert.True(camera.transform.forward == (bullet.position - camera.transform.position).normalized);
    }

    [Fact]
    public void The_chase_moves_towards_two_units_ahead_of_the_bullet_by_its_damping()
    {
        camera.isSlowFollow = true;
        var start = camera.transform.position;
        camera.Step(Step);
        var expected = Vector3.Lerp(start, bullet.position + new Vector3(0f, 0f, 2f), Step * camera.positionDamping);
        Assert.True(camera.transform.position == expected);
    }

    [Fact]
    public void With_an_old_zoom_target_the_chase_keeps_the_fixed_offset()
    {
        camera.isSlowFollow = true;
        // The zoom view is off here; merely having a zoom target switches the chase from damping
        // to the fixed offset, reached in a single step at (-0.5, 1.8, 9).
        camera.zoomTarget = new GameObject("Previous bullet").transform;
        camera.viewDist = new Vector3(-0.5f, 0.3f, -1f);
        camera.Step(Step);
        Assert.True(camera.transform.position == bullet.position + camera.viewDist);

        // Reset leaves the old target: only its destruction ends the fixed offset.
        camera.ResetCamera();
        Assert.NotNull(camera.zoomTarget);
    }

    [Fact]
    public void A_zoom_without_a_target_or_a_camera_without_a_bullet_does_nothing_not_even_shake()
    {
        camera.isZoomView = true;
        // The shake is started so that an untouched currentShakeTime proves Step left before the
        // shake was handled.
        camera.ShakeCamera(0.1f);
        var start = camera.transform.position;
        camera.Step(Step);
        Assert.True(camera.transform.position.Equals(start));
        Assert.Equal(0.1f, camera.currentShakeTime);

        // The shake from above is still pending, so an unmoved camera shows that a missing bullet
        // holds it back too.
        camera.isZoomView = false;
        camera.target = null;
        camera.Step(Step);
        Assert.True(camera.transform.position.Equals(start));
    }

    [Fact]
    public void A_shake_jitters_the_camera_for_its_time_and_does_not_bring_it_back()
    {
        camera.ShakeCamera(0.1f);
        var positions = new List<Vector3> { camera.transform.position };
        // A shake of 0.1 lasts five steps of 0.02; the two further steps show that the jitter
        // stops. No mode flag is set, so only the shake can move the camera.
        for (var i = 0; i < 7; i++)
        {
            camera.Step(Step);
            positions.Add(camera.transform.position);
        }

        var moves = positions.Zip(positions.Skip(1), (a, b) => b - a).ToArray();
        // The limit of 0.1 holds per axis and per step, with a little room for rounding.
        Assert.All(moves.Take(5), m => Assert.InRange(MathF.Max(MathF.Abs(m.x), MathF.Max(MathF.Abs(m.y), MathF.Abs(m.z))), 0f, 0.1f + 1e-5f));
        Assert.Contains(moves.Take(5), m => m.sqrMagnitude > 0f);
        Assert.All(moves.Skip(5), m => Assert.True(m.Equals(Vector3.zero)));
        Assert.False(positions[^1].Equals(positions[0]));
    }
}
