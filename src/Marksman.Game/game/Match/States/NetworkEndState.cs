using System.Collections;
using Marksman.Engine.Runtime;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Interface;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Services;

namespace Marksman.Game.InGame.Match.States;

/// <summary>
/// A turn match is decided (or its rival left): play stops, a won stake match pays its points and
/// prize once, and the result panel presents the match before its close button shows.
/// </summary>
internal sealed class NetworkEndState : MatchState
{
    public NetworkEndState(InGameManager match) : base(match) { }

    public override IEnumerator Work()
    {
        if (!Match.isGamePlaying)
            yield break;
        Match.isGamePlaying = false;
        Match.Turns.CloseTurns();
        Match.multiTunbaseInfoTop?.PauseTimmer();
        foreach (var player in new[] { Match.mainPlayer, Match.rivalPlayer })
        {
            if (player != null)
                player.isPlayerControl = false;
        }
        Match.SetShown(Match.rivalTurnAlertUI, false);
        Match.SetShown(Match.playerTurnGroup, false);
        Match.SetShown(Match.emoticonGroups, false);
        Match.SetShown(Match.multiResultContainer, true);
        var result = Match.multiResultContainer != null ? Match.multiResultContainer.GetComponent<MultiResultController>() : null;
        var network = NetworkManager.Instance;
        var sets = (int[])network.turnWinInfo.Clone();

        if (MatchMode.IsOfflineBattle)
        {
            if (result != null)
                yield return Match.StartCoroutine(result.ShowResultOfflineBattle(network.isMyWin, sets));
            yield return new WaitForSeconds(1f);
        }
        else
        {
            PayWin(network.isMyWin || Match.isRivalDisConnected);
            if (result != null)
                yield return Match.StartCoroutine(result.ShowResult(network.isMyWin, sets, Match.isRivalDisConnected));
            yield return new WaitForSeconds(0.5f);
            yield return new WaitForSeconds(1f);
        }
        if (result != null)
            Match.SetShown(result.CloseButton, true);
    }

    /// <summary>A won stake match adds the stake's match points, and its prize as gold, which is cleared as it is paid.</summary>
    private static void PayWin(bool won)
    {
        if (!won || Common.mainUserInfo is not { } record)
            return;
        var manager = GameManager.Instance;
        var mode = manager.gamePlayMode;
        record.SetMultiScore(MultiResultController.PrizeOf(mode));
        if (manager.multiWinPrice > 0)
        {
            record.SetUserGold(manager.multiWinPrice, mode.ToString());
            manager.multiWinPrice = 0;
        }
        SocialManager.Instance.UpdateLeaderBoard(GamePlayMode.Multi_1);
    }
}
