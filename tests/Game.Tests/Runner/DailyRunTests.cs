/*
 * Runs the runner's daily command in process and checks its JSON output, one object per line: a
 * line for each day, then a summary. The expected codes are worked out again through DailyDeal, so
 * the runner and the game must agree on each date's deal.
 */
using System.Text.Json;
using Ferrok.LevelRunner;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Runner;

[Collection("GameManager")]
public class DailyRunTests
{
    /// <summary>A run prints each day's code as the game picks it, and a share that adds up.</summary>
    [Fact]
    public void A_daily_run_prints_each_days_code_and_the_bots_share()
    {
        var output = new StringWriter();

        // Four days from 30 December cross into a new year, so the dates must roll over correctly.
        var exit = Ferrok.LevelRunner.Runner.Run(["daily", "--from", "2027-12-30", "--days", "4"], output, new StringWriter());

        Assert.Equal(0, exit);
        // Clone gives each element its own data, independent of the parsed document.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        var days = lines.Take(4).ToList();
        var book = LevelBook.FromContent();
        Assert.Equal(
            ["2027-12-30", "2027-12-31", "2028-01-01", "2028-01-02"],
            days.Select(d => d.GetProperty("date").GetString()));
        Assert.Equal(
            days.Select(d => DailyDeal.For(DateOnly.Parse(d.GetProperty("date").GetString()!, System.Globalization.CultureInfo.InvariantCulture), GameManager.TotalLevels, book.Setup).ToString()),
            days.Select(d => d.GetProperty("code").GetString()));
        Assert.All(days, d => Assert.True(d.GetProperty("winnable").GetBoolean()));
        var summary = lines[^1];
        Assert.Equal("daily", summary.GetProperty("type").GetString());
        Assert.Equal(days.Count(d => d.GetProperty("won").GetBoolean()), summary.GetProperty("won").GetInt32());
        // Four, because each of the four days was just required to be winnable.
        Assert.Equal(4, summary.GetProperty("winnable").GetInt32());
    }
}
