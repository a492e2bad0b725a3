using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Platform;

/// <summary>A rewarded-video client the test loads and rewards by hand; it counts loads and shows.</summary>
internal sealed class ScriptedRewardedVideo : IRewardedVideoAd
{
    public event Action? Rewarded;

    public bool Loaded { get; set; }

    public List<string> Loads { get; } = new();

    public int Shows { get; private set; }

    public int Listeners => Rewarded?.GetInvocationList().Length ?? 0;

    public bool IsLoaded() => Loaded;

    public void Load(string adUnitId) => Loads.Add(adUnitId);

    public void Show()
    {
        Shows++;
        Loaded = false;
    }

    public void Reward() => Rewarded?.Invoke();
}
