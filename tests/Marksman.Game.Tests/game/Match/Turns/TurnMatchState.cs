using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Bullet;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Rival;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Lobby;

namespace Marksman.Game.Tests.InGame.Match.Turns;

/// <summary>A turn match opened as the rival lobby hands it over: the device's side first, the rival ready.</summary>
public abstract class TurnMatchState : MatchSceneState
{
    protected PlayerManager Rival => Manager.rivalPlayer!;

    protected static NetworkManager Network => NetworkManager.Instance;

    /// <summary>Opens a stake match against the simulated rival, or the offline battle, until the device's first turn has control.</summary>
    protected void OpenTurnMatch(GamePlayMode mode)
    {
        GameManager.Instance.gamePlayMode = mode;
        var network = Network;
        network.ResetBattleInfo();
        network.isFirstPlayer = true;
        network.isMyTurn = true;
        network.isRivalLoadingComplete = true;
        if (mode == GamePlayMode.OfflineBattle)
        {
            Common.rivalUserInfo = Record;
            Open(StageLaunches.OfflineBattle());
        }
        else
        {
            Common.rivalUserInfo = new UserInfo();
            MultiAIManager.Instance.isMultiAIStart = true;
            MultiAIManager.Instance.mybeforScore = 0;
            Open(StageLaunches.StakeMatch(mode)!);
        }
    }

    /// <summary>The side in play lands a shot of <paramref name="points"/> as its bullet would report it.</summary>
    protected void Land(int points)
    {
        var bullet = new GameObject("Bullet");
        bullet.AddComponent<BulletController>().isReachedToTarget = true;
        Manager.ReachedBullet(points, bullet, 0);
    }

    /// <summary>Steps until the next turn has begun and given control to the side in play.</summary>
    protected void NextTurn(int limit = 600) =>
        FramesUntil(() => Manager.Turns.TurnOpen && (Player.isPlayerControl || Rival.isPlayerControl), limit);
}
