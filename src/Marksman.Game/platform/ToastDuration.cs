namespace Marksman.Game.Platform;

/// <summary>How long a toast stays on screen.</summary>
public enum ToastDuration
{
    Short = 0,
    Long = 1,
}
