using Marksman.Engine.Logging;

namespace Marksman.Game.Platform;

/// <summary>The loading shared by the ad-unit network's clients: one load at a time, one shown advertisement per load.</summary>
public abstract class LocalAdUnitClient
{
    private bool loading;
    private bool loaded;

    private protected LocalAdUnitClient(LocalAdUnitNetwork network) => Network = network;

    private protected LocalAdUnitNetwork Network { get; }

    public bool IsLoaded() => loaded;

    private protected void StartLoad(string adUnitId)
    {
        if (loading || loaded)
            return;
        MainThreadDispatcher.Ensure();
        loading = true;
        MainThreadDispatcher.PostLater(Network.LoadFrames, () =>
        {
            loading = false;
            loaded = Network.Fill && adUnitId.Length > 0;
            if (!loaded)
                Log.Info("Ad-unit network: no advertisement for unit \"" + adUnitId + "\".");
        });
    }

    /// <summary>Uses up the loaded advertisement; false when none is loaded.</summary>
    private protected bool TakeLoaded()
    {
        if (!loaded)
            return false;
        loaded = false;
        MainThreadDispatcher.Ensure();
        return true;
    }
}
