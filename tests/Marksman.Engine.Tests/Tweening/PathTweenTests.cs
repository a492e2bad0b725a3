/*
 * Checks path tweens from the outside: a test starts one on a game object through PathTween with a
 * hash of alternating names and values, advances the engine with Step, then reads the object's
 * transform. The expected positions follow from the step sizes and the tween's time, speed and
 * delay. Arrival receives the completion handlers, which are given to the tween as method names. A
 * finished, stopped or rejected tween must leave no PathTween component on the object.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tweening;

namespace Marksman.Engine.Tests.Tweening;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters because
/// these tests share statics such as Time.timeScale.
/// </summary>
[Collection("Engine static state")]
public sealed class PathTweenTests : EngineFixture
{
    private sealed class Arrival : MonoBehaviour
    {
        public List<object?> Calls { get; } = new();

        public void Arrived() => Calls.Add(null);

        public void ArrivedWith(string tag) => Calls.Add(tag);
    }

    [Fact]
    public void MoveToReachesTheEndAndCallsItsHandlerByName()
    {
        var mover = new GameObject("bullet");
        var receiver = new GameObject("hud").AddComponent<Arrival>();
        var tween = PathTween.MoveTo(mover, PathTween.Hash(
            "position", new Vector3(10f, 0f, 0f), "time", 1f, "easetype", "linear",
            "oncomplete", "ArrivedWith", "oncompletetarget", receiver.gameObject, "oncompleteparams", "hit"));
        Assert.NotNull(tween);
        // A quarter of the one-second linear move: 10 * 0.25 = 2.5.
        Step(1, 0.25f);
        Assert.Equal(2.5f, mover.transform.position.x, 3);
        Step(3, 0.25f);
        Assert.Equal(new Vector3(10f, 0f, 0f), mover.transform.position);
        Assert.Equal(["hit"], receiver.Calls);
        // The component is looked for one frame after the handler ran, so its removal need not
        // happen within the finishing step itself.
        Step(1);
        Assert.Empty(mover.GetComponents<PathTween>());
    }

    [Fact]
    public void PathTweensFollowTheTimeScaleUnlessToldNot()
    {
        Time.timeScale = 0f;
        var scaled = new GameObject("scaled");
        var unscaled = new GameObject("unscaled");
        PathTween.MoveTo(scaled, PathTween.Hash("position", new Vector3(0f, 4f, 0f), "time", 1f));
        PathTween.MoveTo(unscaled, PathTween.Hash("position", new Vector3(0f, 4f, 0f), "time", 1f, "ignoretimescale", true));
        Step(2, 0.25f);
        Assert.Equal(0f, scaled.transform.position.y);
        // Two quarter-second steps are half of the move, 4 * 0.5 = 2, although the scaled clock
        // stands still.
        Assert.Equal(2f, unscaled.transform.position.y, 3);
    }

    [Theory]
    [InlineData("colour", "unknown parameter \"colour\"")]
    [InlineData("easetype", "unknown easetype")]
    [InlineData("looptype", "unknown looptype")]
    [InlineData("time", "\"time\" is not a number")]
    public void BadParametersAreRejectedWithAnErrorLine(string name, string message)
    {
        var mover = new GameObject("mover");
        using var log = Log.Capture();
        // The position pair is valid in each case, so the refusal comes from the one pair added by
        // the row.
        var tween = PathTween.MoveTo(mover, PathTween.Hash("position", new Vector3(1f, 0f, 0f), name, "nonsense"));
        Assert.Null(tween);
        var error = Assert.Single(log.Errors);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
        Step(5);
        Assert.Equal(Vector3.zero, mover.transform.position);
        Assert.Empty(mover.GetComponents<PathTween>());
    }

    [Fact]
    public void PathPassesThroughEveryPointAndSpeedSetsTheTime()
    {
        var mover = new GameObject("mover");
        var path = new[] { new Vector3(0f, 10f, 0f), new Vector3(10f, 10f, 0f) };
        // No oncompletetarget is given below, so the handler has to be found on the moved object
        // itself.
        var receiver = mover.AddComponent<Arrival>();
        PathTween.MoveTo(mover, PathTween.Hash("path", path, "speed", 10f, "oncomplete", "Arrived", "delay", 0.5f));
        // The delay uses up this whole step, leaving the object at its start.
        Step(1, 0.5f);
        Assert.Equal(Vector3.zero, mover.transform.position);
        // Start (0,0), then (0,10), then (10,10): about 20 units at 10 per second.
        Step(4, 0.25f);
        Assert.True(Vector3.Distance(mover.transform.position, path[0]) < 3f, "half way is near the middle point");
        // Three more seconds are ample for the one that remains, and the handler must still have
        // run just once.
        Step(30, 0.1f);
        Assert.Equal(path[1], mover.transform.position);
        Assert.Single(receiver.Calls);
    }

    [Fact]
    public void PauseResumeAndStopEveryPathTweenOfAnObject()
    {
        var mover = new GameObject("mover");
        PathTween.MoveTo(mover, PathTween.Hash("position", new Vector3(8f, 0f, 0f), "time", 1f, "looptype", "pingPong"));
        Step(1, 0.25f);
        PathTween.Pause(mover);
        Step(2, 0.25f);
        Assert.Equal(2f, mover.transform.position.x, 3);
        PathTween.Resume(mover);
        // With the 0.25 s before the pause this makes 1.5 s of tween time; the paused half second
        // does not count.
        Step(5, 0.25f);
        // Out and half way back.
        Assert.Equal(4f, mover.transform.position.x, 3);
        PathTween.Stop(mover);
        Step(2, 0.25f);
        Assert.Equal(4f, mover.transform.position.x, 3);
        Assert.Empty(mover.GetComponents<PathTween>());
    }

    [Fact]
    public void MoveFromStartsAtTheGivenPointAndEndsWhereTheObjectWas()
    {
        var mover = new GameObject("mover");
        mover.transform.position = new Vector3(5f, 5f, 0f);
        PathTween.MoveFrom(mover, PathTween.Hash("position", new Vector3(5f, -5f, 0f), "time", 0.5f, "easetype", "easeOutBack"));
        // The jump to the starting point happens inside MoveFrom, before any Step.
        Assert.Equal(new Vector3(5f, -5f, 0f), mover.transform.position);
        // easeOutBack overshoots before it settles, so exact equality afterwards needs the tween
        // to land on its end value.
        Step(10, 0.1f);
        Assert.Equal(new Vector3(5f, 5f, 0f), mover.transform.position);
    }
}
