/*
 * Checks the development helpers: the F9 screenshot key and the camera that tours a list of
 * waypoints. Screenshot tests work in a temporary folder of their own, which Cleanup deletes, and
 * compare the paths waiting in ScreenCapture.PendingFiles. Camera tests build a holder with
 * children, add WaypointCam to fill the static waypoint list, and then step FlyCam frame by frame.
 */
using System.IO;
using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Game.InGame.DevTools;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.InGame.DevTools;

[Collection("Game static state")]
public sealed class DevToolsTests : CoreTestState
{
    private const float FrameTime = 1f / 35f;

    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives each one an empty folder
    /// and old screenshots cannot shift the numbering.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-shots-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The key answers only in a development build, so the flag is on by default and the one test
    /// that needs it off clears it itself.
    /// </summary>
    public DevToolsTests()
    {
        Directory.CreateDirectory(folder);
        Application.isDevelopmentBuild = true;
    }

    protected override void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Gaps are filled first: with 2 present the presses ask for 1 and then 3, and with 1 and 3
    /// present they ask for 2 and then 4.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 1, 2 })]
    [InlineData(new[] { 1, 2 }, new[] { 3, 4 })]
    [InlineData(new[] { 2 }, new[] { 1, 3 })]
    [InlineData(new[] { 1, 3 }, new[] { 2, 4 })]
    public void F9_asks_for_the_first_free_screenshot_number_and_the_next_press_goes_on_from_there(int[] present, int[] written)
    {
        foreach (var n in present)
            File.WriteAllBytes(Shot(n), [1]);
        var key = new GameObject("dev").AddComponent<TakeScreenshot>();
        key.folder = folder;

        PressF9();
        // Creates the requested file so that its number is taken when the second press looks for a
        // free one.
        File.WriteAllBytes(ScreenCapture.PendingFiles.Last(), [1]);
        PressF9();

        Assert.Equal(written.Select(Shot), ScreenCapture.PendingFiles);
        Assert.Equal(written[^1], key.screenshotCount);
    }

    [Fact]
    public void Outside_a_development_build_F9_does_nothing()
    {
        Application.isDevelopmentBuild = false;
        new GameObject("dev").AddComponent<TakeScreenshot>().folder = folder;

        PressF9();

        Assert.Empty(ScreenCapture.PendingFiles);
    }

    [Fact]
    public void With_one_waypoint_the_camera_keeps_its_index_and_turns_back_toward_the_point()
    {
        var holder = new GameObject("tour");
        holder.transform.position = new Vector3(0f, 0f, 50f);
        holder.AddComponent<WaypointCam>();
        var cam = new GameObject("cam").AddComponent<FlyCam>();

        var nearest = float.MaxValue;
        var farAfterPass = 0f;
        for (var frame = 0; frame < 600; frame++)
        {
            EngineLoop.Frame(FrameTime);
            var away = (cam.transform.position - holder.transform.position).magnitude;
            nearest = MathF.Min(nearest, away);
            // Only the second half is measured, after the camera has had time to reach the point
            // at z = 50 and pass it.
            if (frame > 300)
                farAfterPass = MathF.Max(farAfterPass, away);
            Assert.Equal(0, cam.currentWaypoint);
        }
        Assert.True(nearest < 10f);
        // It flies past, turns and comes back, so it never drifts off for good.
        Assert.True(farAfterPass < 60f);
    }

    [Fact]
    public void The_tour_runs_through_the_holder_and_its_descendants_in_order_and_wraps_after_the_last()
    {
        var holder = new GameObject("tour");
        var a = Child(holder, "a", new Vector3(0f, 0f, 5f));
        Child(a, "a1", new Vector3(0f, 0f, 10f));
        Child(holder, "b", new Vector3(0f, 0f, 20f));
        holder.AddComponent<WaypointCam>();

        // Depth first: a1 comes before b because it belongs to a. No frame has run, so the list is
        // filled while the component is being added, and the children must exist by then.
        Assert.Equal(["tour", "a", "a1", "b"], WaypointCam.waypoints.Select(w => w.name));
        var cam = new GameObject("cam").AddComponent<FlyCam>();
        // Puts all waypoints within reach at once, so the index moves on every frame and wraps
        // from 3 to 0.
        cam.magnitudeMax = 1000f;
        var seen = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            EngineLoop.Frame(FrameTime);
            seen.Add(cam.currentWaypoint);
        }
        Assert.Equal([1, 2, 3, 0, 1], seen);
    }

    [Fact]
    public void A_new_holder_replaces_the_tour_left_by_a_destroyed_one()
    {
        var old = new GameObject("old");
        Child(old, "old child", Vector3.zero);
        old.AddComponent<WaypointCam>();
        // The waypoint list is static and outlives its holder, so a new one must replace the
        // entries rather than add to them.
        EngineObject.Destroy(old);
        EngineLoop.Frame(FrameTime);

        new GameObject("new").AddComponent<WaypointCam>();

        Assert.Equal(["new"], WaypointCam.waypoints.Select(w => w.name));
    }

    private string Shot(int n) => Path.Combine(folder, "screenshot" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png");

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        // Sets the world position after parenting, so a1 ends at z = 10 and not at 15 below its
        // parent at 5.
        child.transform.position = position;
        return child;
    }

    /// <summary>
    /// The release gets a frame of its own; without it a second call would look like a key still
    /// held down.
    /// </summary>
    private static void PressF9()
    {
        InputFeed.SetKey(KeyCode.F9, true);
        EngineLoop.Frame(FrameTime);
        InputFeed.SetKey(KeyCode.F9, false);
        EngineLoop.Frame(FrameTime);
    }
}
