using System.Globalization;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>
/// A new player's way through the levels on the model: one profile in memory from the first game on, each level played
/// until it is won, coins spent on entries only (the bot buys nothing). Prints the balance after
/// every level and a line per map; stops when the balance cannot pay the next entry.
/// </summary>
public static class Campaign
{
    /// <summary>A level the bot cannot win in this many games ends the campaign.</summary>
    public const int MostGamesPerLevel = 100;

    public static CampaignResult Run(RunnerCommand command, RunnerProfile profile, TextWriter output)
    {
        var book = LevelBook.FromContent();
        var player = RunnerPlayers.Fresh(profile);
        var games = new List<GameResult>();
        var levels = new List<CampaignLevel>();
        string? stopped = null;
        for (var level = command.FirstLevel; level <= command.LastLevel && stopped == null; level++)
        {
            var won = false;
            var played = 0;
            while (!won && stopped == null)
            {
                stopped = CannotStart(book, player, level, played);
                if (stopped != null) break;
                var result = new ModelGame(book.Setup(level), player, Simulation.GameSeed(command.Seed, level, played)).Play();
                games.Add(result);
                played++;
                won = result.Won;
            }
            if (!won) break;
            var entry = book.EntryCost(level);
            levels.Add(new CampaignLevel(level, played, entry, player.Score));
            output.WriteLine(LevelLine(levels[^1]));
            if (level % LevelPlanMap == 0 || level == command.LastLevel) output.WriteLine(MapLine(level, games, levels));
        }
        output.WriteLine(stopped ?? string.Format(CultureInfo.InvariantCulture, "campaign of levels {0}-{1}: {2} games, balance {3} at the end",
            command.FirstLevel, command.LastLevel, games.Count, player.Score));
        RunnerPlayers.Save(player);
        return new CampaignResult(games, levels, stopped);
    }

    /// <summary>Levels per map of the tour.</summary>
    private const int LevelPlanMap = 25;

    private static string? CannotStart(LevelBook book, ModelPlayer player, int level, int played)
    {
        if (played >= MostGamesPerLevel) return string.Format(CultureInfo.InvariantCulture, "gave up on level {0} after {1} games", level, played);
        var entry = book.EntryCost(level);
        if (player.FreeGames > 0 || player.Score >= entry) return null;
        return string.Format(CultureInfo.InvariantCulture, "out of coins at level {0}: balance {1}, entry {2}", level, player.Score, entry);
    }

    private static string LevelLine(CampaignLevel l) =>
        string.Format(CultureInfo.InvariantCulture, "level {0,3}: {1,2} games  entry {2,5}  balance {3,7} ({4:0.0} entries)",
            l.Level, l.Games, l.EntryCost, l.Balance, (double)l.Balance / Math.Max(1, l.EntryCost));

    private static string MapLine(int level, List<GameResult> games, List<CampaignLevel> levels)
    {
        var map = (level - 1) / LevelPlanMap + 1;
        var first = Math.Max((map - 1) * LevelPlanMap + 1, levels[0].Level);
        var mapGames = games.Where(g => g.Level >= first && g.Level <= level).ToList();
        return string.Format(CultureInfo.InvariantCulture, "map {0}: levels {1}-{2}, {3} games, win {4:0.0} %, balance {5}",
            map, first, level, mapGames.Count, 100.0 * mapGames.Count(g => g.Won) / Math.Max(1, mapGames.Count), levels[^1].Balance);
    }
}
