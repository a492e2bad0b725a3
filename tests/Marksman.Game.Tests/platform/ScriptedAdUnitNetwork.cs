using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Platform;

/// <summary>An ad-unit network whose rewarded-video client is scripted; interstitials come from the local network.</summary>
internal sealed class ScriptedAdUnitNetwork : IAdUnitNetwork
{
    private readonly LocalAdUnitNetwork local = new();

    public ScriptedRewardedVideo Video { get; } = new();

    public int VideoClientsCreated { get; private set; }

    public IInterstitialAd CreateInterstitial(string adUnitId) => local.CreateInterstitial(adUnitId);

    public IRewardedVideoAd CreateRewardedVideo()
    {
        VideoClientsCreated++;
        return Video;
    }
}
