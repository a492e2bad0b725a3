using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Tests.InGame.Match;

[Collection("Game static state")]
public sealed class TutorialTests : MatchSceneState
{
    [Fact]
    public void The_point_sphere_hides_at_the_start_shows_with_the_scope_up_and_goes_when_the_aim_locks_on_the_centre()
    {
        Record.currentStageIndex = 0;
        Open(Data.stageDatase.Values.First(r => r.index == 0));
        var sphere = Manager.stageController!.transform.Find(StageTemplates.TutorialPointName)!.gameObject;
        Assert.False(sphere.activeSelf);

        // Held off the board, the aim is free and the sphere marks where to aim.
        var centre = sphere.transform.position;
        AimAt(centre + new Vector3(2f, 0f, 0f));
        RaiseRifle();
        Frames(1);
        Assert.True(Player.equipGunController!.sightCamera!.enabled);
        Assert.True(sphere.activeSelf);

        // On the ring "10" (inside it the best zone counts 12) the aim locks and the sphere has done its work.
        AimAt(centre + new Vector3(BoardGeometry.RingWidth * 0.7f, 0f, 0f));
        Frames(1);
        Assert.False(sphere.activeSelf);
        Assert.True(Quaternion.Euler(-0.1f, 0f, 0f) == Player.transform.rotation);

        Lift();
        Assert.Equal(1, Player.ShotCount);
    }
    /// <summary>
    /// The aim put on the green mark in one move, from off the board, as the aim hint asks: the mark
    /// sits on the best zone in the middle of the ring "10", which is the centre a player is sent to,
    /// so the aim locks and the lift fires. Off the centre ring the lift is refused and the touch stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(BoardGeometry.BestZoneRadius * 0.6f, -BoardGeometry.BestZoneRadius * 0.6f, true)]
    [InlineData(BoardGeometry.RingWidth * 5.5f, 0f, false)]
    public void Aim_moved_straight_from_off_the_board_onto_a_point_of_the_tutorial_board(float right, float up, bool fires)
    {
        Record.currentStageIndex = 0;
        Open(Data.stageDatase.Values.First(r => r.index == 0));
        var centre = Manager.stageController!.GetComponentsInChildren<Transform>().First(t => t.name == "12").position;
        AimAt(centre + new Vector3(2f, 0f, 0f));
        RaiseRifle();
        Frames(1);

        AimAt(centre + new Vector3(right, up, 0f));
        Frames(1);
        Assert.Equal(fires, Manager.tutorial_3_Shot_Desc!.activeSelf);
        Assert.Equal(fires, Quaternion.Euler(-0.1f, 0f, 0f) == Player.transform.rotation);

        Lift();
        Assert.Equal(fires ? 1 : 0, Player.ShotCount);
        // A refused lift leaves the touch registered and the rifle up, for the next touch to aim on.
        Assert.Equal(!fires, Player.isTouchDragStart);
        Assert.Equal(PlayerActionState.FireReady, Player.playerState);
    }
}
