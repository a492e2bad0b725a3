using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Platform;
using Marksman.Game.Tests.Platform;

namespace Marksman.Game.Tests.Core;

/// <summary>
/// A clean preference store and fresh core statics for each test, with the network check kept off the
/// outside network; a test that aims it outside fails.
/// </summary>
public abstract class CoreTestState : IDisposable
{
    protected CoreTestState() => Reset();

    public void Dispose()
    {
        var aimedAt = ReachabilitySettings.Host;
        Cleanup();
        Reset();
        GC.SuppressFinalize(this);
        LocalNetworkOnly.Verify(aimedAt);
    }

    /// <summary>Undoes what a test class set up beyond the core statics.</summary>
    protected virtual void Cleanup() { }

    private static void Reset()
    {
        EngineState.ResetForTests();
        CoreStaticState.ResetForTests();
        PlayerPrefs.DeleteAll();
        LocalNetworkOnly.Apply();
    }
}
