using System.Diagnostics;
using System.Globalization;

namespace Ferrok.LevelRunner;

/// <summary>
/// Plays G games of each level of a range, one fresh profile per game on one shared view, and prints a
/// line per level: the bot's win rate beside the share of the deals the solver can clear.
/// </summary>
public static class Simulation
{
    /// <summary>Keeps the games of neighbouring levels from sharing deals.</summary>
    private const int SeedsPerLevel = 100_003;

    public static List<LevelSummary> Run(RunnerCommand command, RunnerProfile profile, TextWriter output)
    {
        var summaries = new List<LevelSummary>();
        var watch = Stopwatch.StartNew();
        var games = 0;
        var table = new RunnerTable(profile);
        for (var level = command.FirstLevel; level <= command.LastLevel; level++)
        {
            var summary = new LevelSummary(level);
            for (var g = 0; g < command.Games; g++)
            {
                var deal = new DealVerdictObserver();
                summary.Add(new HeadlessGame(table, level, GameSeed(command.Seed, level, g)).Play(deal), deal.Verdict);
                games++;
            }
            summaries.Add(summary);
            output.WriteLine(Line(summary));
        }
        var seconds = watch.Elapsed.TotalSeconds;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} games in {1:0.00} s: {2:0} games/s", games, seconds, games / Math.Max(seconds, 1e-9)));
        return summaries;
    }

    public static int GameSeed(int seed, int level, int game) => unchecked(seed + level * SeedsPerLevel + game);

    private static string Line(LevelSummary s) =>
        string.Format(CultureInfo.InvariantCulture, "level {0,3}: win {1,5:0.0} %  winnable {4,5:0.0} %{5}  coins {2,8:0.0}  all goals {3,5:0.0} %",
            s.Level, 100 * s.WinRate, s.MeanCoinsWon, 100 * s.AllGoalsShare, 100 * s.WinnableShare,
            s.Undecided == 0 ? "" : string.Format(CultureInfo.InvariantCulture, " ({0} undecided)", s.Undecided));
}
