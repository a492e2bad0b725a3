using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Guns;

/// <summary>One spent case, thrown out once the bolt or pump delay has passed.</summary>
internal sealed class CasingEjectRoutine : ReusableRoutine<GunScript>
{
    private int step;

    protected override void Restart() => step = 0;

    public override bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                Current = Host.BoltWait;
                return true;
            case 1:
                step = 2;
                Host.ThrowCasing();
                return false;
            default:
                return false;
        }
    }
}
