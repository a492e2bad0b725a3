namespace Marksman.Engine.Audio;

/// <summary>
/// One logical playback of a clip: the source's own clip or a one-shot overlay. Voices that have
/// ended go back to a small pool of spares, so a shot's sounds allocate none once the pool holds
/// as many as play at once. Only the main thread starts and ends voices.
/// </summary>
internal sealed class AudioVoice
{
    /// <summary>More spares than this are left to the collector.</summary>
    private const int MostSpares = 64;

    private static readonly Stack<AudioVoice> Spares = new(MostSpares);

    private AudioVoice()
    {
    }

    public int Id { get; private set; }

    public AudioClip Clip { get; private set; } = null!;

    public bool Loop { get; set; }

    public float VolumeScale { get; private set; }

    public bool IsOneShot { get; private set; }

    /// <summary>Real seconds left before the voice starts; 0 once it has started.</summary>
    public double Delay { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    /// <summary>Whether the backend was told to play it.</summary>
    public bool Started { get; set; }

    /// <summary>A voice not yet started, a spare when there is one.</summary>
    public static AudioVoice Take(int id, AudioClip clip, bool loop, float volumeScale, bool oneShot, double delay, double position)
    {
        var voice = Spares.TryPop(out var spare) ? spare : new AudioVoice();
        voice.Id = id;
        voice.Clip = clip;
        voice.Loop = loop;
        voice.VolumeScale = volumeScale;
        voice.IsOneShot = oneShot;
        voice.Delay = delay;
        voice.Position = position;
        voice.Started = false;
        return voice;
    }

    /// <summary>Gives back a voice that has ended and that nothing refers to any more.</summary>
    public static void Release(AudioVoice voice)
    {
        voice.Clip = null!;
        voice.Started = false;
        if (Spares.Count < MostSpares)
            Spares.Push(voice);
    }

    /// <summary>Adds spares until <paramref name="count"/> wait, or as many as are kept.</summary>
    public static void KeepSpares(int count)
    {
        while (Spares.Count < Math.Min(count, MostSpares))
            Spares.Push(new AudioVoice());
    }

    internal static int SpareCount => Spares.Count;

    internal static void ResetForTests() => Spares.Clear();
}
