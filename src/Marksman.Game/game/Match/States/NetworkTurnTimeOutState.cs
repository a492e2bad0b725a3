using System.Collections;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;

namespace Marksman.Game.InGame.Match.States;

/// <summary>A turn lost by time: it scores nothing (a miss in the shoot-off), the notice shows, and the turn passes.</summary>
internal sealed class NetworkTurnTimeOutState : MatchState
{
    public NetworkTurnTimeOutState(InGameManager match) : base(match) { }

    public override IEnumerator Work()
    {
        if (!Match.isGamePlaying)
            yield break;
        var network = NetworkManager.Instance;
        Match.SetShown(Match.warringAlertUI, false);
        Match.SetShown(Match.remainScopeTimeGameZoomUI, false);
        if (network.isDeathMatch)
            Match.multiTunbaseInfoTop?.SetShootOffValue(network.isMyTurn, ShootOffDistance.Miss);
        Match.AddScore(0);
        UIHelper.ResetForwardTweener(Match.multiTurnTimeOut);
        Match.SetShown(Match.multiTurnTimeOut, true);
        yield return Match.StartCoroutine(Match.SetGameState(InGameFlowState.ReachedBullet));
        Match.SetShown(Match.multiTurnTimeOut, false);
    }
}
