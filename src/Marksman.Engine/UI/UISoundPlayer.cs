using Marksman.Engine.Audio;
using Marksman.Engine.Objects;

namespace Marksman.Engine.UI;

/// <summary>Plays interface sounds (button clicks) as one-shots on a persistent source of its own.</summary>
internal static class UISoundPlayer
{
    private static AudioSource? source;

    public static void Play(AudioClip clip, float volume)
    {
        if (clip == null || volume <= 0f)
            return;
        if (source == null)
        {
            var holder = new GameObject("UI Sound");
            Objects.Object.DontDestroyOnLoad(holder);
            source = holder.AddComponent<AudioSource>();
            source.playOnAwake = false;
        }
        source.PlayOneShot(clip, volume);
    }

    internal static void ResetForTests() => source = null;
}
