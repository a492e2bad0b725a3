using Marksman.Engine.Logging;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Audio;

/// <summary>
/// Plays clips. The source's own clip plays through <see cref="Play"/> or <see cref="PlayDelayed"/>
/// (a new play replaces the running one); <see cref="PlayOneShot"/> lays overlays on top, each
/// ending on its own. The playback state lives here and advances in real time whether or not a
/// device exists, so game logic reading <see cref="isPlaying"/> behaves the same everywhere.
/// Sources mix in 2D: <see cref="spatialBlend"/> is kept but does not change the sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Room for the overlays that usually sound at once, so the first of them does not grow the list.</summary>
    private const int UsualOverlays = 4;

    private AudioClip? currentClip;
    private float sourceVolume = 1f;
    private float sourcePitch = 1f;
    private bool looping;
    private bool muted;

    private AudioVoice? main;
    private List<AudioVoice> overlays = new(UsualOverlays);
    private bool paused;
    private double startOffset;

    /// <summary>The source's own clip. Changing it stops the clip that was playing (overlays go on).</summary>
    public AudioClip? clip
    {
        get => currentClip;
        set
        {
            if (ReferenceEquals(currentClip, value))
                return;
            EndMain();
            startOffset = 0;
            currentClip = value;
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => sourceVolume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped.Equals(sourceVolume))
                return;
            sourceVolume = clamped;
            SendVolumes();
        }
    }

    /// <summary>Playback speed, 0 to 3 (backward play is not supported, so negative values count as 0).</summary>
    public float pitch
    {
        get => sourcePitch;
        set
        {
            var clamped = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
            if (clamped.Equals(sourcePitch))
                return;
            sourcePitch = clamped;
            SendToStarted(VoiceCommand.Pitch);
        }
    }

    public bool loop
    {
        get => looping;
        set
        {
            if (looping == value)
                return;
            looping = value;
            if (main is null)
                return;
            main.Loop = value;
            if (main.Started)
                AudioSystem.Backend.SetLooping(main.Id, value);
        }
    }

    public bool mute
    {
        get => muted;
        set
        {
            if (muted == value)
                return;
            muted = value;
            SendVolumes();
        }
    }

    /// <summary>Plays the clip whenever the source becomes active and enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>0 is 2D, 1 is fully 3D; accepted and kept, the mix is always 2D.</summary>
    public float spatialBlend { get; set; }

    /// <summary>
    /// True while the clip plays or waits for its delayed start, or an overlay still sounds;
    /// false while paused.
    /// </summary>
    public bool isPlaying => !paused && (main is not null || overlays.Count > 0);

    /// <summary>Seconds into the source's own clip; set it to seek, or, when stopped, to choose where the next play starts.</summary>
    public float time
    {
        get => (float)(main?.Position ?? startOffset);
        set
        {
            var length = currentClip?.length ?? 0f;
            var target = float.IsNaN(value) ? 0.0 : Math.Clamp(value, 0f, length);
            if (main is null)
            {
                startOffset = target;
                return;
            }
            main.Position = target;
            if (!main.Started)
                return;
            // A backend voice cannot jump, so the old one ends and a new one starts at the new place.
            var delay = main.Delay;
            EndMain();
            main = StartVoice(currentClip!, looping, 1f, oneShot: false, delay, target);
            if (paused)
                AudioSystem.Backend.Pause(main.Id);
        }
    }

    /// <summary>The position in sample frames of the clip.</summary>
    public int timeSamples
    {
        get => currentClip is null ? 0 : (int)(time * currentClip.frequency);
        set
        {
            if (currentClip is not null)
                time = (float)value / currentClip.frequency;
        }
    }

    public void Play() => PlayClip(0.0, "Play");

    /// <summary>Plays the clip after a delay in real seconds (the game's time scale does not stretch it).</summary>
    public void PlayDelayed(float delay) => PlayClip(float.IsNaN(delay) ? 0.0 : Math.Max(0f, delay), "PlayDelayed");

    /// <summary>
    /// Plays a clip over whatever the source plays, at the source's volume times the factor.
    /// A paused source resumes first.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null || !oneShotClip.IsAlive)
        {
            Log.Warning($"PlayOneShot on \"{name}\" was given no clip.");
            return;
        }
        if (!CanPlay("PlayOneShot"))
            return;
        UnPause();
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        overlays.Add(StartVoice(oneShotClip, voiceLoop: false, scale, oneShot: true, delay: 0, position: 0));
    }

    /// <summary>Stops the clip and every overlay.</summary>
    public void Stop()
    {
        EndMain();
        foreach (var overlay in overlays)
            EndVoice(overlay);
        overlays.Clear();
        paused = false;
        startOffset = 0;
    }

    public void Pause()
    {
        if (paused || (main is null && overlays.Count == 0))
            return;
        paused = true;
        SendToStarted(VoiceCommand.Pause);
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        SendToStarted(VoiceCommand.Resume);
    }

    internal override void InvokeEnable()
    {
        AudioSystem.Register(this);
        if (playOnAwake && currentClip is not null)
            Play();
    }

    internal override void InvokeDisable()
    {
        Stop();
        AudioSystem.Unregister(this);
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        ClearPlayback();
    }

    internal override void OnCloned(Func<Objects.Object?, Objects.Object?> remap)
    {
        // The field copy shared the original's voices; a copy starts silent.
        ClearPlayback();
    }

    /// <summary>Moves the voices on by real seconds: delays count down, positions advance, clips end or wrap.</summary>
    internal void Advance(double realDelta)
    {
        if (paused)
            return;
        if (main is not null && !AdvanceVoice(main, realDelta))
            EndMain();
        for (var i = overlays.Count - 1; i >= 0; i--)
        {
            if (AdvanceVoice(overlays[i], realDelta))
                continue;
            EndVoice(overlays[i]);
            overlays.RemoveAt(i);
        }
    }

    private void ClearPlayback()
    {
        main = null;
        overlays = new List<AudioVoice>(UsualOverlays);
        paused = false;
        startOffset = 0;
    }

    private void PlayClip(double delay, string what)
    {
        if (currentClip is null || !currentClip.IsAlive || !CanPlay(what))
            return;
        EndMain();
        UnPause();
        var position = startOffset;
        startOffset = 0;
        main = StartVoice(currentClip, looping, 1f, oneShot: false, delay, position);
    }

    private bool CanPlay(string what)
    {
        if (isActiveAndEnabled)
            return true;
        Log.Warning($"{what} on the audio source \"{name}\" was ignored: the source is not active and enabled.");
        return false;
    }

    private AudioVoice StartVoice(AudioClip voiceClip, bool voiceLoop, float volumeScale, bool oneShot, double delay, double position)
    {
        var voice = AudioVoice.Take(AudioSystem.NextVoiceId(), voiceClip, voiceLoop, volumeScale, oneShot, delay, position);
        if (delay <= 0)
            Begin(voice);
        return voice;
    }

    private void Begin(AudioVoice voice)
    {
        voice.Started = true;
        voice.Delay = 0;
        AudioSystem.Backend.Play(new AudioVoiceStart(
            voice.Id, GetInstanceID(), voice.Clip, voice.Position, voice.Loop, VolumeOf(voice), sourcePitch, voice.IsOneShot));
    }

    /// <summary>False when the voice has come to its end.</summary>
    private bool AdvanceVoice(AudioVoice voice, double realDelta)
    {
        var playTime = realDelta;
        if (!voice.Started)
        {
            voice.Delay -= realDelta;
            if (voice.Delay > 0)
                return true;
            // The part of the frame after the delay ran out counts as played.
            playTime = -voice.Delay;
            Begin(voice);
        }
        var length = voice.Clip.length;
        if (length <= 0f)
            return false;
        voice.Position += playTime * sourcePitch;
        if (voice.Position < length)
            return true;
        if (!voice.Loop)
            return false;
        voice.Position %= length;
        return true;
    }

    private void EndMain()
    {
        if (main is null)
            return;
        EndVoice(main);
        main = null;
    }

    /// <summary>Stops the voice and gives it back; the caller drops its reference.</summary>
    private static void EndVoice(AudioVoice voice)
    {
        if (voice.Started)
            AudioSystem.Backend.Stop(voice.Id);
        AudioVoice.Release(voice);
    }

    private float VolumeOf(AudioVoice voice) => muted ? 0f : sourceVolume * voice.VolumeScale;

    private void SendVolumes() => SendToStarted(VoiceCommand.Volume);

    private void SendToStarted(VoiceCommand command)
    {
        if (main is { Started: true })
            Send(main, command);
        foreach (var overlay in overlays)
        {
            if (overlay.Started)
                Send(overlay, command);
        }
    }

    private void Send(AudioVoice voice, VoiceCommand command)
    {
        var backend = AudioSystem.Backend;
        switch (command)
        {
            case VoiceCommand.Pause:
                backend.Pause(voice.Id);
                break;
            case VoiceCommand.Resume:
                backend.Resume(voice.Id);
                break;
            case VoiceCommand.Volume:
                backend.SetVolume(voice.Id, VolumeOf(voice));
                break;
            case VoiceCommand.Pitch:
                backend.SetPitch(voice.Id, sourcePitch);
                break;
        }
    }

    private enum VoiceCommand
    {
        Pause,
        Resume,
        Volume,
        Pitch,
    }
}
