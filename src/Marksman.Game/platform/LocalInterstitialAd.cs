using System;
using Marksman.Engine.Logging;

namespace Marksman.Game.Platform;

/// <summary>An interstitial of the desktop's ad-unit network: closed by its close button or at the end of its countdown.</summary>
public sealed class LocalInterstitialAd : LocalAdUnitClient, IInterstitialAd
{
    private readonly string adUnitId;

    internal LocalInterstitialAd(LocalAdUnitNetwork network, string adUnitId)
        : base(network) => this.adUnitId = adUnitId;

    public event Action? Closed;

    public void Load() => StartLoad(adUnitId);

    public void Show()
    {
        if (!TakeLoaded())
            return;
        Log.Info("Ad-unit network: showing an interstitial of unit \"" + adUnitId + "\".");
        switch (Network.Outcome)
        {
            case LocalAdOutcome.Watch:
                AdPanel.Open(AdPanelKind.Interstitial, Network.InterstitialSeconds, _ => ReportClosed());
                break;
            case LocalAdOutcome.Finish:
            case LocalAdOutcome.Skip:
                ReportClosed();
                break;
            default:
                // A failed or hanging show never opens, so it is never closed.
                break;
        }
    }

    private void ReportClosed() => MainThreadDispatcher.PostLater(Network.AnswerFrames, () => Closed?.Invoke());
}
