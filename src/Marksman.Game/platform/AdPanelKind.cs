namespace Marksman.Game.Platform;

/// <summary>What the advertisement panel shows: an interstitial closes at any time; a rewarded video pays only when it has run to its end.</summary>
public enum AdPanelKind
{
    Interstitial = 0,
    RewardedVideo = 1,
}
