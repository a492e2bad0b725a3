/*
 * Posts work to the main-thread dispatcher, then steps engine frames by hand to check on which
 * frame it runs.
 */
using Marksman.Engine.Runtime;
using Marksman.Game.Platform;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Platform;

[Collection("Game static state")]
public sealed class MainThreadDispatcherTests : CoreTestState
{
    /// <summary>
    /// A delay of 0 gives the same result as 1: the work runs on the next frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void Work_posted_for_later_runs_that_many_frames_on(int frames, int ranAfter)
    {
        MainThreadDispatcher.Ensure();
        var ranAtFrame = -1;
        var posted = Time.frameCount;

        MainThreadDispatcher.PostLater(frames, () => ranAtFrame = Time.frameCount);
        for (var i = 0; i < 6; i++)
            EngineLoop.Frame(0.02f);

        Assert.Equal(posted + ranAfter, ranAtFrame);
    }
}
