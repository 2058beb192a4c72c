using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// Plays G games of each level of a range on the model, each from a fresh profile, on every core (or
/// the threads asked for), and prints a line per level: the bot's win rate beside the share of the deals
/// the solver can clear. Each game has its own seed and the results are kept in game order, so the
/// figures do not depend on the number of threads.
/// </summary>
public static class Simulation
{
    /// <summary>Keeps the games of neighbouring levels from sharing deals.</summary>
    private const int SeedsPerLevel = 100_003;

    public static List<LevelSummary> Run(RunnerCommand command, RunnerProfile profile, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        var levels = LevelBook.FromContent();
        var verdicts = new SolverVerdict[(command.LastLevel - command.FirstLevel + 1) * command.Games];
        var results = Play(command, RunnerPlayers.Fresh(profile), levels, verdicts);
        var seconds = watch.Elapsed.TotalSeconds;
        var summaries = new List<LevelSummary>();
        for (var level = command.FirstLevel; level <= command.LastLevel; level++)
        {
            var summary = new LevelSummary(level);
            var first = (level - command.FirstLevel) * command.Games;
            for (var g = 0; g < command.Games; g++) summary.Add(results[first + g], verdicts[first + g]);
            summaries.Add(summary);
            output.WriteLine(Line(summary));
        }
        var undecided = verdicts.Count(v => v == SolverVerdict.Unknown);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} games in {1:0.00} s: {2:0} games/s, {3:0.00} % undecided by the solver ({4} of {0})",
            results.Length, seconds, results.Length / Math.Max(seconds, 1e-9), 100.0 * undecided / Math.Max(verdicts.Length, 1), undecided));
        return summaries;
    }

    /// <summary>Offline the solver may look much further than in play, where it must answer at once.</summary>
    public const int SolverBudget = 1_000_000;

    /// <summary>
    /// Every game of the command, in order: level by level, game by game. With <paramref name="verdicts"/>
    /// the solver also judges each deal, into the same place of that array.
    /// </summary>
    public static GameResult[] Play(RunnerCommand command, ModelPlayer freshPlayer, LevelBook levels, SolverVerdict[]? verdicts = null)
    {
        var levelCount = command.LastLevel - command.FirstLevel + 1;
        var results = new GameResult[levelCount * command.Games];
        for (var level = command.FirstLevel; level <= command.LastLevel; level++) levels.Setup(level);
        var options = new ParallelOptions { MaxDegreeOfParallelism = command.Threads > 0 ? command.Threads : Environment.ProcessorCount };
        // Later levels hold the larger deals, whose searches take longest: they go first, and each thread
        // takes one game at a time, so the short games at the end fill the cores while the last long one runs.
        var order = Partitioner.Create(Enumerable.Range(0, results.Length).Reverse(), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(order, options, i =>
        {
            var level = command.FirstLevel + i / command.Games;
            var game = i % command.Games;
            Action<GameModel>? judge = verdicts == null ? null : model => verdicts[i] = DealSolver.Solve(SolverDealAdapter.FromModel(model), SolverBudget).Verdict;
            results[i] = new ModelGame(levels.Setup(level), freshPlayer.Copy(), GameSeed(command.Seed, level, game)).Play(dealt: judge);
        });
        return results;
    }

    public static int GameSeed(int seed, int level, int game) => unchecked(seed + level * SeedsPerLevel + game);

    private static string Line(LevelSummary s) =>
        string.Format(CultureInfo.InvariantCulture, "level {0,3}: win {1,5:0.0} %  winnable {4,5:0.0} %{5}  coins {2,8:0.0}  all goals {3,5:0.0} %",
            s.Level, 100 * s.WinRate, s.MeanCoinsWon, 100 * s.AllGoalsShare, 100 * s.WinnableShare,
            s.Undecided == 0 ? "" : string.Format(CultureInfo.InvariantCulture, " ({0} undecided)", s.Undecided));
}
