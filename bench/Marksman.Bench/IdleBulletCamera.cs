using Marksman.Engine.Objects;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Bench;

/// <summary>A bullet camera that does nothing, so a benchmark's bullet can fly without the shooter's rig.</summary>
internal sealed class IdleBulletCamera : MonoBehaviour, IBulletFollowCamera
{
    public Transform? target { get; set; }

    public bool isStaticMove { get; set; }

    public bool isSlowFollow { get; set; }

    public bool isZoomView { get; set; }

    public Transform? zoomTarget { get; set; }

    public void ResetCamera() { }

    public void ShakeCamera(float duration) { }
}
