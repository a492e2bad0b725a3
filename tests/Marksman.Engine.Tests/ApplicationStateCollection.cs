namespace Marksman.Engine.Tests;

/// <summary>Tests that change the static application state run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ApplicationStateCollection
{
    public const string Name = "Application state";
}
