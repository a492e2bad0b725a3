namespace Marksman.Engine.Raylib.Tests;

/// <summary>Tests that touch the engine's input and the backend's button queue run one at a time.</summary>
[CollectionDefinition("Input state", DisableParallelization = true)]
public sealed class InputStateCollection
{
}
