/*
 * Projects points to the screen and back to check that a camera's world, screen, viewport and ray
 * conversions agree with one another, and that camera lookup follows tags, enabling and
 * destruction. The geometry tests start from PosedCamera, whose shifted and turned pose exposes a
 * conversion that skips the camera's transform. It builds on NewCamera, which the lookup test
 * calls directly. Camera lookup is static, so the class joins a named collection, within which
 * xUnit does not run classes in parallel.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tests.Maths;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Engine static state")]
public sealed class CameraTests : EngineFixture
{
    /// <summary>
    /// The rows mix wide and narrow fields of view with full and partial viewports, so an offset or
    /// scale missed in one direction shows up as a failed round trip.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, float> Projections => new()
    {
        // fov, viewport x, y, w, h, then a point's x and y offset at 20 m ahead
        { 60f, 0f, 0f, 1f, 1f, 0f, 0f },
        { 60f, 0f, 0f, 1f, 1f, 3f, -2f },
        { 30f, 0f, 0f, 1f, 1f, -1.5f, 2.5f },
        { 30f, 0.25f, 0.5f, 0.5f, 0.5f, 1f, 1f },
        { 90f, 0.1f, 0f, 0.3f, 0.8f, -4f, 0.5f },
        { 5f, 0.6f, 0.6f, 0.4f, 0.4f, 0.3f, -0.2f },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void Screen_points_round_trip_through_rays_and_back_to_the_world(float fov, float x, float y, float w, float h, float dx, float dy)
    {
        var camera = PosedCamera(fov);
        camera.rect = new Rect(x, y, w, h);
        var world = camera.transform.TransformPoint(new Vector3(dx, dy, 20f));

        var screen = camera.WorldToScreenPoint(world);
        MathAssert.Near(20f, screen.z, 1e-3f);

        var ray = camera.ScreenPointToRay(screen);
        // Projecting the point onto the ray gives the distance at which the ray should pass
        // through it. That works wherever the ray starts, so the test doesn't fix the origin at
        // the camera or the near plane.
        var along = Vector3.Dot(world - ray.origin, ray.direction);
        MathAssert.Near(world, ray.GetPoint(along), 2e-3f);
        Assert.True(along > 0f, "the point lies behind the ray's origin");

        MathAssert.Near(world, camera.ScreenToWorldPoint(screen), 2e-3f);
        MathAssert.Near(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)), 2e-3f);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    public void The_frustum_edges_meet_the_viewport_edges(float fov)
    {
        var camera = PosedCamera(fov);
        camera.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        // Half the height of the view 10 m ahead, as fov is the vertical angle: at 60° it is 10 ·
        // tan 30°, about 5.77. Multiplying by the aspect gives the half width used for the right
        // edge.
        var halfHeight = 10f * MathF.Tan(fov * Mathf.Deg2Rad / 2f);

        var ahead = camera.WorldToScreenPoint(camera.transform.TransformPoint(new Vector3(0f, 0f, 10f)));
        var top = camera.WorldToScreenPoint(camera.transform.TransformPoint(new Vector3(0f, halfHeight, 10f)));
        var right = camera.WorldToScreenPoint(camera.transform.TransformPoint(new Vector3(halfHeight * camera.aspect, 0f, 10f)));

        var pixels = camera.pixelRect;
        MathAssert.Near(new Vector3(pixels.center.x, pixels.center.y, 10f), ahead, 1e-2f);
        MathAssert.Near(pixels.yMax, top.y, 1e-2f);
        MathAssert.Near(pixels.xMax, right.x, 1e-2f);
        Assert.Equal(Screen.width / 2f / (Screen.height / 2f), camera.aspect, 4);
    }

    [Fact]
    public void An_orthographic_camera_casts_parallel_rays_and_round_trips()
    {
        var camera = PosedCamera(60f);
        camera.orthographic = true;
        camera.orthographicSize = 4f;
        var world = camera.transform.TransformPoint(new Vector3(1f, -2f, 7f));

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(screen);

        MathAssert.Near(camera.transform.forward, ray.direction);
        MathAssert.Near(world, camera.ScreenToWorldPoint(screen), 2e-3f);
        // The orthographic size is half the view height, so 4 units up is the top edge at whatever
        // depth; 5 is used here.
        MathAssert.Near(Screen.height, camera.WorldToScreenPoint(camera.transform.TransformPoint(new Vector3(0f, 4f, 5f))).y, 1e-2f);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main()
    {
        // Created first and left untagged, so a lookup that ignored the tag would return this one.
        var untagged = new GameObject("Untagged cam").AddComponent<Camera>();
        var first = NewCamera("First", tagged: true);
        var second = NewCamera("Second", tagged: true);
        Assert.Same(first, Camera.main);
        Assert.Equal(3, Camera.allCameras.Length);

        first.enabled = false;
        Assert.Same(second, Camera.main);
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        Assert.Equal([untagged], Camera.allCameras);

        // Enabled again before it is destroyed, because a disabled camera would give null anyway
        // and prove nothing about destruction.
        first.enabled = true;
        EngineObject.DestroyImmediate(first.gameObject);
        Assert.Null(Camera.main);
    }

    private static Camera NewCamera(string name, bool tagged)
    {
        var gameObject = new GameObject(name);
        if (tagged)
            gameObject.tag = Camera.MainCameraTag;
        return gameObject.AddComponent<Camera>();
    }

    private static Camera PosedCamera(float fov)
    {
        var camera = NewCamera("Camera", tagged: true);
        camera.fieldOfView = fov;
        camera.transform.position = new Vector3(2f, 1.5f, -3f);
        camera.transform.rotation = Quaternion.Euler(-5f, 20f, 0f);
        return camera;
    }
}
