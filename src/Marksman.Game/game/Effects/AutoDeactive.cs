using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Effects;

/// <summary>Hides its object <see cref="delayTime"/> seconds after each time it becomes active; a delay of 0 never hides it.</summary>
public sealed class AutoDeactive : MonoBehaviour
{
    private const string DeactivateMethod = nameof(OnDeactive);

    public float delayTime;

    protected override void OnEnable()
    {
        if (delayTime == 0f)
            return;
        CancelInvoke(DeactivateMethod);
        Invoke(DeactivateMethod, delayTime);
    }

    public void OnDeactive() => gameObject.SetActive(false);
}
