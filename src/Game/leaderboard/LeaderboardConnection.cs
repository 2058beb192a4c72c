namespace Ferrok.Solitaire;

/// <summary>Where and how the client reaches the leaderboard service, and the cache key.</summary>
public sealed record LeaderboardConnection(string Address, string AccessToken, string CacheKey, string AppVersion)
{
    /// <summary>The HTTP stack under the client; null is the system's own.</summary>
    public HttpMessageHandler? Handler { get; init; }

    /// <summary>How long one request may take; null is the client's default.</summary>
    public TimeSpan? Timeout { get; init; }

    public static LeaderboardConnection FromSettings(BuildSettings settings) =>
        new(settings.LeaderboardServiceAddress, settings.LeaderboardAccessToken, settings.LeaderboardCacheKey, settings.Version);
}
