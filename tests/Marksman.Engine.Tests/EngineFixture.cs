using Marksman.Engine.Runtime;

namespace Marksman.Engine.Tests;

/// <summary>Resets the engine's static state before and after each test of a deriving class.</summary>
public abstract class EngineFixture : IDisposable
{
    protected const float Frame60 = 1f / 60f;

    protected EngineFixture() => EngineState.ResetForTests();

    public void Dispose()
    {
        EngineState.ResetForTests();
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1, float delta = Frame60)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(delta);
    }
}
