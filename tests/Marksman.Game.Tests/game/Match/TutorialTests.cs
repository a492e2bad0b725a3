using Marksman.Engine.Maths;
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
}
