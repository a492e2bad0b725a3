using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Shooter;

/// <summary>The bullet camera as the bullet steers it: what it follows, how, and its shake.</summary>
public interface IBulletFollowCamera
{
    GameObject gameObject { get; }

    Transform transform { get; }

    Transform? target { get; set; }

    bool isStaticMove { get; set; }

    bool isSlowFollow { get; set; }

    bool isZoomView { get; set; }

    Transform? zoomTarget { get; set; }

    void ResetCamera();

    void ShakeCamera(float duration);
}
