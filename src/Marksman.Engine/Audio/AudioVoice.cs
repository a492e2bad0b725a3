namespace Marksman.Engine.Audio;

/// <summary>One logical playback of a clip: the source's own clip or a one-shot overlay.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(int id, AudioClip clip, bool loop, float volumeScale, bool oneShot, double delay, double position)
    {
        Id = id;
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
        Delay = delay;
        Position = position;
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    public bool Loop { get; set; }

    public float VolumeScale { get; }

    public bool IsOneShot { get; }

    /// <summary>Real seconds left before the voice starts; 0 once it has started.</summary>
    public double Delay { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    /// <summary>Whether the backend was told to play it.</summary>
    public bool Started { get; set; }
}
