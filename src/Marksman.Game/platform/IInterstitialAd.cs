using System;

namespace Marksman.Game.Platform;

/// <summary>An interstitial client of the ad-unit network, for one ad unit.</summary>
public interface IInterstitialAd
{
    /// <summary>Raised on the main thread after each shown interstitial is closed.</summary>
    event Action? Closed;

    bool IsLoaded();

    /// <summary>Starts loading an interstitial; it is loaded frames later, or never when the network has none.</summary>
    void Load();

    void Show();
}
