namespace Marksman.Engine.Tests;

[CollectionDefinition("Engine static state", DisableParallelization = true)]
public sealed class EngineStaticStateCollection
{
}
