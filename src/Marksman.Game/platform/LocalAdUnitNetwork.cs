namespace Marksman.Game.Platform;

/// <summary>
/// The desktop's ad-unit network. Its clients load an advertisement in <see cref="LoadFrames"/>
/// frames when the network has one to give (<see cref="Fill"/>), show it on the advertisement
/// panel (or, by <see cref="Outcome"/>, answer without one) and report through the main-thread
/// queue <see cref="AnswerFrames"/> frames after the show ends.
/// </summary>
public sealed class LocalAdUnitNetwork : IAdUnitNetwork
{
    /// <summary>Whether loads find an advertisement; without, a client never becomes loaded.</summary>
    public bool Fill { get; set; } = true;

    public int LoadFrames { get; set; } = 30;

    public int AnswerFrames { get; set; } = 2;

    public LocalAdOutcome Outcome { get; set; } = LocalAdOutcome.Watch;

    public float InterstitialSeconds { get; set; } = 5f;

    public float VideoSeconds { get; set; } = 15f;

    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitialAd(this, adUnitId);

    public IRewardedVideoAd CreateRewardedVideo() => new LocalRewardedVideoAd(this);
}
