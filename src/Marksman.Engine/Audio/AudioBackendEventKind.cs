/*
 * Tells which backend call an event logs; Update and Shutdown have none.
 */
namespace Marksman.Engine.Audio;

public enum AudioBackendEventKind
{
    Play,
    Stop,
    Pause,
    Resume,
    Volume,
    Pitch,
    Looping,
    Master,
}
