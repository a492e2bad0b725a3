using Marksman.Engine.Objects;

namespace Marksman.Engine.Audio;

/// <summary>The ears of the scene. With no enabled listener nothing is heard, though sources still play.</summary>
public sealed class AudioListener : Behaviour
{
    private static float masterVolume = 1f;
    private static bool paused;

    /// <summary>Overall volume, 0 to 1.</summary>
    public static float volume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            AudioSystem.RefreshMaster();
        }
    }

    /// <summary>Freezes every source where it is (positions and delays stop) until cleared.</summary>
    public static bool pause
    {
        get => paused;
        set
        {
            paused = value;
            AudioSystem.RefreshMaster();
        }
    }

    internal override void InvokeEnable() => AudioSystem.ListenerEnabled();

    internal override void InvokeDisable() => AudioSystem.ListenerDisabled();

    internal static void ResetStatics()
    {
        masterVolume = 1f;
        paused = false;
    }
}
