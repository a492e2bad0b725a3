using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Guns;

/// <summary>The muzzle flash of one shot: shown at once, hidden once its time is up.</summary>
internal sealed class MuzzleFlashRoutine : WaitThenRoutine<GunScript>
{
    protected override object? Begin()
    {
        Host.ShowFlash();
        return GunScript.FlashWait;
    }

    protected override void End() => Host.HideFlash();
}
