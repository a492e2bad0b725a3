namespace Marksman.Game.Tests;

/// <summary>Tests that touch the game's static state (singletons, globals, the preference store) run one at a time.</summary>
[CollectionDefinition("Game static state", DisableParallelization = true)]
public sealed class GameStaticStateCollection
{
}
