using Marksman.Engine.Objects;
using Marksman.Game.InGame.Shooter;

namespace Marksman.RangeCheck;

/// <summary>A bullet camera that stays where it is put: enough for the bullet to steer while the check watches.</summary>
internal sealed class StillBulletCamera : MonoBehaviour, IBulletFollowCamera
{
    public Transform? target { get; set; }

    public bool isStaticMove { get; set; }

    public bool isSlowFollow { get; set; }

    public bool isZoomView { get; set; }

    public Transform? zoomTarget { get; set; }

    public void ResetCamera() { }

    public void ShakeCamera(float duration) { }
}
