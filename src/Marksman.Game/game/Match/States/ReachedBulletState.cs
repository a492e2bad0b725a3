using Marksman.Engine.Runtime;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Match.States;

/// <summary>The bullet has landed: two seconds to look at the hit, then the next shot.</summary>
internal sealed class ReachedBulletState : InstantMatchState
{
    private static readonly WaitForSeconds LookAtHit = new(2f);

    public ReachedBulletState(InGameManager match) : base(match) { }

    public override WaitForSeconds Delay => LookAtHit;

    public override void Run()
    {
        if (!Match.isGamePlaying)
            return;
        if (MatchMode.IsTurnMode)
        {
            var network = NetworkManager.Instance;
            network.isMyTurn = !network.isMyTurn;
            network.turnCount += 0.5f;
            // A networked rival starts its own turns with its turn-start message.
            if (MultiAIManager.Instance.isMultiAIStart || MatchMode.IsOfflineBattle || network.isMyTurn)
                Enter(InGameFlowState.Network_Wait);
        }
        else
        {
            Enter(InGameFlowState.Wait);
            if (Match.gameFlowState != InGameFlowState.End && Match.isGamePlaying)
                Match.SetShown(Match.exitButton, true);
        }
        if (Match.isChangeDefaltBullet)
        {
            Match.isChangeDefaltBullet = false;
            Match.StartCoroutine(Match.ChangeDefaltBulletNotice());
        }
    }
}
