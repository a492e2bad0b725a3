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

    /// <summary>
    /// Makes sure at least <paramref name="count"/> ended voices (up to the most that are kept) wait
    /// to be reused, so that the sounds of a scene start without allocating, however many of them overlap.
    /// </summary>
    public static void KeepSpareVoices(int count) => AudioVoice.KeepSpares(count);

    /// <summary>Real seconds the audio has run (it stands still only while the listener is paused).</summary>
    public static double dspTime => AudioSystem.Clock;
}
