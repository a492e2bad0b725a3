using Marksman.Engine.Objects;
using Marksman.Game.Core.Sound;

namespace Marksman.Game.InGame.Effects;

/// <summary>Receives the sound events of an animation.</summary>
public sealed class AnimationController : MonoBehaviour
{
    public void PlaySFX(string fileName) => SoundManager.Instance.PlaySFX(fileName, 0f, false);
}
