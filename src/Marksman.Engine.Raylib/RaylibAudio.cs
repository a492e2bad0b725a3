using Marksman.Engine.Audio;
using Marksman.Engine.Logging;
using Raylib_cs;

namespace Marksman.Engine.Raylib;

/// <summary>
/// Plays the engine's voices through raylib's audio device. Each clip is uploaded once as a
/// sound; every voice plays on an alias of it, so overlays of one clip sound together. A voice
/// that starts part-way into its clip gets a sound of its own cut from that point. raylib
/// sounds do not loop, so a looping voice is started again when it runs out.
/// When no device opens, the engine keeps its silent backend and nothing here runs.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend
{
    private const double SmallestOffsetSeconds = 0.01;
    private const float SmallestPitch = 0.05f;
    private const int MostSpareVoices = 64;

    private readonly Dictionary<AudioClip, Sound> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RaylibVoice> voices = new();

    /// <summary>Voices that ended, kept for later ones (up to <see cref="MostSpareVoices"/>).</summary>
    private readonly Stack<RaylibVoice> spareVoices = new();

    private bool masterPaused;

    public bool IsAudible => true;

    /// <summary>Opens the device and makes it the engine's backend; a missing device is reported, not an error.</summary>
    public static void Open()
    {
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
        {
            Log.Info("Audio: no device opened, the game runs silent.");
            return;
        }
        AudioSettings.backend = new RaylibAudio();
        Log.Info("Audio: device opened.");
    }

    /// <summary>Releases every sound and closes the device, when one was opened.</summary>
    public static void Close()
    {
        var backend = AudioSettings.backend;
        if (backend is not RaylibAudio)
            return;
        AudioSettings.backend = NullAudioBackend.Instance;
        backend.Shutdown();
    }

    public void Play(AudioVoiceStart voice)
    {
        if (voices.ContainsKey(voice.Voice) || voice.Clip.samples == 0)
            return;
        var offsetFrame = (int)(voice.OffsetSeconds * voice.Clip.frequency);
        var fromStart = voice.OffsetSeconds < SmallestOffsetSeconds || offsetFrame >= voice.Clip.samples;
        var sound = fromStart ? Rl.LoadSoundAlias(BaseSound(voice.Clip)) : Upload(voice.Clip, offsetFrame);
        var playing = (spareVoices.TryPop(out var spare) ? spare : new RaylibVoice())
            .Begin(voice.Clip, sound, fromStart, voice.Loop, voice.Volume, Math.Max(voice.Pitch, SmallestPitch));
        voices[voice.Voice] = playing;
        Rl.SetSoundVolume(sound, playing.Volume);
        Rl.SetSoundPitch(sound, playing.Pitch);
        Rl.PlaySound(sound);
        if (masterPaused)
            Rl.PauseSound(sound);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var playing))
            return;
        Rl.StopSound(playing.Sound);
        Release(playing);
        playing.Forget();
        if (spareVoices.Count < MostSpareVoices)
            spareVoices.Push(playing);
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var playing))
            return;
        playing.Paused = true;
        Rl.PauseSound(playing.Sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var playing))
            return;
        playing.Paused = false;
        if (!masterPaused)
            Rl.ResumeSound(playing.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            playing.Volume = volume;
            Rl.SetSoundVolume(playing.Sound, volume);
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            playing.Pitch = Math.Max(pitch, SmallestPitch);
            Rl.SetSoundPitch(playing.Sound, playing.Pitch);
        }
    }

    public void SetLooping(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var playing))
            playing.Loop = loop;
    }

    public void SetMaster(float volume, bool paused)
    {
        Rl.SetMasterVolume(volume);
        if (paused == masterPaused)
            return;
        masterPaused = paused;
        foreach (var playing in voices.Values.Where(v => !v.Paused))
        {
            if (paused)
                Rl.PauseSound(playing.Sound);
            else
                Rl.ResumeSound(playing.Sound);
        }
    }

    public void Update()
    {
        if (masterPaused)
            return;
        foreach (var playing in voices.Values)
        {
            if (!playing.Loop || playing.Paused || Rl.IsSoundPlaying(playing.Sound))
                continue;
            if (!playing.IsAlias)
            {
                // A voice cut from part-way loops back to the clip's start.
                Rl.UnloadSound(playing.Sound);
                playing.Sound = Rl.LoadSoundAlias(BaseSound(playing.Clip));
                playing.IsAlias = true;
                Rl.SetSoundVolume(playing.Sound, playing.Volume);
                Rl.SetSoundPitch(playing.Sound, playing.Pitch);
            }
            Rl.PlaySound(playing.Sound);
        }
    }

    public void Shutdown()
    {
        foreach (var playing in voices.Values)
        {
            Rl.StopSound(playing.Sound);
            Release(playing);
        }
        voices.Clear();
        spareVoices.Clear();
        foreach (var sound in uploaded.Values)
            Rl.UnloadSound(sound);
        uploaded.Clear();
        Rl.CloseAudioDevice();
    }

    private Sound BaseSound(AudioClip clip)
    {
        if (!uploaded.TryGetValue(clip, out var sound))
        {
            sound = Upload(clip, 0);
            uploaded[clip] = sound;
        }
        return sound;
    }

    /// <summary>A sound of the clip's float samples from a frame on; raylib copies them into its own buffer.</summary>
    private static Sound Upload(AudioClip clip, int fromFrame)
    {
        var samples = clip.Interleaved[(fromFrame * clip.channels)..];
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                // The binding's name for raylib's frame count (samples per channel).
                SampleCount = (uint)(samples.Length / clip.channels),
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = data,
            };
            return Rl.LoadSoundFromWave(wave);
        }
    }

    private static void Release(RaylibVoice playing)
    {
        if (playing.IsAlias)
            Rl.UnloadSoundAlias(playing.Sound);
        else
            Rl.UnloadSound(playing.Sound);
    }
}
