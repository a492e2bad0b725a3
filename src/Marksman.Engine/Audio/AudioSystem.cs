using Marksman.Engine.Runtime;

namespace Marksman.Engine.Audio;

/// <summary>
/// The enabled audio sources and listeners, the audio clock and the backend. The engine loop
/// advances every source once per frame by the real (unscaled) frame time: sound keeps playing
/// while the game is paused with a time scale of 0, and a delayed start waits real seconds.
/// </summary>
internal static class AudioSystem
{
    private static readonly List<AudioSource> Sources = new();
    private static IAudioBackend backend = NullAudioBackend.Instance;
    private static int listenerCount;
    private static int nextVoiceId;
    private static float sentMasterVolume = float.NaN;
    private static bool sentMasterPaused;

    public static IAudioBackend Backend
    {
        get => backend;
        set
        {
            backend = value ?? NullAudioBackend.Instance;
            sentMasterVolume = float.NaN;
            RefreshMaster();
        }
    }

    public static double Clock { get; private set; }

    public static int ListenerCount => listenerCount;

    public static int NextVoiceId() => ++nextVoiceId;

    public static void Register(AudioSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    public static void Unregister(AudioSource source) => Sources.Remove(source);

    public static void ListenerEnabled()
    {
        listenerCount++;
        RefreshMaster();
    }

    public static void ListenerDisabled()
    {
        listenerCount = Math.Max(0, listenerCount - 1);
        RefreshMaster();
    }

    /// <summary>Tells the backend what the listener hears, when that changed.</summary>
    public static void RefreshMaster()
    {
        var volume = listenerCount > 0 ? AudioListener.volume : 0f;
        var paused = AudioListener.pause;
        if (volume.Equals(sentMasterVolume) && paused == sentMasterPaused)
            return;
        sentMasterVolume = volume;
        sentMasterPaused = paused;
        backend.SetMaster(volume, paused);
    }

    /// <summary>Moves every playing voice on by the real time since the last frame.</summary>
    public static void Advance(float realDelta)
    {
        if (!AudioListener.pause && realDelta > 0f)
        {
            Clock += realDelta;
            // Advancing calls no game code, so the list cannot change under the loop.
            for (var i = 0; i < Sources.Count; i++)
                Sources[i].Advance(realDelta);
        }
        backend.Update();
    }

    internal static void ResetForTests()
    {
        Sources.Clear();
        backend = NullAudioBackend.Instance;
        listenerCount = 0;
        nextVoiceId = 0;
        AudioVoice.ResetForTests();
        Clock = 0;
        sentMasterVolume = float.NaN;
        sentMasterPaused = false;
        AudioListener.ResetStatics();
    }
}
