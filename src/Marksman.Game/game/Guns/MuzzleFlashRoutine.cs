using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Guns;

/// <summary>The muzzle flash of one shot: shown at once, hidden once its time is up.</summary>
internal sealed class MuzzleFlashRoutine : ReusableRoutine<GunScript>
{
    private int step;

    protected override void Restart() => step = 0;

    public override bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                Host.ShowFlash();
                Current = GunScript.FlashWait;
                return true;
            case 1:
                step = 2;
                Host.HideFlash();
                return false;
            default:
                return false;
        }
    }
}
