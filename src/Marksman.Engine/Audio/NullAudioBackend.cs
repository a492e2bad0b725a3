/*
 * Swallows every backend call, so AudioSystem can start with it and fall back to it on null, while
 * AudioSource goes on advancing its playback state.
 */
namespace Marksman.Engine.Audio;

/// <summary>No device: every call is accepted and nothing is heard.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>
    /// One instance can be shared because the class holds no state.
    /// </summary>
    public static NullAudioBackend Instance { get; } = new();

    public bool IsAudible => false;

    public void Play(AudioVoiceStart voice) { }

    public void Stop(int voice) { }

    public void Pause(int voice) { }

    public void Resume(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) { }

    public void SetLooping(int voice, bool loop) { }

    public void SetMaster(float volume, bool paused) { }

    public void Update() { }

    public void Shutdown() { }
}
