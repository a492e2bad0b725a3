using Marksman.Game.InGame.Effects;
using Marksman.Game.InGame.Stage;

namespace Marksman.Game.InGame.Match;

/// <summary>The result of a game once it is decided; the result screens and what follows them belong here.</summary>
internal sealed class MatchResults
{
    private readonly InGameManager match;

    public MatchResults(InGameManager match) => this.match = match;

    /// <summary>Results built; one per game.</summary>
    public int Built { get; private set; }

    /// <summary>The outcome of the stage on the stage-start banner, which stays up.</summary>
    public void Build()
    {
        Built++;
        var outcome = match.stageController?.stageEndState == StageEndState.Success ? "CLEAR" : "FINISH";
        match.SetShown(match.startGroup, true);
        match.Interface.SetStartGroupText(outcome);
        if (match.startGroup != null && match.startGroup.GetComponent<AudoDelayDeactive>() is { } leave)
            leave.CancelInvoke();
    }
}
