namespace Marksman.Engine.Tests;

/// <summary>Tests that touch the engine's static state (preferences, log) run one at a time.</summary>
[CollectionDefinition("Engine static state", DisableParallelization = true)]
public sealed class EngineStaticStateCollection
{
}
