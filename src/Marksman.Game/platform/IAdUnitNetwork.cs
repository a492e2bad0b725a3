namespace Marksman.Game.Platform;

/// <summary>The ad-unit network: interstitials and rewarded videos by ad unit.</summary>
public interface IAdUnitNetwork
{
    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedVideoAd CreateRewardedVideo();
}
