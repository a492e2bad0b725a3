/*
 * Ends a match in different ways and checks the state it is left in. One test lets the last bullet
 * land or the clock run out, waits for the result and expects a lowered rifle, a closed scope and
 * hidden buttons. The other forces the end while the opening still runs, and expects that the
 * opening does not start the game afterwards.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Scenes;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Match;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>At the end of a stage the rifle is lowered and the equipment and help-item buttons stay away from the result.</summary>
[Collection("Game static state")]
public sealed class MatchEndTests : MatchSceneState
{
    /// <summary>
    /// The causes differ in what the shooter is doing when the end comes: a shot just landed, the
    /// rifle raised, or the rifle down.
    /// </summary>
    public enum EndCause
    {
        LastBulletLanded,
        ClockRanOutWhileAiming,
        ClockRanOutWhileWaiting,
    }

    [Theory]
    [InlineData(EndCause.LastBulletLanded)]
    [InlineData(EndCause.ClockRanOutWhileAiming)]
    [InlineData(EndCause.ClockRanOutWhileWaiting)]
    public void At_the_end_the_shooter_waits_with_the_scope_closed_and_no_equipment_or_help_buttons(EndCause cause)
    {
        if (cause == EndCause.LastBulletLanded)
        {
            Open(PlainStage());
            // With one bullet left, this shot empties the rifle and its landing ends the stage.
            Player.equipGunController!.remainBulletCount = 1;
            RaiseRifle();
            AimAt(Player.transform.position + (Vector3.forward * 20f));
            Lift();
        }
        else
        {
            Open(Data.stageDatase.Values.First(r => r.limitTime > 0 && !r.isRushMode));
            // The button must be visible at first, or finding it hidden at the end would prove
            // nothing.
            Assert.True(Manager.changeWeaponButton!.activeSelf);
            if (cause == EndCause.ClockRanOutWhileAiming)
                RaiseRifle();
            // The clock runs out on its own in the following frames, with the rifle still up in
            // the aiming case.
            Manager.stageController!.remainTime = 0.001f;
        }
        FramesUntil(() => Manager.ResultsBuilt == 1, 5000);
        // Whatever was still running when the result came (the wait after the landing) has had its turn.
        Frames(150);

        Assert.Equal(InGameFlowState.End, Manager.gameFlowState);
        Assert.False(Player.isPlayerControl);
        Assert.Equal(PlayerActionState.Wait, Player.playerState);
        // 60 is the normal field of view, so a camera still zoomed in would show here.
        Assert.Equal(60f, Player.playerCamera!.fieldOfView);
        Assert.False(Player.equipGunController!.sightCamera!.enabled);
        Assert.False(Player.scopeView!.activeSelf);
        Assert.False(Manager.changeWeaponButton!.activeSelf);
        Assert.False(Manager.disableWindUseItemButton!.activeSelf);
        Assert.False(Manager.zoomUseItemButton!.activeSelf);
    }

    [Theory]
    [InlineData(GamePlayMode.Single_Stage)]
    [InlineData(GamePlayMode.Single_Mode)]
    public void An_end_during_the_opening_leaves_the_game_unstarted_with_no_control(GamePlayMode mode)
    {
        GameManager.Instance.gamePlayMode = mode;
        var stage = PlainStage();
        Common.nowStageData = stage;
        // The scene is loaded directly, as the test needs the match while its flow is still at
        // Start.
        SceneManager.LoadScene(stage.mapSceneName);
        Frames(2);
        Assert.Equal(InGameFlowState.Start, Manager.gameFlowState);

        Manager.OnForceEndProcess();
        // The frames give the opening time to go on; it must neither hand over control nor build a
        // second result.
        Frames(200);

        Assert.Equal(1, Manager.ResultsBuilt);
        Assert.False(Manager.isGameStart);
        Assert.False(Player.isPlayerControl);
        Assert.False(Manager.fireButton!.GetComponent<UIButton>()!.isEnabled);
    }
}
