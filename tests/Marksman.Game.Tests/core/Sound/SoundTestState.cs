using Marksman.Engine.Audio;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;

namespace Marksman.Game.Tests.Core.Sound;

/// <summary>A fresh engine with a recording audio backend and a listener, and fresh core statics.</summary>
public abstract class SoundTestState : CoreTestState
{
    protected SoundTestState()
    {
        EngineState.ResetForTests();
        Prefs.Initialize();
        Backend = new RecordingAudioBackend();
        AudioSettings.backend = Backend;
        new Engine.Objects.GameObject("ears").AddComponent<AudioListener>();
    }

    protected RecordingAudioBackend Backend { get; }

    protected override void Cleanup() => EngineState.ResetForTests();

    protected static void Step(int frames, float delta)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(delta);
    }

    /// <summary>A silent clip of two seconds, long enough to outlast a test's frames.</summary>
    protected static AudioClip Effect(SoundManager manager, string name, int frequency = 44100)
    {
        var clip = AudioClip.Create(name, frequency * 2, 1, frequency);
        manager.LoadedEffects[name] = clip;
        return clip;
    }

    /// <summary>The manager with its music tracks decoded, as they are a moment after the start.</summary>
    protected static SoundManager ManagerWithMusic()
    {
        var manager = SoundManager.Instance;
        manager.InitializeBGM();
        manager.FinishMusicLoad();
        return manager;
    }

    protected int PlaysOf(string clipName) => Backend.Of(AudioBackendEventKind.Play).Count(e => e.Clip == clipName);
}
