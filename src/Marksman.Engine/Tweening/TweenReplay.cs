using Marksman.Engine.Objects;

namespace Marksman.Engine.Tweening;

/// <summary>Replays every widget tween on an object and its children (inactive ones too) from their start.</summary>
public static class TweenReplay
{
    public static void Play(GameObject target, bool forward)
    {
        foreach (var tween in target.GetComponentsInChildren<UITweener>(includeInactive: true))
        {
            tween.Play(forward);
            tween.ResetToBeginning();
        }
    }
}
