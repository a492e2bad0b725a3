using Marksman.Engine.Objects;
using Marksman.Game.InGame.Shooter;

namespace Marksman.Game.Tests.InGame;

/// <summary>A bullet camera that only remembers what the bullet asked of it.</summary>
public sealed class RecordingBulletCamera : MonoBehaviour, IBulletFollowCamera
{
    public Transform? target { get; set; }

    public bool isStaticMove { get; set; }

    public bool isSlowFollow { get; set; }

    public bool isZoomView { get; set; }

    public Transform? zoomTarget { get; set; }

    public int Shakes { get; private set; }

    public void ResetCamera() { }

    public void ShakeCamera(float duration) => Shakes++;
}
