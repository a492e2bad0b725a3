namespace Marksman.Game.Platform;

/// <summary>What the game asks of the phone itself: which system it is, toasts and store pages.</summary>
public interface IDeviceBridge
{
    /// <summary>Whether the game runs as the Android build, the one whose interstitials, toasts and rating link work.</summary>
    bool IsAndroid { get; }

    /// <summary>The game's own package identifier on the app store.</summary>
    string PackageName { get; }

    /// <summary>Shows a short note over the game from the next frame on, while the game keeps running.</summary>
    void ShowToast(string text, ToastDuration duration);

    /// <summary>Hands an address (a store page) to the system.</summary>
    void OpenUrl(string url);
}
