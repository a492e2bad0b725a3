using Marksman.Engine.Audio;
using Marksman.Engine.Objects;

namespace Marksman.Game.InGame.Bullet;

/// <summary>An impact effect: plays one of its sounds once and removes itself after its lifetime.</summary>
public class HitEffect : MonoBehaviour
{
    public AudioClip?[] m_HitSounds = [];
    public float m_HitEffectLifeTime = 2f;

    protected override void Awake()
    {
        if (m_HitSounds.Length > 0 && m_HitSounds[EngineRandom.Range(0, m_HitSounds.Length)] is { } clip && GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(clip);
        Destroy(gameObject, m_HitEffectLifeTime);
    }
}
