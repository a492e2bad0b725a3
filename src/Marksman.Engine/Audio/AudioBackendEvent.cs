namespace Marksman.Engine.Audio;

/// <summary>One call a <see cref="RecordingAudioBackend"/> received.</summary>
/// <param name="Frame">The engine frame it happened in.</param>
/// <param name="Time">Real (unscaled) seconds since start.</param>
/// <param name="Voice">The voice id; 0 for master changes.</param>
/// <param name="Clip">The voice's clip name; empty for master changes.</param>
/// <param name="Value">Volume, pitch, 1/0 for looping or a master pause, the start offset for a play.</param>
/// <param name="Source">The instance id of the audio source; 0 for master changes.</param>
public readonly record struct AudioBackendEvent(
    int Frame, double Time, AudioBackendEventKind Kind, int Voice, string Clip, float Value, int Source);
