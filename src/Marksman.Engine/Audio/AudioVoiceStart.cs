namespace Marksman.Engine.Audio;

/// <summary>A voice as it starts: which source, which clip, from where, how loud.</summary>
/// <param name="Voice">The voice id, unique for the run.</param>
/// <param name="Source">The instance id of the audio source.</param>
/// <param name="OffsetSeconds">Seconds into the clip the voice starts at.</param>
/// <param name="OneShot">An overlay started by PlayOneShot rather than the source's own clip.</param>
public readonly record struct AudioVoiceStart(
    int Voice, int Source, AudioClip Clip, double OffsetSeconds, bool Loop, float Volume, float Pitch, bool OneShot);
