using Marksman.Game.Platform;

namespace Marksman.Game.Tests.Platform;

/// <summary>A network check with a set answer, given at once; counts the checks asked for.</summary>
internal sealed class FixedReachability(bool reachable) : INetworkReachability
{
    public int Checks { get; private set; }

    public bool IsReachable => reachable;

    public void Check(Action<bool>? onAnswer = null)
    {
        Checks++;
        onAnswer?.Invoke(reachable);
    }
}
