namespace Ferrok.Game.Tests.Content;

/// <summary>
/// Tests that read through, or point elsewhere, the process-wide content of the resource helper run
/// one at a time, so a temporary folder never leaks into another test's reads.
/// </summary>
[CollectionDefinition("Content", DisableParallelization = true)]
public sealed class ContentCollection
{
}
