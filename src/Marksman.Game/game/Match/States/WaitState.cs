using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.InGame.Match.States;

/// <summary>Between two shots of a single game: the end when the stage is over, else a fresh aim and wind.</summary>
internal sealed class WaitState : InstantMatchState
{
    public WaitState(InGameManager match) : base(match) { }

    public override void Run()
    {
        Match.StageObjectResetPosition();
        if (!Match.isGamePlaying)
            return;
        var stage = Match.stageController;
        var player = Match.mainPlayer;
        if (stage != null && stage.gameObject.activeSelf && stage.CheckEndGame(false))
        {
            Enter(InGameFlowState.End);
        }
        else if (player != null)
        {
            FreshAim(player);
            Match.OnChangeWind(Vector3.zero);
            player.isPlayerControl = true;
        }
        Match.mainPlayer?.SetWaitPosition();
        Match.stageController?.AllStopMoveTarget(false);
        if (Match.bulletController != null)
        {
            EngineObject.Destroy(Match.bulletController);
            Match.bulletController = null;
        }
        Match.Scoring.Bonus.Roll();
    }

    /// <summary>The aim starts each shot a little off the centre line, up to two degrees each way.</summary>
    private static void FreshAim(PlayerManager player)
    {
        var aim = player.transform;
        aim.localRotation = Quaternion.identity;
        aim.Rotate(Vector3.right, EngineRandom.Range(-2f, 2f), Space.Self);
        aim.Rotate(Vector3.up, EngineRandom.Range(-2f, 2f), Space.Self);
    }
}
