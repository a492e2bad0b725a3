using System;
using Marksman.Engine.Logging;

namespace Marksman.Game.Platform;

/// <summary>The rewarded video of the desktop's ad-unit network: it earns its reward only when watched to the end of its countdown.</summary>
public sealed class LocalRewardedVideoAd : LocalAdUnitClient, IRewardedVideoAd
{
    private string adUnitId = string.Empty;

    internal LocalRewardedVideoAd(LocalAdUnitNetwork network)
        : base(network)
    {
    }

    public event Action? Rewarded;

    public void Load(string adUnitId)
    {
        this.adUnitId = adUnitId ?? string.Empty;
        StartLoad(this.adUnitId);
    }

    public void Show()
    {
        if (!TakeLoaded())
        {
            Load(adUnitId);
            return;
        }
        Log.Info("Ad-unit network: showing a rewarded video of unit \"" + adUnitId + "\".");
        switch (Network.Outcome)
        {
            case LocalAdOutcome.Watch:
                AdPanel.Open(AdPanelKind.RewardedVideo, Network.VideoSeconds, watched =>
                {
                    if (watched)
                        ReportReward();
                });
                break;
            case LocalAdOutcome.Finish:
                ReportReward();
                break;
            default:
                // Skipped, failed or hanging: no reward is reported.
                break;
        }
    }

    private void ReportReward() => MainThreadDispatcher.PostLater(Network.AnswerFrames, () => Rewarded?.Invoke());
}
