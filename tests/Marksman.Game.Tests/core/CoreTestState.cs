using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Game.Core;

namespace Marksman.Game.Tests.Core;

/// <summary>A clean preference store and fresh core statics for each test.</summary>
public abstract class CoreTestState : IDisposable
{
    protected CoreTestState() => Reset();

    public void Dispose()
    {
        Cleanup();
        Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Undoes what a test class set up beyond the core statics.</summary>
    protected virtual void Cleanup() { }

    private static void Reset()
    {
        EngineState.ResetForTests();
        CoreStaticState.ResetForTests();
        PlayerPrefs.DeleteAll();
    }
}
