using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Guns;

/// <summary>The recoil of one shot: the muzzle lifts each frame for a while, then the gun settles back on its mount.</summary>
internal sealed class RecoilRoutine : ReusableRoutine<GunBaseController>
{
    private float elapsed;
    private bool settled;

    protected override void Restart()
    {
        elapsed = 0f;
        settled = false;
    }

    public override bool MoveNext()
    {
        if (settled)
            return false;
        var gun = Host.transform;
        if (elapsed < GunBaseController.RecoilSeconds)
        {
            gun.Rotate(Vector3.left, Time.deltaTime * GunBaseController.RecoilDegreesPerSecond, Space.Self);
            elapsed += Time.deltaTime;
            Current = null;
            return true;
        }
        // Back to the mount's own orientation rather than the world axes, so an aimed gun does not snap straight ahead.
        gun.localRotation = Quaternion.identity;
        settled = true;
        return false;
    }
}
