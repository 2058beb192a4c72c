namespace Ferrok.Leaderboard.Storage.Redis;

/// <summary>The keys of one season; the braces make Redis Cluster hash only the season id.</summary>
internal readonly record struct SeasonKeys(string Points, string Names)
{
    public static SeasonKeys For(string seasonId) =>
        new($"ferrok:lb:{{{seasonId}}}:points", $"ferrok:lb:{{{seasonId}}}:names");
}
