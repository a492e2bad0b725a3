using System.Collections;

namespace Marksman.Game.InGame.Match.States;

/// <summary>
/// The work of one flow state. The controller keeps one instance of each state; each request for a
/// state runs a routine that sets the state before the work starts and waits a frame after it ends,
/// so a state keeps nothing of one run in its fields.
/// </summary>
internal abstract class MatchState
{
    protected MatchState(InGameManager match) => Match = match;

    protected InGameManager Match { get; }

    /// <summary>The state's work, with its waits in scaled seconds.</summary>
    public abstract IEnumerator Work();

    /// <summary>Starts a routine for <paramref name="state"/> on the controller.</summary>
    protected void Enter(InGameFlowState state) => Match.RunCoroutine(Match.SetGameState(state));
}
