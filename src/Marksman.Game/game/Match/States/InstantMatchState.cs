using System.Collections;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Match.States;

/// <summary>
/// A state whose work is done at once, after an optional wait: its routine needs no iterator of its
/// own, so the states a shot passes through allocate nothing.
/// </summary>
internal abstract class InstantMatchState : MatchState
{
    protected InstantMatchState(InGameManager match) : base(match) { }

    /// <summary>The wait between entering the state and its work; null does the work at once.</summary>
    public virtual WaitForSeconds? Delay => null;

    /// <summary>The state's work.</summary>
    public abstract void Run();

    public sealed override IEnumerator Work()
    {
        if (Delay is { } delay)
            yield return delay;
        Run();
    }
}
