using System;

namespace Marksman.Game.Platform;

/// <summary>The video network: rewarded videos by placement.</summary>
public interface IVideoAdNetwork
{
    bool IsInitialized { get; }

    bool IsShowing { get; }

    bool IsSupported { get; }

    void Initialize(string gameId, bool testMode);

    /// <summary>Whether a video of the default placement can start now.</summary>
    bool IsReady();

    /// <summary>Shows a placement (null: the default one); <paramref name="onResult"/> comes once, on the main thread, frames later.</summary>
    void Show(string? placement, Action<VideoShowResult> onResult);
}
