using System;
using Marksman.Game.Platform;

namespace Marksman.PlayScripts;

/// <summary>The check plays offline: the network counts as reachable without knocking anywhere, so the stake rooms open.</summary>
public sealed class LocalReachability : INetworkReachability
{
    public bool IsReachable => true;

    public void Check(Action<bool>? onAnswer = null) => onAnswer?.Invoke(true);
}
