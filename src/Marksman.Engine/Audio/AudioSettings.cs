namespace Marksman.Engine.Audio;

/// <summary>The audio output: which backend renders the sources, and the audio clock.</summary>
public static class AudioSettings
{
    /// <summary>The backend; the silent null backend until a host opens a device. Set it before anything plays.</summary>
    public static IAudioBackend backend
    {
        get => AudioSystem.Backend;
        set => AudioSystem.Backend = value;
    }

    /// <summary>Real seconds the audio has run (it stands still only while the listener is paused).</summary>
    public static double dspTime => AudioSystem.Clock;
}
