using System.Text;
using Ferrok.Leaderboard.Seasons;

namespace Ferrok.Leaderboard.Api;

/// <summary>The health probe's answer, "ok" and the current season, made once per season.</summary>
public sealed class HealthAnswer
{
    private volatile Made? _made;

    public byte[] For(Season season)
    {
        var made = _made;
        if (made is null || !ReferenceEquals(made.Season, season))
            _made = made = new Made(season, Encoding.UTF8.GetBytes($"ok {season.Id}"));
        return made.Body;
    }

    private sealed record Made(Season Season, byte[] Body);
}
