/*
 * Records what is asked of a video ad network and never answers by itself: a show gets its result
 * only when the test invokes the stored callback.
 */
using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Platform;

/// <summary>A video network the test answers by hand: it keeps every show's placement and result callback.</summary>
internal sealed class ScriptedVideoNetwork : IVideoAdNetwork
{
    public bool Ready { get; set; } = true;

    /// <summary>
    /// Shows and Callbacks grow together in Show, so one index names the same show in both.
    /// </summary>
    public List<string?> Shows { get; } = new();

    public List<Action<VideoShowResult>> Callbacks { get; } = new();

    public List<string> Initialised { get; } = new();

    public bool IsInitialized => Initialised.Count > 0;

    public bool IsShowing => false;

    public bool IsSupported => true;

    public void Initialize(string gameId, bool testMode) => Initialised.Add(gameId + (testMode ? " test" : string.Empty));

    public bool IsReady() => Ready;

    public void Show(string? placement, Action<VideoShowResult> onResult)
    {
        Shows.Add(placement);
        Callbacks.Add(onResult);
    }
}
