using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Effects;

/// <summary>Destroys its object <see cref="delayTime"/> seconds after it starts.</summary>
public sealed class AutoDestroyObject : MonoBehaviour
{
    public float delayTime;

    protected override void Start() => Destroy(gameObject, delayTime);
}
