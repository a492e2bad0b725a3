using System.Collections;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Match.States;

/// <summary>
/// The routine of one request for a flow state: it sets the state at once, does the state's work
/// with its waits and then waits a frame before it ends. An instant state's work runs here without
/// an iterator; another state's work is its iterator, stepped through.
/// </summary>
internal sealed class StateRoutine : ReusableRoutine<InGameManager>
{
    private const int Entering = 0;
    private const int SteppingWork = 1;
    private const int AfterDelay = 2;
    private const int LastFrame = 3;
    private const int Over = 4;

    private int step;
    private IEnumerator? work;
    private InstantMatchState? instant;

    /// <summary>The state this run enters.</summary>
    public InGameFlowState State { get; set; }

    protected override void Restart()
    {
        step = Entering;
        work = null;
        instant = null;
    }

    public override bool MoveNext()
    {
        switch (step)
        {
            case Entering:
                var match = Host;
                match.gameFlowState = State;
                var state = match.StateOf(State);
                if (state is InstantMatchState now)
                {
                    if (now.Delay is { } delay)
                    {
                        instant = now;
                        return Yield(AfterDelay, delay);
                    }
                    now.Run();
                    return Yield(LastFrame, null);
                }
                work = state?.Work();
                return StepWork();
            case SteppingWork:
                return StepWork();
            case AfterDelay:
                var delayed = instant!;
                instant = null;
                delayed.Run();
                return Yield(LastFrame, null);
            default:
                step = Over;
                return false;
        }
    }

    private bool StepWork()
    {
        if (work is not null && work.MoveNext())
            return Yield(SteppingWork, work.Current);
        work = null;
        return Yield(LastFrame, null);
    }

    private bool Yield(int next, object? wait)
    {
        step = next;
        Current = wait;
        return true;
    }
}
