using System;

namespace Marksman.Game.Platform;

/// <summary>The rewarded-video client of the ad-unit network.</summary>
public interface IRewardedVideoAd
{
    /// <summary>Raised on the main thread when a shown video was watched far enough to earn its reward.</summary>
    event Action? Rewarded;

    bool IsLoaded();

    /// <summary>Starts loading a video of the ad unit; it is loaded frames later, or never when the network has none.</summary>
    void Load(string adUnitId);

    /// <summary>Shows the loaded video; with none loaded it starts a load instead.</summary>
    void Show();
}
