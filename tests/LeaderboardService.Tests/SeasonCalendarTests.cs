/*
 * Checks how SeasonCalendar cuts time into seasons of equal length counted from an epoch. Each
 * case gives a moment and the expected id and end; the id is the season's start written in compact
 * UTC form.
 */
using Ferrok.Leaderboard.Hosting;
using Ferrok.Leaderboard.Seasons;
using Microsoft.Extensions.Options;

namespace Ferrok.Leaderboard.Tests;

public sealed class SeasonCalendarTests
{
    /// <summary>
    /// The start belongs to a season and the end to the next. Before the epoch the count must round
    /// down: 23:00 on 4 January is one hour early and falls in the season from 29 December. With
    /// 15-minute seasons, 01:14:59 lies after four whole lengths, so its season starts at 01:00.
    /// </summary>
    [Theory]
    [InlineData("2026-01-05T00:00:00Z", "7.00:00:00", "2026-01-05T00:00:00Z", "20260105T000000Z", "2026-01-12T00:00:00Z")]
    [InlineData("2026-01-05T00:00:00Z", "7.00:00:00", "2026-01-11T23:59:59Z", "20260105T000000Z", "2026-01-12T00:00:00Z")]
    [InlineData("2026-01-05T00:00:00Z", "7.00:00:00", "2026-01-12T00:00:00Z", "20260112T000000Z", "2026-01-19T00:00:00Z")]
    [InlineData("2026-01-05T00:00:00Z", "7.00:00:00", "2026-01-04T23:00:00Z", "20251229T000000Z", "2026-01-05T00:00:00Z")]
    [InlineData("2026-01-05T00:00:00Z", "7.00:00:00", "2025-12-29T00:00:00Z", "20251229T000000Z", "2026-01-05T00:00:00Z")]
    [InlineData("2026-01-05T00:00:00Z", "1.00:00:00", "2026-12-23T13:45:00Z", "20261223T000000Z", "2026-12-24T00:00:00Z")]
    [InlineData("2026-01-05T00:00:00Z", "00:15:00", "2026-01-05T01:14:59Z", "20260105T010000Z", "2026-01-05T01:15:00Z")]
    public void A_moment_lies_in_exactly_one_season(string epoch, string length, string now, string id, string end)
    {
        var options = Options.Create(new LeaderboardOptions
        {
            SeasonEpoch = DateTime.Parse(epoch, null, System.Globalization.DateTimeStyles.AdjustToUniversal),
            SeasonLength = TimeSpan.Parse(length, System.Globalization.CultureInfo.InvariantCulture),
        });
        var calendar = new SeasonCalendar(TimeProvider.System, options);

        var season = calendar.At(DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal));

        Assert.Equal(id, season.Id);
        Assert.Equal(DateTime.Parse(end, null, System.Globalization.DateTimeStyles.AdjustToUniversal), season.End);
        Assert.Equal(season.End, season.NextStart);
        Assert.Equal(options.Value.SeasonLength, season.End - season.Start);
        // DateTime equality ignores the kind, so it needs a check of its own.
        Assert.Equal(DateTimeKind.Utc, season.Start.Kind);
    }
}
