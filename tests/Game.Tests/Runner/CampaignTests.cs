/*
 * Runs the level runner's campaign mode with different seeds and checks the returned games and
 * levels against each other and against the printed report. Run plays one campaign on a new
 * profile and returns both the result and the text, and PrintedLevels parses that text back into
 * numbers. One test covers campaigns that reach the last level, the other a campaign that runs out
 * of coins. Both depend on chance, so they try several seeds and fail if the situation they are
 * about does not occur.
 */
using System.Text.RegularExpressions;
using Ferrok.LevelRunner;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Runner;

[Collection("GameManager")]
public partial class CampaignTests
{
    /// <summary>Short campaigns of the first levels, enough of them that some level is lost and played again.</summary>
    private const int Campaigns = 20;

    [Fact]
    public void A_campaign_keeps_one_profile_plays_the_levels_in_order_and_replays_each_lost_level_until_it_is_won()
    {
        var replayed = false;
        for (var seed = 1; seed <= Campaigns; seed++)
        {
            var (result, output) = Run(1, 3, seed);

            Assert.Null(result.StoppedBecause);
            Assert.Equal([1, 2, 3], result.Levels.Select(l => l.Level));
            Assert.Equal(PlayerLoadRules.StartingScore, result.Games[0].StartBalance);
            // Each game must start with the balance the previous one ended with, also across
            // levels, which shows that one profile is carried through.
            foreach (var (before, after) in result.Games.Zip(result.Games.Skip(1))) Assert.Equal(before.Balance, after.StartBalance);
            // Games are in one flat list; this offset cuts out each level's share. With 2 games on
            // level 1 and 1 on level 2, the slices start at 0, 2 and 3.
            var played = 0;
            foreach (var level in result.Levels)
            {
                var games = result.Games.Skip(played).Take(level.Games).ToList();
                played += level.Games;
                Assert.All(games, g => Assert.Equal(level.Level, g.Level));
                Assert.All(games.SkipLast(1), g => Assert.False(g.Won));
                Assert.True(games[^1].Won);
                Assert.Equal(games[^1].Balance, level.Balance);
                replayed |= level.Games > 1;
            }
            // Catches games that belong to no level.
            Assert.Equal(played, result.Games.Count);
            Assert.Equal(result.Levels.Select(l => (l.Level, l.Games, l.EntryCost, l.Balance)), PrintedLevels(output));
        }
        // Without a lost level the replay checks above would have passed without testing anything.
        Assert.True(replayed, $"no level was lost in {Campaigns} campaigns of three levels");
    }

    /// <summary>A new player's coins pay for one or two games of the last levels; a lost one ends the campaign there.</summary>
    [Fact]
    public void A_campaign_stops_where_the_balance_cannot_pay_the_entry()
    {
        for (var seed = 1; seed <= Campaigns; seed++)
        {
            var (result, output) = Run(199, 200, seed);
            // This seed's coins lasted to the end, so it says nothing about stopping.
            if (result.StoppedBecause == null) continue;

            var last = result.Games[^1];
            Assert.False(last.Won);
            Assert.StartsWith($"out of coins at level {last.Level}: balance {last.Balance}, entry ", result.StoppedBecause);
            // Negating GameExpense gives the entry as a positive amount: an expense of -500 would
            // require a balance below 500 here.
            Assert.True(last.Balance < -GameManager.GetLevelInfo(last.Level).Economy!.GameExpense);
            Assert.EndsWith(result.StoppedBecause + Environment.NewLine, output);
            return;
        }
        Assert.Fail($"the balance lasted through levels 199-200 in all {Campaigns} campaigns");
    }

    private static (CampaignResult Result, string Output) Run(int first, int last, int seed)
    {
        // Each run gets its own profile, so no coins or progress pass from one seed to the next.
        using var profile = new RunnerProfile();
        var output = new StringWriter();
        var result = Campaign.Run(new RunnerCommand(RunnerMode.Campaign, first, last, 1, seed), profile, output);
        return (result, output.ToString());
    }

    private static IEnumerable<(int, int, int, int)> PrintedLevels(string output) =>
        LevelLine().Matches(output).Select(m => (Number(m, 1), Number(m, 2), Number(m, 3), Number(m, 4)));

    private static int Number(Match m, int group) => int.Parse(m.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The groups are level, games, entry and balance, in the order of the tuples they are compared
    /// with. Multiline lets the pattern match at each line start, and only the balance may be
    /// negative. A change to the report's wording has to be made here too.
    /// </summary>
    [GeneratedRegex(@"^level +(\d+): +(\d+) games +entry +(\d+) +balance +(-?\d+) ", RegexOptions.Multiline)]
    private static partial Regex LevelLine();
}
