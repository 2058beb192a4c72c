namespace Ferrok.Game.Tests.State;

/// <summary>Tests that touch the process-wide game state run one at a time.</summary>
[CollectionDefinition("GameManager", DisableParallelization = true)]
public sealed class GameManagerCollection
{
}
