using System.Globalization;
using Ferrok.Leaderboard.Hosting;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Seasons;

/// <summary>Seasons of a fixed length laid end to end from an epoch, read off the service's clock in UTC.</summary>
public sealed class SeasonCalendar
{
    private readonly TimeProvider _clock;
    private readonly DateTime _epoch;
    private readonly TimeSpan _length;
    private volatile Season? _current;

    public SeasonCalendar(TimeProvider clock, IOptions<LeaderboardOptions> options)
    {
        _clock = clock;
        _epoch = DateTime.SpecifyKind(options.Value.SeasonEpoch.ToUniversalTime(), DateTimeKind.Utc);
        _length = options.Value.SeasonLength;
        if (_length < TimeSpan.FromMinutes(1))
            throw new ArgumentOutOfRangeException(nameof(options), "the season length is under a minute");
    }

    /// <summary>The season running now; the same object for as long as the clock stays within it.</summary>
    public Season Current()
    {
        var now = _clock.GetUtcNow().UtcDateTime;
        var current = _current;
        if (current is null || now < current.Start || now >= current.End)
            _current = current = At(now);
        return current;
    }

    public Season At(DateTime utc)
    {
        var ticks = (utc - _epoch).Ticks;
        var length = _length.Ticks;
        var index = ticks >= 0 ? ticks / length : -((-ticks + length - 1) / length);
        var start = _epoch + TimeSpan.FromTicks(index * length);
        var id = start.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        return new Season(id, start, start + _length);
    }
}
