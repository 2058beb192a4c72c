using System.Diagnostics;
using System.Globalization;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// Plays G games of each level of a range on the model, each from a fresh profile, on every core (or
/// the threads asked for), and prints a line per level. Each game has its own seed and the results are
/// kept in game order, so the figures do not depend on the number of threads.
/// </summary>
public static class Simulation
{
    /// <summary>Keeps the games of neighbouring levels from sharing deals.</summary>
    private const int SeedsPerLevel = 100_003;

    public static List<LevelSummary> Run(RunnerCommand command, RunnerProfile profile, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        var results = Play(command, RunnerPlayers.Fresh(profile), LevelBook.FromContent());
        var seconds = watch.Elapsed.TotalSeconds;
        var summaries = new List<LevelSummary>();
        for (var level = command.FirstLevel; level <= command.LastLevel; level++)
        {
            var summary = new LevelSummary(level);
            var first = (level - command.FirstLevel) * command.Games;
            for (var g = 0; g < command.Games; g++) summary.Add(results[first + g]);
            summaries.Add(summary);
            output.WriteLine(Line(summary));
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} games in {1:0.00} s: {2:0} games/s", results.Length, seconds, results.Length / Math.Max(seconds, 1e-9)));
        return summaries;
    }

    /// <summary>Every game of the command, in order: level by level, game by game.</summary>
    public static GameResult[] Play(RunnerCommand command, ModelPlayer freshPlayer, LevelBook levels)
    {
        var levelCount = command.LastLevel - command.FirstLevel + 1;
        var results = new GameResult[levelCount * command.Games];
        for (var level = command.FirstLevel; level <= command.LastLevel; level++) levels.Setup(level);
        var options = new ParallelOptions { MaxDegreeOfParallelism = command.Threads > 0 ? command.Threads : Environment.ProcessorCount };
        Parallel.For(0, results.Length, options, i =>
        {
            var level = command.FirstLevel + i / command.Games;
            var game = i % command.Games;
            results[i] = new ModelGame(levels.Setup(level), freshPlayer.Copy(), GameSeed(command.Seed, level, game)).Play();
        });
        return results;
    }

    public static int GameSeed(int seed, int level, int game) => unchecked(seed + level * SeedsPerLevel + game);

    private static string Line(LevelSummary s) =>
        string.Format(CultureInfo.InvariantCulture, "level {0,3}: win {1,5:0.0} %  coins {2,8:0.0}  all goals {3,5:0.0} %",
            s.Level, 100 * s.WinRate, s.MeanCoinsWon, 100 * s.AllGoalsShare);
}
