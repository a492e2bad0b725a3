/*
 * Verifies the conversion from engine space to the mirrored space of the rendering backend, where
 * a point in front of the camera has negative z. The pose tests compare two routes to one result:
 * transforming and then mirroring must land where mirroring the inputs and then transforming does.
 * Both theories draw on the same Poses table, and the last test covers the matching change in
 * triangle winding.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;
using Marksman.Engine.Tests.Maths;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Engine static state")]
public sealed class RendererSpaceTests : EngineFixture
{
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Poses => new()
    {
        // position, Euler angles, scale, a local point
        { Vector3.zero, Vector3.zero, Vector3.one, new Vector3(1f, 2f, 3f) },
        { new Vector3(0f, 1.5f, 20f), new Vector3(0f, 90f, 0f), Vector3.one, new Vector3(0f, 0f, 1f) },
        { new Vector3(-3f, 2f, 7f), new Vector3(30f, -45f, 10f), new Vector3(2f, 1f, 0.5f), new Vector3(0.5f, -0.5f, 0.5f) },
        { new Vector3(5f, 0f, -2f), new Vector3(-80f, 170f, -35f), new Vector3(1f, 3f, 1f), new Vector3(-1f, 0f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_mirrored_pose_moves_mirrored_points_where_the_pose_moves_ours(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        var rotation = Quaternion.Euler(euler);
        var ours = Matrix4x4.TRS(position, rotation, scale);

        var expected = RendererSpace.Point(ours.MultiplyPoint3x4(local));
        MathAssert.Near(expected, RendererSpace.Matrix(ours).MultiplyPoint3x4(RendererSpace.Point(local)), 1e-3f);
        // Scale goes in unchanged: mirroring alters the position and the rotation, not the size
        // along each local axis.
        MathAssert.Near(expected, Matrix4x4.TRS(RendererSpace.Point(position), RendererSpace.Rotation(rotation), scale).MultiplyPoint3x4(RendererSpace.Point(local)), 1e-3f);
        // Directions carry no translation, so a tighter tolerance is possible here.
        MathAssert.Near(RendererSpace.Direction(rotation * local), RendererSpace.Rotation(rotation) * RendererSpace.Direction(local), 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_backend_view_sees_the_world_as_the_camera_does(Vector3 position, Vector3 euler, Vector3 scale, Vector3 local)
    {
        // The shared table supplies a scale, but a camera's view depends on position and rotation
        // alone.
        _ = scale;
        var rotation = Quaternion.Euler(euler);
        // The local z values run from 0.5 to 3, so adding 5 puts the point 5.5 to 8 units in front
        // of the camera, as the sign assertion below requires.
        var world = position + (rotation * (local + new Vector3(0f, 0f, 5f)));
        var cameraObject = new Marksman.Engine.Objects.GameObject("camera");
        cameraObject.transform.SetPositionAndRotation(position, rotation);
        var camera = cameraObject.AddComponent<Camera>();

        var inView = RendererSpace.View(position, rotation).MultiplyPoint3x4(RendererSpace.Point(world));

        MathAssert.Near(camera.worldToCameraMatrix.MultiplyPoint3x4(world), inView, 1e-3f);
        Assert.True(inView.z < 0f, "a point in front of the camera must lie down -z in view space");
    }

    [Fact]
    public void Mirroring_reverses_each_triangle_and_keeps_its_first_corner()
    {
        var into = new int[6];
        // Swapping the last two corners turns (0, 1, 2) into (0, 2, 1), which restores the facing
        // that mirroring flips.
        RendererSpace.ReverseWinding([0, 1, 2, 3, 4, 5], into);
        Assert.Equal([0, 2, 1, 3, 5, 4], into);
    }
}
