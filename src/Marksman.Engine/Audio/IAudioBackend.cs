namespace Marksman.Engine.Audio;

/// <summary>
/// Where the logical voices of the audio sources are heard. The engine keeps the playback state
/// itself and tells the backend about each change; a backend only renders it (or records it).
/// Voice ids are unique for the run: a voice that was stopped is never started again.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when sound actually reaches a device.</summary>
    bool IsAudible { get; }

    void Play(AudioVoiceStart voice);

    /// <summary>The voice ended (stopped, or its clip ran out); the backend may release it.</summary>
    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>The voice's own volume: source volume, one-shot factor and mute together.</summary>
    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    void SetLooping(int voice, bool loop);

    /// <summary>What the listener hears overall: 0 when no listener is enabled; paused freezes every voice.</summary>
    void SetMaster(float volume, bool paused);

    /// <summary>Once per frame, after the engine advanced the logical state.</summary>
    void Update();

    void Shutdown();
}
