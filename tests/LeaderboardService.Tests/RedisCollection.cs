namespace Ferrok.Leaderboard.Tests;

/// <summary>The tests that share one redis-server and so run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class RedisCollection : ICollectionFixture<RedisServer>
{
    public const string Name = "redis";
}
