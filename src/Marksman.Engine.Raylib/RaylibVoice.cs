using Marksman.Engine.Audio;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>One engine voice as raylib plays it; the backend reuses ended ones for later voices.</summary>
internal sealed class RaylibVoice
{
    public AudioClip Clip { get; private set; } = null!;

    public Sound Sound { get; set; }

    /// <summary>An alias shares the clip's uploaded samples; otherwise the voice owns its sound.</summary>
    public bool IsAlias { get; set; }

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    /// <summary>Makes this the voice of <paramref name="clip"/> playing <paramref name="sound"/>, with nothing left of an earlier use.</summary>
    public RaylibVoice Begin(AudioClip clip, Sound sound, bool isAlias, bool loop, float volume, float pitch)
    {
        Clip = clip;
        Sound = sound;
        IsAlias = isAlias;
        Loop = loop;
        Paused = false;
        Volume = volume;
        Pitch = pitch;
        return this;
    }

    /// <summary>Drops the clip and the sound once the voice has been released.</summary>
    public void Forget()
    {
        Clip = null!;
        Sound = default;
    }
}
