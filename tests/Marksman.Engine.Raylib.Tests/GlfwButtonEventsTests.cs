/*
 * Checks that mouse button changes recorded during a window poll reach the engine's input in order
 * and once. Record queues a change, ReportTo hands the queue to a callback, and EngineLoop.Frame
 * makes the result visible to the game. Queue and input state are static, so Reset runs before and
 * after each test.
 */
using Marksman.Engine.Input;
using Marksman.Engine.Runtime;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Engine.Raylib.Tests;

[Collection("Input state")]
public sealed class GlfwButtonEventsTests : IDisposable
{
    public GlfwButtonEventsTests() => Reset();

    public void Dispose() => Reset();

    private static void Reset()
    {
        GlfwButtonEvents.Uninstall();
        EngineState.ResetForTests();
    }

    [Fact]
    public void A_press_and_release_in_one_poll_reach_the_game_as_a_press_then_a_release()
    {
        // What the window reports during one poll: left press, an unknown button, an action that is
        // no change, left release.
        GlfwButtonEvents.Record(0, 1);
        GlfwButtonEvents.Record(7, 1);
        GlfwButtonEvents.Record(1, 2);
        GlfwButtonEvents.Record(0, 0);
        GlfwButtonEvents.ReportTo(InputFeed.SetButton);

        var frames = new List<string>();
        // Three frames are needed: both changes were queued before the first, yet the press must
        // show in frame one and the release in frame two, with nothing left for frame three.
        for (var i = 0; i < 3; i++)
        {
            EngineLoop.Frame(1f / 60f);
            var left = EngineInput.GetMouseButtonDown(0) ? "down" : EngineInput.GetMouseButtonUp(0) ? "up" : "-";
            var touch = EngineInput.touchCount == 0 ? "-" : EngineInput.GetTouch(0).phase.ToString();
            frames.Add($"{left} {touch} {EngineInput.GetMouseButton(1)}");
        }
        Assert.Equal(new[] { "down Began False", "up Ended False", "- - False" }, frames);
    }

    [Fact]
    public void Reported_changes_are_handed_on_once()
    {
        var seen = new List<(int, bool)>();
        GlfwButtonEvents.Record(2, 1);
        GlfwButtonEvents.ReportTo((button, down) => seen.Add((button, down)));
        // The second report must find the queue empty; otherwise a single click would be repeated.
        GlfwButtonEvents.ReportTo((button, down) => seen.Add((button, down)));
        Assert.Equal(new[] { (2, true) }, seen);
    }
}
