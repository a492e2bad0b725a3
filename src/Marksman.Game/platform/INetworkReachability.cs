using System;

namespace Marksman.Game.Platform;

/// <summary>Whether the outside network can be reached, as the stake rooms and the cloud buttons need to know.</summary>
public interface INetworkReachability
{
    /// <summary>The answer of the last finished check; false until one has finished.</summary>
    bool IsReachable { get; }

    /// <summary>Starts a check off the main thread; the answer comes back on the main thread, frames later.</summary>
    void Check(Action<bool>? onAnswer = null);
}
