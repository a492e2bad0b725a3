/*
 * Starts and winds back the reload clip on two models, the rifle and the arms, each driven on its
 * own so that a missing model or clip state does not stop the other. Play is called as a raise
 * begins, and Rewind when the shot is fired or cancelled.
 */
using Marksman.Engine.Objects;
using Marksman.Game.InGame.Guns;
using EngineAnimation = Marksman.Engine.Animation.Animation;
using EngineAnimationState = Marksman.Engine.Animation.AnimationState;

namespace Marksman.Game.InGame.Shooter;

/// <summary>The reload clip of the rifle and the gloves, played as the rifle comes up and wound back when it goes down.</summary>
internal static class ReloadAnimation
{
    public static void Play(GunBaseController gun, float speed)
    {
        Play(gun.RifleReload, gun.gunResourceObject, speed);
        Play(gun.ArmReload, gun.armResourceObject, speed);
    }

    private static void Play(EngineAnimationState? state, GameObject? model, float speed)
    {
        if (state is null || model == null)
            return;
        state.speed = speed;
        model.GetComponentInChildren<EngineAnimation>(true)?.Play(GunBaseController.ReloadClipName);
    }

    public static void Rewind(GunBaseController gun)
    {
        Rewind(gun.RifleReload, gun.gunResourceObject);
        Rewind(gun.ArmReload, gun.armResourceObject);
    }

    private static void Rewind(EngineAnimationState? state, GameObject? model)
    {
        var animation = model != null ? model.GetComponentInChildren<EngineAnimation>(true) : null;
        if (state is null || animation == null)
            return;
        animation.Stop(GunBaseController.ReloadClipName);
        // Stopping alone does not pose the model, so the clip is set to its start, enabled for one
        // Sample that applies that pose, and disabled again so that it does not run on.
        state.time = 0f;
        state.enabled = true;
        animation.Sample();
        state.enabled = false;
    }
}
