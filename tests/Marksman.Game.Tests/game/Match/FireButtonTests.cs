/*
 * Checks that the fire button lets a shot go only when the rifle is raised and ready. One test
 * drives the real pointer over the button, the other calls its press handler in a chosen shooter
 * state. Both compare ShotCount and the remaining bullets with their values before the press, so a
 * shot that was counted but not taken from the gun, or the reverse, would fail.
 */
using Marksman.Engine.Input;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.Tests.InGame.Match;

/// <summary>The fire button shoots only a ready shot, counted by the shots the gun let go and the bullets it has left.</summary>
[Collection("Game static state")]
public sealed class FireButtonTests : MatchSceneState
{
    [Fact]
    public void Clicking_fire_with_the_rifle_lowered_fires_nothing_and_the_next_raise_fires_one_bullet()
    {
        Open(PlainStage());
        var bullets = Player.equipGunController!.remainBulletCount;

        var button = Manager.fireButton!.transform.localPosition;
        // The button's position is in UI units while the pointer works in screen units. One frame
        // passes with the pointer in place before the press.
        InputFeed.SetPointer(UIRoot.UiToScreen(new Vector2(button.x, button.y)));
        Frames(1);
        InputFeed.SetButton(0, true);
        Frames(2);
        InputFeed.SetButton(0, false);
        Frames(5);

        Assert.Equal(PlayerActionState.Wait, Player.playerState);
        Assert.Equal(0, Player.ShotCount);
        Assert.Equal(bullets, Player.equipGunController.remainBulletCount);
        Assert.Null(Flying());

        // Raising the rifle and lifting the touch fires one bullet. A total of one shows that the
        // earlier click left no shot waiting.
        RaiseRifle();
        Lift();
        Assert.Equal(1, Player.ShotCount);
        Assert.Equal(bullets - 1, Player.equipGunController.remainBulletCount);
    }

    [Theory]
    [InlineData(PlayerActionState.Wait, 0)]
    [InlineData(PlayerActionState.Equip, 0)]
    [InlineData(PlayerActionState.FireReady, 1)]
    [InlineData(PlayerActionState.FireZoomReady, 1)]
    public void A_press_of_the_fire_button_shoots_only_a_ready_shot(PlayerActionState state, int shots)
    {
        Open(PlainStage());
        var bullets = Player.equipGunController!.remainBulletCount;
        Reach(state);

        // The handler is called directly, so the held touch that keeps the rifle raised is not
        // moved or released.
        var press = UIEventListener.Get(Manager.fireButton!).onPress!;
        press(Manager.fireButton!, true);
        Frames(1);
        press(Manager.fireButton!, false);
        Frames(1);

        Assert.Equal(shots, Player.ShotCount);
        Assert.Equal(bullets - shots, Player.equipGunController.remainBulletCount);
    }

    /// <summary>Brings the shooter into <paramref name="state"/> with the touch still held where it raised the rifle.</summary>
    private void Reach(PlayerActionState state)
    {
        // Wait has no case because a freshly opened match is already in it; the check after the
        // switch confirms the state whichever way it was reached.
        switch (state)
        {
            case PlayerActionState.Equip:
                InputFeed.SetPointer(new Vector2(Screen.width / 2f, Screen.height / 4f));
                InputFeed.SetButton(0, true);
                // Stops at the first frame in Equip, before the rifle goes on to become ready.
                FramesUntil(() => Player.playerState == PlayerActionState.Equip, 10);
                break;
            case PlayerActionState.FireReady:
                RaiseRifle();
                break;
            case PlayerActionState.FireZoomReady:
                RaiseRifle();
                // Zooming in is a coroutine that runs over many frames, hence the wait for the
                // state that follows it.
                Player.StartCoroutine(Player.ZoomScope(true));
                FramesUntil(() => Player.playerState == PlayerActionState.FireZoomReady, 300);
                break;
        }
        Assert.Equal(state, Player.playerState);
    }
}
