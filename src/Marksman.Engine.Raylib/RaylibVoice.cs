using Marksman.Engine.Audio;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>One engine voice as raylib plays it.</summary>
internal sealed class RaylibVoice(AudioClip clip, Sound sound, bool isAlias)
{
    public AudioClip Clip { get; } = clip;

    public Sound Sound { get; set; } = sound;

    /// <summary>An alias shares the clip's uploaded samples; otherwise the voice owns its sound.</summary>
    public bool IsAlias { get; set; } = isAlias;

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;
}
