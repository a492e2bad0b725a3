using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Effects;

/// <summary>
/// Hides its object <see cref="lifeTime"/> seconds after it starts or after <see cref="Reset"/>.
/// A new schedule replaces a pending one, so a label shown again is not hidden early by the old call.
/// </summary>
public sealed class AudoDelayDeactive : MonoBehaviour
{
    private const string DeactivateMethod = nameof(OnDeactive);

    public float lifeTime;

    protected override void Start() => Schedule();

    public void Reset() => Schedule();

    public void OnDeactive() => gameObject.SetActive(false);

    private void Schedule()
    {
        CancelInvoke(DeactivateMethod);
        Invoke(DeactivateMethod, lifeTime);
    }
}
