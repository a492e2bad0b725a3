using System;
using System.Linq;
using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Game.InGame.Boards;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Prefabs;

namespace Marksman.PlayScripts;

/// <summary>
/// Shoots as a player would, through the shooter's own touch input: touch down in the lower half
/// and hold still while the rifle comes up, move the finger off the touch-down point to turn the
/// view onto the board, lift to fire. The wind is stilled before each release so that the aimed
/// point is the point hit.
/// </summary>
public sealed class ScriptedShooter
{
    /// <summary>Aim error, in degrees, below which the finger lifts.</summary>
    private const float Steady = 0.02f;

    /// <summary>The frames of fine aiming after which a shot goes anyway: the scope clock is running.</summary>
    private const int AimFrameLimit = 240;

    private const string BestZoneName = "12";

    private readonly InGameManager match;
    private readonly PlayerManager? shooter;
    private Phase phase = Phase.Lowered;
    private Vector2 touchDown;
    private TargetBoardBase? board;
    private Vector3 lastPoint;
    private int aimFrames;

    /// <summary>Shoots with <paramref name="shooter"/>, or with the match's main player when none is given.</summary>
    public ScriptedShooter(InGameManager match, AimPoint aim, PlayerManager? shooter = null)
    {
        this.match = match;
        Aim = aim;
        this.shooter = shooter;
    }

    /// <summary>Where the next shots are aimed; a continued stage may be aimed otherwise than its first play.</summary>
    public AimPoint Aim { get; set; }

    /// <summary>The finger is down for this shooter's shot.</summary>
    public bool IsTouching => phase != Phase.Lowered;

    private enum Phase
    {
        Lowered,
        Raising,
        Aiming,
    }

    /// <summary>Moves the finger for the frame about to run.</summary>
    public void BeforeFrame(float frameTime)
    {
        if ((shooter ?? match.mainPlayer) is not { } player)
            return;
        switch (phase)
        {
            case Phase.Lowered:
                // A release the shooter refused leaves the rifle up: the next touch aims on from there.
                if (player.isPlayerControl && player.playerState is PlayerActionState.Wait or PlayerActionState.FireReady or PlayerActionState.FireZoomReady
                    && match.gameFlowState is InGameFlowState.Start or InGameFlowState.Wait or InGameFlowState.Network_Wait
                    && NearestStandingBoard(player) is { } next)
                {
                    board = next;
                    touchDown = new Vector2(Screen.width / 2f, Screen.height / 4f);
                    InputFeed.SetPointer(touchDown);
                    InputFeed.SetButton(0, true);
                    phase = Phase.Raising;
                }
                break;
            case Phase.Raising:
                if (!player.isPlayerControl)
                    Lift();
                else if (player.playerState is PlayerActionState.FireReady or PlayerActionState.FireZoomReady)
                {
                    lastPoint = AimedPoint();
                    aimFrames = 0;
                    phase = Phase.Aiming;
                }
                break;
            case Phase.Aiming:
                Steer(player, frameTime);
                break;
        }
    }

    private void Steer(PlayerManager player, float frameTime)
    {
        if (!player.isPlayerControl || board == null || !board.gameObject.activeInHierarchy)
        {
            Lift();
            return;
        }
        var point = AimedPoint();
        var (yaw, pitch) = ErrorTo(player, point);
        // The tutorial holds the aim on its centre ring once found and asks for the lift: a player lifts then.
        if ((MathF.Abs(yaw) < Steady && MathF.Abs(pitch) < Steady) || match.tutorial_3_Shot_Desc is { activeSelf: true } || ++aimFrames > AimFrameLimit)
        {
            match.windVector = Vector3.zero;
            Lift();
            return;
        }
        // Lead a moving board by its last frame's travel; the boards stop when the shot leaves.
        var (leadYaw, leadPitch) = ErrorTo(player, point + (point - lastPoint));
        lastPoint = point;
        var gain = (Breathing(player) + player.controlPower) * 0.5f * 15f * frameTime;
        var x = touchDown.x + (leadYaw * Screen.width / gain);
        var y = touchDown.y + (leadPitch * Screen.height / gain);
        InputFeed.SetPointer(new Vector2(Mathf.Clamp(x, 0f, Screen.width - 1f), Mathf.Clamp(y, 0f, Screen.height - 1f)));
    }

    private void Lift()
    {
        InputFeed.SetButton(0, false);
        phase = Phase.Lowered;
    }

    /// <summary>The board's centre, its best zone "12" (the middle of a ring board, a figure's head), moved by the aim's offset.</summary>
    private Vector3 AimedPoint()
    {
        var face = board!.transform;
        var best = board.GetComponentsInChildren<Transform>().FirstOrDefault(t => t.name == BestZoneName);
        var centre = best != null ? best.position : face.position + (face.up * BoardGeometry.CentreHeight);
        return centre + (face.right * Aim.OffsetUnits.x) + (face.up * Aim.OffsetUnits.y);
    }

    /// <summary>The turn, in degrees of yaw and of lift, that would put the shooter's line through <paramref name="point"/>.</summary>
    private static (float Yaw, float Pitch) ErrorTo(PlayerManager player, Vector3 point)
    {
        var local = player.transform.InverseTransformPoint(point);
        var yaw = MathF.Atan2(local.x, local.z) * Mathf.Rad2Deg;
        var pitch = MathF.Atan2(local.y, MathF.Sqrt((local.x * local.x) + (local.z * local.z))) * Mathf.Rad2Deg;
        return (yaw, pitch);
    }

    /// <summary>The extra aim gain while the scope time runs short, as the shooter applies it.</summary>
    private static float Breathing(PlayerManager player) =>
        player.remainZoomTime < player.zoomTime * 0.5f ? (0.5f - (player.remainZoomTime / player.zoomTime)) * 50f : 0f;

    /// <summary>The nearest board of the stage that is up (a pop-up must be open), in the shooter's own lane first.</summary>
    private TargetBoardBase? NearestStandingBoard(PlayerManager player)
    {
        if (match.stageController is not { } stage)
            return null;
        var lane = player.transform.position.x;
        return stage.GetComponentsInChildren<TargetBoardBase>()
            .Where(b => b.gameObject.activeInHierarchy && IsUp(b))
            .OrderBy(b => MathF.Abs(b.transform.position.x - lane) > 3f ? 1 : 0)
            .ThenBy(b => b.transform.position.z)
            .FirstOrDefault();
    }

    private static bool IsUp(TargetBoardBase board)
    {
        var holder = Marksman.Game.Core.Util.ClientUtil.FindParentsByType<TargetBoardContatiner>(board.gameObject);
        return holder?.animator is not { } animator || animator.GetCurrentAnimatorStateInfo(0).IsName(TargetBoardContatiner.OpenState);
    }
}
