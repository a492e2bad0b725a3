/*
 * Turns the calls made by AudioSource and AudioSystem into a list of events plus the present state
 * of the voices. Play stores a voice's start data, later calls look it up by id to fill in clip
 * and source, and Stop drops it. Frame and time are read as each call arrives.
 */
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Audio;

/// <summary>A backend for tests: logs every call with its frame and real time and tracks what would sound.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioBackendEvent> events = new();
    /// <summary>
    /// Holds values as they were at the start; later pitch, loop and volume changes do not alter
    /// them.
    /// </summary>
    private readonly Dictionary<int, AudioVoiceStart> voices = new();
    private readonly Dictionary<int, float> volumes = new();

    public bool IsAudible => true;

    public IReadOnlyList<AudioBackendEvent> Events => events;

    /// <summary>The voices started and not yet stopped, by id.</summary>
    public IReadOnlyDictionary<int, AudioVoiceStart> Voices => voices;

    public float MasterVolume { get; private set; } = 1f;

    public bool MasterPaused { get; private set; }

    public int ShutdownCount { get; private set; }

    /// <summary>
    /// Excludes the master volume; 0 for a stopped or unknown voice.
    /// </summary>
    public float VolumeOf(int voice) => volumes.TryGetValue(voice, out var volume) ? volume : 0f;

    /// <summary>
    /// Filters lazily over the live list, so a call logged during enumeration makes it throw.
    /// </summary>
    public IEnumerable<AudioBackendEvent> Of(AudioBackendEventKind kind) => events.Where(e => e.Kind == kind);

    /// <summary>
    /// Empties the log only; running voices stay known, so their later events still carry clip and
    /// source.
    /// </summary>
    public void Clear() => events.Clear();

    public void Play(AudioVoiceStart voice)
    {
        voices[voice.Voice] = voice;
        volumes[voice.Voice] = voice.Volume;
        Add(AudioBackendEventKind.Play, voice.Voice, (float)voice.OffsetSeconds);
    }

    public void Stop(int voice)
    {
        // Must precede the removal, since Add looks the voice up; otherwise the event would have
        // an empty clip and source 0.
        Add(AudioBackendEventKind.Stop, voice, 0f);
        voices.Remove(voice);
        volumes.Remove(voice);
    }

    public void Pause(int voice) => Add(AudioBackendEventKind.Pause, voice, 0f);

    public void Resume(int voice) => Add(AudioBackendEventKind.Resume, voice, 0f);

    public void SetVolume(int voice, float volume)
    {
        volumes[voice] = volume;
        Add(AudioBackendEventKind.Volume, voice, volume);
    }

    public void SetPitch(int voice, float pitch) => Add(AudioBackendEventKind.Pitch, voice, pitch);

    public void SetLooping(int voice, bool loop) => Add(AudioBackendEventKind.Looping, voice, loop ? 1f : 0f);

    public void SetMaster(float volume, bool paused)
    {
        MasterVolume = volume;
        MasterPaused = paused;
        events.Add(new AudioBackendEvent(Time.frameCount, Time.unscaledTimeAsDouble, AudioBackendEventKind.Master, 0, string.Empty, volume, 0));
    }

    public void Update() { }

    public void Shutdown() => ShutdownCount++;

    private void Add(AudioBackendEventKind kind, int voice, float value)
    {
        var (clip, source) = voices.TryGetValue(voice, out var start) ? (start.Clip.name, start.Source) : (string.Empty, 0);
        events.Add(new AudioBackendEvent(Time.frameCount, Time.unscaledTimeAsDouble, kind, voice, clip, value, source));
    }
}
